using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Physics;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;
using Lumetta.Content.Scenes.Salon;
using static Lumetta.Content.Scenes.Salon.SalonPlaySteps;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// Plays the whole spa through the finger: presses every button the hand points at, lays and rinses
/// the layers piece by piece, rubs the head and face, pours the three ingredients and holds the mixer
/// in the bowl (twice), plucks the stray brow hairs, presses the arrows, then combs, cuts, shaves and
/// regrows the hair, presses the tick and takes a photo of her.
/// </summary>
public sealed class SpaPlayer : AutoPlayer
{
    /// <summary>The hand points just above things in the close-up.</summary>
    static readonly Vector3 HandToThing = new(0f, -0.6f, 0f);

    public override string SceneName => SceneNames.Level0;

    /// <summary>Set once the level-complete panel has shown its pulsing next button, the coins are told and the photo is taken.</summary>
    bool _reported;

    public override bool IsFinished(AutoplayContext play) => play.SceneChanged || _reported;

    static bool PanelDone(AutoplayContext play) => play.Find("continueBtn")?.GetComponent<HeartBeatAnimationEffect>() is not null;

    public override IEnumerator Play(AutoplayContext play)
    {
        _reported = false;
        yield return PressPointedButton(play, "shampoo");
        yield return OverPieces(play, "foamPieces", "the shampoo");
        yield return PressPointedButton(play, "shower");
        yield return OverPieces(play, "foamPieces", "the shower");
        yield return PressPointedButton(play, "towel");
        yield return RubUntilDone(play, Head(play), 0.6f, "the towel");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "dandruff comb");
        yield return RubUntilDone(play, Head(play), 0.6f, "the dandruff comb");
        yield return MixTheMask(play, "hair");
        Stage(play, "hair mask mixed");

        yield return PressPointedButton(play, "hair mask");
        yield return OverPieces(play, "hairMaskPieces", "the mask brush");
        yield return PressArrow(play, "arrowL", "arrowL");
        yield return PressPointedButton(play, "shower");
        yield return OverPieces(play, "hairMaskPieces", "the shower");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "dryer");
        yield return RubUntilDone(play, Head(play), 0.6f, "the dryer");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "hair steamer");
        yield return RubUntilDone(play, Head(play), 0.6f, "the hair steamer");
        Stage(play, "hair spa");

        yield return PressPointedButton(play, "soap");
        yield return OverPieces(play, "faceFoamPieces", "the soap");
        yield return PressArrow(play, "arrowL", "arrowL");
        yield return PressPointedButton(play, "shower");
        yield return OverPieces(play, "faceFoamPieces", "the shower");
        yield return PressPointedButton(play, "towel");
        yield return RubUntilDone(play, Face(play), 0.6f, "the towel");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "nose strip");
        yield return RubUntilDone(play, Nose(play), 0.25f, "the nose strip");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "scrub");
        yield return RubUntilDone(play, Face(play), 0.6f, "the scrub");
        yield return MixTheMask(play, "face");
        yield return PressPointedButton(play, "face mask");
        yield return OverPieces(play, "faceMaskPieces", "the mask brush");
        yield return PressArrow(play, "arrowL", "arrowL");
        yield return PressPointedButton(play, "shower");
        yield return OverPieces(play, "faceMaskPieces", "the shower");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "face steamer");
        yield return RubUntilDone(play, Face(play), 0.5f, "the face steamer");
        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "tweezers");
        yield return OverPieces(play, "maskTwizzer", "the tweezers");
        yield return PressPointedButton(play, "derma roller");
        yield return RubUntilDone(play, Face(play), 0.6f, "the derma roller");
        yield return PressPointedButton(play, "LED mask");
        yield return RubUntilDone(play, Face(play), 0.4f, "the LED mask");
        Stage(play, "face spa");

        yield return PressArrow(play, "arrowR", "arrowR");
        yield return PressPointedButton(play, "comb");
        yield return RubFor(play, play.Find("cuttingCollider")!.Transform.Position + new Vector3(0f, 1f, 0f), 0.8f, 2f, "comb the hair");
        yield return PressButton(play, "scissorBtn");
        // The scissors come up from below the ends, so they snip only the ends and not the stretch above.
        yield return OverAreas(play, "snip the lock ends", ["snipArea0", "snipArea1"], lift: -1.2f);
        yield return PressButton(play, "shaverBtn");
        yield return OverAreas(play, "shave the sides", ["shaveArea0", "shaveArea1"]);
        yield return PressButton(play, "growerBtn");
        yield return OverAreas(play, "grow the sides back", ["shaveArea0", "shaveArea1"]);
        Stage(play, "hair cutting");
        yield return play.Seconds(0.5f);
        play.Note("press the tick");
        yield return play.Tap(play.Find("tickBtn1")!);
        yield return play.Until(() => PanelDone(play), 15f, "the level-complete panel");
        Stage(play, "level complete with " + WalletRules.Format(WalletRules.Balance(play.Runtime.Prefs)) + " coins");
        yield return TakeAPhoto(play);
        _reported = true;
    }

    /// <summary>Frames her with the panel's camera button, saves the photo and waits for the note that it was kept.</summary>
    static IEnumerator TakeAPhoto(AutoplayContext play)
    {
        yield return play.Seconds(1f);
        play.Note("take a photo");
        yield return play.Tap(play.Find("cameraBtn")!);
        yield return play.Until(() => play.Find("saveBtn") is not null, 3f, "the save button");
        yield return play.Seconds(0.6f);
        if (play.Find("saveBtn") is not { } save) yield break;
        yield return play.Tap(save);
        yield return PanelPlaySteps.PhotoNote(play, 3f);
        yield return play.Seconds(0.5f);
    }

    static void Stage(AutoplayContext play, string what) =>
        play.Note(string.Create(CultureInfo.InvariantCulture, $"stage done: {what} at {play.Runtime.Time.Time:0} s"));

    static Vector3 Head(AutoplayContext play) => play.Find("headCollider")!.Transform.Position;

    /// <summary>The face's middle, where the scrub lies.</summary>
    static Vector3 Face(AutoplayContext play) => play.Find("faceScrub")!.Transform.Position;

    static Vector3 Nose(AutoplayContext play) => play.Find("blackHeads")!.Transform.Position;

    /// <summary>The spots a cutting tool has to touch: the middle of each area's trigger.</summary>
    static Vector3[] Spots(AutoplayContext play, params string[] names) =>
        names.Select(n => new Vector3(play.Find(n)!.GetComponent<Collider2D>()!.Bounds.Center, 0f)).ToArray();

    static IEnumerator PressButton(AutoplayContext play, string button)
    {
        play.Note("press " + button);
        yield return play.Tap(play.Find(button)!);
        yield return play.Seconds(0.3f);
    }

    /// <summary>Holds the finger down and glides over every piece of a layer in turn.</summary>
    static IEnumerator OverPieces(AutoplayContext play, string layer, string tool)
    {
        yield return play.Seconds(0.2f);
        var pieces = play.Find(layer);
        if (pieces is null)
        {
            play.Note("found no " + layer);
            yield break;
        }
        yield return Over(play, "go over " + layer + " with " + tool, pieces.Transform.Children.Select(p => p.Position).ToArray());
    }

    /// <summary>Glides over the spots, coming down onto the first from <paramref name="lift"/> above it (or up from below).</summary>
    /// <summary>Waits for a cutting tool's areas to come out (slow frames can keep them a moment), then goes over them.</summary>
    static IEnumerator OverAreas(AutoplayContext play, string what, string[] areas, float lift = 1.2f)
    {
        yield return play.Until(() => areas.All(a => play.Find(a) is not null), 5f, what + ": the areas");
        yield return Over(play, what, Spots(play, areas), lift);
    }

    static IEnumerator Over(AutoplayContext play, string what, Vector3[] spots, float lift = 1.2f)
    {
        play.Note(what);
        yield return SalonPlaySteps.Over(play, spots, lift, glide: 0.15f, pause: 0.05f);
        yield return play.Seconds(0.4f);
    }

    /// <summary>Rubs small circles around a point until the stage's bar has filled and gone.</summary>
    static IEnumerator RubUntilDone(AutoplayContext play, Vector3 at, float radius, string tool)
    {
        yield return SalonPlaySteps.RubUntilDone(play, at, Radii(radius), "rub with " + tool, tool);
        yield return play.Seconds(0.4f);
    }

    static IEnumerator RubFor(AutoplayContext play, Vector3 at, float radius, float seconds, string what)
    {
        play.Note(what);
        var end = play.Now + seconds;
        yield return Circle(play, at, Radii(radius), seconds, () => play.Now >= end);
        play.Up();
        yield return play.Seconds(0.4f);
    }

    /// <summary>The circles are a little flatter than round.</summary>
    static Vector2 Radii(float radius) => new(radius, radius * 0.7f);

    /// <summary>The close-up: each ingredient held over the bowl until poured, then the mixer held in it until mixed.</summary>
    static IEnumerator MixTheMask(AutoplayContext play, string which)
    {
        for (var i = 0; i < 3; i++)
        {
            yield return ThingPointedAt(play, "ingredient " + (i + 1) + " of the " + which + " mask");
            if (Hand(play, overTray: false) is not { } hand) yield break;
            var container = hand.Transform.Position + HandToThing;
            play.Note("pour ingredient " + (i + 1));
            var done = BarCameAndWent(play);
            yield return play.Drag(container, MaskCloseUp.PourSpot, 0.5f, release: false);
            if (i == 0)
            {
                // The first one is poured in two goes: set down half way, it goes back to its place as it stood.
                yield return Circle(play, MaskCloseUp.PourSpot, Radii(0.05f), 1f, done);
                play.Note("set ingredient 1 down half way");
                play.Up();
                yield return play.Seconds(0.6f);
                yield return play.Drag(container, MaskCloseUp.PourSpot, 0.5f, release: false);
            }
            yield return Circle(play, MaskCloseUp.PourSpot, Radii(0.05f), 10f, done);
            play.Up();
            yield return play.Seconds(0.2f);
        }

        yield return ThingPointedAt(play, "the mixer");
        if (Hand(play, overTray: false) is not { } mixerHand) yield break;
        play.Note("mix the " + which + " mask");
        var mixed = BarCameAndWent(play);
        var mixer = mixerHand.Transform.Position + HandToThing;
        play.PointAt(mixer);
        play.Down();
        yield return null;
        yield return Circle(play, mixer, Radii(0.3f), 15f, mixed);
        play.Up();
        yield return play.Seconds(0.3f);
    }

    static IEnumerator ThingPointedAt(AutoplayContext play, string what)
    {
        yield return play.Until(() => Hand(play, overTray: false) is not null, 10f, "the hand over " + what);
        yield return play.Seconds(0.3f);
    }
}
