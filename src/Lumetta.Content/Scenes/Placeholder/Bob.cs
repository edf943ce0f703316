using System.Numerics;
using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Placeholder;

/// <summary>Floats its object gently up and down about where the scene put it.</summary>
sealed class Bob : Behaviour
{
    Vector3 _home;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.Position;

    protected override void Update() =>
        Transform.Position = _home + new Vector3(0, 0.15f * MathF.Sin(Time.Time * 2.2f + Phase), 0);
}
