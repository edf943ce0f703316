/*
 * Drives the level and girl selection controllers through a headless host and checks what they
 * leave in preferences, sprites, scales and object state. Two builders assemble a scene by hand,
 * wire the controller's fields and run one frame, so a test receives a controller that has already
 * started. A test that depends on a stored value at entry must write it before calling the
 * builder. Clicks are imitated by putting a button in the host's selected slot and then calling
 * the controller's handler, in that order. Time passes only when a test advances the host.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.Tests.selection;

public class SelectionScreenTests
{
    static readonly Sprite Face = Sprite.Solid("face", 1, 1);

    /// <summary>A level selection with four buttons "0".."3", each with a sprite child 0 and a glow child 1.</summary>
    static levelSelection LevelScreen(HeadlessHost host, string sceneName = "levelSelection")
    {
        // Filled in by the build callback below; the null only satisfies the compiler until the
        // callback has run.
        levelSelection controller = null!;
        host.Build(rt =>
        {
            var view = rt.CreateObject("ScrollView");
            // The view starts hidden so that finding it active after the first frame shows the
            // controller switched it on.
            view.SetActive(false);
            var buttons = new GameObject[4];
            for (var i = 0; i < buttons.Length; i++)
            {
                var b = rt.CreateObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                b.AddComponent<RectTransform>();
                b.AddComponent<Image>();
                // Sorting order 50 is the base from which the later expectations of 52 and 53 are
                // counted.
                rt.CreateObject("icon", b.Transform).AddComponent(new SpriteRenderer { Sprite = Face, SortingOrder = 50 });
                rt.CreateObject("glow", b.Transform);
                buttons[i] = b;
            }
            controller = rt.CreateObject("levelSelection").AddComponent<levelSelection>();
            controller.sb = rt.CreateObject("bar").AddComponent<Scrollbar>();
            controller.ScrollView = view;
            controller.explosion = [rt.CreateObject("burst").AddComponent<ParticleEffect>()];
            controller.clickSound = rt.CreateObject("click").AddComponent<AudioSource>();
            controller.nameSound = Enumerable.Range(0, 4).Select(_ => rt.CreateObject("name").AddComponent<AudioSource>()).ToArray();
            controller.selectionBtns = buttons;
            // Each glow has its own size, from 2 by 2 for button 0 to 5 by 5 for button 3, so the
            // size a button ends up with shows which glow it received.
            controller.btnsGlow = Enumerable.Range(0, 4).Select(i => Sprite.Solid("glow" + i, 2 + i, 2 + i)).ToArray();
            controller.FingerEffect = rt.CreateObject("finger");
            controller.adPanel = rt.CreateObject("adPanel");
            controller.adPanel.SetActive(false);
        }, sceneName);
        // One frame runs here so the controller's entry work is done before a test looks at it.
        host.Frame();
        return controller;
    }

    /// <summary>
    /// After the opening frame the bar is still close to 1. At 0.75 s, half of the 1.5 s, it should
    /// be near 0.5, and at 1.55 s it has passed the end and rests at 0.
    /// </summary>
    [Fact]
    public void TheListScrollsInFromTheTopInOneAndAHalfSeconds()
    {
        using var host = new HeadlessHost();
        var screen = LevelScreen(host);
        Assert.True(screen.ScrollView!.ActiveSelf);
        Assert.True(screen.sb!.Value > 0.95f);
        host.Advance(0.75f);
        Assert.InRange(screen.sb.Value, 0.4f, 0.6f);
        host.Advance(0.8f);
        Assert.Equal(0f, screen.sb.Value, 3);
    }

    [Fact]
    public void LevelSelectStoresTheButtonsNumberAndShowsItsGlowingFace()
    {
        using var host = new HeadlessHost();
        // A girl number different from the level under test is stored first, so an accidental
        // write to the wrong key would show up.
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, 2);
        var screen = LevelScreen(host);
        host.Runtime.Ui.Selected = host.Get("3");

        screen.levelSelect("level3");

        Assert.Equal(3, host.Runtime.Prefs.GetInt(PrefKeys.LevelSelected));
        Assert.Equal(2, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
        var image = host.Get("3").GetComponent<Image>()!;
        Assert.Same(screen.btnsGlow[3], image.Sprite);
        // Glow 3 measures 5 by 5 units and the rectangle comes out at 100 times that, hence 500 by
        // 500.
        Assert.Equal(new Vector2(500, 500), host.Get("3").GetComponent<RectTransform>()!.SizeDelta);
    }

    /// <summary>
    /// Girl 5 is stored before the click on button 1. In the level scene the 5 must stay, while in
    /// the girl scene it becomes 1; only the scene name differs between the cases.
    /// </summary>
    [Theory]
    [InlineData("levelSelection", 5)]
    [InlineData("girlSelection", 1)]
    public void GirlSelectStoresTheGirlOnlyOnTheGirlSelectionScreen(string scene, int expected)
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, 5);
        var screen = LevelScreen(host, scene);
        host.Runtime.Ui.Selected = host.Get("1");

        screen.girlSelect();

        // The controller remembers the clicked number in both scenes, even where it stores
        // nothing.
        Assert.Equal(1, screen.current);
        Assert.Equal(expected, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
    }

    [Fact]
    public void ScaleCurrBtnLeavesOnlyTheChosenButtonGrownGlowingOnTopAndPressable()
    {
        using var host = new HeadlessHost();
        var screen = LevelScreen(host);
        var chosen = host.Get("2");

        screen.scaleCurrBtn(chosen);
        // Half a second lets the scaling finish, so the checks below see end values rather than a
        // point on the way.
        host.Advance(0.5f);

        foreach (var button in screen.selectionBtns)
        {
            var isChosen = button == chosen;
            Assert.Equal(isChosen ? 1.1f : 0.9f, button.Transform.LocalScale.X, 3);
            Assert.Equal(isChosen ? 100f : 0f, button.Transform.GetChild(1).LocalScale.X, 3);
            // Every icon rises from 50 to 52, and the chosen one goes one further to 53, which
            // puts it in front of its neighbours.
            Assert.Equal(isChosen ? 53 : 52, button.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);
            Assert.Equal(isChosen, button.GetComponent<Image>()!.RaycastTarget);
        }
        Assert.Contains("objnName2", host.LogLines);
    }

    [Fact]
    public void AnOwedBreakIsClearedAtEntrySoItIsNotOwedTwice()
    {
        using var host = new HeadlessHost();
        // The flag has to be set before the screen is built, because the controller reads and
        // clears it on entry.
        host.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        LevelScreen(host);
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        // Without an ads controller the break is skipped: no panel and time runs on.
        Assert.False(host.Get("adPanel").ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    /// <summary>A girl selection with buttons "0" and "1".</summary>
    static girlSelection GirlScreen(HeadlessHost host)
    {
        girlSelection controller = null!;
        host.Build(rt =>
        {
            foreach (var name in new[] { "0", "1" })
            {
                var b = rt.CreateObject(name);
                // The buttons stand at x = -2 and x = 2, so the position of the ring tells which
                // girl it surrounds.
                b.Transform.Position = new Vector3(name == "0" ? -2 : 2, 1, 0);
                b.AddComponent<HeartBeatAnimationEffect>();
            }
            controller = rt.CreateObject("girlSelection").AddComponent<girlSelection>();
            controller.completion = rt.CreateObject("completion").AddComponent<AudioSource>();
            controller.circle2 = rt.CreateObject("ring");
            controller.circle2.SetActive(false);
            controller.clickEffect = rt.CreateObject("click").AddComponent<ParticleEffect>();
            var next = rt.CreateObject("Next");
            // The helper is disabled and its object inactive, so a choice has to change both
            // before the button can pop in.
            next.AddComponent<ScaleHelper2>(new ScaleHelper2 { FinalScale = Vector3.One }).Enabled = false;
            next.SetActive(false);
            controller.Next = next;
            var finger = rt.CreateObject("finger");
            finger.AddComponent<ParticleEffect>();
            controller.FingerEffect = finger;
        }, "girlSelection");
        host.Frame();
        return controller;
    }

    /// <summary>
    /// Two girls are clicked in turn to show that the last choice wins: the stored number and the
    /// ring move on to girl 1, while the heartbeat of girl 0 stays off.
    /// </summary>
    [Fact]
    public void ChoosingAGirlStoresHerRingsHerAndBringsNextIn()
    {
        using var host = new HeadlessHost();
        var screen = GirlScreen(host);

        host.Runtime.Ui.Selected = host.Get("0");
        screen.girlClick();
        host.Runtime.Ui.Selected = host.Get("1");
        screen.girlClick();

        Assert.Equal(1, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
        var ring = host.Get("ring");
        Assert.True(ring.ActiveSelf);
        Assert.Same(host.Get("1").Transform, ring.Transform.Parent);
        Assert.Equal(new Vector3(2, 1, 0), ring.Transform.Position);
        Assert.False(host.Get("0").GetComponent<HeartBeatAnimationEffect>()!.Enabled);
        Assert.True(host.Get("Next").ActiveSelf);
        Assert.True(host.Get("Next").GetComponent<ScaleHelper2>()!.Enabled);
    }

    /// <summary>
    /// A click can stop the heartbeat at any phase, when the button may be larger than normal. The
    /// four times sample different phases of a beat lasting roughly 0.8 s, and each must end at
    /// scale one, not at the size the beat had when it was cut off.
    /// </summary>
    [Theory]
    [InlineData(0.05f)] // swelling
    [InlineData(0.3f)] // on the way back
    [InlineData(0.6f)] // near the end of the beat
    [InlineData(0.72f)] // resting between beats
    public void AChosenGirlsButtonComesBackToItsRestingScaleWhereverItsBeatWas(float secondsIntoTheBeat)
    {
        using var host = new HeadlessHost();
        var screen = GirlScreen(host);
        host.Advance(secondsIntoTheBeat);

        host.Runtime.Ui.Selected = host.Get("0");
        screen.girlClick();
        host.Advance(2f);

        var scale = host.Get("0").Transform.LocalScale;
        Assert.True(Vector3.Distance(Vector3.One, scale) < 1e-4f, $"rests at {scale}");
    }

    [Fact]
    public void GoingHomeWithoutAChoiceKeepsTheEarlierGirl()
    {
        // The main scene is registered with a single object so that the controller has a scene to
        // load.
        using var host = new HeadlessHost(reg => reg.Register("MainScene", rt => rt.CreateObject("menu")));
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, 3);
        GirlScreen(host).GoToMain();
        host.Frame();
        Assert.Equal("MainScene", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(3, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
    }

    [Fact]
    public void TheMusicSwitchTogglesTheSpriteAndTheKey()
    {
        using var host = new HeadlessHost();
        var screen = GirlScreen(host);
        screen.SoundOn = Sprite.Solid("on", 1, 1);
        screen.SoundOff = Sprite.Solid("off", 1, 1);
        var button = host.Runtime.CreateObject("sound");
        var image = button.AddComponent<Image>();
        host.Runtime.Ui.Selected = button;

        // The first press, with nothing stored yet, writes 1 together with the off sprite; the
        // second returns to 0 and the on sprite. A stored 1 therefore means silence.
        screen.SoundSwitch();
        Assert.Equal((screen.SoundOff, 1), (image.Sprite, host.Runtime.Prefs.GetInt(PrefKeys.BgSound)));
        screen.SoundSwitch();
        Assert.Equal((screen.SoundOn, 0), (image.Sprite, host.Runtime.Prefs.GetInt(PrefKeys.BgSound)));
    }
}
