/*
 * Plays the short spa scene in a headless host and checks its wiring, its layout above the ad
 * banner, the coin reward, the ad break, the passage to the next level and the photo. Host only
 * loads the scene, so each test chooses how much time passes before it looks, and many checks
 * depend on that timing. Controller reads the live scene through a static instance and follows it
 * across loads. For photos, KeptPhotos takes the gallery's place on the controller, and PixelAt
 * compares the kept picture with the screen at chosen world points.
 */
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Engine;
using Lumetta.Game.ads;
using Lumetta.Game.platform.gallery;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Salon;

/// <summary>The short spa as the run's first scene: its set, its built-in player and its photo.</summary>
public sealed class BackSpaSceneTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, as xUnit creates the class anew every time, so saved preferences
    /// or pictures cannot carry over.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-backspa-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// No frame has run when this returns. Tests can therefore set preferences before the scene's
    /// first frame, and must advance the host before they read what the scene builds up over time.
    /// </summary>
    HeadlessHost Host()
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(SceneNames.BackSpa));
        return host;
    }

    static level3 Controller => level3.Instance!;

    /// <summary>
    /// The rectangle is in world units with y upwards: Y is the lower edge, and Y plus Height the
    /// upper one.
    /// </summary>
    static Rect Bounds(HeadlessHost host, string name) => host.Get(name).GetComponent<RectTransform>()!.WorldRect;

    [Fact]
    public void The_quick_spa_has_the_hair_spas_parts_only_and_wires_the_ones_its_four_tools_use()
    {
        using var host = Host();
        host.Frame();
        // The missing names are compared as a whole list below, so a third unwired part fails the
        // test just as wiring one of the two would.
        var spa = Controller.spaStage!;
        // No dandruff and no steamer in the quick spa.
        Assert.Equal(
            [nameof(SpaStage.HairSpaParts.dandruf), nameof(SpaStage.HairSpaParts.steamer)],
            WiredFields.Missing(spa.hair, Spa.SpaSceneTests.HairParts));
        Assert.Equal((null, null, null), ((object?)spa.face, (object?)spa.mask, (object?)spa.cutting));
        Assert.Empty(WiredFields.Missing(Controller, WiredFields.SalonCore.Concat([nameof(level3.lens)])));
    }

    [Fact]
    public void Opened_first_it_holds_the_lasting_objects_and_keeps_the_tray_and_save_button_above_the_banner()
    {
        using var host = Host();
        host.Advance(2.5f);

        Assert.NotNull(AdsController.Instance);
        Assert.NotNull(ExitPanel.Instance);
        Assert.NotNull(SoundsManagerr.Instance);
        Assert.Contains(host.LogLines, l => l == "trayScrollView");
        Assert.True(host.Get("handIndi").ActiveInHierarchy, "the hand points at the shampoo");

        // Switched on by hand so that its place can be measured with the others; the frame after
        // it lets the layout take it in.
        host.Get("saveBtn").SetActive(true);
        host.Frame();
        var bannerTop = Bounds(host, "adBanner").Y + Bounds(host, "adBanner").Height;
        // A button whose lower edge lies exactly on the banner's top still passes.
        foreach (var name in new[] { "trayScrollView", "shampooBtn", "showerBtn", "towelBtn", "saveBtn", "arrowR", "arrowL" })
            Assert.True(Bounds(host, name).Y >= bannerTop, $"{name} reaches down to {Bounds(host, name).Y}, under the banner's top {bannerTop}");
    }

    [Fact]
    public void At_every_stop_of_the_tray_each_button_is_wholly_in_view_or_out_and_no_button_sized_gap_is_left()
    {
        using var host = Host();
        host.Advance(2.5f);
        var c = Controller;
        var tray = host.Get("trayScrollView").GetComponent<ScrollRect>()!;
        var view = Bounds(host, "trayScrollView");
        // The listed stops leave out the tray's starting position, so 0 is put in front of them.
        foreach (var stop in c.scllVal.Prepend(0f))
        {
            tray.NormalizedPosition = new System.Numerics.Vector2(stop, 0f);
            host.Frame();
            // Keeps the active buttons that overlap the view, from left to right. The comparisons
            // are strict, so a button that only touches the edge counts as out of view.
            var shown = c.spaBtns.Where(b => b.ActiveSelf).Select(b => b.GetComponent<RectTransform>()!.WorldRect)
                .Where(r => r.X + r.Width > view.X && r.X < view.X + view.Width).OrderBy(r => r.X).ToArray();
            Assert.All(shown, r => Assert.True(r.X >= view.X && r.X + r.Width <= view.X + view.Width, $"a button cut by the tray's edge at stop {stop}"));
            // Adds an entry of no width at each edge of the view, so the gaps before the first and
            // after the last button are measured like those between. With a view from 0 to 10 and
            // buttons 2 wide at 1, 4 and 7, every gap is 1 and passes; without the last button,
            // the gap from 6 to 10 is 4 and fails. With no button in view, shown[0] throws and the
            // test fails too.
            var edges = shown.Select(r => (r.X, Right: r.X + r.Width)).Prepend((X: view.X, Right: view.X)).Append((X: view.X + view.Width, Right: view.X + view.Width)).ToArray();
            for (var i = 1; i < edges.Length; i++)
                Assert.True(edges[i].X - edges[i - 1].Right < shown[0].Width, $"an empty stretch of the tray at stop {stop}");
        }
    }

    [Fact]
    public void The_level_up_coin_flies_into_the_panel_counter_which_then_shows_the_new_balance()
    {
        using var host = Host();
        // Set before the first frame, so the scene starts from 40 and the reward of 30 has to end
        // at 70, in the panel and in the preferences.
        host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 40);
        host.Advance(3f);
        var c = Controller;

        // Starts the level-up sequence directly, without playing the spa first.
        c.StartSequence(c.levelUpCall());
        Assert.True(host.AdvanceUntil(() => host.Get("flyingCoin").ActiveSelf, 5f), "the coin set off");
        Assert.False(host.Get("coinCounter").ActiveSelf, "the top counter, still at the old balance, went when the panel came");
        var counter = host.Get("panelCoinText").Transform.Position;
        // The nearest approach is gathered frame by frame until the coin is switched off, measured
        // in x and y only so that depth does not count.
        var closest = float.MaxValue;
        while (host.Get("flyingCoin").ActiveSelf)
        {
            var at = host.Get("flyingCoin").Transform.Position;
            closest = MathF.Min(closest, System.Numerics.Vector2.Distance(new(at.X, at.Y), new(counter.X, counter.Y)));
            host.Frame();
        }

        Assert.True(closest < 0.3f, $"the coin came no closer than {closest} world units to the panel's counter");
        Assert.Equal("70", host.Get("panelCoinText").GetComponent<Text>()!.Value);
        Assert.Equal(70, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void The_built_in_player_plays_the_spa_and_the_dryer_leads_into_level2_a_second_after_it_finishes()
    {
        using var host = Host();
        host.StartAutoplay(new BackSpaPlayer());
        // Waiting for the dryer's own note first makes sure that the slider watched next is the
        // dryer's.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Any(l => l == "autoplay: rub the head with the dryer"), 60f), string.Join("\n", host.LogLines));
        Assert.True(host.AdvanceUntil(() => host.Get("statusSlider").ActiveSelf, 10f), "the dryer filled the slider");
        Assert.True(host.AdvanceUntil(() => !host.Get("statusSlider").ActiveSelf, 30f), "the dryer finished");
        // The moment the slider went away, from which the one-second delay below is measured.
        var finished = host.Runtime.Time.Time;
        // These checks have to come before the wait for level 2, because they read objects of the
        // spa scene while it is still open.
        host.Frame();
        Assert.Equal(SpaSlots.Dryer, Controller.toolSelect);
        Assert.True(Controller.spaTools[SpaSlots.Dryer].GetComponent<DragTool>()!.isStop);
        Assert.False(host.Get("waterDrops").ActiveSelf);
        Assert.False(host.Get("hairDryer").ActiveSelf);
        Assert.False(host.Get("foam").ActiveSelf);
        // The wet hair ends fully transparent, whereas the drops, foam and dryer above are
        // switched off.
        Assert.Equal(0f, host.Get("hairWet").GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A);

        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Level2, 3f), "the styling level opened");
        // The allowance around one second is there because both moments are only noticed at a
        // frame.
        Assert.InRange(host.Runtime.Time.Time - finished, 0.95f, 1.1f);

        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up"));
        var notes = host.LogLines.Where(l => l.StartsWith("autoplay: press")).ToArray();
        // The whole ordered list is compared, so an extra, repeated or swapped press fails. The
        // right arrow comes before the dryer button.
        Assert.Equal(
            ["autoplay: press the shampoo button", "autoplay: press the shower button", "autoplay: press the towel button",
             "autoplay: press the right arrow", "autoplay: press the dryer button"],
            notes);
    }

    [Fact]
    public void After_a_completed_level_it_opens_with_the_ad_break_and_the_intro_waits_for_it()
    {
        using var host = Host();
        // The ad must be ready before the scene opens again, or there would be nothing for the
        // break to show.
        Assert.True(host.AdvanceUntil(() => AdsController.Instance?.interstitialAd is not null, 5f), "an interstitial loaded");
        // This mark asks for the break; the next opening of the scene uses it up and sets it back
        // to 0.
        host.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);

        Assert.True(host.Load(SceneNames.BackSpa));
        host.Frame();
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        Assert.True(host.Get("adPanel").ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);

        // Game time stands still for the break's two real seconds, and the intro with it.
        host.Advance(1.9f);
        Assert.False(host.Get("trayScrollView").ActiveSelf);
        // Brings the total to 2.1 seconds, just past the break. The intro has had only about 0.1
        // seconds of game time by then, so the tray is still out; 0.6 more bring it in.
        host.Advance(0.2f);
        Assert.False(host.Get("adPanel").ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.False(host.Get("trayScrollView").ActiveSelf);
        host.Advance(0.6f);
        Assert.True(host.Get("trayScrollView").ActiveSelf);
    }

    /// <summary>
    /// Keeps pictures in memory in place of a real gallery. It checks album and file name within
    /// the call itself and always answers Granted, the result that the log line is later checked
    /// for.
    /// </summary>
    sealed class KeptPhotos : IPhotoGallery
    {
        public readonly List<RgbImage> Pictures = [];

        public GalleryPermission SaveImageToGallery(RgbImage picture, string album, string fileName)
        {
            Assert.Equal(("Lumetta", "Image.png"), (album, fileName));
            Pictures.Add(picture);
            return GalleryPermission.Granted;
        }
    }

    /// <summary>A picture's pixel at a world point (the picture's rows run from the top, the view's y up).</summary>
    static (byte R, byte G, byte B) PixelAt(HeadlessHost host, RgbImage picture, System.Numerics.Vector3 world)
    {
        // The screen point counts y from the bottom and the picture counts rows from the top: in a
        // picture 100 high, y 0 is row 99 and y 99 is row 0.
        var p = host.WorldToScreen(world);
        return picture.At((int)p.X, picture.Height - 1 - (int)p.Y);
    }

    /// <summary>
    /// Strong red and green with little blue: (230, 180, 60) passes, while white fails on its blue.
    /// </summary>
    static bool Gold((byte R, byte G, byte B) c) => c.R > 200 && c.G > 140 && c.B < 120;

    /// <summary>
    /// Adds up the differences of the three channels: 10, 10 and 9 make 29 and count as the same,
    /// 10 each make 30 and do not.
    /// </summary>
    static bool Same((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30;

    [Fact]
    public void A_photo_has_the_view_size_and_shows_none_of_the_hidden_items()
    {
        using var host = Host();
        var photos = new KeptPhotos();
        host.Advance(2f);
        // Must be in place before save runs, as that is when the picture is handed over.
        Controller.gallery = photos;
        // The coin at the left end of the counter.
        var coinIcon = host.Get("coinCounter").Transform.Position + new System.Numerics.Vector3(-1.25f, 0f, 0f);
        // Proves that the coin can be found at this point, without which its absence from the
        // photo would mean nothing.
        Assert.True(Gold(PixelAt(host, host.Backend.ReadScreen()!, coinIcon)), "the coin shows before the photo");
        // The banner's button, against the room the girl stands in when the banner is not there.
        var bannerButton = host.Get("adBannerAction").Transform.Position;
        Assert.True(host.Get("adBanner").ActiveInHierarchy, "the test banner is up");

        Controller.capture();
        host.Advance(0.5f);
        // The pixel with the banner showing, taken before the save. The photo must differ from it
        // here, and the screen afterwards must match it again.
        var framed = PixelAt(host, host.Backend.ReadScreen()!, bannerButton);
        Controller.save();
        host.Frame(2);

        var picture = Assert.Single(photos.Pictures);
        Assert.False(Same(framed, PixelAt(host, picture, bannerButton)), "the ad banner is not in the photo");
        Assert.True(host.Get("adBanner").ActiveInHierarchy, "the banner is back once the screen was read");
        Assert.True(Same(framed, PixelAt(host, host.Backend.ReadScreen()!, bannerButton)));
        Assert.Equal(host.Backend.ViewSize, (picture.Width, picture.Height));
        // Unlike the banner, which comes back after the shot, these items stay hidden.
        Assert.All(Controller.HideItems, item => Assert.False(item.ActiveSelf, item.Name));
        Assert.False(Gold(PixelAt(host, picture, coinIcon)), "the coin counter is not in the photo");
        Assert.All(new[] { "handIndi", "rubIndi" }, hint => Assert.False(host.Get(hint).ActiveInHierarchy, hint));
        Assert.True(host.Get("saveText").ActiveSelf, "the saved note shows after the screen was read");
        Assert.Contains("Permission result: Granted", host.LogLines);
    }

    /// <summary>
    /// Both buttons open the level list and differ only in the mark they leave in the preferences:
    /// 0 for next, 1 for home.
    /// </summary>
    [Theory]
    [InlineData("saveTextNext", 0)]
    [InlineData("saveTextHome", 1)]
    public void The_saved_note_leads_on_as_the_panel_does(string button, int selectionMarked)
    {
        using var host = Host();
        host.Advance(2f);
        Controller.gallery = new KeptPhotos();
        Controller.capture();
        host.Advance(0.5f);
        // The half second after the save gives the note and its buttons time to appear before one
        // is tapped.
        Controller.save();
        host.Advance(0.5f);

        host.Tap(host.Get(button).Transform.Position);
        host.Frame(2);
        Assert.Equal(SceneNames.LevelSelection, host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(selectionMarked, host.Runtime.Prefs.GetInt(PrefKeys.IsAdShow));
    }

    /// <summary>
    /// The test's host is already disposed here, and the check skips the delete when no folder was
    /// made.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
