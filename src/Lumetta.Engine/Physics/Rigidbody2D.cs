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

    float _gravityScale = 1f;
    Vector2 _velocity;
    bool _isKinematic;

    /// <summary>Multiplies gravity; 0 makes the body float (keeping its velocity), 1 makes it fall.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; Wake(); }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set { _velocity = value; Wake(); }
    }

    /// <summary>A kinematic body moves only by its velocity; gravity leaves it alone.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; Wake(); }
    }

    /// <summary>Whether the physics world moves this body each step; a body at rest is left out until a setting changes.</summary>
    internal bool Awake;

    /// <summary>Neither moving nor pulled: a step would leave it where it is.</summary>
    internal bool AtRest => _velocity == Vector2.Zero && (_isKinematic || _gravityScale == 0f);

    /// <summary>One step of <paramref name="dt"/> seconds, exact for constant acceleration.</summary>
    internal void Step(float dt)
    {
        var acceleration = _isKinematic ? Vector2.Zero : new Vector2(0f, -Gravity * _gravityScale);
        var move = _velocity * dt + acceleration * (0.5f * dt * dt);
        _velocity += acceleration * dt;
        if (move == Vector2.Zero) return;
        Transform.Position += new Vector3(move, 0f);
    }

    void Wake()
    {
        if (Attached && !IsDestroyed) Runtime.Physics.Wake(this);
    }

    protected internal override void OnAttached() => Runtime.Physics.Register(this);

    protected internal override void OnDetached() => Runtime.Physics.Unregister(this);
}
