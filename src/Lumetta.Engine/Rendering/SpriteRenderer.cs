using System.Numerics;

namespace Lumetta.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, in sorting layer and order.</summary>
/// <remarks>Every change of its look is handed to the draw list at once, which keeps the command ready for each frame.</remarks>
public sealed class SpriteRenderer : Component, IColorTarget, IDrawable
{
    DrawListPlace? _place;
    Sprite? _sprite;
    Color _color = Color.White;
    bool _enabled = true;
    string _sortingLayer = "Default";
    int _sortingOrder;
    SpriteMaskInteraction _maskInteraction;
    bool _flipX;
    bool _flipY;
    Vector2 _size;
    ISurfaceMask? _surfaceMask;
    bool _showWhereCovered;

    /// <summary>The picture drawn; nothing is drawn without one.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set { _sprite = value; Restyle(); }
    }

    /// <summary>Tint and alpha (straight); an alpha of 0 hides the sprite.</summary>
    public Color Color
    {
        get => _color;
        set { _color = value; Restyle(); }
    }

    /// <summary>Whether the renderer draws at all.</summary>
    public bool Enabled
    {
        get => _enabled;
        set { _enabled = value; Restyle(); }
    }

    /// <summary>Name of the sorting layer; layers draw in the order the render world lists them.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set { _sortingLayer = value; Resort(); }
    }

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; Resort(); }
    }

    /// <summary>Whether sprite masks cut this sprite, and which way.</summary>
    public SpriteMaskInteraction MaskInteraction
    {
        get => _maskInteraction;
        set { _maskInteraction = value; Restyle(); }
    }

    /// <summary>Mirrors the picture left to right inside its box.</summary>
    public bool FlipX
    {
        get => _flipX;
        set { _flipX = value; Restyle(); }
    }

    /// <summary>Mirrors the picture top to bottom inside its box.</summary>
    public bool FlipY
    {
        get => _flipY;
        set { _flipY = value; Restyle(); }
    }

    /// <summary>Size in the object's units the sprite is stretched to; zero keeps the sprite's own size.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; Restyle(); }
    }

    /// <summary>
    /// A coverage mask stretched over the sprite's box (0 to 1 per texel, rows from the bottom); by
    /// default the sprite shows where the mask is clear and fades out where it is covered.
    /// </summary>
    public ISurfaceMask? SurfaceMask
    {
        get => _surfaceMask;
        set { _surfaceMask = value; Restyle(); }
    }

    /// <summary>With a <see cref="SurfaceMask"/>: show the sprite where the mask is covered instead of where it is clear.</summary>
    public bool ShowWhereCovered
    {
        get => _showWhereCovered;
        set { _showWhereCovered = value; Restyle(); }
    }

    /// <summary>Enabled, with a sprite, on an object active in the hierarchy, and not fully faded.</summary>
    public bool IsVisible => _enabled && _sprite is not null && !IsDestroyed && GameObject.ActiveInHierarchy && _color.A > 0f;

    /// <summary>The command this renderer draws with, placed where its object is now.</summary>
    public DrawCommand ToCommand()
    {
        var command = Unplaced();
        command.World = SpriteGeometry.WorldMatrix(Transform);
        return command;
    }

    /// <summary>Adds this sprite's one command.</summary>
    public void Emit(RenderFrame frame) => frame.Commands.Add(ToCommand());

    protected internal override void OnAttached()
    {
        _place = Runtime.Rendering.Register(this);
        Restyle();
    }

    protected internal override void OnDetached()
    {
        if (_place is { } place) Runtime.Rendering.Unregister(place);
        _place = null;
    }

    protected internal override void OnActivation(bool active) => Restyle();

    /// <summary>The command without its world matrix, which the draw list takes from the transform each frame.</summary>
    DrawCommand Unplaced() => new()
    {
        Kind = DrawKind.Sprite,
        Sprite = _sprite,
        World = Matrix3x2.Identity,
        Color = _color,
        Mask = _maskInteraction,
        FlipX = _flipX,
        FlipY = _flipY,
        Size = _size,
        Fill = FillMethod.None,
        FillAmount = 1f,
        SurfaceMask = _surfaceMask,
        ShowWhereCovered = _showWhereCovered,
    };

    void Restyle()
    {
        if (_place is { } place) Runtime.Rendering.Restyle(place, IsVisible, Unplaced());
    }

    void Resort()
    {
        if (_place is { } place) Runtime.Rendering.Resort(place, _sortingLayer, _sortingOrder);
    }
}
