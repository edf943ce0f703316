namespace Lumetta.Engine.Animation;

/// <summary>One named state of an animator: a clip played at a speed, and optionally the state that follows when it ends.</summary>
public sealed class AnimatorState
{
    /// <param name="name">What <see cref="Animator.Play"/> knows the state by.</param>
    /// <param name="clip">The clip the state plays; its wrap mode decides whether the state ever ends.</param>
    /// <param name="speed">Playback speed of this state (multiplied by the animator's).</param>
    /// <param name="next">The state entered when a once-only clip ends; null stays on the last pose.</param>
    public AnimatorState(string name, AnimationClip clip, float speed = 1f, string? next = null)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Next = next;
    }

    /// <summary>What the animator knows the state by.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Playback speed of this state, 0 or more.</summary>
    public float Speed { get; set; }

    /// <summary>The state entered when a once-only clip ends, or null.</summary>
    public string? Next { get; set; }

    public override string ToString() => Name;
}
