using Lumetta.Content.Scenes.Artboard;

namespace Lumetta.Tests;

/// <summary>The demo and the artboard played headless by their built-in players, as a player's finger would.</summary>
public class ShowcaseScenesTests
{
    [Fact]
    public void The_demo_player_slides_and_celebrates_without_errors()
    {
        var log = PlayHeadless("demo");

        Assert.Contains("demo: celebrate 2", log);
    }

    [Fact]
    public void The_artboard_arrows_page_through_every_page_and_wrap_round()
    {
        var last = ArtboardScene.PageCount;

        var log = PlayHeadless("artboard");

        // Right through every page back to the first, then left once onto the last.
        var turns = log.Split('\n').Where(l => l.Contains("artboard: page")).Select(l => l[(l.IndexOf("page", StringComparison.Ordinal) + 5)..].Trim()).ToArray();
        string[] expected = [.. Enumerable.Range(1, last).Append(1).Append(last).Select(p => $"{p} of {last}")];
        Assert.Equal(expected, turns);
    }

    static string PlayHeadless(string scene)
    {
        using var temp = new TempFolder("lumetta-showcase-");
        var dir = temp.Path;
        var result = GameProcess.Run(["--headless", "--autoplay", "--scene", scene, "--data-dir", dir, "--seconds", "60"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var log = File.ReadAllText(Path.Combine(dir, "lumetta.log"));
        Assert.DoesNotContain("rror", log);
        return log;
    }
}
