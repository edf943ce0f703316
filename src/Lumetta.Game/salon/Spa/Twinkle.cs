using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>A sparkle that slowly swells and fades, so the wall glitters without drawing the eye from the bowl.</summary>
public sealed class Twinkle : Behaviour
{
    const float Period = 2.4f;

    public float Size { get; set; } = 0.5f;
    public float Phase { get; set; }

    protected override void Update()
    {
        var wave = 0.5f + 0.5f * MathF.Sin((Time.Time + Phase) * MathF.Tau / Period);
        Transform.LocalScale = new Vector3(Size * (0.55f + 0.45f * wave));
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White.WithAlpha(0.35f + 0.65f * wave);
    }
}
