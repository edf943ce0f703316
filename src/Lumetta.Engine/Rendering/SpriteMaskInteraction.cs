namespace Lumetta.Engine.Rendering;

/// <summary>How a sprite reacts to sprite masks.</summary>
public enum SpriteMaskInteraction
{
    None,
    /// <summary>Shown only where some enabled mask's sprite is opaque.</summary>
    VisibleInsideMask,
    /// <summary>Shown only where no enabled mask's sprite is opaque.</summary>
    VisibleOutsideMask,
}
