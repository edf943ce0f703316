namespace Lumetta.Content.Art;

/// <summary>The kitchen's named colours: the batter and its three colourings, and the decoration shades.</summary>
public static partial class Palette
{
    public static readonly Swatch Batter = new("Batter", "#ffe3a8", "#f2c27a");
    public static readonly Swatch Flour = new("Flour", "#ffffff", "#e8dccf");
    public static readonly Swatch Sugar = new("Sugar", "#fffdf8", "#e6e3ee");
    public static readonly Swatch Milk = new("Milk", "#ffffff", "#e6eef5");
    public static readonly Swatch Cocoa = new("Cocoa", "#a0674a", "#6d3b2a");
    public static readonly Swatch Vanilla = new("Vanilla", "#8a5238", "#5a3130");

    /// <summary>The three colourings, one a small bowl: each layer of the cake comes out in one of them.</summary>
    public static readonly IReadOnlyList<Swatch> Colourings =
    [
        new("Strawberry", "#f7a8c4", "#e27a9f"),
        new("Pistachio", "#b6e6c9", "#86c9a4"),
        new("Blueberry", "#c8b6f0", "#9d86d8"),
    ];

    public static readonly IReadOnlyList<Swatch> Fruits =
    [
        new("Strawberry", "#ef4f6e", "#b3243f"),
        new("Blueberry", "#6f7fe0", "#3f4aa8"),
        new("Raspberry", "#f06292", "#b8336a"),
        new("Cherry", "#c2185b", "#7d0f3a"),
        new("Kiwi", "#a5d66b", "#6e9e3a"),
        new("Orange", "#ffa94d", "#e0761a"),
    ];

    public static readonly IReadOnlyList<Swatch> Chocolates =
    [
        new("Dark", "#6d3b2a", "#4a2418"),
        new("Milk", "#a0674a", "#744530"),
        new("White", "#fff1dc", "#d9c2a3"),
        new("Ruby", "#e88aa8", "#b95b7c"),
        new("Caramel", "#e0a24c", "#a86f25"),
        new("Mint", "#8fd8c0", "#4f9e86"),
    ];

    /// <summary>Sprinkle mixes: three colours each.</summary>
    public static readonly IReadOnlyList<(string Name, string A, string B, string C)> SprinkleMixes =
    [
        ("Rainbow", "#f48fb1", "#26c6da", "#ffc83d"),
        ("Berry", "#e0457b", "#b39ddb", "#f9c6d3"),
        ("Sea", "#26c6da", "#7fd1b9", "#ffffff"),
        ("Sunny", "#ffc83d", "#ff6f61", "#fff1a8"),
        ("Lilac", "#b39ddb", "#d7c4f0", "#f48fb1"),
        ("Choc", "#6d3b2a", "#fff1dc", "#e0a24c"),
    ];

    /// <summary>Candle looks: the wax and its stripe.</summary>
    public static readonly IReadOnlyList<(string Name, string Candle, string Stripe)> CandleLooks =
    [
        ("Mint", "#bfead8", "#f48fb1"),
        ("Pink", "#f9c6d3", "#ffffff"),
        ("Lilac", "#d7c4f0", "#ffc83d"),
        ("Sun", "#fff1a8", "#ff6f61"),
        ("Sky", "#c9ecf7", "#26c6da"),
        ("Peach", "#ffd5b8", "#b39ddb"),
    ];

    /// <summary>A property, not a field: the base swatches live in another part of this class, whose fields may not be set yet.</summary>
    public static IReadOnlyList<Swatch> Toppers => [Sunflower, Berry, Turquoise];

    /// <summary>The usual fill and shade tokens of the kitchen's templates.</summary>
    public static IReadOnlyDictionary<string, string> FillTokens(Swatch swatch) => new Dictionary<string, string>
    {
        ["fill"] = swatch.Hex,
        ["shade"] = swatch.ShadeHex,
    };
}
