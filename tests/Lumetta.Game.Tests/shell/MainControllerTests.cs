/*
 * Checks the main menu on a headless host: its start-up writes to the preferences, its timed
 * entrance, and what its buttons do. Each test builds a Menu, which creates the controller, its
 * buttons, sounds and disabled tween helpers in one scene build. Time then moves through Frame or
 * Advance, and presses go through Tap at the world point that matches a button's canvas position.
 * The positions in Menu and in the Tap calls must therefore change together.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;
using static Lumetta.Game.Tests.shell.ShellFixture;

namespace Lumetta.Game.Tests.shell;

public class MainControllerTests
{
    /// <summary>A main menu wired as the scene wires it, with buttons at known canvas positions.</summary>
    sealed class Menu : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public MainController Controller = null!;
        public GameObject Title = null!, Play = null!, More = null!, Rate = null!, Sound = null!;
        public readonly Sprite On = Sprite("on"), Off = Sprite("off"), Start = Sprite("start");

        public Menu(bool isSound = true, Action<Runtime>? before = null)
        {
            Host.Build(rt =>
            {
                // Runs before the controller is added, so preferences seeded here are already
                // stored when the menu starts.
                before?.Invoke(rt);
                var canvas = Canvas(rt);
                var menu = rt.CreateObject("menu");
                Controller = menu.AddComponent(new MainController { isSound = isSound, SoundOn = On, SoundOff = Off });
                Title = rt.CreateObject("title", canvas.Transform);
                // The helpers are added disabled, so finding one enabled later proves that the
                // entrance reached its step.
                Title.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, Enabled = false });
                Title.AddComponent(new MoveHelperCanvas { FinalPosition = new Vector3(0, 0.2f, 0), isCanvas = true, Enabled = false });
                rt.CreateObject("crown", Title.Transform).SetActive(false);
                Play = Button(rt, "play", canvas, 0, -300, menu, nameof(MainController.ToSelection));
                Play.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, Enabled = false });
                Play.AddComponent(new RotateHelper { FinalScale = new Vector3(0, 0, 5), Enabled = false });
                // Child order matters: the label takes index 0 and the glow index 1, and the
                // entrance test looks the glow up by that index.
                rt.CreateObject("label", Play.Transform);
                rt.CreateObject("glow", Play.Transform).SetActive(false);
                More = Button(rt, "more", canvas, -300, -700, menu, nameof(MainController.MoreGame));
                More.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, Enabled = false });
                Rate = Button(rt, "rate", canvas, 300, -700, menu, nameof(MainController.RateUs));
                Rate.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, Enabled = false });
                Sound = Button(rt, "sound", canvas, 400, 800, menu, nameof(MainController.SoundSwitch));
                // A third sprite, neither on nor off, so that the first press has to assign one
                // for the sprite checks to pass.
                Sound.GetComponent<Image>()!.Sprite = Start;

                Controller.title = Title;
                Controller.playBtn = Play;
                Controller.moreGame = More;
                Controller.rateUs = Rate;
                Controller.welcomeSound = Source(rt, "welcome");
                Controller.clickSOund = Source(rt, "click");
                Controller.playPart = rt.CreateObject("playPart").AddComponent<ParticleEffect>();
            });
        }

        /// <summary>
        /// False both for a disabled helper and for one that has been removed, so tests that care
        /// about removal check for null instead.
        /// </summary>
        public bool On_<T>(GameObject o) where T : Behaviour => o.GetComponent<T>() is { Enabled: true };

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Starting_registers_and_works_on_without_an_ads_controller()
    {
        using var menu = new Menu();
        menu.Host.Frame();
        Assert.Same(menu.Controller, MainController.Instance);
        Assert.DoesNotContain(menu.Host.LogLines, l => l.Contains("Exception"));
    }

    /// <summary>
    /// The "testCoins" marker decides, not the balance: without it a stored 40 is replaced by 15,
    /// and with it even an empty wallet stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 15)]
    [InlineData(false, 40, 15)]
    [InlineData(true, 40, 40)]
    [InlineData(true, 0, 0)]
    public void The_first_run_grant_happens_once_per_installation(bool granted, int stored, int expected)
    {
        using var menu = new Menu(before: rt =>
        {
            if (granted) rt.Prefs.SetInt("testCoins", 1);
            if (stored != 0) rt.Prefs.SetInt("TotalCoins", stored);
        });
        menu.Host.Frame();
        Assert.Equal(expected, menu.Host.Runtime.Prefs.GetInt("TotalCoins"));
        Assert.Equal(1, menu.Host.Runtime.Prefs.GetInt("testCoins"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Entering_the_menu_clears_a_pending_break(int interAd)
    {
        using var menu = new Menu(before: rt => rt.Prefs.SetInt("interAd", interAd));
        menu.Host.Frame();
        Assert.Equal(0, menu.Host.Runtime.Prefs.GetInt("interAd"));
        // A missing key also reads as 0, so this tells resetting the flag apart from deleting it.
        Assert.True(menu.Host.Runtime.Prefs.HasKey("interAd"));
    }

    [Fact]
    public void The_entrance_enables_each_button_half_a_second_apart()
    {
        using var menu = new Menu();
        var m = menu;
        // Advance adds up, so the checks fall at 0.05, 0.15, 0.65, 1.15 and 1.65 s. Each lies
        // shortly after a step is due, and the negative checks show that the following step has
        // not run yet.
        m.Host.Advance(0.05f);
        Assert.False(m.On_<ScaleHelper2>(m.Play));

        m.Host.Advance(0.1f); // 0.15 s
        Assert.True(m.On_<ScaleHelper2>(m.Play));
        Assert.False(m.On_<ScaleHelper2>(m.Title));

        m.Host.Advance(0.5f); // 0.65 s
        Assert.True(m.On_<ScaleHelper2>(m.Title));
        Assert.True(m.Title.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(m.Controller.welcomeSound.IsPlaying);

        m.Host.Advance(0.5f); // 1.15 s
        // The fixture's clip lasts one second, so a sound started in this last half second is
        // still playing when it is checked.
        Assert.True(m.Controller.welcomeSound.IsPlaying);
        Assert.True(m.On_<MoveHelperCanvas>(m.Title));
        Assert.True(m.On_<RotateHelper>(m.Play));
        Assert.True(m.Play.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(m.On_<ScaleHelper2>(m.More));
        Assert.False(m.On_<ScaleHelper2>(m.Rate));

        m.Host.Advance(0.5f); // 1.65 s
        Assert.True(m.On_<ScaleHelper2>(m.Rate));
    }

    [Fact]
    public void Play_removes_its_pop_for_good_and_gives_its_feedback_every_time()
    {
        using var menu = new Menu();
        var m = menu;
        // Lets the play button's own pop run first, so the scale is at rest and any swing measured
        // below comes from the press.
        m.Host.Advance(1f);
        // The second round presses a button whose pop helper is already gone, so the handler has
        // to cope with its absence and still give the feedback.
        for (var press = 0; press < 2; press++)
        {
            m.Host.Tap(World(0, -300));
            Assert.Null(m.Play.GetComponent<ScaleHelper2>());
            Assert.True(m.Controller.clickSOund.IsPlaying);
            Assert.True(m.Controller.playPart.IsPlaying);
            var swing = 0f;
            for (var i = 0; i < 36; i++)
            {
                m.Host.Frame();
                // Keeps the largest distance from scale 1 in either direction, because a punch may
                // shrink the button as well as enlarge it.
                swing = MathF.Max(swing, MathF.Abs(m.Play.Transform.LocalScale.X - 1f));
            }
            Assert.True(swing > 0.1f, "the punch swings the button's scale");
            // The scale must be back at 1 before the next press, or repeated punches would leave
            // the button at a drifting size.
            Assert.Equal(1f, m.Play.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Play_pressed_before_its_pop_does_not_break_the_rest_of_the_entrance()
    {
        using var menu = new Menu();
        var m = menu;
        // This press comes before the entrance has enabled the pop, so the entrance later meets a
        // play button without that helper. Two seconds cover the last step, and the rate button's
        // pop shows that the sequence got that far.
        m.Host.Tap(World(0, -300));
        m.Host.Advance(2f);
        Assert.Null(m.Play.GetComponent<ScaleHelper2>());
        Assert.True(m.On_<ScaleHelper2>(m.Rate));
        Assert.True(m.On_<RotateHelper>(m.Play));
    }

    /// <summary>
    /// With isSound true, the first press stores 0, shows the on sprite and turns isSound false;
    /// the second stores 1, shows the off sprite and turns it true again. The stored number and the
    /// sprite thus follow the value isSound had before the press.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_sound_button_writes_its_own_state_and_two_presses_undo_each_other(bool isSound, int stored)
    {
        // "bgsound" holds the opposite of what the first press writes: the menu never reads it.
        using var menu = new Menu(isSound, rt => rt.Prefs.SetInt("bgsound", stored));
        var m = menu;
        m.Host.Frame();
        var image = m.Sound.GetComponent<Image>()!;

        m.Host.Tap(World(400, 800));
        Assert.Equal(isSound ? 0 : 1, m.Host.Runtime.Prefs.GetInt("bgsound"));
        Assert.Same(isSound ? m.On : m.Off, image.Sprite);
        Assert.Equal(!isSound, m.Controller.isSound);

        m.Host.Tap(World(400, 800));
        Assert.Equal(isSound ? 1 : 0, m.Host.Runtime.Prefs.GetInt("bgsound"));
        Assert.Same(isSound ? m.Off : m.On, image.Sprite);
        Assert.Equal(isSound, m.Controller.isSound);
    }

    [Fact]
    public void Rate_us_and_more_games_open_the_store_pages()
    {
        using var menu = new Menu();
        var m = menu;
        m.Host.Advance(2f);
        m.Host.Tap(World(300, -700));
        m.Host.Tap(World(-300, -700));

        var opened = m.Host.Runtime.App.OpenedAddresses;
        Assert.Equal(2, opened.Count);
        Assert.Equal(MainController.rateUsUrl + MainController.ApplicationId, opened[0]);
        // Together with the line above this pins down that rateUsUrl itself ends in "?id=", since
        // the id is simply appended to it.
        Assert.EndsWith("?id=" + MainController.ApplicationId, opened[0]);
        // Only the path and the presence of the two query keys are checked, so the developer id
        // can change without touching this test.
        var more = new Uri(opened[1]);
        Assert.Equal("/store/apps/developer", more.AbsolutePath);
        Assert.Contains("id=", more.Query);
        Assert.Contains("hl=en", more.Query);
    }

    [Fact]
    public void Go_to_selection_loads_the_level_selection_after_a_second()
    {
        using var menu = new Menu();
        var loaded = false;
        menu.Host.Runtime.Scenes.Registry.Register("levelSelection", _ => loaded = true);
        menu.Host.Frame();
        // The sequence is started by its method name, without the play button, so the one-second
        // wait is measured from here: not loaded at 0.9 s, loaded by 1.1 s.
        menu.Controller.StartSequence(nameof(MainController.goToSelection));
        menu.Host.Advance(0.9f);
        Assert.False(loaded);
        menu.Host.Advance(0.2f);
        Assert.True(loaded);
    }
}
