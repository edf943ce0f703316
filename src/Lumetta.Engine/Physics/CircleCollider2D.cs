using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>. An unevenly scaled object
/// keeps a round collider, sized by the larger of its x and y scale.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;
    Vector2 _center;
    float _worldRadius;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; MarkShapeDirty(); }
    }

    internal override bool IsCircle => true;
    internal override ReadOnlySpan<Vector2> WorldPoints => ReadOnlySpan<Vector2>.Empty;
    internal override Vector2 WorldCenter => _center;
    internal override float WorldRadius => _worldRadius;

    protected override Aabb BuildWorldShape(in Matrix4x4 localToWorld)
    {
        _center = ToWorld(localToWorld, Offset);
        var scaleX = new Vector2(localToWorld.M11, localToWorld.M12).Length();
        var scaleY = new Vector2(localToWorld.M21, localToWorld.M22).Length();
        _worldRadius = MathF.Abs(_radius) * MathF.Max(scaleX, scaleY);
        var r = new Vector2(_worldRadius);
        return new Aabb(_center - r, _center + r);
    }

    protected override bool ContainsWorldPoint(Vector2 point) =>
        Vector2.DistanceSquared(point, _center) <= _worldRadius * _worldRadius;
}
