using System.Numerics;

namespace Lumetta.Game.salon;

/// <summary>A spot the curler touches while a style goes on: where it sits on the girl, in the figure's
/// local units (origin at the figure's centre, y up), and the radius of its circle, which is both the
/// collider the curler enters and the mask the new style shows through.</summary>
public readonly record struct CurlPoint(float X, float Y, float Radius)
{
    public Vector2 Position => new(X, Y);
}
