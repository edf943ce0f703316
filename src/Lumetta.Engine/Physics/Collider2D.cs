using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider follows its object's world transform (position, rotation
/// about z and scale); its world shape is rebuilt only when the transform or a shape setting changes.
/// Colliders raise trigger contacts (see <see cref="PhysicsWorld"/>) and catch pointer presses.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 _offset;
    int _seenTransformVersion = -1;
    bool _shapeDirty = true;
    Aabb _bounds = Aabb.Empty;
    bool _enabled = true;

    /// <summary>A disabled collider raises no contacts and catches no presses; its overlaps end with an exit.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            TellPhysics();
        }
    }

    /// <summary>Contacts need at least one trigger in the pair; colliders are triggers unless told otherwise.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Shift of the shape's centre from the object's origin, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; MarkShapeDirty(); }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Aabb Bounds
    {
        get { RefreshShape(); return _bounds; }
    }

    /// <summary>True while the collider takes part: enabled, on a live object that is active in the hierarchy.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Attached && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Whether the world point lies inside (or on the edge of) the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        RefreshShape();
        return _bounds.Contains(worldPoint) && ContainsWorldPoint(worldPoint);
    }

    /// <summary>Whether this shape and <paramref name="other"/> overlap now (touching counts), enabled or not.</summary>
    public bool Overlaps(Collider2D other)
    {
        RefreshShape();
        other.RefreshShape();
        return _bounds.Overlaps(other._bounds) && ShapeOverlap.Test(this, other);
    }

    /// <summary>Circle colliders answer with a centre and radius; the others with a world outline.</summary>
    internal abstract bool IsCircle { get; }

    /// <summary>World outline of a box or polygon (empty for circles).</summary>
    internal abstract ReadOnlySpan<Vector2> WorldPoints { get; }

    /// <summary>
    /// How many outlines make the shape: one for a box or a polygon given its points, several for a polygon traced
    /// from a sprite, whose shape is the union of its pieces.
    /// </summary>
    internal virtual int PieceCount => 1;

    /// <summary>The world outline of one piece (the whole outline when there is one).</summary>
    internal virtual ReadOnlySpan<Vector2> WorldPiece(int piece) => WorldPoints;

    /// <summary>The world box of one piece.</summary>
    internal virtual Aabb PieceBounds(int piece) => _bounds;

    internal virtual Vector2 WorldCenter => Vector2.Zero;
    internal virtual float WorldRadius => 0f;

    /// <summary>Serial number given at registration: orders pairs and breaks ties the same way every run.</summary>
    internal long Serial;

    /// <summary>Where the physics world's sweep list holds this collider's box, or -1.</summary>
    internal int SweepIndex = -1;

    /// <summary>Whether the physics world will look at this collider again at its next step.</summary>
    internal bool ChangeQueued;

    /// <summary>Whether the physics world polls this collider for a shape it still waits for.</summary>
    internal bool Waiting;

    /// <summary>The next collider on the same object.</summary>
    internal Collider2D? NextOnObject;

    /// <summary>Brings the world shape and box up to date with the transform; cheap when nothing moved.</summary>
    internal void RefreshShape()
    {
        var version = Transform.Version;
        if (!_shapeDirty && version == _seenTransformVersion && !WaitsForShape) return;
        _seenTransformVersion = version;
        _shapeDirty = false;
        _bounds = BuildWorldShape(Transform.LocalToWorldMatrix);
    }

    /// <summary>True while the shape still waits for something it is made from (a sprite to trace).</summary>
    internal virtual bool WaitsForShape => false;

    /// <summary>Recomputes the world shape from the object's local-to-world matrix and returns its box.</summary>
    protected abstract Aabb BuildWorldShape(in Matrix4x4 localToWorld);

    /// <summary>Exact test, called only for points inside <see cref="Bounds"/>.</summary>
    protected abstract bool ContainsWorldPoint(Vector2 point);

    /// <summary>Subclasses call this when a shape setting changes.</summary>
    protected void MarkShapeDirty()
    {
        _shapeDirty = true;
        TellPhysics();
    }

    void TellPhysics()
    {
        if (Attached && !IsDestroyed) Runtime.Physics.Changed(this);
    }

    /// <summary>A point of the object's local plane taken to the world plane.</summary>
    protected static Vector2 ToWorld(in Matrix4x4 m, Vector2 local) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);

    protected internal override void OnAttached() => Runtime.Physics.Register(this);

    protected internal override void OnDetached() => Runtime.Physics.Unregister(this);

    protected internal override void OnActivation(bool active) => TellPhysics();

    protected internal override void OnCopied(Component source)
    {
        _shapeDirty = true;
        _seenTransformVersion = -1;
    }
}
