using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>
/// Moves its object each physics step: falling under gravity (9.81 units/s² downward, times
/// <see cref="GravityScale"/>) unless kinematic. Bodies are not pushed apart by colliders: the game
/// only drops items and reads trigger contacts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Downward acceleration of a body with gravity scale 1, in world units per second squared.</summary>
    public const float Gravity = 9.81f;

    /// <summary>Multiplies gravity; 0 makes the body float (keeping its velocity), 1 makes it fall.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>A kinematic body moves only by its velocity; gravity leaves it alone.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>One step of <paramref name="dt"/> seconds, exact for constant acceleration.</summary>
    internal void Step(float dt)
    {
        var acceleration = IsKinematic ? Vector2.Zero : new Vector2(0f, -Gravity * GravityScale);
        var move = Velocity * dt + acceleration * (0.5f * dt * dt);
        Velocity += acceleration * dt;
        if (move == Vector2.Zero) return;
        Transform.Position += new Vector3(move, 0f);
    }

    protected internal override void OnAttached() => Runtime.Physics.Register(this);

    protected internal override void OnDetached() => Runtime.Physics.Unregister(this);
}
