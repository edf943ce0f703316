using System.Numerics;

namespace Lumetta.Engine.Window;

/// <summary>An axis-aligned box in render pixels, edges included on the low side only.</summary>
public readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1)
{
    /// <summary>The box around a picture of <paramref name="size"/> local units centred on the origin, drawn through <paramref name="toPixels"/>.</summary>
    public static ScreenBox Of(in Matrix3x2 toPixels, Vector2 size)
    {
        var half = size / 2f;
        var a = Vector2.Transform(new Vector2(-half.X, -half.Y), toPixels);
        var b = Vector2.Transform(new Vector2(half.X, -half.Y), toPixels);
        var c = Vector2.Transform(new Vector2(half.X, half.Y), toPixels);
        var d = Vector2.Transform(new Vector2(-half.X, half.Y), toPixels);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new ScreenBox(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Whether the two boxes share any area.</summary>
    public bool Meets(ScreenBox other) => X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    /// <summary>Whether this box holds all of <paramref name="other"/>.</summary>
    public bool Holds(ScreenBox other) => X0 <= other.X0 && Y0 <= other.Y0 && X1 >= other.X1 && Y1 >= other.Y1;
}
