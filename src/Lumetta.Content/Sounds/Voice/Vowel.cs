namespace Lumetta.Content.Sounds.Voice;

/// <summary>
/// The resonances of the mouth for one sound: three formant frequencies (Hz) with their
/// gains. Values are set for a small, bright voice, a little above an adult woman's.
/// </summary>
internal readonly record struct Vowel(float F1, float F2, float F3, float G2 = 0.6f, float G3 = 0.3f)
{
    public static readonly Vowel A = new(1000f, 1600f, 3300f);
    public static readonly Vowel E = new(650f, 2300f, 3300f, 0.5f);
    public static readonly Vowel I = new(380f, 2800f, 3700f, 0.45f);
    public static readonly Vowel O = new(600f, 1000f, 3000f, 0.7f, 0.15f);
    public static readonly Vowel U = new(400f, 900f, 2900f, 0.5f, 0.1f);
    public static readonly Vowel Uh = new(750f, 1350f, 3100f);
    public static readonly Vowel Aw = new(820f, 1150f, 3000f, 0.7f, 0.15f);
    public static readonly Vowel L = new(380f, 1200f, 3000f, 0.3f, 0.1f);

    /// <summary>A closed-mouth hum: the sound of "mm", almost all in the first resonance.</summary>
    public static readonly Vowel M = new(280f, 1250f, 2600f, 0.08f, 0.03f);

    /// <summary>Not a vowel: the hiss of "s", "t" and "p", used only for breath noise.</summary>
    public static readonly Vowel S = new(4200f, 5600f, 7000f, 0.8f, 0.5f);

    public static Vowel Lerp(Vowel a, Vowel b, float u) => new(
        a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u,
        a.G2 + (b.G2 - a.G2) * u, a.G3 + (b.G3 - a.G3) * u);
}
