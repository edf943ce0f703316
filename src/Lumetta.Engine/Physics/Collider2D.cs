namespace Lumetta.Engine.Physics;

/// <summary>Base of the 2D colliders.</summary>
public abstract class Collider2D : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsTrigger { get; set; } = true;
}
