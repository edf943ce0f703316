namespace Lumetta.Engine.Rendering;

/// <summary>
/// Cuts sprites whose mask interaction asks for it: their pixels show only inside (or only
/// outside) the union of the opaque parts of every enabled mask's sprite.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The shape of the mask, placed at the object's transform; no sprite means no mask.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the mask counts.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pixels of the mask's sprite at least this opaque (0..1) are inside the mask.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;

    /// <summary>Enabled, with a sprite, on an object active in the hierarchy.</summary>
    public bool IsActive => Enabled && Sprite is not null && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>The mask's shape where its object is now.</summary>
    public MaskShape ToShape() =>
        new(Sprite ?? throw new InvalidOperationException($"The mask on '{Name}' has no sprite."), SpriteGeometry.WorldMatrix(Transform))
        {
            AlphaCutoff = AlphaCutoff,
        };

    protected internal override void OnAttached() => Runtime.Rendering.AddMask(this);
    protected internal override void OnDetached() => Runtime.Rendering.RemoveMask(this);
}
