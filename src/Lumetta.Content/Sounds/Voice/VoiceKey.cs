namespace Lumetta.Content.Sounds.Voice;

/// <summary>
/// One moment of a spoken sound: time (s), pitch (Hz), mouth shape, loudness 0..1 and how
/// much of it is breath rather than voice (0 clear, 1 whisper). The voice glides between keys.
/// </summary>
internal readonly record struct VoiceKey(float Time, float Pitch, Vowel Vowel, float Level, float Breath = 0.04f);
