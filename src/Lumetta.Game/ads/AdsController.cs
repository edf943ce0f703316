using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.platform.ads;
using Lumetta.Game.shell;

namespace Lumetta.Game.ads;

/// <summary>
/// The one object through which the game talks to the ad network. The first scene that holds one
/// creates the live controller, which survives every scene change; later copies remove themselves.
/// Every network callback is brought to the game thread before it touches state.
/// </summary>
public partial class AdsController : Behaviour
{
    public static AdsController? Instance
    {
        get => Runtime.Current.Singletons.Get<AdsController>();
        set => Runtime.Current.Singletons.Set(value);
    }

    /// <summary>The ad network, wired by the scene.</summary>
    public IAdNetwork network = null!;

    /// <summary>The local clock app-open expiry is measured against (a fixed clock in tests).</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    public readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);
    public DateTime appOpenExpireTime;

    public IBannerView? bannerView;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedAd;
    public IRewardedInterstitialAd? rewardedInterstitialAd;
    public IAppOpenAd? appOpenAd;

    public UiEvent OnAdLoadedEvent = new();
    public UiEvent OnAdFailedToLoadEvent = new();
    public UiEvent OnAdOpeningEvent = new();
    public UiEvent OnAdFailedToShowEvent = new();
    public UiEvent OnUserEarnedRewardEvent = new();
    public UiEvent OnAdClosedEvent = new();

    bool _listening;

    protected override void OnCreate()
    {
        if (Instance is { } live && live != this)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        Runtime.KeepAcrossScenes(GameObject);
        Instance = this;
    }

    protected override void Start()
    {
        network.SetiOSAppPauseOnBackground(true);
        network.SetRequestConfiguration(new RequestConfiguration
        {
            TagForChildDirectedTreatment = TagForChildDirectedTreatment.Unspecified,
            TestDeviceIds = testDeviceIds,
        });
        network.Initialize(HandleInitCompleteAction);
        network.AppStateNotifier.AppStateChanged += OnAppStateChanged;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) network.AppStateNotifier.AppStateChanged -= OnAppStateChanged;
    }

    /// <summary>May run on a network thread: only the log is written here, the loads go to the game thread.</summary>
    void HandleInitCompleteAction(InitializationStatus status)
    {
        Log.Info("Initialization complete.");
        OnGameThread(LoadFirstAdsOrWait);
    }

    void OnAppStateChanged(AppState state) => OnGameThread(() => Log.Info("App State is " + state));

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        network.OpenAdInspector(error => OnGameThread(() =>
        {
            if (error is not null) PrintStatus("Ad inspector failed to open with error: " + error);
            else PrintStatus("Ad inspector opened successfully.");
        }));
    }

    public void LoadConsentScene() => Scenes.Load(consentSceneName);

    public void setAdOpenBoolOn() => Prefs.SetInt(PrefKeys.AppOpenAd, 0);

    public void PrintStatus(string message) => Log.Info(message);

    public AdRequest CreateAdRequest() => new AdRequest().AddKeyword(adRequestKeyword);

    /// <summary>Runs a network callback's work on the game thread, unless the controller is gone by then.</summary>
    void OnGameThread(Action action) => network.Executor.RunOnMainThread(() =>
    {
        if (!IsDestroyed) action();
    });

    static string PaidLine(string line, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, AdLogTexts.PaidFormat, line, value.CurrencyCode, value.Value);
}
