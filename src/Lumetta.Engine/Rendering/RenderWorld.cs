namespace Lumetta.Engine.Rendering;

/// <summary>Cameras, sprite renderers and masks; builds each frame's draw list.</summary>
public sealed class RenderWorld
{
    readonly Runtime _runtime;
    readonly List<Camera> _cameras = new();
    readonly RenderFrame _frame = new();

    internal RenderWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>The camera that turns pointer positions into world positions: the first live one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) return c;
            return null;
        }
    }

    internal void AddCamera(Camera camera) => _cameras.Add(camera);
    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal RenderFrame BuildFrame() { _ = _runtime; return _frame; }
}
