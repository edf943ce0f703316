/*
 * Carries each simulated ad from load request to close. A load marks the unit, waits out a seeded
 * delay, lets Answer decide, then hands over an ad or an error. Present and ClickBanner put a
 * Presentation into _onScreen, the one slot that full-window ads and banner landing cards share,
 * and CloseFullScreen empties it. Shared state changes under _gate, while callbacks and events run
 * from scheduled actions outside it, so a handler can call back into the network.
 */
namespace Lumetta.Game.platform.ads;

/// <summary>Loading, showing and closing the simulated network's ads.</summary>
public sealed partial class SimulatedAdNetwork
{
    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Interstitial, adUnitId, request, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Rewarded, adUnitId, request, (ad, error) => onLoaded(ad, error));

    public void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.RewardedInterstitial, adUnitId, request, (ad, error) => onLoaded(ad, error));

    /// <summary>The desktop window is always portrait, so the orientation only has to be recorded.</summary>
    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.AppOpen, adUnitId, request, (ad, error) => onLoaded(ad, error));

    /// <summary>
    /// Shared path of the full-window loaders: onLoaded runs once, from the scheduled action, with
    /// either the ad or the error null.
    /// </summary>
    void LoadFullScreen(AdFormat format, string adUnitId, AdRequest request, Action<SimulatedFullScreenAd?, AdError?> onLoaded)
    {
        Record(adUnitId, format, request, "loading");
        After(LoadDelay(), () =>
        {
            if (Answer(adUnitId, format) is { } error)
            {
                onLoaded(null, error);
                return;
            }
            SimulatedFullScreenAd ad;
            // Random is not thread-safe, so the product (0 to 2) is drawn under the lock, which
            // also covers the configuration ServesTestAd reads.
            lock (_gate) ad = new SimulatedFullScreenAd(this, format, adUnitId, _random.Next(ProductCount), ServesTestAd(adUnitId));
            onLoaded(ad, null);
        });
    }

    internal bool CanShow(SimulatedFullScreenAd ad)
    {
        // Looks only at this ad: with another one on screen it still returns true, and Present
        // then reports error 2.
        lock (_gate) return !ad.Shown && !ad.Destroyed;
    }

    internal void DestroyAd(SimulatedFullScreenAd ad)
    {
        lock (_gate)
        {
            // A repeated call must not overwrite the state of a newer ad, since ads with the same
            // unit id share one record.
            if (ad.Destroyed) return;
            ad.Destroyed = true;
            // An ad on screen keeps its unit's state; CloseFullScreen writes "destroyed" once it
            // is gone.
            if (_onScreen?.Owner != ad) Unit(ad.AdUnitId, ad.Format).State = "destroyed";
        }
    }

    /// <summary>Puts the ad on screen; it opens, records an impression and is paid for, and a rewarded one pays its reward when the countdown ends.</summary>
    internal void Present(SimulatedFullScreenAd ad, Action<Reward>? onReward)
    {
        AdError? error = null;
        Presentation shown;
        AdValue value;
        lock (_gate)
        {
            if (ad.Destroyed) error = new AdError(1, "The ad was destroyed.");
            else if (ad.Shown) error = new AdError(1, "The ad has already been shown.");
            else if (_onScreen is not null) error = new AdError(2, "Another ad is already on screen.");
            // ShownAt is taken here, so the countdown runs from this call and not from the later
            // opened event.
            shown = new Presentation(ad, ad.Format, ad.AdUnitId, ad.Product, ad.IsTest, Scheduler.Elapsed,
                CountdownOf(ad.Format), RewardOf(ad.Format), ad.RaiseClosed, ad.RaiseClicked);
            if (error is null)
            {
                ad.Shown = true;
                _onScreen = shown;
                Unit(ad.AdUnitId, ad.Format).State = "showing";
            }
            value = NextValue();
        }
        if (error is not null)
        {
            After(EventDelay(), () => ad.RaiseFailed(error));
            return;
        }
        // One shared offset keeps the order fixed: an opening delay of 50 ms puts the impression
        // at 90 ms and the payment at 130 ms.
        var opened = EventDelay();
        After(opened, ad.RaiseOpened);
        After(opened + TimeSpan.FromMilliseconds(40), ad.RaiseImpression);
        After(opened + TimeSpan.FromMilliseconds(80), () => ad.RaisePaid(value));
        if (onReward is not null)
        {
            var reward = new Reward("coins", shown.RewardAmount);
            // Falls due with the countdown, without waiting for the player to close the ad.
            After(TimeSpan.FromSeconds(shown.Countdown), () => onReward(reward));
        }
    }

    /// <summary>The player pressed the full-window ad (not its close button).</summary>
    public void ClickFullScreen()
    {
        Presentation? shown;
        lock (_gate) shown = _onScreen;
        if (shown is not null) After(EventDelay(), shown.Clicked);
    }

    /// <summary>The player pressed the close button; ignored until the countdown allows it.</summary>
    public void CloseFullScreen()
    {
        Presentation? shown;
        lock (_gate)
        {
            shown = _onScreen;
            // An interstitial pressed at 2.5 s has 0.5 s left and stays. Emptying the slot under
            // the same lock makes a second press find null, so Closed is scheduled once.
            if (shown is null || shown.SecondsLeft(Scheduler.Elapsed) > 0) return;
            _onScreen = null;
            var unit = Unit(shown.AdUnitId, shown.Format);
            // DestroyAd left the state alone while the ad was on screen, so it is settled here.
            // Otherwise only "showing" becomes "shown": a new load of the same unit may have set
            // "loading" or "loaded" meanwhile, and that stays.
            if (shown.Owner is SimulatedFullScreenAd { Destroyed: true }) unit.State = "destroyed";
            else if (unit.State == "showing") unit.State = "shown";
        }
        After(EventDelay(), shown.Closed);
    }

    // ---- banners ----------------------------------------------------------------------------

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new SimulatedBannerView(this, adUnitId, size, position);
        // Listed before it is loaded; the list keeps creation order, which decides between several
        // visible banners.
        lock (_gate) _banners.Add(banner);
        Record(adUnitId, AdFormat.Banner, null, "created");
        return banner;
    }

    internal void LoadBanner(SimulatedBannerView banner, AdRequest request)
    {
        Record(banner.AdUnitId, AdFormat.Banner, request, "loading");
        After(LoadDelay(), () =>
        {
            if (Answer(banner.AdUnitId, AdFormat.Banner) is { } error)
            {
                // Loaded is left as it was, so a failed reload keeps the earlier banner on screen.
                banner.RaiseLoadFailed(error);
                return;
            }
            AdValue value;
            lock (_gate)
            {
                // A banner destroyed while its load was pending must stay off screen.
                banner.Loaded = !banner.Destroyed;
                banner.Product = _random.Next(ProductCount);
                banner.IsTest = ServesTestAd(banner.AdUnitId);
                value = NextValue();
            }
            banner.RaiseLoaded();
            After(EventDelay(), () => banner.RaisePaid(value));
        });
    }

    internal void SetBannerHidden(SimulatedBannerView banner, bool hidden)
    {
        lock (_gate) banner.Hidden = hidden;
    }

    internal void DestroyBanner(SimulatedBannerView banner)
    {
        lock (_gate)
        {
            banner.Destroyed = true;
            banner.Loaded = false;
            _banners.Remove(banner);
            Unit(banner.AdUnitId, AdFormat.Banner).State = "destroyed";
        }
    }

    /// <summary>A press on the banner opens its landing card over the window until the player closes it.</summary>
    public void ClickBanner()
    {
        SimulatedBannerView? banner;
        lock (_gate)
        {
            // The last match is also the one Screen reports, so the press goes to the banner being
            // drawn.
            banner = _banners.LastOrDefault(b => b.Loaded && !b.Hidden);
            if (banner is null || _onScreen is not null) return;
            // The countdown of 0 lets the card be closed at once, and a press on the card itself
            // does nothing.
            _onScreen = new Presentation(banner, AdFormat.Banner, banner.AdUnitId, banner.Product, banner.IsTest,
                Scheduler.Elapsed, 0, 0, banner.RaiseClosed, static () => { });
        }
        After(EventDelay(), banner.RaiseOpened);
    }

    // ---- what the ads are like --------------------------------------------------------------

    /// <summary>Seconds before the close button appears.</summary>
    static double CountdownOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => 3,
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => 5,
        AdFormat.AppOpen => 1,
        _ => 0,
    };

    static double RewardOf(AdFormat format) => format switch
    {
        AdFormat.Rewarded => 10,
        AdFormat.RewardedInterstitial => 5,
        _ => 0,
    };

    /// <summary>Earnings of one ad, in millionths of a dollar (called under the lock).</summary>
    AdValue NextValue() => Options.FixedPaidValue ?? new AdValue("USD", _random.Next(500, 5000));

    /// <summary>
    /// What occupies the screen slot. Owner is a plain object because a full-window ad or a banner
    /// can hold it; Closed and Clicked let the press handlers reach either one.
    /// </summary>
    sealed record Presentation(object Owner, AdFormat Format, string AdUnitId, int Product, bool IsTest, TimeSpan ShownAt,
        double Countdown, double RewardAmount, Action Closed, Action Clicked)
    {
        /// <summary>
        /// With a countdown of 5 and 2 seconds gone this gives 3; after 5 seconds it stays at 0.
        /// </summary>
        public double SecondsLeft(TimeSpan now) => Math.Max(0, Countdown - (now - ShownAt).TotalSeconds);
    }
}
