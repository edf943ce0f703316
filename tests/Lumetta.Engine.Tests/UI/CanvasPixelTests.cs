/*
 * Checks what the interface looks like once rasterised. Draw builds a scene with a
 * black-background camera and a canvas, runs one frame, and renders the backend's last frame in
 * software; it returns both the picture and the frame, so a test can also inspect draw commands.
 * At then maps a canvas position to a picture pixel, flipping y because picture rows count
 * downwards: (-295, 95) becomes column 24, row 86. Samples sit just inside or just outside an edge
 * to show where drawing stops.
 */
using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tests.Rendering;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

/// <summary>The interface as pixels: 108 x 192 over the 1080 x 1920 canvas, ten canvas pixels a picture pixel, the centre at (54, 96).</summary>
public class CanvasPixelTests
{
    /// <summary>
    /// Both must stay a tenth of the canvas size, since At divides by 10 and offsets by half of
    /// each, 54 and 96.
    /// </summary>
    const int Width = 108, Height = 192;

    static readonly (byte, byte, byte) Red = (255, 0, 0);
    static readonly (byte, byte, byte) Green = (0, 255, 0);
    static readonly (byte, byte, byte) Black = (0, 0, 0);

    /// <summary>
    /// Hides the fixture class's Draw inside this class. The host is disposed on return, so tests
    /// work only with the picture and the captured frame.
    /// </summary>
    static (RgbImage Image, RenderFrame Frame) Draw(Action<Runtime, Canvas> fixture)
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            // The black background is what the Black checks compare against: a black sample means
            // nothing was drawn there.
            rt.CreateObject("Main Camera").AddComponent(new Camera { Background = Color.Black });
            fixture(rt, Canvas(rt));
        });
        host.Frame();
        var frame = host.Backend.LastFrame!;
        return (new SoftwareCanvas().Draw(frame, Width, Height), frame);
    }

    /// <summary>The picture pixel at a canvas-pixel position.</summary>
    static (byte, byte, byte) At(RgbImage image, float x, float y) => image.At(54 + (int)MathF.Floor(x / 10f), 96 - (int)MathF.Ceiling(y / 10f));

    [Fact]
    public void An_image_without_a_sprite_is_a_plain_rectangle_of_its_colour()
    {
        var (image, _) = Draw((rt, canvas) =>
        {
            Image(rt, "panel", canvas, new Vector2(-200, 0), new Vector2(200, 200)).Color = new Color(0, 1, 0);
            Image(rt, "veil", canvas, new Vector2(200, 0), new Vector2(200, 200)).Color = new Color(1, 0, 0, 0.5f);
            Image(rt, "clear", canvas, new Vector2(0, 400), new Vector2(200, 200)).Color = Color.Clear;
        });

        Assert.Equal(Green, At(image, -200, 0));
        Assert.Equal(Green, At(image, -295, 95));
        // The panel's left edge is at -300. The sample at -295 reads the last column inside it,
        // and this one, at -315, lies beyond it.
        Assert.Equal(Black, At(image, -315, 0));
        Assert.Equal(Black, At(image, -200, 115));
        // Half-transparent red over black gives 127.5, which rounds to 128.
        Assert.Equal((128, 0, 0), At(image, 200, 0));
        Assert.Equal(Black, At(image, 0, 400));
    }

    [Fact]
    public void A_scroll_view_shows_its_content_only_inside_its_own_rectangle()
    {
        var (image, _) = Draw((rt, canvas) =>
        {
            var view = Rect(rt, "view", canvas, Vector2.Zero, new Vector2(400, 200));
            // The content spans -200 to 1000 while the view ends at 200, so the strip would be red
            // at 215 and 500 if it were not clipped.
            var content = Rect(rt, "content", view, new Vector2(400, 0), new Vector2(1200, 200));
            Image(rt, "strip", content, Vector2.Zero, new Vector2(1200, 200)).Color = new Color(1, 0, 0);
            view.GameObject.AddComponent(new ScrollRect { Content = content });
        });

        Assert.Equal(Red, At(image, -195, 0));
        Assert.Equal(Red, At(image, 195, 95));
        Assert.Equal(Black, At(image, 215, 0));
        Assert.Equal(Black, At(image, 500, 0));
    }

    [Fact]
    public void A_separate_viewport_clips_what_lies_below_it_and_leaves_the_scrollbar_and_frame_alone()
    {
        Text label = null!;
        var (image, frame) = Draw((rt, canvas) =>
        {
            var scroll = Image(rt, "scroll", canvas, Vector2.Zero, new Vector2(600, 400));
            scroll.Color = new Color(0, 1, 0);
            // The viewport covers x -200 to 200 and y -50 to 150, inside a frame of 600 by 400.
            // The strip below it runs on to x = 1000, and the bar is the viewport's sibling, so
            // the clip must not touch it.
            var viewport = Rect(rt, "viewport", scroll, new Vector2(0, 50), new Vector2(400, 200));
            var content = Rect(rt, "content", viewport, new Vector2(400, 0), new Vector2(1200, 200));
            Image(rt, "strip", content, Vector2.Zero, new Vector2(1200, 200)).Color = new Color(1, 0, 0);
            label = Rect(rt, "label", content, Vector2.Zero, new Vector2(1200, 100)).GameObject.AddComponent(new Text { Value = "wide" });
            Image(rt, "bar", scroll, new Vector2(0, -150), new Vector2(400, 40)).Color = Color.White;
            scroll.GameObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport });
        });

        Assert.Equal(Red, At(image, 0, 50));
        // The strip extends past this point, so green here means it was cut at the viewport's edge
        // and the frame shows through.
        Assert.Equal(Green, At(image, 250, 50));
        Assert.Equal(Green, At(image, 0, 175));
        Assert.Equal((255, 255, 255), At(image, 0, -150));
        var text = Assert.Single(frame.Commands, c => c.Kind == DrawKind.Text);
        var clip = Assert.NotNull(text.Clip);
        // The clip travels with the draw command in world units: -200 and -50 pixels become -2 and
        // -0.5.
        Assert.Equal(new Vector2(-2f, -0.5f), clip.Min, new Vector2Comparer());
        Assert.Equal(new Vector2(2f, 1.5f), clip.Max, new Vector2Comparer());
    }

    [Fact]
    public void An_image_fades_through_its_surface_mask()
    {
        var mask = new GridMask(2, 1);
        // Only the left cell is set. A value of 1 removes the surface, so the left half turns
        // black, while the unset right cell leaves its half fully red.
        mask[0, 0] = 1f;
        var (image, _) = Draw((rt, canvas) =>
        {
            var card = Image(rt, "card", canvas, Vector2.Zero, new Vector2(400, 200));
            card.Color = new Color(1, 0, 0);
            card.SurfaceMask = mask;
        });

        Assert.Equal(Black, At(image, -100, 0));
        Assert.Equal(Red, At(image, 100, 0));
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Allows for rounding in the pixel-to-unit conversion, where exact equality could fail.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a hash of their values could
        /// break the rule that equal items share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
