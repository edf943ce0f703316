namespace Lumetta.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over time. Every curve starts at 0 and ends at 1, except
/// <see cref="Punch"/>, which swings out and settles back at 0.
/// </summary>
public enum Ease
{
    /// <summary>Fast start slowing into the end: what a tween uses when it names no curve.</summary>
    OutExpo,
    /// <summary>Even speed throughout.</summary>
    Linear,
    /// <summary>Overshoots the end and wobbles into it, like a popped-in button.</summary>
    Spring,
    /// <summary>A shove toward the end that swings back and forth and settles at the start.</summary>
    Punch,
    /// <summary>Quadratic speed-up.</summary>
    InQuad,
    /// <summary>Quadratic slow-down.</summary>
    OutQuad,
    /// <summary>Quadratic speed-up, then slow-down.</summary>
    InOutQuad,
    /// <summary>Cubic speed-up.</summary>
    InCubic,
    /// <summary>Cubic slow-down.</summary>
    OutCubic,
    /// <summary>Cubic speed-up, then slow-down.</summary>
    InOutCubic,
    /// <summary>Quartic speed-up.</summary>
    InQuart,
    /// <summary>Quartic slow-down.</summary>
    OutQuart,
    /// <summary>Quartic speed-up, then slow-down.</summary>
    InOutQuart,
    /// <summary>Quintic speed-up.</summary>
    InQuint,
    /// <summary>Quintic slow-down.</summary>
    OutQuint,
    /// <summary>Quintic speed-up, then slow-down.</summary>
    InOutQuint,
    /// <summary>Quarter sine wave speed-up.</summary>
    InSine,
    /// <summary>Quarter sine wave slow-down.</summary>
    OutSine,
    /// <summary>Half sine wave speed-up, then slow-down.</summary>
    InOutSine,
    /// <summary>Exponential speed-up.</summary>
    InExpo,
    /// <summary>Exponential speed-up, then slow-down.</summary>
    InOutExpo,
    /// <summary>Circular speed-up.</summary>
    InCirc,
    /// <summary>Circular slow-down.</summary>
    OutCirc,
    /// <summary>Circular speed-up, then slow-down.</summary>
    InOutCirc,
    /// <summary>Bounces off the start before leaving it.</summary>
    InBounce,
    /// <summary>Drops onto the end and bounces to rest there.</summary>
    OutBounce,
    /// <summary>Bounces off the start, then bounces to rest at the end.</summary>
    InOutBounce,
    /// <summary>Pulls back behind the start before going.</summary>
    InBack,
    /// <summary>Overshoots the end and comes back to it.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Winds up with growing oscillations before leaving the start.</summary>
    InElastic,
    /// <summary>Snaps past the end and oscillates into it.</summary>
    OutElastic,
    /// <summary>Winds up at the start, snaps and oscillates into the end.</summary>
    InOutElastic,
}
