namespace Lumetta.Content.Art.Nails;

/// <summary>
/// A decoration that sits on a nail: its name, its template and the two colours it is drawn in. Its
/// picture is also its tray icon, as the hair decorations' are.
/// </summary>
public sealed record NailDecoration(string Name, string Art, Swatch Main, Swatch Accent)
{
    /// <summary>Every decoration template takes the accessory tokens.</summary>
    public IReadOnlyDictionary<string, string> Tokens => Palette.ItemTokens(Main, Accent);
}
