/*
 * Drives the placeholder scene by yielding a wait and then a tap.
 */
using System.Collections;
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta.Content.Scenes.Placeholder;

/// <summary>Waits a moment, then taps the Play button.</summary>
public sealed class PlaceholderPlayer : AutoPlayer
{
    public override string SceneName => GameContent.PlaceholderScene;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(1f);
        var button = play.Find("play");
        // With no button found, tapping the origin still serves, since PlaceholderTap takes a
        // release anywhere.
        yield return play.Tap(button?.Transform.Position ?? Vector3.Zero);
    }
}
