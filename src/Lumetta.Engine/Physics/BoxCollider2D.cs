using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;
    readonly Vector2[] _world = new Vector2[4];

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; MarkShapeDirty(); }
    }

    internal override bool IsCircle => false;
    internal override ReadOnlySpan<Vector2> WorldPoints => _world;

    protected override Aabb BuildWorldShape(in Matrix4x4 localToWorld)
    {
        var half = _size * 0.5f;
        var c = Offset;
        _world[0] = ToWorld(localToWorld, c + new Vector2(-half.X, -half.Y));
        _world[1] = ToWorld(localToWorld, c + new Vector2(half.X, -half.Y));
        _world[2] = ToWorld(localToWorld, c + new Vector2(half.X, half.Y));
        _world[3] = ToWorld(localToWorld, c + new Vector2(-half.X, half.Y));
        return Aabb.Around(_world);
    }

    protected override bool ContainsWorldPoint(Vector2 point) => Geometry2D.PointInPolygon(_world, point) || OnOutline(point);

    /// <summary>Touching the edge counts, as it does for contacts.</summary>
    bool OnOutline(Vector2 point)
    {
        for (int i = 0, j = 3; i < 4; j = i++)
            if (Geometry2D.SegmentDistanceSquared(point, _world[j], _world[i]) <= 1e-12f) return true;
        return false;
    }
}
