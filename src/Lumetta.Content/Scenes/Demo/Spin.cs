using System.Numerics;
using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Demo;

/// <summary>Turns its object steadily, so the mask can be seen cutting a moving picture.</summary>
sealed class Spin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Time.Time * DegreesPerSecond % 360f);
}
