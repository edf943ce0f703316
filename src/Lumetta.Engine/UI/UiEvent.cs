namespace Lumetta.Engine.UI;

/// <summary>A handler wired in a scene: a method called by name on the behaviours of an object.</summary>
public readonly record struct WiredHandler(GameObject Target, string Method, object? Argument);

/// <summary>
/// What a control calls when something happens to it: handlers wired by method name (called through
/// <see cref="Messages.Send"/>, in wiring order) and then C# actions added in code. A copy made by
/// instantiate keeps the wired handlers (re-pointed to the copy where they aimed inside the copied
/// branch) and drops the code-added actions, which belong to whoever added them.
/// </summary>
public sealed class UiEvent
{
    readonly List<WiredHandler> _wired = new();
    readonly List<Action> _actions = new();

    /// <summary>The wired handlers, in the order they are called.</summary>
    public IReadOnlyList<WiredHandler> Wired => _wired;

    /// <summary>Number of wired handlers and actions.</summary>
    public int Count => _wired.Count + _actions.Count;

    /// <summary>Calls <paramref name="method"/> on the behaviours of <paramref name="target"/>, with an optional argument.</summary>
    public UiEvent Wire(GameObject target, string method, object? argument = null)
    {
        _wired.Add(new WiredHandler(target, method, argument));
        return this;
    }

    public void AddListener(Action action) => _actions.Add(action);

    public void RemoveListener(Action action) => _actions.Remove(action);

    /// <summary>Removes every wired handler and action.</summary>
    public void Clear()
    {
        _wired.Clear();
        _actions.Clear();
    }

    /// <summary>
    /// Calls everything, each through the game guard, so a failing handler leaves the others running; a
    /// handler that adds more during the call does not run them this time.
    /// </summary>
    public void Invoke()
    {
        var wired = _wired.Count;
        for (var i = 0; i < wired && i < _wired.Count; i++)
        {
            var h = _wired[i];
            if (!Messages.Send(h.Target, h.Method, h.Argument) && !h.Target.IsDestroyed)
                h.Target.Runtime.Log.Error($"No behaviour on '{h.Target.Name}' has a method '{h.Method}' for the interface to call.");
        }
        var actions = _actions.Count;
        if (actions == 0) return;
        var guard = Runtime.Current.Guard;
        for (var i = 0; i < actions && i < _actions.Count; i++) guard.Run(_actions[i], "Interface listener");
    }

    /// <summary>A copy for a control copied from <paramref name="sourceRoot"/> to <paramref name="copyRoot"/>.</summary>
    internal UiEvent CopyFor(GameObject sourceRoot, GameObject copyRoot)
    {
        var copy = new UiEvent();
        foreach (var h in _wired) copy._wired.Add(h with { Target = Counterpart(h.Target, sourceRoot, copyRoot) });
        return copy;
    }

    /// <summary>The object in the copied branch that stands where <paramref name="target"/> stood, or the target itself.</summary>
    static GameObject Counterpart(GameObject target, GameObject sourceRoot, GameObject copyRoot)
    {
        if (target == sourceRoot) return copyRoot;
        var parent = target.Transform.Parent;
        if (parent is null) return target;
        var mappedParent = Counterpart(parent.GameObject, sourceRoot, copyRoot);
        if (mappedParent == parent.GameObject) return target;
        var index = target.Transform.SiblingIndex;
        return index < mappedParent.Transform.ChildCount ? mappedParent.Transform.GetChild(index).GameObject : target;
    }
}
