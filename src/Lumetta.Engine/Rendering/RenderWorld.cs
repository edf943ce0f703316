using System.Numerics;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// Cameras, drawables and masks; builds each frame's draw list and answers what a player would
/// see at a point, headless.
/// </summary>
public sealed class RenderWorld
{
    const float DefaultOrthographicSize = 9.6f;

    readonly List<Camera> _cameras = new();
    readonly List<SpriteMask> _masks = new();
    readonly RenderFrame _frame = new();

    // Scratch for the queries, kept apart from the frame so asking never disturbs what was drawn.
    readonly List<MaskShape> _queryMasks = new();

    // Every registered drawable, kept in draw order from frame to frame: sorting orders rarely
    // change, so most frames only confirm the order in one pass instead of sorting.
    DrawEntry[] _entries = new DrawEntry[64];
    int _entryCount;
    int _registrations;

    internal RenderWorld(Runtime runtime) => Runtime = runtime;

    /// <summary>Where pictures of scenes not shown yet can be prepared; null when nothing draws them (headless).</summary>
    public IArtPreloader? Preloader { get; set; }

    /// <summary>The runtime whose objects this world draws.</summary>
    public Runtime Runtime { get; }

    /// <summary>Sorting layers from back to front; an unknown layer name sorts as "Default".</summary>
    public List<string> SortingLayers { get; } = ["Background", "Default", "Foreground", "UI"];

    /// <summary>Position of a sorting layer in <see cref="SortingLayers"/>.</summary>
    public int LayerIndex(string layer)
    {
        var index = SortingLayers.IndexOf(layer);
        return index >= 0 ? index : SortingLayers.IndexOf("Default");
    }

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

    /// <summary>Drawables register when attached (once, on their object) and leave when detached.</summary>
    public void Register(IDrawable drawable)
    {
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_entryCount++] = new DrawEntry(drawable, _registrations++);
    }

    public void Unregister(IDrawable drawable)
    {
        for (var i = 0; i < _entryCount; i++)
        {
            if (_entries[i].Drawable != drawable) continue;
            Array.Copy(_entries, i + 1, _entries, i, _entryCount - i - 1);
            _entries[--_entryCount] = default;
            return;
        }
    }

    internal void AddMask(SpriteMask mask) => _masks.Add(mask);
    internal void RemoveMask(SpriteMask mask) => _masks.Remove(mask);

    /// <summary>
    /// Fills the reused frame: the main camera's view, every active mask, then the visible drawables'
    /// commands back to front. Allocates nothing once the lists have grown to the scene's size.
    /// </summary>
    internal RenderFrame BuildFrame()
    {
        _frame.Clear();
        _frame.SceneLoadCount = Runtime.Scenes.LoadCount;
        var camera = MainCamera;
        if (camera is not null)
        {
            var centre = camera.Transform.Position;
            _frame.Background = camera.Background;
            _frame.ViewCentre = new Vector2(centre.X, centre.Y);
            _frame.OrthographicSize = camera.OrthographicSize;
        }
        else
        {
            // No camera (between scenes, bare fixtures): a plain view at the origin, not the last camera's.
            _frame.Background = Color.White;
            _frame.ViewCentre = Vector2.Zero;
            _frame.OrthographicSize = DefaultOrthographicSize;
        }
        CollectMasks(_frame.Masks);
        SortEntries();
        for (var i = 0; i < _entryCount; i++)
        {
            var drawable = _entries[i].Drawable;
            if (drawable.IsVisible) drawable.Emit(_frame);
        }
        return _frame;
    }

    /// <summary>
    /// Whether the renderer's picture shows at a world point as things stand now: it is visible, its
    /// pixel there is opaque (after its surface mask), and the active masks let it through.
    /// </summary>
    public bool IsVisibleAt(SpriteRenderer renderer, Vector2 worldPoint)
    {
        if (!renderer.IsVisible) return false;
        CollectMasks(_queryMasks);
        return ShowsAt(renderer.ToCommand(), worldPoint);
    }

    /// <summary>
    /// Whether a drawn sprite command shows at a world point: it is inside its clip, its pixel there is
    /// opaque after its surface mask, and the masks active now let it through. Text commands never count.
    /// </summary>
    public bool IsVisibleAt(in DrawCommand command, Vector2 worldPoint)
    {
        CollectMasks(_queryMasks);
        return ShowsAt(command, worldPoint);
    }

    /// <summary>
    /// The sprite renderer a player sees at a world point: the topmost visible one, in draw order,
    /// whose opaque pixel covers it and that masks do not cut away there; null over bare background.
    /// Other drawables (canvases, particles) are not considered.
    /// </summary>
    public SpriteRenderer? TopmostAt(Vector2 worldPoint)
    {
        CollectMasks(_queryMasks);
        SortEntries();
        for (var i = _entryCount - 1; i >= 0; i--)
            if (_entries[i].Drawable is SpriteRenderer { IsVisible: true } renderer && ShowsAt(renderer.ToCommand(), worldPoint))
                return renderer;
        return null;
    }

    bool ShowsAt(in DrawCommand command, Vector2 worldPoint) =>
        command.Color.A > 0f
        && SpriteGeometry.ClipAllows(command, worldPoint)
        && SpriteGeometry.AlphaAt(command, worldPoint) * SpriteGeometry.SurfaceShownAt(command, worldPoint) >= SpriteGeometry.OpaqueAlpha
        && SpriteGeometry.MasksAllow(_queryMasks, command.Mask, worldPoint);

    void CollectMasks(List<MaskShape> into)
    {
        into.Clear();
        foreach (var mask in _masks)
            if (mask.IsActive) into.Add(mask.ToShape());
    }

    /// <summary>Brings every entry's layer and order up to date and restores draw order, back to front.</summary>
    void SortEntries()
    {
        var sorted = true;
        for (var i = 0; i < _entryCount; i++)
        {
            _entries[i].Refresh(this);
            if (i > 0 && _entries[i - 1].CompareTo(_entries[i]) > 0) sorted = false;
        }
        // DrawEntry compares itself, which keeps the sort on the runtime's allocation-free path.
        if (!sorted) _entries.AsSpan(0, _entryCount).Sort();
    }
}
