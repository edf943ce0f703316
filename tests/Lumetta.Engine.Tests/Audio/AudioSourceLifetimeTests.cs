/*
 * Checks when an AudioSource starts and stops voices as its object is built, switched, copied or
 * destroyed. AudioFixture runs a headless runtime over a recording device, whose Plays and Stops
 * lists show what reached the sound output. Voices are numbered from 1 in the order they start, so
 * the expected stops name exact plays. Most tests build their objects inside Build, act on the
 * source, and step a frame where the engine has work to finish.
 */
using Lumetta.Engine.Audio;

namespace Lumetta.Engine.Tests.Audio;

public class AudioSourceLifetimeTests
{
    public static TheoryData<string> WaysToSilence => new() { "stop", "disable", "deactivate", "deactivate parent", "destroy now", "destroy at frame end", "destroy component", "scene change" };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void Every_way_of_ending_a_source_stops_all_its_voices_on_the_device(string way)
    {
        using var audio = new AudioFixture();
        GameObject? parent = null;
        AudioSource? source = null;
        audio.Build(rt =>
        {
            parent = rt.CreateObject("room");
            // A looping clip cannot run out during the test, and the one-shot of one second far
            // outlasts the two frames, so a recorded stop can only come from the action under
            // test.
            source = rt.CreateObject("speaker", parent.Transform)
                .AddComponent(new AudioSource { Clip = AudioFixture.Clip(1f), Loop = true });
        });
        source!.Play();
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        audio.Frame();

        var rt = audio.Runtime;
        // There is no default: a name without a case here would leave both voices sounding and
        // fail the checks below.
        switch (way)
        {
            case "stop": source.Stop(); break;
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            case "deactivate parent": parent!.SetActive(false); break;
            case "destroy now": rt.DestroyNow(source.GameObject); break;
            case "destroy at frame end": rt.Destroy(source.GameObject); break;
            case "destroy component": rt.DestroyNow(source); break;
            // Loading an empty scene must take the old objects and their voices with it.
            case "scene change": audio.Build(_ => { }); break;
        }
        // Destroy waits for the end of the frame, so the voices are checked only after one more
        // step.
        audio.Frame();

        // The two voices may be stopped in either order, hence the sorting.
        Assert.Equal([1, 2], audio.Device.Stops.Order());
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rt.Audio.SoundingCount);
    }

    [Fact]
    public void A_disabled_or_inactive_source_does_not_play()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(1f), Enabled = false });
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f));
        // Enabling the source must not make up for the calls it ignored while disabled.
        source.Enabled = true;
        source.GameObject.SetActive(false);
        source.Play();

        Assert.Empty(audio.Device.Plays);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_at_creation_only_once_the_object_is_active_and_again_each_time_it_is_reactivated()
    {
        using var audio = new AudioFixture();
        GameObject? music = null;
        AudioSource? source = null;
        audio.Build(rt =>
        {
            music = rt.CreateObject("music");
            music.SetActive(false);
            source = music.AddComponent(new AudioSource { Clip = AudioFixture.Clip(5f), Loop = true, PlayOnAwake = true });
        });
        audio.Frame();
        Assert.Empty(audio.Device.Plays);

        // Activation starts the clip at once, without waiting for a frame. The second
        // SetActive(true) changes nothing and must not start it again, so the two plays are one
        // for each real switch from inactive to active.
        music!.SetActive(true);
        Assert.True(source!.IsPlaying);
        music.SetActive(true);
        audio.Frame();
        music.SetActive(false);
        Assert.False(source.IsPlaying);
        music.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, audio.Device.Plays.Count);
        Assert.Equal([1], audio.Device.Stops);
    }

    [Fact]
    public void Play_on_awake_set_just_after_adding_the_source_still_starts_it_that_frame()
    {
        using var audio = new AudioFixture();
        AudioSource? source = null;
        audio.Build(rt =>
        {
            // PlayOnAwake is still false when AddComponent returns, so the decision to start has
            // to fall later, by the end of the first frame.
            source = rt.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = AudioFixture.Clip(1f);
            source.PlayOnAwake = true;
        });
        audio.Frame();

        Assert.True(source!.IsPlaying);
        Assert.Single(audio.Device.Plays);
    }

    [Fact]
    public void Play_on_awake_does_not_restart_a_source_the_game_already_started()
    {
        using var audio = new AudioFixture();
        AudioSource? source = null;
        audio.Build(rt =>
        {
            source = rt.CreateObject("speaker").AddComponent<AudioSource>();
            source.PlayOnAwake = true;
            source.Clip = AudioFixture.Clip(1f);
            // The source is already playing when the awake check comes, which must then leave it
            // alone instead of starting a second voice.
            source.Play();
        });
        audio.Frame();

        Assert.Single(audio.Device.Plays);
    }

    [Fact]
    public void A_copy_of_a_playing_source_has_no_voices_of_its_own_until_played()
    {
        using var audio = new AudioFixture();
        var original = audio.Source(new AudioSource { Clip = AudioFixture.Clip(1f) });
        original.Play();
        original.PlayOneShot(AudioFixture.Clip(1f));

        // The copy takes over the settings but not the voices. If it held the original's voice
        // numbers, its Stop would silence the original.
        var copy = audio.Runtime.Instantiate(original.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Stop();
        audio.Frame();

        Assert.Empty(audio.Device.Stops);
        Assert.True(original.IsPlaying);
        Assert.Equal(2, audio.Device.Plays.Count);
    }

    [Fact]
    public void Changing_the_clip_stops_the_clip_that_plays_but_not_the_one_shots()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(1f) });
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f));

        source.Clip = AudioFixture.Clip(1f, "other");

        // Only voice 1, the clip, stops. IsPlaying stays true because the one-shot, voice 2, still
        // counts, while Time reads 0 with no clip playing.
        Assert.Equal([1], audio.Device.Stops);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }
}
