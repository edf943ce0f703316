using System.Numerics;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// An axis-aligned world rectangle a draw command is cut to (the window of a scroll view): only what
/// lies inside it is drawn.
/// </summary>
public readonly record struct ClipRect(Vector2 Min, Vector2 Max)
{
    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>The part both rectangles share; empty (zero size at the overlap's corner) when they do not meet.</summary>
    public ClipRect Intersect(ClipRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new ClipRect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest rectangle around the four corners of this one carried through <paramref name="matrix"/>.</summary>
    public ClipRect Transformed(in Matrix3x2 matrix)
    {
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(Max, matrix);
        var c = Vector2.Transform(new Vector2(Min.X, Max.Y), matrix);
        var d = Vector2.Transform(new Vector2(Max.X, Min.Y), matrix);
        return new ClipRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
