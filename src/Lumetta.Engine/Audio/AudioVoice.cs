namespace Lumetta.Engine.Audio;

/// <summary>
/// One clip sounding on a backend voice, timed from the real time it began: the runtime's own
/// clock says when it ends, so the answer is the same with a sound device, without one and headless.
/// </summary>
readonly record struct AudioVoice(int Handle, AudioClip Clip, bool Loop, double StartedAt, float Scale)
{
    /// <summary>Absorbs rounding in summed frame times, so a clip ends on the frame its length is reached.</summary>
    const double EndTolerance = 1e-6;

    /// <summary>A loop sounds until stopped (a loop of nothing is over at once); a single play ends after the clip's length.</summary>
    public bool HasEnded(double now) => (!Loop || Clip.Length <= 0) && now - StartedAt >= Clip.Length - EndTolerance;

    /// <summary>Seconds into the clip (wrapped round for a loop).</summary>
    public float Position(double now)
    {
        var elapsed = Math.Max(0, now - StartedAt);
        return (float)(Loop ? elapsed % Clip.Length : Math.Min(elapsed, Clip.Length));
    }
}
