using Lumetta.Content.Sounds.Synth;
using Lumetta.Engine.Audio;

namespace Lumetta.Content.Sounds;

/// <summary>One catalogued clip: its name, kind, loudness (peak as a fraction of full scale) and its recipe.</summary>
internal sealed record SoundEntry(string Name, SoundKind Kind, float Peak, Func<SampleBuffer> Recipe)
{
    /// <summary>Generates the clip afresh; the bank keeps the first one made.</summary>
    public AudioClip Generate() => Recipe().ToClip(Name, Peak);
}
