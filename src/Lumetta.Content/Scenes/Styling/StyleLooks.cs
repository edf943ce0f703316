using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>
/// The pictures the style tray gives the girl, as sprites: each style's front and back hair in her
/// own colour and in each tray colour, and the tray's icons.
/// </summary>
static class StyleLooks
{
    public static int StyleCount => HairStyles.Count;
    public static int ColourCount => HairStyles.ColorCount;

    /// <summary>The hair colour of the girl being styled, before she is coloured.</summary>
    static HairColor OwnColour(SceneKit kit) => HairColor.Plain(Palette.Girls[GirlFigure.Selected(kit)].Hair);

    /// <summary>A style in her own colour: what the curler gives her.</summary>
    public static Sprite Front(SceneKit kit, int style) => Sprite(kit, HairStyles.Colored(style, OwnColour(kit)), back: false);

    public static Sprite Back(SceneKit kit, int style) => Sprite(kit, HairStyles.Colored(style, OwnColour(kit)), back: true);

    /// <summary>A style in a tray colour: what the spray gives her.</summary>
    public static Sprite Front(SceneKit kit, int style, int colour) => Sprite(kit, HairStyles.Colored(style, colour), back: false);

    public static Sprite Back(SceneKit kit, int style, int colour) => Sprite(kit, HairStyles.Colored(style, colour), back: true);

    public static IReadOnlyList<CurlPoint> CurlPoints(int style) => HairStyles.All[style].CurlPoints;

    /// <summary>A style's button: her head wearing the style, in her own colour.</summary>
    public static Sprite StyleIcon(SceneKit kit, int style) => kit.ArtSprite(HairStyles.All[style].IconArt, Palette.StyleTokens(OwnColour(kit)));

    /// <summary>A colour's button, and the spray it hands her: the can in that colour.</summary>
    public static Sprite SprayIcon(SceneKit kit, int colour) =>
        kit.ArtSprite(HairStyles.SprayArt, new Dictionary<string, string> { ["color"] = Palette.StyleColors[colour].Hex });

    public static string ColourName(int colour) => Palette.StyleColors[colour].Name;

    static Sprite Sprite(SceneKit kit, StyledHair hair, bool back) => kit.ArtSprite(back ? hair.BackArt : hair.FrontArt, hair.Tokens);
}
