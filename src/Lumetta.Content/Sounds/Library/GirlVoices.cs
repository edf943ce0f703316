/*
 * Builds short voice clips, each from a list of keys giving time in seconds, pitch in hertz, mouth
 * shape, level and breath, which GirlVoice.Speak turns into a sample buffer. Most clips are fixed
 * lists written out through K; LaLa computes its keys from note names, and Giggle and TeeHee share
 * Laughs. In each list the times rise and the first and last keys have level 0, so a sound starts
 * and ends in silence. Each clip also passes Speak a number of its own, from 1 to 23. The class
 * keeps no state between calls.
 */
using Lumetta.Content.Sounds.Synth;
using Lumetta.Content.Sounds.Voice;
using static Lumetta.Content.Sounds.Voice.Vowel;

namespace Lumetta.Content.Sounds.Library;

/// <summary>
/// The girl's little voice sounds, each a gesture of pitch and mouth shape. Pitches sit around
/// 400 to 800 Hz; cheerful sounds rise, sulky and sad ones fall.
/// </summary>
internal static class GirlVoices
{
    /// <summary>
    /// Breath falls back to 0.04, so the lists spell it out only where a key should be airier or,
    /// as once in Oops, have none.
    /// </summary>
    static VoiceKey K(float time, float pitch, Vowel vowel, float level, float breath = 0.04f) =>
        new(time, pitch, vowel, level, breath);

    /// <summary>
    /// The mouth stays on M throughout, so pitch alone shapes the sound: up from 420 to 540 Hz,
    /// then back to 480.
    /// </summary>
    public static SampleBuffer Mm() => GirlVoice.Speak(1,
        K(0f, 420f, M, 0f), K(0.04f, 440f, M, 1f), K(0.15f, 540f, M, 1f), K(0.28f, 500f, M, 0.8f), K(0.36f, 480f, M, 0f));

    /// <summary>
    /// The dip to level 0.1 at 0.21 s, with breath raised to 0.5, splits one hum into two
    /// syllables; the second climbs to 600 Hz.
    /// </summary>
    public static SampleBuffer MmHm() => GirlVoice.Speak(2,
        K(0f, 400f, M, 0f), K(0.04f, 420f, M, 1f), K(0.16f, 440f, M, 0.9f), K(0.21f, 450f, M, 0.1f, 0.5f),
        K(0.26f, 520f, M, 1f), K(0.4f, 600f, M, 0.9f), K(0.5f, 570f, M, 0f));

    /// <summary>"Hee-hee-hee-hee", each laugh a touch lower.</summary>
    public static SampleBuffer Giggle() => GirlVoice.Speak(3, Laughs([620f, 590f, 560f, 525f], 0.13f));

    /// <summary>
    /// A faint, all-breath S makes the opening consonant. The laughs are offset by 0.02 s so that
    /// their first key comes after the S keys at 0 and 0.01 s.
    /// </summary>
    public static SampleBuffer TeeHee() => GirlVoice.Speak(4,
        [K(0f, 650f, S, 0f, 1f), K(0.01f, 650f, S, 0.06f, 1f), .. Laughs([660f, 720f], 0.16f, 0.02f)]);

    /// <summary>
    /// The W sounds come from the mouth gliding out of U into A and back through O to U.
    /// </summary>
    public static SampleBuffer Wow() => GirlVoice.Speak(5,
        K(0f, 380f, U, 0f), K(0.05f, 400f, U, 0.8f), K(0.18f, 520f, A, 1f), K(0.38f, 560f, A, 0.9f),
        K(0.52f, 480f, O, 0.6f), K(0.62f, 440f, U, 0f));

    /// <summary>
    /// The vowel never changes; the rise from 420 to 620 Hz carries the expression.
    /// </summary>
    public static SampleBuffer Ooh() => GirlVoice.Speak(6,
        K(0f, 420f, U, 0f, 0.2f), K(0.06f, 440f, U, 0.9f), K(0.3f, 580f, U, 1f), K(0.5f, 620f, U, 0.7f), K(0.6f, 600f, U, 0f));

    /// <summary>An amazed, breath-started "ahh" that opens upwards.</summary>
    public static SampleBuffer Ahh() => GirlVoice.Speak(7,
        K(0f, 440f, A, 0f, 0.4f), K(0.08f, 460f, A, 0.9f, 0.15f), K(0.5f, 560f, A, 1f), K(0.8f, 540f, A, 0.6f), K(0.95f, 520f, A, 0f));

    public static SampleBuffer Yay() => GirlVoice.Speak(8,
        K(0f, 480f, I, 0f), K(0.04f, 500f, I, 0.8f), K(0.12f, 600f, E, 1f), K(0.3f, 680f, E, 0.9f),
        K(0.42f, 660f, I, 0.5f), K(0.5f, 640f, I, 0f));

    public static SampleBuffer Wee() => GirlVoice.Speak(9,
        K(0f, 460f, U, 0f), K(0.05f, 480f, U, 0.7f), K(0.14f, 600f, I, 1f), K(0.4f, 820f, I, 0.8f), K(0.5f, 800f, I, 0f));

    /// <summary>
    /// The vowel closes into M by 0.26 s, and the hum then takes up the second half.
    /// </summary>
    public static SampleBuffer Yum() => GirlVoice.Speak(10,
        K(0f, 460f, I, 0f), K(0.04f, 470f, I, 0.8f), K(0.12f, 520f, Uh, 1f), K(0.26f, 540f, M, 0.9f),
        K(0.42f, 480f, M, 0.6f), K(0.5f, 470f, M, 0f));

    /// <summary>A tender "aww", falling and rounding off.</summary>
    public static SampleBuffer Aww() => GirlVoice.Speak(11,
        K(0f, 560f, Aw, 0f, 0.3f), K(0.06f, 560f, Aw, 0.9f, 0.15f), K(0.35f, 470f, Aw, 0.9f), K(0.6f, 400f, O, 0.6f), K(0.72f, 390f, O, 0f));

    /// <summary>"La-la-la" sung up a major chord.</summary>
    public static SampleBuffer LaLa()
    {
        float[] notes = [Pitch.Of("C5"), Pitch.Of("E5"), Pitch.Of("G5")];
        var keys = new List<VoiceKey> { K(0f, notes[0], L, 0f) };
        for (int i = 0; i < notes.Length; i++)
        {
            // Syllables start every 0.17 s, so the three of them end at 0.51 s.
            float t = 0.17f * i;
            keys.Add(K(t + 0.03f, notes[i], A, 1f));
            keys.Add(K(t + 0.13f, notes[i], A, 0.85f));
            // The closing L is also the next syllable's opening, so it already takes the next
            // note's pitch and keeps level 0.35 to join them. After the last note there is nothing
            // to lead into, so it holds its pitch and drops to 0.
            keys.Add(K(t + 0.17f, i + 1 < notes.Length ? notes[i + 1] : notes[i], L, i + 1 < notes.Length ? 0.35f : 0f));
        }
        return GirlVoice.Speak(12, [.. keys]);
    }

    /// <summary>
    /// The near-silent Uh at 0.15 s separates the syllables, and the second jumps from 520 to about
    /// 700 Hz.
    /// </summary>
    public static SampleBuffer TaDa() => GirlVoice.Speak(13,
        K(0f, 520f, S, 0f, 1f), K(0.01f, 520f, S, 0.06f, 1f), K(0.03f, 520f, A, 0.9f), K(0.11f, 520f, A, 0.8f),
        K(0.15f, 560f, Uh, 0.1f), K(0.2f, 700f, A, 1f), K(0.45f, 720f, A, 0.9f), K(0.58f, 680f, A, 0f));

    /// <summary>A delighted little "oh!".</summary>
    public static SampleBuffer OhDelight() => GirlVoice.Speak(14,
        K(0f, 520f, O, 0f, 0.3f), K(0.03f, 540f, O, 1f), K(0.14f, 680f, O, 0.9f), K(0.26f, 660f, O, 0f));

    /// <summary>
    /// Level drops to 0 at 0.13 s as the mouth switches to S, which cuts the word in two before the
    /// higher second syllable.
    /// </summary>
    public static SampleBuffer Yippee() => GirlVoice.Speak(15,
        K(0f, 580f, I, 0f), K(0.03f, 600f, I, 0.9f), K(0.1f, 620f, I, 0.8f), K(0.13f, 620f, S, 0f, 1f),
        K(0.15f, 640f, S, 0.05f, 1f), K(0.17f, 740f, I, 0.9f), K(0.35f, 820f, I, 0.9f), K(0.45f, 800f, I, 0f));

    /// <summary>A surprised in-breath "hah!": mostly air with a hint of voice.</summary>
    public static SampleBuffer Gasp() => GirlVoice.Speak(16,
        K(0f, 600f, A, 0f, 1f), K(0.04f, 620f, A, 0.35f, 0.95f), K(0.18f, 680f, A, 0.5f, 0.8f), K(0.26f, 700f, A, 0f, 0.9f));

    /// <summary>An irritated "hmph": air through the nose, then a short falling hum.</summary>
    public static SampleBuffer Hmph() => GirlVoice.Speak(17,
        K(0f, 380f, M, 0f, 0.8f), K(0.02f, 380f, M, 0.6f, 0.7f), K(0.06f, 400f, M, 1f, 0.2f), K(0.18f, 320f, M, 0.8f, 0.2f), K(0.24f, 300f, M, 0f, 0.4f));

    /// <summary>A sad "oh..." sinking slowly.</summary>
    public static SampleBuffer SadOh() => GirlVoice.Speak(18,
        K(0f, 440f, O, 0f, 0.3f), K(0.08f, 440f, O, 0.8f, 0.2f), K(0.4f, 380f, O, 0.7f, 0.25f), K(0.75f, 320f, U, 0.4f, 0.35f), K(0.9f, 310f, U, 0f, 0.4f));

    /// <summary>
    /// The drop to level 0.1 at 0.17 s parts the two syllables, the second of them lower.
    /// </summary>
    public static SampleBuffer UhOh() => GirlVoice.Speak(19,
        K(0f, 520f, Uh, 0f, 0.2f), K(0.04f, 520f, Uh, 0.9f), K(0.14f, 540f, Uh, 0.8f), K(0.17f, 500f, Uh, 0.1f, 0.3f),
        K(0.2f, 420f, O, 0.9f), K(0.42f, 380f, O, 0.7f), K(0.5f, 370f, O, 0f));

    public static SampleBuffer Eww() => GirlVoice.Speak(20,
        K(0f, 420f, I, 0f, 0.3f), K(0.05f, 400f, I, 0.8f), K(0.2f, 380f, I, 0.8f), K(0.35f, 360f, U, 0.8f), K(0.5f, 340f, U, 0f));

    /// <summary>A puzzled "huh?" rising at the end.</summary>
    public static SampleBuffer Huh() => GirlVoice.Speak(21,
        K(0f, 380f, Uh, 0f, 0.9f), K(0.05f, 380f, Uh, 0.5f, 0.7f), K(0.1f, 400f, Uh, 1f, 0.15f), K(0.25f, 520f, Uh, 0.8f), K(0.32f, 560f, Uh, 0f));

    /// <summary>
    /// The voice is silent by 0.2 s before the mouth changes to S at 0.22 s, so the final hiss
    /// stands apart from the vowel.
    /// </summary>
    public static SampleBuffer Oops() => GirlVoice.Speak(22,
        K(0f, 560f, U, 0f), K(0.04f, 560f, U, 0.9f), K(0.16f, 460f, U, 0.7f), K(0.2f, 450f, U, 0f, 0f),
        K(0.22f, 450f, S, 0f, 1f), K(0.25f, 450f, S, 0.06f, 1f), K(0.32f, 450f, S, 0f, 1f));

    /// <summary>A thinking "hmm", wavering.</summary>
    public static SampleBuffer Hmm() => GirlVoice.Speak(23,
        K(0f, 360f, M, 0f), K(0.06f, 380f, M, 0.8f), K(0.3f, 420f, M, 0.8f), K(0.55f, 370f, M, 0.7f), K(0.7f, 360f, M, 0f));

    /// <summary>Short "hee" laughs at the given pitches, every spacing seconds, after a start offset.</summary>
    static VoiceKey[] Laughs(float[] pitches, float spacing, float offset = 0f)
    {
        var keys = new List<VoiceKey>();
        for (int i = 0; i < pitches.Length; i++)
        {
            // Each laugh takes 0.11 s, so spacing must stay above that to keep the keys in time
            // order; 0.13 leaves a 0.02 s gap.
            float t = offset + spacing * i;
            float p = pitches[i];
            keys.Add(K(t, p, I, 0f, 0.4f));
            keys.Add(K(t + 0.02f, p, I, 0.9f, 0.12f));
            keys.Add(K(t + 0.08f, p * 0.95f, E, 0.7f, 0.1f));
            keys.Add(K(t + 0.11f, p * 0.92f, E, 0f, 0.2f));
        }
        return [.. keys];
    }
}
