using Lumetta.Engine;
using Lumetta.Game.platform.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>
/// Headless runs go as fast as they can on simulated time, so there the ad network's clock follows
/// the frames' real time instead of the wall clock; its answers still come from worker threads.
/// </summary>
sealed class AdClockDriver : Behaviour
{
    public SteppedAdScheduler? scheduler;

    protected override void Update() => scheduler?.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
}
