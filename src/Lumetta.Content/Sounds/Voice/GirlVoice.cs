using System.Runtime.CompilerServices;
using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Sounds.Voice;

/// <summary>
/// A small formant voice. The voiced part is a sum of harmonics of the pitch, each weighted by
/// how near it lies to the mouth's resonances; the breath part is noise through band-passes at
/// the same resonances. Between keys everything glides, so the sound is one smooth gesture.
/// </summary>
internal static class GirlVoice
{
    const int Block = 32;
    const int MaxHarmonics = 28;
    const float TopFrequency = 6500f;
    const float VibratoRate = 5.5f;
    const float VibratoDepth = 0.012f;
    const float BreathGain = 3f;

    /// <summary>Formant bandwidths (Hz): wide, since a high voice has few harmonics to fill them.</summary>
    const float Width1 = 220f, Width2 = 280f, Width3 = 400f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SampleBuffer Speak(uint seed, params VoiceKey[] keys)
    {
        var noise = new Noise(seed);
        float length = keys[^1].Time + 0.02f;
        var buffer = new SampleBuffer(length);
        var band1 = Biquad.BandPass(keys[0].Vowel.F1, 2f);
        var band2 = Biquad.BandPass(keys[0].Vowel.F2, 2f);
        var amplitudes = new float[MaxHarmonics];
        var target = new float[MaxHarmonics];
        var steps = new float[MaxHarmonics];
        var state = At(keys, 0f);
        float phase = 0f, vibrato = 0f;
        for (int start = 0; start < buffer.Length; start += Block)
        {
            float t0 = (float)start / SampleBuffer.SampleRate;
            var next = At(keys, t0 + (float)Block / SampleBuffer.SampleRate);
            int harmonics = Math.Max(Weigh(state, amplitudes), Weigh(next, target));
            for (int k = 0; k < harmonics; k++) steps[k] = (target[k] - amplitudes[k]) / Block;
            band1.Tune(state.Vowel.F1, 2f);
            band2.Tune(state.Vowel.F2, 2f);
            int end = Math.Min(start + Block, buffer.Length);
            for (int n = start; n < end; n++)
            {
                float u = (float)(n - start) / Block;
                float pitch = state.Pitch + (next.Pitch - state.Pitch) * u;
                pitch *= 1f + VibratoDepth * WaveTable.Sine.AtCycle(vibrato);
                vibrato = Tone.Wrap(vibrato + VibratoRate / SampleBuffer.SampleRate);
                float level = state.Level + (next.Level - state.Level) * u;
                float breath = state.Breath + (next.Breath - state.Breath) * u;

                // sin(k x) for every harmonic by the Chebyshev recurrence, from one sine and cosine
                float sine = WaveTable.Sine.AtCycle(phase);
                float twoCos = 2f * WaveTable.Sine.AtCycle(Tone.Wrap(phase + 0.25f));
                float current = sine, previous = 0f, voiced = 0f;
                for (int k = 0; k < harmonics; k++)
                {
                    voiced += amplitudes[k] * current;
                    amplitudes[k] += steps[k];
                    (current, previous) = (twoCos * current - previous, current);
                }
                float white = noise.Next();
                float airy = band1.Process(white) + state.Vowel.G2 * band2.Process(white);
                buffer.Data[n] = level * ((1f - breath) * voiced + breath * BreathGain * airy);
                phase = Tone.Wrap(phase + pitch / SampleBuffer.SampleRate);
            }
            state = next;
        }
        buffer.Filter(Biquad.LowPass(TopFrequency));
        return buffer;
    }

    /// <summary>The voice's pitch, mouth and loudness at time t, eased between the surrounding keys.</summary>
    static VoiceKey At(VoiceKey[] keys, float t)
    {
        if (t <= keys[0].Time) return keys[0];
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float u = Envelope.Smooth((t - a.Time) / (b.Time - a.Time));
            return new VoiceKey(t, a.Pitch + (b.Pitch - a.Pitch) * u, Vowel.Lerp(a.Vowel, b.Vowel, u),
                a.Level + (b.Level - a.Level) * u, a.Breath + (b.Breath - a.Breath) * u);
        }
        return keys[^1] with { Level = 0f };
    }

    /// <summary>
    /// Harmonic amplitudes: a source falling 6 dB an octave, shaped by the three resonances.
    /// Returns how many harmonics lie below the top frequency; the rest are zero.
    /// </summary>
    static int Weigh(VoiceKey key, float[] amplitudes)
    {
        var v = key.Vowel;
        int count = 0;
        for (int k = 0; k < MaxHarmonics; k++)
        {
            float f = key.Pitch * (k + 1);
            if (f > TopFrequency) { amplitudes[k] = 0f; continue; }
            float shape = Resonance(f, v.F1, Width1) + v.G2 * Resonance(f, v.F2, Width2)
                + v.G3 * Resonance(f, v.F3, Width3) + 0.02f;
            amplitudes[k] = shape / (k + 1);
            count = k + 1;
        }
        return count;
    }

    static float Resonance(float f, float centre, float width)
    {
        float x = (f - centre) / (width * 0.5f);
        return 1f / (1f + x * x);
    }
}
