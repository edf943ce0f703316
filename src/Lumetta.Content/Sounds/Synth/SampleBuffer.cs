using System.Runtime.CompilerServices;
using Lumetta.Engine.Audio;

namespace Lumetta.Content.Sounds.Synth;

/// <summary>
/// A mono float signal that sounds are mixed into. A looping buffer wraps writes past its
/// end back round to its start, so a note's tail carries over and the loop joins itself.
/// </summary>
internal sealed class SampleBuffer
{
    /// <summary>
    /// Every generated clip uses this rate: the sound device's own (or above it), so no clip reaches it
    /// through a resampler that mirrors its upper spectrum into a metallic edge.
    /// </summary>
    public const int SampleRate = 48000;

    /// <summary>Edge fades of one-shot clips: a crisp start, and an end that lets any ringing tail die away.</summary>
    const float FadeInSeconds = 0.001f, FadeOutSeconds = 0.025f;

    public SampleBuffer(double seconds, bool loops = false)
    {
        Data = new float[ToSamples(seconds)];
        Loops = loops;
    }

    public float[] Data { get; }
    public bool Loops { get; }
    public int Length => Data.Length;
    public double Seconds => (double)Length / SampleRate;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>How many of count samples from first can land in the buffer (all of them in a loop).</summary>
    public int Fit(int first, int count) => Loops ? count : Math.Clamp(Data.Length - first, 0, count);

    /// <summary>
    /// Where a sound starting at sample first is written from: in a loop, wrapped into the buffer;
    /// writers step on and go back to 0 at the end, so a tail carries over into the start.
    /// </summary>
    public int StartIndex(int first) => Loops ? first % Data.Length : first;

    /// <summary>
    /// Runs a filter over the buffer. A loop is filtered twice round, keeping only the second
    /// pass, so the filter's memory at the start is what the end leaves behind.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Filter(IFilter filter)
    {
        if (Loops)
        {
            foreach (float x in Data) filter.Process(x);
        }
        for (int i = 0; i < Data.Length; i++) Data[i] = filter.Process(Data[i]);
    }

    /// <summary>Scales the signal to the given peak (fraction of full scale) and quantizes it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, float peak)
    {
        float max = 0f;
        foreach (float x in Data) max = MathF.Max(max, MathF.Abs(x));
        float scale = max > 0f ? peak * short.MaxValue / max : 0f;
        int fadeIn = Loops ? 0 : Math.Min(ToSamples(FadeInSeconds), Data.Length / 2);
        int fadeOut = Loops ? 0 : Math.Min(ToSamples(FadeOutSeconds), Data.Length / 2);
        var samples = new short[Data.Length];
        for (int i = 0; i < Data.Length; i++)
        {
            float edge = 1f;
            if (i < fadeIn) edge = (float)i / fadeIn;
            else if (Data.Length - 1 - i < fadeOut) edge = Envelope.Smooth((float)(Data.Length - 1 - i) / fadeOut);
            float v = MathF.Round(Data[i] * scale * edge);
            samples[i] = (short)Math.Clamp(v, short.MinValue + 1, short.MaxValue);
        }
        return new AudioClip(name, samples, SampleRate);
    }
}
