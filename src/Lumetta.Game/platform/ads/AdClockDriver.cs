using Lumetta.Engine;

namespace Lumetta.Game.platform.ads;

/// <summary>
/// Headless runs go as fast as they can on simulated time, so there the ad network's clock follows
/// the frames' real time instead of the wall clock; its answers still come from worker threads.
/// </summary>
public sealed class AdClockDriver : Behaviour
{
    public SteppedAdScheduler? scheduler;

    protected override void Update() => scheduler?.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
}
