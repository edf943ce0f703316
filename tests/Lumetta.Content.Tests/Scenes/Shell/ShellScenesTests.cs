/*
 * Runs the loading screen and the main menu in a headless host and checks scene changes, music,
 * buttons, the quit dialog, the layout and one drawn pixel. Host pairs a runtime with the game
 * content installed on the same folder; a test then either starts the game as a player would or
 * loads one scene directly, and lets game time pass with Advance, Frame or AdvanceUntil. The exit
 * panel is reached through its static instance, which outlives the change from loading screen to
 * menu and carries the music with it.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Shell;

public sealed class ShellScenesTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-shell-" + Guid.NewGuid().ToString("N"));

    (HeadlessHost Host, GameContent Game) Host()
    {
        // The runtime and the content get the same folder. EchoLog is off, yet the lines are still
        // collected in LogLines, which several tests read.
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        return (host, GameContent.Install(host.Runtime, null, new ContentOptions(_dir)));
    }

    /// <summary>Where a canvas object sits in the world (canvases place themselves when drawn).</summary>
    static Vector3 At(HeadlessHost host, string name) => host.Get(name).Transform.Position;

    /// <summary>
    /// The music is found by its place as the panel's second child, so reordering those children
    /// breaks this helper.
    /// </summary>
    static AudioSource Music(HeadlessHost host) => ExitPanel.Instance!.Transform.GetChild(1).GameObject.GetComponent<AudioSource>()!;

    [Fact]
    public void A_plain_start_shows_the_loading_screen_then_the_menu_with_the_same_music()
    {
        var (host, game) = Host();
        // A deconstructed value cannot be declared with using, so the host gets a second name just
        // to be disposed at the end.
        using var _ = host;
        Assert.Equal("loading", game.FirstScene);
        game.Start();
        host.Frame();
        Assert.Equal("loading", host.Runtime.Scenes.ActiveSceneName);
        var panel = ExitPanel.Instance!;
        var music = Music(host);
        Assert.True(music.IsPlaying);

        // Stops shortly before the switch: the bar must be over nine tenths full here, and the
        // menu must follow within one more second.
        host.Advance(3.6f);
        Assert.Equal("loading", host.Runtime.Scenes.ActiveSceneName);
        Assert.True(host.Get("barFill").GetComponent<Image>()!.FillAmount > 0.9f);
        // Taken just before the scene changes: music started anew would begin near 0 and fall
        // short of this value in the check below.
        var into = music.Time;

        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == "MainScene", 1f));
        host.Frame(2);
        Assert.Same(panel, ExitPanel.Instance);
        // The check above would pass with a second panel standing about unused; this one counts
        // them all, inactive ones too.
        Assert.Single(host.Runtime.FindAll<ExitPanel>(includeInactive: true));
        Assert.True(music.Time > into, "the music plays on through the scene change");
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception"));
    }

    [Theory]
    [InlineData("moreGame")]
    [InlineData("moreLabel")]
    [InlineData("rateUs")]
    [InlineData("rateLabel")]
    public void More_games_and_rate_us_sit_wholly_on_the_bench(string name)
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("MainScene");
        host.Advance(3f);
        var box = host.Get(name).GetComponent<RectTransform>()!.WorldRect;
        // The canvas is 100 pixels to the world unit, centred on the camera.
        Assert.InRange(box.Y * 100f, MainMenuScene.BenchBottom, MainMenuScene.BenchTop);
        // Y is the lower edge and Y + Height the upper. A box at Y -3 and 0.5 high gives -300 and
        // -250, and both must lie on the bench.
        Assert.InRange((box.Y + box.Height) * 100f, MainMenuScene.BenchBottom, MainMenuScene.BenchTop);
    }

    [Fact]
    public void The_menu_grants_the_first_coins_pops_its_buttons_in_and_play_leads_to_the_girl_selection()
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("MainScene");
        host.Advance(2.5f);
        // The data folder is new, so the 15 coins are the first grant and not a stored total.
        Assert.Equal("15", host.Get("coinText").GetComponent<Text>()!.Value);
        foreach (var name in new[] { "title", "playBtn", "moreGame", "rateUs" })
            Assert.Equal(1f, host.Get(name).Transform.LocalScale.X, 2);
        Assert.True(host.Get("titleCrown").ActiveSelf);
        Assert.True(host.Get("playGlow").ActiveSelf);

        host.Tap(At(host, "playBtn"));
        Assert.True(host.Get("playPart").GetComponent<Engine.Effects.ParticleEffect>()!.IsPlaying);
        host.Advance(0.7f);
        // The girl selection may not be installed yet: then the load is refused with an error line.
        var went = host.Runtime.Scenes.ActiveSceneName == SceneNames.GirlSelection;
        Assert.True(went || host.LogLines.Any(l => l.Contains($"Scene '{SceneNames.GirlSelection}' cannot be loaded")),
            "Play leads to the girl selection");
    }

    [Fact]
    public void Rate_us_more_games_and_the_sound_button_answer_the_pointer()
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("MainScene");
        host.Advance(2.5f);
        Assert.True(Music(host).IsPlaying);

        host.Tap(At(host, "rateUs"));
        host.Tap(At(host, "moreGame"));
        // The addresses are recorded in the order of the taps, so swapping the taps fails, and so
        // does an address opened twice.
        Assert.Equal([MainController.rateUsUrl + MainController.ApplicationId, MainController.moreGamesUrl], host.Runtime.App.OpenedAddresses);

        host.Tap(At(host, "soundBtn"));
        host.Frame();
        Assert.Equal(1, host.Runtime.Prefs.GetInt(PrefKeys.BgSound));
        Assert.False(Music(host).IsPlaying);
        host.Tap(At(host, "soundBtn"));
        host.Frame();
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.BgSound));
        Assert.True(Music(host).IsPlaying);
    }

    [Fact]
    public void The_exit_panel_asks_on_the_back_key_goes_away_on_no_and_quits_on_yes()
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("MainScene");
        host.Advance(2.5f);
        var box = host.Get("dialogBox").Transform;
        // Closed, the dialog is parked 1700 to the side and stays active; open, it sits at local
        // zero.
        Assert.Equal(1700f, box.LocalPosition.X);

        host.Back();
        host.Frame();
        Assert.Equal(Vector3.Zero, box.LocalPosition);
        // The dialog covers the menu: a tap on Play now lands on the dialog's backdrop.
        host.Tap(At(host, "playBtn"));
        // Pressing Play takes this component off the button or leaves the scene, as the autoplay
        // test shows, so finding it here means the tap did not get through.
        Assert.NotNull(host.Get("playBtn").GetComponent<Game.shell.ambient.ScaleHelper2>());

        host.Tap(At(host, "No"));
        Assert.Equal(1700f, box.LocalPosition.X);
        Assert.False(host.Runtime.QuitRequested);

        host.Back();
        host.Frame();
        host.Tap(At(host, "Yes"));
        // Quitting is a flag on the runtime, so the test can read it afterwards.
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void The_loading_screen_falls_back_to_the_menu_without_a_target()
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("loading");
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == "MainScene", 5f));
        // Single also guards against the message being repeated on each frame of the wait.
        Assert.Single(host.LogLines, l => l.Contains("loading: no scene named ''"));
    }

    [Fact]
    public void The_built_in_player_presses_play()
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("MainScene");
        host.StartAutoplay(new MainScenePlayer());
        host.Advance(5f);
        Assert.Contains(host.LogLines, l => l.Contains("autoplay: pressing Play"));
        // Find instead of Get, because Play may already have led to another scene; a missing
        // button counts as pressed.
        Assert.Null(host.Find("playBtn")?.GetComponent<Game.shell.ambient.ScaleHelper2>());
    }

    [Fact]
    public void The_menu_draws_its_buttons()
    {
        var (host, _) = Host();
        using var __ = host;
        host.Load("MainScene");
        host.Advance(2.5f);
        var shot = host.Backend.ReadScreen()!;
        // The screen point's y counts up from the bottom, so the row is Height - 1 - y: in a
        // picture 720 high, y 0 is row 719.
        var play = host.WorldToScreen(At(host, "playBtn"));
        // Left of the white arrow; the picture's rows run from the top, the view's y runs up.
        var (r, g, b) = shot.At((int)play.X - 55, shot.Height - 1 - (int)play.Y);
        // Loose bounds that tell coral from the white arrow, whose green and blue would be too
        // high.
        Assert.True(r > 200 && g < 180 && b < 180, $"Play's coral face, got {r},{g},{b}");
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
