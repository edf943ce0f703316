using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Sounds.Library;

/// <summary>
/// The salon's tools. Tools that run while held (shower, dryer, steamer, shaver, mixer, pouring)
/// are seamless loops: their noise is filtered round the loop, their hums and wobbles fit a whole
/// number of cycles into it, and anything that rings past the end carries over to the start.
/// </summary>
internal static class SalonSounds
{
    /// <summary>A held tone for a loop: no attack, no release, the loop itself is the note.</summary>
    static readonly Envelope Held = new(0f, 1f, 1f, 0f);

    public static SampleBuffer Shower()
    {
        var rng = new Noise(101);
        var b = rng.Fill(1.5, loops: true);
        b.Filter(Biquad.LowPass(3000f));
        b.Filter(OnePole.HighPass(300f));
        Wobble(b, 3, 0.15f);
        for (int i = 0; i < 45; i++)
        {
            float f = rng.Range(1400f, 3200f);
            Tone.Note(b, WaveTable.Sine, rng.Range(0f, 1.5f), 0.01f, f, rng.Range(0.08f, 0.25f),
                new Envelope(0.001f, 0.012f, 0f, 0.02f), f * 1.3f);
        }
        return b;
    }

    /// <summary>Foam and bubbles: little rising blips over a wet squelch.</summary>
    public static SampleBuffer Foam()
    {
        var rng = new Noise(103);
        var b = new SampleBuffer(0.9);
        Tone.NoiseBand(b, rng, 0.0, 0.45f, 0.9f, Envelope.Swell(0.1f, 0.3f), u => 380f + 320f * u, 0.8f);
        for (int i = 0; i < 28; i++)
        {
            float f = rng.Range(350f, 900f);
            Tone.Note(b, WaveTable.Sine, rng.Range(0f, 0.78f), 0.02f, f, rng.Range(0.2f, 0.45f),
                new Envelope(0.002f, 0.02f, 0f, 0.02f), f * 1.8f);
        }
        return b;
    }

    /// <summary>A towel rubbed back and forth: two soft strokes of brushed noise.</summary>
    public static SampleBuffer Towel()
    {
        var rng = new Noise(107);
        var b = new SampleBuffer(1.0);
        Tone.NoiseBand(b, rng, 0.02, 0.34f, 1f, Envelope.Swell(0.12f, 0.12f), u => 1100f + 600f * u, 0.7f);
        Tone.NoiseBand(b, rng, 0.5, 0.34f, 0.85f, Envelope.Swell(0.12f, 0.12f), u => 1700f - 600f * u, 0.7f);
        b.Filter(OnePole.LowPass(3000f));
        return b;
    }

    /// <summary>Hair dryer: a motor hum with a faint fan whine inside warm rushing air.</summary>
    public static SampleBuffer Dryer()
    {
        var rng = new Noise(109);
        var b = rng.Fill(1.0, loops: true);
        b.Filter(Biquad.LowPass(1800f));
        b.Filter(OnePole.HighPass(150f));
        Wobble(b, 4, 0.08f);
        Tone.Note(b, WaveTable.FromHarmonics(1f, 0.5f, 0.35f, 0.2f, 0.12f), 0, 1f, 120f, 0.3f, Held);
        Tone.Note(b, WaveTable.Sine, 0, 1f, 2400f, 0.02f, Held);
        return b;
    }

    public static SampleBuffer Steamer()
    {
        var rng = new Noise(113);
        var b = rng.Fill(1.2, loops: true);
        b.Filter(Biquad.HighPass(2200f));
        b.Filter(OnePole.LowPass(6000f));
        Wobble(b, 6, 0.12f);
        return b;
    }

    /// <summary>Scissors: the blades' two quick metallic contacts, each with a short ring.</summary>
    public static SampleBuffer Snip()
    {
        var rng = new Noise(127);
        var b = new SampleBuffer(0.22);
        foreach (var (at, gain) in new[] { (0.0, 1f), (0.035, 0.6f) })
        {
            Tone.NoiseBand(b, rng, at, 0.006f, gain, new Envelope(0.0005f, 0.008f, 0f, 0.01f), _ => 5000f, 2.5f);
            Tone.Note(b, WaveTable.Sine, at, 0.01f, 3900f, 0.2f * gain, new Envelope(0.001f, 0.03f, 0f, 0.03f));
        }
        return b;
    }

    /// <summary>Electric shaver: a reedy 110 Hz buzz with a little grit.</summary>
    public static SampleBuffer Shaver()
    {
        var rng = new Noise(131);
        var b = rng.Fill(0.8, loops: true);
        b.Filter(Biquad.LowPass(2500f));
        for (int i = 0; i < b.Length; i++) b.Data[i] *= 0.15f;
        var reed = new float[12];
        for (int k = 0; k < reed.Length; k++) reed[k] = MathF.Pow(k + 1, -1.2f);
        Tone.Note(b, WaveTable.FromHarmonics(reed), 0, 0.8f, 110f, 0.5f, Held);
        return b;
    }

    public static SampleBuffer Spray()
    {
        var b = new SampleBuffer(0.6);
        Tone.NoiseBand(b, new Noise(137), 0.0, 0.4f, 1f, new Envelope(0.008f, 0.15f, 0.55f, 0.15f), u => 4500f + 700f * u, 0.7f);
        b.Filter(Biquad.LowPass(7000f));
        return b;
    }

    /// <summary>Mixer: a motor that labours a little as it turns, over a churning whirr.</summary>
    public static SampleBuffer Mixer()
    {
        var rng = new Noise(139);
        var b = rng.Fill(1.0, loops: true);
        b.Filter(Biquad.BandPass(900f, 1.2f));
        Tone.Note(b, WaveTable.FromHarmonics(1f, 0.6f, 0.4f, 0.3f, 0.2f, 0.15f), 0, 1f, 150f, 0.35f, Held);
        Wobble(b, 6, 0.25f);
        return b;
    }

    /// <summary>Pouring: a low liquid rush with glugs rising through it.</summary>
    public static SampleBuffer Pour()
    {
        var rng = new Noise(149);
        var b = rng.Fill(1.2, loops: true);
        b.Filter(Biquad.LowPass(700f, 0.9f));
        Wobble(b, 5, 0.3f);
        for (int i = 0; i < 18; i++)
        {
            float f = rng.Range(260f, 520f);
            Tone.Note(b, WaveTable.Sine, rng.Range(0f, 1.2f), 0.04f, f, rng.Range(0.25f, 0.5f),
                new Envelope(0.004f, 0.035f, 0f, 0.04f), f * 1.6f);
        }
        return b;
    }

    /// <summary>Loudness swaying a whole number of times round the loop, so it still joins.</summary>
    static void Wobble(SampleBuffer b, int cycles, float depth)
    {
        for (int i = 0; i < b.Length; i++)
            b.Data[i] *= 1f + depth * MathF.Sin(2f * MathF.PI * cycles * i / b.Length);
    }
}
