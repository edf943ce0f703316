namespace Lumetta.Game.platform.ads;

/// <summary>
/// The simulated network's clock: when its answers are due. Actions run off the game thread,
/// as a real network's callbacks do.
/// </summary>
public interface IAdScheduler
{
    /// <summary>Time on this clock since it started.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>Runs the action on a worker thread once the delay has passed.</summary>
    void Schedule(TimeSpan delay, Action action);
}
