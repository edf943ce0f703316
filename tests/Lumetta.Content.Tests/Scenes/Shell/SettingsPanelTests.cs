/*
 * Opens the main menu in a headless host, works its settings panel by taps, drags and the back
 * key, and checks what changes in the stored preferences, the audio, the app flags and the scene.
 * The tests start from Menu, which loads the scene and lets its entrance play, and then reach
 * objects by name through Tap and Face. Hosts opened within one test share the folder in _dir, so
 * a second host there acts as a restart of the game. Dispose removes that folder when the test is
 * over.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Shell;

public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and starts
    /// without stored preferences.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>A start of the game on the main menu, its entrance played.</summary>
    HeadlessHost Menu()
    {
        var host = ContentHost.Open(_dir);
        host.Load(SceneNames.MainScene);
        host.Advance(2.5f);
        return host;
    }

    /// <summary>
    /// The tap goes to a point, not to the object: whatever lies on top at that place gets it,
    /// which is what the closing tests rely on.
    /// </summary>
    static void Tap(HeadlessHost host, string name) => host.Tap(host.Get(name).Transform.Position);

    static string Face(HeadlessHost host, string toggle) => host.Get(toggle).GetComponent<Image>()!.Sprite!.Name;

    [Fact]
    public void The_switches_take_effect_as_pressed_and_show_the_same_after_a_restart()
    {
        // The block form disposes this host before the second one opens on the same folder; a
        // using declaration would keep it alive to the end of the test.
        using (var host = Menu())
        {
            Tap(host, "settingsBtn");
            Assert.True(host.Get("settingsPanel").ActiveSelf);
            Assert.Equal("settings/toggleOn", Face(host, "musicToggle"));

            Tap(host, "musicToggle");
            Tap(host, "shakeToggle");
            Tap(host, "motionToggle");
            Tap(host, "namesToggle");
            // Drag the knob to about a third of the bar.
            var bar = host.Get("volumeSlider").Transform.Position;
            host.Drag(bar + new Vector3(3.6f, 0f, 0f), bar + new Vector3(-1.3f, 0f, 0f), frames: 8);
            host.Frame();

            var rt = host.Runtime;
            // The stored flag is inverted: 1 means the music is off, 0 that it is on.
            Assert.Equal(1, rt.Prefs.GetInt(PrefKeys.BgSound));
            Assert.False(ExitPanel.Instance!.Transform.GetChild(1).GameObject.ActiveSelf, "the music stops at once");
            Assert.Equal("ui/btnSoundOff", host.Get("soundBtn").GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal(30, GameSettings.EffectsVolume(rt.Prefs));
            Assert.Equal(0.3f, rt.Audio.EffectsVolume, 3);
            Assert.Equal("30%", host.Get("volumeText").GetComponent<Text>()!.Value);
            Assert.False(rt.App.VibrationEnabled);
            Assert.True(GameSettings.ReducedMotion(rt.Prefs));
            Assert.True(GameSettings.ColourNames(rt.Prefs));

            Tap(host, "settingsDone");
            Assert.False(host.Get("settingsPanel").ActiveSelf);
            // The menu's own button now turns the music back on.
            Tap(host, "soundBtn");
            Assert.Equal(0, rt.Prefs.GetInt(PrefKeys.BgSound));
            // Turns the music off again, so that the restart below has a changed value to find.
            Tap(host, "soundBtn");
        }

        using var again = Menu();
        // Read before the panel is opened, so the stored volume must have been applied at the
        // start and not by the panel.
        Assert.Equal(0.3f, again.Runtime.Audio.EffectsVolume, 3);
        Tap(again, "settingsBtn");
        Assert.Equal("settings/toggleOff", Face(again, "musicToggle"));
        Assert.Equal("settings/toggleOff", Face(again, "shakeToggle"));
        Assert.Equal("settings/toggleOn", Face(again, "motionToggle"));
        Assert.Equal("settings/toggleOn", Face(again, "namesToggle"));
        Assert.Equal("30%", again.Get("volumeText").GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The true rows are pieces of the card, labels and title among them: a tap on one must not
    /// fall through to the backdrop behind it.
    /// </summary>
    [Theory]
    [InlineData("settingsCard", true)]
    [InlineData("settingsTitle", true)]
    [InlineData("volumeSlider", true)]
    [InlineData("volumeLabel", true)]
    [InlineData("musicToggleLabel", true)]
    [InlineData("musicToggle", true)]
    [InlineData("settingsClose", false)]
    [InlineData("settingsDone", false)]
    public void Only_the_backdrop_and_the_close_buttons_close_the_panel(string tapped, bool staysOpen)
    {
        using var host = Menu();
        Tap(host, "settingsBtn");
        host.Advance(0.5f);
        Tap(host, tapped);
        host.Frame();
        // Get also finds inactive objects, so a closed panel can still be asked for its state.
        Assert.Equal(staysOpen, host.Get("settingsPanel").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_dim_backdrop_beside_the_card_closes_the_panel()
    {
        using var host = Menu();
        Tap(host, "settingsBtn");
        host.Advance(0.5f);
        // Right of the card: nothing there but the backdrop.
        var card = host.Get("settingsCard").Transform.Position;
        host.Tap(card + new Vector3(5.1f, 0f, 0f));
        host.Frame();
        Assert.False(host.Get("settingsPanel").ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_settings_first_and_asks_to_quit_only_with_nothing_open()
    {
        using var host = Menu();
        // The quit box shows by moving to local zero, not by being activated, so its position
        // tells whether it is open.
        var quitBox = host.Get("dialogBox").Transform;
        Tap(host, "settingsBtn");
        host.Back();
        Assert.False(host.Get("settingsPanel").ActiveSelf);
        Assert.NotEqual(System.Numerics.Vector3.Zero, quitBox.LocalPosition);

        host.Back();
        Assert.Equal(System.Numerics.Vector3.Zero, quitBox.LocalPosition);
        // Settings closed by Done are not closed again by a later back key.
        Tap(host, "No");
        Tap(host, "settingsBtn");
        Tap(host, "settingsDone");
        // One press has to be enough: if Done left the panel counted as open, this press would be
        // spent on it and the box would stay away.
        host.Back();
        Assert.Equal(System.Numerics.Vector3.Zero, quitBox.LocalPosition);
    }

    [Fact]
    public void Reduced_motion_stills_the_menus_wobbles_at_once()
    {
        using var host = Menu();
        var title = host.Get("title").Transform;
        var play = host.Get("playBtn").Transform;
        host.Advance(0.4f);
        Assert.NotEqual(-5f, play.LocalEulerAngles.Z, 1);

        Tap(host, "settingsBtn");
        Tap(host, "motionToggle");
        host.Frame();
        var at = (title.LocalPosition, play.LocalEulerAngles.Z);
        host.Advance(1f);
        // Compared without tolerance, so any motion left over in that second fails. The check
        // below folds an angle read as 355 back to -5 before comparing.
        Assert.Equal(at, (title.LocalPosition, play.LocalEulerAngles.Z));
        // Back where each wobble began: the Play button's tilt as the scene set it.
        Assert.Equal(-5f, play.LocalEulerAngles.Z - (play.LocalEulerAngles.Z > 180f ? 360f : 0f), 2);
    }

    [Fact]
    public void The_album_button_opens_the_album_whose_back_button_returns_to_the_menu()
    {
        using var host = Menu();
        Tap(host, "albumBtn");
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Album, 2f));
        host.Frame(2);
        Tap(host, "albumBack");
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.MainScene, 2f));
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the test first.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
