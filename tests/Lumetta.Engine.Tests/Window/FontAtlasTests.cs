/*
 * Tests the steps that turn a font file into a texture: building glyphs, premultiplying alpha and
 * adding mipmaps. The pixel steps work in place on a Raylib Image passed by reference, so the
 * tests read its format, data pointer and level count after the call. Pixel buffers come from
 * Raylib's allocator because UnloadImage frees them with it.
 */
using Lumetta.Engine.Window;
using Raylib_cs;

namespace Lumetta.Engine.Tests.Window;

public unsafe class FontAtlasTests
{
    /// <summary>Grey and coverage pairs: every coverage over white, then every grey at every fourth coverage.</summary>
    static Image GreyAlpha()
    {
        // Row 0 holds the 256 coverages over white; rows 1 to 64 hold coverages 0, 4 and so on up
        // to 252, each with all 256 greys.
        const int width = 256, height = 65;
        var data = (byte*)Raylib.MemAlloc(width * height * 2);
        for (var x = 0; x < width; x++)
        {
            data[2 * x] = 255;
            data[2 * x + 1] = (byte)x;
            for (var y = 1; y < height; y++)
            {
                data[2 * (y * width + x)] = (byte)x;
                data[2 * (y * width + x) + 1] = (byte)(4 * (y - 1));
            }
        }
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    static string GameFont()
    {
        // Climbs from the test binaries to the folder holding the solution, so the font is read
        // from the source tree.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Lumetta.sln"))) dir = dir.Parent!;
        return Path.Combine(dir.FullName, "src", "Lumetta.Content", "Fonts", "Quicksand-Bold.ttf");
    }

    [Fact]
    public void The_no_break_space_is_as_wide_as_the_space_so_French_and_German_numbers_keep_their_gap()
    {
        var atlas = FontAtlas.Build(GameFont(), 96, [' ', 0x00A0, '%']);
        Assert.NotNull(atlas);
        try
        {
            var space = atlas.Glyphs[0].AdvanceX;
            // Two missing widths of zero would also be equal, so the space must first prove to
            // have one.
            Assert.True(space > 0);
            Assert.Equal(space, atlas.Glyphs[1].AdvanceX);
        }
        finally
        {
            Raylib.UnloadImage(atlas.Image);
            Raylib.UnloadFontData(atlas.Glyphs, atlas.Count);
            Raylib.MemFree(atlas.Recs);
        }
    }

    [Fact]
    public void The_atlas_is_premultiplied_as_the_library_would_make_it()
    {
        var ours = GreyAlpha();
        var theirs = GreyAlpha();
        try
        {
            FontAtlas.Premultiply(ref ours);
            Raylib.ImageFormat(ref theirs, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref theirs);

            // The input has two bytes per pixel and the result four; the spans below rely on that
            // size.
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, ours.Format);
            var a = new ReadOnlySpan<byte>(ours.Data, ours.Width * ours.Height * 4);
            var b = new ReadOnlySpan<byte>(theirs.Data, theirs.Width * theirs.Height * 4);
            // A difference of one step per byte is allowed, which leaves room for different
            // rounding.
            for (var i = 0; i < a.Length; i++)
                Assert.True(Math.Abs(a[i] - b[i]) <= 1, $"byte {i}: {a[i]} against the library's {b[i]}");
            // Coverage over white is the coverage itself in every channel.
            for (var x = 0; x < 256; x++)
                Assert.Equal([(byte)x, (byte)x, (byte)x, (byte)x], a.Slice(4 * x, 4).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(ours);
            Raylib.UnloadImage(theirs);
        }
    }

    [Fact]
    public void Every_smaller_level_is_the_mean_of_the_four_pixels_under_it()
    {
        // 4 x 2: two 2 x 2 blocks, then 1 x 1.
        byte[] level0 =
        [
            0, 0, 0, 0,  4, 8, 12, 16,  100, 100, 100, 100,  200, 200, 200, 200,
            8, 8, 8, 8,  4, 8, 12, 16,  100, 100, 100, 100,  201, 201, 201, 201,
        ];
        var data = (byte*)Raylib.MemAlloc((uint)level0.Length);
        level0.CopyTo(new Span<byte>(data, level0.Length));
        var image = new Image { Data = data, Width = 4, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            FontAtlas.AddMipmaps(ref image);

            Assert.Equal(3, image.Mipmaps);
            // The levels lie one after another: 8, 2 and 1 pixels of 4 bytes, so they start at
            // bytes 0, 32 and 40.
            var all = new ReadOnlySpan<byte>(image.Data, (8 + 2 + 1) * 4).ToArray();
            Assert.Equal(level0, all[..32]);
            // First channel of the left block: (0 + 4 + 8 + 4) / 4 = 4. Of the right block: (100 +
            // 200 + 100 + 201) / 4 = 150.25, stored as 150.
            Assert.Equal([4, 6, 8, 10, 150, 150, 150, 150], all[32..40]);
            // The level above is only one pixel high, so two pixels are averaged: (4 + 150) / 2 =
            // 77.
            Assert.Equal([77, 78, 79, 80], all[40..44]);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
