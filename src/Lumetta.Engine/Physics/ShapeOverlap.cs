namespace Lumetta.Engine.Physics;

/// <summary>The exact test between two colliders' world shapes, once their boxes overlap.</summary>
static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (a.IsCircle && b.IsCircle) return Geometry2D.CirclesOverlap(a.WorldCenter, a.WorldRadius, b.WorldCenter, b.WorldRadius);
        if (a.IsCircle) return Geometry2D.CirclePolygonOverlap(a.WorldCenter, a.WorldRadius, b.WorldPoints);
        if (b.IsCircle) return Geometry2D.CirclePolygonOverlap(b.WorldCenter, b.WorldRadius, a.WorldPoints);
        return Geometry2D.PolygonsOverlap(a.WorldPoints, b.WorldPoints);
    }
}
