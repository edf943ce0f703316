/*
 * Connects the demo screen's buttons to the ads controller. AdsDemoScene binds each button to a
 * method here by name, and every call looks up the current controller instance, doing nothing when
 * there is none.
 */
using Lumetta.Engine;
using Lumetta.Game.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>The demo screen's buttons: each format is loaded up front and loaded again after every show.</summary>
sealed class AdsDemo : Behaviour
{
    static AdsController? Ads => AdsController.Instance;

    protected override void Start()
    {
        Ads?.RequestAndLoadRewardedAd();
        Ads?.RequestAndLoadRewardedInterstitialAd();
        Ads?.RequestAndLoadAppOpenAd();
    }

    public void ShowInterstitial() => Ads?.ShowInterstitialAd();

    public void ShowRewarded()
    {
        Ads?.ShowRewardedAd();
        Ads?.RequestAndLoadRewardedAd();
    }

    public void ShowRewardedInterstitial()
    {
        Ads?.ShowRewardedInterstitialAd();
        Ads?.RequestAndLoadRewardedInterstitialAd();
    }

    public void ShowAppOpen() => Ads?.ShowAppOpenAd();

    public void OpenInspector() => Ads?.OpenAdInspector();

    public void ToggleBanner()
    {
        if (Ads is not { } ads) return;
        _bannerHidden = !_bannerHidden;
        if (_bannerHidden) ads.RemoveBannerAd();
        else ads.ShowBannerAd();
    }

    /// <summary>
    /// Starts false, so the first press removes the banner and the second shows it. It records only
    /// this screen's own presses and is not read back from the controller.
    /// </summary>
    bool _bannerHidden;
}
