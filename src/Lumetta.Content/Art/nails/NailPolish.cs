namespace Lumetta.Content.Art.Nails;

/// <summary>How a polish lies on the nail: one smooth colour, a colour full of glitter, or a colour
/// with its tips in a second one.</summary>
public enum PolishKind { Cream, Glitter, TwoTone }

/// <summary>
/// A nail polish: its colour with the shaded side, the colour of the tips with theirs (the same as the
/// colour unless it is a two-tone) and the colour of its glitter (none unless it is a glitter).
/// </summary>
public sealed record NailPolish(string Name, PolishKind Kind, string Hex, string ShadeHex, string TipHex, string TipShadeHex, string? GlitterHex)
{
    /// <summary>The outline of a nail painted in this polish, warm like every other outline.</summary>
    public string LineHex => Palette.Outline(ShadeHex);

    /// <summary>A smooth polish in one swatch.</summary>
    public static NailPolish Cream(Swatch color) =>
        new(color.Name, PolishKind.Cream, color.Hex, color.ShadeHex, color.Hex, color.ShadeHex, null);

    /// <summary>A swatch full of glitter in a second colour (white sparkles always show among it).</summary>
    public static NailPolish Glitter(Swatch color, Swatch glitter) =>
        new(color.Name + " Glitter", PolishKind.Glitter, color.Hex, color.ShadeHex, color.Hex, color.ShadeHex, glitter.Hex);

    /// <summary>A two-tone hair colour laid on the nail: the roots' colour over the nail, the ends' at the tips.</summary>
    public static NailPolish TwoTone(HairColor color) =>
        new(color.Name, PolishKind.TwoTone, color.Hex, color.ShadeHex, color.TipHex, Palette.Mix(color.TipHex, color.ShadeHex, 0.5), null);
}
