namespace Lumetta.Game.ads;

/// <summary>
/// While the consent question waits for its answer no ad is loaded or shown: the first loads that the
/// network's start-up asks for wait for the answer, and a banner already up steps aside until then.
/// </summary>
public partial class AdsController
{
    bool _waitingForConsent;
    bool _firstLoadsDue;
    bool _bannerHeldForConsent;

    /// <summary>The consent question shows.</summary>
    public void HoldAdsForConsent()
    {
        _waitingForConsent = true;
        if (bannerView is null || bannerRemoved) return;
        bannerView.Hide();
        _bannerHeldForConsent = true;
    }

    /// <summary>The player answered: what waited is loaded or shown now.</summary>
    public void ConsentAnswered()
    {
        if (!_waitingForConsent) return;
        _waitingForConsent = false;
        if (_bannerHeldForConsent && !bannerRemoved) bannerView?.Show();
        _bannerHeldForConsent = false;
        if (!_firstLoadsDue) return;
        _firstLoadsDue = false;
        LoadFirstAds();
    }

    void LoadFirstAdsOrWait()
    {
        if (_waitingForConsent) _firstLoadsDue = true;
        else LoadFirstAds();
    }

    /// <summary>The only loads the game starts by itself.</summary>
    void LoadFirstAds()
    {
        RequestBannerAd();
        RequestAndLoadInterstitialAd();
    }
}
