/*
 * Checks that the audio runtime's Started event reports plays and one-shots even from a muted
 * source, stays silent when the source's object is inactive, and survives a listener that throws.
 */
using Lumetta.Engine.Audio;

namespace Lumetta.Engine.Tests.Audio;

public sealed class SoundStartedTests
{
    [Fact]
    public void Every_clip_a_source_starts_is_told_once_through_the_guard_also_muted_and_not_when_it_cannot_play()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(new AudioSource { Clip = AudioFixture.Clip(0.5f, "voiceWow"), Mute = true });
        var heard = new List<string>();
        audio.Runtime.Audio.Started += s => heard.Add(s.Source.GameObject.Name + ":" + s.Clip.Name);
        // Throws for both sounds that start; the faults must land in the log, hence two lines
        // below, instead of breaking Play.
        audio.Runtime.Audio.Started += _ => throw new InvalidOperationException("listener fault");

        source.Play();
        source.PlayOneShot(AudioFixture.Clip(0.2f, "pop"));
        source.GameObject.SetActive(false);
        source.Play();

        Assert.Equal(["speaker:voiceWow", "speaker:pop"], heard);
        Assert.Equal(2, audio.Runtime.Log.Lines.Count(l => l.Contains("listener fault")));
    }
}
