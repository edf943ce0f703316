namespace Lumetta.Engine.Animation;

/// <summary>What a clip does when its playhead reaches the end.</summary>
public enum AnimationWrap
{
    /// <summary>Plays once, leaves the last pose in place and stops.</summary>
    Once,

    /// <summary>Starts again from the beginning, forever.</summary>
    Loop,

    /// <summary>Plays forwards, then backwards, then forwards again, forever.</summary>
    PingPong,

    /// <summary>Plays once and holds the last pose, still counted as playing until stopped.</summary>
    ClampForever,
}
