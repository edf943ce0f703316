namespace Lumetta.Tests;

/// <summary>
/// One game per data folder, and the ways a running game is ended from outside: a second start on its
/// folder is turned away having written nothing, a signal quits it as the player would, and a display
/// that goes away still leaves its window's place kept. Each run has a class of its own so that these runs,
/// seconds long each, go side by side.
/// </summary>
static class SingleGame
{
    const int AlreadyRunning = 4;

    const string ArtCache = "art-cache";

    /// <summary>
    /// Every file of the folder but the log with its size and last write. The art cache's folder itself is
    /// left out: the running game may still add pictures its look-ahead prepared late (a loaded machine),
    /// and each addition touches the folder; the pictures already there must stay as they were.
    /// </summary>
    static string[] Listing(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Where(e => e.Name != "lumetta.log" && Path.GetRelativePath(folder, e.FullName) != ArtCache)
            .Select(e => $"{Path.GetRelativePath(folder, e.FullName)} {(e as FileInfo)?.Length} {e.LastWriteTimeUtc.Ticks}").Order()];

    /// <summary>The folder as it was, but for new pictures the first game's art cache may have gained.</summary>
    static void AssertUnchanged(string[] before, string folder)
    {
        var after = Listing(folder);
        Assert.Empty(before.Except(after));
        Assert.All(after.Except(before), e => Assert.StartsWith(ArtCache + Path.DirectorySeparatorChar, e, StringComparison.Ordinal));
    }

    public static string[] Playing(string dir) => ["--data-dir", dir, "--ads", "off", "--seconds", "100000"];

    /// <summary>
    /// Whether this process was started with SIGINT ignored (a background job of a shell): the game it starts
    /// inherits that, and keeps it so, as a program should.
    /// </summary>
    static bool InterruptIgnored()
    {
        var ignored = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal))["SigIgn:".Length..].Trim();
        return (Convert.ToUInt64(ignored, 16) & (1UL << (2 - 1))) != 0;
    }

    public static void SecondStartWritesNothingAndASignalQuits(bool windowed, string signal)
    {
        var noWindow = windowed ? GameProcess.WhyNoWindow() : null;
        Skip.If(noWindow is not null, noWindow);
        Skip.If(signal == "INT" && InterruptIgnored(), "SIGINT is ignored in this process (a background job), and so in the game it starts");
        using var temp = new TempFolder("lumetta-single-");
        var dir = temp.Path;
        string[] mode = windowed ? [] : ["--headless"];
        // A run before makes the first-start writes (coins, art cache), so that the game below writes nothing while it waits on the menu.
        Assert.Equal(0, GameProcess.Run(["--data-dir", dir, "--ads", "off", "--seconds", "5", .. mode], windowed).ExitCode);
        using var first = RunningGame.Start([.. Playing(dir), .. mode], windowed);
        first.WaitForLine("Scene MainScene loaded");
        var before = Listing(dir);
        var log = File.ReadAllText(Path.Combine(dir, "lumetta.log"));

        var second = GameProcess.Run(["--headless", "--data-dir", dir, "--seconds", "5"]);

        Assert.Equal(AlreadyRunning, second.ExitCode);
        Assert.Contains($"the game is already running with this data folder ({dir})", second.Errors);
        const string raised = "Another start on this data folder: the window is brought to the front.";
        if (windowed)
        {
            Assert.Contains("its window is brought to the front", second.Errors);
            first.WaitForLine(raised);
        }
        AssertUnchanged(before, dir);
        // The only line since is the first game's own, about the window it raised.
        Assert.Equal(windowed ? log + raised + "\n" : log, File.ReadAllText(Path.Combine(dir, "lumetta.log")));

        first.Signal(signal);

        Assert.Equal(0, first.WaitForExit());
        Assert.Single(first.Output.Split('\n'), l => l.StartsWith($"Quit on SIG{signal}:", StringComparison.Ordinal));
        Assert.Equal(windowed, File.Exists(Path.Combine(dir, "window.json")));
        Assert.Equal(0, GameProcess.Run(["--headless", "--data-dir", dir, "--seconds", "1"]).ExitCode);
    }
}

public class SecondStartHeadlessTests
{
    [Fact]
    public void A_second_start_on_a_running_games_folder_writes_nothing_and_a_TERM_then_quits_the_first_as_the_player_would() =>
        SingleGame.SecondStartWritesNothingAndASignalQuits(windowed: false, "TERM");
}

public class SecondStartWindowedByIntTests
{
    [SkippableFact]
    public void A_second_start_on_a_running_windows_folder_raises_it_writing_nothing_and_an_INT_then_quits_it_as_the_player_would() =>
        SingleGame.SecondStartWritesNothingAndASignalQuits(windowed: true, "INT");
}

public class SecondStartWindowedByTermTests
{
    [SkippableFact]
    public void A_second_start_on_a_running_windows_folder_raises_it_writing_nothing_and_a_TERM_then_quits_it_as_the_player_would() =>
        SingleGame.SecondStartWritesNothingAndASignalQuits(windowed: true, "TERM");
}

public class LostDisplayTests
{
    [SkippableFact]
    public void A_display_that_goes_away_ends_the_game_with_exit_code_one_its_window_placement_kept()
    {
        var noWindow = GameProcess.WhyNoWindow();
        Skip.If(noWindow is not null, noWindow);
        using var temp = new TempFolder("lumetta-lost-");
        var dir = temp.Path;
        using var game = RunningGame.Start(SingleGame.Playing(dir), windowed: true);
        game.WaitForLine("Scene MainScene loaded");

        game.KillDisplay();

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("The display went away: the game quit with its progress saved and its window placement kept.", game.Output);
        Assert.StartsWith("{\"X\":", File.ReadAllText(Path.Combine(dir, "window.json")));
    }
}
