namespace Lumetta.Engine;

/// <summary>
/// The clocks. Game time is scaled by <see cref="TimeScale"/> and drives fixed steps, game-time
/// waits and tweens; real time is unscaled (simulated from frame times in headless runs).
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this counts as this much game time, so a stall cannot snowball into hundreds of catch-up steps.</summary>
    public const float MaximumDelta = 1f / 3f;

    float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed step while fixed steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedStep * (TimeScale > 0 ? 1 : 0) : FrameDelta;

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Game seconds since the runtime started.</summary>
    public float Time => (float)PreciseTime;

    /// <summary>Real seconds since the runtime started.</summary>
    public float RealTime => (float)PreciseRealTime;

    public double PreciseTime { get; private set; }
    public double PreciseRealTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps run since start.</summary>
    public long FixedStepCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    float FrameDelta { get; set; }
    double _fixedAccumulator;

    /// <summary>Forgets game time not yet spent on fixed steps (time was stopped with steps still owed).</summary>
    internal void DropOwedFixedSteps() => _fixedAccumulator = 0;

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds; returns the number of fixed steps due.</summary>
    internal int BeginFrame(float realDelta)
    {
        FrameCount++;
        realDelta = Math.Max(0f, realDelta);
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDelta);
        PreciseRealTime += realDelta;
        FrameDelta = UnscaledDeltaTime * _timeScale;
        PreciseTime += FrameDelta;
        _fixedAccumulator += FrameDelta;
        var steps = (int)Math.Floor(_fixedAccumulator / FixedStep + 1e-9);
        _fixedAccumulator -= steps * (double)FixedStep;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return steps;
    }
}
