/*
 * Serves as the caller's handle to one simulated banner. Its methods pass the view itself to the
 * network, which keeps the banner's state in the fields here and calls the Raise methods from
 * scheduled actions to fire the events.
 */
namespace Lumetta.Game.platform.ads;

/// <summary>A banner of the simulated network: on screen once loaded, until hidden or destroyed.</summary>
sealed class SimulatedBannerView(SimulatedAdNetwork network, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    public string AdUnitId { get; } = adUnitId;
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;

    // Written under the network's lock.
    internal bool Loaded;
    /// <summary>
    /// Independent of Loaded, so a banner hidden before its load finishes stays hidden afterwards.
    /// </summary>
    internal bool Hidden;
    /// <summary>
    /// Read when a pending load finishes, so that the load cannot bring the banner back.
    /// </summary>
    internal bool Destroyed;
    internal int Product;
    internal bool IsTest;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    /// <summary>
    /// Opened and closed refer to the landing card that a press brings up.
    /// </summary>
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdValue>? OnAdPaid;

    public void LoadAd(AdRequest request) => network.LoadBanner(this, request);

    public void Show() => network.SetBannerHidden(this, false);

    public void Hide() => network.SetBannerHidden(this, true);

    public void Destroy() => network.DestroyBanner(this);

    internal void RaiseLoaded() => OnBannerAdLoaded?.Invoke();
    internal void RaiseLoadFailed(AdError error) => OnBannerAdLoadFailed?.Invoke(error);
    internal void RaiseOpened() => OnAdFullScreenContentOpened?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaisePaid(AdValue value) => OnAdPaid?.Invoke(value);
}
