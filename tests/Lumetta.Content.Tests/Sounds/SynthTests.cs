/*
 * Tests the building blocks of sound generation on short buffers: pitch names, note placement,
 * envelopes and filtering. Times are given in seconds and turned into indices with
 * SampleBuffer.ToSamples, so the checks do not depend on a particular sample rate. Two of the
 * tests concern loops, where sound or filter state must carry over from the end to the start.
 */
using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Tests.Sounds;

public class SynthTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C5", 523.25f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb4", 466.16f)]
    [InlineData("A2", 110f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hertz)
    {
        Assert.Equal(hertz, Pitch.Of(note), 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_note_past_the_end_wraps_into_a_loop_and_is_dropped_from_a_one_shot(bool loops)
    {
        var buffer = new SampleBuffer(0.1, loops);
        // The note starts at 0.08 s and lasts 0.05 s in a 0.1 s buffer, so its last 0.03 s falls
        // past the end and, in a loop, lands at the start.
        Tone.Note(buffer, WaveTable.Sine, 0.08, 0.05f, 440f, 1f, Envelope.Swell(0.005f, 0.005f));

        float startEnergy = buffer.Data.Take(SampleBuffer.ToSamples(0.02)).Sum(x => x * x);
        if (loops) Assert.True(startEnergy > 1f);
        else Assert.Equal(0f, startEnergy);
        // From 0.085 s the 5 ms rise is over, so the note must be heard here whether or not its
        // tail wraps.
        Assert.True(buffer.Data.Skip(SampleBuffer.ToSamples(0.085)).Sum(x => x * x) > 1f);
    }

    [Fact]
    public void Envelope_rises_from_silence_holds_and_releases_back_to_silence()
    {
        var run = new Envelope(0.01f, 1f, 1f, 0.02f).Start(0.1f);
        var levels = new float[run.Count];
        for (int i = 0; i < levels.Length; i++) levels[i] = run.Next();

        Assert.Equal(0f, levels[0]);
        // 0.05 s lies after the 0.01 s rise and before the 0.02 s release, where the level must
        // hold at one.
        Assert.Equal(1f, levels[SampleBuffer.ToSamples(0.05)], 0.001f);
        Assert.True(levels[^1] < 0.01f);
        for (int i = 1; i < SampleBuffer.ToSamples(0.01); i++) Assert.True(levels[i] >= levels[i - 1]);
    }

    [Fact]
    public void A_filtered_loop_carries_its_filter_memory_round_the_seam()
    {
        var noise = new Noise(5).Fill(0.2, loops: true);
        // Filter rewrites the buffer in place, so the unfiltered samples are copied first to work
        // out the expected value.
        var once = (float[])noise.Data.Clone();
        noise.Filter(OnePole.LowPass(500f));

        // The first output sample already remembers the end of the loop, as in steady play.
        var steady = OnePole.LowPass(500f);
        foreach (float x in once) steady.Process(x);
        float expected = steady.Process(once[0]);
        Assert.Equal(expected, noise.Data[0], 1e-5f);
    }
}
