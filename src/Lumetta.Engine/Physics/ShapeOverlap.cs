namespace Lumetta.Engine.Physics;

/// <summary>The exact test between two colliders' world shapes, once their boxes overlap; a shape of several pieces overlaps where any piece does.</summary>
static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (a.IsCircle && b.IsCircle) return Geometry2D.CirclesOverlap(a.WorldCenter, a.WorldRadius, b.WorldCenter, b.WorldRadius);
        if (b.IsCircle) (a, b) = (b, a);
        var boundsA = a.Bounds;
        for (var j = 0; j < b.PieceCount; j++)
        {
            var boxB = b.PieceBounds(j);
            if (!boxB.Overlaps(boundsA)) continue;
            if (a.IsCircle)
            {
                if (Geometry2D.CirclePolygonOverlap(a.WorldCenter, a.WorldRadius, b.WorldPiece(j))) return true;
                continue;
            }
            for (var i = 0; i < a.PieceCount; i++)
                if (a.PieceBounds(i).Overlaps(boxB) && Geometry2D.PolygonsOverlap(a.WorldPiece(i), b.WorldPiece(j))) return true;
        }
        return false;
    }
}
