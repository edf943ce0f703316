using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class InkCropTests
{
    /// <summary>A clear picture with ink (its alpha telling the pixel apart) in the given rectangle.</summary>
    static PixelImage Picture(int width, int height, int left, int top, int right, int bottom)
    {
        var pixels = new byte[PixelImage.ByteCount(width, height)];
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var i = (y * width + x) * 4;
                pixels[i] = (byte)x;
                pixels[i + 1] = (byte)y;
                pixels[i + 3] = 255;
            }
        return new PixelImage(width, height, pixels);
    }

    static (byte R, byte G, byte B, byte A) PixelAt(PixelBlock block, int x, int y)
    {
        var i = (y * block.Width + x) * 4;
        return (block.Bytes[i], block.Bytes[i + 1], block.Bytes[i + 2], block.Bytes[i + 3]);
    }

    [Theory]
    // A small blot in a wide clear canvas: its box and one clear pixel all round.
    [InlineData(100, 200, 40, 50, 60, 90, 22, 42)]
    // Ink against the top left corner: no border where there is no room for one.
    [InlineData(100, 200, 0, 0, 10, 10, 11, 11)]
    // Ink against the right and bottom edges.
    [InlineData(100, 200, 90, 150, 100, 200, 11, 51)]
    public void A_picture_is_cut_to_its_ink_and_every_pixel_lands_where_the_window_says(int width, int height, int left, int top, int right, int bottom, int cutWidth, int cutHeight)
    {
        var picture = Picture(width, height, left, top, right, bottom);
        using var whole = PixelBlock.Over(picture);

        var (cut, window) = InkCrop.Of(whole);
        using var held = cut;

        Assert.Equal((cutWidth, cutHeight), (cut.Width, cut.Height));
        for (var y = 0; y < height; y += 3)
            for (var x = 0; x < width; x += 3)
            {
                // The centre of a picture pixel is the centre of a texel of the cut, or outside it where the picture is clear.
                var at = window.Apply(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)) * new Vector2(cut.Width, cut.Height);
                var (cx, cy) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
                Assert.Equal(0.5f, at.X - cx, 3);
                var inside = cx >= 0 && cy >= 0 && cx < cut.Width && cy < cut.Height;
                var expected = picture.PixelAt(x, y);
                if (inside) Assert.Equal(expected, PixelAt(cut, cx, cy));
                else Assert.Equal(0, expected.A);
            }
    }

    [Theory]
    [InlineData(0, 0, 100, 100)]
    [InlineData(5, 5, 95, 95)]
    public void A_picture_its_ink_mostly_fills_is_kept_whole(int left, int top, int right, int bottom)
    {
        using var picture = PixelBlock.Over(Picture(100, 100, left, top, right, bottom));
        var (cut, window) = InkCrop.Of(picture);
        Assert.Same(picture, cut);
        Assert.Equal(TextureWindow.Whole, window);
    }

    [Fact]
    public void A_clear_picture_becomes_one_clear_pixel()
    {
        using var picture = PixelBlock.Over(new PixelImage(64, 64, new byte[PixelImage.ByteCount(64, 64)]));
        var (cut, _) = InkCrop.Of(picture);
        using var held = cut;
        Assert.Equal((1, 1, 0), (cut.Width, cut.Height, PixelAt(cut, 0, 0).A));
    }
}
