/*
 * Tests the scratch card: pointer input turned into brush stamps, the mask they change, and the
 * progress read from it. Most tests build a Card, a small scene with one surface, brush and
 * progress meter, then either drive the pointer through the host or call the scratch methods
 * directly. Erase mode adds brush strength to the mask and Restore subtracts it, with values held
 * between 0 and 1. The expected numbers rest on the card's scale of 100 surface pixels a unit. The
 * last tests cover the triangle mapping, the manager's set-up messages and the bare mask.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.salon;

public class ScratchCardTests
{
    /// <summary>A 2 x 2 unit surface at the origin (200 x 200 surface pixels) and a 20-pixel square brush of the given strength.</summary>
    sealed class Card : IDisposable
    {
        /// <summary>
        /// The default strength of 128 leaves one stamp at about 0.5, so a second stamp on the same
        /// spot can be seen. Tests that need a full mark in one pass use 255.
        /// </summary>
        public Card(byte brushAlpha = 128, int quality = 1)
        {
            Host = new HeadlessHost();
            Host.Build(rt =>
            {
                rt.CreateObject("Main Camera").AddComponent<Camera>();
                var surface = rt.CreateObject("surface");
                surface.AddComponent<SpriteRenderer>().Sprite = Sprite.Solid("colour", 2f, 2f);
                var o = rt.CreateObject("card");
                Scratch = o.AddComponent<ScratchCard>();
                Scratch.Surface = surface.Transform;
                Scratch.RenderTextureQuality = quality;
                // The brush is 0.2 units wide, which at 100 pixels a unit makes 20 pixels. The
                // mode is set after the eraser, because it writes the blend operation into that
                // material.
                Scratch.Eraser = new ScratchMaterial(new ScratchShader("brush")) { MainTexture = Sprite.Solid("brush", 0.2f, 0.2f, brushAlpha) };
                Scratch.Mode = ScratchMode.Erase;
                Progress = o.AddComponent<EraseProgress>();
                Progress.Card = Scratch;
            });
            // The mask and pointer handling are ready for the tests once this first frame has run.
            Host.Frame();
        }

        public HeadlessHost Host { get; }
        public ScratchCard Scratch { get; private set; } = null!;
        public EraseProgress Progress { get; private set; } = null!;

        /// <summary>The mask at a world point of the surface.</summary>
        public float At(float x, float y)
        {
            var mask = Scratch.RenderTexture!;
            // Shifts -1..1 to 0..1 and scales by the mask's own size, so it does not depend on the
            // quality setting. At 200 texels, x = 0 reads column 100 and x = -1 column 0; x = 1
            // would give 200, one past the last, so keep both coordinates below 1.
            return mask[(int)((x + 1f) / 2f * mask.Width), (int)((y + 1f) / 2f * mask.Height)];
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Maps_the_pointer_to_surface_pixels_from_the_lower_left_with_the_brush_offset()
    {
        using var c = new Card();
        var centre = c.Host.WorldToScreen(Vector3.Zero);
        Assert.Equal(new Vector2(100f, 100f), c.Scratch.GetScratchPosition(centre));
        // The offset is in world units: -0.5 x 100 pixels moves the result 50 pixels to the left,
        // from 100 to 50.
        c.Scratch.scratcPosX = -0.5f;
        Assert.Equal(new Vector2(50f, 100f), c.Scratch.GetScratchPosition(centre));
    }

    [Fact]
    public void A_still_pointer_stamps_once_per_frame_and_a_sub_pixel_drag_paints_nothing()
    {
        using var c = new Card();
        c.Host.Press(Vector3.Zero);
        Assert.Equal(128f / 255f, c.At(0f, 0f), 3);
        c.Host.MoveTo(Vector3.Zero);
        // The second frame adds another 128/255; the sum of about 1.004 is held at 1.
        Assert.Equal(1f, c.At(0f, 0f), 3);

        using var slow = new Card();
        slow.Host.Press(Vector3.Zero);
        // Each step is 0.004 units, or 0.4 pixel. The three add up to 1.2 pixels and still paint
        // nothing, so each move is measured from the pointer's last position and not from where
        // the press began.
        for (var i = 1; i <= 3; i++) slow.Host.MoveTo(new Vector3(i * 0.004f, 0f, 0f));
        Assert.Equal(128f / 255f, slow.At(0f, 0f), 3);
    }

    [Fact]
    public void An_empty_brush_and_a_brush_larger_than_the_surface_paint_nothing()
    {
        using var c = new Card();
        c.Scratch.BrushScale = Vector2.Zero;
        c.Host.Drag(new Vector3(-0.8f, 0f, 0f), new Vector3(0.8f, 0f, 0f));
        Assert.Equal(0f, c.Progress.currentProgress);

        // 30 times a 20-pixel brush: its corners all lie outside the 200-pixel surface.
        c.Scratch.BrushScale = new Vector2(30f, 30f);
        // The scaled brush is 600 pixels wide, reaching from -200 to 400 around the centre.
        c.Scratch.ScratchHole(new Vector2(100f, 100f));
        Assert.Equal(0f, c.Scratch.RenderTexture!.Mean);
        c.Scratch.BrushScale = new Vector2(9f, 9f);
        c.Scratch.ScratchHole(new Vector2(100f, 100f));
        // Nine times the brush is 180 pixels, which fits. It covers 180² / 200² = 0.81 of the mask
        // at strength 128/255, for a mean of about 0.41.
        Assert.Equal(0.81f * 128f / 255f, c.Scratch.RenderTexture.Mean, 2);
    }

    [Fact]
    public void Stroke_stamps_once_per_whole_pixel_divided_by_the_quality()
    {
        using var fine = new Card(brushAlpha: 255);
        fine.Scratch.ScratchLine(new Vector2(50f, 100f), new Vector2(150f, 100f));
        using var coarse = new Card(brushAlpha: 255, quality: 200);
        coarse.Scratch.ScratchLine(new Vector2(50f, 100f), new Vector2(150f, 100f));
        // The 100-pixel line plus half a brush at either end covers 120 x 20 of 40000 pixels, a
        // mean of 0.06. At quality 200 the same line comes to half a step, which rounds down to no
        // stamp at all.
        Assert.Equal(120f * 20f / (200f * 200f), fine.Scratch.RenderTexture!.Mean, 2);
        Assert.Equal(0f, coarse.Scratch.RenderTexture!.Mean);
    }

    [Fact]
    public void Restore_after_fill_reads_1_then_falls_and_reset_keeps_the_value()
    {
        using var c = new Card(brushAlpha: 255);
        var completed = 0;
        c.Progress.OnCompleted = _ => completed++;
        c.Scratch.Mode = ScratchMode.Restore;
        // Restore works downwards from a full mask, so the card is filled first. The frame after
        // it lets the meter read the new value.
        c.Scratch.fillCard();
        c.Host.Frame();
        Assert.Equal(1f, c.Progress.currentProgress);
        c.Host.Drag(new Vector3(-0.8f, 0f, 0f), new Vector3(0.8f, 0f, 0f));
        var painted = c.Progress.currentProgress;
        // The drag clears a strip of about 180 x 20 pixels, roughly 0.09 of the surface, leaving
        // progress near 0.91.
        Assert.InRange(painted, 0.5f, 0.99f);
        Assert.Equal(1f, c.At(0f, 0.9f));
        Assert.Equal(0f, c.At(0f, 0f));
        c.Progress.ResetProgress();
        Assert.Equal(painted, c.Progress.currentProgress);
        Assert.Equal(0, completed);

        // Ten times the brush is 200 pixels, exactly the surface, so one tap in the centre clears
        // the rest. In Restore mode completion is reported at 0; the full reading of 1 earlier
        // must not have counted.
        c.Scratch.BrushScale = new Vector2(10f, 10f);
        c.Host.Tap(Vector3.Zero);
        Assert.Equal(0f, c.Progress.currentProgress);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_second_finger_paints_its_own_stroke()
    {
        using var c = new Card(brushAlpha: 255);
        var input = c.Host.Backend;
        Vector2 Screen(float x, float y) => c.Host.WorldToScreen(new Vector3(x, y, 0f));
        for (var i = 0; i <= 10; i++)
        {
            var x = -0.6f + i * 0.12f;
            // The first touch repeats the main pointer and the second runs one unit below it. Both
            // move 12 pixels a frame.
            input.Input = input.Input with { PointerDown = true, PointerPosition = Screen(x, 0.5f), Touches = [Screen(x, 0.5f), Screen(x, -0.5f)] };
            c.Host.Frame();
        }
        Assert.Equal(1f, c.At(0f, 0.5f));
        Assert.Equal(1f, c.At(0f, -0.5f));
        // The centre lies between the two strokes; a line drawn from one finger to the other would
        // have marked it.
        Assert.Equal(0f, c.At(0f, 0f));
    }

    [Fact]
    public void Without_input_the_card_ignores_the_pointer_and_the_meter_stays_idle()
    {
        using var c = new Card();
        c.Scratch.InputEnabled = false;
        c.Host.Drag(new Vector3(-0.8f, 0f, 0f), new Vector3(0.8f, 0f, 0f));
        Assert.Equal(0f, c.Scratch.RenderTexture!.Mean);
        Assert.False(c.Scratch.IsScratching);
    }

    [Fact]
    public void Mode_sets_the_brush_blend_and_a_stamp_marks_only_its_own_rectangle_and_keeps_the_running_sum()
    {
        using var c = new Card(brushAlpha: 255);
        var mask = c.Scratch.RenderTexture!;
        Assert.Equal(ScratchCard.Add, c.Scratch.Eraser!.GetInt(ScratchCard.BlendOpProperty));
        // Discards the region left over from set-up, so the next call reports the stamp alone.
        mask.TakeDirty();

        c.Scratch.ScratchHole(new Vector2(50f, 150f));
        var (x, y, w, h) = mask.TakeDirty();
        // The brush's 20 x 20 texels, give or take the rounding of its far edge.
        Assert.Equal((40, 140), (x, y));
        Assert.InRange(w, 20, 21);
        Assert.InRange(h, 20, 21);
        // The mask keeps its mean as a running sum; averaging all values again shows that the sum
        // has not drifted.
        Assert.Equal(mask.Values.ToArray().Average(), mask.Mean, 5);

        c.Scratch.Mode = ScratchMode.Restore;
        Assert.Equal(ScratchCard.ReverseSubtract, c.Scratch.Eraser.GetInt(ScratchCard.BlendOpProperty));
        // This stamp spans columns 45 to 65 and the first one 40 to 60. Column 42 keeps its mark
        // and 50 is cleared. Columns past 60 were already 0 and stay there, so the sum may drop
        // just by what really changed.
        c.Scratch.ScratchHole(new Vector2(55f, 150f));
        Assert.Equal(mask.Values.ToArray().Average(), mask.Mean, 5);
        Assert.Equal(1f, mask[42, 150]);
        Assert.Equal(0f, mask[50, 150]);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(0f, 2f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0.25f, 0.5f)]
    public void Triangle_gives_the_texture_coordinate_of_a_point_in_its_plane(float x, float y, float u, float v)
    {
        var triangle = new Triangle(new Vector3(0f, 0f, 5f), new Vector3(2f, 0f, 5f), new Vector3(0f, 2f, 5f),
            Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 1f));
        // The point (0.5, 1) is a quarter of the way along the first edge and half of the way
        // along the second, giving (0.25, 0.5).
        var uv = triangle.GetUV(new Vector3(x, y, 5f));
        Assert.Equal(u, uv.X, 5);
        Assert.Equal(v, uv.Y, 5);
    }

    [Fact]
    public void The_surface_is_drawn_through_the_current_mask_also_after_a_reset()
    {
        using var c = new Card(brushAlpha: 255);
        var surface = c.Scratch.Surface!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(c.Scratch.RenderTexture, surface.SurfaceMask);
        Assert.Equal(1f, SpriteGeometry.SurfaceShownAt(surface.ToCommand(), Vector2.Zero));

        // The renderer has to hold whichever mask the card uses after the reset; a stale one would
        // ignore later strokes.
        c.Scratch.ResetRenderTexture();
        Assert.Same(c.Scratch.RenderTexture, surface.SurfaceMask);
        c.Scratch.fillCard();
        Assert.Equal(0f, SpriteGeometry.SurfaceShownAt(surface.ToCommand(), Vector2.Zero));
    }

    [Fact]
    public void The_manager_names_what_is_missing_and_stops_without_a_card()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            // This manager has no card, so it logs and stops without keeping the other manager
            // from running.
            rt.CreateObject("lonely").AddComponent<ScratchCardManager>();
            var root = rt.CreateObject("cardRoot");
            var card = rt.CreateObject("card").AddComponent<ScratchCard>();
            var manager = root.AddComponent<ScratchCardManager>();
            manager.Card = card;
            // Canvas type picks the image object and hides the sprite one. The image object has no
            // Image component or RectTransform, which brings out the two messages below.
            manager.RenderType = ScratchCardRenderType.CanvasRenderer;
            manager.ImageCard = rt.CreateObject("imageCard");
            manager.SpriteCard = rt.CreateObject("spriteCard");
            manager.Mode = ScratchMode.Restore;
        });
        host.Frame();

        Assert.Contains(host.LogLines, l => l.Contains("ScratchCard is null!"));
        Assert.Contains(host.LogLines, l => l.Contains("Image component is missing on imageCard!"));
        Assert.Contains(host.LogLines, l => l.Contains("Can't find Renderer or RectTransform Component!"));
        Assert.False(host.Get("spriteCard").ActiveSelf);
        Assert.Equal(ScratchMode.Restore, ScratchCard.instance!.Mode);
        Assert.Equal(ScratchCard.ReverseSubtract, ScratchCard.instance.Eraser!.GetInt(ScratchCard.BlendOpProperty));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.0004f, 0.1f)]
    [InlineData(0.9995f, 0.5f, 0.0004f, 0.1f)]
    public void A_stamp_thinner_than_a_texel_between_texel_centres_changes_nothing(float x, float y, float w, float h)
    {
        var mask = new ScratchMask(100, 100);
        // Texels are 0.01 wide with centres at 0.005, 0.015 and so on. A stamp 0.0004 wide near
        // 0.501 falls between the centres 0.495 and 0.505, and one at 1.0005 lies past the right
        // edge. Neither may raise the version.
        mask.Stamp(x + 0.001f, y, w, h, [1f], 1, 1, subtract: false);
        Assert.Equal(0, mask.Version);
    }
}
