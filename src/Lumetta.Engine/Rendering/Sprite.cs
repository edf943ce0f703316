using Lumetta.Engine.Art;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// A picture with a size in world units, pivoted at its centre. Its pixels come from a rasterizer
/// on demand at whatever pixel size the window needs; a low-resolution alpha copy answers shape
/// questions (masks, outlines) without a window.
/// </summary>
public sealed class Sprite
{
    const int ShapeResolution = 128;
    readonly Func<int, int, PixelImage> _rasterize;
    readonly Func<int, int, PixelBlock>? _rasterizeBlock;
    PixelImage? _shape;

    /// <param name="name">Unique name of the art (used for caching and by the artboard).</param>
    /// <param name="width">Width in world units.</param>
    /// <param name="height">Height in world units.</param>
    /// <param name="rasterize">Makes the pixels at a given pixel width and height.</param>
    /// <param name="likeness">Shared by the sprites whose pixels are the same at every size (the same art with the same colours); null: the sprite alone.</param>
    /// <param name="rasterizeBlock">Makes the same pixels outside the managed heap, for a window's textures; null: they are made by <paramref name="rasterize"/>.</param>
    public Sprite(string name, float width, float height, Func<int, int, PixelImage> rasterize, object? likeness = null, Func<int, int, PixelBlock>? rasterizeBlock = null)
    {
        _rasterizeBlock = rasterizeBlock;
        Name = name;
        Width = width;
        Height = height;
        _rasterize = rasterize;
        Likeness = likeness ?? this;
    }

    public string Name { get; }

    /// <summary>The same object for every sprite with the same pixels, so that a window keeps one picture for all of them.</summary>
    public object Likeness { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>Pixels at an exact size.</summary>
    public PixelImage Rasterize(int pixelWidth, int pixelHeight) => _rasterize(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));

    /// <summary>
    /// Pixels at an exact size for a texture, outside the managed heap where the art can make them so; the caller
    /// disposes them. Pixels outside the heap are the caller's own to change; those in it may be shared.
    /// </summary>
    public PixelBlock RasterizeBlock(int pixelWidth, int pixelHeight)
    {
        (pixelWidth, pixelHeight) = (Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        return _rasterizeBlock?.Invoke(pixelWidth, pixelHeight) ?? PixelBlock.Over(_rasterize(pixelWidth, pixelHeight));
    }

    /// <summary>Opacity (0..1) at a point in the sprite's own units, origin at its centre, y up.</summary>
    public float AlphaAt(float localX, float localY) => AlphaAtUv(localX / Width + 0.5f, 0.5f - localY / Height);

    /// <summary>Opacity (0..1) at a point given as fractions of the picture, u from the left edge, v from the top.</summary>
    public float AlphaAtUv(float u, float v)
    {
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return 0f;
        var shape = Shape;
        return shape.AlphaAt((int)(u * shape.Width), (int)(v * shape.Height)) / 255f;
    }

    /// <summary>A low-resolution copy used for shape questions.</summary>
    public PixelImage Shape
    {
        get
        {
            if (_shape is not null) return _shape;
            var scale = ShapeResolution / Math.Max(Width, Height);
            return _shape = Rasterize((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
        }
    }

    /// <summary>A plain filled rectangle sprite, for tests and simple shapes.</summary>
    public static Sprite Solid(string name, float width, float height, byte alpha = 255) =>
        new(name, width, height, (w, h) =>
        {
            var pixels = new byte[PixelImage.ByteCount(w, h)];
            for (var i = 0; i < pixels.Length; i += 4)
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = alpha;
            return new PixelImage(w, h, pixels);
        });

    public override string ToString() => Name;
}
