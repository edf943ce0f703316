using Lumetta.Content.Art;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>How a stop of the level road looks on the list: its picture, how big, and its tile's colour.</summary>
sealed record LevelStopLook(string Icon, float IconScale, Swatch Tile)
{
    public IReadOnlyDictionary<string, string> TileTokens => new Dictionary<string, string>
    {
        ["tile"] = Tile.Hex,
        ["tileShade"] = Tile.ShadeHex,
        ["tileLine"] = Tile.LineHex,
    };
}

/// <summary>The look of every stop of the level road, by the scene it opens.</summary>
static class LevelStopLooks
{
    static readonly Dictionary<string, LevelStopLook> ByScene = new()
    {
        [SceneNames.Level0] = new("tools/shampoo", 60f, Palette.Rose),
        [SceneNames.BackSpa] = new("tools/showerHead", 60f, Palette.Turquoise),
        [SceneNames.Level1] = new("tools/dryer", 60f, Palette.Lavender),
        [SceneNames.Level3] = new("selection/iconMakeup", 110f, Palette.Coral),
        [SceneNames.Level4] = new("selection/iconDress", 110f, Palette.TealMint),
        [SceneNames.Level4Cake] = new("selection/iconCake", 110f, Palette.Sunflower),
        [SceneNames.Nails] = new("nails/bottle", 75f, Palette.Lavender),
    };

    public static LevelStopLook Of(LevelStop stop) => ByScene[stop.Scene];
}
