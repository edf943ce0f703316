using System.Numerics;

namespace Lumetta.Game.salon;

/// <summary>
/// A triangle of the surface with its texture coordinates: a point in the triangle's plane gets the
/// texture coordinate its barycentric weights give, so a pointer hit on a tilted surface finds its texel.
/// </summary>
public sealed class Triangle(Vector3 v0, Vector3 v1, Vector3 v2, Vector2 uv0, Vector2 uv1, Vector2 uv2)
{
    public readonly Vector3 v0 = v0, v1 = v1, v2 = v2;
    public readonly Vector2 uv0 = uv0, uv1 = uv1, uv2 = uv2;

    /// <summary>The texture coordinate at a point of the triangle's plane (outside the triangle it extrapolates); (0, 0) for a degenerate triangle.</summary>
    public Vector2 GetUV(Vector3 point)
    {
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = point - v0;
        float d11 = Vector3.Dot(e1, e1), d12 = Vector3.Dot(e1, e2), d22 = Vector3.Dot(e2, e2);
        float dp1 = Vector3.Dot(p, e1), dp2 = Vector3.Dot(p, e2);
        var denominator = d11 * d22 - d12 * d12;
        if (MathF.Abs(denominator) < 1e-12f) return Vector2.Zero;
        var b1 = (d22 * dp1 - d12 * dp2) / denominator;
        var b2 = (d11 * dp2 - d12 * dp1) / denominator;
        return uv0 * (1f - b1 - b2) + uv1 * b1 + uv2 * b2;
    }
}
