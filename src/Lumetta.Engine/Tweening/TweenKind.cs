namespace Lumetta.Engine.Tweening;

/// <summary>
/// What a tween animates. Two tweens of the same kind on one object conflict (see
/// <see cref="Tween"/>), except number tweens, which never do.
/// </summary>
public enum TweenKind
{
    /// <summary>Position toward a target.</summary>
    MoveTo,
    /// <summary>Position from a given place back to where the object was.</summary>
    MoveFrom,
    /// <summary>Position by an amount along the object's own axes.</summary>
    MoveBy,
    /// <summary>Position by an amount along the world's (or, local, the parent's) axes.</summary>
    MoveAdd,
    /// <summary>Local scale toward a target.</summary>
    ScaleTo,
    /// <summary>Rotation toward target Euler angles in degrees.</summary>
    RotateTo,
    /// <summary>Alpha of every colour target on the object.</summary>
    FadeTo,
    /// <summary>A springy swell of the local scale that settles back.</summary>
    PunchScale,
    /// <summary>A springy push of the position that settles back.</summary>
    PunchPosition,
    /// <summary>A random, dying-down jitter of the position.</summary>
    ShakePosition,
    /// <summary>A random, dying-down jitter of the rotation.</summary>
    ShakeRotation,
    /// <summary>A plain number, reported through update callbacks.</summary>
    Value,
}
