using Lumetta.Engine;

namespace Lumetta.Game.platform.ads;

/// <summary>
/// A local ad network that behaves like a real one: it answers after a seeded delay of a few hundred
/// milliseconds on a worker thread (never the game thread), fills requests according to its mode,
/// keeps what it shows in <see cref="Screen"/> for the game's content to draw, and takes the player's
/// presses on its ads through <see cref="ClickFullScreen"/>, <see cref="CloseFullScreen"/>,
/// <see cref="ClickBanner"/> and <see cref="CloseInspector"/>.
/// </summary>
public sealed partial class SimulatedAdNetwork : IAdNetwork, IAdExecutor, IAppStateNotifier
{
    /// <summary>How many made-up products the ads advertise.</summary>
    public const int ProductCount = 3;

    readonly object _gate = new();
    readonly Runtime _runtime;
    readonly Random _random;
    readonly List<UnitRecord> _units = new();
    readonly List<SimulatedBannerView> _banners = new();
    RequestConfiguration _configuration = new();
    bool _pauseOnBackground;
    bool _initialized;
    bool _focusWatched;
    Presentation? _onScreen;
    Action<AdError?>? _inspectorClosed;

    public SimulatedAdNetwork(Runtime runtime, SimulatedAdNetworkOptions options, IAdScheduler scheduler)
    {
        _runtime = runtime;
        Options = options;
        Scheduler = scheduler;
        _random = new Random(options.Seed);
    }

    public SimulatedAdNetworkOptions Options { get; }
    public IAdScheduler Scheduler { get; }
    public IAdExecutor Executor => this;
    public IAppStateNotifier AppStateNotifier => this;

    public event Action<AppState>? AppStateChanged;

    void IAdExecutor.RunOnMainThread(Action action) => _runtime.MainThread.Post(action);

    public void SetiOSAppPauseOnBackground(bool pause)
    {
        lock (_gate) _pauseOnBackground = pause;
    }

    public void SetRequestConfiguration(RequestConfiguration configuration)
    {
        lock (_gate) _configuration = configuration;
    }

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        lock (_gate)
        {
            if (!_focusWatched) _runtime.Pointer.FocusChanged += OnFocusChanged;
            _focusWatched = true;
        }
        After(LoadDelay(), () =>
        {
            lock (_gate) _initialized = true;
            onComplete(Options.Mode == AdNetworkMode.Off
                ? new InitializationStatus(false, "No ad network: ads are off.")
                : new InitializationStatus(true, "Simulated ad network ready."));
        });
    }

    /// <summary>The window's focus stands for the app going to the background and coming back.</summary>
    void OnFocusChanged(bool toBackground)
    {
        var state = toBackground ? AppState.Background : AppState.Foreground;
        After(EventDelay(), () => AppStateChanged?.Invoke(state));
    }

    /// <summary>About one sixth of the width, as phones' adaptive banners are; full width is the 1080-pixel view.</summary>
    public AdSize GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(int width)
    {
        var w = width == AdSize.FullWidth ? 1080 : Math.Clamp(width, 1, 1080);
        return new AdSize(w, Math.Clamp((int)Math.Round(w / 6.4), 50, 288));
    }

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        AdError? error;
        lock (_gate)
        {
            error = Options.Mode == AdNetworkMode.Off ? new AdError(0, "There is no ad network to inspect.")
                : !_initialized ? new AdError(1, "The ad network is not initialized yet.")
                : _inspectorClosed is not null ? new AdError(2, "The ad inspector is already open.")
                : null;
            if (error is null) _inspectorClosed = onClosed;
        }
        if (error is not null) After(EventDelay(), () => onClosed(error));
    }

    /// <summary>The player closed the inspector overlay.</summary>
    public void CloseInspector()
    {
        Action<AdError?>? closed;
        lock (_gate)
        {
            closed = _inspectorClosed;
            _inspectorClosed = null;
        }
        if (closed is not null) After(EventDelay(), () => closed(null));
    }

    /// <summary>What is on screen now: the visible banner, a full-window ad, the inspector.</summary>
    public AdScreen Screen
    {
        get
        {
            lock (_gate)
            {
                BannerOnScreen? banner = null;
                for (var i = _banners.Count - 1; i >= 0 && banner is null; i--)
                {
                    var b = _banners[i];
                    if (b.Loaded && !b.Hidden) banner = new BannerOnScreen(b.AdUnitId, b.Size, b.Position, b.Product, b.IsTest);
                }
                var full = _onScreen is { } p
                    ? new FullScreenOnScreen(p.Format, p.AdUnitId, p.Product, p.IsTest, p.SecondsLeft(Scheduler.Elapsed),
                        p.Countdown, p.SecondsLeft(Scheduler.Elapsed) <= 0, p.RewardAmount)
                    : null;
                var inspector = _inspectorClosed is null ? null
                    : new InspectorOnScreen(_units.Select(u => u.Report()).ToList(), _configuration, _pauseOnBackground, Options.Mode);
                return new AdScreen(banner, full, inspector);
            }
        }
    }

    void After(TimeSpan delay, Action action) => Scheduler.Schedule(delay, action);

    TimeSpan LoadDelay()
    {
        lock (_gate) return TimeSpan.FromMilliseconds(_random.Next(200, 500));
    }

    TimeSpan EventDelay()
    {
        lock (_gate) return TimeSpan.FromMilliseconds(_random.Next(20, 80));
    }

    /// <summary>Decides a load: an error by mode or by the fill rate, or null when filled.</summary>
    AdError? Answer(string adUnitId, AdFormat format)
    {
        lock (_gate)
        {
            var error = Options.Mode switch
            {
                AdNetworkMode.Off => new AdError(2, "Network error: there is no ad network."),
                AdNetworkMode.Fail => new AdError(0, "Internal error: the ad server could not answer the request."),
                _ => _random.NextDouble() < Options.FillRate ? null : new AdError(3, "No fill."),
            };
            var unit = Unit(adUnitId, format);
            unit.State = error is null ? "loaded" : "failed to load";
            unit.LastError = error?.Message ?? unit.LastError;
            return error;
        }
    }

    /// <summary>Test ads for the network's test units and for the simulator token among the test devices.</summary>
    bool ServesTestAd(string adUnitId) =>
        AdTestUnits.IsTestUnit(adUnitId) || _configuration.TestDeviceIds.Contains(AdTestUnits.SimulatorDevice);

    void Record(string adUnitId, AdFormat format, AdRequest? request, string state)
    {
        lock (_gate)
        {
            var unit = Unit(adUnitId, format);
            unit.State = state;
            if (request is not null) unit.Keywords = request.Keywords.ToArray();
        }
    }

    UnitRecord Unit(string adUnitId, AdFormat format)
    {
        var unit = _units.Find(u => u.AdUnitId == adUnitId);
        if (unit is null) _units.Add(unit = new UnitRecord(adUnitId, format));
        return unit;
    }

    sealed class UnitRecord(string adUnitId, AdFormat format)
    {
        public string AdUnitId { get; } = adUnitId;
        public string State { get; set; } = "new";
        public string? LastError { get; set; }
        public IReadOnlyList<string> Keywords { get; set; } = [];

        public AdUnitReport Report() => new(AdUnitId, format, State, LastError, Keywords);
    }
}
