using System.Text.Json;

namespace Lumetta.Tests;

/// <summary>The whole game played headless from a first start by the journey player, once per ad mode.</summary>
public class JourneyTests
{
    /// <summary>The scenes of the road, every one of which the journey must have been in.</summary>
    static readonly string[] Road =
        ["loading", "MainScene", "girlSelection", "levelSelection", "level0", "backSpa", "level2", "level1", "level3", "level4", "level4Cake", "nails"];

    /// <summary>The priced levels' locks and what they cost together.</summary>
    static readonly string[] Locks = ["levelLock2", "levelLock3", "levelLock4", "levelLock5", "levelLock6"];

    const int Prices = 15 + 30 + 45 + 60 + 30;

    /// <summary>
    /// 15 at the first start, 30 for each of the five salon levels and the nails, 3 for the cake's creamed layers,
    /// and 30 for the spa played again to pay the nails' lock.
    /// </summary>
    const int Earned = 15 + 6 * 30 + 3 + 30;

    /// <summary>One photo at every salon level's panel, the replayed spa's too.</summary>
    const int Photos = 7;

    [Theory]
    [InlineData("test", 6)]
    [InlineData("off", 0)]
    [InlineData("fail", 0)]
    public void From_an_empty_data_folder_it_plays_every_level_buys_every_lock_and_saves_a_photo_per_salon_level(string ads, int breaks)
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
        Assert.Equal(Photos, Directory.GetFiles(Path.Combine(dir, "Pictures", "Lumetta"), "*.png").Length);

        var summary = result.Output.Split('\n').Single(l => l.StartsWith("Journey done:", StringComparison.Ordinal));
        Assert.Contains($"{Earned} coins earned, {Prices} spent", summary);
        Assert.Contains($"{Photos} photos saved", summary);
        Assert.Contains($"{breaks} breaks taken, {breaks} ads closed", summary);
    }

    [Fact]
    public void A_journey_asked_to_start_in_a_scene_is_refused()
    {
        var result = GameProcess.Run(["--headless", "--journey", "--scene", "level1"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--journey", result.Errors);
    }

    static string Tail(string output) => string.Join("\n", output.Split('\n').TakeLast(15));
}
