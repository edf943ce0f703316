using System.Numerics;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// Everything one frame draws, built by the runtime and handed to the backend. World space, y up;
/// the backend maps it to pixels through <see cref="ViewCentre"/> and <see cref="OrthographicSize"/>.
/// The lists are reused from frame to frame so that building a frame allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>Background the view is cleared to.</summary>
    public Color Background { get; set; } = Color.White;

    /// <summary>World point at the centre of the view (the main camera's position).</summary>
    public Vector2 ViewCentre { get; set; }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>Shapes of every enabled sprite mask; masked draw commands read their union.</summary>
    public List<MaskShape> Masks { get; } = new();

    /// <summary>Draw commands, back to front.</summary>
    public List<DrawCommand> Commands { get; } = new();

    /// <summary>How many scenes had been loaded when this frame was built: a change means a new scene's first frame.</summary>
    public int SceneLoadCount { get; set; }

    /// <summary>Offset of the whole view in world units this frame (the vibration shake).</summary>
    public Vector2 ViewShake { get; set; }

    public void Clear()
    {
        Masks.Clear();
        Commands.Clear();
        ViewShake = Vector2.Zero;
    }
}

/// <summary>One enabled sprite mask: its sprite placed in the world.</summary>
public readonly record struct MaskShape(Sprite Sprite, Matrix3x2 World)
{
    /// <summary>Pixels of the sprite at least this opaque (0..1) are inside the mask; the rest are outside.</summary>
    public float AlphaCutoff { get; init; } = 0.5f;
}

public enum DrawKind
{
    /// <summary>A sprite: <see cref="DrawCommand.World"/> maps the sprite's own units (centre origin, y up) to the world.</summary>
    Sprite,

    /// <summary>Text laid out in a box of <see cref="DrawCommand.Size"/> world units centred on the world matrix's origin.</summary>
    Text,
}

public enum FillMethod
{
    /// <summary>The whole picture.</summary>
    None,

    /// <summary>Shown from the left edge up to the fill amount of the width.</summary>
    Horizontal,

    /// <summary>Shown from the bottom edge up to the fill amount of the height.</summary>
    Vertical,

    /// <summary>A pie slice clockwise from the top, of fill amount × 360 degrees.</summary>
    Radial360,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One thing to draw. A sprite is drawn with its centre at the matrix origin and its
/// <see cref="Sprite.Width"/> x <see cref="Sprite.Height"/> scaled by the matrix; <see cref="Size"/>,
/// when not zero, overrides the sprite's size (user-interface images stretched to their rectangle).
/// Without a sprite it is a plain rectangle of <see cref="Size"/> in its colour. Colours are straight
/// (not premultiplied); the backend premultiplies.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Matrix3x2 World;
    public Color Color;
    public SpriteMaskInteraction Mask;
    public bool FlipX;
    public bool FlipY;
    public Vector2 Size;
    public FillMethod Fill;
    public float FillAmount;
    public string? Text;

    /// <summary>Text height in world units.</summary>
    public float FontSize;

    public TextAlign Align;

    /// <summary>
    /// A coverage mask stretched over the drawn box (the picture's rectangle as placed, unaffected by
    /// flips): the picture is multiplied by 1 − the mask's value there, or by the value itself when
    /// <see cref="ShowWhereCovered"/> is set.
    /// </summary>
    public ISurfaceMask? SurfaceMask;

    /// <summary>With a <see cref="SurfaceMask"/>: show where the mask is covered (painting on) rather than where it is clear (scratching off).</summary>
    public bool ShowWhereCovered;

    /// <summary>When set, only the part inside this world rectangle is drawn.</summary>
    public ClipRect? Clip;
}
