/*
 * Builds the short interface clips by adding tones, bells and filtered noise into a fresh
 * SampleBuffer, which each clip method returns. SoundCatalogue lists these methods beside a name
 * and a peak level, and SoundBank runs one when its clip is first needed, or runs them in parallel
 * on Preload. For that reason each clip makes its own buffer and its own Noise from a constant,
 * and the one shared field is only read. AddSparkle is the common last layer, drawing on into a
 * buffer its caller has started.
 */
using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Sounds.Library;

/// <summary>Menus, buttons, coins and rewards: bright, short and round.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// C major pentatonic from C6 to C7. Having no semitone steps, its notes can be picked at
    /// random and overlap without a harsh clash. Parallel preloading reads this array from several
    /// threads, so nothing may write to it.
    /// </summary>
    static readonly string[] HighPentatonic = ["C6", "D6", "E6", "G6", "A6", "C7"];

    public static SampleBuffer Click()
    {
        var b = new SampleBuffer(0.06);
        Tone.Note(b, WaveTable.Sine, 0, 0.004f, 2000f, 0.5f, new Envelope(0.001f, 0.01f, 0f, 0.01f), 1500f);
        Tone.Note(b, WaveTable.Soft, 0, 0.01f, 820f, 0.7f, new Envelope(0.0015f, 0.016f, 0f, 0.02f), 620f);
        Tone.NoiseBand(b, new Noise(11), 0, 0.003f, 0.6f, new Envelope(0.0005f, 0.003f, 0f, 0.004f), _ => 3200f, 1.5f);
        return b;
    }

    public static SampleBuffer Pop()
    {
        var b = new SampleBuffer(0.14);
        Tone.Note(b, WaveTable.Soft, 0, 0.05f, 380f, 1f, new Envelope(0.003f, 0.04f, 0f, 0.04f), 1150f);
        return b;
    }

    /// <summary>Four chimes climbing a major chord over a soft swell.</summary>
    public static SampleBuffer Welcome()
    {
        var b = new SampleBuffer(1.4);
        string[] notes = ["G5", "C6", "E6", "G6"];
        // Starts fall at 0.02, 0.14, 0.26 and 0.38 s, while the last argument grows from 0.35 to
        // 0.59 with the pitch.
        for (int i = 0; i < notes.Length; i++) Tone.Bell(b, 0.02 + 0.12 * i, Pitch.Of(notes[i]), 0.5f, 0.35f + 0.08f * i);
        Tone.Note(b, WaveTable.Soft, 0, 0.7f, Pitch.Of("C5"), 0.12f, Envelope.Swell(0.3f, 0.5f));
        Tone.Note(b, WaveTable.Soft, 0, 0.7f, Pitch.Of("E5"), 0.1f, Envelope.Swell(0.3f, 0.5f));
        return b;
    }

    /// <summary>The classic two-note ping: a short low note, then a ringing fourth above.</summary>
    public static SampleBuffer Coin()
    {
        var b = new SampleBuffer(0.55);
        Tone.Note(b, WaveTable.Hollow, 0, 0.07f, Pitch.Of("B5"), 0.55f, new Envelope(0.002f, 1f, 1f, 0.015f));
        Tone.Note(b, WaveTable.Hollow, 0.075, 0.05f, Pitch.Of("E6"), 0.55f, new Envelope(0.002f, 0.14f, 0f, 0.4f));
        return b;
    }

    /// <summary>
    /// Twelve pings thin out in loudness beneath a layer of sparkle, with both layers drawing from
    /// one Noise.
    /// </summary>
    public static SampleBuffer CoinBurst()
    {
        var b = new SampleBuffer(1.2);
        var rng = new Noise(23);
        for (int i = 0; i < 12; i++)
        {
            // The jitter is at most 0.03 s against a step of 0.06 s, so pings sound uneven yet
            // never swap order; the last starts between 0.66 and 0.69 s.
            double at = 0.06 * i + rng.Range(0f, 0.03f);
            // Falls from 0.5 to about 0.16 at i = 11. Dividing by 16 rather than 12 keeps the
            // final ping audible, and the float divisor avoids integer division, which would give
            // 0 every time.
            float gain = 0.5f * (1f - i / 16f);
            Tone.Note(b, WaveTable.Hollow, at, 0.04f, Pitch.Of(rng.Pick(HighPentatonic)), gain, new Envelope(0.002f, 0.08f, 0f, 0.1f));
        }
        // Continues the same rng, so changing how many values the loop draws also changes the
        // sparkle.
        AddSparkle(b, rng, 0.15, 0.8, 8, 0.25f);
        return b;
    }

    /// <summary>Level complete: a brassy arpeggio up to a held major chord, glitter on top.</summary>
    public static SampleBuffer Cheer()
    {
        var b = new SampleBuffer(1.5);
        var brass = WaveTable.FromHarmonics(1f, 0.55f, 0.35f, 0.22f, 0.12f, 0.06f);
        string[] run = ["C5", "E5", "G5", "C6"];
        // Run notes start every 0.09 s, the last at 0.27 s, ahead of the held chord at 0.38 s.
        for (int i = 0; i < run.Length; i++)
            Tone.Note(b, brass, 0.09 * i, 0.08f, Pitch.Of(run[i]), 0.35f, new Envelope(0.012f, 0.2f, 0.5f, 0.08f));
        foreach (string note in new[] { "C5", "E5", "G5", "C6", "E6" })
            Tone.Note(b, brass, 0.38, 0.65f, Pitch.Of(note), 0.2f, new Envelope(0.02f, 0.4f, 0.6f, 0.4f), 0f, 0.006f);
        AddSparkle(b, new Noise(31), 0.4, 1.0, 14, 0.22f);
        return b;
    }

    /// <summary>A choice made: two chimes, a fourth apart.</summary>
    public static SampleBuffer Completion()
    {
        var b = new SampleBuffer(0.85);
        Tone.Bell(b, 0.0, Pitch.Of("G5"), 0.5f, 0.25f);
        Tone.Bell(b, 0.1, Pitch.Of("C6"), 0.6f, 0.35f);
        return b;
    }

    /// <summary>Air moving past: noise whose band rises and settles as it swells and fades.</summary>
    public static SampleBuffer Whoosh()
    {
        var b = new SampleBuffer(0.55);
        // The band starts at 450 Hz, peaks at 2150 Hz near u = 0.42 and is back at 450 Hz by u =
        // 0.83. Min then holds it there; without it the sine would turn negative and give about
        // -549 Hz at u = 1.
        Tone.NoiseBand(b, new Noise(41), 0, 0.3f, 1f, Envelope.Swell(0.2f, 0.22f),
            u => 450f + 1700f * MathF.Sin(MathF.PI * MathF.Min(u * 1.2f, 1f)), 1.1f);
        // Runs last because it filters what the buffer already holds; a layer added afterwards
        // would miss it.
        b.Filter(Biquad.LowPass(3500f));
        return b;
    }

    public static SampleBuffer Sparkle()
    {
        var b = new SampleBuffer(0.9);
        AddSparkle(b, new Noise(53), 0.0, 0.6, 10, 0.5f);
        return b;
    }

    /// <summary>Camera: the mirror's click and, a moment later, the shutter's clack.</summary>
    public static SampleBuffer Shutter()
    {
        var b = new SampleBuffer(0.25);
        var rng = new Noise(61);
        Tone.NoiseBand(b, rng, 0.0, 0.004f, 1f, new Envelope(0.0005f, 0.006f, 0f, 0.01f), _ => 2600f, 1.4f);
        Tone.Note(b, WaveTable.Sine, 0.0, 0.01f, 210f, 0.35f, new Envelope(0.001f, 0.02f, 0f, 0.02f), 150f);
        Tone.NoiseBand(b, rng, 0.085, 0.008f, 0.9f, new Envelope(0.0005f, 0.012f, 0f, 0.02f), _ => 1700f, 1.2f);
        Tone.Note(b, WaveTable.Sine, 0.085, 0.008f, 1250f, 0.18f, new Envelope(0.001f, 0.015f, 0f, 0.02f));
        return b;
    }

    /// <summary>Locked: a dull wooden knock, twice, the second lower.</summary>
    public static SampleBuffer Bonk()
    {
        var b = new SampleBuffer(0.5);
        var knock = WaveTable.FromHarmonics(1f, 0.3f, 0.1f);
        Tone.Note(b, knock, 0.0, 0.05f, 240f, 0.7f, new Envelope(0.003f, 0.08f, 0f, 0.08f), 170f);
        Tone.Note(b, WaveTable.Sine, 0.0, 0.02f, 560f, 0.2f, new Envelope(0.002f, 0.02f, 0f, 0.03f));
        Tone.Note(b, knock, 0.16, 0.08f, 190f, 0.65f, new Envelope(0.003f, 0.1f, 0f, 0.12f), 130f);
        return b;
    }

    /// <summary>Bought: a quick rising major run that lands on a ringing coin chime.</summary>
    public static SampleBuffer Purchase()
    {
        var b = new SampleBuffer(1.1);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
            Tone.Note(b, WaveTable.Soft, 0.055 * i, 0.05f, Pitch.Of(run[i]), 0.4f, Envelope.Pluck(0.12f));
        Tone.Bell(b, 0.24, Pitch.Of("E6"), 0.45f, 0.35f);
        Tone.Bell(b, 0.24, Pitch.Of("G6"), 0.3f, 0.3f);
        AddSparkle(b, new Noise(71), 0.3, 0.75, 7, 0.2f);
        return b;
    }

    /// <summary>Tiny high chimes at random moments between from and to (s).</summary>
    public static void AddSparkle(SampleBuffer b, Noise rng, double from, double to, int count, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            // Each chime gets its own slot and starts within the first 80% of it, which keeps
            // chimes in order and before `to`. With Sparkle's 0 to 0.6 s and count 10, slots last
            // 0.06 s, so i = 3 starts between 0.18 and 0.228 s. A count of zero skips the loop and
            // never reaches the division.
            double at = from + (to - from) * (i + rng.Range(0f, 0.8f)) / count;
            // Lifts the picked note by an octave (2) or a fifth (1.5): C6, about 1047 Hz, becomes
            // 2093 or 1570 Hz.
            float f = Pitch.Of(rng.Pick(HighPentatonic)) * (rng.Next() > 0f ? 2f : 1.5f);
            Tone.Bell(b, at, f, gain * rng.Range(0.5f, 1f), 0.07f);
        }
    }
}
