namespace Lumetta.Content.Art;

/// <summary>Colours of the things she wears and puts in her hair.</summary>
public static partial class Palette
{
    public static readonly Swatch Pearl = new("Pearl", "#fff4e6", "#e6cfb6");
    public static readonly Swatch Gold = new("Gold", "#ffd45c", "#e0a92c");
    public static readonly Swatch Silver = new("Silver", "#eef0f6", "#c4c8d6");
    public static readonly Swatch Denim = new("Denim", "#7fa7e0", "#5a83c2");

    /// <summary>
    /// The tokens of an accessory template (glasses, jewellery, scarves, bags, caps, hair ornaments):
    /// its main colour with shade and outline, and one accent for the details.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ItemTokens(Swatch item, Swatch accent) => new Dictionary<string, string>
    {
        ["item"] = item.Hex,
        ["itemShade"] = item.ShadeHex,
        ["itemLine"] = item.LineHex,
        ["accent"] = accent.Hex,
    };
}
