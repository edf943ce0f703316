using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class ViewMappingTests
{
    static Vector2 Map(RenderFrame frame, Vector2 world, Vector2 shake = default) =>
        Vector2.Transform(world, ViewMapping.WorldToPixels(frame, 203, 0, 394, 700, shake));

    [Fact]
    public void The_camera_centre_lands_mid_view_and_the_orthographic_size_reaches_the_top_edge()
    {
        var frame = new RenderFrame { ViewCentre = new Vector2(2, -1), OrthographicSize = 7f };

        Assert.Equal(new Vector2(203 + 197, 350), Map(frame, new Vector2(2, -1)));
        // y is up in the world and down in render pixels.
        Assert.Equal(new Vector2(400, 0), Map(frame, new Vector2(2, 6)));
        Assert.Equal(new Vector2(400, 700), Map(frame, new Vector2(2, -8)));
        Assert.Equal(new Vector2(450, 350), Map(frame, new Vector2(3, -1)));
    }

    [Fact]
    public void The_frame_shake_in_world_units_and_the_vibration_in_pixels_both_move_the_picture()
    {
        var frame = new RenderFrame { OrthographicSize = 7f, ViewShake = new Vector2(0.1f, 0.2f) };

        var moved = Map(frame, Vector2.Zero, new Vector2(3, -2));

        Assert.Equal(400f + 5f + 3f, moved.X, 3);
        Assert.Equal(350f - 10f - 2f, moved.Y, 3);
    }

    [Fact]
    public void The_texture_needed_covers_the_most_stretched_axis_whatever_the_rotation()
    {
        // 50 pixels a unit; a 2 x 1 sprite stretched to 2 x 3 units and turned a quarter.
        var toPixels = Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateScale(50f, -50f);

        var needed = ViewMapping.NeededLongSide(toPixels, new Vector2(2, 3), 2f, 1f);

        // 150 pixels tall on a texture half as tall as it is wide: a 300-pixel long side.
        Assert.Equal(300f, needed, 3);
    }
}
