using System.Runtime.CompilerServices;

namespace Lumetta.Content.Sounds.Synth;

/// <summary>The few ways a sound is put into a buffer: pitched notes, bells and coloured noise.</summary>
internal static class Tone
{
    /// <summary>Samples between updates of a moving filter.</summary>
    const int FilterBlock = 32;

    /// <summary>Partials of the chime: octave, twelfth and a slightly stretched double octave for shimmer.</summary>
    static readonly (float Ratio, float Gain, float DecayShare)[] BellPartials =
        [(1f, 1f, 1f), (2f, 0.35f, 0.6f), (3f, 0.12f, 0.4f), (4.18f, 0.07f, 0.25f)];

    /// <summary>
    /// A pitched note from start (s) held for length (s), gliding exponentially from frequency to
    /// endFrequency over the length, with an optional vibrato (depth as a fraction of pitch).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Note(SampleBuffer buffer, WaveTable wave, double start, float length, float frequency,
        float gain, Envelope envelope, float endFrequency = 0f, float vibratoDepth = 0f, float vibratoRate = 5.5f)
    {
        if (endFrequency <= 0f) endFrequency = frequency;
        var level = envelope.Start(length);
        int first = SampleBuffer.ToSamples(start);
        int count = buffer.Fit(first, level.Count);
        int glide = Math.Max(1, SampleBuffer.ToSamples(length));
        float glideStep = MathF.Pow(endFrequency / frequency, 1f / glide);
        float step = frequency / SampleBuffer.SampleRate;
        float vibratoStep = vibratoRate / SampleBuffer.SampleRate;
        float phase = 0f, vibrato = 0f;
        float[] data = buffer.Data;
        int index = buffer.StartIndex(first);
        for (int n = 0; n < count; n++)
        {
            data[index] += gain * level.Next() * wave.AtCycle(phase);
            if (++index == data.Length) index = 0;
            if (n < glide) step *= glideStep;
            float advance = step;
            if (vibratoDepth > 0f)
            {
                advance *= 1f + vibratoDepth * WaveTable.Sine.AtCycle(vibrato);
                vibrato = Wrap(vibrato + vibratoStep);
            }
            phase = Wrap(phase + advance);
        }
    }

    /// <summary>Keeps a phase in [0, 1) after a step of less than one cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    /// <summary>A struck chime: a few partials, the higher ones dying sooner.</summary>
    public static void Bell(SampleBuffer buffer, double start, float frequency, float gain, float decay)
    {
        foreach (var (ratio, partialGain, share) in BellPartials)
        {
            float f = frequency * ratio;
            if (f > SampleBuffer.SampleRate * 0.45f) continue;
            float d = decay * share;
            Note(buffer, WaveTable.Sine, start, d * 4f, f, gain * partialGain, new Envelope(0.002f, d, 0f, 0.02f));
        }
    }

    /// <summary>
    /// A burst of noise through a band-pass whose centre follows centre(u), u running 0 to 1
    /// over the burst, so the colour can move while it sounds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseBand(SampleBuffer buffer, Noise noise, double start, float length, float gain,
        Envelope envelope, Func<float, float> centre, float q)
    {
        int first = SampleBuffer.ToSamples(start);
        var level = envelope.Start(length);
        int count = buffer.Fit(first, level.Count);
        var band = Biquad.BandPass(centre(0f), q);
        float[] data = buffer.Data;
        int index = buffer.StartIndex(first);
        for (int n = 0; n < count; n++)
        {
            if (n % FilterBlock == 0) band.Tune(centre((float)n / level.Count), q);
            data[index] += gain * level.Next() * band.Process(noise.Next());
            if (++index == data.Length) index = 0;
        }
    }

    /// <summary>Adds a whole buffer into another at a gain (sample for sample).</summary>
    public static void Add(SampleBuffer target, SampleBuffer source, float gain)
    {
        int count = Math.Min(target.Length, source.Length);
        for (int i = 0; i < count; i++) target.Data[i] += gain * source.Data[i];
    }
}
