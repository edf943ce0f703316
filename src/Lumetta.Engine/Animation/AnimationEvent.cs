namespace Lumetta.Engine.Animation;

/// <summary>
/// A call at a time of a clip: the method of that name on the behaviours of the animated object,
/// with the argument when the method takes one. It fires once each time the playhead passes it.
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
