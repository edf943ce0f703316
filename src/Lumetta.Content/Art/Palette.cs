using System.Globalization;

namespace Lumetta.Content.Art;

/// <summary>A named colour with the darker tone used on its shaded side.</summary>
public sealed record Swatch(string Name, string Hex, string ShadeHex)
{
    /// <summary>The outline drawn around a shape of this colour: its shade pulled toward deep plum,
    /// so every outline stays warm and a pale fill still gets a readable edge.</summary>
    public string LineHex => Palette.Outline(ShadeHex);
}

/// <summary>A skin tone: the base, its shade and the cheek blush that suits it.</summary>
public sealed record SkinTone(string Name, string Hex, string ShadeHex, string BlushHex)
{
    public string LineHex => Palette.Outline(ShadeHex);
}

/// <summary>Who a girl is by default: the colours her templates are filled with.</summary>
public sealed record GirlLook(SkinTone Skin, Swatch Hair, Swatch Iris, string LipHex,
    Swatch Dress, Swatch Trim, Swatch Accessory, bool Freckles);

/// <summary>Every colour of the game's art by name. The SVG templates carry {{tokens}};
/// the dictionaries here give their values.</summary>
public static partial class Palette
{
    /// <summary>Deep plum the outlines are mixed toward.</summary>
    internal const string LineInk = "#4a2238";

    public static readonly Swatch Pink = new("Pink", "#f9c6d3", "#eea4b8");
    public static readonly Swatch Rose = new("Rose", "#f48fb1", "#dc6d93");
    public static readonly Swatch Lilac = new("Lilac", "#d7c4f0", "#bba3e0");
    public static readonly Swatch Lavender = new("Lavender", "#b39ddb", "#9379c4");
    public static readonly Swatch Mint = new("Mint", "#bfead8", "#94d6bb");
    public static readonly Swatch TealMint = new("Teal Mint", "#7fd1b9", "#57b59a");
    public static readonly Swatch Peach = new("Peach", "#ffd5b8", "#f5b48f");
    public static readonly Swatch Cream = new("Cream", "#fff4e6", "#f3dcc2");
    public static readonly Swatch Butter = new("Butter", "#fff1a8", "#f3d97a");
    public static readonly Swatch Coral = new("Coral", "#ff6f61", "#e04f45");
    public static readonly Swatch Turquoise = new("Turquoise", "#26c6da", "#139fb3");
    public static readonly Swatch Sunflower = new("Sunflower", "#ffc83d", "#e8a51f");
    public static readonly Swatch Berry = new("Berry", "#e0457b", "#b92d5e");

    /// <summary>Text and the darkest outlines.</summary>
    public const string Plum = "#5b2a4a";

    /// <summary>The plain warm outline of tools and props.</summary>
    public const string OutlineWarm = "#7a4a5a";

    public static readonly IReadOnlyList<Swatch> Base =
        [Pink, Rose, Lilac, Lavender, Mint, TealMint, Peach, Cream, Butter, Coral, Turquoise, Sunflower, Berry];

    public static readonly IReadOnlyList<SkinTone> Skins =
    [
        new("Porcelain", "#ffe4d4", "#f4bfa6", "#ff99ab"),
        new("Peach", "#fcd2b4", "#eba985", "#ff8c9c"),
        new("Honey", "#e3a97c", "#c5855a", "#ec6f80"),
        new("Cocoa", "#9e6647", "#7c4a31", "#f06a88"),
    ];

    public static readonly IReadOnlyList<Swatch> Hair =
    [
        new("Chestnut", "#8b5a3c", "#6b4029"),
        new("Black", "#4a3848", "#2f2231"),
        new("Blonde", "#ffd98a", "#e9b25a"),
        new("Ginger", "#f28a4b", "#cc6430"),
        new("Auburn", "#a8473d", "#7f302a"),
        new("Platinum", "#f5ecdc", "#dccaa8"),
        new("Pink", "#ff9fc6", "#e2739f"),
        new("Lilac", "#c9a9f2", "#9f80d4"),
        new("Mint", "#9ee3c8", "#68c2a2"),
        new("Blue", "#8ec4ff", "#5d95df"),
    ];

    public static readonly IReadOnlyList<Swatch> Irises =
    [
        new("Brown", "#8d5b3b", "#55331f"),
        new("Hazel", "#a8894a", "#6b552a"),
        new("Blue", "#5aa6ec", "#2c66b5"),
        new("Green", "#57bd7f", "#2b8552"),
        new("Amber", "#cf8d3a", "#8a531c"),
        new("Violet", "#9b7bdb", "#664aa8"),
    ];

    public static readonly IReadOnlyList<Swatch> Lipsticks =
    [
        new("Cherry", "#e2445f", "#b52b45"),
        new("Rose", "#f2739a", "#d0527a"),
        new("Coral", "#ff7a64", "#e0584a"),
        new("Berry", "#b8336a", "#8e2250"),
        new("Peach", "#ffa184", "#ea7e62"),
        new("Nude", "#d98b7b", "#b86b5d"),
        new("Plum", "#8e3a6b", "#6a2550"),
    ];

    public static readonly IReadOnlyList<Swatch> Eyeshadows =
    [
        new("Lilac", "#c7a6f0", "#a07fd6"),
        new("Peach", "#ffb98a", "#ef9463"),
        new("Mint", "#9fe3c9", "#6fc7a8"),
        new("Sky", "#8ec5ff", "#5e9ae6"),
        new("Gold", "#f2c15b", "#d29c34"),
        new("Rose", "#f28fb1", "#d66b90"),
        new("Smoky", "#8c7a96", "#655470"),
    ];

    public static readonly IReadOnlyList<Swatch> Blushes =
    [
        new("Petal", "#ffb3c1", "#f590a3"),
        new("Coral", "#ff9a8a", "#f27766"),
        new("Rose", "#f48fb1", "#dc6d93"),
        new("Apricot", "#ffbf8f", "#f29d66"),
        new("Berry", "#e0709a", "#c24f7a"),
        new("Lavender", "#d7a8e6", "#b986cc"),
    ];

    public static readonly IReadOnlyList<Swatch> Dresses =
    [
        new("Bubblegum", "#f9a8c4", "#e67fa3"),
        new("Lilac", "#c9b0f0", "#a58bd8"),
        new("Mint", "#a3e4c8", "#72c9a6"),
        new("Sky", "#9fd0ff", "#6fa9ea"),
        new("Butter", "#ffe58f", "#f0c45a"),
        new("Coral", "#ff8f80", "#ec6b5d"),
        new("Cream", "#fff1de", "#efd6b6"),
        new("Berry", "#e0457b", "#b92d5e"),
        new("Turquoise", "#5fd3e0", "#2fb0c2"),
    ];

    /// <summary>Hair ties, clips and ribbons.</summary>
    public static readonly IReadOnlyList<Swatch> Accessories = [Rose, Sunflower, Turquoise, Lavender, Coral, Mint];

    /// <summary>The four girls by number, as stored under "girlSelected".</summary>
    public static readonly IReadOnlyList<GirlLook> Girls =
    [
        new(Skins[1], Hair[0], Irises[1], "#d9707e", Dresses[0], Cream, Sunflower, false),
        new(Skins[3], Hair[1], Irises[4], "#7e2c42", Dresses[4], Coral, Turquoise, false),
        new(Skins[0], Hair[2], Irises[2], "#e47d8c", Dresses[3], Cream, Rose, false),
        new(Skins[2], Hair[3], Irises[3], "#c95a6c", Dresses[2], Lilac, Lavender, true),
    ];

    /// <summary>Everything a girl's layers ask for, by token name.</summary>
    public static IReadOnlyDictionary<string, string> GirlTokens(int girl)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(girl);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(girl, Girls.Count);
        var look = Girls[girl];
        var tokens = new Dictionary<string, string>
        {
            ["skin"] = look.Skin.Hex,
            ["skinShade"] = look.Skin.ShadeHex,
            ["skinLine"] = look.Skin.LineHex,
            ["blush"] = look.Skin.BlushHex,
            ["iris"] = look.Iris.Hex,
            ["irisShade"] = look.Iris.ShadeHex,
            ["lip"] = look.LipHex,
            ["brow"] = Mix(look.Hair.ShadeHex, look.Hair.LineHex, 0.4),
            ["accessory"] = look.Accessory.Hex,
            ["accessoryShade"] = look.Accessory.ShadeHex,
            ["freckles"] = look.Skin.ShadeHex,
            ["freckleOpacity"] = look.Freckles ? "0.75" : "0",
        };
        foreach (var (name, value) in HairTokens(look.Hair)) tokens[name] = value;
        foreach (var (name, value) in DressTokens(look.Dress, look.Trim)) tokens[name] = value;
        return tokens;
    }

    /// <summary>The hair tokens for any hair colour, so a recoloured girl keeps her outlines.</summary>
    public static IReadOnlyDictionary<string, string> HairTokens(Swatch hair) => new Dictionary<string, string>
    {
        ["hair"] = hair.Hex,
        ["hairShade"] = hair.ShadeHex,
        ["hairLine"] = hair.LineHex,
    };

    /// <summary>The tokens of a dress template: its cloth and its trim.</summary>
    public static IReadOnlyDictionary<string, string> DressTokens(Swatch dress, Swatch trim) => new Dictionary<string, string>
    {
        ["dress"] = dress.Hex,
        ["dressShade"] = dress.ShadeHex,
        ["dressLine"] = dress.LineHex,
        ["trim"] = trim.Hex,
        ["trimShade"] = trim.ShadeHex,
    };

    /// <summary>The outline for a shade: half way to the plum ink, or, for shades already darker
    /// than the ink (black hair), a step toward near-black so the edge still reads.</summary>
    public static string Outline(string shadeHex)
    {
        var toInk = Mix(shadeHex, LineInk, 0.5);
        return Luma(toInk) < Luma(shadeHex) ? toInk : Mix(shadeHex, "#140a12", 0.5);
    }

    private static double Luma(string hex)
    {
        var c = Parse(hex);
        return 0.2126 * c[0] + 0.7152 * c[1] + 0.0722 * c[2];
    }

    /// <summary>Blends two "#rrggbb" colours; t = 0 gives a, t = 1 gives b.</summary>
    public static string Mix(string a, string b, double t)
    {
        var ca = Parse(a);
        var cb = Parse(b);
        Span<int> mixed = stackalloc int[3];
        for (var i = 0; i < 3; i++) mixed[i] = (int)Math.Round(ca[i] + (cb[i] - ca[i]) * t);
        return $"#{mixed[0]:x2}{mixed[1]:x2}{mixed[2]:x2}";
    }

    private static int[] Parse(string hex)
    {
        if (hex.Length != 7 || hex[0] != '#') throw new FormatException($"not a #rrggbb colour: {hex}");
        return
        [
            int.Parse(hex.AsSpan(1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(hex.AsSpan(3, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(hex.AsSpan(5, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
        ];
    }
}
