/*
 * Checks the level road against in-memory preferences, with no scene or host running. One test
 * buys locks through WalletRules and asks LevelRoad.IsOpen before and after, one maps each
 * finished scene to where its continue goes, and one pins the order and the flags of the stops.
 * The tests share only the log, which Dispose closes after each case because xUnit builds a new
 * instance of the class for every one.
 */
using Lumetta.Engine;
using Lumetta.Engine.Storage;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.selection;

/// <summary>The level road's rules: which levels open, and where each level's continue leads.</summary>
public sealed class LevelRoadTests : IDisposable
{
    readonly Log _log = new() { Echo = false };

    /// <summary>
    /// Each call builds a fresh store, so coins and locks bought in one case cannot open a level in
    /// another.
    /// </summary>
    Preferences Prefs() => new(null, _log);

    [Theory]
    [InlineData(SceneNames.Level0, 0)]
    [InlineData(SceneNames.BackSpa, 0)]
    [InlineData(SceneNames.Level1, 15)]
    [InlineData(SceneNames.Level3, 30)]
    [InlineData(SceneNames.Level4, 45)]
    [InlineData(SceneNames.Level4Cake, 60)]
    public void A_free_level_is_open_and_a_priced_one_opens_once_its_own_lock_is_bought(string scene, int price)
    {
        var level = LevelRoad.LevelOf(scene);
        var prefs = Prefs();
        prefs.SetInt(PrefKeys.TotalCoins, 500);
        Assert.Equal(price, LevelRoad.Stops[level].Price);
        Assert.Equal(price == 0, LevelRoad.IsOpen(prefs, level));

        // Buying another level's lock leaves this one as it was.
        var other = (level + 1) % LevelRoad.Stops.Count;
        // The neighbour may be free: for Level0 it is BackSpa at price 0, so a spend of nothing
        // must succeed too.
        Assert.True(WalletRules.Spend(prefs, LevelRoad.Stops[other].Price, LevelRoad.LockName(other)));
        Assert.Equal(price == 0, LevelRoad.IsOpen(prefs, level));

        Assert.True(WalletRules.Spend(prefs, price, LevelRoad.LockName(level)));
        Assert.True(LevelRoad.IsOpen(prefs, level));
        // Both purchases come off the 500 coins: for Level1 the neighbour is Level3, so 500 - 30 -
        // 15 leaves 455.
        Assert.Equal(500 - LevelRoad.Stops[other].Price - price, WalletRules.Balance(prefs));
    }

    [Theory]
    [InlineData(SceneNames.Level0, SceneNames.Level1)]
    [InlineData(SceneNames.Level2, SceneNames.Level3)]
    [InlineData(SceneNames.Level1, SceneNames.Level3)]
    [InlineData(SceneNames.Level3, SceneNames.Level4)]
    [InlineData(SceneNames.Level4, SceneNames.LevelSelection)]
    [InlineData(SceneNames.Level4Cake, SceneNames.LevelSelection)]
    // The quick spa hands over to styling before its panel could show; a screen off the road goes back to the list.
    [InlineData(SceneNames.BackSpa, SceneNames.LevelSelection)]
    [InlineData(SceneNames.MainScene, SceneNames.LevelSelection)]
    public void Each_levels_continue_leads_on_along_the_road(string scene, string next) =>
        Assert.Equal(next, LevelRoad.ContinueFrom(scene));

    [Fact]
    public void The_road_runs_in_order_with_one_lock_per_level_and_the_quick_spa_finishing_in_styling()
    {
        Assert.Equal(
            [SceneNames.Level0, SceneNames.BackSpa, SceneNames.Level1, SceneNames.Level3, SceneNames.Level4, SceneNames.Level4Cake, SceneNames.Nails],
            LevelRoad.Stops.Select(s => s.Scene));
        // Two levels sharing a lock name would both open when either was bought.
        Assert.Equal(LevelRoad.Stops.Count, Enumerable.Range(0, LevelRoad.Stops.Count).Select(LevelRoad.LockName).Distinct().Count());
        Assert.Equal(LevelRoad.Stops.Count, LevelRoad.Stops.Select(s => s.FinishScene).Distinct().Count());

        var quick = LevelRoad.Stops[LevelRoad.LevelOf(SceneNames.BackSpa)];
        Assert.True(quick.HandsOver);
        Assert.Equal(SceneNames.Level2, quick.FinishScene);
        Assert.Equal([SceneNames.Level4Cake], LevelRoad.Stops.Where(s => !s.PaysReward).Select(s => s.Scene));
        // Level2 is where the quick spa finishes but is no stop itself, so code that indexes Stops
        // with LevelOf has to allow for -1.
        Assert.Equal(-1, LevelRoad.LevelOf(SceneNames.Level2));
    }

    public void Dispose() => _log.Dispose();
}
