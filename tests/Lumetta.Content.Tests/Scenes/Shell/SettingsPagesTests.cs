/*
 * Drives the settings panel by taps and typed keys, then checks both what it shows and what the
 * game does with it. Settings opens the panel on a chosen page, and the small helpers read a
 * button's face, a chip's state or a key row's label. A restart is played by disposing one host
 * and opening another on the same directory, so the stored prefs are the only thing carried over.
 * The first host must therefore be closed before the second starts.
 */
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Input;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using InputKeys = Lumetta.Engine.Input.Keys;

namespace Lumetta.Content.Tests.Scenes.Shell;

public sealed class SettingsPagesTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-settings-pages-" + Guid.NewGuid().ToString("N"));

    /// <summary>A start of the game on the main menu with the settings open on <paramref name="page"/>.</summary>
    HeadlessHost Settings(int page = 0)
    {
        var host = ContentHost.Open(_dir);
        host.Load(SceneNames.MainScene);
        // The menu's entrance gets time to run before the settings button is tapped.
        host.Advance(2.5f);
        Tap(host, "settingsBtn");
        host.Advance(0.5f);
        if (page > 0) Tap(host, "settingsTab" + page);
        return host;
    }

    /// <summary>
    /// The extra frame lets the tap's effects show before the caller reads them. The object must
    /// exist, and the tap goes to its position, so whatever covers it there would take the tap.
    /// </summary>
    static void Tap(HeadlessHost host, string name)
    {
        host.Tap(host.Get(name).Transform.Position);
        host.Frame();
    }

    static string Face(HeadlessHost host, string name) => host.Get(name).GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// A chip is lit when it carries the panel's own chipOn sprite. The search includes inactive
    /// objects and expects exactly one SettingsPanel.
    /// </summary>
    static bool Lit(HeadlessHost host, string chip) =>
        host.Get(chip).GetComponent<Image>()!.Sprite == host.Runtime.Roots.SelectMany(r => r.GetComponentsInChildren<SettingsPanel>(true)).Single().chipOn;

    /// <summary>
    /// Rows run 0 up, 1 down, 2 left, 3 right, 4 press.
    /// </summary>
    static string Key(HeadlessHost host, int row) => host.Get("controlsKey" + row + "Label").GetComponent<Text>()!.Value;

    [Fact]
    public void The_new_switches_take_effect_as_pressed_and_show_the_same_after_a_restart()
    {
        using (var host = Settings())
        {
            var rt = host.Runtime;
            // These are the defaults of a fresh directory; the taps below count on them, since a
            // toggle only flips what is there.
            Assert.Equal("settings/toggleOn", Face(host, "captionsToggle"));
            Assert.True(Lit(host, "textSize100"));
            Tap(host, "captionsToggle");
            Tap(host, "textSize150");
            Assert.False(GameSettings.Captions(rt.Prefs));
            Assert.Equal(1.5f, rt.Ui.TextScale);
            Assert.True(Lit(host, "textSize150"));
            Assert.False(Lit(host, "textSize100"));

            Tap(host, "settingsTab1");
            Assert.False(host.Get("settingsPageSound").ActiveSelf);
            Assert.True(host.Get("settingsPagePlay").ActiveSelf);
            Assert.Equal("settings/toggleOff", Face(host, "holdFreeMouseToggle"));
            Assert.Equal("settings/toggleOn", Face(host, "holdFreeKeysToggle"));
            Assert.Equal("settings/toggleOn", Face(host, "holdFreePadToggle"));
            Assert.True(Lit(host, "pointerSpeed1"));
            Tap(host, "holdFreeMouseToggle");
            Tap(host, "holdFreePadToggle");
            Tap(host, "easyRubToggle");
            Tap(host, "pointerSpeed2");
            Assert.True(GameSettings.HoldFree(rt.Prefs, InputKind.Mouse));
            // The keys switch is not tapped, so it shows that the three kinds of input are stored
            // apart.
            Assert.True(GameSettings.HoldFree(rt.Prefs, InputKind.Keys));
            Assert.False(GameSettings.HoldFree(rt.Prefs, InputKind.Pad));
            Assert.True(GameSettings.EasyRubbing(rt.Prefs));
            Assert.Equal(1.6f, GameSettings.PointerSpeed(rt.Prefs, rt.Log));
            // The cursor moves at half the chosen factor: 1.6 gives 0.8. The slowest chip's 0.3
            // below thus stands for a factor of 0.6.
            Assert.Equal(0.8f, rt.KeyPlay.CursorSpeed, 0.001f);
            Tap(host, "pointerSpeed0");
            Assert.Equal(0.3f, rt.KeyPlay.CursorSpeed, 0.001f);
            // Picks the fastest chip again, so that the restart has a choice other than the
            // default to bring back.
            Tap(host, "pointerSpeed2");
        }

        using var again = Settings();
        Assert.Equal(1.5f, again.Runtime.Ui.TextScale);
        Assert.Equal("settings/toggleOff", Face(again, "captionsToggle"));
        Assert.True(Lit(again, "textSize150"));
        Tap(again, "settingsTab1");
        Assert.Equal("settings/toggleOn", Face(again, "holdFreeMouseToggle"));
        Assert.Equal("settings/toggleOn", Face(again, "holdFreeKeysToggle"));
        Assert.Equal("settings/toggleOff", Face(again, "holdFreePadToggle"));
        Assert.Equal("settings/toggleOn", Face(again, "easyRubToggle"));
        Assert.True(Lit(again, "pointerSpeed2"));
        Assert.Equal(0.8f, again.Runtime.KeyPlay.CursorSpeed, 0.001f);
    }

    [Theory]
    [InlineData(SettingsKeys.TextSize, 3)]
    [InlineData(SettingsKeys.TextSize, -1)]
    [InlineData(SettingsKeys.PointerSpeed, 7)]
    public void A_stored_choice_outside_its_list_reads_as_the_default_with_one_log_line(string key, int stored)
    {
        using var host = ContentHost.Open(_dir);
        var rt = host.Runtime;
        rt.Prefs.SetInt(key, stored);
        // Both settings are read in each case: the damaged one must fall back and the untouched
        // one gives its default anyway.
        Assert.Equal(100, GameSettings.TextSize(rt.Prefs, rt.Log));
        Assert.Equal(1f, GameSettings.PointerSpeed(rt.Prefs, rt.Log));
        // Matching the key and the stored number makes sure that the line tells which setting was
        // bad and what it held.
        Assert.Single(rt.Log.Lines, l => l.Contains($"\"{key}\" holds {stored}"));
    }

    /// <summary>A key typed as the window gives it, heard by the input layer on the next frame.</summary>
    static void Type(HeadlessHost host, int key)
    {
        // Replaces only the pressed keys and keeps the rest of the backend's input as it was.
        host.Backend.Input = host.Backend.Input with { KeysPressed = [key] };
        host.Frame();
    }

    [Fact]
    public void A_key_given_to_an_action_is_shown_takes_effect_kept_across_a_restart_and_reset_to_the_defaults()
    {
        using (var host = Settings(page: 2))
        {
            var controls = host.Runtime.Controls;
            Assert.Equal("Space", Key(host, 4));
            Assert.Equal("A", host.Get("controlsPad4").GetComponent<Text>()!.Value);
            Tap(host, "controlsKey4");
            // The row shows this prompt while it waits, and the next key typed goes to it rather
            // than to the game.
            Assert.Equal("Press a key...", Key(host, 4));
            Type(host, InputKeys.E);
            Assert.Equal("E", Key(host, 4));
            // The label alone could change without effect, so the live binding is checked as well.
            Assert.Equal(InputKeys.E, controls[InputAction.Press].Key);
            Assert.True(host.Get("settingsPanel").ActiveSelf);
            // The up key given to "down" swaps the two.
            Tap(host, "controlsKey1");
            Type(host, InputKeys.Up);
            // Swapping keeps both actions reachable: "down" takes Up, and "up" gets the key that
            // "down" had.
            Assert.Equal("Down", Key(host, 0));
            Assert.Equal("Up", Key(host, 1));
            // Escape while waiting keeps the key and leaves the panel open.
            Tap(host, "controlsKey2");
            Type(host, InputKeys.Escape);
            Assert.Equal("Left", Key(host, 2));
            Assert.True(host.Get("settingsPanel").ActiveSelf);
            // A row still waiting when the page is left takes no later key.
            Tap(host, "controlsKey3");
            Tap(host, "settingsTab0");
            Type(host, InputKeys.D);
            // D was typed after the page was left, so the right action still has its default key.
            Assert.Equal(InputKeys.Right, controls[InputAction.Right].Key);
        }

        // Tests the saved swap and the E key first, then the reset, which needs changed keys to
        // undo.
        using (var again = Settings(page: 2))
        {
            Assert.Equal("E", Key(again, 4));
            Assert.Equal("Down", Key(again, 0));
            Tap(again, "controlsReset");
            Assert.Equal("Space", Key(again, 4));
            Assert.Equal("Up", Key(again, 0));
        }

        // A third start shows that the reset itself was stored, not just displayed.
        using var reset = Settings(page: 2);
        Assert.Equal("Space", Key(reset, 4));
    }

    [Fact]
    public void By_keys_alone_a_row_is_reached_asked_for_its_key_and_given_it()
    {
        using var host = Settings(page: 2);
        // Tab moves the focus until it reaches the row; the limit of 30 ends the loop if it never
        // does, and the next assertion then fails.
        for (var i = 0; i < 30 && host.Runtime.KeyPlay.Focused?.GameObject.Name != "controlsKey4"; i++) Type(host, InputKeys.Tab);
        Assert.Equal("controlsKey4", host.Runtime.KeyPlay.Focused?.GameObject.Name);
        // Enter presses the focused row, as a tap would, and puts it into waiting.
        Type(host, InputKeys.Enter);
        host.Frame();
        Assert.Equal("Press a key...", Key(host, 4));
        Type(host, InputKeys.Z);
        host.Frame();
        Assert.Equal("Z", Key(host, 4));
        // The new key presses the focused button at once: it asks again.
        Type(host, InputKeys.Z);
        host.Frame();
        Assert.Equal("Press a key...", Key(host, 4));
    }

    /// <summary>
    /// Unusable numbers, one key for two actions and malformed entries all leave the defaults, with
    /// a single log line however many entries are bad. The last row is a valid swap: it is kept and
    /// logs nothing.
    /// </summary>
    [Theory]
    [InlineData("up=400,down=999,sideways=65", "Up", "Down", 1)]
    [InlineData("up=264,down=264", "Up", "Down", 1)]
    [InlineData("up=265,down=265", "Up", "Down", 1)]
    [InlineData("up=abc,down", "Up", "Down", 1)]
    [InlineData("up=264,down=265", "Down", "Up", 0)]
    public void Stored_keys_are_checked_as_they_are_read_at_start_up_and_the_page_shows_what_was_kept(string stored, string up, string down, int lines)
    {
        // The string has to be stored before the host under test starts, since the keys are
        // checked as they are read at start-up.
        using (var first = ContentHost.Open(_dir))
            first.Runtime.Prefs.SetString(SettingsKeys.Controls, stored);
        using var host = Settings(page: 2);
        Assert.Equal(up, Key(host, 0));
        Assert.Equal(down, Key(host, 1));
        // Only the second host's log is counted, and only lines that begin with "controls:" and
        // name the stored key.
        Assert.Equal(lines, host.Runtime.Log.Lines.Count(l => l.StartsWith("controls:", StringComparison.Ordinal) && l.Contains(SettingsKeys.Controls)));
    }

    [Theory]
    [InlineData("settingsTab1")]
    [InlineData("settingsTab2")]
    [InlineData("textSize125")]
    [InlineData("captionsToggle")]
    public void The_tabs_and_chips_keep_the_panel_open_and_Escape_closes_it(string tapped)
    {
        using var host = Settings();
        Tap(host, tapped);
        Assert.True(host.Get("settingsPanel").ActiveSelf);
        // One Back is enough to close the panel, even from another tab.
        host.Back();
        Assert.False(host.Get("settingsPanel").ActiveSelf);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
