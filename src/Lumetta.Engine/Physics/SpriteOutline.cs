using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Physics;

/// <summary>
/// Outlines traced from a sprite's low-resolution alpha copy (<see cref="Sprite.Shape"/>). We take the convex
/// hull of the opaque pixels: it never misses a part of the picture, needs no choice among separate islands,
/// and keeps the vertex count small (a round picture gives a few dozen); the price is that hollows in the picture count as inside.
/// </summary>
static class SpriteOutline
{
    /// <summary>Pixels at least this opaque (of 255) belong to the shape: the half-covered edge pixels do.</summary>
    const byte OpaqueAlpha = 128;

    /// <summary>The hull in the sprite's local units (origin at its centre, y up); empty if the sprite is clear.</summary>
    public static Vector2[] ConvexHull(Sprite sprite)
    {
        var shape = sprite.Shape;
        var corners = new List<Vector2>();
        for (var y = 0; y < shape.Height; y++)
        {
            int left = -1, right = -1;
            for (var x = 0; x < shape.Width; x++)
            {
                if (shape.AlphaAt(x, y) < OpaqueAlpha) continue;
                if (left < 0) left = x;
                right = x;
            }
            if (left < 0) continue;
            // The outer corners of the row's first and last opaque pixels bound everything between them.
            corners.Add(new Vector2(left, y));
            corners.Add(new Vector2(left, y + 1));
            corners.Add(new Vector2(right + 1, y));
            corners.Add(new Vector2(right + 1, y + 1));
        }
        var hull = Hull(corners);
        var scaleX = sprite.Width / shape.Width;
        var scaleY = sprite.Height / shape.Height;
        var result = new Vector2[hull.Count];
        for (var i = 0; i < hull.Count; i++)
            result[i] = new Vector2(hull[i].X * scaleX - sprite.Width / 2f, sprite.Height / 2f - hull[i].Y * scaleY);
        return result;
    }

    /// <summary>Andrew's monotone chain; collinear corners are dropped, so straight edges keep two vertices.</summary>
    static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        if (points.Count < 3) return hull;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
