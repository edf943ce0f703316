using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.UI;

/// <summary>
/// A sprite stretched over its rectangle, optionally filled only in part (progress bars). Without a
/// sprite it draws a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>How a partial fill shows; <see cref="FillMethod.None"/> always shows the whole picture.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The shown share, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A coverage mask stretched over the drawn picture (0 to 1 per texel, rows from the bottom); by
    /// default the image shows where the mask is clear and fades out where it is covered.
    /// </summary>
    public ISurfaceMask? SurfaceMask { get; set; }

    /// <summary>With a <see cref="SurfaceMask"/>: show the image where the mask is covered instead of where it is clear.</summary>
    public bool ShowWhereCovered { get; set; }

    /// <summary>Draws the sprite at its own aspect ratio, as large as fits in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's size in canvas pixels (world units × <see cref="Canvas.PixelsPerUnit"/>).</summary>
    public Vector2 NativeSize => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) * Canvas.PixelsPerUnit;

    /// <summary>Resizes the rectangle to the sprite's own size (pinning stretched anchors to their lower corner).</summary>
    public void SetNativeSize()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || Sprite is null) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = NativeSize;
    }

    protected override Rect FallbackRect
    {
        get
        {
            var size = NativeSize;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    internal override void Emit(RenderFrame frame, float alpha, in Matrix3x2 adjust, ClipRect? clip)
    {
        var rect = DrawRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var size = rect.Size;
        if (PreserveAspect && Sprite is { Width: > 0f, Height: > 0f } sprite)
        {
            var aspect = sprite.Width / sprite.Height;
            if (size.X / size.Y > aspect) size.X = size.Y * aspect;
            else size.Y = size.X / aspect;
        }
        frame.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = Sprite,
            World = CentreMatrix(rect, adjust),
            Color = Color.WithAlpha(Color.A * alpha),
            Size = size,
            Fill = FillMethod,
            FillAmount = _fillAmount,
            SurfaceMask = SurfaceMask,
            ShowWhereCovered = ShowWhereCovered,
            Clip = clip,
        });
    }
}
