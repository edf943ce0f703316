using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;
using Lumetta.Game.shell;

namespace Lumetta.Game.ads;

/// <summary>
/// The short break a scene takes after a completed salon level: the ad panel covers the screen and
/// game time stands still for two real seconds, then the interstitial is asked for. The level selection
/// and the salon scenes both run this one sequence as their <c>showInterAd</c>, so they cannot drift.
/// </summary>
public static class InterstitialBreak
{
    /// <summary>Real seconds the panel stays up.</summary>
    public const float PanelSeconds = 2f;

    /// <summary>
    /// At the controller's creation: when a break is owed, clears the flag (so it is owed at most once)
    /// and starts the owner's <c>showInterAd</c> sequence.
    /// </summary>
    public static void StartIfOwed(Behaviour owner)
    {
        var prefs = owner.Runtime.Prefs;
        if (prefs.GetInt(PrefKeys.InterAd) != 1) return;
        prefs.SetInt(PrefKeys.InterAd, 0);
        owner.StartSequence("showInterAd");
    }

    /// <summary>
    /// The break itself; skipped silently without an ads controller, a panel, or any interstitial loaded this run.
    /// However it ends (its owner deactivated or destroyed mid-break stops it), game time runs again.
    /// </summary>
    public static IEnumerator Run(Runtime runtime, GameObject? adPanel)
    {
        var ads = AdsController.Instance;
        if (ads is null || adPanel is null || ads.interstitialAd is null) yield break;
        adPanel.SetActive(true);
        runtime.Time.TimeScale = 0f;
        try
        {
            yield return Wait.RealSeconds(PanelSeconds);
        }
        finally
        {
            runtime.Time.TimeScale = 1f;
            adPanel.SetActive(false);
        }
        ads.ShowInterstitialAd();
    }
}
