using Lumetta;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting.Autoplay;

var line = CommandLine.Parse(args, out var error);
if (line is null)
{
    Console.Error.WriteLine($"lumetta: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (line.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (line.ShowVersion)
{
    Console.WriteLine($"Lumetta {AppVersion.Text}");
    return 0;
}
if (!line.CanWriteTargets(out error))
{
    Console.Error.WriteLine($"lumetta: {error}");
    return 2;
}

if (!line.Headless) GameContent.PrepareAhead();
var dataDir = line.DataDir ?? Lumetta.Engine.Storage.DataFolders.Default();
// Settled before anything opens a file in the folder: a second game there would save over the first's progress.
using var folderLock = Lumetta.Engine.Storage.DataFolderLock.TryTake(dataDir, out var lockOutcome);
if (lockOutcome == Lumetta.Engine.Storage.DataFolderLock.Outcome.HeldElsewhere)
{
    const int alreadyRunning = 4;
    var raised = WindowRaiseSocket.Ring(dataDir);
    Console.Error.WriteLine($"lumetta: the game is already running with this data folder ({dataDir}){(raised ? "; its window is brought to the front" : "")}.");
    return alreadyRunning;
}
using var signals = new QuitSignals();
var backend = Backends.Create(line, dataDir, out error);
if (backend is null)
{
    Console.Error.WriteLine($"lumetta: {error}");
    return 3;
}

var autoplay = new AutoplayBackend(backend);
using var runtime = new Runtime(autoplay, new RuntimeOptions { DataDir = dataDir, Seed = line.Seed });
// The window prepares the pictures of screens the player may open next.
runtime.Rendering.Preloader = backend as Lumetta.Engine.Rendering.IArtPreloader;
var players = new AutoplayCatalog();
var game = GameContent.Install(runtime, players, new ContentOptions(dataDir, line.Ads, backend.IsHeadless,
    Lumetta.Game.shell.text.LocaleLanguage.OfThisProcess(), line.Language));

var firstScene = line.Scene ?? game.FirstScene;
if (!runtime.Scenes.Registry.Contains(firstScene))
{
    Console.Error.WriteLine($"lumetta: unknown scene '{firstScene}'. Scenes: {string.Join(", ", runtime.Scenes.Registry.Names.Order())}");
    return 2;
}
AutoPlayer? player = null;
if (line.Autoplay && (player = players.For(firstScene)) is null)
{
    Console.Error.WriteLine($"lumetta: no built-in player for scene '{firstScene}'. Players: {string.Join(", ", players.Scenes.Order())}");
    return 2;
}

// Parse refuses --journey together with --autoplay, so this never replaces a player chosen above.
if (line.Journey is { } passes) player = new Lumetta.Content.Journey.JourneyPlayer(players, passes);

game.Start(line.Scene);
var window = backend as Lumetta.Engine.Window.RaylibBackend;
// In the window the keys player types through the X server, so the game reads its keys as a player's.
using var keySender = line.KeysOnly && window is not null ? Lumetta.Engine.Window.X11KeySender.Open() : null;
if (line.KeysOnly)
{
    // The players hold the finger down as long as a tool is carried: the keys player holds the press key
    // the same way, so the tap-to-carry mode that keys start in is turned off for its run (and only its run:
    // the player's own setting stays as it was).
    Lumetta.Game.shell.PlaySettings.HoldFreeForThisRun(runtime, Lumetta.Engine.Input.InputKind.Keys, false);
    autoplay.Keys = new KeyDriver(keySender);
}
if (player is not null) autoplay.Begin(runtime, player);

using var raise = folderLock is not null && window is not null ? WindowRaiseSocket.Listen(dataDir, window.Wake) : null;
if (window is not null)
{
    signals.Wake = window.Wake;
    Lumetta.Engine.Window.RaylibBackend.OnDisplayLost(() =>
    {
        Backends.SavePlacement(backend, dataDir);
        raise?.Dispose();
        runtime.Log.Error("The display went away: the game quit with its progress saved and its window placement kept.");
    });
}
var loop = new MainLoop(runtime, autoplay, line, signals, window is not null && raise is not null ? () => Backends.RaiseIfAsked(window, raise, runtime.Log) : null);
var exitCode = loop.Run();
Backends.SavePlacement(backend, dataDir);
if (signals.Received is { } signal)
{
    runtime.Log.Info($"Quit on {signal}: the game saved and closed as the player's own quit does.");
    exitCode = 0;
}
return exitCode;
