namespace Lumetta.Engine.Sequences;

/// <summary>
/// What a sequence yields to pause. <c>yield return null</c> waits one frame as well.
/// A wait holds no running state, so one instance can be cached and yielded again and again.
/// </summary>
public abstract class Wait
{
    /// <summary>One frame: resumes in the next frame's sequence phase.</summary>
    public static readonly Wait NextFrame = new WaitFrame();

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    /// <summary>Seconds of game time (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>Seconds of real time (runs on while the time scale is 0).</summary>
    public static Wait RealSeconds(float seconds) => new WaitRealSeconds(seconds);

    /// <summary>Resumes in the first sequence phase where the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

public sealed class WaitFrame : Wait;

public sealed class WaitEndOfFrame : Wait;

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
