using Lumetta.Game.platform.ads;

namespace Lumetta.Game.Tests.ads;

/// <summary>Holds every network answer until <see cref="Release"/>, which runs them all at once, each on its own thread.</summary>
sealed class BurstScheduler : IAdScheduler
{
    readonly List<Action> _held = new();

    public TimeSpan Elapsed => TimeSpan.Zero;

    public void Schedule(TimeSpan delay, Action action)
    {
        lock (_held) _held.Add(action);
    }

    /// <summary>Returns the ids of the threads the answers ran on, once all of them have run.</summary>
    public IReadOnlyCollection<int> Release()
    {
        Action[] batch;
        lock (_held)
        {
            batch = _held.ToArray();
            _held.Clear();
        }
        var start = new Barrier(batch.Length);
        var threads = new HashSet<int>();
        var workers = batch.Select(action => new Thread(() =>
        {
            start.SignalAndWait();
            lock (threads) threads.Add(Environment.CurrentManagedThreadId);
            action();
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return threads;
    }
}
