using SkiaSharp;

namespace Lumetta.Engine.Art;

/// <summary>
/// Pictures read at run time (PNG, JPEG, ...), turned into premultiplied RGBA pixels at the size
/// they are wanted, and pixels resized for a sprite. Safe to call from several threads at once.
/// </summary>
public static class PictureFile
{
    /// <summary>The picture at <paramref name="path"/>, scaled down to fit inside the box (never up), keeping its proportions.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="InvalidDataException">The file is no picture Skia can decode.</exception>
    public static PixelImage DecodeToFit(string path, int maxWidth, int maxHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxHeight);
        using var stream = File.OpenRead(path);
        using var codec = SKCodec.Create(stream, out var result)
            ?? throw new InvalidDataException($"'{Path.GetFileName(path)}' is not a picture ({result}).");
        var size = codec.Info.Size;
        if (size.Width <= 0 || size.Height <= 0) throw new InvalidDataException($"'{Path.GetFileName(path)}' has no size.");
        var full = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var decoded = new SKBitmap(full);
        var read = codec.GetPixels(full, decoded.GetPixels());
        // A file cut short still decodes its first rows; the rest would show as a grey block, so it is refused.
        if (read != SKCodecResult.Success)
            throw new InvalidDataException($"'{Path.GetFileName(path)}' could not be decoded ({read}).");
        var scale = Math.Min(1f, Math.Min((float)maxWidth / size.Width, (float)maxHeight / size.Height));
        var width = Math.Max(1, (int)MathF.Round(size.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(size.Height * scale));
        return Scale(decoded.PeekPixels(), width, height);
    }

    /// <summary>A copy of <paramref name="source"/> at exactly <paramref name="width"/> × <paramref name="height"/> pixels, smoothly filtered.</summary>
    public static unsafe PixelImage Resize(PixelImage source, int width, int height)
    {
        if (source.Width == width && source.Height == height) return source;
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = source.Pixels)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, info.RowBytes);
            return Scale(pixmap, width, height);
        }
    }

    static unsafe PixelImage Scale(SKPixmap source, int width, int height)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(PixelImage.ByteCount(width, height));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* destination = pixels)
        {
            using var target = new SKPixmap(info, (IntPtr)destination, info.RowBytes);
            // Mipmaps keep a large shrink (a full photo to a thumbnail) from aliasing.
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            if (!source.ScalePixels(target, sampling))
                throw new InvalidDataException($"A {source.Width}x{source.Height} picture could not be scaled to {width}x{height}.");
        }
        return new PixelImage(width, height, pixels);
    }
}
