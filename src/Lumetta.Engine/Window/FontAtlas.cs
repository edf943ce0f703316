using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// A font's glyphs rasterized and packed into one image, premultiplied (coverage in every channel, as the
/// sprites' blending wants), before any of it goes to the GPU: all of this runs on the CPU, on any thread.
/// </summary>
sealed unsafe class FontAtlas
{
    /// <summary>Pixels kept clear around each glyph, so filtering never bleeds a neighbour in.</summary>
    public const int Padding = 4;

    FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Image image)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Image = image;
    }

    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int Count { get; }
    public Image Image { get; }

    /// <summary>The atlas of <paramref name="codepoints"/> at <paramref name="size"/> pixels, or null when the file is missing or not a font.</summary>
    public static FontAtlas? Build(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var glyphs = Rasterize(bytes, size, codepoints);
        if (glyphs is null) return null;
        WidenNoBreakSpace(glyphs, codepoints.Length);
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        Premultiply(ref image);
        AddMipmaps(ref image);
        return new FontAtlas(glyphs, recs, codepoints.Length, image);
    }

    /// <summary>
    /// The rasterizer gives an inkless glyph no advance unless it is the plain space, so the no-break space
    /// (before "%" and between groups of digits in French and German) would close up: it takes the space's.
    /// </summary>
    static void WidenNoBreakSpace(GlyphInfo* glyphs, int count)
    {
        var space = -1;
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == ' ') space = i;
        if (space < 0) return;
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == 0x00A0 && glyphs[i].AdvanceX == 0) glyphs[i].AdvanceX = glyphs[space].AdvanceX;
    }

    /// <summary>
    /// Appends every smaller level down to 1 x 1, each pixel the mean of the four under it (right for
    /// premultiplied pixels), so small text stays smooth without the GPU making them on the game thread:
    /// under software GL that took longer than the upload.
    /// </summary>
    internal static void AddMipmaps(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps != 1) return;
        var levels = 1;
        long total = 0;
        for (int w = image.Width, h = image.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            total += (long)w * h * 4;
            if (w == 1 && h == 1) break;
        }
        var all = (byte*)Raylib.MemAlloc((uint)total);
        Buffer.MemoryCopy(image.Data, all, total, (long)image.Width * image.Height * 4);
        var from = all;
        int fromWidth = image.Width, fromHeight = image.Height;
        for (var level = 1; level < levels; level++)
        {
            var to = from + (long)fromWidth * fromHeight * 4;
            int width = Math.Max(1, fromWidth / 2), height = Math.Max(1, fromHeight / 2);
            for (var y = 0; y < height; y++)
            {
                var y0 = Math.Min(2 * y, fromHeight - 1);
                var y1 = Math.Min(2 * y + 1, fromHeight - 1);
                for (var x = 0; x < width; x++)
                {
                    var x0 = Math.Min(2 * x, fromWidth - 1);
                    var x1 = Math.Min(2 * x + 1, fromWidth - 1);
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = from[(y0 * fromWidth + x0) * 4 + c] + from[(y0 * fromWidth + x1) * 4 + c]
                            + from[(y1 * fromWidth + x0) * 4 + c] + from[(y1 * fromWidth + x1) * 4 + c];
                        to[(y * width + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            from = to;
            (fromWidth, fromHeight) = (width, height);
        }
        Raylib.MemFree(image.Data);
        image.Data = all;
        image.Mipmaps = levels;
    }

    /// <summary>
    /// The atlas comes as grey and coverage pairs (white all over); premultiplied RGBA has the coverage in
    /// every channel. Done here in one pass: the library's own conversions go through floats per pixel and
    /// took longer than the rest of the font.
    /// </summary>
    internal static void Premultiply(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
            return;
        }
        var pixels = image.Width * image.Height;
        var from = (byte*)image.Data;
        var to = (byte*)Raylib.MemAlloc((uint)(pixels * 4));
        for (var i = 0; i < pixels; i++)
        {
            var alpha = from[2 * i + 1];
            var value = (byte)((from[2 * i] * alpha + 127) / 255);
            to[4 * i] = value;
            to[4 * i + 1] = value;
            to[4 * i + 2] = value;
            to[4 * i + 3] = alpha;
        }
        Raylib.MemFree(image.Data);
        image.Data = to;
        image.Format = PixelFormat.UncompressedR8G8B8A8;
    }

    /// <summary>Pieces the glyphs are rasterized in, side by side on the workers.</summary>
    const int Pieces = 4;

    /// <summary>
    /// Every glyph's bitmap and metrics, in one array the library can free with the font. Each piece is
    /// rasterized on its own worker (the rasterizer keeps no shared state) and moved into the array.
    /// </summary>
    static GlyphInfo* Rasterize(byte[] bytes, int size, int[] codepoints)
    {
        var piece = Math.Max(1, (codepoints.Length + Pieces - 1) / Pieces);
        var pieces = (codepoints.Length + piece - 1) / piece;
        var parts = new nint[pieces];
        Parallel.For(0, pieces, p =>
        {
            var start = p * piece;
            var count = Math.Min(piece, codepoints.Length - start);
            fixed (byte* data = bytes)
            fixed (int* points = &codepoints[start])
                parts[p] = (nint)Raylib.LoadFontData(data, bytes.Length, size, points, count, FontType.Default);
        });
        if (parts.Contains(0))
        {
            // Not a font the rasterizer can read: every piece fails alike, so free whatever came back.
            for (var p = 0; p < pieces; p++)
                if (parts[p] != 0) Raylib.UnloadFontData((GlyphInfo*)parts[p], Math.Min(piece, codepoints.Length - p * piece));
            return null;
        }
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        for (var p = 0; p < pieces; p++)
        {
            var start = p * piece;
            var count = Math.Min(piece, codepoints.Length - start);
            // The glyph bitmaps move with their entries; only the piece's own array is freed.
            Buffer.MemoryCopy((void*)parts[p], all + start, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            Raylib.MemFree((void*)parts[p]);
        }
        return all;
    }
}
