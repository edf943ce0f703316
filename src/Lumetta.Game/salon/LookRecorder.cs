using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Storage;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>
/// What the girl wears when a salon level completes, kept for the next levels: the spa keeps her haircut, the
/// styling levels her hair and its decorations, the makeup level her makeup, each
/// read from the pictures she shows, so only what she ended up with counts. Each scene's row of the salon
/// scenes' table names what it keeps; the rest of the look stays as she came in.
/// </summary>
public static class LookRecorder
{
    /// <summary>The level is complete: it is marked done, and what the scene worked on of her look is kept.</summary>
    public static void Record(level3 c)
    {
        var prefs = c.Runtime.Prefs;
        LevelProgress.Complete(prefs, c.Runtime.Scenes.ActiveSceneName);
        c.Scene?.Keep?.Invoke(c, prefs);
    }

    /// <summary>Her hair's style and colour, read from the hair she shows, and the decorations placed on it.</summary>
    public static void Hair(level3 c, Preferences prefs)
    {
        var hair = c.styleBack.GetComponent<SpriteRenderer>()!.Sprite;
        var colours = c.colourSets;
        int? style = null, colour = null;
        for (var s = 0; s < colours.Length && style is null; s++)
        {
            if (s < c.hairStyleSprites.Length && ReferenceEquals(c.hairStyleSprites[s], hair)) style = s;
            else if (Array.IndexOf(colours[s], hair) is var k and >= 0) (style, colour) = (s, k);
        }
        var decorations = new List<CarriedDecoration>();
        foreach (var placed in c.decoParent.Transform.Children)
        {
            var deco = placed.GameObject;
            if (!deco.ActiveSelf || !(deco.CompareTag(level3.LockTag) || deco.CompareTag(level3.FinishTag))) continue;
            var picture = Array.IndexOf(c.hairBandSprite, deco.GetComponent<SpriteRenderer>()?.Sprite);
            if (picture < 0) continue;
            // Kept in her head's frame: where on her head it sits, and how large beside her head.
            var head = c.headAnchor.Transform;
            var at = head.InverseTransformPoint(placed.Position);
            decorations.Add(new CarriedDecoration(picture, new Vector2(at.X, at.Y), placed.LossyScale.X / head.LossyScale.X));
        }
        // Hair she did not restyle (no style found) keeps what she came in with.
        CarriedLook.WriteHair(prefs, style, colour, decorations);
    }

    /// <summary>The areas the scissors or the shaver left cut (their masks on), which she keeps into the next levels.</summary>
    public static void Cut(level3 c, Preferences prefs)
    {
        var cut = new[] { c.maskScissor, c.maskShaver }
            .SelectMany(g => g.Transform.Children).Where(a => a.GameObject.GetComponent<SpriteMask>() is { Enabled: true })
            .Select(a => a.GameObject.Name);
        CarriedLook.WriteCut(prefs, cut);
    }
}
