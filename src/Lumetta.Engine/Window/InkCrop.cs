using System.Numerics;
using Lumetta.Engine.Art;

namespace Lumetta.Engine.Window;

/// <summary>
/// A picture cut down to the box around its ink, plus one clear pixel where the box stops short of the
/// picture's edge, so that filtering at the ink's rim and sampling past it read clear as they would in
/// the whole picture. The girls' layers share one full-body frame and the props sit in wide clear
/// canvases: held whole, their clear margins would be most of the textures' memory.
/// </summary>
static class InkCrop
{
    /// <summary>
    /// The cut picture and where picture coordinates land in it; <paramref name="picture"/> itself when its
    /// ink fills most of it. A cut is a new block: the caller disposes both.
    /// </summary>
    public static (PixelBlock Pixels, TextureWindow Window) Of(PixelBlock picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        ReadOnlySpan<byte> pixels = picture.Bytes;
        int left = width, right = -1, top = height, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (top, bottom) = (Math.Min(top, y), y);
        }
        // Nothing inked: one clear texel stands for the whole picture.
        if (right < 0) return (PixelBlock.Clear(1, 1), new TextureWindow(Vector2.Zero, new Vector2(0.5f)));
        var x0 = Math.Max(0, left - 1);
        var y0 = Math.Max(0, top - 1);
        var cutWidth = Math.Min(width, right + 2) - x0;
        var cutHeight = Math.Min(height, bottom + 2) - y0;
        // A cut that saves little is not worth the copy.
        if ((long)cutWidth * cutHeight * 4 > (long)width * height * 3) return (picture, TextureWindow.Whole);

        var cut = PixelBlock.Allocate(cutWidth, cutHeight);
        var into = cut.Bytes;
        for (var y = 0; y < cutHeight; y++)
            pixels.Slice(((y0 + y) * width + x0) * 4, cutWidth * 4).CopyTo(into.Slice(y * cutWidth * 4));
        var scale = new Vector2((float)width / cutWidth, (float)height / cutHeight);
        var offset = new Vector2(-(float)x0 / cutWidth, -(float)y0 / cutHeight);
        return (cut, new TextureWindow(scale, offset));
    }
}

/// <summary>Where a point of the whole picture (u from the left, v from the top, 0 to 1) lies in its texture: uv × <see cref="Scale"/> + <see cref="Offset"/>.</summary>
readonly record struct TextureWindow(Vector2 Scale, Vector2 Offset)
{
    public static readonly TextureWindow Whole = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 uv) => uv * Scale + Offset;
}
