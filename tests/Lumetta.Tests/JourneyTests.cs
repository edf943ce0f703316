using System.Text.Json;

namespace Lumetta.Tests;

/// <summary>
/// The whole game played headless from a first start by the journey player, once per ad mode. Each mode
/// has a class of its own so that the three runs, the slowest tests there are, go side by side.
/// </summary>
static class Journey
{
    /// <summary>The scenes of the road, every one of which the journey must have been in.</summary>
    static readonly string[] Road =
        ["loading", "MainScene", "girlSelection", "levelSelection", "level0", "backSpa", "level2", "level1", "level3", "level4", "level4Cake"];

    /// <summary>The priced levels' locks and what they cost together.</summary>
    static readonly string[] Locks = ["levelLock2", "levelLock3", "levelLock4", "levelLock5"];

    const int Prices = 15 + 30 + 45 + 60;

    /// <summary>15 at the first start, 30 for each of the five salon levels, 3 for the cake's creamed layers.</summary>
    const int Earned = 15 + 5 * 30 + 3;

    /// <summary>Plays a journey in a fresh data folder and checks it played every level, bought every lock and saved a photo per salon level.</summary>
    public static void PlaysThrough(string ads, int breaks)
    {
        var dir = Directory.CreateTempSubdirectory("lumetta-journey-").FullName;

        var result = GameProcess.Run(["--headless", "--journey", "--ads", ads, "--data-dir", dir], timeoutSeconds: 300);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {Tail(result.Output)}{result.Errors}");
        var log = File.ReadAllText(Path.Combine(dir, "lumetta.log"));
        Assert.DoesNotContain("ERROR", log);
        Assert.All(Road, scene => Assert.Contains($"Scene {scene} loaded", log));

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        var ints = prefs.RootElement.GetProperty("ints");
        Assert.All(Locks, name => Assert.True(ints.TryGetProperty("PurchasDone" + name, out _), name));
        Assert.Equal(Earned - Prices, ints.GetProperty("TotalCoins").GetInt32());
        Assert.Equal(5, Directory.GetFiles(Path.Combine(dir, "Pictures", "Lumetta"), "*.png").Length);

        var summary = result.Output.Split('\n').Single(l => l.StartsWith("Journey done:", StringComparison.Ordinal));
        Assert.Contains($"{Earned} coins earned, {Prices} spent", summary);
        Assert.Contains("5 photos saved", summary);
        Assert.Contains($"{breaks} breaks taken, {breaks} ads closed", summary);
    }

    static string Tail(string output) => string.Join("\n", output.Split('\n').TakeLast(15));
}

public class JourneyWithTestAdsTests
{
    [Fact]
    public void From_an_empty_data_folder_it_plays_every_level_takes_every_break_and_closes_every_ad() => Journey.PlaysThrough("test", breaks: 5);

    [Fact]
    public void A_journey_asked_to_start_in_a_scene_is_refused()
    {
        var result = GameProcess.Run(["--headless", "--journey", "--scene", "level1"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--journey", result.Errors);
    }
}

public class JourneyWithAdsOffTests
{
    [Fact]
    public void From_an_empty_data_folder_it_plays_every_level_with_no_breaks() => Journey.PlaysThrough("off", breaks: 0);
}

public class JourneyWithFailingAdsTests
{
    [Fact]
    public void From_an_empty_data_folder_it_plays_every_level_though_every_ad_fails_to_load() => Journey.PlaysThrough("fail", breaks: 0);
}
