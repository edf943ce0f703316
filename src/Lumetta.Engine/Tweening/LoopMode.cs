namespace Lumetta.Engine.Tweening;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopMode
{
    /// <summary>It finishes and goes away.</summary>
    None,
    /// <summary>It starts over from the values it began with, forever.</summary>
    Loop,
    /// <summary>It runs back to where it began, then forward again, forever.</summary>
    PingPong,
}
