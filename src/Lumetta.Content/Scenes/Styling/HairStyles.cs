using Lumetta.Content.Art;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>One hair style: its name for the tray, its two layers (drawn where the girl figure draws its
/// hair: the back behind the body, the front above the face), its tray icon and its curl points in the
/// order a player would naturally touch them, crown first.</summary>
public sealed record HairStyle(int Number, string Name, string FrontArt, string BackArt, string IconArt, IReadOnlyList<CurlPoint> CurlPoints);

/// <summary>One style in one colour: the two layers and the tokens that colour them.</summary>
public sealed record StyledHair(string FrontArt, string BackArt, IReadOnlyDictionary<string, string> Tokens);

/// <summary>
/// The twelve hair styles of the style tray and the colours they come in. Every style is a pair of
/// templates in the girls' 8 x 15 frame, so it fits all four girls, and every colour is a set of
/// tokens, so a coloured style is just a (style, colour) pair.
/// </summary>
public static class HairStyles
{
    /// <summary>The colour swatch template of the colour buttons (a lock of hair on a round badge).</summary>
    public const string SwatchArt = "style/colorSwatch";

    /// <summary>The curler's art; and the spray's, whose can takes the chosen colour through its "color" token.</summary>
    public const string CurlerArt = "style/curler", SprayArt = "style/spray";

    public static readonly IReadOnlyList<HairStyle> All =
    [
        Style(0, "Long Waves", "longWaves",
            (0f, 6.6f, 0.8f), (-1.7f, 6.1f, 0.7f), (1.7f, 6.1f, 0.7f), (-2.3f, 4.5f, 0.6f), (2.3f, 4.5f, 0.6f),
            (-2.65f, 1.2f, 0.8f), (2.65f, 1.2f, 0.8f), (-2.6f, -1.1f, 0.8f), (2.6f, -1.1f, 0.8f)),
        Style(1, "Straight Fringe", "straightFringe",
            (0f, 6.6f, 0.8f), (-1.5f, 6.2f, 0.7f), (1.5f, 6.2f, 0.7f), (-2.23f, 4.4f, 0.6f), (2.23f, 4.4f, 0.6f),
            (-2.23f, 1.8f, 0.8f), (2.23f, 1.8f, 0.8f), (-2.23f, -0.9f, 0.8f), (2.23f, -0.9f, 0.8f)),
        Style(2, "Bob", "bob",
            (0f, 6.6f, 0.8f), (-1.5f, 6.3f, 0.7f), (1.5f, 6.3f, 0.7f), (0f, 5.55f, 0.55f),
            (-2.32f, 4.6f, 0.65f), (2.32f, 4.6f, 0.65f), (-2.34f, 2.4f, 0.8f), (2.34f, 2.4f, 0.8f)),
        Style(3, "Pixie", "pixie",
            (0f, 6.5f, 0.6f), (-1.4f, 6.2f, 0.6f), (1.4f, 6.2f, 0.6f), (0f, 5.65f, 0.5f), (-2.0f, 5.0f, 0.6f), (2.0f, 5.0f, 0.6f)),
        Style(4, "High Ponytail", "highPonytail",
            (-0.7f, 6.5f, 0.55f), (0.7f, 6.5f, 0.55f), (-1.6f, 5.95f, 0.55f), (1.6f, 5.95f, 0.55f), (-2.15f, 4.95f, 0.5f), (2.15f, 4.95f, 0.5f)),
        Style(5, "Side Ponytail", "sidePonytail",
            (0f, 6.6f, 0.8f), (-1.5f, 6.2f, 0.7f), (1.5f, 6.2f, 0.7f), (-2.2f, 4.9f, 0.6f), (2.2f, 4.9f, 0.6f),
            (2.35f, 2.3f, 0.8f), (2.4f, 0.4f, 0.8f), (2.3f, -1.6f, 0.8f)),
        Style(6, "Top Bun", "topBun",
            (0f, 6.95f, 0.6f), (-0.75f, 6.25f, 0.5f), (0.75f, 6.25f, 0.5f), (-1.65f, 5.85f, 0.5f), (1.65f, 5.85f, 0.5f),
            (-2.15f, 4.95f, 0.5f), (2.15f, 4.95f, 0.5f)),
        Style(7, "Two Buns", "twoBuns",
            (-1.6f, 6.64f, 0.7f), (1.6f, 6.64f, 0.7f), (0f, 6.5f, 0.55f), (0f, 5.7f, 0.5f), (-1.0f, 5.7f, 0.55f), (1.0f, 5.7f, 0.55f),
            (-2.1f, 4.95f, 0.55f), (2.1f, 4.95f, 0.55f)),
        Style(8, "Two Braids", "twoBraids",
            (0f, 6.6f, 0.8f), (-1.5f, 6.2f, 0.7f), (1.5f, 6.2f, 0.7f), (-2.22f, 4.2f, 0.6f), (2.22f, 4.2f, 0.6f),
            (-2.04f, 1.8f, 0.7f), (2.04f, 1.8f, 0.7f), (-2.04f, -0.8f, 0.7f), (2.04f, -0.8f, 0.7f)),
        Style(9, "Big Curls", "bigCurls",
            (0f, 6.6f, 0.8f), (-1.6f, 6.1f, 0.7f), (1.6f, 6.1f, 0.7f), (0f, 5.7f, 0.5f), (-2.3f, 4.8f, 0.6f), (2.3f, 4.8f, 0.6f),
            (-2.22f, 3.4f, 0.7f), (2.22f, 3.4f, 0.7f), (-2.22f, 0.6f, 0.7f), (2.22f, 0.6f, 0.7f)),
        Style(10, "Puffs", "puffs",
            (0f, 6.55f, 0.6f), (-1.95f, 6.95f, 0.55f), (1.95f, 6.95f, 0.55f), (-2.9f, 6.35f, 0.6f), (2.9f, 6.35f, 0.6f),
            (-1.8f, 5.35f, 0.5f), (1.8f, 5.35f, 0.5f)),
        Style(11, "Side-Swept", "sideSwept",
            (0f, 6.6f, 0.8f), (-1.6f, 6.1f, 0.7f), (1.6f, 6.1f, 0.7f), (0.9f, 5.5f, 0.5f), (-2.2f, 5.0f, 0.55f),
            (2.3f, 4.3f, 0.6f), (2.4f, 1.8f, 0.8f), (2.35f, -0.5f, 0.8f)),
    ];

    /// <summary>How many styles, and colours of each, the tray offers.</summary>
    public static int Count => All.Count;

    public static int ColorCount => Palette.StyleColors.Count;

    /// <summary>Style <paramref name="style"/> (0 to 11) in tray colour <paramref name="color"/> (0 to 11).</summary>
    public static StyledHair Colored(int style, int color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(color);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(color, ColorCount);
        return Colored(style, Palette.StyleColors[color]);
    }

    /// <summary>Style <paramref name="style"/> in any hair colour (the girl's own, before she is coloured).</summary>
    public static StyledHair Colored(int style, HairColor color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(style);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(style, Count);
        var hair = All[style];
        return new StyledHair(hair.FrontArt, hair.BackArt, Palette.StyleTokens(color));
    }

    /// <summary>The tokens of tray colour <paramref name="color"/>, for the styles, the swatch and the icons.</summary>
    public static IReadOnlyDictionary<string, string> Tokens(int color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(color);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(color, ColorCount);
        return Palette.StyleTokens(Palette.StyleColors[color]);
    }

    static HairStyle Style(int number, string name, string art, params (float X, float Y, float Radius)[] points) =>
        new(number, name, $"style/{art}Front", $"style/{art}Back", $"style/{art}Icon",
            points.Select(p => new CurlPoint(p.X, p.Y, p.Radius)).ToArray());
}
