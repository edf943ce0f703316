/*
 * Checks the set of rectangles that stands for the inked part of a picture. Small pictures are
 * painted in memory, reduced to rectangles, and tested from both sides: ink and its surroundings
 * must be covered, while the covered share must stay small. The rectangles are in fractions of the
 * picture, so the tests scale them back to pixels to compare.
 */
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

public class OpaqueAreaTests
{
    /// <summary>A clear picture with the given pixels inked (alpha 255).</summary>
    static PixelImage Picture(int width, int height, params (int X, int Y)[] inked)
    {
        var pixels = new byte[PixelImage.ByteCount(width, height)];
        // Pixels are four bytes each, row by row, with alpha last: in a picture 240 wide, pixel
        // (1, 0) has its alpha at byte 7.
        foreach (var (x, y) in inked) pixels[(y * width + x) * 4 + 3] = 255;
        return new PixelImage(width, height, pixels);
    }

    static bool Covered(OpaqueArea area, PixelImage image, int x, int y)
    {
        foreach (var r in area.Rects)
            if (x >= r.U0 * image.Width && x + 1 <= r.U1 * image.Width && y >= r.V0 * image.Height && y + 1 <= r.V1 * image.Height)
                return true;
        return false;
    }

    [Fact]
    public void Every_inked_pixel_and_the_pixel_ring_around_it_is_covered_and_far_clear_pixels_are_not()
    {
        // A 240 x 480 frame (10 x 20 px cells) with ink in a few scattered spots, some on cell edges.
        (int, int)[] ink = [(0, 0), (119, 200), (120, 200), (129, 209), (239, 479), (50, 410), (51, 410), (52, 411), (200, 19)];
        var image = Picture(240, 480, ink);

        var area = OpaqueArea.Of(image);

        foreach (var (x, y) in ink)
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (px, py) = (x + dx, y + dy);
                    // Ink in the corners has part of its ring outside the picture, where there is
                    // nothing to cover.
                    if (px < 0 || py < 0 || px >= 240 || py >= 480) continue;
                    Assert.True(Covered(area, image, px, py), $"({px}, {py}) next to ink at ({x}, {y}) is left out");
                }
        Assert.False(Covered(area, image, 60, 100));
        Assert.False(Covered(area, image, 239, 0));
        // The ink and its rings touch 13 of the 576 cells, about 2.3 percent, so the limit leaves
        // room for some excess but not for one large box around everything.
        Assert.True(area.Coverage < 0.1f, $"covers {area.Coverage:P0}");
    }

    [Fact]
    public void Rects_do_not_overlap_and_neighbouring_equal_rows_are_joined()
    {
        // A solid 100 x 300 bar in a 400 x 400 frame is one rectangle, not a stack of rows.
        var bar = new List<(int, int)>();
        for (var y = 50; y < 350; y++)
            for (var x = 150; x < 250; x++) bar.Add((x, y));
        var image = Picture(400, 400, bar.ToArray());

        var area = OpaqueArea.Of(image);

        var rect = Assert.Single(area.Rects.ToArray());
        // The ink runs over x 150 to 249 and y 50 to 349. With the ring of one pixel that is 149
        // to 250 and 49 to 350, and the far edges are one more because they are exclusive.
        Assert.True(rect.U0 <= 149 / 400f && rect.U1 >= 251 / 400f && rect.V0 <= 49 / 400f && rect.V1 >= 351 / 400f, $"{rect}");
        Assert.True(area.Coverage < 0.35f, $"covers {area.Coverage:P0}");
    }

    [Theory]
    [InlineData(0, 0, 0f, false)]
    [InlineData(254, 1, 1f, false)]
    [InlineData(255, 1, 1f, true)]
    public void A_clear_picture_has_no_rectangles_and_a_full_one_is_one_whole_rectangle(byte alpha, int count, float coverage, bool solid)
    {
        var pixels = new byte[PixelImage.ByteCount(64, 96)];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = alpha;

        var area = OpaqueArea.Of(new PixelImage(64, 96, pixels));

        Assert.Equal(count, area.Rects.Length);
        Assert.Equal(coverage, area.Coverage, 4);
        // Being solid is stricter than full coverage: alpha 254 still gives one rectangle over the
        // whole picture, but only 255 throughout makes it solid.
        Assert.Equal(solid, area.IsSolid);
    }
}
