namespace Lumetta.Game.platform.ads;

/// <summary>A loaded full-window ad of the simulated network; one class serves all four formats.</summary>
sealed class SimulatedFullScreenAd(SimulatedAdNetwork network, AdFormat format, string adUnitId, int product, bool isTest)
    : IInterstitialAd, IRewardedAd, IRewardedInterstitialAd, IAppOpenAd
{
    public AdFormat Format { get; } = format;
    public string AdUnitId { get; } = adUnitId;
    public int Product { get; } = product;
    public bool IsTest { get; } = isTest;

    // Written under the network's lock.
    internal bool Shown;
    internal bool Destroyed;

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action<AdValue>? OnAdPaid;

    public bool CanShowAd() => network.CanShow(this);

    public void Show() => network.Present(this, null);

    public void Show(Action<Reward> onUserEarnedReward) => network.Present(this, onUserEarnedReward);

    /// <summary>The handle can no longer be shown; an ad already on screen plays out.</summary>
    public void Destroy() => network.DestroyAd(this);

    internal void RaiseOpened() => OnAdFullScreenContentOpened?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseImpression() => OnAdImpressionRecorded?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaiseFailed(AdError error) => OnAdFullScreenContentFailed?.Invoke(error);
    internal void RaisePaid(AdValue value) => OnAdPaid?.Invoke(value);
}
