using Lumetta.Engine.Art;

namespace Lumetta.Engine.Rendering;

/// <summary>One rectangle of a picture, as fractions of its size: u from the left edge, v from the top.</summary>
public readonly record struct PictureRect(float U0, float V0, float U1, float V1)
{
    public static readonly PictureRect Whole = new(0f, 0f, 1f, 1f);
}

/// <summary>
/// The part of a picture that has any ink, as a few rectangles that cover every pixel that is not fully
/// transparent, plus one pixel around them for bilinear filtering to blend into. Most art has wide clear
/// margins (a girl's layers share one full-body frame), and on a software renderer every pixel drawn
/// costs, even a clear one: drawing these rectangles instead of the whole picture leaves the same image.
/// </summary>
public sealed class OpaqueArea
{
    /// <summary>Cells across the longer side at most: finer grids save little fill and add quads.</summary>
    const int MaxCells = 24;

    /// <summary>Smallest cell side in pixels.</summary>
    const int MinCell = 8;

    readonly PictureRect[] _rects;

    OpaqueArea(PictureRect[] rects, bool solid = false)
    {
        _rects = rects;
        IsSolid = solid;
    }

    /// <summary>The whole picture, for art whose pixels are not known here.</summary>
    public static OpaqueArea Whole { get; } = new([PictureRect.Whole]);

    /// <summary>Every pixel fully opaque (a room's backdrop): nothing drawn before it shows through.</summary>
    public bool IsSolid { get; }

    /// <summary>The rectangles, top to bottom, left to right; none for a fully clear picture.</summary>
    public ReadOnlySpan<PictureRect> Rects => _rects;

    /// <summary>Share of the picture the rectangles cover (1 for the whole).</summary>
    public float Coverage
    {
        get
        {
            var sum = 0f;
            foreach (var r in _rects) sum += (r.U1 - r.U0) * (r.V1 - r.V0);
            return sum;
        }
    }

    /// <summary>Traces the inked cells of <paramref name="image"/> and merges them into rectangles.</summary>
    public static OpaqueArea Of(PixelImage image) => Of(image.Pixels, image.Width, image.Height);

    /// <summary>As <see cref="Of(PixelImage)"/>, for a picture's premultiplied RGBA rows, top first.</summary>
    public static OpaqueArea Of(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0) return new([]);
        if (pixels.Length != PixelImage.ByteCount(width, height))
            throw new ArgumentException($"A {width}x{height} picture has {PixelImage.ByteCount(width, height)} bytes, not {pixels.Length}.", nameof(pixels));
        var cellW = Math.Max(MinCell, (width + MaxCells - 1) / MaxCells);
        var cellH = Math.Max(MinCell, (height + MaxCells - 1) / MaxCells);
        int columns = (width + cellW - 1) / cellW, rows = (height + cellH - 1) / cellH;
        var inked = new bool[rows * columns];
        var rowInk = new bool[columns];
        for (var y = 0; y < height; y++)
        {
            if (!InkedRow(pixels, y * width * 4, width, cellW, rowInk)) continue;
            // A pixel on a cell's edge also shows in the next cell once filtered.
            var cellRow = y / cellH;
            Mark(inked, rowInk, cellRow, columns);
            if (y % cellH == 0 && cellRow > 0) Mark(inked, rowInk, cellRow - 1, columns);
            if (y % cellH == cellH - 1 && cellRow + 1 < rows) Mark(inked, rowInk, cellRow + 1, columns);
        }
        return new(Simplest(Merge(inked, rows, columns, cellW, cellH, width, height)), AllOpaque(pixels));
    }

    /// <summary>Rectangles that save less than this share of their bounding box are drawn as that one box.</summary>
    const float WorthSplitting = 0.2f;

    /// <summary>
    /// The rectangles, or their bounding box alone when they fill most of it (a round blob): every quad
    /// has a cost of its own, which only a real saving of clear pixels pays for.
    /// </summary>
    static PictureRect[] Simplest(PictureRect[] rects)
    {
        if (rects.Length <= 1) return rects;
        float u0 = 1f, v0 = 1f, u1 = 0f, v1 = 0f, area = 0f;
        foreach (var r in rects)
        {
            (u0, v0, u1, v1) = (Math.Min(u0, r.U0), Math.Min(v0, r.V0), Math.Max(u1, r.U1), Math.Max(v1, r.V1));
            area += (r.U1 - r.U0) * (r.V1 - r.V0);
        }
        var box = (u1 - u0) * (v1 - v0);
        return area > (1f - WorthSplitting) * box ? [new PictureRect(u0, v0, u1, v1)] : rects;
    }

    static bool AllOpaque(ReadOnlySpan<byte> pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    /// <summary>Which cells of one pixel row have ink (with the one-pixel border); false when none.</summary>
    static bool InkedRow(ReadOnlySpan<byte> pixels, int start, int width, int cellW, bool[] rowInk)
    {
        Array.Clear(rowInk);
        var any = false;
        for (var x = 0; x < width; x++)
        {
            if (pixels[start + x * 4 + 3] == 0) continue;
            any = true;
            var cell = x / cellW;
            rowInk[cell] = true;
            if (x % cellW == 0 && cell > 0) rowInk[cell - 1] = true;
            var last = Math.Min(width, (cell + 1) * cellW) - 1;
            // The rest of this cell matters only for its last pixel, which may spill into the next cell.
            if (x < last && pixels[start + last * 4 + 3] == 0) x = last;
            else if (x < last) x = last - 1;
            else if (cell + 1 < rowInk.Length) rowInk[cell + 1] = true;
        }
        return any;
    }

    static void Mark(bool[] inked, bool[] rowInk, int cellRow, int columns)
    {
        for (var c = 0; c < columns; c++)
            if (rowInk[c]) inked[cellRow * columns + c] = true;
    }

    /// <summary>Runs of inked cells per row, with equal runs of neighbouring rows joined into one rectangle.</summary>
    static PictureRect[] Merge(bool[] inked, int rows, int columns, int cellW, int cellH, int width, int height)
    {
        var done = new List<PictureRect>();
        var open = new List<(int C0, int C1, int R0)>();
        var next = new List<(int C0, int C1, int R0)>();
        for (var r = 0; r <= rows; r++)
        {
            next.Clear();
            if (r < rows)
            {
                for (var c = 0; c < columns; c++)
                {
                    if (!inked[r * columns + c]) continue;
                    var c0 = c;
                    while (c + 1 < columns && inked[r * columns + c + 1]) c++;
                    var match = open.FindIndex(o => o.C0 == c0 && o.C1 == c + 1);
                    next.Add((c0, c + 1, match >= 0 ? open[match].R0 : r));
                }
            }
            foreach (var o in open)
            {
                if (next.Exists(n => n.C0 == o.C0 && n.C1 == o.C1 && n.R0 == o.R0)) continue;
                done.Add(new PictureRect(
                    o.C0 * cellW / (float)width, o.R0 * cellH / (float)height,
                    Math.Min(width, o.C1 * cellW) / (float)width, Math.Min(height, r * cellH) / (float)height));
            }
            (open, next) = (next, open);
        }
        return done.ToArray();
    }
}
