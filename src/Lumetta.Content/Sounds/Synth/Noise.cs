using System.Runtime.CompilerServices;

namespace Lumetta.Content.Sounds.Synth;

/// <summary>Seeded white noise and random choices (xorshift), so every run makes the same sound.</summary>
internal sealed class Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [low, high).</summary>
    public float Range(float low, float high) => low + (Next() * 0.5f + 0.5f) * (high - low);

    /// <summary>Picks one element uniformly.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Math.Min((int)Range(0f, items.Count), items.Count - 1)];

    /// <summary>A buffer of white noise.</summary>
    public SampleBuffer Fill(double seconds, bool loops)
    {
        var buffer = new SampleBuffer(seconds, loops);
        for (int i = 0; i < buffer.Length; i++) buffer.Data[i] = Next();
        return buffer;
    }
}
