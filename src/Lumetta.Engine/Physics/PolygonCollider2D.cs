using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Physics;

/// <summary>
/// A closed outline of <see cref="Points"/> (local units, shifted by <see cref="Collider2D.Offset"/>); it may be
/// concave. Added without points to an object whose sprite renderer has a sprite, it takes the convex hull of
/// the sprite's opaque pixels (see <see cref="SpriteOutline"/>), so a drop zone covers the picture it belongs to.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] _points = [];
    Vector2[] _world = [];
    bool _pointsGiven;
    bool _traced;

    /// <summary>The outline in the object's local units. Setting it stops any tracing from the sprite; a traced outline is taken once and kept.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? [];
            _pointsGiven = true;
            MarkShapeDirty();
        }
    }

    internal override bool IsCircle => false;
    internal override ReadOnlySpan<Vector2> WorldPoints => _world;
    internal override bool WaitsForShape => !_pointsGiven && !_traced;

    /// <summary>Replaces the outline with the convex hull of the opaque pixels of the object's sprite.</summary>
    public void TraceSprite()
    {
        var sprite = GameObject.GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null) return;
        _traced = true;
        _points = SpriteOutline.ConvexHull(sprite);
        MarkShapeDirty();
    }

    protected override Aabb BuildWorldShape(in Matrix4x4 localToWorld)
    {
        // A scene may give the object its sprite after adding the collider: trace as soon as there is one.
        if (WaitsForShape) TraceSprite();
        if (_world.Length != _points.Length) _world = new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) _world[i] = ToWorld(localToWorld, Offset + _points[i]);
        return Aabb.Around(_world);
    }

    protected override bool ContainsWorldPoint(Vector2 point)
    {
        if (Geometry2D.PointInPolygon(_world, point)) return true;
        for (int i = 0, j = _world.Length - 1; i < _world.Length; j = i++)
            if (Geometry2D.SegmentDistanceSquared(point, _world[j], _world[i]) <= 1e-12f) return true;
        return false;
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        if (WaitsForShape) TraceSprite();
    }
}
