using System.Numerics;

namespace Lumetta.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, in sorting layer and order.</summary>
public sealed class SpriteRenderer : Component, IColorTarget, IDrawable
{
    /// <summary>The picture drawn; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha (straight); an alpha of 0 hides the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the renderer draws at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Name of the sorting layer; layers draw in the order the render world lists them.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether sprite masks cut this sprite, and which way.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Mirrors the picture left to right inside its box.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom inside its box.</summary>
    public bool FlipY { get; set; }

    /// <summary>Size in the object's units the sprite is stretched to; zero keeps the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>
    /// A coverage mask stretched over the sprite's box (0 to 1 per texel, rows from the bottom); by
    /// default the sprite shows where the mask is clear and fades out where it is covered.
    /// </summary>
    public ISurfaceMask? SurfaceMask { get; set; }

    /// <summary>With a <see cref="SurfaceMask"/>: show the sprite where the mask is covered instead of where it is clear.</summary>
    public bool ShowWhereCovered { get; set; }

    /// <summary>Enabled, with a sprite, on an object active in the hierarchy, and not fully faded.</summary>
    public bool IsVisible => Enabled && Sprite is not null && !IsDestroyed && GameObject.ActiveInHierarchy && Color.A > 0f;

    /// <summary>The command this renderer draws with, placed where its object is now.</summary>
    public DrawCommand ToCommand() => new()
    {
        Kind = DrawKind.Sprite,
        Sprite = Sprite,
        World = SpriteGeometry.WorldMatrix(Transform),
        Color = Color,
        Mask = MaskInteraction,
        FlipX = FlipX,
        FlipY = FlipY,
        Size = Size,
        Fill = FillMethod.None,
        FillAmount = 1f,
        SurfaceMask = SurfaceMask,
        ShowWhereCovered = ShowWhereCovered,
    };

    /// <summary>Adds this sprite's one command.</summary>
    public void Emit(RenderFrame frame) => frame.Commands.Add(ToCommand());

    protected internal override void OnAttached() => Runtime.Rendering.Register(this);
    protected internal override void OnDetached() => Runtime.Rendering.Unregister(this);
}
