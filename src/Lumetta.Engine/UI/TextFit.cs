using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>A font's glyph widths, measured at <see cref="BaseSize"/> font pixels, for fitting text to its box.</summary>
public sealed class TextMetrics(IGlyphAdvances glyphs, float baseSize)
{
    public IGlyphAdvances Glyphs { get; } = glyphs;
    public float BaseSize { get; } = baseSize;
}

/// <summary>
/// How big a text's block of lines comes out, wrapped between words at its box's width as the window draws
/// it, and the largest letter size at which it stays inside its box.
/// </summary>
public static class TextFit
{
    /// <summary>Lines sit this many text heights apart.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Letters never shrink below this many canvas pixels, however long the text.</summary>
    public const float SmallestSize = 12f;

    /// <summary>
    /// The share of the box a fitted text may fill: the window's glyph widths come from its own rasterized
    /// atlas and may run a little wider than the measure, so a fitted line never breaks again when drawn.
    /// </summary>
    public const float Slack = 0.96f;

    /// <summary>The width and height of <paramref name="text"/> at <paramref name="size"/>, wrapped at <paramref name="wrapWidth"/>.</summary>
    public static Vector2 Block(string text, TextMetrics metrics, float size, float wrapWidth)
    {
        var layout = new TextLayout();
        return Block(layout, text, metrics, size, wrapWidth);
    }

    /// <summary>The largest size up to <paramref name="size"/> at which <paramref name="text"/> fits <paramref name="box"/>.</summary>
    public static float Fit(string text, TextMetrics metrics, float size, Vector2 box)
    {
        if (text.Length == 0 || box.X <= 0f || box.Y <= 0f) return size;
        var layout = new TextLayout();
        for (var s = size; s > SmallestSize; s = MathF.Floor(s * 0.95f))
            if (Fits(layout, text, metrics, s, box)) return s;
        return Math.Min(size, SmallestSize);
    }

    static bool Fits(TextLayout layout, string text, TextMetrics metrics, float size, Vector2 box)
    {
        var width = box.X * Slack;
        var block = Block(layout, text, metrics, size, width);
        return block.X <= width && block.Y <= box.Y;
    }

    static Vector2 Block(TextLayout layout, string text, TextMetrics metrics, float size, float wrapWidth)
    {
        var unit = size / metrics.BaseSize;
        layout.Break(text, metrics.Glyphs, wrapWidth > 0f ? wrapWidth / unit : 0f);
        var widest = 0f;
        foreach (var line in layout.Lines) widest = Math.Max(widest, line.Width * unit);
        return new Vector2(widest, size + size * LineSpacing * (layout.Lines.Count - 1));
    }
}
