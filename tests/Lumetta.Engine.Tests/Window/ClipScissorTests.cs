/*
 * Compares the scissor rectangle from ClipScissor with a brute-force answer. For every window
 * pixel the test maps the centre back to world space and asks whether the clip contains it and the
 * pixel lies in the view, then checks that the scissor makes the same choice. A rectangle one
 * pixel too large or too small on any side therefore fails.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class ClipScissorTests
{
    public static TheoryData<int, int, float, float, float, float> Cases => new()
    {
        // Letterboxed sideways, then above and below, at odd sizes; a clip inside the view.
        { 1001, 777, -2.03f, -1.47f, 3.11f, 2.2f },
        { 333, 1201, -2.03f, -1.47f, 3.11f, 2.2f },
        // Wider than the view: cut to the view, never onto the bars.
        { 1001, 777, -100f, -1f, 100f, 1f },
        // Off the view altogether: nothing.
        { 541, 960, 20f, 0f, 30f, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_scissor_keeps_exactly_the_view_pixels_whose_centres_lie_in_the_clip(int windowWidth, int windowHeight, float minX, float minY, float maxX, float maxY)
    {
        var layout = ViewLayout.Fit(windowWidth, windowHeight, windowWidth, windowHeight);
        // An off-centre view makes sure the camera position takes part in the mapping and gives
        // edges that do not fall on round pixels.
        var frame = new RenderFrame { ViewCentre = new Vector2(0.4f, -0.3f) };
        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, Vector2.Zero);
        Matrix3x2.Invert(toPixels, out var toWorld);
        var clip = new ClipRect(new Vector2(minX, minY), new Vector2(maxX, maxY));

        var (x, y, width, height) = ClipScissor.From(clip, toPixels, layout, windowHeight);

        var mismatches = 0;
        for (var row = 0; row < windowHeight; row++)
        {
            for (var column = 0; column < windowWidth; column++)
            {
                var inView = column >= layout.X && column < layout.X + layout.Width && row >= layout.Y && row < layout.Y + layout.Height;
                // The half pixel matters: a pixel belongs to the clip by its centre, not by its
                // corner.
                var wanted = inView && clip.Contains(Vector2.Transform(new Vector2(column + 0.5f, row + 0.5f), toWorld));
                // The scissor counts rows from the window's bottom.
                var glRow = windowHeight - 1 - row;
                // Both rectangles are half-open, so a width or height of 0 keeps nothing, as the
                // case off the view needs.
                var kept = column >= x && column < x + width && glRow >= y && glRow < y + height;
                if (wanted != kept) mismatches++;
            }
        }
        Assert.Equal(0, mismatches);
    }
}
