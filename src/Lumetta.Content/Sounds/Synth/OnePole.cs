/*
 * Follows the input with a running average kept between calls, and returns either that average or
 * what remains of the input.
 */
namespace Lumetta.Content.Sounds.Synth;

/// <summary>The gentlest low-pass (or, subtracted from its input, high-pass): 6 dB per octave.</summary>
internal sealed class OnePole : IFilter
{
    readonly float coefficient;
    readonly bool highPass;
    float state;

    OnePole(float cutoff, bool highPass)
    {
        // Share of the gap to the input closed per sample: a 1000 Hz cutoff gives about 0.123.
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleBuffer.SampleRate);
        this.highPass = highPass;
    }

    public static OnePole LowPass(float cutoff) => new(cutoff, false);
    public static OnePole HighPass(float cutoff) => new(cutoff, true);

    public float Process(float x)
    {
        state += coefficient * (x - state);
        return highPass ? x - state : state;
    }
}
