/*
 * Checks how a GridMask set as a sprite's SurfaceMask decides where the sprite shows, first in
 * painted pixels and then in the point queries of Rendering. A cell value of 0 leaves the surface
 * and 1 removes it; ShowWhereCovered turns that round. The picture tests put a red card on black,
 * so the red channel reads the remaining share directly.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using static Lumetta.Engine.Tests.Rendering.ViewPictures;

namespace Lumetta.Engine.Tests.Rendering;

public class SurfaceMaskTests
{
    [Theory]
    [InlineData(0f, false, 255)] // a clear mask shows the eraser's surface fully
    [InlineData(1f, false, 0)]
    [InlineData(0.5f, false, 128)]
    [InlineData(0f, true, 0)] // painting on: nothing until the mask is covered
    [InlineData(1f, true, 255)]
    [InlineData(0.5f, true, 128)]
    public void The_surface_shows_by_what_the_mask_leaves(float value, bool showWhereCovered, int red)
    {
        var image = Picture(rt =>
        {
            var card = Scenery.AddSprite(rt, "card", Sprite.Solid("card", 2, 2));
            card.Color = Scenery.Red;
            // One cell spans the whole card, so the red channel is 255 times (1 - value), or 255
            // times value when covered parts show; 0.5 gives 127.5, expected as 128.
            card.SurfaceMask = new GridMask(1, 1).Fill(value);
            card.ShowWhereCovered = showWhereCovered;
        });

        Assert.Equal(((byte)red, (byte)0, (byte)0), image.At(54, 96));
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 1f)]
    [InlineData(false, false, 2f)]
    public void The_mask_is_stretched_over_the_box_as_placed_whatever_the_flips(bool flipX, bool flipY, float scale)
    {
        // A 4 x 2 card whose mask covers only its lower-left quarter.
        var image = Picture(rt =>
        {
            var card = Scenery.AddSprite(rt, "card", Sprite.Solid("card", 4, 2));
            card.Color = Scenery.Red;
            card.FlipX = flipX;
            card.FlipY = flipY;
            card.Transform.LocalScale = new Vector3(scale, scale, 1);
            var mask = new GridMask(2, 2);
            // Cell (0, 0) is the lower-left one, and it stays at the lower left on screen when the
            // card is flipped.
            mask[0, 0] = 1f;
            card.SurfaceMask = mask;
        });

        // A tenth of a unit is a pixel; sample each quarter at its middle.
        var dx = (int)(10 * scale);
        // At scale 2 the card is 80 x 40 pixels, so the quarter centres lie 20 across and 10 up or
        // down. Rows count downwards, so adding dy samples the lower half.
        var dy = (int)(5 * scale);
        Assert.Equal(Black, image.At(54 - dx, 96 + dy));
        Assert.Equal(Red, image.At(54 + dx, 96 + dy));
        Assert.Equal(Red, image.At(54 - dx, 96 - dy));
        Assert.Equal(Red, image.At(54 + dx, 96 - dy));
    }

    [Fact]
    public void What_the_mask_scratches_away_no_longer_counts_as_seen()
    {
        using var host = new HeadlessHost();
        SpriteRenderer below = null!, card = null!;
        var mask = new GridMask(2, 1);
        host.Build(rt =>
        {
            below = Scenery.AddSprite(rt, "below", Sprite.Solid("below", 4, 4));
            card = Scenery.AddSprite(rt, "card", Sprite.Solid("card", 4, 4));
            card.SortingOrder = 1;
            card.SurfaceMask = mask;
        });
        host.Frame();
        var left = new Vector2(-1, 0);
        var right = new Vector2(1, 0);
        Assert.Same(card, host.Runtime.Rendering.TopmostAt(left));

        // No further frame is run, so the queries must read the mask as it is now. The two cells
        // split the card at x = 0, and only its left half goes.
        mask[0, 0] = 1f;

        Assert.Same(below, host.Runtime.Rendering.TopmostAt(left));
        Assert.False(host.Runtime.Rendering.IsVisibleAt(card, left));
        Assert.True(host.Runtime.Rendering.IsVisibleAt(card, right));
        card.ShowWhereCovered = true;
        Assert.True(host.Runtime.Rendering.IsVisibleAt(card, left));
        Assert.False(host.Runtime.Rendering.IsVisibleAt(card, right));
    }
}
