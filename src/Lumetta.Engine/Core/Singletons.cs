namespace Lumetta.Engine;

/// <summary>
/// The per-runtime home of the game's static <c>Instance</c> slots. Each runtime (each test host)
/// has its own, and a slot whose behaviour was destroyed reads empty, so a scene change or a new
/// test never sees a stale controller.
/// </summary>
public sealed class Singletons
{
    readonly Dictionary<Type, Component> _slots = new();

    public T? Get<T>() where T : Component =>
        _slots.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    public void Set<T>(T? value) where T : Component
    {
        if (value is null) _slots.Remove(typeof(T));
        else _slots[typeof(T)] = value;
    }

    internal void DropDestroyed()
    {
        foreach (var key in _slots.Where(kv => kv.Value.IsDestroyed).Select(kv => kv.Key).ToList())
            _slots.Remove(key);
    }
}
