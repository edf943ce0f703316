/*
 * Plays voice cues in headless scenes and reads the caption strip through Shown, which gives null
 * whenever nothing is visible. Scene loads a level with captions on or off and runs past its
 * opening voices, while the menu tests load the main scene themselves because the greeting is what
 * they look for. Voice starts a cue's audio source directly and runs one frame, so that the strip
 * can react before the test reads it.
 */
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Shell;

public sealed class CaptionTests : IDisposable
{
    /// <summary>
    /// Settings are kept under this directory, and xUnit makes a new instance per test case, so
    /// captions switched off in one test stay off only there.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-captions-" + Guid.NewGuid().ToString("N"));

    /// <summary>A scene loaded and run past its own opening voices, so the strip is clear.</summary>
    HeadlessHost Scene(string scene, bool captions = true)
    {
        var host = ContentHost.Open(_dir);
        // The setting is written before the load, so the scene's opening voices already run under
        // it.
        GameSettings.SetCaptions(host.Runtime.Prefs, captions);
        host.Load(scene);
        host.Advance(4f);
        return host;
    }

    /// <summary>
    /// ActiveInHierarchy also covers a hidden parent, so a strip whose parent is switched off reads
    /// as null too.
    /// </summary>
    static string? Shown(HeadlessHost host) =>
        host.Get("captionStrip").ActiveInHierarchy ? host.Get("captionLine").GetComponent<Text>()!.Value : null;

    /// <summary>Plays the cue as its stage does, and lets the frame run.</summary>
    static AudioSource Voice(HeadlessHost host, string cue)
    {
        var source = host.Get(cue).GetComponent<AudioSource>()!;
        source.Play();
        host.Frame();
        return source;
    }

    [Theory]
    [InlineData("level1", "chooseColorSound", "Choose a colour for her hair!")]
    [InlineData("level1", "findHairDec", "Find a decoration for her hair!")]
    [InlineData("level1", "startSound", "Let's get started!")]
    [InlineData("level0", "makingHairMask", "Let's mix a hair mask!")]
    [InlineData("level0", "lasTooCome", "Here comes the glowing mask!")]
    [InlineData("level0", "eyeBrowRemove", "Hmm... those stray hairs!")]
    [InlineData("level0", "faceMaskDone", "Ahh, so fresh!")]
    [InlineData("level3", "cheerSound", "Hooray! Level complete!")]
    [InlineData("level4Cake", "levelUpSound", "Hooray! You did it!")]
    [InlineData("level4", "dressVoice0", "Wow!")]
    [InlineData("level4", "dressUpVoice3", "Wow!")]
    [InlineData("level1", "bandVoice0", "Yay!")]
    [InlineData("level3", "voiceGiggle", "Hee-hee-hee!")]
    public void Each_voiced_cue_shows_its_line_for_as_long_as_its_sound_and_at_least_a_moment(string scene, string cue, string line)
    {
        using var host = Scene(scene);
        // A line left over from the opening would make the checks below meaningless, so the strip
        // must be empty first.
        Assert.Null(Shown(host));
        var clip = Voice(host, cue).Clip!;
        Assert.Equal(line, Shown(host));

        // The longer of the two times decides. If the clip lasts 3 seconds and the shortest show
        // is 2, the line must still be there about 2.9 seconds in and be gone by about 3.1.
        var shown = Math.Max(CaptionStrip.ShortestShow, clip.Length);
        host.Advance(shown - 0.1f);
        Assert.Equal(line, Shown(host));
        host.Advance(0.2f);
        Assert.Null(Shown(host));
    }

    [Fact]
    public void The_menu_greets_with_a_caption_during_its_entrance()
    {
        using var host = ContentHost.Open(_dir);
        host.Load(Game.shell.SceneNames.MainScene);
        // Waits for the greeting frame by frame instead of at a fixed moment, and gives up after 3
        // seconds.
        Assert.True(host.AdvanceUntil(() => Shown(host) is not null, 3f));
        Assert.Equal("Welcome to the beauty salon!", Shown(host));
    }

    [Fact]
    public void A_panel_opened_over_the_screen_covers_its_captions_until_it_closes()
    {
        using var host = ContentHost.Open(_dir);
        host.Load(Game.shell.SceneNames.MainScene);
        Assert.True(host.AdvanceUntil(() => Shown(host) is not null, 3f));

        host.Tap(host.Get("settingsBtn").Transform.Position);
        Assert.Null(Shown(host));
        // A cue that starts while the panel is open must stay hidden as well, not only the line
        // that was already showing.
        Voice(host, "welcomeSound");
        Assert.Null(Shown(host));

        host.Tap(host.Get("settingsDone").Transform.Position);
        host.Advance(1f);
        // The cue is played afresh after closing, so this shows that captions work again, not that
        // the old line comes back.
        Voice(host, "welcomeSound");
        Assert.NotNull(Shown(host));
    }

    [Fact]
    public void Sounds_that_say_nothing_show_no_caption_and_a_voice_does_not_cut_a_prompt_short()
    {
        using var host = Scene("level1");
        Voice(host, "clickSound");
        Voice(host, "dargSound");
        Assert.Null(Shown(host));

        Voice(host, "chooseColorSound");
        // voiceWow starts while the prompt is still up and must leave it there.
        Voice(host, "voiceWow");
        Assert.Equal("Choose a colour for her hair!", Shown(host));
        // A newer prompt does take the strip.
        Voice(host, "findHairDec");
        Assert.Equal("Find a decoration for her hair!", Shown(host));
    }

    [Fact]
    public void With_captions_off_no_line_shows_and_turning_them_off_clears_the_strip()
    {
        // The first host is disposed at the end of this block, before the second one opens the
        // same directory.
        using (var off = Scene("level1", captions: false))
        {
            Voice(off, "chooseColorSound");
            Voice(off, "voiceWow");
            Assert.Null(Shown(off));
        }

        using var host = Scene("level1");
        Voice(host, "chooseColorSound");
        Assert.NotNull(Shown(host));
        // Only the stored setting changes here; the strip has to notice it within the next frame.
        GameSettings.SetCaptions(host.Runtime.Prefs, false);
        host.Frame();
        Assert.Null(Shown(host));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
