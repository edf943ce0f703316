namespace Lumetta.Content.Art;

/// <summary>The makeup table's shades. Lipsticks, eye shadows and blushes are the shared lists; the
/// rest belong to the makeup table alone.</summary>
public static partial class Palette
{
    /// <summary>Face powders: sheer tints laid over the skin, from pearly to bronzed.</summary>
    public static readonly IReadOnlyList<Swatch> FacePowders =
    [
        new("Pearl", "#fff2ea", "#f1d8cc"),
        new("Ivory", "#ffe6cf", "#f2c9a8"),
        new("Rosy", "#ffd6d6", "#f2b3b5"),
        new("Sand", "#f2c9a0", "#dba77a"),
        new("Honey", "#dea574", "#c28252"),
        new("Bronze", "#b8794e", "#935934"),
    ];

    /// <summary>Eyeliners.</summary>
    public static readonly IReadOnlyList<Swatch> Eyeliners =
    [
        new("Ink", "#2b1830", "#170c1a"),
        new("Cocoa", "#5e3424", "#3f2016"),
        new("Navy", "#27407a", "#172a56"),
        new("Emerald", "#1f7a58", "#12553d"),
        new("Violet", "#6a3fa8", "#4a2880"),
        new("Teal", "#1b8a9a", "#0f6370"),
    ];

    /// <summary>Mascaras.</summary>
    public static readonly IReadOnlyList<Swatch> Mascaras =
    [
        new("Jet", "#22141f", "#100910"),
        new("Espresso", "#4a2a1e", "#2f1810"),
        new("Midnight", "#223066", "#141d45"),
        new("Plum", "#5b2a5a", "#3e1a3e"),
        new("Forest", "#244f3a", "#163426"),
        new("Berry", "#8e2250", "#661637"),
    ];

    /// <summary>Brow pencils.</summary>
    public static readonly IReadOnlyList<Swatch> BrowPencils =
    [
        new("Taupe", "#8a7060", "#6a5244"),
        new("Mocha", "#6b4433", "#4c2d20"),
        new("Ash", "#5c5258", "#3f373c"),
        new("Auburn", "#8f4a36", "#6b3222"),
        new("Soft Black", "#3a2a30", "#241a1e"),
        new("Golden", "#b0864e", "#8a6534"),
    ];

    /// <summary>Coloured lenses: the iris each one gives her eyes.</summary>
    public static readonly IReadOnlyList<Swatch> Lenses =
    [
        new("Ocean", "#3f9fe0", "#1f5fa6"),
        new("Jade", "#3fbf8a", "#1f7f58"),
        new("Honey", "#d8a040", "#9a6a1c"),
        new("Amethyst", "#a070e0", "#6840a8"),
        new("Grey Mist", "#9aa8b8", "#607080"),
        new("Rose", "#f07aa8", "#b8487a"),
    ];

    /// <summary>Face gems: a sparkle under the eye.</summary>
    public static readonly IReadOnlyList<Swatch> Stones =
    [
        new("Diamond", "#e8f6ff", "#a8cce6"),
        new("Ruby", "#e8345a", "#a81a3a"),
        new("Sapphire", "#3a6ae8", "#1f3fa8"),
        new("Emerald Gem", "#2cc07a", "#178050"),
        new("Amber Gem", "#ffb02a", "#c87a10"),
        new("Amethyst Gem", "#b05ae8", "#7a30a8"),
    ];

    /// <summary>The tokens of a makeup template in one shade: its colour, the shaded side and the outline.</summary>
    public static IReadOnlyDictionary<string, string> MakeupTokens(Swatch shade) => new Dictionary<string, string>
    {
        ["c"] = shade.Hex,
        ["cShade"] = shade.ShadeHex,
        ["cLine"] = shade.LineHex,
    };

    /// <summary>A makeup template in one shade laid over a girl: the shade's tokens and her skin's.</summary>
    public static IReadOnlyDictionary<string, string> MakeupTokens(Swatch shade, int girl)
    {
        var tokens = new Dictionary<string, string>(GirlTokens(girl));
        foreach (var (name, value) in MakeupTokens(shade)) tokens[name] = value;
        return tokens;
    }
}
