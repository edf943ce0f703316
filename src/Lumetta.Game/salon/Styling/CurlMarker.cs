using Lumetta.Engine;
using Lumetta.Engine.Physics;

namespace Lumetta.Game.salon;

/// <summary>The sparkle on a curl point that says "touch here"; it goes once the point has been curled.</summary>
public sealed class CurlMarker : Behaviour
{
    public CircleCollider2D Point { get; set; } = null!;
    public GameObject Sparkle { get; set; } = null!;

    protected override void LateUpdate()
    {
        if (Sparkle.ActiveSelf != Point.Enabled) Sparkle.SetActive(Point.Enabled);
    }
}
