using System.Globalization;
using Lumetta.Engine.Storage;
using Lumetta.Game.shell;

namespace Lumetta.Game.selection;

/// <summary>
/// One stop of the level road. <paramref name="Scene"/> is the scene its button opens and the key its
/// look is found by; <paramref name="Caption"/> the key of the name the list and the wallet hint give it;
/// <paramref name="Price"/> what its lock costs (0: free).
/// </summary>
/// <param name="Continue">where the continue button of its finishing scene leads</param>
/// <param name="Finish">the scene whose completion completes it, when it hands over to another (the quick spa into styling)</param>
/// <param name="PaysReward">whether finishing it pays a salon level's reward (the cake pays by the layer)</param>
public sealed record LevelStop(string Scene, string Caption, int Price, string Continue, string? Finish = null, bool PaysReward = true)
{
    /// <summary>The scene that ends the stop: its own, or the one it hands over to.</summary>
    public string FinishScene => Finish ?? Scene;

    /// <summary>Whether its scene hands the player on into another before the stop is done.</summary>
    public bool HandsOver => Finish is not null;
}

/// <summary>
/// The levels in the order they are offered, and where each one leads. The prices form a ladder a new
/// player climbs with the 15 starting coins and the 30 that every finished salon level pays. A level
/// joins the road as one more stop here.
/// </summary>
public static class LevelRoad
{
    public static readonly IReadOnlyList<LevelStop> Stops =
    [
        new(SceneNames.Level0, "level.spaDay", 0, Continue: SceneNames.Level1),
        new(SceneNames.BackSpa, "level.quickSpa", 0, Continue: SceneNames.Level3, Finish: SceneNames.Level2),
        new(SceneNames.Level1, "level.hairStyling", 15, Continue: SceneNames.Level3),
        new(SceneNames.Level3, "level.makeup", 30, Continue: SceneNames.Level4),
        new(SceneNames.Level4, "level.dressUp", 45, Continue: SceneNames.LevelSelection),
        new(SceneNames.Level4Cake, "level.cake", 60, Continue: SceneNames.LevelSelection, PaysReward: false),
        new(SceneNames.Nails, "level.nails", 30, Continue: SceneNames.LevelSelection),
    ];

    /// <summary>The name of the lock on a level; lock names are unique across the game.</summary>
    public static string LockName(int level) => "levelLock" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the level can be opened: free, or its lock bought.</summary>
    public static bool IsOpen(Preferences prefs, int level) =>
        Stops[level].Price == 0 || WalletRules.IsBought(prefs, LockName(level));

    /// <summary>The stop that opens with <paramref name="scene"/>, or -1.</summary>
    public static int LevelOf(string scene)
    {
        for (var level = 0; level < Stops.Count; level++)
            if (Stops[level].Scene == scene) return level;
        return -1;
    }

    /// <summary>
    /// Where the continue button of <paramref name="scene"/> leads: on along the road from a stop's
    /// finishing scene, back to the level list from any other.
    /// </summary>
    public static string ContinueFrom(string scene) =>
        Stops.FirstOrDefault(s => s.FinishScene == scene)?.Continue ?? SceneNames.LevelSelection;
}
