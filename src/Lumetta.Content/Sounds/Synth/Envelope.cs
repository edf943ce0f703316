using System.Runtime.CompilerServices;

namespace Lumetta.Content.Sounds.Synth;

/// <summary>
/// Loudness over a note's life: a smooth attack, a decay towards a sustain level, and a
/// smooth release after the note's length. Smooth ramps keep every edge free of clicks.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Plucked string or struck key: quick attack, ringing decay.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.04f);

    /// <summary>Held tone that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 1f, 1f, release);

    /// <summary>0 to 1 along a raised cosine (sine squared), flat at both ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Smooth(float x)
    {
        float s = WaveTable.Sine.AtCycle(Math.Clamp(x, 0f, 1f) * 0.25f);
        return s * s;
    }

    /// <summary>Starts walking the envelope, sample by sample, for a note held for length seconds.</summary>
    public EnvelopeRun Start(float length) => new(this, length);
}

/// <summary>
/// An envelope read one sample after another: the decay is a running product rather than an
/// exponential per sample, which keeps long notes cheap to render.
/// </summary>
internal struct EnvelopeRun
{
    readonly float sustain, decayStep;
    readonly int attack, hold, release;
    float body;
    int n;

    public EnvelopeRun(Envelope envelope, float length)
    {
        sustain = envelope.Sustain;
        decayStep = MathF.Exp(-1f / (envelope.Decay * SampleBuffer.SampleRate));
        attack = SampleBuffer.ToSamples(envelope.Attack);
        hold = SampleBuffer.ToSamples(length);
        release = SampleBuffer.ToSamples(envelope.Release);
        body = 1f - sustain;
    }

    /// <summary>Samples from the note's start to the end of its release.</summary>
    public readonly int Count => hold + release;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        float level = sustain + body;
        if (n < attack) level *= Envelope.Smooth((float)n / attack);
        else body *= decayStep;
        if (n > hold) level *= 1f - Envelope.Smooth((float)(n - hold) / release);
        n++;
        return level;
    }
}
