/*
 * Plays the ad demo and the consent question in a headless host, covering the banner, the
 * interstitial, the inspector overlay and the stored answer. Open creates the host, installs the
 * content with an ads mode and loads a scene; Tap and Shown work on the host it keeps in a field,
 * so Open has to come first. Tests move time on with Advance or AdvanceUntil, then judge by which
 * objects are active, by log lines and by preferences. Dispose releases the host and deletes the
 * test's data folder.
 */
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Ads;
using Lumetta.Engine.Hosting;
using Lumetta.Game.ads;

namespace Lumetta.Content.Tests.Scenes.Ads;

public sealed class AdsSceneTests : IDisposable
{
    /// <summary>
    /// The folder is created at once, so Dispose can delete it without checking that it exists.
    /// </summary>
    readonly string _dataDir = Directory.CreateTempSubdirectory("lumetta-ads-").FullName;
    HeadlessHost? _host;

    HeadlessHost Open(string scene, string adsMode = "test")
    {
        _host = new HeadlessHost();
        GameContent.Install(_host.Runtime, null, new ContentOptions(_dataDir, adsMode));
        Assert.True(_host.Load(scene));
        return _host;
    }

    /// <summary>
    /// The tap goes to the object's position on screen, not to the object itself, so whatever takes
    /// input at that point receives it.
    /// </summary>
    void Tap(string name) => _host!.Tap(_host.Get(name).Transform.Position);

    /// <summary>
    /// False both for an object that does not exist and for one that is inactive, itself or through
    /// a parent.
    /// </summary>
    bool Shown(string name) => _host!.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void The_demo_shows_the_banner_and_an_interstitial_that_can_be_clicked_and_closed_once_its_countdown_ends()
    {
        var host = Open(AdsDemoScene.SceneName);
        Assert.True(host.AdvanceUntil(() => Shown("adBanner"), 3f));
        // The interstitial loads on its own schedule after the scene opens, so the test waits for
        // the log line before asking to show it.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("Interstitial ad loaded."), 3f));

        Tap("showInterstitial");
        Assert.True(host.AdvanceUntil(() => Shown("adFullScreen"), 1f));
        Assert.True(Shown("adCountdown"));
        Assert.False(Shown("adClose"));
        // The ring round the countdown drains as the seconds run out.
        var ring = host.Get("adCountdownRing").GetComponent<Engine.UI.Image>()!;
        // The ring may have drained a little by the time the screen is seen, so the range allows a
        // start below full.
        Assert.InRange(ring.FillAmount, 0.7f, 1f);
        var full = ring.FillAmount;

        Tap("adCard");
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("Interstitial ad recorded a click."), 1f));
        // A tap on the countdown must not close the ad while it is still running.
        Tap("adCountdown");
        Assert.True(Shown("adFullScreen"));
        host.Advance(1f);
        // One second must take off at least 0.2 without emptying the ring: from a start of 1.0 it
        // has to read between 0.05 and 0.8.
        Assert.InRange(ring.FillAmount, 0.05f, full - 0.2f);

        Assert.True(host.AdvanceUntil(() => Shown("adClose"), 3.5f));
        Tap("adClose");
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("Interstitial ad closed."), 1f));
        Assert.False(Shown("adFullScreen"));
    }

    [Fact]
    public void Opening_another_scene_with_the_prefab_keeps_the_first_controller_and_its_banner()
    {
        var host = Open(AdsDemoScene.SceneName);
        Assert.True(host.AdvanceUntil(() => Shown("adBanner"), 3f));
        var first = AdsController.Instance;

        Assert.True(host.Load(AdsDemoScene.SceneName));
        // Gives a second controller time to start up and log, so that the single-line checks below
        // would catch it.
        host.Advance(2f);

        Assert.Same(first, AdsController.Instance);
        Assert.Single(host.Runtime.FindAll<AdsController>());
        Assert.True(Shown("adBanner"));
        // The copy went before its own start-up: the network was set up once.
        Assert.Single(host.LogLines, l => l == "Initialization complete.");
        Assert.Single(host.LogLines, l => l == "Requesting Banner ad.");
    }

    [Fact]
    public void The_inspector_overlay_lists_the_units_and_closes()
    {
        var host = Open(AdsDemoScene.SceneName);
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("Banner ad loaded."), 3f));

        Tap("openInspector");
        // One frame lets the tap take effect before the overlay is looked for.
        host.Frame();
        Assert.True(Shown("adInspector"));
        var text = host.Get("adInspectorText").GetComponent<Engine.UI.Text>()!.Value;
        Assert.Contains(AdsController.bannerAdUnitId, text);
        Assert.Contains(AdsController.DeveloperTestDeviceId, text);

        Tap("adInspectorClose");
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("Ad inspector opened successfully."), 1f));
        Assert.False(Shown("adInspector"));
    }

    [Fact]
    public void With_ads_off_the_controller_exists_and_loads_fail_without_drawing_anything()
    {
        var host = Open(AdsDemoScene.SceneName, "off");
        // The wait is for the failure line itself, matched by its prefix because the error text
        // after it varies; by then the loads have been tried and refused.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Any(l => l.StartsWith("Interstitial ad failed to load with error: ")), 3f));

        Assert.NotNull(AdsController.Instance);
        Assert.Contains(host.LogLines, l => l.StartsWith("Banner ad failed to load with error: "));
        Assert.False(Shown("adBanner"));
    }

    [Fact]
    public void No_ad_shows_while_the_consent_question_waits_for_its_answer()
    {
        var host = Open(AdsController.consentSceneName);
        // Longer than the three seconds the demo tests allow for the banner, so its absence here
        // is not just slowness.
        host.Advance(4f);
        Assert.False(Shown("adBanner"));
        Assert.DoesNotContain("Requesting Banner ad.", host.LogLines);

        Tap("consentNo");
        Assert.True(host.AdvanceUntil(() => Shown("adBanner"), 4f), "the banner comes once the question is answered");
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("Interstitial ad loaded."), 4f));
    }

    [Theory]
    [InlineData("consentYes", 1)]
    [InlineData("consentNo", 0)]
    public void The_consent_screen_stores_the_answer(string button, int stored)
    {
        var host = Open(AdsController.consentSceneName);
        // 7 is neither answer, so a 0 or 1 read afterwards must have been written by the tap; for
        // consentNo, an untouched key could otherwise pass for a stored 0.
        host.Runtime.Prefs.SetInt(ConsentController.PersonalisedAdsKey, 7);
        host.Frame();

        Tap(button);

        Assert.Equal(stored, host.Runtime.Prefs.GetInt(ConsentController.PersonalisedAdsKey));
    }

    [Fact]
    public void The_consent_player_allows_personalised_ads_and_lands_on_the_menu()
    {
        var host = Open(AdsController.consentSceneName);
        // The test taps nothing itself: the ConsentPlayer answers while AdvanceUntil runs the
        // frames.
        host.StartAutoplay(new ConsentPlayer());

        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == Game.shell.SceneNames.MainScene, 5f));
        // The same value the consentYes button stores.
        Assert.Equal(1, host.Runtime.Prefs.GetInt(ConsentController.PersonalisedAdsKey));
    }

    public void Dispose()
    {
        // The host goes first so that it no longer uses the folder being deleted; it is null if a
        // test failed before Open stored one.
        _host?.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
