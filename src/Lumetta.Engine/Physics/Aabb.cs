using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>An axis-aligned box in world units; the cheap first test before any exact shape test.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    /// <summary>A box that overlaps nothing, not even itself (a shape with no points).</summary>
    public static readonly Aabb Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    /// <summary>The middle of the box.</summary>
    public Vector2 Center => (Min + Max) * 0.5f;
    /// <summary>Width and height; zero for the empty box.</summary>
    public Vector2 Size => Vector2.Max(Max - Min, Vector2.Zero);

    /// <summary>Whether the two boxes share at least a point (touching counts).</summary>
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The smallest box holding every point; <see cref="Empty"/> for none.</summary>
    public static Aabb Around(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return Empty;
        Vector2 min = points[0], max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Aabb(min, max);
    }
}
