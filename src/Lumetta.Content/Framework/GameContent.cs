using System.Reflection;
using Lumetta.Content.Assets;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Framework;

/// <summary>
/// Installs the game into a runtime: registers every scene builder and every built-in player of
/// this assembly, and knows which scene the game opens with.
/// </summary>
public sealed class GameContent
{
    /// <summary>The scene shown until the real start-up scene exists.</summary>
    public const string PlaceholderScene = "placeholder";

    readonly Runtime _runtime;

    GameContent(Runtime runtime, SceneKit kit)
    {
        _runtime = runtime;
        Kit = kit;
    }

    /// <summary>The builders' shared tools (art, sounds, options).</summary>
    public SceneKit Kit { get; }

    /// <summary>The scene a plain start opens.</summary>
    public string FirstScene => _runtime.Scenes.Registry.Contains(StartUp.LoadingScene) ? StartUp.LoadingScene : PlaceholderScene;

    /// <summary>
    /// Starts making the game's sounds on workers while the window opens: the first screen's lasting
    /// objects hold the music and the menu's sounds, which would otherwise be made on the game thread
    /// before the first frame.
    /// </summary>
    public static void PrepareAhead() => Task.Run(Sounds.SoundBank.Preload);

    public static GameContent Install(Runtime runtime, AutoplayCatalog? players, ContentOptions options)
    {
        var art = new GameArt(options.DataDir is null ? null : Path.Combine(options.DataDir, "art-cache"));
        var kit = new SceneKit(runtime, art, options);
        // A scene that cannot be prepared in the background leaves the player on the menu, not on a full bar.
        runtime.Scenes.FallbackScene = SceneNames.MainScene;
        Register(runtime, kit);
        if (players is not null)
            foreach (var player in Discover<AutoPlayer>()) players.Add(player);
        // Texts grow with the player's text size and are fitted to their boxes with the game's own font.
        runtime.Ui.TextMetrics = Scenes.Stage.LabelFit.Metrics;
        // The player's stored sound-effect volume, screen shake, text size, pointer speed and keys hold from the first frame.
        GameSettings.Start(runtime);
        Game.shell.text.GameText.Start(runtime, options.SystemLanguage ?? Game.shell.text.Languages.English);
        if (options.Language is { } forced) Game.shell.text.GameText.Force(runtime, forced);
        return new GameContent(runtime, kit);
    }

    /// <summary>Registers every scene builder of this assembly with <paramref name="runtime"/>, building with <paramref name="kit"/>; each scene gets the caption strip on top.</summary>
    internal static void Register(Runtime runtime, SceneKit kit)
    {
        foreach (var builder in Discover<SceneBuilder>())
            foreach (var name in builder.Names)
                runtime.Scenes.Registry.Register(name, _ =>
                {
                    builder.Build(kit);
                    Scenes.Shell.CaptionPiece.Build(kit);
                });
    }

    /// <summary>Opens the first scene, or <paramref name="sceneOverride"/> when given (--scene).</summary>
    public void Start(string? sceneOverride = null)
    {
        // Where something draws the pictures, the screens the player can go to next are prepared ahead.
        if (_runtime.Rendering.Preloader is { } preloader) ScenePreviewer.Install(_runtime, Kit.Art, Kit.Options, preloader);
        // The loading screen asked for by name opens as it does at a plain start: told to load the menu.
        if (sceneOverride is null or StartUp.LoadingScene)
        {
            StartUp.Open(_runtime, sceneOverride ?? FirstScene);
            return;
        }
        _runtime.Scenes.LoadNow(sceneOverride);
    }

    static IEnumerable<T> Discover<T>() where T : class =>
        typeof(GameContent).Assembly.GetTypes()
            .Where(t => typeof(T).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (T)Activator.CreateInstance(t)!);
}
