using System.Collections;

namespace Lumetta.Engine.Sequences;

/// <summary>
/// A running timed sequence: a C# iterator owned by a behaviour, named after the method that started it.
/// Yield a <see cref="Wait"/>, null (one frame), another iterator (runs it to its end first) or a
/// <see cref="Sequence"/> (waits until it ends). A stopped sequence disposes its iterators, innermost
/// first, so their <c>finally</c> blocks run however the sequence ends.
/// </summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> _stack = new();
    bool _stepping;

    internal Sequence(Behaviour owner, IEnumerator routine, string name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool IsRunning { get; private set; } = true;

    internal object? Current;
    internal double WaitStartGameTime;
    internal double WaitStartRealTime;
    internal long WaitFrame;
    internal bool WaitedInEndOfFrame;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Current = null;
        // A sequence stopped from inside its own step is disposed once that step has returned:
        // disposing an iterator while it runs would run its finally in the middle of its body.
        if (!_stepping) DisposeAll();
    }

    /// <summary>Runs steps until the next wait; returns false when the sequence has ended.</summary>
    internal bool Step(SequenceRunner runner)
    {
        _stepping = true;
        try
        {
            while (IsRunning && _stack.Count > 0)
            {
                var top = _stack.Peek();
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception e)
                {
                    // Exceptions are rare; the guard only writes the line, so the hot path stays allocation-free.
                    Owner.Runtime.Guard.Report(e, $"Sequence {Name}", Owner.GameObject);
                    Stop();
                    break;
                }
                if (!IsRunning) break;
                if (!more)
                {
                    _stack.Pop();
                    continue;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                Current = yielded;
                runner.MarkWaitStart(this);
                return true;
            }
        }
        finally
        {
            _stepping = false;
        }
        if (!IsRunning) DisposeAll();
        IsRunning = false;
        return false;
    }

    void DisposeAll()
    {
        while (_stack.Count > 0)
            if (_stack.Pop() is IDisposable routine)
                Owner.Runtime.Guard.Run(routine, static r => r.Dispose(), $"Sequence {Name} (stopping)", Owner.GameObject);
    }
}
