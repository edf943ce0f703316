/*
 * Exercises AdsController against a simulated ad network and checks its log lines, its events, the
 * ads it holds and what the network has on screen. Two clocks matter: Pass moves the network's
 * clock and then runs one frame, while Host.Advance moves game time, which drives the reload
 * timer. Network answers arrive on worker threads and take effect in the controller only at the
 * next frame, so a test must run a frame before checking them. Started runs the first frame and
 * two passes, one for initialization and one for the first loads.
 */
using Lumetta.Game.ads;
using Lumetta.Game.platform.ads;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.ads;

public class AdsControllerTests
{
    [Fact]
    public void Start_up_configures_the_network_and_loads_a_banner_and_an_interstitial_once_initialized()
    {
        using var ads = new AdsFixture();
        var loaded = 0;
        ads.Host.Frame();
        ads.Controller.OnAdLoadedEvent.AddListener(() => loaded++);
        Assert.DoesNotContain("Requesting Banner ad.", ads.Log);

        // The first pass completes initialization, and its frame sends the two requests; the
        // second pass lets those loads answer. Merging them into one would leave the loads
        // unanswered.
        ads.Pass(1);
        ads.Pass(1);

        Assert.Equal(
            ["Initialization complete.", "Requesting Banner ad.", "Requesting Interstitial ad.", "Banner ad loaded.", "Interstitial ad loaded."],
            ads.Log.Where(l => !l.Contains("paid event") && !l.StartsWith("Scene ")));
        // Two ads have loaded by now, yet the event was raised just once.
        Assert.Equal(1, loaded);
        Assert.NotNull(ads.Controller.interstitialAd);
        var banner = ads.Network.Screen.Banner;
        Assert.NotNull(banner);
        Assert.Equal((AdsController.bannerAdUnitId, AdPosition.Bottom, 1080), (banner.AdUnitId, banner.Position, banner.Size.Width));

        // The network's own inspector is opened here because its screen exposes the configuration
        // and ad units that the controller handed over.
        ads.Network.OpenAdInspector(_ => { });
        var inspector = ads.Network.Screen.Inspector!;
        Assert.Equal(TagForChildDirectedTreatment.Unspecified, inspector.Configuration.TagForChildDirectedTreatment);
        Assert.Equal(AdsController.testDeviceIds, inspector.Configuration.TestDeviceIds);
        Assert.True(inspector.PauseOnBackground);
        Assert.All(inspector.Units, u => Assert.Equal([AdsController.adRequestKeyword], u.Keywords));
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_keeps_its_ads_across_the_scene_change()
    {
        using var ads = new AdsFixture().Started();
        var first = ads.Controller;
        var interstitial = first.interstitialAd;
        // The second controller gets a network and clock of its own, so nothing it does can
        // disturb the ads held by the first.
        var other = new SimulatedAdNetwork(ads.Runtime, new SimulatedAdNetworkOptions(), new SteppedAdScheduler());
        AdsController? second = null;

        ads.Host.Build(rt => second = AdsFixture.AddController(rt, other), "second");
        ads.Host.Frame();

        Assert.Same(first, AdsController.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Same(interstitial, first.interstitialAd);
        Assert.True(second!.IsDestroyed);
        Assert.Single(ads.Runtime.FindAll<AdsController>());
    }

    [Fact]
    public void Showing_with_nothing_loaded_logs_not_ready_and_still_reloads_three_game_seconds_later()
    {
        using var ads = new AdsFixture();
        ads.Host.Frame();

        // The network clock stands still in this test, so initialization never finishes and the
        // start-up requests are never sent. The single request counted below can therefore only
        // come from the reload timer, between 2.9 and 3.1 seconds.
        ads.Controller.ShowInterstitialAd();
        Assert.Equal("Interstitial ad is not ready yet.", ads.Log[^1]);
        ads.Host.Advance(2.9f);
        Assert.Equal(0, ads.Count("Requesting Interstitial ad."));
        ads.Host.Advance(0.2f);
        Assert.Equal(1, ads.Count("Requesting Interstitial ad."));
    }

    [Fact]
    public void Two_show_requests_a_second_apart_schedule_two_reloads_three_seconds_after_each()
    {
        using var ads = new AdsFixture();
        ads.Host.Frame();

        ads.Controller.ShowInterstitialAd();
        ads.Host.Advance(1f);
        ads.Controller.ShowInterstitialAd();
        // The shows happened at 0 and 1 seconds, so their reloads are due at 3 and 4. Game time is
        // now 3.1, and the next step takes it to 4.1; a second show neither cancels nor postpones
        // the first reload.
        ads.Host.Advance(2.1f);
        Assert.Equal(1, ads.Count("Requesting Interstitial ad."));
        ads.Host.Advance(1f);
        Assert.Equal(2, ads.Count("Requesting Interstitial ad."));
    }

    [Fact]
    public void A_shown_interstitial_logs_its_events_raises_opening_and_closed_and_is_replaced_after_the_reload()
    {
        using var ads = new AdsFixture().Started();
        var (opened, closed) = (0, 0);
        ads.Controller.OnAdOpeningEvent.AddListener(() => opened++);
        ads.Controller.OnAdClosedEvent.AddListener(() => closed++);
        var shown = ads.Controller.interstitialAd!;

        ads.Controller.ShowInterstitialAd();
        Assert.Equal("Interstitial ad is shown", ads.Log[^1]);
        ads.Pass(0.5);
        Assert.Contains("Interstitial ad opening.", ads.Log);
        Assert.Contains("Interstitial ad recorded an impression.", ads.Log);
        Assert.False(ads.Network.Screen.FullScreen!.CanClose);

        ads.Network.ClickFullScreen();
        // This close comes while CanClose is still false, so it has no effect and the ad remains
        // on screen. Only the close after three more seconds ends it.
        ads.Network.CloseFullScreen();
        ads.Pass(0.5);
        Assert.Contains("Interstitial ad recorded a click.", ads.Log);
        Assert.NotNull(ads.Network.Screen.FullScreen);

        ads.Pass(3);
        ads.Network.CloseFullScreen();
        ads.Pass(0.5);
        Assert.Equal(1, ads.Count("Interstitial ad closed."));
        Assert.Null(ads.Network.Screen.FullScreen);
        Assert.Equal((1, 1), (opened, closed));

        // Game time has to pass first to trigger the reload, and then network time for the new ad
        // to load. The count of two includes the load made during start-up.
        ads.Host.Advance(3f);
        ads.Pass(1);
        Assert.Equal(2, ads.Count("Interstitial ad loaded."));
        Assert.NotSame(shown, ads.Controller.interstitialAd);
        Assert.False(shown.CanShowAd());
    }

    [Fact]
    public void A_paid_event_is_written_through_the_format_text_without_a_closing_parenthesis()
    {
        using var ads = new AdsFixture(new SimulatedAdNetworkOptions { FixedPaidValue = new AdValue("USD", 1500) }).Started();

        ads.Controller.ShowInterstitialAd();
        ads.Pass(0.5);

        // Contains compares whole log lines here, not parts of them, so a closing parenthesis
        // added to the format would fail the test.
        Assert.Contains("Interstitial ad received a paid event. (currency: USD, value: 1500", ads.Log);
        Assert.Contains("Banner ad received a paid event. (currency: USD, value: 1500", ads.Log);
    }

    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    [InlineData(300, false)]
    public void An_app_open_ad_is_available_only_until_four_hours_after_loading(int minutesLater, bool available)
    {
        using var ads = new AdsFixture().Started();
        var now = new DateTime(2024, 5, 1, 9, 0, 0, DateTimeKind.Local);
        // The clock must be replaced before the ad is loaded, because its age is measured from the
        // load. Four hours are 240 minutes and the limit is exclusive: 239 is available, 240 is
        // not.
        ads.Controller.LocalNow = () => now;

        ads.Controller.RequestAndLoadAppOpenAd();
        ads.Pass(1);
        Assert.Contains("App Open ad loaded. Please background the app and return.", ads.Log);
        now = now.AddMinutes(minutesLater);

        Assert.Equal(available, ads.Controller.IsAppOpenAdAvailable);
        ads.Controller.ShowAppOpenAd();
        // Showing an available ad requests the next one at once, making two requests. An expired
        // ad is neither shown nor replaced here, so the count stays at one.
        Assert.Equal(available ? 2 : 1, ads.Count("Requesting App Open ad."));
        Assert.Equal(available, ads.Network.Screen.FullScreen is { Format: AdFormat.AppOpen });
        if (available) Assert.Null(ads.Controller.appOpenAd);
    }

    [Fact]
    public void Going_to_the_background_and_back_only_writes_the_app_state()
    {
        using var ads = new AdsFixture().Started();
        var lines = ads.Log.Count;

        ads.Host.SetFocus(false);
        ads.Pass(0.5);
        ads.Host.SetFocus(true);
        ads.Pass(0.5);

        // Skipping the lines written during start-up makes this an exact list of what the focus
        // changes logged, so any further line, such as a new ad request, would fail it.
        Assert.Equal(["App State is Background", "App State is Foreground"], ads.Log.Skip(lines));
        Assert.Null(ads.Network.Screen.FullScreen);
    }

    [Theory]
    [InlineData(AdNetworkMode.Off, 1.0, "Network error: there is no ad network.")]
    [InlineData(AdNetworkMode.Fail, 1.0, "Internal error: the ad server could not answer the request.")]
    [InlineData(AdNetworkMode.Test, 0.0, "No fill.")]
    public void Failed_loads_log_the_error_raise_the_banner_failure_and_are_not_retried(AdNetworkMode mode, double fill, string error)
    {
        using var ads = new AdsFixture(new SimulatedAdNetworkOptions { Mode = mode, FillRate = fill });
        var failed = 0;
        // The listener has to be attached before Started, since the banner already fails during
        // that call.
        ads.Controller.OnAdFailedToLoadEvent.AddListener(() => failed++);
        ads.Started();
        ads.Controller.RequestAndLoadRewardedAd();
        ads.Pass(1);
        ads.Pass(10);

        Assert.Same(ads.Controller, AdsController.Instance);
        Assert.Contains("Banner ad failed to load with error: " + error, ads.Log);
        Assert.Contains("Interstitial ad failed to load with error: " + error, ads.Log);
        Assert.Contains("Rewarded ad failed to load with error: " + error, ads.Log);
        // Three formats failed, but the event was raised once: interstitial and rewarded failures
        // are only logged.
        Assert.Equal(1, failed);
        Assert.Equal(1, ads.Count("Requesting Interstitial ad."));
        Assert.Null(ads.Controller.interstitialAd);
        Assert.Null(ads.Network.Screen.Banner);
    }

    /// <summary>
    /// The expected lines must match the controller's log character for character, spelling
    /// included, so a change to either side needs the same change in the other.
    /// </summary>
    [Theory]
    [InlineData(false, "Requesting Rewarded ad.", "Rewarded ad loaded.", "Rewarded ad opening.", "Rewarded ad granted a reward: 10")]
    [InlineData(true, "Requesting Rewarded Interstitial ad.", "Rewarded interstitial ad loaded.", "Rewarded intersitial ad opening.",
        "Rewarded interstitial granded a reward: 5")]
    public void Rewarded_formats_pay_their_reward_once_watched(bool interstitial, string requesting, string loadedLine, string opening, string reward)
    {
        using var ads = new AdsFixture().Started();
        Action load = interstitial ? ads.Controller.RequestAndLoadRewardedInterstitialAd : ads.Controller.RequestAndLoadRewardedAd;
        Action show = interstitial ? ads.Controller.ShowRewardedInterstitialAd : ads.Controller.ShowRewardedAd;

        show();
        Assert.Equal(interstitial ? "Rewarded Interstitial ad is not ready yet." : "Rewarded ad is not ready yet.", ads.Log[^1]);
        load();
        Assert.Equal(requesting, ads.Log[^1]);
        ads.Pass(1);
        Assert.Contains(loadedLine, ads.Log);

        show();
        // One second after showing, the ad is open but has paid nothing; the reward must arrive by
        // 5.5 seconds of network time.
        ads.Pass(1);
        Assert.Contains(opening, ads.Log);
        Assert.DoesNotContain(reward, ads.Log);
        ads.Pass(4.5);
        Assert.Contains(reward, ads.Log);
    }

    [Fact]
    public void The_inspector_reports_failure_before_initialization_and_success_when_closed()
    {
        using var ads = new AdsFixture();
        ads.Host.Frame();

        // Even this failure comes back through a network callback, so a pass is needed before it
        // appears in the log.
        ads.Controller.OpenAdInspector();
        ads.Pass(0.1);
        Assert.Equal(["Opening Ad inspector.", "Ad inspector failed to open with error: The ad network is not initialized yet."], ads.Log.TakeLast(2));

        ads.Started();
        ads.Controller.OpenAdInspector();
        Assert.NotNull(ads.Network.Screen.Inspector);
        // Success is logged when the inspector closes, not when it appears.
        Assert.DoesNotContain("Ad inspector opened successfully.", ads.Log);
        ads.Network.CloseInspector();
        ads.Pass(0.1);
        Assert.Equal("Ad inspector opened successfully.", ads.Log[^1]);
        Assert.Null(ads.Network.Screen.Inspector);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_steps_aside_for_a_screen_read_and_comes_back_only_if_it_was_up(bool takenOff)
    {
        using var ads = new AdsFixture().Started();
        if (takenOff) ads.Controller.RemoveBannerAd();

        // The return value says whether a banner was up and has been put aside. A banner the game
        // had already removed gives false, and the later call must not bring it back.
        Assert.Equal(!takenOff, ads.Controller.StepBannerAsideForScreenRead());
        Assert.Null(ads.Network.Screen.Banner);
        ads.Controller.BannerBackAfterScreenRead();
        Assert.Equal(!takenOff, ads.Network.Screen.Banner is not null);
    }

    [Fact]
    public void A_banner_already_up_steps_aside_while_the_consent_question_waits_and_returns_with_the_answer()
    {
        using var ads = new AdsFixture().Started();
        ads.Controller.HoldAdsForConsent();
        Assert.Null(ads.Network.Screen.Banner);
        // A show request made during the hold must not put the banner up; it returns only with the
        // answer.
        ads.Controller.ShowBannerAd();
        Assert.Null(ads.Network.Screen.Banner);

        ads.Controller.ConsentAnswered();
        Assert.NotNull(ads.Network.Screen.Banner);
    }

    [Fact]
    public void The_banner_can_be_shown_before_it_exists_hidden_shown_again_and_opened()
    {
        using var ads = new AdsFixture();
        ads.Host.Frame();
        ads.Controller.ShowBannerAd();
        Assert.Equal("Banner ad could not be shown: there is no banner yet.", ads.Log[^1]);

        ads.Started();
        // RemoveBannerAd only takes the banner off the screen, so ShowBannerAd can bring the same
        // one back without any new load.
        ads.Controller.RemoveBannerAd();
        Assert.Null(ads.Network.Screen.Banner);
        ads.Controller.ShowBannerAd();
        Assert.NotNull(ads.Network.Screen.Banner);

        ads.Network.ClickBanner();
        ads.Pass(0.2);
        Assert.Equal(AdFormat.Banner, ads.Network.Screen.FullScreen!.Format);
        ads.Network.CloseFullScreen();
        ads.Pass(0.2);
        Assert.Equal(["Banner ad opening.", "Banner ad closed."], ads.Log.Where(l => l is "Banner ad opening." or "Banner ad closed."));

        ads.Controller.DestroyBannerAd();
        Assert.Null(ads.Network.Screen.Banner);
    }

    [Fact]
    public void Callbacks_arriving_on_many_threads_at_once_change_nothing_until_the_game_thread_runs_them()
    {
        var burst = new BurstScheduler();
        // With its own scheduler the fixture's stepped clock no longer drives the network, so Pass
        // and Started would not deliver answers here; Release does it instead.
        using var ads = new AdsFixture(scheduler: burst);
        ads.Host.Frame();
        // This first release completes initialization, and the frame after it sends the banner and
        // interstitial requests. With the three requests made below, five loads are waiting for
        // the next release.
        burst.Release();
        ads.Host.Frame();
        ads.Controller.RequestAndLoadRewardedAd();
        ads.Controller.RequestAndLoadRewardedInterstitialAd();
        ads.Controller.RequestAndLoadAppOpenAd();
        var before = ads.Log.Count;

        var threads = burst.Release();

        Assert.True(threads.Count >= 5);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        // The answers have already run on other threads, yet neither the log nor an ad field may
        // change before the frame below hands them to the game thread.
        Assert.Equal(before, ads.Log.Count);
        Assert.Null(ads.Controller.interstitialAd);
        Assert.Null(ads.Controller.rewardedAd);
        Assert.Null(ads.Controller.rewardedInterstitialAd);
        Assert.Null(ads.Controller.appOpenAd);

        ads.Host.Frame();
        Assert.NotNull(ads.Controller.interstitialAd);
        Assert.NotNull(ads.Controller.rewardedAd);
        Assert.NotNull(ads.Controller.rewardedInterstitialAd);
        Assert.NotNull(ads.Controller.appOpenAd);
        Assert.Contains("Banner ad loaded.", ads.Log);
    }

    [Fact]
    public void The_app_open_flag_handler_clears_its_preference()
    {
        using var ads = new AdsFixture();
        // Starting from 1 proves that the handler writes 0, and HasKey tells a stored 0 from a
        // deleted key.
        ads.Runtime.Prefs.SetInt(PrefKeys.AppOpenAd, 1);
        ads.Controller.setAdOpenBoolOn();
        Assert.True(ads.Runtime.Prefs.HasKey(PrefKeys.AppOpenAd));
        Assert.Equal(0, ads.Runtime.Prefs.GetInt(PrefKeys.AppOpenAd));
    }
}
