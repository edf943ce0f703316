/*
 * Queues calls to parameterless methods, found by name through reflection, until game time reaches
 * their due time. Schedule turns a delay into an absolute time; Run copies due entries to a second
 * list and invokes them, earliest first, through the guard. Both lists share entry objects, so a
 * cancel made by one call still stops a later one in that Run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumetta.Engine.Sequences;

/// <summary>Delayed calls of a named method, in game time.</summary>
public sealed class InvokeScheduler
{
    sealed record Pending(Behaviour Owner, string Method, double Due, MethodInfo Info)
    {
        public bool Cancelled { get; set; }
    }

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    readonly Runtime _runtime;
    readonly List<Pending> _pending = new();
    readonly List<Pending> _due = new();

    internal InvokeScheduler(Runtime runtime) => _runtime = runtime;

    internal void Schedule(Behaviour owner, string method, float delay)
    {
        // A failed lookup is cached as null too, and a base class's private methods are not found.
        var info = Methods.GetOrAdd((owner.GetType(), method), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (info is null)
        {
            _runtime.Log.Error($"Invoke: {owner.GetType().Name} has no method '{method}'.");
            return;
        }
        _pending.Add(new Pending(owner, method, _runtime.Time.PreciseTime + Math.Max(0, delay), info));
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && (method is null || p.Method == method)) p.Cancelled = true;
        _pending.RemoveAll(static p => p.Cancelled);
    }

    internal bool IsPending(Behaviour owner, string method) =>
        _pending.Exists(p => !p.Cancelled && p.Owner == owner && p.Method == method);

    internal void Run()
    {
        if (_pending.Count == 0) return;
        // The margin absorbs rounding in summed frame times: a call due at 0.5 runs at 0.4999995.
        var now = _runtime.Time.PreciseTime + 1e-6;
        _due.Clear();
        foreach (var p in _pending)
            if (p.Due <= now) _due.Add(p);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        foreach (var p in _due)
        {
            // Removed before invoking, so the method can schedule itself again; even with zero
            // delay, that entry waits for a later Run.
            _pending.Remove(p);
            if (p.Cancelled || p.Owner.IsDestroyed) continue;
            _runtime.Guard.Run(p, static due => due.Info.Invoke(due.Owner, null), $"Delayed call {p.Method}", p.Owner.GameObject);
        }
    }
}
