using System.Reflection;

namespace Lumetta.Engine;

/// <summary>
/// The one door into game code. Behaviour steps, sequence bodies and their wait conditions, trigger
/// and pointer callbacks, interface handlers (wired by name or added in code), tween and animation
/// callbacks, delayed calls, work queued from other threads and frame listeners all run through it:
/// an exception becomes one error line naming what failed and on which object, and the caller goes on.
/// A game must not close because one handler is faulty.
/// </summary>
/// <remarks>
/// The overloads that take a state and a static lambda allocate nothing on the way through, so the
/// per-frame paths stay allocation-free.
/// </remarks>
public sealed class GameGuard
{
    readonly Log _log;

    internal GameGuard(Log log) => _log = log;

    /// <summary>Failures caught so far.</summary>
    public int Failures { get; private set; }

    /// <summary>Runs a step of a behaviour; a failure is reported as the behaviour's type on its object.</summary>
    public bool Run<T>(T behaviour, Action<T> step) where T : Behaviour
    {
        try
        {
            step(behaviour);
            return true;
        }
        catch (Exception e)
        {
            Report(e, behaviour.GetType().Name, behaviour.Attached ? behaviour.GameObject : null);
            return false;
        }
    }

    /// <summary>Runs <paramref name="action"/> with <paramref name="state"/>; false when it failed.</summary>
    public bool Run<TState>(TState state, Action<TState> action, string what, GameObject? on = null)
    {
        try
        {
            action(state);
            return true;
        }
        catch (Exception e)
        {
            Report(e, what, on);
            return false;
        }
    }

    public bool Run(Action action, string what, GameObject? on = null)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Report(e, what, on);
            return false;
        }
    }

    /// <summary>Asks game code for a value; false (and <paramref name="result"/> left default) when it failed.</summary>
    public bool Try<TState, TResult>(TState state, Func<TState, TResult> query, string what, GameObject? on, out TResult result)
    {
        try
        {
            result = query(state);
            return true;
        }
        catch (Exception e)
        {
            Report(e, what, on);
            result = default!;
            return false;
        }
    }

    /// <summary>Calls every listener of a multicast delegate on its own, so one failing listener leaves the rest.</summary>
    public void RaiseEach<TArg>(Action<TArg>? listeners, TArg argument, string what)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
            Run((Listener: (Action<TArg>)listener, Argument: argument), static s => s.Listener(s.Argument), what);
    }

    public void RaiseEach(Action? listeners, string what)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList()) Run((Action)listener, what);
    }

    /// <summary>Writes the error line for a failure caught elsewhere (the main loop's last guard).</summary>
    public void Report(Exception e, string what, GameObject? on = null)
    {
        Failures++;
        var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
        _log.Error(on is null ? $"{what}: {cause}" : $"{what} on {on.Name}: {cause}");
    }
}
