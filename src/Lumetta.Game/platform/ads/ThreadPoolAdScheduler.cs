using System.Diagnostics;

namespace Lumetta.Game.platform.ads;

/// <summary>Wall-clock delays; each answer arrives on a thread-pool thread (the windowed game).</summary>
public sealed class ThreadPoolAdScheduler : IAdScheduler
{
    readonly Stopwatch _clock = Stopwatch.StartNew();

    public TimeSpan Elapsed => _clock.Elapsed;

    public void Schedule(TimeSpan delay, Action action) =>
        _ = Task.Delay(delay).ContinueWith(_ => action(), TaskScheduler.Default);
}
