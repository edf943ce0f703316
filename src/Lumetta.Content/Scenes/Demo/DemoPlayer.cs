/*
 * Acts out the demo for autoplay: Play waits briefly, drags the slider if the scene has one, then
 * taps the button, looking each object up by name and skipping a step whose object is not found.
 */
using System.Collections;
using System.Numerics;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta.Content.Scenes.Demo;

/// <summary>Slides the slider to the right, then presses the button twice.</summary>
public sealed class DemoPlayer : AutoPlayer
{
    public override string SceneName => DemoScene.SceneName;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(0.5f);
        if (play.Find("slider") is { } slider)
        {
            var at = slider.Transform.Position;
            // The track reaches 3.5 world units either side of its middle, so both ends of the
            // drag lie on it; the changed value also stops the slider's own drift.
            yield return play.Drag(at + new Vector3(-2.5f, 0f, 0f), at + new Vector3(3f, 0f, 0f), 1f);
        }
        for (var i = 0; i < 2; i++)
        {
            yield return play.Seconds(0.6f);
            if (play.Find("celebrate") is { } button) yield return play.Tap(button);
        }
        yield return play.Seconds(1.5f);
    }
}
