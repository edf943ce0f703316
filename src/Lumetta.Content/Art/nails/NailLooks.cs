using System.Numerics;
using static Lumetta.Content.Art.Palette;

namespace Lumetta.Content.Art.Nails;

/// <summary>
/// How the nails level looks: the hands with their cushion, the polishes of the tray with their bottles,
/// and the decorations that sit on a nail. Names and colours all come from the palette.
/// </summary>
public static class NailLooks
{
    public const string HandsArt = "nails/hands", CushionArt = "nails/cushion", PolishArt = "nails/polish",
        BottleArt = "nails/bottle", BrushArt = "nails/brush", FigureNailsArt = "nails/figureNails";

    /// <summary>Where "nails/figureNails" sits on a girl's figure, in the figure's units: the picture is the
    /// piece of her 800 x 1500 frame around both hands (art pixels 180 to 620 across, 900 to 1020 down), so
    /// her polish shows on her fingertips wherever the whole girl is drawn.</summary>
    public static readonly Vector2 FigureNailsAt = new(0f, (750f - 960f) / 100f);

    /// <summary>The polishes of the tray, in tray order: the smooth ones from red round the colour wheel
    /// to plum, then the two glitters and the two-tone.</summary>
    public static readonly IReadOnlyList<NailPolish> Polishes =
    [
        NailPolish.Cream(Named(Lipsticks, "Cherry")),
        NailPolish.Cream(Rose),
        NailPolish.Cream(Coral),
        NailPolish.Cream(Sunflower),
        NailPolish.Cream(TealMint),
        NailPolish.Cream(Turquoise),
        NailPolish.Cream(Named(Dresses, "Sky")),
        NailPolish.Cream(Lavender),
        NailPolish.Cream(Named(Lipsticks, "Plum")),
        NailPolish.Glitter(Named(Dresses, "Bubblegum"), Gold),
        NailPolish.Glitter(Gold, Silver),
        NailPolish.TwoTone(StyleColors.Single(c => c.IsTwoTone)),
    ];

    /// <summary>The decorations of the tray, in tray order: gems, a star, flowers, stripes and a bow. Each
    /// picture is 120 x 120 and sits on a nail at <see cref="NailPlace.DecorationScale"/>.</summary>
    public static readonly IReadOnlyList<NailDecoration> Decorations =
    [
        new("Diamond", "nails/decoGem", Named(Stones, "Diamond"), Pearl),
        new("Sapphire", "nails/decoGem", Named(Stones, "Sapphire"), Pearl),
        new("Ruby Heart", "nails/decoHeart", Named(Stones, "Ruby"), Pearl),
        new("Gold Star", "nails/decoStar", Gold, Pearl),
        new("Daisy", "nails/decoFlower", Pearl, Sunflower),
        new("Blossom", "nails/decoFlower", Pink, Butter),
        new("Candy Stripes", "nails/decoStripes", Rose, Pearl),
        new("Gold Stripes", "nails/decoStripes", Gold, Sunflower),
        new("Bow", "nails/decoBow", Berry, Pink),
    ];

    /// <summary>One nail (or any rectangle of the hands picture) in a polish: the picture a card over it reveals.</summary>
    public static IReadOnlyDictionary<string, string> PolishTokens(NailPolish polish, NailBox crop)
    {
        var tokens = new Dictionary<string, string>(PolishTokens(polish));
        foreach (var (name, value) in crop.CropTokens()) tokens[name] = value;
        return tokens;
    }

    /// <summary>Every token of the polish templates (the nails, the bottle, the brush) for one polish.</summary>
    public static IReadOnlyDictionary<string, string> PolishTokens(NailPolish polish) => new Dictionary<string, string>
    {
        ["polish"] = polish.Hex,
        ["polishShade"] = polish.ShadeHex,
        ["polishLine"] = polish.LineHex,
        ["polishTip"] = polish.TipHex,
        ["polishTipShade"] = polish.TipShadeHex,
        ["glitter"] = polish.GlitterHex ?? polish.Hex,
        ["glitterOpacity"] = polish.GlitterHex is null ? "0" : "1",
    };

    /// <summary>The tokens of the hands picture for one of the four girls: her skin, her nails bare and
    /// her dress at the cuffs.</summary>
    public static IReadOnlyDictionary<string, string> HandsTokens(int girl)
    {
        var look = Girls[girl];
        return new Dictionary<string, string>(DressTokens(look.Dress, look.Trim))
        {
            ["skin"] = look.Skin.Hex,
            ["skinShade"] = look.Skin.ShadeHex,
            ["skinLine"] = look.Skin.LineHex,
            // A bare nail is the skin a little paler and pinker, so it shows on every skin tone.
            ["nail"] = Mix(look.Skin.Hex, "#ffc9d3", 0.6),
            ["nailShade"] = Mix(look.Skin.ShadeHex, "#f0a3b3", 0.5),
        };
    }

    static Swatch Named(IReadOnlyList<Swatch> swatches, string name) => swatches.Single(s => s.Name == name);
}
