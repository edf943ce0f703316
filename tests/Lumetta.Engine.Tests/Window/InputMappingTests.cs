/*
 * Checks how window input becomes the engine's input snapshot: mouse and touch positions, counted
 * from the window's top left, turn into view pixels counted from the view's lower left, while the
 * back key and focus are handed through.
 */
using System.Numerics;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class InputMappingTests
{
    // An 800 x 700 window: the 394 x 700 view starts 203 pixels from the left.
    static readonly ViewLayout Letterboxed = ViewLayout.Fit(800, 700, 800, 700);

    [Fact]
    public void The_mouse_becomes_the_finger_in_view_pixels_from_the_lower_left()
    {
        // x is 213 - 203 = 10 and y is 700 - 690 = 10. An empty touch list is reported as null.
        var snapshot = InputMapping.Snapshot(Letterboxed, true, new Vector2(213, 690), false, true, []);

        Assert.True(snapshot.PointerDown);
        Assert.Equal(new Vector2(10, 10), snapshot.PointerPosition);
        Assert.Null(snapshot.Touches);
    }

    [Fact]
    public void Back_key_and_focus_pass_through_and_a_released_mouse_still_reports_where_it_is()
    {
        // The window's top edge is the view's top, so y 0 becomes 700.
        var snapshot = InputMapping.Snapshot(Letterboxed, false, new Vector2(203, 0), true, false, []);

        Assert.False(snapshot.PointerDown);
        Assert.Equal(new Vector2(0, 700), snapshot.PointerPosition);
        Assert.True(snapshot.BackPressed);
        Assert.False(snapshot.Focused);
    }

    [Fact]
    public void Touches_are_converted_and_the_first_one_is_the_finger_when_the_mouse_is_up()
    {
        List<Vector2> touches = [new(303, 600), new(403, 100)];

        var snapshot = InputMapping.Snapshot(Letterboxed, false, new Vector2(0, 0), false, true, touches);

        // The mouse is up, so the first touch supplies both the pressed state and the position:
        // (303 - 203, 700 - 600) = (100, 100). It also stays in the touch list.
        Assert.True(snapshot.PointerDown);
        Assert.Equal(new Vector2(100, 100), snapshot.PointerPosition);
        Assert.Equal([new Vector2(100, 100), new Vector2(200, 600)], snapshot.Touches!);
    }
}
