namespace Lumetta.Game.platform.ads;

/// <summary>
/// A clock that moves only when told (tests, headless runs on simulated time). Due actions run one at
/// a time in the order they fall due, each on a thread-pool thread, and <see cref="Advance"/> returns
/// once they have run, so what they hand to the game thread is queued deterministically.
/// </summary>
public sealed class SteppedAdScheduler : IAdScheduler
{
    readonly object _gate = new();
    readonly List<(TimeSpan Due, long Order, Action Action)> _pending = new();
    TimeSpan _now;
    long _order;

    public TimeSpan Elapsed
    {
        get { lock (_gate) return _now; }
    }

    public int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    public void Schedule(TimeSpan delay, Action action)
    {
        lock (_gate) _pending.Add((_now + (delay < TimeSpan.Zero ? TimeSpan.Zero : delay), _order++, action));
    }

    /// <summary>Moves the clock on, running every action that falls due on the way (also those they schedule).</summary>
    public void Advance(TimeSpan by)
    {
        TimeSpan target;
        lock (_gate) target = _now + by;
        while (TakeNextDue(target) is { } action) Task.Run(action).Wait();
        lock (_gate) _now = target;
    }

    Action? TakeNextDue(TimeSpan target)
    {
        lock (_gate)
        {
            var best = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                if (p.Due > target) continue;
                if (best < 0 || p.Due < _pending[best].Due || (p.Due == _pending[best].Due && p.Order < _pending[best].Order)) best = i;
            }
            if (best < 0) return null;
            var next = _pending[best];
            _pending.RemoveAt(best);
            if (next.Due > _now) _now = next.Due;
            return next.Action;
        }
    }
}
