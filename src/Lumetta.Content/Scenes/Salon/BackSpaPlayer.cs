using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// Plays the short spa through the finger: presses the button the hand points at, runs the shampoo
/// and the shower over every foam piece, rubs the towel and the dryer on the head, and presses the
/// arrow between them.
/// </summary>
public sealed class BackSpaPlayer : AutoPlayer
{
    /// <summary>The hand points a little above and left of the button it means.</summary>
    static readonly Vector3 HandToButton = new(0.3f, -1.2f, 0f);

    public override string SceneName => SceneNames.BackSpa;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return PressPointedButton(play, "shampoo");
        yield return play.Seconds(0.3f);
        yield return OverFoam(play);
        yield return PressPointedButton(play, "shower");
        yield return play.Seconds(0.3f);
        yield return OverFoam(play);
        yield return PressPointedButton(play, "towel");
        yield return RubHead(play, "towel");
        yield return play.Seconds(0.3f);
        yield return play.Until(() => Active(play, "arrowR"), 5f, "the right arrow");
        if (play.Find("arrowR") is not { } arrow) yield break;
        play.Note("press the right arrow");
        yield return play.Tap(arrow);
        yield return PressPointedButton(play, "dryer");
        yield return RubHead(play, "dryer");
        yield return play.Until(() => play.SceneChanged, 3f, "the next scene");
    }

    static bool Active(AutoplayContext play, string name) => play.Find(name) is not null;

    static IEnumerator PressPointedButton(AutoplayContext play, string what)
    {
        yield return play.Until(() => Active(play, "handIndi"), 10f, "the hand over the " + what + " button");
        if (play.Find("handIndi") is not { } hand) yield break;
        yield return play.Seconds(0.2f);
        play.Note("press the " + what + " button");
        yield return play.Tap(hand.Transform.Position + HandToButton);
    }

    /// <summary>Holds the finger down and glides over each foam piece in turn.</summary>
    static IEnumerator OverFoam(AutoplayContext play)
    {
        var pieces = play.Find("foamPieces");
        if (pieces is null) yield break;
        play.Note("rub over the foam");
        var spots = pieces.Transform.Children.Select(p => p.Position).ToArray();
        var from = spots[0] + new Vector3(0f, 1.5f, 0f);
        play.PointAt(from);
        play.Down();
        yield return null;
        foreach (var spot in spots)
        {
            yield return Glide(play, from, spot, 0.12f);
            from = spot;
        }
        play.Up();
        yield return null;
    }

    static IEnumerator Glide(AutoplayContext play, Vector3 from, Vector3 to, float seconds)
    {
        var start = play.Runtime.Time.PreciseRealTime;
        while (true)
        {
            var t = (float)Math.Min(1.0, (play.Runtime.Time.PreciseRealTime - start) / seconds);
            play.PointAt(Vector3.Lerp(from, to, t));
            yield return null;
            if (t >= 1f) yield break;
        }
    }

    /// <summary>Rubs small circles on the head until the status bar has shown and gone again (the stage is done).</summary>
    static IEnumerator RubHead(AutoplayContext play, string what)
    {
        var head = play.Find("headCollider")?.Transform.Position ?? Vector3.Zero;
        play.Note("rub the head with the " + what);
        var start = play.Runtime.Time.PreciseRealTime;
        var barSeen = false;
        bool done()
        {
            var bar = Active(play, "statusSlider");
            barSeen |= bar;
            return barSeen && !bar;
        }
        play.PointAt(head);
        play.Down();
        yield return null;
        while (!done() && play.Runtime.Time.PreciseRealTime - start < 30.0)
        {
            var a = (float)((play.Runtime.Time.PreciseRealTime - start) * Math.PI * 3);
            play.PointAt(head + new Vector3(MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.4f, 0f));
            yield return null;
        }
        if (!done()) play.Note("gave up rubbing with the " + what);
        play.Up();
        yield return null;
    }
}
