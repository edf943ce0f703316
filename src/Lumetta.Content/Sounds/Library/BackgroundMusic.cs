using Lumetta.Content.Sounds.Synth;

namespace Lumetta.Content.Sounds.Library;

/// <summary>
/// The background tune: eight bars of C major at 100 beats a minute (19.2 s): a music-box
/// melody over a plucked broken chord, a soft pad, a round bass and a light shaker. The four
/// chords (C, Am, F, G) come round twice under the melody, so the accompaniment is rendered
/// once as its own four-bar loop and laid down twice. Both buffers are loops, so ringing notes
/// carry over into the start and the tune comes round without a seam.
/// </summary>
internal static class BackgroundMusic
{
    const float Beat = 0.6f;
    const int BeatsPerBar = 4;

    /// <summary>One chord a bar: the broken-chord tones, low to high, and the bass root.</summary>
    static readonly (string[] Tones, string Bass)[] Chords =
    [
        (["C4", "E4", "G4", "C5"], "C3"),
        (["A3", "C4", "E4", "A4"], "A2"),
        (["F3", "A3", "C4", "F4"], "F2"),
        (["G3", "B3", "D4", "G4"], "G2"),
    ];

    const int Rounds = 2;

    /// <summary>The tune as note:beats, "r" for a rest; each bar is four beats.</summary>
    const string Melody =
        "G5:.5 E5:.5 G5:1 C6:1 B5:.5 A5:.5 " +
        "A5:1.5 E5:.5 C5:1 E5:1 " +
        "F5:.5 A5:.5 C6:1 A5:1 F5:1 " +
        "G5:1.5 A5:.5 B5:1 D6:1 " +
        "E6:1 D6:.5 C6:.5 G5:1 E5:1 " +
        "A5:.5 B5:.5 C6:1 E6:1 C6:1 " +
        "D6:1 C6:.5 A5:.5 F5:1 A5:1 " +
        "G5:1.5 F5:.5 D5:1 r:1";

    /// <summary>Which chord tone each eighth note of the broken chord plays.</summary>
    static readonly int[] ArpeggioOrder = [0, 2, 1, 2, 3, 2, 1, 2];

    const float BarSeconds = BeatsPerBar * Beat;

    public static SampleBuffer Render()
    {
        var accompaniment = Accompaniment();
        var b = new SampleBuffer(Rounds * accompaniment.Seconds, loops: true);
        for (int i = 0; i < b.Length; i++) b.Data[i] = accompaniment.Data[i % accompaniment.Length];
        double at = 0.0;
        foreach (string token in Melody.Split(' '))
        {
            string[] parts = token.Split(':');
            float beats = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
                Tone.Note(b, WaveTable.Soft, at, beats * Beat * 0.85f, Pitch.Of(parts[0]), 0.2f,
                    new Envelope(0.01f, 0.35f, 0.45f, 0.15f), 0f, 0.004f);
            at += beats * Beat;
        }
        return b;
    }

    /// <summary>One round of the chords: broken chord, pad, bass and shaker, as a loop.</summary>
    static SampleBuffer Accompaniment()
    {
        var b = new SampleBuffer(Chords.Length * BarSeconds, loops: false);
        var pluck = WaveTable.FromHarmonics(1f, 0.4f, 0.15f, 0.06f);
        var bass = WaveTable.FromHarmonics(1f, 0.35f, 0.1f);
        var rng = new Noise(211);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double start = bar * BarSeconds;
            var (tones, root) = Chords[bar];
            for (int i = 0; i < 8; i++)
                Tone.Note(b, pluck, start + i * Beat / 2, Beat / 2, Pitch.Of(tones[ArpeggioOrder[i]]), 0.13f, Envelope.Pluck(0.3f));
            foreach (string tone in tones[..3])
                Tone.Note(b, WaveTable.Sine, start, BarSeconds - 0.2f, Pitch.Of(tone), 0.045f, Envelope.Swell(0.4f, 0.4f));
            float low = Pitch.Of(root);
            foreach (var (beat, length, ratio) in new[] { (0f, 1.4f, 1f), (1.5f, 0.45f, 1f), (2f, 0.9f, 1.5f), (3f, 0.9f, 2f) })
                Tone.Note(b, bass, start + beat * Beat, length * Beat, low * ratio, 0.3f, new Envelope(0.01f, 0.5f, 0.4f, 0.08f));
            for (int i = 0; i < 8; i++)
            {
                float accent = i % 2 == 1 ? 1f : 0.55f;
                Tone.NoiseBand(b, rng, start + i * Beat / 2, 0.02f, 0.1f * accent, new Envelope(0.003f, 0.025f, 0f, 0.04f), _ => 7000f, 1.2f);
            }
        }
        return b;
    }
}
