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

    // Every registered drawable, kept in draw order from frame to frame, with what drawing needs of it:
    // sorting orders rarely change, and a frame reads this array from front to back.
    DrawEntry[] _entries = new DrawEntry[64];
    int _entryCount;
    int _registrations;

    // Set when an entry's key changed or one was added out of order, and when one left.
    bool _unsorted;
    bool _gaps;

    // Transforms of drawables that moved (or whose parents did) since the last frame: only their entries'
    // world matrices are worked out again.
    readonly List<Transform> _moved = new();

    internal RenderWorld(Runtime runtime) => Runtime = runtime;

    /// <summary>Where pictures of scenes not shown yet can be prepared; null when nothing draws them (headless).</summary>
    public IArtPreloader? Preloader { get; set; }

    /// <summary>The runtime whose objects this world draws.</summary>
    public Runtime Runtime { get; }

    /// <summary>Sorting layers from back to front; an unknown layer name sorts as "Default".</summary>
    public IReadOnlyList<string> SortingLayers { get; } = ["Background", "Default", "Foreground", "UI"];

    /// <summary>Position of a sorting layer in <see cref="SortingLayers"/>.</summary>
    public int LayerIndex(string layer)
    {
        for (var i = 0; i < SortingLayers.Count; i++)
            if (SortingLayers[i] == layer) return i;
        return DefaultLayer;
    }

    const int DefaultLayer = 1;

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

    /// <summary>Drawables register when attached (once, on their object) and keep the place to tell of their changes.</summary>
    internal DrawListPlace Register(IDrawable drawable)
    {
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        var transform = drawable.GameObject.Transform;
        var place = new DrawListPlace { Index = _entryCount, NextOnObject = transform.DrawnAt };
        transform.DrawnAt = place;
        Moved(transform);
        _entries[_entryCount] = new DrawEntry
        {
            Drawable = drawable,
            Place = place,
            Transform = transform,
            ObjectId = drawable.GameObject.Id,
            Registration = _registrations++,
            Layer = LayerIndex(drawable.SortingLayer),
            Order = drawable.SortingOrder,
        };
        if (_entryCount > 0 && _entries[_entryCount - 1].CompareTo(_entries[_entryCount]) > 0) _unsorted = true;
        _entryCount++;
        return place;
    }

    /// <summary>A detached drawable leaves: its entry draws nothing from now on and goes at the next frame.</summary>
    internal void Unregister(DrawListPlace place)
    {
        if (place.Index < 0) return;
        ref var entry = ref _entries[place.Index];
        Unlink(entry.Transform, place);
        entry.Drawable = null;
        entry.Shown = false;
        entry.Command = default;
        place.Index = -1;
        _gaps = true;
    }

    static void Unlink(Transform transform, DrawListPlace place)
    {
        if (transform.DrawnAt == place)
        {
            transform.DrawnAt = place.NextOnObject;
            return;
        }
        for (var p = transform.DrawnAt; p is not null; p = p.NextOnObject)
        {
            if (p.NextOnObject != place) continue;
            p.NextOnObject = place.NextOnObject;
            return;
        }
    }

    /// <summary>A transform with drawables moved, or one above it did: its entries take its new world matrix at the next frame.</summary>
    internal void Moved(Transform transform)
    {
        if (transform.MoveQueued) return;
        transform.MoveQueued = true;
        _moved.Add(transform);
    }

    /// <summary>A drawable's sorting layer or order changed.</summary>
    internal void Resort(DrawListPlace place, string layer, int order)
    {
        if (place.Index < 0) return;
        ref var entry = ref _entries[place.Index];
        var layerIndex = LayerIndex(layer);
        if (entry.Layer == layerIndex && entry.Order == order) return;
        (entry.Layer, entry.Order) = (layerIndex, order);
        _unsorted = true;
    }

    /// <summary>A sprite's look changed: whether it shows, and its command but for the world matrix.</summary>
    internal void Restyle(DrawListPlace place, bool shown, in DrawCommand command)
    {
        if (place.Index < 0) return;
        ref var entry = ref _entries[place.Index];
        entry.IsSprite = true;
        entry.Shown = shown;
        entry.Command = command;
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
        PlaceMoved();
        var commands = _frame.Commands;
        for (var i = 0; i < _entryCount; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.IsSprite)
            {
                if (!entry.Shown) continue;
                var command = entry.Command;
                command.World = entry.World;
                commands.Add(command);
            }
            else if (entry.Drawable!.IsVisible) entry.Drawable.Emit(_frame);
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

    /// <summary>Gives the entries of every transform that moved its world matrix now.</summary>
    void PlaceMoved()
    {
        for (var i = 0; i < _moved.Count; i++)
        {
            var transform = _moved[i];
            transform.MoveQueued = false;
            if (transform.DrawnAt is null) continue;
            var world = SpriteGeometry.WorldMatrix(transform);
            for (var place = transform.DrawnAt; place is not null; place = place.NextOnObject)
                if (place.Index >= 0) _entries[place.Index].World = world;
        }
        _moved.Clear();
    }

    /// <summary>Drops the entries of drawables that left and restores draw order, back to front, where a key changed.</summary>
    void SortEntries()
    {
        if (_gaps)
        {
            var kept = 0;
            for (var i = 0; i < _entryCount; i++)
            {
                if (_entries[i].Drawable is null) continue;
                if (kept != i) _entries[kept] = _entries[i];
                _entries[kept].Place.Index = kept;
                kept++;
            }
            Array.Clear(_entries, kept, _entryCount - kept);
            _entryCount = kept;
            _gaps = false;
        }
        if (!_unsorted) return;
        // DrawEntry compares itself, which keeps the sort on the runtime's allocation-free path.
        _entries.AsSpan(0, _entryCount).Sort();
        for (var i = 0; i < _entryCount; i++) _entries[i].Place.Index = i;
        _unsorted = false;
    }
}
