namespace Lumetta.Content.Sounds.Synth;

/// <summary>
/// Second-order filter (the usual audio cookbook forms). Its band can be moved while it
/// runs, which is how sweeps such as the whoosh are made.
/// </summary>
internal sealed class Biquad : IFilter
{
    enum Shape { LowPass, HighPass, BandPass }

    readonly Shape shape;
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    Biquad(Shape shape, float frequency, float q)
    {
        this.shape = shape;
        Tune(frequency, q);
    }

    public static Biquad LowPass(float cutoff, float q = 0.707f) => new(Shape.LowPass, cutoff, q);
    public static Biquad HighPass(float cutoff, float q = 0.707f) => new(Shape.HighPass, cutoff, q);

    /// <summary>Band-pass with unit gain at its centre.</summary>
    public static Biquad BandPass(float centre, float q) => new(Shape.BandPass, centre, q);

    /// <summary>Moves the filter to a new frequency and resonance, keeping its memory.</summary>
    public void Tune(float frequency, float q)
    {
        float w = 2f * MathF.PI * Math.Clamp(frequency, 20f, SampleBuffer.SampleRate * 0.45f) / SampleBuffer.SampleRate;
        float alpha = MathF.Sin(w) / (2f * q);
        float cos = MathF.Cos(w);
        float a0 = 1f + alpha;
        (b0, b1, b2) = shape switch
        {
            Shape.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            Shape.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            _ => (alpha, 0f, -alpha),
        };
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
