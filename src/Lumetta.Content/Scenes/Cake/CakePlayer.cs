/*
 * Drives the cake scene as a player would, as a chain of coroutines that press, glide and lift one
 * finger. Play runs the steps in the order the kitchen offers them, and most steps first wait for
 * the pointing hand, which shows that the game is ready. Positions are read from live objects, so
 * a step looks up what it needs after that wait. A step that can't find its object ends early
 * without stopping Play, which goes on to the next one. The run is over when _done is set or the
 * scene changes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.cake;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;
using static Lumetta.Content.Scenes.Salon.SalonPlaySteps;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// Plays the kitchen through the finger: pours every ingredient (the first one is dropped beside its
/// silhouette once and comes back), holds the blender in the bowl, drags the three small bowls into
/// the oven, holds the oven (letting go once half way), creams the layers and stacks the loose ones,
/// decorates with items of every category (candles twice, so the second replaces the first), presses
/// the tick, feeds the girl the three slices and stops once the Next button pulses.
/// </summary>
public sealed class CakePlayer : AutoPlayer
{
    /// <summary>The hand hangs up and to the left of what it points at.</summary>
    static readonly Vector3 HandToItem = new(0.6f, -1f, 0f);
    /// <summary>
    /// Added to the hand's position to get the point to press: a hand at (1, 2) means a layer at
    /// (1.6, 1.7).
    /// </summary>
    static readonly Vector3 HandToLayer = new(0.6f, -0.3f, 0f);

    /// <summary>Category and item presses, in order: every category, the candles twice.</summary>
    static readonly (int Category, int Item)[] Decorations = [(0, 2), (1, 0), (2, 4), (3, 1), (3, 3), (4, 5)];

    bool _done;

    public override string SceneName => SceneNames.Level4Cake;

    public override bool IsFinished(AutoplayContext play) => play.SceneChanged || _done;

    public override IEnumerator Play(AutoplayContext play)
    {
        // Cleared here so that a second run of the same player doesn't count as finished from the
        // start.
        _done = false;
        for (var k = 0; k < BatterSet.IngredientNames.Count; k++)
        {
            yield return Pour(play, k, dropAwayFirst: k == 0);
            // Blending comes between the last ingredient for the mixing bowl and the colourings,
            // which go into the small bowls.
            if (k == level2.LastBowlIngredient) yield return Blend(play);
        }
        Stage(play, "batter");
        for (var i = 0; i < level2.SmallBowls; i++) yield return IntoOven(play, i);
        yield return Bake(play);
        Stage(play, "baking");
        for (var layer = 0; layer < level2.CakeLayers; layer++)
        {
            yield return Cream(play, layer);
            // The last layer has nothing left to go on top of it, so there is one stacking fewer
            // than there are creamings.
            if (layer < level2.CakeLayers - 1) yield return Stack(play);
        }
        Stage(play, "cream");
        yield return Decorate(play);
        Stage(play, "decoration");
        for (var s = 0; s < level2.Slices; s++) yield return Feed(play, s);
        // The button may exist before it matters; its enabled ScaleHelper2 is the sign that the
        // cake has been eaten.
        yield return play.Until(() => play.Find("NextBtn")?.GetComponent<ScaleHelper2>() is { Enabled: true }, 10f, "the Next button to pulse");
        Stage(play, "eating, the Next button pulses with " + play.Runtime.Prefs.GetInt(PrefKeys.TotalCoins) + " coins");
        _done = true;
    }

    static void Stage(AutoplayContext play, string what) => play.Note($"stage done: {what} at {play.Runtime.Time.Time:0} s");

    static GameObject? Hand(AutoplayContext play) => play.Find("handIndi");

    /// <summary>
    /// Waits up to 20 seconds for the hand, then 0.2 seconds more before the caller reads
    /// positions. The text is just for the wait's message.
    /// </summary>
    static IEnumerator WaitForHand(AutoplayContext play, string what)
    {
        yield return play.Until(() => Hand(play) is not null, 20f, "the hand over " + what);
        yield return play.Seconds(0.2f);
    }

    /// <summary>Presses at one point and glides the held finger to another.</summary>
    static IEnumerator PressAndGlide(AutoplayContext play, Vector3 from, Vector3 to, float seconds)
    {
        // The frame between pressing and gliding lets the game see the press at the starting point
        // before the finger moves.
        play.PointAt(from);
        play.Down();
        yield return null;
        yield return Glide(play, from, to, seconds);
    }

    /// <summary>
    /// Moves by elapsed time, not by frames: 0.25 s into a 0.5 s glide the finger is half way. The
    /// share is capped at 1 and the point is set before the check, so the finger rests exactly on
    /// the target for a frame. It stays down afterwards; lifting is up to the caller.
    /// </summary>
    static IEnumerator Glide(AutoplayContext play, Vector3 from, Vector3 to, float seconds)
    {
        var start = play.Now;
        while (true)
        {
            var t = (float)Math.Min(1.0, (play.Now - start) / seconds);
            play.PointAt(Vector3.Lerp(from, to, t));
            yield return null;
            if (t >= 1f) yield break;
        }
    }

    /// <summary>Keeps the finger down until the condition holds (or the limit), then lifts it.</summary>
    static IEnumerator HoldUntil(AutoplayContext play, Func<bool> done, float limit, string what)
    {
        yield return play.Until(done, limit, what);
        play.Up();
        yield return null;
    }

    static IEnumerator Pour(AutoplayContext play, int k, bool dropAwayFirst)
    {
        var name = BatterSet.IngredientNames[k];
        yield return WaitForHand(play, name);
        if (play.Find(name) is not { } ingredient) yield break;
        // Read before the ingredient is moved. After the deliberate miss it returns to this place,
        // so the same point serves for the second press.
        var rest = ingredient.Transform.Position;
        if (dropAwayFirst)
        {
            play.Note("drop the " + name + " beside its silhouette");
            // The miss goes 2.2 to the left and slightly up, and the hand's return then tells that
            // the ingredient can be taken again.
            yield return PressAndGlide(play, rest, rest + new Vector3(-2.2f, 0.3f, 0f), 0.4f);
            play.Up();
            yield return null;
            yield return WaitForHand(play, name + " again");
        }
        play.Note("pour the " + name);
        var shadowName = "shadow" + k.ToString(CultureInfo.InvariantCulture);
        play.PointAt(rest);
        play.Down();
        yield return null;
        // Silhouettes are built inactive, so this one is looked up after the press, not before. If
        // it isn't there the finger is lifted before leaving, or the next step would start with it
        // still down.
        if (play.Find(shadowName) is not { } shadow)
        {
            play.Up();
            yield break;
        }
        yield return Glide(play, rest, shadow.Transform.Position, 0.5f);
        // The silhouette goes the moment the pour begins.
        yield return HoldUntil(play, () => play.Find(shadowName) is null, 5f, "the " + name + " to pour");
    }

    static IEnumerator Blend(AutoplayContext play)
    {
        yield return WaitForHand(play, "the blender");
        if (play.Find(CakeNames.Blender) is not { } blender) yield break;
        play.Note("blend the batter");
        var done = BarCameAndWent(play);
        // The blender's body and its collider sit 0.9 below the object's own position, so that is
        // where the finger must press.
        var body = blender.Transform.Position + new Vector3(0f, -0.9f, 0f);
        play.PointAt(body);
        play.Down();
        yield return null;
        var start = play.Now;
        // Circles until the bar condition holds or 20 seconds have gone by; the finger is lifted
        // in both cases.
        while (!done() && play.Now - start < 20f)
        {
            // An angle of 3 pi a second is one and a half turns a second, on an ellipse 0.7 wide
            // and 0.3 high around (0.95, -0.3).
            var a = (float)((play.Now - start) * Math.PI * 3);
            play.PointAt(new Vector3(0.95f + 0.35f * MathF.Cos(a), -0.3f + 0.15f * MathF.Sin(a), 0f));
            yield return null;
        }
        play.Up();
        yield return null;
    }

    static IEnumerator IntoOven(AutoplayContext play, int bowl)
    {
        yield return WaitForHand(play, "small bowl " + bowl);
        if (Hand(play) is not { } hand || play.Find(CakeNames.Oven) is not { } oven) yield break;
        play.Note("put small bowl " + bowl + " into the oven");
        // The bowl is found from the hand that points at it; the bowl number serves just for the
        // messages.
        var tray = hand.Transform.Position + HandToItem;
        yield return PressAndGlide(play, tray, oven.Transform.Position, 0.5f);
        // Pressing the bowl points the hand at the oven; reaching the oven hides it.
        yield return HoldUntil(play, () => Hand(play) is null, 5f, "the bowl to reach the oven");
    }

    static IEnumerator Bake(AutoplayContext play)
    {
        yield return WaitForHand(play, "the oven");
        if (play.Find(CakeNames.Oven) is not { } oven) yield break;
        var at = oven.Transform.Position;
        // One condition, made before the first press, serves the whole baking, though it is asked
        // during the second hold alone.
        var done = BarCameAndWent(play);
        play.Note("hold the oven half way and let go");
        play.PointAt(at);
        play.Down();
        // Letting go after 4 seconds and pausing for 0.6 tries an interrupted hold; the second
        // press then carries on to the end.
        yield return play.Seconds(4f);
        play.Up();
        yield return play.Seconds(0.6f);
        play.Note("hold the oven until the cakes are baked");
        play.PointAt(at);
        play.Down();
        yield return HoldUntil(play, done, 15f, "the baking");
    }

    static IEnumerator Cream(AutoplayContext play, int layer)
    {
        yield return WaitForHand(play, "the cream cone");
        if (play.Find(CakeNames.Cone) is not { } cone || play.Find(CakeNames.Nozzle) is not { } nozzle) yield break;
        if (play.Find(CakeNames.FinalCake)?.Transform.GetChild(layer).Find("spots") is not { } spots) yield break;
        play.Note("cream layer " + layer);
        // The finger holds the cone, but the nozzle has to touch the spots. With the nozzle at
        // (-1, -2) from the cone, a spot at (0, 1) needs the finger at (1, 3).
        var tip = nozzle.Transform.Position - cone.Transform.Position;
        var from = cone.Transform.Position;
        play.PointAt(from);
        play.Down();
        yield return null;
        // The positions are copied into an array first, because the loop runs over many frames
        // while the game may change the spots.
        foreach (var spot in spots.Children.Select(s => s.Position).ToArray())
        {
            var to = spot - tip;
            yield return Glide(play, from, to, 0.35f);
            yield return play.Seconds(0.1f);
            from = to;
        }
        play.Up();
        yield return play.Seconds(0.3f);
    }

    static IEnumerator Stack(AutoplayContext play)
    {
        yield return WaitForHand(play, "the loose layer");
        if (Hand(play) is not { } hand || play.Find(CakeNames.FinalCake) is not { } cake) yield break;
        play.Note("stack a layer on the cake");
        var layer = hand.Transform.Position + HandToLayer;
        // Aims 1.5 above the cake's own position; the hand's disappearance then shows that the
        // layer has arrived.
        yield return PressAndGlide(play, layer, cake.Transform.Position + new Vector3(0f, 1.5f, 0f), 0.5f);
        yield return HoldUntil(play, () => Hand(play) is null, 5f, "the layer to reach the cake");
    }

    static IEnumerator Decorate(AutoplayContext play)
    {
        // The bar slides in, so being found isn't enough: it must lie within 0.01 of its resting
        // mark, or the taps would land where the controls no longer are.
        yield return play.Until(() => play.Find("gridBtns") is { } bar && play.Find("gridPos1") is { } spot
            && Vector3.Distance(bar.Transform.Position, spot.Transform.Position) < 0.01f, 20f, "the decoration bar");
        foreach (var (category, item) in Decorations)
        {
            var bar = play.Find("gridBtns");
            if (bar?.Transform.Find("categories/" + category) is not { } control) yield break;
            play.Note("choose decoration category " + category);
            yield return play.Tap(control.Position);
            // Gives the category's grid time to appear before an item is looked up in it by its
            // number as a name.
            yield return play.Seconds(0.7f);
            if (play.Find("grid" + category)?.Transform.Find(item.ToString(CultureInfo.InvariantCulture)) is not { } itemControl) yield break;
            play.Note("put item " + item + " of category " + category + " on the cake");
            yield return play.Tap(itemControl.Position);
            yield return play.Seconds(0.5f);
        }
        yield return play.Until(() => play.Find("tickBtnDec") is not null, 5f, "the tick");
        if (play.Find("tickBtnDec") is not { } tick) yield break;
        play.Note("press the tick");
        yield return play.Tap(tick);
    }

    static IEnumerator Feed(AutoplayContext play, int s)
    {
        // A slice is ready to be taken when its pulse is enabled, so this waits for that and not
        // for the hand.
        yield return play.Until(() => Slice(play, s)?.GetComponent<ScaleHelper2>() is { Enabled: true }, 20f, "slice " + s);
        yield return play.Seconds(0.2f);
        if (Slice(play, s) is not { } slice || play.Find(CakeNames.Mouth) is not { } mouth) yield break;
        play.Note("feed slice " + s);
        yield return PressAndGlide(play, slice.Transform.Position, mouth.Transform.Position, 0.6f);
        // Holding the slice points the hand at the mouth; reaching it hides the hand.
        yield return HoldUntil(play, () => Hand(play) is null, 5f, "the slice to reach the mouth");
        // Waits on the slice object already held, not on a new lookup, until it is switched off;
        // the next slice is tried after that.
        yield return play.Until(() => !slice.ActiveSelf, 6f, "slice " + s + " to be eaten");
    }

    /// <summary>
    /// Gives null when the plate isn't found, is empty or has too few children: with three slices,
    /// 2 is the last valid index and 3 gives null.
    /// </summary>
    static GameObject? Slice(AutoplayContext play, int s) =>
        play.Find("plate") is { Transform.ChildCount: > 0 } plate && s < plate.Transform.ChildCount ? plate.Transform.GetChild(s).GameObject : null;
}
