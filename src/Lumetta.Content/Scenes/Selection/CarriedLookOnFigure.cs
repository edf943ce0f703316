using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.DressUp;
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Scenes.Spa;
using Lumetta.Content.Scenes.Styling;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.selection;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>
/// Dresses a girl figure in the look she carries from the levels before: her styled and coloured
/// hair (also in her manager's sprites, which she is dressed in again when the scene starts), the
/// decorations in it ("headAnchor/hairDecorations"), her makeup layers on the face ("makeup_" + the kind, and
/// "lensLayer", "stonesLayer"), and her outfit, each item in a holder named after its category's zone
/// ("dressZone", ...) where the dress-up expects it. The scenes that work on a part take these over.
/// </summary>
static class CarriedLookOnFigure
{
    /// <summary>How many of each thing there are to carry, for checking what the preferences hold.</summary>
    public static readonly LookLimits Limits = new(
        GirlFigure.GirlCount, StyleLooks.StyleCount, StyleLooks.ColourCount, HairDecorations.Looks.Count,
        MakeupLooks.Kinds.Select(k => k.Shades.Count).ToArray(), Palette.Lenses.Count, Palette.Stones.Count,
        DressCatalog.Categories.ToDictionary(c => c.Name, c => c.Looks.Count), HairCuttingSet.AllAreas.Keys.ToHashSet(),
        NailLooks.Polishes.Count, NailLooks.Decorations.Count);

    /// <summary>The look the chosen girl carries, every number checked against what there is.</summary>
    public static CarriedLook Read(SceneKit kit) => CarriedLook.Read(kit.Runtime.Prefs, Limits, kit.Runtime.Log);

    public static void Dress(SceneKit kit, Node figure, girlManager manager, int girl, int baseOrder)
    {
        var look = Read(kit);
        Hair(kit, figure, manager, girl, look);
        Decorations(kit, figure, look, baseOrder);
        Makeup(kit, figure, look, baseOrder);
        Outfit(kit, figure, look, baseOrder);
        Nails.FigureNails.Paint(kit, figure, look.Nails, baseOrder);
    }

    static void Hair(SceneKit kit, Node figure, girlManager manager, int girl, CarriedLook look)
    {
        var (front, back) = (manager.hairSprites[girl], manager.hairBackSprites[girl]);
        if (look.HairStyle is { } style)
            (front, back) = look.HairColour is { } colour
                ? (StyleLooks.Front(kit, style, colour), StyleLooks.Back(kit, style, colour))
                : (StyleLooks.Front(kit, style), StyleLooks.Back(kit, style));
        // The cut she had at the spa, until a new style grows it out.
        (front, back) = (CutHair.Apply(kit, front, look.Cut), CutHair.Apply(kit, back, look.Cut));
        manager.hairSprites[girl] = front;
        manager.hairBackSprites[girl] = back;
        Picture(figure, "hair").Sprite = front;
        Picture(figure, "hairBack").Sprite = back;
    }

    static void Decorations(SceneKit kit, Node figure, CarriedLook look, int baseOrder)
    {
        var pictures = HairDecorations.Looks;
        // Kept in her head's frame, they go back through her head: on her hair, at her head's size.
        var holder = new Node(kit, figure.Transform.Find(GirlFigure.HeadAnchor)!.GameObject).Child("hairDecorations");
        foreach (var deco in look.Decorations.Where(d => d.Picture < pictures.Count))
            holder.Child("hairDecoration").Local(deco.At.X, deco.At.Y).Scale(deco.Scale)
                .Sprite(pictures[deco.Picture].Sprite(kit), baseOrder + HairDecorationTray.PlacedOrder - GirlFigure.BaseOrder);
    }

    static void Makeup(SceneKit kit, Node figure, CarriedLook look, int baseOrder)
    {
        var face = new Node(kit, figure.Transform.Find("face")!.GameObject);
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++)
        {
            var kindLook = MakeupLooks.Kinds[kind];
            if (look.MakeupOf(kind) is not { } colour || colour >= kindLook.Shades.Count) continue;
            var art = kind == MakeupStage.EyeShadeKind ? MakeupLooks.ShadeOpen : kindLook.Layer;
            // Lipstick rides on her mouth, so it goes where her mouth goes.
            var parent = kind == MakeupStage.LipstickKind ? new Node(kit, face.Transform.Find("mouth")!.GameObject) : face;
            parent.Child("makeup_" + MakeupStage.Kinds[kind].Parent).Local(kindLook.At.X, kindLook.At.Y)
                .Sprite(kit.ArtSprite(art, Palette.MakeupTokens(kindLook.Shades[colour])), baseOrder + kindLook.LayerOrder - GirlFigure.BaseOrder);
        }
        if (look.Lens is { } lens && lens < Palette.Lenses.Count)
            new Node(kit, face.Transform.Find("eyes/pupils")!.GameObject).Child("lensLayer").Local(MakeupLooks.LensAt.X, MakeupLooks.LensAt.Y)
                .Sprite(kit.ArtSprite("makeup/lens", Palette.MakeupTokens(Palette.Lenses[lens])), baseOrder + 7);
        if (look.Stone is { } stone && stone < Palette.Stones.Count)
            face.Child("stonesLayer").Local(MakeupLooks.StoneAt.X, MakeupLooks.StoneAt.Y).Scale(MakeupLooks.StoneScale)
                .Sprite(kit.ArtSprite("makeup/stone", Palette.MakeupTokens(Palette.Stones[stone])), baseOrder + 9);
    }

    static void Outfit(SceneKit kit, Node figure, CarriedLook look, int baseOrder)
    {
        for (var i = 0; i < DressCatalog.Categories.Count; i++)
        {
            var category = DressCatalog.Categories[i];
            if (!look.Outfit.TryGetValue(category.Name, out var item) || item >= category.Looks.Count) continue;
            var order = baseOrder + DressUpStage.Categories[i].Order - DressUpScene.GirlOrder;
            var worn = figure.Child(category.Name + "Zone").Local(category.ZoneAt.X, category.ZoneAt.Y)
                .Child(category.Name).Sprite(category.Looks[item].Sprite(kit), order);
            if (i != 0) continue;
            // A dress is worn in place of her own, and is kept out of the photo frame's cut like hers.
            worn.Masked(SpriteMaskInteraction.VisibleOutsideMask);
            figure.Transform.Find("dress")!.GameObject.SetActive(false);
        }
    }

    static SpriteRenderer Picture(Node figure, string part) => figure.Transform.Find(part)!.GameObject.GetComponent<SpriteRenderer>()!;
}
