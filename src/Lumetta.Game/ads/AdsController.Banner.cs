using Lumetta.Game.platform.ads;

namespace Lumetta.Game.ads;

/// <summary>The banner at the bottom of the screen.</summary>
public partial class AdsController
{
    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        bannerView?.Destroy();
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
        bannerView.Show();
    }

    public void RemoveBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd() => bannerView?.Destroy();
}
