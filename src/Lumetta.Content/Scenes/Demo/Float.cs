using System.Numerics;
using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Demo;

/// <summary>Floats its object gently up and down about where the scene put it, with a slight sway.</summary>
sealed class Float : Behaviour
{
    Vector3 _home;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.Position;

    protected override void Update()
    {
        var t = Time.Time * 2f + Phase;
        Transform.Position = _home + new Vector3(0f, 0.12f * MathF.Sin(t), 0f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 4f * MathF.Sin(t * 0.5f));
    }
}
