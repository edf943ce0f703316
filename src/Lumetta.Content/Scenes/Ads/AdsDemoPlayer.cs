/*
 * Runs the demo's interstitial on fixed waits instead of watching for states. Each object is
 * looked up by its name just before the tap, and a tap is skipped when nothing is found, so the
 * run reaches its end either way.
 */
using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>Opens an interstitial, presses its card, waits out the countdown and closes it.</summary>
public sealed class AdsDemoPlayer : AutoPlayer
{
    public override string SceneName => AdsDemoScene.SceneName;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(1.2f);
        if (play.Find("showInterstitial") is { } show) yield return play.Tap(show);
        yield return play.Seconds(1f);
        if (play.Find("adCard") is { } card) yield return play.Tap(card);
        yield return play.Seconds(3f);
        if (play.Find("adClose") is { } close) yield return play.Tap(close);
        yield return play.Seconds(0.5f);
    }
}
