namespace Lumetta.Content.Art;

/// <summary>A hair colour of the style tray: the colour at the roots with its shade, and the colour
/// the ends fade to (the same as the roots for a single tone).</summary>
public sealed record HairColor(string Name, string Hex, string ShadeHex, string TipHex)
{
    /// <summary>The outline of hair in this colour, warm like every other outline.</summary>
    public string LineHex => Palette.Outline(ShadeHex);

    /// <summary>Roots and ends differ.</summary>
    public bool IsTwoTone => !string.Equals(Hex, TipHex, StringComparison.OrdinalIgnoreCase);

    /// <summary>A single-tone colour from a hair swatch (a girl's own hair shown in a new style).</summary>
    public static HairColor Plain(Swatch hair) => new(hair.Name, hair.Hex, hair.ShadeHex, hair.Hex);
}

public static partial class Palette
{
    /// <summary>The twelve colours of the colour pages, in tray order: the natural ones from dark to
    /// light, then the fantasy ones, then the two-tone.</summary>
    public static readonly IReadOnlyList<HairColor> StyleColors =
    [
        new("Black", "#4a3848", "#2f2231", "#4a3848"),
        new("Dark Brown", "#5e3b2c", "#41271c", "#5e3b2c"),
        new("Chestnut", "#8b5a3c", "#6b4029", "#8b5a3c"),
        new("Auburn", "#a8473d", "#7f302a", "#a8473d"),
        new("Ginger", "#f28a4b", "#cc6430", "#f28a4b"),
        new("Honey Blonde", "#f4c46c", "#d59a40", "#f4c46c"),
        new("Platinum", "#f5ecdc", "#dccaa8", "#f5ecdc"),
        new("Pink", "#ff9fc6", "#e2739f", "#ff9fc6"),
        new("Lilac", "#c9a9f2", "#9f80d4", "#c9a9f2"),
        new("Mint", "#9ee3c8", "#68c2a2", "#9ee3c8"),
        new("Sky Blue", "#8ec4ff", "#5d95df", "#8ec4ff"),
        new("Candyfloss", "#ff9fc6", "#cf7fb6", "#c9a9f2"),
    ];

    /// <summary>The four tokens of every "style/" hair template, its swatch and its tray icon.</summary>
    public static IReadOnlyDictionary<string, string> StyleTokens(HairColor color) => new Dictionary<string, string>
    {
        ["hair"] = color.Hex,
        ["hairShade"] = color.ShadeHex,
        ["hairLine"] = color.LineHex,
        ["hairTip"] = color.TipHex,
    };
}
