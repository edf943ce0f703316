namespace Lumetta.Engine;

/// <summary>
/// Something attached to a scene object. Engine components (renderers, colliders, sources)
/// and the game's behaviours both derive from it.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }
    internal bool Attached => _gameObject is not null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Runs once the component is on its object; engine systems register it here.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Runs when the component is destroyed; engine systems forget it here.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Runs when the object becomes active or inactive in the hierarchy.</summary>
    protected internal virtual void OnActivation(bool active) { }

    /// <summary>
    /// Runs on a fresh copy made by instantiate, after its fields were copied from <paramref name="source"/>
    /// and references re-pointed. Clear per-instance running state here.
    /// </summary>
    protected internal virtual void OnCopied(Component source) { }

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsDestroyed = false;
        return copy;
    }

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}
