using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>What a player does about ads: sits through a break, and closes a full-window ad with its close button once it shows.</summary>
static class AdPlaySteps
{
    /// <summary>An interstitial break's panel covers the scene.</summary>
    public static bool BreakOn(AutoplayContext play) => play.Find(AdBreakPanel.ObjectName) is not null;

    /// <summary>A full-window ad is over everything.</summary>
    public static bool FullScreenOn(AutoplayContext play) => play.Find("adFullScreen") is not null;

    /// <summary>Waits out the countdown, presses the close button and waits for the ad to go.</summary>
    public static IEnumerator Close(AutoplayContext play)
    {
        play.Note("wait for the ad's close button");
        yield return play.Until(() => play.Find("adClose") is not null || !FullScreenOn(play), 20f, "the ad's close button");
        if (play.Find("adClose") is not { } close) yield break;
        play.Note("close the ad");
        yield return play.Tap(close);
        yield return play.Until(() => !FullScreenOn(play), 5f, "the ad to close");
    }
}
