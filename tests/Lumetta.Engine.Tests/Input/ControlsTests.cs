/*
 * Tests the key bindings of a runtime: rebinding, swapping, saving to preferences, checking what
 * is read back, and capturing the next key pressed. StoreUnder names the preference the bindings
 * live in and loads what is already there, so the tests call it before they bind or listen.
 * Restarts are played by opening several runtimes one after another on the same data folder, which
 * Dispose removes at the end.
 */
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Input;
using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Tests.Input;

/// <summary>The keys of each action: changed, saved, read back checked, reset, and heard while listening.</summary>
public sealed class ControlsTests : IDisposable
{
    const string Key = "controlsUnderTest";
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case has a folder of its own, while the
    /// runtimes opened within it share that folder.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-controls-" + Guid.NewGuid().ToString("N"));

    Runtime Open() => new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false }).Runtime;

    [Fact]
    public void A_new_key_takes_effect_at_once_survives_a_restart_and_the_reset_brings_the_defaults_back()
    {
        using (var rt = Open())
        {
            rt.Controls.StoreUnder(Key);
            rt.Controls.Bind(InputAction.Press, Keys.Z);
            rt.Controls.Bind(InputAction.Up, Keys.W);
            Assert.Equal(Keys.Z, rt.Controls[InputAction.Press].Key);
            Assert.True(rt.Controls[InputAction.Press].Answers(Keys.Enter)); // Enter always presses
            Assert.False(rt.Controls[InputAction.Press].Answers(Keys.Space));
        }
        using (var rt = Open())
        {
            rt.Controls.StoreUnder(Key);
            Assert.Equal(Keys.Z, rt.Controls[InputAction.Press].Key);
            Assert.Equal(Keys.W, rt.Controls[InputAction.Up].Key);
            rt.Controls.ResetToDefaults();
            Assert.All(rt.Controls.Bindings, b => Assert.Equal(b.DefaultKey, b.Key));
        }
        // A third session proves that the reset was saved too; had it changed only memory, Z would
        // come back here.
        using (var rt = Open())
        {
            rt.Controls.StoreUnder(Key);
            Assert.Equal(Keys.Space, rt.Controls[InputAction.Press].Key);
        }
    }

    [Fact]
    public void A_key_another_action_had_swaps_over_so_no_two_actions_share_one()
    {
        using var rt = Open();
        rt.Controls.StoreUnder(Key);
        rt.Controls.Bind(InputAction.Press, Keys.Left);
        Assert.Equal(Keys.Left, rt.Controls[InputAction.Press].Key);
        // Left receives Space, the key Press gave up, so neither action is left without a key.
        Assert.Equal(Keys.Space, rt.Controls[InputAction.Left].Key);
        Assert.Equal(rt.Controls.Bindings.Count, rt.Controls.Bindings.Select(b => b.Key).Distinct().Count());
    }

    /// <summary>
    /// A bad entry is dropped alone and the good ones stay, as in the last case, where press keeps
    /// 90 and the later up=90 is refused. The 265 case differs: the code is valid but would leave
    /// two actions on one key, so the whole set returns to its defaults.
    /// </summary>
    [Theory]
    [InlineData("press=90,bogus=65", "bogus=65", 90)]
    [InlineData("press=9999", "press=9999", Keys.Space)]
    [InlineData("press=abc,up=87", "press=abc", Keys.Space)]
    [InlineData("press", "press", Keys.Space)]
    [InlineData("press=265", "every action (two would share a key)", Keys.Space)]
    [InlineData("press=90,up=90", "up=90", 90)]
    public void What_is_read_back_is_checked_entry_by_entry_with_one_line(string stored, string named, int press)
    {
        using var rt = Open();
        // Must be written before StoreUnder, which is the call that reads and checks it.
        rt.Prefs.SetString(Key, stored);
        rt.Controls.StoreUnder(Key);
        Assert.Equal(press, rt.Controls[InputAction.Press].Key);
        var lines = rt.Log.Lines.Where(l => l.StartsWith("controls:", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
        Assert.Contains(Key, lines[0]);
    }

    [Fact]
    public void Listening_binds_the_next_key_which_does_nothing_else_and_Escape_cancels()
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        var controls = host.Runtime.Controls;
        controls.StoreUnder(Key);
        var changes = 0;
        controls.Changed += () => changes++;

        controls.Listen(InputAction.Back);
        host.Backend.Input = host.Backend.Input with { KeysPressed = [Keys.Q] };
        host.Frame();
        Assert.Null(controls.ListeningFor);
        Assert.Equal(Keys.Q, controls[InputAction.Back].Key);
        Assert.Contains("back=81", host.Runtime.Prefs.GetString(Key));

        controls.Listen(InputAction.Back);
        // Escape arrives both as a key and as the back signal, so the cancel has to swallow the
        // two of them.
        host.Backend.Input = host.Backend.Input with { KeysPressed = [Keys.Escape], BackPressed = true };
        host.Frame();
        Assert.Null(controls.ListeningFor);
        Assert.False(host.Runtime.Pointer.BackPressed); // the cancel does not also go back
        Assert.Equal(Keys.Q, controls[InputAction.Back].Key);
        Assert.True(changes >= 4);
        Assert.Equal("Page Down", Controls.KeyName(controls[InputAction.PageRight].Key));
        Assert.Equal("RB", Controls.PadName(controls[InputAction.PageRight].Pad));
    }

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, hence the check.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
