namespace Lumetta.Content.Sounds.Synth;

/// <summary>Note names ("C5", "F#3", "Bb4") to frequencies in equal temperament, A4 = 440 Hz.</summary>
internal static class Pitch
{
    static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Of(string note)
    {
        int semitone = Semitones[char.ToUpperInvariant(note[0]) - 'A'];
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(note.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        int midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
