using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>The steps the salon's built-in players share: pressing what the hand points at, the arrows, and rubbing tools over the girl.</summary>
static class SalonPlaySteps
{
    /// <summary>The hand points a little above and left of the tray button it means.</summary>
    static readonly Vector3 HandToButton = new(0.3f, -1.2f, 0f);

    /// <summary>The tray lies below this height; the girl (and any close-up) above it.</summary>
    const float TrayTop = -5f;

    /// <summary>The pointing hand, when it is shown over the tray (or, with <paramref name="overTray"/> false, above it).</summary>
    public static GameObject? Hand(AutoplayContext play, bool overTray) =>
        play.Find("handIndi") is { } hand && hand.Transform.Position.Y < TrayTop == overTray ? hand : null;

    /// <summary>Waits for the hand to point at a tray button, lets it settle for <paramref name="pause"/>, presses the button and waits <paramref name="after"/>.</summary>
    public static IEnumerator PressPointedButton(AutoplayContext play, string what, float pause = 0.3f, float after = 0.3f)
    {
        yield return play.Until(() => Hand(play, overTray: true) is not null, 15f, "the hand over the " + what + " button");
        yield return play.Seconds(pause);
        if (Hand(play, overTray: true) is not { } hand) yield break;
        play.Note("press the " + what + " button");
        yield return play.Tap(hand.Transform.Position + HandToButton);
        if (after > 0f) yield return play.Seconds(after);
    }

    /// <summary>Waits for an arrow to show and presses it; <paramref name="what"/> names it in the notes.</summary>
    public static IEnumerator PressArrow(AutoplayContext play, string arrow, string what, float pause = 0.3f)
    {
        yield return play.Until(() => play.Find(arrow) is not null, 10f, what);
        if (pause > 0f) yield return play.Seconds(pause);
        if (play.Find(arrow) is not { } button) yield break;
        play.Note("press " + what);
        yield return play.Tap(button);
    }

    /// <summary>Holds the finger down from just above the first spot and glides over every spot in turn, then lifts it.</summary>
    public static IEnumerator Over(AutoplayContext play, Vector3[] spots, float lift, float glide, float pause)
    {
        var from = spots[0] + new Vector3(0f, lift, 0f);
        play.PointAt(from);
        play.Down();
        yield return null;
        foreach (var spot in spots)
        {
            yield return Glide(play, from, spot, glide);
            if (pause > 0f) yield return play.Seconds(pause);
            from = spot;
        }
        play.Up();
    }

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

    /// <summary>Waits for a sideways tray to come in and to end its glide from the far end.</summary>
    public static IEnumerator SidewaysTrayIn(AutoplayContext play)
    {
        yield return play.Until(() => play.Find("trayScrollView")?.GetComponent<ScrollRect>() is { Horizontal: true }, 10f, "the tray");
        yield return play.Seconds(1f);
    }

    /// <summary>Buttons this far inside the tray's ends count as in view.</summary>
    static readonly (float Left, float Right) InView = (SalonStage.ViewX - 4.2f, SalonStage.ViewX + 4.2f);

    /// <summary>Drags a sideways tray until the button is in view.</summary>
    public static IEnumerator ScrollTrayTo(AutoplayContext play, GameObject button)
    {
        var y = play.Find("trayScrollView")!.Transform.Position.Y;
        for (var tries = 0; tries < 12; tries++)
        {
            var x = button.Transform.Position.X;
            if (x > InView.Left && x < InView.Right) yield break;
            var by = Math.Clamp(SalonStage.ViewX - x, -4f, 4f);
            var from = new Vector3(SalonStage.ViewX - by / 2f, y, 0f);
            yield return play.Drag(from, from + new Vector3(by, 0f, 0f), 0.3f);
            yield return play.Seconds(0.1f);
        }
    }

    /// <summary>How far the finger moves a frame while painting, in world units.</summary>
    const float StrokeStep = 0.2f;

    /// <summary>Moves the held finger from one point to another a small step a frame, as a brush stroke.</summary>
    public static IEnumerator Stroke(AutoplayContext play, Vector3 from, Vector3 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / StrokeStep));
        for (var i = 1; i <= steps; i++)
        {
            play.PointAt(Vector3.Lerp(from, to, (float)i / steps));
            yield return null;
        }
    }

    /// <summary>True once the status bar has been seen and is gone again: the stage it showed is done.</summary>
    public static Func<bool> BarCameAndWent(AutoplayContext play)
    {
        var seen = false;
        return () =>
        {
            var shown = play.Find("statusSlider") is not null;
            seen |= shown;
            return seen && !shown;
        };
    }

    /// <summary>Rubs small ellipses around a point until the stage's bar has filled and gone (or 30 s), then lifts the finger.</summary>
    public static IEnumerator RubUntilDone(AutoplayContext play, Vector3 at, Vector2 radii, string note, string tool)
    {
        play.Note(note);
        var done = BarCameAndWent(play);
        yield return Circle(play, at, radii, 30f, done);
        if (!done()) play.Note("gave up rubbing with " + tool);
        play.Up();
    }

    /// <summary>Holds the finger down at a point and circles it until <paramref name="done"/> or <paramref name="limit"/> game seconds; the finger stays down.</summary>
    public static IEnumerator Circle(AutoplayContext play, Vector3 at, Vector2 radii, float limit, Func<bool> done)
    {
        var start = play.Now;
        play.PointAt(at);
        play.Down();
        yield return null;
        while (!done() && play.Now - start < limit)
        {
            var a = (float)((play.Now - start) * Math.PI * 3);
            play.PointAt(at + new Vector3(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y, 0f));
            yield return null;
        }
    }
}
