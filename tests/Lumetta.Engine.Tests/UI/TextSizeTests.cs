using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public sealed class TextSizeTests
{
    /// <summary>Every glyph half its size wide, measured at 100 font pixels.</summary>
    sealed class HalfWide : IGlyphAdvances
    {
        public float Advance(int codepoint) => 50f;
    }

    static readonly TextMetrics Metrics = new(new HalfWide(), 100f);

    /// <summary>The drawn letter size of <paramref name="value"/> at 40 pixels in a box, at <paramref name="scale"/>.</summary>
    static float Drawn(string value, Vector2 box, float scale, bool metrics = true)
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        host.Build(rt =>
        {
            rt.Ui.TextScale = scale;
            if (metrics) rt.Ui.TextMetrics = Metrics;
            canvas = Canvas(rt);
            Rect(rt, "label", canvas, Vector2.Zero, box).GameObject.AddComponent(new Text { Value = value, FontSize = 40 });
        });
        host.Frame();
        return Draw(canvas!).Commands.Single(c => c.Kind == DrawKind.Text).FontSize / canvas!.UnitsPerPixel;
    }

    [Theory]
    // Ten letters at 60 pixels are 300 wide: room to grow in full.
    [InlineData("abcdefghij", 400f, 100f, 1.5f, 60f)]
    [InlineData("abcdefghij", 400f, 100f, 1f, 40f)]
    // Two words wrap onto two lines when the box is tall enough for them.
    [InlineData("abcde fghij", 200f, 160f, 1.5f, 60f)]
    public void Text_grows_with_the_text_size_where_its_box_has_room(string value, float width, float height, float scale, float drawn)
    {
        Assert.Equal(drawn, Drawn(value, new Vector2(width, height), scale), 2);
    }

    [Theory]
    // One line too wide and too short a box for two: the letters shrink until one line fits.
    [InlineData("abcde fghij", 200f, 70f)]
    // A single long word never wraps: it shrinks to the width.
    [InlineData("abcdefghijklmnop", 200f, 300f)]
    public void Text_that_would_overflow_is_made_smaller_until_it_fits(string value, float width, float height)
    {
        var drawn = Drawn(value, new Vector2(width, height), 1.5f);
        var block = TextFit.Block(value, Metrics, drawn, width);
        Assert.True(drawn < 60f);
        Assert.True(block.X <= width && block.Y <= height, $"{block} at {drawn} in {width} x {height}");
    }

    [Fact]
    public void Without_the_font_s_widths_text_is_drawn_at_its_size_times_the_text_size()
    {
        Assert.Equal(60f, Drawn("abcdefghijklmnop", new Vector2(200, 50), 1.5f, metrics: false), 2);
    }
}
