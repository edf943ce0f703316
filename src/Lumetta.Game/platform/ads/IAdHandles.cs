namespace Lumetta.Game.platform.ads;

/// <summary>The events and life of every ad that covers the whole window.</summary>
public interface IFullScreenAd
{
    string AdUnitId { get; }

    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action<AdError>? OnAdFullScreenContentFailed;
    event Action<AdValue>? OnAdPaid;

    /// <summary>Loaded, not shown yet, not destroyed.</summary>
    bool CanShowAd();

    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<Reward> onUserEarnedReward);
}

public interface IRewardedInterstitialAd : IFullScreenAd
{
    void Show(Action<Reward> onUserEarnedReward);
}

public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}

/// <summary>A banner strip: shown once loaded until hidden or destroyed.</summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;
    event Action<AdError>? OnBannerAdLoadFailed;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdValue>? OnAdPaid;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}
