/*
 * Pairs a byte buffer with its dimensions, checked at construction, and reads single pixels from
 * it.
 */
namespace Lumetta.Engine.Backend;

/// <summary>A 24-bit RGB picture, rows top first.</summary>
public sealed class RgbImage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels.Length == width * height * 3
        ? pixels
        : throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Three bytes per pixel, row after row: at width 4, pixel (1, 2) starts at byte 27.
        var i = (y * Width + x) * 3;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }
}
