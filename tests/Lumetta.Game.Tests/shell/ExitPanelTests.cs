/*
 * Runs the exit panel in a headless host, with two registered scenes that each build a panel of
 * their own. Panel builds the object tree, TwoScenes loads the first scene and hands back access
 * to its panel, and Box and Music reach into that tree by child position. The tests then drive
 * frames, scene loads and the Back key, and read the box position, the music source and the quit
 * request. ExitPanel.Instance has to stay the first panel throughout.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Hosting;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.shell;

public class ExitPanelTests
{
    /// <summary>
    /// Where the box is parked while the dialog is closed. The panel hides the dialog by moving
    /// this box, not by deactivating anything, so tests compare positions.
    /// </summary>
    static readonly Vector3 Away = new(1700, 0, 0);

    /// <summary>An exit panel as the scenes hang it: under a parent, dialog away, music object with a looping clip.</summary>
    static ExitPanel Panel(Runtime rt, string name = "ExitPanel")
    {
        // Creation order matters: the dialog must be child 0 and the music child 1, because Box
        // and Music find them by index.
        var holder = rt.CreateObject("holder");
        var panel = rt.CreateObject(name, holder.Transform);
        var dialog = rt.CreateObject("dialog", panel.Transform);
        rt.CreateObject("box", dialog.Transform).Transform.LocalPosition = Away;
        var music = rt.CreateObject("music", panel.Transform);
        // Switched off before the source is added, so PlayOnAwake cannot start the clip here and
        // any playing seen later comes from the panel activating the object.
        music.SetActive(false);
        var source = music.AddComponent<AudioSource>();
        source.Clip = ShellFixture.Clip("music", 30f);
        source.Loop = true;
        source.PlayOnAwake = true;
        // Added last, so the dialog, box and music already exist when the component joins the
        // panel.
        return panel.AddComponent<ExitPanel>();
    }

    /// <summary>
    /// The panel is made inside the scene's builder, so it is handed out as a function that reads
    /// the captured local when called; an out parameter cannot be captured by a lambda itself.
    /// </summary>
    static HeadlessHost TwoScenes(out Func<ExitPanel> first)
    {
        ExitPanel? made = null;
        var host = new HeadlessHost(reg =>
        {
            reg.Register("one", rt => made = Panel(rt));
            reg.Register("two", rt => Panel(rt, "ExitPanel copy"));
        });
        host.Load("one");
        first = () => made!;
        return host;
    }

    static Transform Box(ExitPanel p) => p.Transform.GetChild(0).GetChild(0);
    static GameObject Music(ExitPanel p) => p.Transform.GetChild(1).GameObject;

    [Fact]
    public void The_first_panel_survives_scene_changes_and_later_copies_remove_themselves()
    {
        using var host = TwoScenes(out var first);
        var panel = first();
        host.Frame(3);
        Assert.Null(panel.Transform.Parent);
        Assert.Same(panel, ExitPanel.Instance);
        var source = Music(panel).GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        // One second into a 30 second clip stays far from the loop point, so a larger Time later
        // can only mean the music went on.
        host.Advance(1f);
        var playedBefore = source.Time;

        host.Runtime.Scenes.Load("two");
        host.Frame(2);
        Assert.Null(host.Find("ExitPanel copy"));
        // Inactive objects are searched as well, so a copy that only switched itself off would
        // still fail here.
        Assert.Single(host.Runtime.FindAll<ExitPanel>(includeInactive: true));
        Assert.False(panel.IsDestroyed);
        Assert.Same(panel, ExitPanel.Instance);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > playedBefore, "the music goes on rather than starting over");

        host.Back();
        Assert.Equal(Vector3.Zero, Box(panel).LocalPosition);
    }

    [Fact]
    public void Back_shows_the_dialog_no_moves_it_away_and_yes_quits()
    {
        using var host = TwoScenes(out var first);
        var panel = first();
        host.Frame();
        var dialog = panel.Transform.GetChild(0).GameObject;
        // Starts from a dialog that is switched off, to show that Back activates it as well as
        // moving its box.
        dialog.SetActive(false);

        host.Back();
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(Vector3.Zero, Box(panel).LocalPosition);

        // Back again answers No, as every panel closes on it; a third time asks again.
        host.Back();
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(Away, Box(panel).LocalPosition);
        host.Back();
        Assert.Equal(Vector3.Zero, Box(panel).LocalPosition);

        // A box that is neither centred nor parked counts as not shown, so Back centres it instead
        // of answering No.
        Box(panel).LocalPosition = new Vector3(3, 4, 0);
        host.Back();
        Assert.Equal(Vector3.Zero, Box(panel).LocalPosition);

        panel.No();
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(Away, Box(panel).LocalPosition);
        host.Frame(3);
        Assert.Equal(Away, Box(panel).LocalPosition);

        Assert.False(host.Runtime.QuitRequested);
        panel.ExitApplication();
        Assert.True(host.Runtime.QuitRequested);
    }

    /// <summary>
    /// Only the value 1 silences the music; an unset key, 0 and 2 all let it play. The second half
    /// flips the setting and runs one frame, so the panel must read it again each frame and not
    /// just at its start.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_music_follows_bgsound_every_frame(int? bgsound, bool playing)
    {
        using var host = TwoScenes(out var first);
        if (bgsound is { } value) host.Runtime.Prefs.SetInt("bgsound", value);
        host.Frame();
        var music = Music(first());
        Assert.Equal(playing, music.ActiveSelf);
        Assert.Equal(playing, music.GetComponent<AudioSource>()!.IsPlaying);

        host.Runtime.Prefs.SetInt("bgsound", playing ? 1 : 0);
        host.Frame();
        Assert.Equal(!playing, music.GetComponent<AudioSource>()!.IsPlaying);
    }
}
