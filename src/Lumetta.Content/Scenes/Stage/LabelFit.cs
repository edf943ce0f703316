using System.Collections.Concurrent;
using Lumetta.Engine.UI;
using SkiaSharp;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// The font size at which a one-line label fits its box: the size asked for, or smaller for a long
/// name, measured with the game's own font.
/// </summary>
static class LabelFit
{
    /// <summary>The font's widths for the interface to fit its texts with, measured as <see cref="Width"/> measures.</summary>
    public static readonly TextMetrics Metrics = new(new Advances(), 100f);

    static readonly Lazy<SKFont> Font = new(() =>
        new SKFont(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf")) ?? SKTypeface.Default, 100f));

    /// <summary>The width of <paramref name="text"/> at <paramref name="size"/> font pixels.</summary>
    public static float Width(string text, float size)
    {
        lock (Font) return Font.Value.MeasureText(text) * size / 100f;
    }

    /// <summary>The largest size up to <paramref name="size"/> at which <paramref name="text"/> stays within <paramref name="width"/>.</summary>
    public static float Size(string text, float width, float size)
    {
        var natural = Width(text, size);
        return natural <= width ? size : MathF.Floor(size * width / natural);
    }

    /// <summary>Each glyph's width at 100 font pixels, measured once.</summary>
    sealed class Advances : IGlyphAdvances
    {
        readonly ConcurrentDictionary<int, float> _widths = new();

        public float Advance(int codepoint) => _widths.GetOrAdd(codepoint, c => Width(char.ConvertFromUtf32(c), 100f));
    }
}
