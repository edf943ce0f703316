using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>
/// Draws the brush into the card's mask: one stamp, or a stroke of stamps along a line, each kept
/// only if a corner of its rectangle lies on the surface.
/// </summary>
public sealed class ScratchCardRenderer
{
    /// <summary>Brush pictures are read at this many pixels per world unit, like every other texture size of the card.</summary>
    public const float PixelsPerUnit = 100f;

    readonly ScratchCard _card;
    readonly List<Vector4> _batch = new();
    float[] _brush = [];
    int _brushWidth, _brushHeight;
    Sprite? _brushSprite;

    public ScratchCardRenderer(ScratchCard card, Vector2 imageSize, bool[]? counted)
    {
        _card = card;
        this.imageSize = imageSize;
        var quality = Math.Max(1, card.RenderTextureQuality);
        Mask = new ScratchMask((int)(imageSize.X / quality), (int)(imageSize.Y / quality), counted);
    }

    /// <summary>The mask changed in this frame.</summary>
    public bool IsScratched;

    /// <summary>The surface in normalised coordinates: the unit square.</summary>
    public readonly (Vector2 Centre, Vector2 Size) localBounds = (new Vector2(0.5f), Vector2.One);

    public Vector2 imageSize;

    public ScratchMask Mask { get; private set; }

    public void Recreate(bool[]? counted) => Mask = new ScratchMask(Mask.Width, Mask.Height, counted);

    public void FillRenderTextureWithColor(float value)
    {
        Mask.Fill(value);
        IsScratched = true;
    }

    public void ScratchHole(Vector2 position)
    {
        if (!TryRect(position, out var rect)) return;
        Draw(rect);
        IsScratched = true;
    }

    /// <summary>A stroke: one stamp per whole pixel of its length (divided by the quality), drawn together.</summary>
    public void ScratchLine(Vector2 start, Vector2 end)
    {
        var quality = Math.Max(1, _card.RenderTextureQuality);
        var count = (int)Vector2.Distance(start, end) / quality;
        _batch.Clear();
        for (var i = 0; i < count; i++)
            if (TryRect(start + i * (end - start) / count, out var rect)) _batch.Add(rect);
        if (_batch.Count == 0) return;
        foreach (var rect in _batch) Draw(rect);
        IsScratched = true;
    }

    /// <summary>The brush rectangle at a surface pixel position, if any of its corners lies on the surface.</summary>
    bool TryRect(Vector2 position, out Vector4 rect)
    {
        EnsureBrush();
        var scale = _card.BrushScale;
        var x = (position.X - _brushWidth * 0.5f * scale.X) / imageSize.X;
        var y = (position.Y - _brushHeight * 0.5f * scale.Y) / imageSize.Y;
        var w = scale.X * _brushWidth / imageSize.X;
        var h = scale.Y * _brushHeight / imageSize.Y;
        rect = new Vector4(x, y, w, h);
        return Inside(x, y) || Inside(x + w, y) || Inside(x, y + h) || Inside(x + w, y + h);

        static bool Inside(float u, float v) => u >= 0f && u <= 1f && v >= 0f && v <= 1f;
    }

    void Draw(Vector4 rect)
    {
        var subtract = _card.Eraser?.GetInt(ScratchCard.BlendOpProperty) == ScratchCard.ReverseSubtract;
        Mask.Stamp(rect.X, rect.Y, rect.Z, rect.W, _brush, _brushWidth, _brushHeight, subtract);
    }

    /// <summary>Reads the brush's coverage once per brush picture.</summary>
    void EnsureBrush()
    {
        var sprite = _card.Eraser?.MainTexture;
        if (sprite == _brushSprite && _brush.Length > 0) return;
        _brushSprite = sprite;
        if (sprite is null)
        {
            _brush = [];
            _brushWidth = _brushHeight = 0;
            return;
        }
        _brushWidth = Math.Max(1, (int)MathF.Round(sprite.Width * PixelsPerUnit));
        _brushHeight = Math.Max(1, (int)MathF.Round(sprite.Height * PixelsPerUnit));
        _brush = Coverage(sprite.Rasterize(_brushWidth, _brushHeight));
    }

    static float[] Coverage(PixelImage image)
    {
        var coverage = new float[image.Width * image.Height];
        for (var i = 0; i < coverage.Length; i++) coverage[i] = image.Pixels[i * 4 + 3] / 255f;
        return coverage;
    }
}
