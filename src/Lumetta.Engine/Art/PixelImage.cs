namespace Lumetta.Engine.Art;

/// <summary>
/// A rasterized picture: premultiplied RGBA, 4 bytes a pixel, rows top first with no
/// padding, so the bytes go straight into an R8G8B8A8 texture.
/// </summary>
public sealed class PixelImage
{
    /// <summary>Wraps <paramref name="pixels"/> without copying; it must hold exactly width × height × 4 bytes.</summary>
    public PixelImage(int width, int height, byte[] pixels)
    {
        if (pixels.LongLength != ByteCount(width, height))
            throw new ArgumentException($"A {width}x{height} image needs {ByteCount(width, height)} bytes, not {pixels.LongLength}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Premultiplied RGBA8888 bytes, row-major, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Alpha of one pixel, 0 (clear) to 255 (opaque).</summary>
    public byte AlphaAt(int x, int y) => Pixels[Offset(x, y) + 3];

    /// <summary>One pixel's premultiplied channels.</summary>
    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        int i = Offset(x, y);
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Bytes needed by an image of this size; throws for an empty size or one no array could hold.</summary>
    public static int ByteCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        long count = (long)width * height * 4;
        if (count > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}x{height} image is too large to hold.");
        return (int)count;
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}x{Height} image.");
        return (y * Width + x) * 4;
    }
}
