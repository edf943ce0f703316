/*
 * Checks which graphic the pointer hits. One test presses through the host and reads whether the
 * interface took the press; the others call Raycast on the runtime's interface directly and expect
 * the topmost graphic or null. After a single frame they toggle properties and cast again without
 * another frame, so a hit test has to see the current state.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// The image reaches 100 pixels to each side and 50 up and down, so 99 and 101 fall on either
    /// side of its right edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)] // on the image
    [InlineData(99f, -49f, true)] // just inside its corner
    [InlineData(101f, 0f, false)] // just outside
    [InlineData(400f, 800f, false)] // empty canvas
    public void The_interface_takes_a_press_only_over_a_graphic_that_catches_the_pointer(float x, float y, bool taken)
    {
        using var host = new HeadlessHost();
        host.Build(rt => Image(rt, "image", Canvas(rt), Vector2.Zero, new Vector2(200, 100)));
        host.Frame();

        host.Press(World(x, y));

        Assert.Equal(taken, host.Runtime.Pointer.PressTakenByUi);
    }

    [Fact]
    public void Graphics_that_ignore_the_pointer_or_sit_in_a_non_blocking_group_let_the_press_through()
    {
        using var host = new HeadlessHost();
        Image? image = null;
        CanvasGroup? group = null;
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            var holder = Rect(rt, "group", canvas, Vector2.Zero, new Vector2(400, 400));
            group = holder.GameObject.AddComponent<CanvasGroup>();
            image = Image(rt, "image", holder, Vector2.Zero, new Vector2(200, 200));
        });
        host.Frame();
        var ui = host.Runtime.Ui;

        // The baseline: a group with default settings lets its graphics be hit. Each later null
        // then comes from the one setting changed just before it.
        Assert.Same(image, ui.Raycast(Vector3.Zero));
        image!.RaycastTarget = false;
        Assert.Null(ui.Raycast(Vector3.Zero));
        // Restored before the group is changed, so that the next null can only be due to the
        // group.
        image.RaycastTarget = true;
        group!.BlocksRaycasts = false;
        Assert.Null(ui.Raycast(Vector3.Zero));
        // The image's own group cuts it off from the parent that does not block, so it is hit
        // again. The parent stays non-blocking to the end, which leaves the last two nulls to
        // Enabled and SetActive alone.
        image.GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
        Assert.Same(image, ui.Raycast(Vector3.Zero));
        image.Enabled = false;
        Assert.Null(ui.Raycast(Vector3.Zero));
        image.Enabled = true;
        image.GameObject.SetActive(false);
        Assert.Null(ui.Raycast(Vector3.Zero));
    }

    [Fact]
    public void The_topmost_graphic_is_the_one_drawn_last_across_siblings_children_and_canvases()
    {
        using var host = new HeadlessHost();
        Image? back = null, front = null, child = null, overlay = null;
        Canvas? top = null;
        host.Build(rt =>
        {
            // The overlay canvas is created first but sorts above.
            top = Canvas(rt, "overlay", order: 5);
            overlay = Image(rt, "overlay image", top, new Vector2(300, 0), new Vector2(200, 200));
            var canvas = Canvas(rt, "main");
            back = Image(rt, "back", canvas, Vector2.Zero, new Vector2(800, 800));
            child = Image(rt, "child", back, new Vector2(0, 0), new Vector2(100, 100));
            front = Image(rt, "front", canvas, new Vector2(300, 0), new Vector2(200, 200));
        });
        host.Frame();
        var ui = host.Runtime.Ui;

        // The child lies within its parent's area and wins because parents are drawn first.
        Assert.Same(child, ui.Raycast(Vector3.Zero));
        Assert.Same(back, ui.Raycast(World(-300, 0)));
        // Back, front and overlay image all cover this point. Sorting order decides between
        // canvases before creation order or sibling order counts.
        Assert.Same(overlay, ui.Raycast(World(300, 0)));
        // Dropping below the main canvas hands the same point to front, with no frame in between.
        top!.SortingOrder = -1;
        Assert.Same(front, ui.Raycast(World(300, 0)));
        top.Enabled = false;
        Assert.Same(front, ui.Raycast(World(300, 0)));
    }

    [Fact]
    public void Rotated_and_scaled_rectangles_are_hit_where_they_are_drawn()
    {
        using var host = new HeadlessHost();
        Image? image = null;
        host.Build(rt =>
        {
            image = Image(rt, "bar", Canvas(rt), Vector2.Zero, new Vector2(400, 50));
            // The quarter turn makes the bar reach 200 pixels up and down but only 25 sideways.
            // The point (0, 180) therefore hits, while (180, 0), which an unrotated bar would
            // cover, misses.
            image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        });
        host.Frame();
        var ui = host.Runtime.Ui;

        Assert.Same(image, ui.Raycast(World(0, 180)));
        Assert.Null(ui.Raycast(World(180, 0)));
        // A zero scale leaves no area and a matrix that cannot be inverted. The cast must report
        // no hit and not throw.
        image!.Transform.LocalScale = Vector3.Zero;
        Assert.Null(ui.Raycast(Vector3.Zero));
    }
}
