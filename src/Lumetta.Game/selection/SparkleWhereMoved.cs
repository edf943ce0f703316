using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;

namespace Lumetta.Game.selection;

/// <summary>
/// The finger effect of the level list: the controller only moves it to each press, so it sparkles
/// whenever it has been moved, and sits still and silent until the first touch.
/// </summary>
public sealed class SparkleWhereMoved : Behaviour
{
    Vector3 _at;

    protected override void Start() => _at = Transform.Position;

    protected override void LateUpdate()
    {
        if (Transform.Position == _at) return;
        _at = Transform.Position;
        GetComponent<ParticleEffect>()!.Play();
    }
}
