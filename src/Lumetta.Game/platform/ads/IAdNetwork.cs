namespace Lumetta.Game.platform.ads;

/// <summary>Runs actions on the game thread at its next frame; safe to call from any thread.</summary>
public interface IAdExecutor
{
    void RunOnMainThread(Action action);
}

/// <summary>Tells listeners when the app goes to the background and comes back.</summary>
public interface IAppStateNotifier
{
    event Action<AppState>? AppStateChanged;
}

/// <summary>
/// The advertising network as the game sees it. Every callback and ad event may arrive on a thread
/// other than the game thread; <see cref="Executor"/> brings work back to it.
/// </summary>
public interface IAdNetwork
{
    IAdExecutor Executor { get; }
    IAppStateNotifier AppStateNotifier { get; }

    /// <summary>On phones that support it, the app pauses while the ad network has it in the background.</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    void SetRequestConfiguration(RequestConfiguration configuration);

    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>The anchored adaptive banner size for the current orientation at that width (or <see cref="AdSize.FullWidth"/>).</summary>
    AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width);

    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);
    void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);
    void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded);
    void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>Opens the inspector; the callback runs when it closes (or could not open, with the error).</summary>
    void OpenAdInspector(Action<AdError?> onClosed);
}
