/*
 * Stateless tests on points, circles and closed outlines, where the last corner joins the first.
 * The outline tests look for edges that meet or come close enough, through SegmentsIntersect and
 * SegmentDistanceSquared, and use PointInPolygon for containment, where no edges need meet.
 * Distances stay squared, so no square root is taken.
 */
using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>
/// Exact overlap tests on world-space shapes. Polygons may be concave: two polygons overlap when
/// an edge of one crosses an edge of the other or one lies wholly inside the other. Touching counts.
/// </summary>
static class Geometry2D
{
    /// <summary>Even-odd rule, so concave outlines answer correctly.</summary>
    public static bool PointInPolygon(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i], b = polygon[j];
            // A corner level with p counts as not above, so a ray through a shared corner isn't
            // counted twice, and horizontal edges drop out before the division. Boundary points
            // can go either way: in the square from (0,0) to (2,2), (0,1) is inside but (2,1) is
            // outside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.IsEmpty || b.IsEmpty) return false;
        for (int i = 0, pi = a.Length - 1; i < a.Length; pi = i++)
            for (int j = 0, pj = b.Length - 1; j < b.Length; pj = j++)
                if (SegmentsIntersect(a[pi], a[i], b[pj], b[j])) return true;
        // With no edges meeting, one corner of each outline settles containment; the empty check
        // above keeps index 0 valid.
        return PointInPolygon(b, a[0]) || PointInPolygon(a, b[0]);
    }

    public static bool CirclePolygonOverlap(Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.IsEmpty) return false;
        if (PointInPolygon(polygon, center)) return true;
        var r2 = radius * radius;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (SegmentDistanceSquared(center, polygon[j], polygon[i]) <= r2) return true;
        return false;
    }

    public static bool CirclesOverlap(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var r = r1 + r2;
        return Vector2.DistanceSquared(c1, c2) <= r * r;
    }

    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for p (5,1) and segment (0,0) to (2,0),
        // 10/4 becomes 1, giving 10. A zero-length segment uses a, avoiding 0/0.
        var t = length2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        // A zero cross product means collinear, so touching ends and overlapping collinear
        // segments are caught here.
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Valid only for p already on the line through a and b, since this is just a box check.
    /// </summary>
    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
