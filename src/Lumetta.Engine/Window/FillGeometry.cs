using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Window;

/// <summary>
/// The part of a picture a fill amount shows, in the picture's own fractions: x from the left edge,
/// y from the bottom edge, both 0 to 1.
/// </summary>
public static class FillGeometry
{
    /// <summary>Largest number of outline points <see cref="RadialOutline"/> writes.</summary>
    public const int MaxRadialPoints = 6;

    /// <summary>The shown rectangle for no fill, a horizontal fill or a vertical fill.</summary>
    public static (Vector2 Min, Vector2 Max) Rectangle(FillMethod method, float amount)
    {
        var f = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => (Vector2.Zero, new Vector2(f, 1f)),
            FillMethod.Vertical => (Vector2.Zero, new Vector2(1f, f)),
            _ => (Vector2.Zero, Vector2.One),
        };
    }

    /// <summary>
    /// The rim of a pie slice that starts at the top and runs clockwise over <paramref name="amount"/>
    /// of a full turn, as points on the picture's edge (corners included) in drawing order; with the
    /// centre (0.5, 0.5) they form a triangle fan. Returns how many points were written.
    /// </summary>
    public static int RadialOutline(float amount, Span<Vector2> points)
    {
        var f = Math.Clamp(amount, 0f, 1f);
        if (f <= 0f) return 0;
        var end = f * MathF.Tau;
        var count = 0;
        points[count++] = OnEdge(0f);
        // The corners sit at 45, 135, 225 and 315 degrees clockwise from the top.
        for (var corner = 1; corner <= 7; corner += 2)
        {
            var angle = corner * MathF.PI / 4f;
            if (angle < end) points[count++] = OnEdge(angle);
        }
        points[count++] = OnEdge(end);
        return count;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> radians clockwise from the top leaves the unit square.</summary>
    static Vector2 OnEdge(float angle)
    {
        var dx = MathF.Sin(angle);
        var dy = MathF.Cos(angle);
        var reach = 0.5f / Math.Max(Math.Abs(dx), Math.Abs(dy));
        return new Vector2(0.5f + dx * reach, 0.5f + dy * reach);
    }
}
