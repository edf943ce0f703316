using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using static Lumetta.Content.Art.Palette;

namespace Lumetta.Content.Scenes.Decoration;

/// <summary>
/// The sixteen hair decorations of the style tray, in tray order and in groups by kind: bands (the
/// group "decoB", which ends with "bunty", the button that puts on the band chosen last again), clips,
/// bows, flowers, and tiaras with a crown.
/// </summary>
public static class HairDecorations
{
    /// <summary>One group of the tray: its name, which the game reads, and its pictures.</summary>
    public sealed record Group(string Name, IReadOnlyList<WornLook> Looks);

    /// <summary>The picture the template holds before any band is chosen: "bunty" shows and copies it.</summary>
    public static readonly WornLook TemplateLook = new("deco/band", Coral, Butter);

    public static readonly IReadOnlyList<Group> Groups =
    [
        new(Game.salon.level3.BandGroup, [new("deco/band", Rose, Cream), new("deco/band", Turquoise, Butter), new("deco/band", Lavender, Pink)]),
        new("decoC", [new("deco/clip", Sunflower, Cream), new("deco/clip", Mint, Rose), new("deco/clip", Coral, Butter)]),
        new("decoW", [new("deco/bow", Berry, Cream), new("deco/bow", Turquoise, Cream), new("deco/bow", Lilac, Pink)]),
        new("decoF", [new("deco/flower", Pearl, Sunflower), new("deco/flower", Pink, Butter), new("deco/flower", Lilac, Sunflower)]),
        new("decoT", [new("deco/tiara", Silver, Turquoise), new("deco/tiara", Pink, Berry), new("deco/crown", Gold, Berry)]),
    ];

    /// <summary>How many decoration buttons the tray shows: every look, and "bunty".</summary>
    public static int Count => Groups.Sum(g => g.Looks.Count) + 1;

    /// <summary>Every look in tray order; its index is the picture number the game reads from a button's icon.</summary>
    public static IReadOnlyList<WornLook> Looks => Groups.SelectMany(g => g.Looks).ToArray();

    /// <summary>The pictures the controller chooses from (<c>hairBandSprite</c>), by picture number.</summary>
    public static Sprite[] Sprites(SceneKit kit) => Looks.Select(l => l.Sprite(kit)).ToArray();
}
