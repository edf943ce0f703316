/*
 * Checks how TextLayout breaks text into lines, using a font whose glyphs all advance 10, so an
 * expected width is the character count times ten.
 */
using Lumetta.Engine.UI;

namespace Lumetta.Engine.Tests.Window;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph 10 font pixels wide.</summary>
    sealed class Monospace : IGlyphAdvances
    {
        public float Advance(int codepoint) => 10f;
    }

    /// <summary>
    /// A line's Start and Length index into the source text, so cutting the text there shows
    /// exactly which characters the line kept.
    /// </summary>
    static string[] Lines(string text, float maxWidth, out float[] widths)
    {
        var layout = new TextLayout();
        layout.Break(text, new Monospace(), maxWidth);
        widths = layout.Lines.Select(l => l.Width).ToArray();
        return layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Fact]
    public void Words_wrap_at_the_last_space_that_fits_and_the_space_is_not_counted()
    {
        // "tap the foam" would need 120, so the first line ends at 70; "foam away" is exactly 90
        // and still fits, so the limit is inclusive.
        var lines = Lines("tap the foam away", 90f, out var widths);

        Assert.Equal(["tap the", "foam away"], lines);
        Assert.Equal([70f, 90f], widths);
    }

    [Fact]
    public void Newlines_always_break_and_a_word_wider_than_the_box_keeps_its_own_line()
    {
        Assert.Equal(["one", "", "two"], Lines("one\n\ntwo", 0f, out _));
        Assert.Equal(["a", "wonderfully", "b"], Lines("a wonderfully b", 50f, out _));
    }

    [Fact]
    public void Without_a_box_width_nothing_wraps()
    {
        Assert.Equal(["a long line of text"], Lines("a long line of text", 0f, out var widths));
        Assert.Equal([190f], widths);
    }
}
