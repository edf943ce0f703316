/*
 * Walks the selection screens by tapping and dragging at object positions: from the main menu
 * through the girl choice, a purchase and a refused purchase into the Quick spa, and separately
 * through an interstitial that is due when the level list opens. Host must run first in a test,
 * because the helpers read the host it stores. Between many actions the tests wait for a visible
 * state, as animated objects are tapped where they are at that moment.
 */
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.ads;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>The selection screens played as a player plays them: through the pointer only, from the main menu on.</summary>
public sealed class PlayerRoadTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-road-" + Guid.NewGuid().ToString("N"));
    HeadlessHost? _host;
    GameContent? _content;

    HeadlessHost Host()
    {
        _host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        _content = GameContent.Install(_host.Runtime, null, new ContentOptions(_dir));
        return _host;
    }

    /// <summary>
    /// Taps the object's position at the time of the call, so one still moving or growing has to be
    /// waited for first.
    /// </summary>
    void Tap(string name) => _host!.Tap(_host.Get(name).Transform.Position);

    /// <summary>
    /// Advances the game until the condition holds, and fails with the name of the awaited thing
    /// once the seconds are used up.
    /// </summary>
    void Until(Func<bool> condition, float seconds, string what) =>
        Assert.True(_host!.AdvanceUntil(condition, seconds), $"waited in vain for {what}");

    string Scene => _host!.Runtime.Scenes.ActiveSceneName;

    string Coins => _host!.Get("TotalCoins").GetComponent<Text>()!.Value;

    /// <summary>
    /// Reads whether the level's image takes pointer hits; the tests expect that of the level in
    /// the zone and not of its neighbour.
    /// </summary>
    bool Pressable(string level) => _host!.Get(level).GetComponent<Image>()!.RaycastTarget;

    [Fact]
    public void FromTheMenuAPlayerPicksAGirlSpendsTheFirstCoinsAndOpensTheQuickSpa()
    {
        var host = Host();
        host.Load(SceneNames.MainScene);
        Until(() => host.Get("playBtn").Transform.LocalScale.X >= 0.95f, 3f, "the Play button");
        Tap("playBtn");
        Until(() => Scene == SceneNames.GirlSelection, 2f, "the girl selection");

        host.Frame();
        Tap("1");
        Until(() => host.Find("Next") is { } next && next.Transform.LocalScale.X > 0.95f, 2f, "the Next button");
        Tap("Next");
        Until(() => Scene == SceneNames.LevelSelection, 1f, "the level selection");
        Assert.Equal(1, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));

        // The list scrolls in and settles with the first level in the zone.
        host.Advance(2f);
        Assert.True(Pressable("0"));
        Assert.False(Pressable("1"));
        Assert.Equal("15", Coins);

        // The 15 starting coins buy the first lock exactly.
        Tap(LevelRoad.LockName(2));
        Assert.True(host.Get("purchasePop").ActiveSelf);
        host.Frame();
        Assert.Equal("15", host.Get("popPrice").GetComponent<Text>()!.Value);
        Tap("buy");
        host.Frame();
        Assert.False(host.Get("purchasePop").ActiveSelf);
        Assert.False(host.Get(LevelRoad.LockName(2)).ActiveSelf);
        Assert.Equal("0", Coins);

        // Drag the list two levels up: it settles with level 2 in the zone and the next lock in view.
        var from = host.Get("0").Transform.Position;
        // The offset from level 2 back to level 0 carries level 2 to where level 0 stood: with 0
        // at height 0 and 2 at height -6, the finger moves up by 6.
        host.Drag(from, from + (host.Get("0").Transform.Position - host.Get("2").Transform.Position), frames: 20);
        host.Advance(0.6f);
        Assert.True(Pressable("2"));
        Tap(LevelRoad.LockName(3));
        Tap("buy");
        host.Frame();
        Assert.True(host.Get("purchaseFailPop").ActiveSelf);
        Assert.Equal("Not enough coins", host.Get("purchaseFailPop").Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.True(host.Get(LevelRoad.LockName(3)).ActiveSelf);
        // A refused purchase leaves both the lock and the balance of 0 as they were.
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Until(() => host.Get("purchaseFailPop").Transform.LocalScale.X < 0.01f, 2.5f, "the fail pop-up to shrink away");

        // A tap on the Quick spa glides it into the zone; a second tap opens it.
        Tap("1");
        // A highlighted level is scaled to about 1.1, so passing 1.05 shows that the highlight has
        // mostly grown in.
        Until(() => Pressable("1") && host.Get("1").Transform.LocalScale.X > 1.05f, 1.5f, "the Quick spa highlight");
        Tap("1");
        Until(() => Scene == SceneNames.BackSpa, 1.5f, "the Quick spa");
        Assert.Equal(1, host.Runtime.Prefs.GetInt(PrefKeys.LevelSelected));

        host.Frame();
        var hair = girlManager.Instance!.hair!.GetComponent<SpriteRenderer>()!.Sprite;
        Assert.Same(GirlFigure.Look(_content!.Kit, "girls/hairFront1", 1), hair);
    }

    [Fact]
    public void AnOwedBreakOnTheLevelListShowsTheInterstitialAndTheListScrollsOnAfterItCloses()
    {
        var host = Host();
        host.Load(SceneNames.MainScene);
        // The ad has to be ready before the level list opens, so the main menu is given up to five
        // seconds to load one.
        Until(() => AdsController.Instance?.interstitialAd is not null, 5f, "an interstitial to load");

        // A finished salon level owes a break; the level list takes it as it opens.
        host.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        host.Load(SceneNames.LevelSelection);
        // Loading the list clears the debt at once, before the ad has been shown, and stops game
        // time behind the panel.
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        Assert.True(host.Get("adPanel").ActiveInHierarchy);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        var scrollbar = host.Get("Scrollbar").GetComponent<Scrollbar>()!;
        host.Advance(1.5f);
        // With the time scale at 0 the list must not scroll: the bar is still at its start value
        // of 1 after 1.5 seconds, and is awaited near 0 once the ad has closed.
        Assert.Equal(1f, scrollbar.Value, 3);

        Until(() => host.Find("adFullScreen") is { ActiveInHierarchy: true }, 1.5f, "the interstitial");
        Assert.False(host.Get("adPanel").ActiveInHierarchy);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.Contains("Interstitial ad is shown", host.LogLines);

        Until(() => host.Find("adClose") is { ActiveInHierarchy: true }, 6f, "the close button");
        Tap("adClose");
        Until(() => host.LogLines.Contains("Interstitial ad closed."), 1f, "the interstitial to close");
        Until(() => scrollbar.Value < 0.001f, 2f, "the list to scroll in");
        Assert.True(Pressable("0"));

        // One finished level owes one break: coming back takes none.
        host.Load(SceneNames.LevelSelection);
        Assert.False(host.Get("adPanel").ActiveInHierarchy);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The host goes first, so that the directory is deleted after the runtime using it has been
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
