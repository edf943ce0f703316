using Lumetta.Engine.Audio;

namespace Lumetta.Content.Sounds;

/// <summary>
/// The game's sounds by name, each generated in code the first time it is asked for and kept
/// from then on. Safe to call from any thread: a clip is generated once, even under a race.
/// </summary>
public static class SoundBank
{
    static readonly Dictionary<string, (SoundEntry Entry, Lazy<AudioClip> Clip)> clips =
        SoundCatalogue.Entries.ToDictionary(e => e.Name,
            e => (e, new Lazy<AudioClip>(e.Generate, LazyThreadSafetyMode.ExecutionAndPublication)));

    /// <summary>Every clip name, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. SoundCatalogue.Entries.Select(e => e.Name)];

    /// <summary>
    /// The girl's voice sounds. The first fifteen are cheerful (good for a random pick after a
    /// finished stage); the rest are surprised, sulky, sad or puzzled.
    /// </summary>
    public static IReadOnlyList<string> Voices { get; } =
        [.. SoundCatalogue.Entries.Where(e => e.Kind == SoundKind.Voice).Select(e => e.Name)];

    /// <summary>The clip of that name; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public static AudioClip Get(string name) => Find(name).Clip.Value;

    /// <summary>What the clip is for; loops and music should be played on repeat.</summary>
    public static SoundKind KindOf(string name) => Find(name).Entry.Kind;

    /// <summary>True for clips meant to be played on repeat (tool loops and the music).</summary>
    public static bool IsLoop(string name) => KindOf(name) is SoundKind.Loop or SoundKind.Music;

    /// <summary>Generates every clip now, in parallel, so that none is made in the middle of play.</summary>
    public static void Preload() => Parallel.ForEach(clips.Values, c => _ = c.Clip.Value);

    static (SoundEntry Entry, Lazy<AudioClip> Clip) Find(string name) =>
        clips.TryGetValue(name, out var found) ? found : throw new KeyNotFoundException($"No sound named \"{name}\".");
}
