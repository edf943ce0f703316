namespace Lumetta.Content.Sounds;

/// <summary>What a catalogued clip is for, which also says whether it loops.</summary>
public enum SoundKind
{
    /// <summary>A one-shot effect: starts and ends on silence.</summary>
    Effect,

    /// <summary>A tool sound played on repeat while the tool works; its end joins its start.</summary>
    Loop,

    /// <summary>One of the girl's voice sounds.</summary>
    Voice,

    /// <summary>The background music loop.</summary>
    Music,
}
