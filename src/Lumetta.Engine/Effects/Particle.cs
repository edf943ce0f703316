using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Effects;

/// <summary>One live particle. Kept by value in the effect's preallocated array.</summary>
struct Particle
{
    /// <summary>In the effect's frame or in the world, as the effect's space says.</summary>
    public Vector2 Position;

    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    /// <summary>The palette colour this particle was born with (white for single-colour looks).</summary>
    public Color Color;

    /// <summary>The emitter's world scale at birth: world-space particles keep the size they were born at.</summary>
    public float Scale;
}
