/*
 * Checks the pixels that SoftwareCanvas paints for small scenes. The scenes are built through
 * Scenery, run for one frame and drawn by Picture or, where the camera or the frame itself has to
 * vary, by a canvas the test drives. With the camera at the origin, world (x, y) lands at column
 * 54 + 10x and row 96 - 10y, which is where the sampled coordinates come from.
 */
using Lumetta.Engine.Art;
using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using static Lumetta.Engine.Tests.Rendering.ViewPictures;

namespace Lumetta.Engine.Tests.Rendering;

public class SoftwareCanvasTests
{
    [Fact]
    public void Colour_channels_beyond_one_draw_clamped_like_the_window()
    {
        // Alpha 255 is the game's "fully opaque"; a half-transparent picture over red must blend as at alpha 1.
        RgbImage Over(Color tint) => Picture(rt =>
        {
            Scenery.AddSprite(rt, "under", Sprite.Solid("under", 4, 4), 2, 3).Color = Scenery.Red;
            Scenery.AddSprite(rt, "veil", Sprite.Solid("veil", 1, 1, alpha: 128), 2, 3).Color = tint;
        });

        // Both sprites are centred on this pixel, so it shows the veil's tint blended over red; an
        // alpha of 255 multiplied in without clamping would upset that blend.
        Assert.Equal(Over(Color.White).At(74, 66), Over(Color.White with { A = 255f }).At(74, 66));
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_maps_it_with_rows_running_top_down()
    {
        // A 1 x 1 red sprite at (2, 3): columns 69..78, and 3 units up is 30 rows above the middle row.
        var image = Picture(rt => Scenery.AddSprite(rt, "red", Sprite.Solid("red", 1, 1), 2, 3).Color = Scenery.Red);

        // The sprite covers rows 61 to 70. The samples take its centre, two opposite corners and
        // then the pixel just outside each edge.
        Assert.Equal(Red, image.At(74, 66));
        Assert.Equal(Red, image.At(69, 61));
        Assert.Equal(Red, image.At(78, 70));
        Assert.Equal(Black, image.At(68, 66));
        Assert.Equal(Black, image.At(79, 66));
        Assert.Equal(Black, image.At(74, 60));
        Assert.Equal(Black, image.At(74, 71));
        // Mirrored about the middle row is where a bottom-up picture would have put it.
        Assert.Equal(Black, image.At(74, Height - 1 - 66));
    }

    [Fact]
    public void The_view_follows_the_camera_and_the_frame_shake()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            // The camera stands over the sprite, which therefore lands at the view centre, on
            // columns 49 to 58 and rows 91 to 100.
            Scenery.AddCamera(rt, 2, 3).Background = Color.Black;
            Scenery.AddSprite(rt, "red", Sprite.Solid("red", 1, 1), 2, 3).Color = Scenery.Red;
        });
        host.Frame();
        var frame = host.Backend.LastFrame!;
        var canvas = new SoftwareCanvas();

        var centred = canvas.Draw(frame, Width, Height);
        Assert.Equal(Red, centred.At(54, 96));
        Assert.Equal(Red, centred.At(49, 91));
        Assert.Equal(Black, centred.At(48, 96));

        // The same frame is drawn again with only its shake changed: one unit moves the sprite 10
        // pixels right, to columns 59 to 68.
        frame.ViewShake = new Vector2(1, 0);
        var shaken = canvas.Draw(frame, Width, Height);
        Assert.Equal(Black, shaken.At(54, 96));
        Assert.Equal(Red, shaken.At(64, 96));
    }

    [Fact]
    public void Later_commands_cover_earlier_ones_and_alpha_blends_over_them()
    {
        var image = Picture(rt =>
        {
            // No sorting order is set, so the order of adding decides: red covers the left half of
            // green and faint the right half, both only in rows 86 to 105.
            Scenery.AddSprite(rt, "green", Sprite.Solid("green", 4, 4)).Color = Scenery.Green;
            Scenery.AddSprite(rt, "red", Sprite.Solid("red", 2, 2), -1).Color = Scenery.Red;
            Scenery.AddSprite(rt, "faint", Sprite.Solid("faint", 2, 2), 1).Color = Scenery.Red.WithAlpha(0.5f);
        });

        Assert.Equal(Red, image.At(45, 96));
        // Half red over green gives 127.5 in both channels, expected as 128.
        Assert.Equal((128, 128, 0), image.At(63, 96));
        Assert.Equal((0, 255, 0), image.At(54, 80));
    }

    [Fact]
    public void Masks_rotation_and_flips_shape_the_painted_pixels()
    {
        var image = Picture(rt =>
        {
            // A 4 x 1 bar turned upright at the centre, visible only outside a mask over its top half.
            var bar = Scenery.AddSprite(rt, "bar", Sprite.Solid("bar", 4, 1), mask: SpriteMaskInteraction.VisibleOutsideMask);
            bar.Color = Scenery.Red;
            // Upright, the bar covers columns 49 to 58 and rows 76 to 115, of which the mask hides
            // rows 76 to 95. The sample at column 64 would be red if the turn were ignored.
            bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            Scenery.AddMask(rt, "top", Sprite.Solid("top", 2, 2), 0, 1);
            // A flipped left-half sprite shows its opaque half on the right.
            Scenery.AddSprite(rt, "half", Scenery.LeftHalf("half", 2, 1), 0, -6).FlipX = true;
        });

        Assert.Equal(Red, image.At(54, 96 + 15));
        Assert.Equal(Black, image.At(54, 96 - 15));
        Assert.Equal(Black, image.At(54 + 10, 96));
        Assert.Equal((255, 255, 255), image.At(54 + 5, 96 + 60));
        Assert.Equal(Black, image.At(54 - 5, 96 + 60));
    }

    [Fact]
    public void A_sprite_is_rasterized_in_its_own_proportions_dense_enough_for_its_most_stretched_axis()
    {
        var sizes = new List<(int, int)>();
        var sprite = new Sprite("probe", 2, 1, (w, h) =>
        {
            // Each requested size is recorded, so a second rasterization would add an entry and
            // fail the check on sizes.
            sizes.Add((w, h));
            return Sprite.Solid("inner", 2, 1).Rasterize(w, h);
        });
        // Scaled (3, 2) it covers 60 x 20 pixels: 30 pixels a unit across is the denser axis.
        var image = Picture(rt =>
        {
            var r = Scenery.AddSprite(rt, "probe", sprite);
            r.Transform.LocalScale = new Vector3(3, 2, 1);
        });

        Assert.Equal([(60, 30)], sizes);
        Assert.Equal((255, 255, 255), image.At(54 + 29, 96 + 9));
    }

    [Fact]
    public void A_square_picture_stretched_over_the_whole_view_covers_all_of_it_as_in_the_window()
    {
        // Like an SVG, the art fits itself inside whatever size it is rasterized at, keeping its shape.
        var scrim = new Sprite("scrim", 1, 1, (w, h) =>
        {
            var pixels = new byte[PixelImage.ByteCount(w, h)];
            var side = Math.Min(w, h);
            for (var y = (h - side) / 2; y < (h + side) / 2; y++)
                for (var x = (w - side) / 2; x < (w + side) / 2; x++)
                    Array.Fill(pixels, (byte)255, (y * w + x) * 4, 4);
            return new PixelImage(w, h, pixels);
        });
        var image = Picture(rt =>
        {
            var r = Scenery.AddSprite(rt, "scrim", scrim);
            // At a tenth of a unit per pixel this covers 108 x 192 pixels. The denser axis needs
            // 192 pixels a unit, so the art is asked for at 192 x 192 and fills it; at 108 x 192
            // it would paint only rows 42 to 149 and leave the top and bottom black.
            r.Transform.LocalScale = new Vector3(Width * 0.1f, Height * 0.1f, 1);
        });

        Assert.Equal((255, 255, 255), image.At(Width / 2, 0));
        Assert.Equal((255, 255, 255), image.At(Width / 2, Height - 1));
        Assert.Equal((255, 255, 255), image.At(0, Height / 2));
    }
}
