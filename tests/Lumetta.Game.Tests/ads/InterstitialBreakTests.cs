/*
 * Checks the pause taken before an interstitial: a stored flag makes the next scene show a panel,
 * stop game time for two real seconds, then start time again and ask the ads controller for the
 * ad. OpenScene builds a scene with a moving object, an optional panel and a BreakTaker, whose
 * creation starts the break if one is owed. The flag must therefore be set before OpenScene is
 * called. The moving object shows whether game time runs, and the log shows whether an ad was
 * asked for.
 */
using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;
using Lumetta.Game.ads;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.ads;

public class InterstitialBreakTests
{
    /// <summary>A scene controller that takes the break the way the level selection and salon controllers do.</summary>
    sealed class BreakTaker : Behaviour
    {
        public GameObject? adPanel;

        protected override void OnCreate() => InterstitialBreak.StartIfOwed(this);

        public IEnumerator showInterAd() => InterstitialBreak.Run(Runtime, adPanel);
    }

    static GameObject? OpenScene(AdsFixture ads, bool withPanel = true, string name = "scene")
    {
        GameObject? panel = null;
        GameObject? mover = null;
        ads.Host.Build(rt =>
        {
            mover = rt.CreateObject("mover");
            // The tween covers 5 units in one second of game time, so the object stays at zero
            // while the time scale is 0.
            Tween.MoveTo(mover, new TweenArgs { Position = new Vector3(5, 0, 0), Time = 1f, Ease = Ease.Linear });
            if (withPanel)
            {
                panel = rt.CreateObject("adPanel");
                panel.SetActive(false);
            }
            // The panel is assigned only after AddComponent returns, so the break has to read it
            // later than that.
            rt.CreateObject("controller").AddComponent<BreakTaker>().adPanel = panel;
        }, name);
        return mover;
    }

    [Fact]
    public void An_owed_break_shows_the_panel_and_stops_game_time_for_two_real_seconds_then_asks_for_the_interstitial()
    {
        using var ads = new AdsFixture().Started();
        ads.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);

        var mover = OpenScene(ads)!;
        var panel = ads.Host.Get("adPanel");
        // The flag is cleared as the break starts, not when it ends.
        Assert.Equal(0, ads.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, ads.Runtime.Time.TimeScale);

        ads.Host.Advance(1.9f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.True(panel.ActiveSelf);
        Assert.DoesNotContain("Interstitial ad is shown", ads.Log);

        ads.Host.Advance(0.2f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, ads.Runtime.Time.TimeScale);
        Assert.Equal("Interstitial ad is shown", ads.Log[^1]);
        ads.Host.Advance(0.5f);
        // Half a second at 5 units a second gives 2.5, plus up to 0.5 for the 0.1 second by which
        // the last advance overran the break.
        Assert.InRange(mover.Transform.Position.X, 1f, 4f);
    }

    [Fact]
    public void The_flag_is_consumed_once_so_the_next_scene_takes_no_break()
    {
        using var ads = new AdsFixture().Started();
        ads.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        OpenScene(ads);
        ads.Host.Advance(2.5f);

        OpenScene(ads, name: "next");
        Assert.False(ads.Host.Get("adPanel").ActiveSelf);
        Assert.Equal(1f, ads.Runtime.Time.TimeScale);
        // The prefix matches both "is shown" and "is not ready yet", so this counts attempts to
        // show, successful or not.
        Assert.Equal(1, ads.Log.Count(l => l.StartsWith("Interstitial ad is ")));
    }

    [Fact]
    public void The_time_scale_is_one_after_the_break_whatever_it_was_before()
    {
        using var ads = new AdsFixture().Started();
        ads.Runtime.Time.TimeScale = 0.5f;
        ads.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        OpenScene(ads);
        ads.Host.Advance(2.1f);
        // The earlier 0.5 is not restored; the break ends by setting 1.
        Assert.Equal(1f, ads.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void A_break_whose_owner_goes_mid_break_still_starts_game_time_again(string how)
    {
        using var ads = new AdsFixture().Started();
        ads.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        var mover = OpenScene(ads)!;
        // Stops halfway through the two seconds, while the panel is up and time stands still.
        ads.Host.Advance(1f);
        var owner = ads.Host.Get("controller");
        if (how == "deactivated") owner.SetActive(false);
        else ads.Runtime.Destroy(owner);
        ads.Host.Frame();

        Assert.Equal(1f, ads.Runtime.Time.TimeScale);
        Assert.False(ads.Host.Get("adPanel").ActiveSelf);
        ads.Host.Advance(0.5f);
        Assert.True(mover.Transform.Position.X > 0f);
        // An abandoned break cleans up the panel and the time scale but does not go on to the ad.
        Assert.DoesNotContain("Interstitial ad is shown", ads.Log);
    }

    public static TheoryData<string> SkipCases => ["no interstitial yet", "no panel", "no ads controller"];

    [Theory]
    [MemberData(nameof(SkipCases))]
    public void Without_an_interstitial_handle_a_panel_or_a_controller_the_break_is_skipped_silently(string missing)
    {
        using var ads = new AdsFixture();
        // Without Started the network clock never moves, so the controller exists but has no
        // interstitial handle.
        if (missing != "no interstitial yet") ads.Started();
        if (missing == "no ads controller") ads.Runtime.DestroyNow(ads.Controller.GameObject);
        ads.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        var lines = ads.Log.Count;

        var mover = OpenScene(ads, withPanel: missing != "no panel")!;
        ads.Host.Advance(3f);

        // The flag is used up even when the break is skipped, so the break is not carried over to
        // a later scene.
        Assert.Equal(0, ads.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        Assert.Equal(1f, ads.Runtime.Time.TimeScale);
        // The tween has reached its end, so game time was running during the wait.
        Assert.Equal(5f, mover.Transform.Position.X, 3);
        Assert.DoesNotContain(ads.Log.Skip(lines), l => l.StartsWith("Interstitial ad is "));
        if (ads.Host.Find("adPanel") is { } panel) Assert.False(panel.ActiveSelf);
    }
}
