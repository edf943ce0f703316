/*
 * Checks the volume that reaches the device, read from the level recorded with each play and from
 * the SetVolume calls that follow. A voice's level is the product of the source's volume, the
 * one-shot scale and the runtime-wide volumes, and muting turns it to 0. A change to any of these
 * must reach voices that already sound, without stopping them.
 */
using Lumetta.Engine.Audio;

namespace Lumetta.Engine.Tests.Audio;

public class AudioVolumeTests
{
    [Fact]
    public void Source_volume_one_shot_scale_and_master_volume_multiply_on_every_voice()
    {
        using var audio = new AudioFixture();
        audio.Runtime.Audio.Volume = 0.5f;
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(1f), Volume = 0.8f });
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f), 0.5f);

        // The clip gets 0.8 * 0.5 = 0.4, and the one-shot 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal([0.4f, 0.2f], audio.Device.Plays.Select(p => p.Volume));

        source.Volume = 0.4f;
        Assert.Equal([(1, 0.2f), (2, 0.1f)], audio.Device.Volumes);
    }

    [Fact]
    public void Muting_silences_the_voices_but_they_keep_playing_and_keep_their_time()
    {
        using var audio = new AudioFixture();
        var music = audio.Source(new AudioSource { Clip = AudioFixture.Clip(2f), Loop = true, Volume = 0.5f });
        music.Play();

        audio.Runtime.Audio.Muted = true;
        audio.Advance(0.5f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.Time, 3);
        // The count before the next play is that play's index in the list.
        var late = audio.Device.Plays.Count;
        music.PlayOneShot(AudioFixture.Clip(1f));
        Assert.Equal(0f, audio.Device.Plays[late].Volume);

        audio.Runtime.Audio.Muted = false;
        music.Mute = true;
        music.Mute = false;

        // In order: master mute on voice 1, master unmute on both voices, source mute on both,
        // source unmute on both. Voice 2 has no entry for the first mute because it started at 0.
        Assert.Equal([(1, 0f), (1, 0.5f), (2, 0.5f), (1, 0f), (2, 0f), (1, 0.5f), (2, 0.5f)], audio.Device.Volumes);
        Assert.Empty(audio.Device.Stops);
    }

    [Fact]
    public void The_effects_volume_quiets_every_voice_but_the_music_at_once()
    {
        using var audio = new AudioFixture();
        AudioSource music = null!, click = null!;
        audio.Build(rt =>
        {
            music = rt.CreateObject("music").AddComponent(new AudioSource { Clip = AudioFixture.Clip(2f), Loop = true, Volume = 0.5f, IsMusic = true });
            click = rt.CreateObject("click").AddComponent(new AudioSource { Clip = AudioFixture.Clip(2f), Volume = 0.8f });
        });
        music.Play();
        click.Play();

        audio.Runtime.Audio.EffectsVolume = 0.25f;
        click.PlayOneShot(AudioFixture.Clip(1f), 0.5f);

        // The first two plays came before the change; the one-shot after it gets 0.8 * 0.5 * 0.25
        // = 0.1.
        Assert.Equal([0.5f, 0.8f, 0.1f], audio.Device.Plays.Select(p => p.Volume));
        // Only the effects' voices are turned down; the music's keeps its level.
        Assert.Contains((2, 0.2f), audio.Device.Volumes);
        // Holds whether the music's voice gets no call at all or is sent its old level again.
        Assert.All(audio.Device.Volumes.Where(v => v.Handle == 1), v => Assert.Equal(0.5f, v.Volume));
    }
}
