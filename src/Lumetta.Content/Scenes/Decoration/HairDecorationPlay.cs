using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Decoration;

/// <summary>
/// The hair-decoration part of the styling players: three decorations carried onto the hair, one let
/// go on her face (it falls and goes), the first band dragged from the hair straight onto the bin, the tick.
/// </summary>
public static class HairDecorationPlay
{
    /// <summary>The slots on the first decoration page: three bands and "bunty".</summary>
    const int FirstBand = level3.FirstDecoSlot, SecondBand = FirstBand + 1, ThirdBand = FirstBand + 2, SameAgain = FirstBand + 3;

    public static IEnumerator Decorate(AutoplayContext play)
    {
        var first = Button(play, FirstBand);
        yield return play.Until(() => first.GetComponent<Image>()!.RaycastTarget, 5f, "the decoration buttons");
        yield return play.Seconds(0.3f);
        var spots = HairSpots(play);

        play.Note("put a band on the hair");
        yield return Carry(play, FirstBand, spots[0]);
        var band = Placed(play);
        play.Note("put a second band on the hair");
        yield return Carry(play, SecondBand, spots[1]);
        play.Note("put the same band again on the hair");
        yield return Carry(play, SameAgain, spots[2]);
        play.Note("let a band go on her face");
        yield return Carry(play, ThirdBand, Face(play));
        yield return play.Seconds(0.6f);

        if (band is not null)
        {
            // Off the hair it is a loose decoration: one press shows the bin, and the same gesture drops it there.
            play.Note("drag the first band from the hair onto the bin");
            yield return BinPlay.Drop(play, band, band.Transform.Position, "the band");
        }

        yield return play.Until(() => play.Find("tickBtn3") is not null, 5f, "the decoration tick");
        play.Note("press the decoration tick");
        yield return play.Tap(play.Find("tickBtn3")!);
    }

    static GameObject Button(AutoplayContext play, int slot) => level3.Instance!.styleBtns[slot];

    /// <summary>The copy the last release left on the hair, if it stayed (one let go elsewhere is on its way out).</summary>
    static GameObject? Placed(AutoplayContext play) =>
        level3.Instance!.currentDeco is { IsDestroyPending: false } deco ? deco : null;

    /// <summary>Carries a button's copy to a point, holds it there a moment, lets go and waits for the hair to close.</summary>
    static IEnumerator Carry(AutoplayContext play, int slot, Vector3 to)
    {
        yield return play.Drag(Button(play, slot).Transform.Position, to, 0.6f, release: false);
        yield return play.Seconds(0.15f);
        play.Up();
        yield return play.Seconds(1f);
    }

    /// <summary>The middle of her face, between the locks.</summary>
    static Vector3 Face(AutoplayContext play) =>
        Vector3.Transform(new Vector3(0f, 3.6f, 0f), level3.Instance!.girl.Transform.LocalToWorldMatrix);

    /// <summary>Where on her head the three decorations should go, in her frame: left, crown, right.</summary>
    static readonly Vector2[] Wanted = [new(-2f, 5f), new(0f, 6.6f), new(2f, 5f)];

    /// <summary>How far apart, in her frame, the spots are: more than a band's width.</summary>
    const float Apart = 2.3f;

    /// <summary>Three spots well inside the styled hair's picture, each nearest its wanted place and well apart from the others.</summary>
    static Vector3[] HairSpots(AutoplayContext play)
    {
        var hair = level3.Instance!.decoParent;
        var sprite = hair.GetComponent<SpriteRenderer>()!.Sprite!;
        var solid = new List<Vector2>();
        for (var x = -3f; x <= 3f; x += 0.2f)
            for (var y = 2.5f; y <= 7.2f; y += 0.2f)
                if (Solid(sprite, x, y)) solid.Add(new Vector2(x, y));
        var chosen = new List<Vector2>();
        foreach (var wanted in Wanted)
        {
            var free = solid.Where(p => chosen.All(c => Vector2.Distance(c, p) > Apart)).ToList();
            chosen.Add(free.Count == 0 ? wanted : free.MinBy(p => Vector2.Distance(p, wanted)));
        }
        return chosen.Select(p => Vector3.Transform(new Vector3(p, 0f), hair.Transform.LocalToWorldMatrix)).ToArray();
    }

    /// <summary>Hair all round a point, so a copy held there lies on it.</summary>
    static bool Solid(Sprite sprite, float x, float y)
    {
        for (var dx = -0.3f; dx <= 0.3f; dx += 0.3f)
            for (var dy = -0.3f; dy <= 0.3f; dy += 0.3f)
                if (sprite.AlphaAt(x + dx, y + dy) < 0.9f) return false;
        return true;
    }
}
