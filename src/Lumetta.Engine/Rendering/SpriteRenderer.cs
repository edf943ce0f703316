namespace Lumetta.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, in sorting layer and order.</summary>
public sealed class SpriteRenderer : Component, IColorTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;

    /// <summary>Name of the sorting layer; layers draw in the order the render world lists them.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
}
