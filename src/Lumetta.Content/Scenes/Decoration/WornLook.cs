using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Decoration;

/// <summary>One thing to wear or to put in her hair: a template drawn in two named colours.</summary>
/// <param name="Art">the template, "group/name"</param>
/// <param name="Main">its cloth, metal or felt</param>
/// <param name="Accent">its trim, stones or lenses</param>
public sealed record WornLook(string Art, Swatch Main, Swatch Accent)
{
    /// <summary>Dresses take the dress template's tokens; everything else the accessory's.</summary>
    public IReadOnlyDictionary<string, string> Tokens =>
        Art.StartsWith("dress/dress", StringComparison.Ordinal) ? Palette.DressTokens(Main, Accent) : Palette.ItemTokens(Main, Accent);

    public Sprite Sprite(SceneKit kit) => kit.ArtSprite(Art, Tokens);

    public override string ToString() => $"{Art} in {Main.Name} with {Accent.Name}";
}
