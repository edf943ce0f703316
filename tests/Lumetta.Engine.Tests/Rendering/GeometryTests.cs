/*
 * Checks which points of a sprite count as visible once a partial fill or a turn out of the plane
 * is applied. The tests ask the rendering system directly, without running a frame: one passes a
 * hand-made draw command, the other uses a built scene.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

public class GeometryTests
{
    // A 2 x 2 picture at the origin; the fill keeps only part of it.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, -0.9f, 0f, true)]
    [InlineData(FillMethod.Horizontal, 0.25f, -0.4f, 0f, false)]
    [InlineData(FillMethod.Vertical, 0.5f, 0f, -0.5f, true)]
    [InlineData(FillMethod.Vertical, 0.5f, 0f, 0.5f, false)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.5f, 0.5f, true)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.5f, -0.5f, false)]
    [InlineData(FillMethod.Radial360, 0.25f, -0.5f, 0.5f, false)]
    [InlineData(FillMethod.Radial360, 1f, -0.5f, 0.5f, true)]
    [InlineData(FillMethod.None, 0f, -0.5f, 0.5f, true)]
    public void A_fill_shows_only_its_part_of_the_picture(FillMethod fill, float amount, float x, float y, bool shown)
    {
        using var host = new HeadlessHost();
        var command = new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = Sprite.Solid("s", 2, 2),
            World = Matrix3x2.Identity,
            Color = Color.White,
            Fill = fill,
            FillAmount = amount,
        };
        // The picture spans -1 to 1 on both axes. A horizontal fill of 0.25 keeps x from -1 to
        // -0.5, so -0.9 shows and -0.4 does not; a vertical one grows from the bottom. A quarter
        // of the radial fill is the top right quadrant, and without a fill method the amount of 0
        // is ignored.
        Assert.Equal(shown, host.Runtime.Rendering.IsVisibleAt(command, new Vector2(x, y)));
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_the_sprite()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? half = null;
        host.Build(rt =>
        {
            half = Scenery.AddSprite(rt, "half", Scenery.LeftHalf("half", 2, 1));
            half.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        });
        Assert.Same(half, host.Runtime.Rendering.TopmostAt(new Vector2(0.5f, 0)));
        // This point is still within the picture's outline, so the miss comes from its clear half
        // having moved here.
        Assert.Null(host.Runtime.Rendering.TopmostAt(new Vector2(-0.5f, 0)));
    }
}
