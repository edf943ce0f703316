namespace Lumetta.Engine;

/// <summary>Wall-clock cost of one frame, split into update work and drawing.</summary>
public readonly record struct FrameTimings(TimeSpan Update, TimeSpan Draw);
