using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>
/// Keeps what the girl wears when a salon level completes: the styling levels keep her hair and its
/// decorations, the makeup level her makeup, the dress-up her outfit, each read from the pictures she
/// shows, so only what she ended up with counts. The rest of the look stays as she came in.
/// </summary>
public static class LookRecorder
{
    /// <summary>The level is complete: it is marked done, and what she wears is kept.</summary>
    public static void Record(level3 c)
    {
        var prefs = c.Runtime.Prefs;
        LevelProgress.Complete(prefs, c.Runtime.Scenes.ActiveSceneName);
        var look = CarriedLook.Read(prefs);
        look = c.sceneStage is { } stage ? stage.Keep(look) : c.Runtime.Scenes.ActiveSceneName switch
        {
            SceneNames.Level1 or SceneNames.Level2 => Hair(c, look),
            SceneNames.Level3 => Makeup(c, look),
            SceneNames.Level4 => Outfit(c, look),
            _ => look,
        };
        look.Write(prefs);
    }

    static CarriedLook Hair(level3 c, CarriedLook look)
    {
        // A styling stage built without her hair (a test's fixture) has nothing to keep.
        if (c.styleBack?.GetComponent<SpriteRenderer>()?.Sprite is not { } hair) return look;
        var colours = new[]
        {
            c.colorStyle1, c.colorStyle2, c.colorStyle3, c.colorStyle4, c.colorStyle5, c.colorStyle6,
            c.colorStyle7, c.colorStyle8, c.colorStyle9, c.colorStyle10, c.colorStyle11, c.colorStyle12,
        };
        int? style = null, colour = null;
        for (var s = 0; s < colours.Length && style is null; s++)
        {
            if (s < c.hairStyleSprites.Length && ReferenceEquals(c.hairStyleSprites[s], hair)) style = s;
            else if (Array.IndexOf(colours[s], hair) is var k and >= 0) (style, colour) = (s, k);
        }
        // Hair she did not restyle keeps what she came in with.
        if (style is null) (style, colour) = (look.HairStyle, look.HairColour);

        var decorations = new List<CarriedDecoration>();
        foreach (var placed in c.decoParent?.Transform.Children ?? [])
        {
            var deco = placed.GameObject;
            if (!deco.ActiveSelf || !(deco.CompareTag(level3.LockTag) || deco.CompareTag(level3.FinishTag))) continue;
            var picture = Array.IndexOf(c.hairBandSprite, deco.GetComponent<SpriteRenderer>()?.Sprite);
            if (picture < 0) continue;
            var at = placed.LocalPosition;
            decorations.Add(new CarriedDecoration(picture, new Vector2(at.X, at.Y), placed.LocalScale.X));
        }
        return look with { HairStyle = style, HairColour = colour, Decorations = decorations };
    }

    static CarriedLook Makeup(level3 c, CarriedLook look)
    {
        var makeup = new int?[level3.MakeupKinds.Count];
        for (var kind = 0; kind < makeup.Length && kind < c.makeupArray.Length; kind++)
        {
            if (c.makeupArray[kind].GetComponent<SpriteRenderer>() is not { } layer) continue;
            var colour = Array.IndexOf(level3.MakeupKinds[kind].Colours(c), layer.Sprite);
            // Eye shade shows, once fixed, as seen with her eyes open.
            if (colour < 0 && kind == level3.EyeShadeKind) colour = Array.IndexOf(c.eyeShadadesOpenSprites, layer.Sprite);
            if (layer.Enabled && c.makeupArray[kind].ActiveSelf && colour >= 0) makeup[kind] = colour;
        }
        return look with { Makeup = makeup, Lens = Worn(c.lens, c.lensSprites), Stone = Worn(c.stones, c.stoneSprites) };
    }

    static int? Worn(GameObject? layer, Sprite[] pictures) =>
        layer is { ActiveSelf: true } && Array.IndexOf(pictures, layer.GetComponent<SpriteRenderer>()?.Sprite) is var n and >= 0 ? n : null;

    static CarriedLook Outfit(level3 c, CarriedLook look)
    {
        var outfit = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var category in level3.DressCategories)
        {
            if (category.Zone >= c.decoParentArray.Length) continue;
            var pictures = category.Pictures(c);
            foreach (var worn in c.decoParentArray[category.Zone].Transform.Children)
                if (worn.GameObject.ActiveSelf && Array.IndexOf(pictures, worn.GameObject.GetComponent<SpriteRenderer>()?.Sprite) is var item and >= 0)
                    outfit[category.Name] = item;
        }
        return look with { Outfit = outfit };
    }
}
