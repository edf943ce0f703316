using System.Collections;
using System.Numerics;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;
using static Lumetta.Content.Scenes.Salon.SalonPlaySteps;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// Plays the short spa through the finger: presses the button the hand points at, runs the shampoo
/// and the shower over every foam piece, rubs the towel and the dryer on the head, and presses the
/// arrow between them.
/// </summary>
public sealed class BackSpaPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.BackSpa;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return Press(play, "shampoo");
        yield return play.Seconds(0.3f);
        yield return OverFoam(play);
        yield return Press(play, "shower");
        yield return play.Seconds(0.3f);
        yield return OverFoam(play);
        yield return Press(play, "towel");
        yield return RubHead(play, "towel");
        yield return play.Seconds(0.3f);
        yield return PressArrow(play, "arrowR", "the right arrow", pause: 0f);
        yield return Press(play, "dryer");
        yield return RubHead(play, "dryer");
        yield return play.Until(() => play.SceneChanged, 3f, "the next scene");
    }

    static IEnumerator Press(AutoplayContext play, string what) => PressPointedButton(play, what, pause: 0.2f, after: 0f);

    /// <summary>Holds the finger down and glides over each foam piece in turn.</summary>
    static IEnumerator OverFoam(AutoplayContext play)
    {
        var pieces = play.Find("foamPieces");
        if (pieces is null) yield break;
        play.Note("rub over the foam");
        yield return Over(play, pieces.Transform.Children.Select(p => p.Position).ToArray(), lift: 1.5f, glide: 0.12f, pause: 0f);
        yield return null;
    }

    /// <summary>Rubs small circles on the head until the status bar has shown and gone again (the stage is done).</summary>
    static IEnumerator RubHead(AutoplayContext play, string what)
    {
        var head = play.Find("headCollider")?.Transform.Position ?? Vector3.Zero;
        yield return RubUntilDone(play, head, new Vector2(0.6f, 0.4f), "rub the head with the " + what, "the " + what);
        yield return null;
    }
}
