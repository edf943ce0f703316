/*
 * Checks which sprite Rendering.TopmostAt reports for a world point. Each test builds a scene in a
 * headless host and queries it without calling Frame or adding a camera. Sprites are centred on
 * their position, and the sample points are chosen from the edges this gives.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

public class TopmostTests
{
    [Fact]
    public void The_topmost_sprite_is_the_last_drawn_one_covering_the_point()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? back = null, front = null;
        host.Build(rt =>
        {
            front = Scenery.AddSprite(rt, "front", Sprite.Solid("front", 2, 2));
            // The front sprite is added first, so it wins only through its sorting order. Its
            // right edge lies at x = 1 and that of the back sprite at x = 3.
            front.SortingOrder = 1;
            back = Scenery.AddSprite(rt, "back", Sprite.Solid("back", 6, 6));
        });
        var rendering = host.Runtime.Rendering;

        Assert.Same(front, rendering.TopmostAt(new Vector2(0.9f, 0)));
        Assert.Same(back, rendering.TopmostAt(new Vector2(1.1f, 0)));
        Assert.Null(rendering.TopmostAt(new Vector2(3.1f, 0)));
    }

    [Fact]
    public void Clear_pixels_masked_away_pixels_and_flips_let_the_sprite_below_show()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? back = null, half = null, cut = null;
        host.Build(rt =>
        {
            back = Scenery.AddSprite(rt, "back", Sprite.Solid("back", 10, 10));
            half = Scenery.AddSprite(rt, "half", Scenery.LeftHalf("half", 4, 2), 0, 0);
            half.SortingOrder = 1;
            cut = Scenery.AddSprite(rt, "cut", Sprite.Solid("cut", 2, 2), 0, 3, SpriteMaskInteraction.VisibleInsideMask);
            cut.SortingOrder = 2;
            // The mask spans x from -1 to 0, the left half of the cut sprite, so the point (0.5,
            // 3) lies in that sprite's box but outside the mask.
            Scenery.AddMask(rt, "mask", Sprite.Solid("m", 1, 2), -0.5f, 3);
        });
        var rendering = host.Runtime.Rendering;

        Assert.Same(half, rendering.TopmostAt(new Vector2(-1, 0)));
        Assert.Same(back, rendering.TopmostAt(new Vector2(1, 0)));
        Assert.Same(cut, rendering.TopmostAt(new Vector2(-0.5f, 3)));
        Assert.Same(back, rendering.TopmostAt(new Vector2(0.5f, 3)));

        // Flipping after the build moves the opaque half to x from 0 to 2, and the two answers
        // swap.
        half!.FlipX = true;
        Assert.Same(back, rendering.TopmostAt(new Vector2(-1, 0)));
        Assert.Same(half, rendering.TopmostAt(new Vector2(1, 0)));
    }

    [Fact]
    public void A_stretched_sprite_covers_its_stretched_box()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? wide = null;
        host.Build(rt =>
        {
            wide = Scenery.AddSprite(rt, "wide", Sprite.Solid("wide", 1, 1));
            // Size takes the place of the sprite's own 1 x 1 box: the side edges move out to x = 3
            // while the upper edge stays at y = 0.5.
            wide.Size = new Vector2(6, 1);
        });
        Assert.Same(wide, host.Runtime.Rendering.TopmostAt(new Vector2(2.9f, 0)));
        Assert.Null(host.Runtime.Rendering.TopmostAt(new Vector2(3.1f, 0)));
        Assert.Null(host.Runtime.Rendering.TopmostAt(new Vector2(0, 0.6f)));
    }
}
