using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Sounds.Library;

/// <summary>The makeup table's tools: soft brushes sweeping, pencils drawing, a lipstick gliding.</summary>
internal static class MakeupSounds
{
    /// <summary>A soft brush: two airy sweeps, one up and one down, darker than the towel.</summary>
    public static SampleBuffer Brush()
    {
        var rng = new Noise(211);
        var b = new SampleBuffer(0.8);
        Tone.NoiseBand(b, rng, 0.02, 0.3f, 0.9f, Envelope.Swell(0.1f, 0.14f), u => 700f + 500f * u, 0.9f);
        Tone.NoiseBand(b, rng, 0.42, 0.3f, 0.8f, Envelope.Swell(0.1f, 0.14f), u => 1200f - 500f * u, 0.9f);
        b.Filter(OnePole.LowPass(2200f));
        return b;
    }

    /// <summary>A pencil or liner: a fine, grainy scratch in short strokes.</summary>
    public static SampleBuffer Pencil()
    {
        var rng = new Noise(213);
        var b = new SampleBuffer(0.7);
        for (var i = 0; i < 3; i++)
            Tone.NoiseBand(b, rng, 0.03 + i * 0.22, 0.16f, 0.7f, Envelope.Swell(0.03f, 0.06f), u => 3200f + 900f * u, 0.5f);
        b.Filter(OnePole.HighPass(1500f));
        return b;
    }

    /// <summary>A lipstick gliding: a smooth, waxy swish with a soft squeak at the turn.</summary>
    public static SampleBuffer Lipstick()
    {
        var rng = new Noise(217);
        var b = new SampleBuffer(0.7);
        Tone.NoiseBand(b, rng, 0.02, 0.28f, 0.8f, Envelope.Swell(0.08f, 0.1f), u => 900f + 300f * u, 1.2f);
        Tone.NoiseBand(b, rng, 0.36, 0.28f, 0.7f, Envelope.Swell(0.08f, 0.1f), u => 1200f - 300f * u, 1.2f);
        Tone.Note(b, WaveTable.Sine, 0.3, 0.06f, 1800f, 0.05f, new Envelope(0.01f, 0.02f, 0f, 0.03f), 2100f);
        b.Filter(OnePole.LowPass(2600f));
        return b;
    }
}
