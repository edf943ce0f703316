/*
 * Checks how sprite masks decide where a sprite is visible, for sprites shown only inside masks,
 * only outside them, or regardless of them. A shared builder lays one wide strip per interaction
 * over a chosen set of masks, and the tests then query single points on those strips. Queries go
 * through the renderers themselves or through the commands of a finished frame, and both must
 * agree. The builder hands over a live host, which the calling test has to dispose.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

public class MaskTests
{
    /// <summary>
    /// A 20 x 4 strip along the x axis for each interaction, and square 2 x 2 masks: "one" at the
    /// origin, "two" adds one at x = 6, "disabled" and "inactive" have a second mask at x = 6 that
    /// must not count, "rotated" is a 4 x 1 bar at x = -6
    /// turned 45 degrees anticlockwise, so it rises to the right.
    /// </summary>
    static (HeadlessHost Host, Dictionary<SpriteMaskInteraction, SpriteRenderer> Strips) Build(string masks)
    {
        var host = new HeadlessHost();
        var strips = new Dictionary<SpriteMaskInteraction, SpriteRenderer>();
        host.Build(rt =>
        {
            // The strips lie on top of each other, so tests must ask about one renderer at a time;
            // a topmost query would find only one of them. Taking the values from the enum gives
            // each interaction its strip.
            foreach (var interaction in Enum.GetValues<SpriteMaskInteraction>())
                strips[interaction] = Scenery.AddSprite(rt, interaction.ToString(), Sprite.Solid("strip", 20, 4), mask: interaction);
            var square = Sprite.Solid("square", 2, 2);
            Scenery.AddMask(rt, "origin", square);
            // The name "one" matches no case and leaves just the mask at the origin.
            switch (masks)
            {
                case "two":
                    Scenery.AddMask(rt, "second", square, 6);
                    break;
                case "disabled":
                    Scenery.AddMask(rt, "second", square, 6).Enabled = false;
                    break;
                case "inactive":
                    Scenery.AddMask(rt, "second", square, 6).GameObject.SetActive(false);
                    break;
                case "rotated":
                    Scenery.AddMask(rt, "bar", Sprite.Solid("bar", 4, 1), -6, 0, 45);
                    break;
            }
        });
        return (host, strips);
    }

    [Theory]
    [InlineData("one", 0.5f, 0.5f, true)]
    [InlineData("one", 1.5f, 0f, false)]
    [InlineData("one", 6f, 0f, false)]
    [InlineData("two", 0f, 0f, true)]
    [InlineData("two", 6.5f, -0.5f, true)]
    [InlineData("two", 3f, 0f, false)]
    [InlineData("disabled", 6f, 0f, false)]
    [InlineData("disabled", 0f, 0f, true)]
    [InlineData("inactive", 6f, 0f, false)]
    [InlineData("rotated", -5f, 1f, true)]
    [InlineData("rotated", -7f, -1f, true)]
    [InlineData("rotated", -5f, -1f, false)]
    [InlineData("rotated", -7.5f, 0f, false)]
    public void Masked_sprites_show_inside_or_outside_the_union_of_enabled_masks(string masks, float x, float y, bool insideMask)
    {
        var (host, strips) = Build(masks);
        using var _ = host;
        var point = new Vector2(x, y);
        var rendering = host.Runtime.Rendering;

        // The strip reaches from -10 to 10 and from -2 to 2, so every tested point lies on it and
        // only the masks can hide it. For the turned bar, (-5, 1) is 1.41 along its axis from the
        // centre, within its half length of 2. The point (-7.5, 0) is 1.06 off the axis, beyond
        // the half height of 0.5, though an unturned bar would cover it.
        Assert.Equal(insideMask, rendering.IsVisibleAt(strips[SpriteMaskInteraction.VisibleInsideMask], point));
        Assert.Equal(!insideMask, rendering.IsVisibleAt(strips[SpriteMaskInteraction.VisibleOutsideMask], point));
        Assert.True(rendering.IsVisibleAt(strips[SpriteMaskInteraction.None], point));
    }

    [Fact]
    public void The_frame_lists_active_masks_and_draw_commands_answer_the_same_way()
    {
        var (host, _) = Build("disabled");
        using var __ = host;
        host.Frame();
        var frame = host.Backend.LastFrame!;

        // The scene holds two masks, but the disabled one must not reach the frame at all.
        var mask = Assert.Single(frame.Masks);
        Assert.Equal("square", mask.Sprite.Name);
        Assert.Equal(0.5f, mask.AlphaCutoff);
        var inside = frame.Commands.Find(c => c.Mask == SpriteMaskInteraction.VisibleInsideMask);
        Assert.True(host.Runtime.Rendering.IsVisibleAt(inside, Vector2.Zero));
        // The strip covers this point and the disabled mask sits right on it, so a false here
        // shows that the command query leaves that mask out too.
        Assert.False(host.Runtime.Rendering.IsVisibleAt(inside, new Vector2(6, 0)));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.3f, true)]
    public void A_mask_counts_only_pixels_at_least_as_opaque_as_its_cutoff(float cutoff, bool covers)
    {
        using var host = new HeadlessHost();
        SpriteRenderer? inside = null;
        host.Build(rt =>
        {
            inside = Scenery.AddSprite(rt, "inside", Sprite.Solid("s", 4, 4), mask: SpriteMaskInteraction.VisibleInsideMask);
            // 100 of 255 is about 0.39 opaque.
            Scenery.AddMask(rt, "faint", Sprite.Solid("faint", 2, 2, alpha: 100)).AlphaCutoff = cutoff;
        });
        // The sprite itself is fully opaque, so only the mask's alpha against its cutoff decides
        // the answer.
        Assert.Equal(covers, host.Runtime.Rendering.IsVisibleAt(inside!, Vector2.Zero));
    }

    [Fact]
    public void A_mask_follows_its_object_when_it_moves()
    {
        var (host, strips) = Build("one");
        using var _ = host;
        var inside = strips[SpriteMaskInteraction.VisibleInsideMask];
        // The name is the one given in the builder. No frame runs between the move and the
        // queries, so they have to use the mask's current placement, not one stored by an earlier
        // frame.
        host.Find("origin")!.Transform.Position = new Vector3(8, 0, 0);

        Assert.False(host.Runtime.Rendering.IsVisibleAt(inside, Vector2.Zero));
        Assert.True(host.Runtime.Rendering.IsVisibleAt(inside, new Vector2(8, 0)));
    }
}
