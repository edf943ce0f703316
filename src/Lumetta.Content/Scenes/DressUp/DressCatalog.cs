using System.Numerics;
using Lumetta.Content.Scenes.Decoration;
using static Lumetta.Content.Art.Palette;

namespace Lumetta.Content.Scenes.DressUp;

/// <summary>
/// Everything the dress-up tray offers, by category in tray order, and where on the girl each
/// category's zone lies. Every item is drawn in the girls' shared 8 x 15 frame around its zone's
/// centre, so a worn item sits where it belongs on any of them.
/// </summary>
public static class DressCatalog
{
    /// <param name="Name">the category, as the tray group and the game name it</param>
    /// <param name="ZoneAt">the zone's centre in the girl's frame, where the items' pictures are centred</param>
    /// <param name="ZoneSize">the drop zone's box in the girl's frame</param>
    /// <param name="Part">a point of the girl the zone must cover, in her frame</param>
    /// <param name="IconArea">the part of each item's picture its tray icon shows (fractions from the top left), or the whole</param>
    public sealed record Category(string Name, Vector2 ZoneAt, Vector2 ZoneSize, Vector2 Part, IReadOnlyList<WornLook> Looks,
        (float Left, float Top, float Right, float Bottom)? IconArea = null);

    /// <summary>One earring of the pair, the right one: the pair side by side would be two specks at the slot's edges.</summary>
    static readonly (float, float, float, float) OneEarring = (0.8f, 0.1f, 1f, 0.95f);

    public static readonly IReadOnlyList<Category> Categories =
    [
        new("dress", new(0f, -1.9f), new(3.4f, 5f), new(0f, -1.2f),
        [
            new("dress/dressSkater", Dresses[3], Cream), new("dress/dressSkater", Dresses[4], Coral),
            new("dress/dressGown", Dresses[1], Butter), new("dress/dressGown", Dresses[7], Pink),
            new("dress/dressTutu", Dresses[0], Cream), new("dress/dressTutu", Dresses[8], Butter),
        ]),
        new("glasses", new(0f, 3.55f), new(3.2f, 1.3f), new(0f, 3.54f),
        [
            new("dress/glassesRound", Rose, Turquoise), new("dress/glassesRound", Turquoise, Butter), new("dress/glassesRound", Sunflower, Pink),
            new("dress/glassesHeart", Coral, Pink), new("dress/glassesHeart", Lavender, Lilac), new("dress/glassesHeart", Berry, Butter),
        ]),
        new("necklace", new(0f, 0.4f), new(1.6f, 1.4f), new(0f, 0.4f),
        [
            new("dress/necklacePearls", Pearl, Pearl), new("dress/necklacePearls", Pink, Pink), new("dress/necklacePearls", Lilac, Lilac),
            new("dress/necklaceHeart", Berry, Gold), new("dress/necklaceHeart", Turquoise, Silver), new("dress/necklaceHeart", Sunflower, Gold),
        ]),
        new("earings", new(0f, 3.0f), new(4.2f, 1.2f), new(1.86f, 3.3f),
        [
            new("dress/earringsHoops", Gold, Gold), new("dress/earringsHoops", Silver, Silver), new("dress/earringsHoops", Rose, Rose),
            new("dress/earringsDrops", Turquoise, Pearl), new("dress/earringsDrops", Lavender, Pearl), new("dress/earringsDrops", Coral, Pearl),
        ], OneEarring),
        new("mufler", new(0f, 0.5f), new(2.4f, 2.8f), new(0f, 1.2f),
        [
            new("dress/scarfKnit", Coral, Cream), new("dress/scarfKnit", Lavender, Cream), new("dress/scarfKnit", Denim, Butter),
            new("dress/scarfSilk", Mint, Rose), new("dress/scarfSilk", Butter, Turquoise), new("dress/scarfSilk", Pink, Lavender),
        ]),
        new("bag", new(1.9f, -2.8f), new(2.2f, 2.6f), new(1.75f, -2.15f),
        [
            new("dress/bagHandbag", Berry, Sunflower), new("dress/bagHandbag", Turquoise, Cream), new("dress/bagHandbag", Lavender, Butter),
            new("dress/bagStar", Sunflower, Rose), new("dress/bagStar", Pink, Turquoise), new("dress/bagStar", Mint, Coral),
        ]),
        new("cap", new(0f, 6.0f), new(4.8f, 3f), new(0f, 6.6f),
        [
            new("dress/capBaseball", Turquoise, Cream), new("dress/capBaseball", Coral, Butter), new("dress/capBaseball", Denim, Cream),
            new("dress/capBeret", Lavender, Pink), new("dress/capBeret", Berry, Cream), new("dress/capBeret", Mint, Coral),
        ]),
    ];
}
