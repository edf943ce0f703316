using Lumetta.Content.Art;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>One stop of the level road: the button's caption, the scene it opens, its picture and its price (0: free).</summary>
/// <param name="Finish">the scene whose completion completes it, when it goes on into another (the quick spa into styling)</param>
sealed record LevelStop(string Caption, string Scene, string Icon, float IconScale, Swatch Tile, int Price, string? Finish = null)
{
    public string FinishScene => Finish ?? Scene;

    /// <summary>Whether finishing it pays a salon level's reward (the cake pays by the layer).</summary>
    public bool PaysReward => Scene != SceneNames.Level4Cake;
}

/// <summary>
/// The levels in the order they are offered. The prices form a ladder a new player climbs with the
/// 15 starting coins and the 30 that every finished salon level pays.
/// </summary>
static class LevelRoad
{
    public static readonly IReadOnlyList<LevelStop> Stops =
    [
        new("Spa day", SceneNames.Level0, "tools/shampoo", 60f, Palette.Rose, 0),
        new("Quick spa", SceneNames.BackSpa, "tools/showerHead", 60f, Palette.Turquoise, 0, Finish: SceneNames.Level2),
        new("Hair styling", SceneNames.Level1, "tools/dryer", 60f, Palette.Lavender, 15),
        new("Makeup", SceneNames.Level3, "selection/iconMakeup", 110f, Palette.Coral, 30),
        new("Dress up", SceneNames.Level4, "selection/iconDress", 110f, Palette.TealMint, 45),
        new("Cake", SceneNames.Level4Cake, "selection/iconCake", 110f, Palette.Sunflower, 60),
        new("Nails", SceneNames.Nails, "nails/bottle", 75f, Palette.Lavender, 30),
    ];

    /// <summary>The name of the lock on a level; lock names are unique across the game.</summary>
    public static string LockName(int level) => "levelLock" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the level can be opened: free, or its lock bought.</summary>
    public static bool IsOpen(Lumetta.Engine.Storage.Preferences prefs, int level) =>
        Stops[level].Price == 0 || WalletRules.IsBought(prefs, LockName(level));

    public static IReadOnlyDictionary<string, string> TileTokens(Swatch tile) => new Dictionary<string, string>
    {
        ["tile"] = tile.Hex,
        ["tileShade"] = tile.ShadeHex,
        ["tileLine"] = tile.LineHex,
    };
}
