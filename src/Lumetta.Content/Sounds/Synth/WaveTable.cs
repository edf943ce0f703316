using System.Runtime.CompilerServices;

namespace Lumetta.Content.Sounds.Synth;

/// <summary>
/// One cycle of a waveform built from a few harmonics, read with linear interpolation.
/// Few harmonics keep the timbres soft and free of aliasing at the pitches used here.
/// </summary>
internal sealed class WaveTable
{
    const int Size = 2048;
    readonly float[] table = new float[Size + 1];

    WaveTable(float[] harmonics)
    {
        float peak = 0f;
        for (int i = 0; i <= Size; i++)
        {
            double phase = 2.0 * Math.PI * i / Size;
            float v = 0f;
            for (int h = 0; h < harmonics.Length; h++) v += harmonics[h] * (float)Math.Sin((h + 1) * phase);
            table[i] = v;
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        for (int i = 0; i <= Size; i++) table[i] /= peak;
    }

    /// <summary>Builds a table from harmonic amplitudes, fundamental first; the peak is 1.</summary>
    public static WaveTable FromHarmonics(params float[] harmonics) => new(harmonics);

    public static readonly WaveTable Sine = new([1f]);

    /// <summary>Sine with a touch of the octave and twelfth: a round, music-box tone.</summary>
    public static readonly WaveTable Soft = new([1f, 0.22f, 0.08f]);

    /// <summary>Odd harmonics falling fast: a mellow square for coins and game blips.</summary>
    public static readonly WaveTable Hollow = new([1f, 0f, 0.28f, 0f, 0.1f, 0f, 0.04f]);

    /// <summary>Value at a phase within one cycle, in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float AtCycle(float phase)
    {
        float x = phase * Size;
        int i = (int)x;
        return table[i] + (table[i + 1] - table[i]) * (x - i);
    }
}
