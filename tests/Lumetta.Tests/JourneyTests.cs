using System.Text.Json;
using Lumetta.Game.salon;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Tests;

/// <summary>
/// The whole game played headless from a first start by the journey player, once per ad mode and once
/// into a pictures folder that refuses every photo. Each run has a class of its own so that the runs,
/// the slowest tests there are, go side by side.
/// </summary>
static class Journey
{
    /// <summary>The scenes of the road, every one of which the journey must have been in.</summary>
    static readonly string[] Road =
        ["loading", "MainScene", "girlSelection", "levelSelection", .. LevelRoad.Stops.SelectMany(s => new[] { s.Scene, s.FinishScene }).Distinct()];

    /// <summary>The priced levels' locks and what they cost together.</summary>
    static readonly string[] Locks = [.. Enumerable.Range(0, LevelRoad.Stops.Count).Where(l => LevelRoad.Stops[l].Price > 0).Select(LevelRoad.LockName)];

    static readonly int Prices = LevelRoad.Stops.Sum(s => s.Price);

    /// <summary>The salon levels, each of which pays its reward and has a photo saved at its panel.</summary>
    static readonly int SalonLevels = LevelRoad.Stops.Count(s => s.PaysReward);

    /// <summary>The spa played again when the wallet falls short of the last lock (the nails').</summary>
    public const int Replays = 1;

    /// <summary>One photo at every salon level's panel, the replayed spa's too.</summary>
    public static readonly int Photos = SalonLevels + Replays;

    /// <summary>15 at the first start, 30 for each salon level and each replay, 3 for the cake's creamed layers.</summary>
    static readonly int Earned = WalletRules.FirstRunCoins + Photos * level3.LevelReward + 3;

    /// <summary>Plays a journey in a fresh data folder and checks it played every level, bought every lock and saved a photo per salon level.</summary>
    public static void PlaysThrough(string ads, int breaks, string input = "pointer")
    {
        using var temp = new TempFolder("lumetta-journey-");
        var dir = temp.Path;

        var result = GameProcess.Run(["--headless", "--journey", "--ads", ads, "--input", input, "--data-dir", dir], timeoutSeconds: 300);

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
        Assert.Contains($"{Photos} photos saved, 0 refused", summary);
        Assert.Contains($"{breaks} breaks taken, {breaks} ads closed", summary);
    }

    public static string Tail(string output) => string.Join("\n", output.Split('\n').TakeLast(15));
}

public class JourneyWithTestAdsTests
{
    [Fact]
    public void From_an_empty_data_folder_it_plays_every_level_takes_every_break_and_closes_every_ad() => Journey.PlaysThrough("test", breaks: 6);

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

public class JourneyByKeysTests
{
    [Fact]
    public void From_an_empty_data_folder_the_keys_alone_play_every_level_and_close_every_ad() => Journey.PlaysThrough("test", breaks: 6, input: "keys");
}

public class JourneyTwoPassesTests
{
    [Fact]
    public void A_second_pass_leaves_the_list_the_first_ended_on_after_its_ad_break_and_plays_the_road_again()
    {
        using var temp = new TempFolder("lumetta-journey-");

        var result = GameProcess.Run(["--headless", "--journey", "2", "--ads", "test", "--data-dir", temp.Path], timeoutSeconds: 300);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {Journey.Tail(result.Output)}{result.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(temp.Path, "lumetta.log")));
        Assert.Single(result.Output.Split('\n'), l => l.StartsWith("Journey pass 2 done:", StringComparison.Ordinal));
        var summary = result.Output.Split('\n').Single(l => l.StartsWith("Journey done:", StringComparison.Ordinal));
        Assert.Contains("2 passes", summary);
        // The list the first pass ended on opens with a break, and the second pass takes as many as the first.
        Assert.Contains("12 breaks taken, 12 ads closed", summary);
    }
}

public class JourneyWithRefusedPhotosTests
{
    [Fact]
    public void A_pictures_folder_that_refuses_every_photo_is_counted_in_the_summary_and_the_journey_plays_on()
    {
        using var temp = new TempFolder("lumetta-journey-");
        var dir = temp.Path;
        // A file where the album folder belongs: every save is refused, whoever runs the test.
        Directory.CreateDirectory(Path.Combine(dir, "Pictures"));
        File.WriteAllText(Path.Combine(dir, "Pictures", "Lumetta"), "");

        var result = GameProcess.Run(["--headless", "--journey", "--ads", "off", "--data-dir", dir], timeoutSeconds: 300);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {Journey.Tail(result.Output)}{result.Errors}");
        Assert.Equal(Journey.Photos, result.Output.Split('\n').Count(l => l == "autoplay: photo not saved"));
        Assert.DoesNotContain("autoplay: photo saved", result.Output);
        var summary = result.Output.Split('\n').Single(l => l.StartsWith("Journey done:", StringComparison.Ordinal));
        Assert.Contains($"{LevelRoad.Stops.Count + Journey.Replays} levels played", summary);
        Assert.Contains($"0 photos saved, {Journey.Photos} refused", summary);
    }
}
