using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Sounds.Library;

/// <summary>
/// The kitchen: powders, grains, eggs, butter and drops going into the bowl, the hand blender, the
/// oven's hum and door, the cream cone and the girl munching. The machines are seamless loops.
/// </summary>
internal static class KitchenSounds
{
    static readonly Envelope Held = new(0f, 1f, 1f, 0f);

    /// <summary>Flour or cocoa sliding out of its bag: a soft, dusty hiss that swells and settles.</summary>
    public static SampleBuffer PowderPour()
    {
        var b = new SampleBuffer(1.4);
        Tone.NoiseBand(b, new Noise(201), 0.0, 1.2f, 1f, Envelope.Swell(0.25f, 0.35f), u => 1800f - 600f * u, 0.6f);
        b.Filter(OnePole.LowPass(4000f));
        return b;
    }

    /// <summary>Sugar: a rain of tiny grains ticking on a hiss.</summary>
    public static SampleBuffer SugarPour()
    {
        var rng = new Noise(211);
        var b = new SampleBuffer(1.4);
        Tone.NoiseBand(b, rng, 0.0, 1.2f, 0.4f, Envelope.Swell(0.2f, 0.3f), _ => 3200f, 0.8f);
        for (int i = 0; i < 140; i++)
        {
            var at = rng.Range(0.05f, 1.25f);
            Tone.NoiseBand(b, rng, at, 0.004f, rng.Range(0.3f, 0.9f), new Envelope(0.0005f, 0.004f, 0f, 0.004f), _ => 5200f, 2f);
        }
        return b;
    }

    /// <summary>An egg: a crisp crack, then the white and the yolk plopping in.</summary>
    public static SampleBuffer EggCrack()
    {
        var rng = new Noise(223);
        var b = new SampleBuffer(1.0);
        Tone.NoiseBand(b, rng, 0.0, 0.012f, 1f, new Envelope(0.0005f, 0.02f, 0f, 0.02f), _ => 2600f, 1.6f);
        Tone.NoiseBand(b, rng, 0.05, 0.01f, 0.7f, new Envelope(0.0005f, 0.015f, 0f, 0.02f), _ => 3400f, 1.6f);
        Tone.Note(b, WaveTable.Sine, 0.45, 0.06f, 420f, 0.6f, new Envelope(0.003f, 0.07f, 0f, 0.05f), 200f);
        Tone.Note(b, WaveTable.Sine, 0.62, 0.05f, 360f, 0.45f, new Envelope(0.003f, 0.06f, 0f, 0.05f), 180f);
        return b;
    }

    /// <summary>Butter: a soft, heavy slide and thud.</summary>
    public static SampleBuffer ButterPlop()
    {
        var b = new SampleBuffer(0.9);
        Tone.NoiseBand(b, new Noise(227), 0.0, 0.35f, 0.5f, Envelope.Swell(0.1f, 0.15f), u => 700f + 300f * u, 0.9f);
        Tone.Note(b, WaveTable.Soft, 0.42, 0.08f, 150f, 0.9f, new Envelope(0.004f, 0.12f, 0f, 0.1f), 90f);
        return b;
    }

    /// <summary>Drops from a little bottle: round plinks falling into batter.</summary>
    public static SampleBuffer Drip()
    {
        var rng = new Noise(229);
        var b = new SampleBuffer(1.4);
        for (int i = 0; i < 6; i++)
        {
            var f = rng.Range(700f, 1100f);
            Tone.Note(b, WaveTable.Sine, 0.08 + i * 0.2 + rng.Range(0f, 0.05f), 0.05f, f, 0.6f, new Envelope(0.002f, 0.06f, 0f, 0.05f), f * 1.9f);
        }
        return b;
    }

    /// <summary>The hand blender: a high motor whine over churning batter.</summary>
    public static SampleBuffer Blender()
    {
        var rng = new Noise(233);
        var b = rng.Fill(1.0, loops: true);
        b.Filter(Biquad.BandPass(1400f, 1.4f));
        for (int i = 0; i < b.Length; i++) b.Data[i] *= 0.5f;
        Tone.Note(b, WaveTable.FromHarmonics(1f, 0.7f, 0.5f, 0.35f, 0.25f, 0.18f, 0.12f), 0, 1f, 220f, 0.35f, Held);
        Wobble(b, 8, 0.2f);
        return b;
    }

    /// <summary>The oven at work: a low, warm hum with a faint fan.</summary>
    public static SampleBuffer OvenHum()
    {
        var rng = new Noise(239);
        var b = rng.Fill(1.2, loops: true);
        b.Filter(Biquad.LowPass(900f));
        for (int i = 0; i < b.Length; i++) b.Data[i] *= 0.4f;
        Tone.Note(b, WaveTable.FromHarmonics(1f, 0.4f, 0.2f), 0, 1.2f, 100f, 0.4f, Held);
        Wobble(b, 3, 0.1f);
        return b;
    }

    /// <summary>The oven door: a hinge squeak and a soft clunk.</summary>
    public static SampleBuffer OvenDoor()
    {
        var b = new SampleBuffer(0.5);
        Tone.Note(b, WaveTable.Hollow, 0.0, 0.12f, 900f, 0.15f, new Envelope(0.01f, 0.1f, 0.3f, 0.05f), 1300f);
        Tone.Note(b, WaveTable.Soft, 0.16, 0.05f, 180f, 0.8f, new Envelope(0.003f, 0.1f, 0f, 0.1f), 120f);
        Tone.NoiseBand(b, new Noise(241), 0.16, 0.03f, 0.4f, new Envelope(0.001f, 0.03f, 0f, 0.03f), _ => 900f, 1f);
        return b;
    }

    /// <summary>Cream squeezed from the cone: a soft squelch.</summary>
    public static SampleBuffer CreamSquish()
    {
        var b = new SampleBuffer(0.6);
        Tone.NoiseBand(b, new Noise(251), 0.0, 0.4f, 1f, Envelope.Swell(0.08f, 0.2f), u => 500f + 500f * u, 1.4f);
        return b;
    }

    /// <summary>Munching: a few crumbly bites.</summary>
    public static SampleBuffer Chew()
    {
        var rng = new Noise(257);
        var b = new SampleBuffer(1.4);
        for (int i = 0; i < 4; i++)
        {
            var at = 0.05 + i * 0.32;
            Tone.NoiseBand(b, rng, at, 0.08f, 0.8f, new Envelope(0.005f, 0.06f, 0.2f, 0.06f), _ => 1300f, 1.1f);
            Tone.Note(b, WaveTable.Soft, at, 0.05f, 140f, 0.4f, new Envelope(0.004f, 0.06f, 0f, 0.05f), 110f);
        }
        return b;
    }

    /// <summary>Loudness swaying a whole number of times round the loop, so it still joins.</summary>
    static void Wobble(SampleBuffer b, int cycles, float depth)
    {
        for (int i = 0; i < b.Length; i++)
            b.Data[i] *= 1f + depth * MathF.Sin(2f * MathF.PI * cycles * i / b.Length);
    }
}
