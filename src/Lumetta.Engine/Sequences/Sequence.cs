using System.Collections;

namespace Lumetta.Engine.Sequences;

/// <summary>
/// A running timed sequence: a C# iterator owned by a behaviour, named after the method that made it.
/// Yield a <see cref="Wait"/>, null (one frame), another iterator (runs it to its end first) or a
/// <see cref="Sequence"/> (waits until it ends).
/// </summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> _stack = new();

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
        IsRunning = false;
        _stack.Clear();
        Current = null;
    }

    /// <summary>Runs steps until the next wait; returns false when the sequence has ended.</summary>
    internal bool Step(SequenceRunner runner)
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
                runner.Log.Error($"Sequence {Name} on {Owner.Name} failed: {e}");
                Stop();
                return false;
            }
            if (!IsRunning) return false;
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
        IsRunning = false;
        return false;
    }
}
