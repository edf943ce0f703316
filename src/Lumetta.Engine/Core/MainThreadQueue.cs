using System.Collections.Concurrent;

namespace Lumetta.Engine;

/// <summary>
/// Actions handed over from other threads, run on the game thread at the start of the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> _queue = new();
    readonly GameGuard _guard;

    internal MainThreadQueue(GameGuard guard) => _guard = guard;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    public int PendingCount => _queue.Count;

    internal void RunPending()
    {
        // Only what was queued before this frame began: an action that posts again waits a frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++) _guard.Run(action, "Work handed to the game thread");
    }
}
