/*
 * Starts the built game as a separate process through GameProcess.Run and judges it from outside,
 * by exit code, output streams and the log in its data folder. Tests that get as far as a scene
 * pass a temporary data folder of their own, so runs share no saved state. Bad input must give a
 * non-zero exit code, while an unwritable data folder must not stop the game.
 */
namespace Lumetta.Tests;

/// <summary>The executable run headless, as CI and scripts run it.</summary>
public class ExecutableTests
{
    /// <summary>
    /// The caller owns the folder and disposes it, after the game has exited and its log has been
    /// read.
    /// </summary>
    static TempFolder FreshDataDir() => new("lumetta-test-");

    [Fact]
    public void A_bad_option_exits_non_zero_with_a_message()
    {
        var result = GameProcess.Run(["--headless", "--nonsense"]);
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("unknown option '--nonsense'", result.Errors);
    }

    [Fact]
    public void Version_prints_the_one_version_the_build_props_give_and_quits()
    {
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(RepoRoot(), "Directory.Build.props"));
        // Single throws unless the props hold exactly one Version element, so a second one fails
        // the test too.
        var version = props.Descendants("Version").Single().Value;
        var result = GameProcess.Run(["--version"]);
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Equal($"Lumetta {version}", result.Output.Trim());
    }

    static string RepoRoot()
    {
        // Climbs from the test's output folder to the first parent holding Lumetta.sln, so the
        // tests must run from inside the repository.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Lumetta.sln"))) dir = dir.Parent!;
        return dir.FullName;
    }

    [Fact]
    public void An_unknown_scene_exits_non_zero_naming_it()
    {
        using var dir = FreshDataDir();
        var result = GameProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", "nowhere"]);
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("unknown scene 'nowhere'", result.Errors);
    }

    [Fact]
    public void Headless_run_quits_after_its_seconds_with_exit_code_zero()
    {
        using var dir = FreshDataDir();
        var result = GameProcess.Run(["--headless", "--data-dir", dir.Path, "--seconds", "2"]);
        Assert.True(result.ExitCode == 0, result.Errors);
        // Run returns only once the process has ended, so the log is complete when read here.
        Assert.Contains("loaded", File.ReadAllText(Path.Combine(dir.Path, "lumetta.log")));
    }

    [Fact]
    public void The_loading_screen_asked_for_by_name_opens_the_menu_as_a_plain_start_does()
    {
        using var dir = FreshDataDir();
        var result = GameProcess.Run(["--headless", "--data-dir", dir.Path, "--scene", "loading", "--seconds", "5"]);
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("Scene MainScene loaded", result.Output);
        Assert.DoesNotContain("ERROR", result.Output + result.Errors);
    }

    /// <summary>
    /// Either the data path is itself a file, or its parent is one; in both cases the folder cannot
    /// be created.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    public void An_unwritable_data_folder_starts_and_plays_with_one_line_saying_so(string kind)
    {
        using var temp = FreshDataDir();
        var taken = Path.Combine(temp.Path, "taken");
        File.WriteAllText(taken, "");
        var dir = kind == "a file" ? taken : Path.Combine(taken, "data");
        var result = GameProcess.Run(["--headless", "--data-dir", dir, "--seconds", "5"]);
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains("Scene MainScene loaded", result.Output);
        // Both streams are searched together, so the warning may go to either, but a repeat for
        // each failed save would break the test.
        Assert.Single((result.Output + result.Errors).Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
    }
}
