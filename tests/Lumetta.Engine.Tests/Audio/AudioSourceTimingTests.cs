/*
 * Checks how long an audio source counts as playing and what its Time reads meanwhile. Each test
 * plays clips of known length through an AudioFixture, moves the runtime on by frames or seconds,
 * then reads IsPlaying and Time beside the calls the device recorded. The recording device never
 * reports that a voice has ended, so the engine has to work that out from the time gone by.
 */
using Lumetta.Engine.Audio;

namespace Lumetta.Engine.Tests.Audio;

public class AudioSourceTimingTests
{
    /// <summary>
    /// Each row adds up to the clip's 0.5 s: 30 frames of 1/60, 72 of 1/144, 2 of 0.25. One frame
    /// earlier the source must still play; at 1/60 its Time is then 29/60, about 0.483.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 30)]
    [InlineData(1f / 144f, 72)]
    [InlineData(0.25f, 2)]
    public void A_single_play_is_playing_for_the_clips_length_and_then_not(float frameTime, int framesToEnd)
    {
        using var audio = new AudioFixture(frameTime);
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.5f) });
        source.Play();

        audio.Frame(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((framesToEnd - 1) * frameTime, source.Time, 3);

        audio.Frame();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // It ran out by itself: nothing to stop, and the system lets go of it.
        Assert.Empty(audio.Device.Stops);
        Assert.Equal(0, audio.Runtime.Audio.SoundingCount);
    }

    [Fact]
    public void A_stalled_frame_counts_in_full_since_the_device_played_on_meanwhile()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(1f) });
        source.Play();
        // One step of 1.5 s outlasts the 1 s clip. Were a long step cut short for audio, the
        // source would still count as playing.
        audio.Runtime.Step(1.5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_on_round_the_clip_until_stopped_without_restarting_its_voice()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.5f), Loop = true });
        source.Play();

        audio.Advance(3.2f);

        Assert.True(source.IsPlaying);
        // 3.2 s is six rounds of 0.5 s with 0.2 s left over, and Time shows that remainder.
        Assert.Equal(0.2f, source.Time, 3);
        var play = Assert.Single(audio.Device.Plays);
        Assert.True(play.Loop);
        Assert.Empty(audio.Device.Stops);
    }

    [Fact]
    public void Time_scale_zero_does_not_hold_a_sound_back()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.5f) });
        // Set before Play, so the whole clip runs while game time stands still.
        audio.Runtime.Time.TimeScale = 0f;
        source.Play();

        audio.Advance(0.25f);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.True(source.IsPlaying);

        audio.Advance(0.25f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_each_runs_its_own_length()
    {
        using var audio = new AudioFixture();
        var pick = AudioFixture.Clip(0.5f, "pick");
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.2f, "main") });
        source.PlayOneShot(pick);
        audio.Advance(0.25f);
        source.PlayOneShot(pick, 0.5f);
        source.Play();

        Assert.Equal(3, audio.Device.Plays.Count);
        Assert.Equal(0.5f, audio.Device.Plays[1].Volume);
        Assert.Empty(audio.Device.Stops);
        // Time follows the main clip, which has just started, and not the first one-shot, which is
        // already 0.25 s in.
        Assert.Equal(0f, source.Time, 3);

        // 0.55 s: the first one-shot and the clip are over, the second one-shot sounds until 0.75 s.
        audio.Advance(0.3f);
        // IsPlaying covers one-shots too, while Time is back at 0 because the clip ended at 0.45
        // s.
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        audio.Advance(0.15f);
        Assert.True(source.IsPlaying);
        audio.Advance(0.05f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_starts_from_the_beginning_on_a_new_voice()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.5f) });
        source.Play();
        audio.Advance(0.4f);

        source.Play();
        audio.Advance(0.4f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 3);
        // Handles count from 1, so this is the first play's voice being stopped to make way for
        // the second.
        Assert.Equal([1], audio.Device.Stops);
        Assert.Equal(2, audio.Device.Plays.Count);
    }

    [Fact]
    public void Timing_a_playing_source_allocates_nothing_per_frame()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.5f), Loop = true });
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(100f));
        // Runs a few frames first, so that one-time setup is not counted as a cost per frame.
        audio.Frame(3);

        var system = audio.Runtime.Audio;
        var playing = true;
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                system.Step();
                // Folding with &= lets a single false reading among the 1000 rounds show in the
                // assert, which stays outside the measured code.
                playing &= source.IsPlaying;
                _ = source.Time;
            }
        }));
        Assert.True(playing);
    }
}
