/*
 * Checks ViewLayout, which fits a 9:16 view into a window and converts points between screen, view
 * and render pixels. Fit takes the render size first and the screen size second; they differ only
 * on high-density screens. Screen points count from the top left, view points from the view's
 * lower left.
 */
using System.Numerics;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class ViewLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    // Wider than 9:16: bars left and right, the view as tall as the window.
    [InlineData(800, 700, 203, 0, 394, 700)]
    // Taller than 9:16: bars above and below.
    [InlineData(541, 2000, 0, 519, 541, 962)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_view_is_as_large_as_fits_and_centred(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // For 800 x 700 the width is 700 * 9 / 16 = 393.75, rounded to 394, and the left bar (800
        // - 394) / 2 = 203. For 541 x 2000 the height is 962 and the upper bar 519.
        var layout = ViewLayout.Fit(windowWidth, windowHeight, windowWidth, windowHeight);

        Assert.Equal((x, y, width, height), (layout.X, layout.Y, layout.Width, layout.Height));
    }

    [Fact]
    public void At_any_odd_size_the_view_keeps_its_shape_and_stays_inside_the_window()
    {
        // Odd strides switch between odd and even sizes, so both roundings of the bars come up.
        for (var windowWidth = 97; windowWidth < 1500; windowWidth += 61)
        for (var windowHeight = 89; windowHeight < 1500; windowHeight += 53)
        {
            var layout = ViewLayout.Fit(windowWidth, windowHeight, windowWidth, windowHeight);

            Assert.True(layout.X >= 0 && layout.Y >= 0 && layout.X + layout.Width <= windowWidth && layout.Y + layout.Height <= windowHeight,
                $"{windowWidth}x{windowHeight}: {layout}");
            Assert.True(layout.Width == windowWidth || layout.Height == windowHeight, $"{windowWidth}x{windowHeight}: {layout} touches no edge");
            // One pixel of width is worth 16 / height on this scale, so the shape may be off by at
            // most one pixel.
            Assert.InRange(layout.Width * 16f / layout.Height, 9f - 16f / layout.Height, 9f + 16f / layout.Height);
            // Centred to the pixel: the two bars differ by at most one.
            Assert.InRange(windowWidth - layout.Width - 2 * layout.X, 0, 1);
            Assert.InRange(windowHeight - layout.Height - 2 * layout.Y, 0, 1);
        }
    }

    [Fact]
    public void Screen_points_become_view_pixels_from_the_lower_left_outside_the_letterbox()
    {
        var layout = ViewLayout.Fit(800, 700, 800, 700);

        Assert.Equal(new Vector2(0, 700), layout.ScreenToView(new Vector2(203, 0)));
        Assert.Equal(new Vector2(0, 0), layout.ScreenToView(new Vector2(203, 700)));
        // 597 - 203 = 394 is the view's right edge, and 700 - 350 = 350 its middle height.
        Assert.Equal(new Vector2(394, 350), layout.ScreenToView(new Vector2(597, 350)));
        // A point on the bars lies outside the view.
        Assert.False(layout.Contains(layout.ScreenToView(new Vector2(100, 350))));
        Assert.True(layout.Contains(layout.ScreenToView(new Vector2(300, 350))));
    }

    [Fact]
    public void On_a_high_density_screen_screen_units_are_scaled_to_render_pixels()
    {
        // A 540 x 960 window drawn at twice the pixels.
        var layout = ViewLayout.Fit(1080, 1920, 540, 960);

        Assert.Equal((1080, 1920), (layout.Width, layout.Height));
        // Two render pixels per screen unit: x is 270 * 2 = 540 and y is 1920 - 480 * 2 = 960.
        Assert.Equal(new Vector2(540, 960), layout.ScreenToView(new Vector2(270, 480)));
        Assert.Equal(new Vector2(200, 1920 - 600), layout.ScreenToView(new Vector2(100, 300)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 700)]
    [InlineData(333, 1001)]
    public void View_and_render_pixels_map_back_and_forth(int windowWidth, int windowHeight)
    {
        var layout = ViewLayout.Fit(windowWidth, windowHeight, windowWidth, windowHeight);
        var view = new Vector2(17.5f, 40.25f);

        var render = layout.ViewToRender(view);

        // Screen and render sizes are equal here, so ScreenToView undoes ViewToRender. The halves
        // and quarters in the point are exact in binary, which allows a comparison without
        // tolerance.
        Assert.Equal(view, layout.ScreenToView(render));
        Assert.Equal(layout.X + 17.5f, render.X);
    }
}
