using Lumetta.Game.platform.ads;

namespace Lumetta.Game.ads;

/// <summary>The banner at the bottom of the screen.</summary>
public partial class AdsController
{
    /// <summary>Set while the game has taken the banner off the screen (a new banner shows once loaded).</summary>
    bool bannerRemoved;

    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        bannerView?.Destroy();
        bannerRemoved = false;
        var size = network.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth);
        var banner = network.CreateBannerView(bannerAdUnitId, size, AdPosition.Bottom);
        bannerView = banner;
        banner.OnBannerAdLoaded += () => OnGameThread(() =>
        {
            PrintStatus("Banner ad loaded.");
            OnAdLoadedEvent.Invoke();
        });
        banner.OnBannerAdLoadFailed += error => OnGameThread(() =>
        {
            PrintStatus("Banner ad failed to load with error: " + error.Message);
            OnAdFailedToLoadEvent.Invoke();
        });
        banner.OnAdFullScreenContentOpened += () => OnGameThread(() =>
        {
            PrintStatus("Banner ad opening.");
            OnAdOpeningEvent.Invoke();
        });
        banner.OnAdFullScreenContentClosed += () => OnGameThread(() =>
        {
            PrintStatus("Banner ad closed.");
            OnAdClosedEvent.Invoke();
        });
        banner.OnAdPaid += value => OnGameThread(() => PrintStatus(PaidLine("Banner ad received a paid event.", value)));
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Before the first banner exists (the menu can start before the network is ready) this only logs.</summary>
    public void ShowBannerAd()
    {
        if (bannerView is null)
        {
            Log.Info("Banner ad could not be shown: there is no banner yet.");
            return;
        }
        bannerRemoved = false;
        if (_waitingForConsent) _bannerHeldForConsent = true;
        else bannerView.Show();
    }

    public void RemoveBannerAd()
    {
        if (bannerView is null) return;
        bannerRemoved = true;
        bannerView.Hide();
    }

    /// <summary>
    /// A phone's banner is a view of its own over the game, so a read of the game's screen never holds it.
    /// Ours is drawn with the game, so it steps aside for the frame whose screen is read; true when it did
    /// (not when there is no banner or the game has taken it off), and then <see cref="BannerBackAfterScreenRead"/> brings it back.
    /// </summary>
    public bool StepBannerAsideForScreenRead()
    {
        if (bannerView is null || bannerRemoved) return false;
        bannerView.Hide();
        return true;
    }

    public void BannerBackAfterScreenRead()
    {
        if (!bannerRemoved) bannerView?.Show();
    }

    public void DestroyBannerAd() => bannerView?.Destroy();
}
