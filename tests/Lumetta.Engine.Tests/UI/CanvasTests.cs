/*
 * Checks where canvases and their rectangles end up in the world, and which draw commands they
 * produce. Each test builds a scene in a headless host and runs a frame, then reads positions and
 * sizes or calls Draw on the canvas for its command list. Without a camera set up otherwise, 100
 * canvas pixels make one world unit, which is how the expected numbers are derived. Several tests
 * change a property after the frame and read the result with no further frame, so those values
 * must be current when read.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void A_root_canvas_sits_on_the_main_camera_and_fills_its_view()
    {
        using var host = new HeadlessHost();
        Camera? camera = null;
        Image? corner = null;
        host.Build(rt =>
        {
            camera = rt.CreateObject("Main Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(3, -2, -10);
            var canvas = Canvas(rt);
            corner = Image(rt, "corner", canvas, Vector2.Zero, new Vector2(10, 10));
            var rect = corner.GetComponent<RectTransform>()!;
            // Anchors and pivot at (1, 1) with a zero offset put the image's pivot exactly on the
            // canvas's top right corner, so its position measures how far the canvas reaches.
            rect.SetAnchors(Vector2.One, Vector2.One);
            rect.Pivot = Vector2.One;
            rect.AnchoredPosition = Vector2.Zero;
        });
        host.Frame();
        // The view reaches 9.6 units up and, at 1080 by 1920, 5.4 across, both counted from the
        // camera's position. The depth stays 0 with the camera at -10.
        AssertNear(new Vector3(3 + 5.4f, -2 + 9.6f, 0), corner!.Transform.TransformPoint(Vector3.Zero));

        camera!.OrthographicSize = 4.8f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The canvas takes up the camera's new size and position in a frame, so this one has to
        // run before the checks.
        host.Frame();

        AssertNear(new Vector3(2.7f, 4.8f, 0), corner.Transform.Position);
        // The view is now 9.6 units high over 1920 pixels, which is 0.005 units a pixel.
        Assert.Equal(0.005f, host.Runtime.Ui.Canvases[0].UnitsPerPixel, 6);
    }

    /// <summary>
    /// The panel spans x -1 to 3 and y 0 to 2 in world units. In the third row the child's top
    /// right corner hangs from (3, 2), moved by -0.1 and -0.2; taking off half its size, 0.5 and
    /// 0.25, gives the centre (2.4, 1.55).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position -> world centre of a 100 x 50 child of a 400 x 200 panel at (100, 100)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(1f, 1f) },
        { new(0, 0), new(0, 0), new(0, 0), new(0, 0), new(1f - 2f + 0.5f, 1f - 1f + 0.25f) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(1f + 2f - 0.1f - 0.5f, 1f + 1f - 0.2f - 0.25f) },
        { new(1, 0), new(1, 0), new(0.5f, 0.5f), new(0, 30), new(3f, 0.3f) },
        // stretched along x: the child spans the panel's width less 40 px, centred on its pivot
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, 0), new(1f, 1f) },
    };

    /// <summary>
    /// Equal anchors mean a fixed size, so SizeDelta is the size itself. With the anchors apart,
    /// SizeDelta is added to the span between them: 400 - 40 = 360 pixels, the 3.6 expected below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_a_child_in_its_parents_rectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 anchored, Vector2 centre)
    {
        using var host = new HeadlessHost();
        RectTransform? child = null;
        host.Build(rt =>
        {
            var panel = Rect(rt, "panel", Canvas(rt), new Vector2(100, 100), new Vector2(400, 200));
            child = rt.CreateObject("child", panel.Transform).AddComponent(new RectTransform
            {
                AnchorMin = min, AnchorMax = max, Pivot = pivot, SizeDelta = min == max ? new Vector2(100, 50) : new Vector2(-40, 50),
                AnchoredPosition = anchored,
            });
        });
        host.Frame();

        var world = child!.WorldRect;
        AssertNear(new Vector3(centre, 0), new Vector3(world.Center, 0));
        Assert.Equal(min == max ? 1f : 3.6f, world.Width, 4);
        // Layout must not rewrite the anchored position, so it reads back exactly as it was set.
        Assert.Equal(anchored, child.AnchoredPosition);
    }

    [Fact]
    public void Resizing_a_parent_keeps_its_childrens_anchored_positions_and_stretches_stretched_ones()
    {
        using var host = new HeadlessHost();
        RectTransform? panel = null, right = null, full = null;
        host.Build(rt =>
        {
            panel = Rect(rt, "panel", Canvas(rt), Vector2.Zero, new Vector2(400, 200));
            right = rt.CreateObject("right", panel.Transform).AddComponent(new RectTransform
            {
                AnchorMin = new(1, 0.5f), AnchorMax = new(1, 0.5f), Pivot = new(1, 0.5f), SizeDelta = new(50, 50), AnchoredPosition = new(-10, 0),
            });
            full = rt.CreateObject("full", panel.Transform).AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
            // Pinned to the corner of a stretched rectangle, so it lands correctly only if the new
            // size passes through two levels.
            rt.CreateObject("grand", full.Transform).AddComponent(new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero });
        });
        host.Frame();

        // No frame follows, so the reads below must already reflect the new size.
        panel!.SizeDelta = new Vector2(600, 200);

        Assert.Equal(new Vector2(-10, 0), right!.AnchoredPosition);
        // The panel's right edge moves from 2 to 3, and the child's right edge keeps its 10 pixel
        // gap from it.
        Assert.Equal(3f - 0.1f, right.WorldRect.Max.X, 4);
        Assert.Equal(new Vector2(600, 200), full!.Size);
        AssertNear(new Vector3(3f, 1f, 0), full.Transform.GetChild(0).Position);
    }

    [Fact]
    public void World_space_moves_of_interface_objects_show_in_their_anchored_position()
    {
        using var host = new HeadlessHost();
        RectTransform? rect = null;
        host.Build(rt => rect = Rect(rt, "title", Canvas(rt), new Vector2(0, 500), new Vector2(300, 100)));
        host.Frame();

        // Sets the transform directly. The rectangle has to turn the world position back into
        // pixels from its anchor, 1.5 units becoming 150, or a later layout would work from the
        // old offset.
        rect!.Transform.Position = new Vector3(1.5f, 2f, 0);

        Assert.Equal(150f, rect.AnchoredPosition.X, 3);
        Assert.Equal(200f, rect.AnchoredPosition.Y, 3);
        AssertNear(new Vector3(1.5f, 2f, 0), new Vector3(rect.WorldRect.Center, 0));
    }

    [Fact]
    public void A_canvas_draws_its_visible_graphics_parents_first_with_group_alpha_multiplied()
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        host.Build(rt =>
        {
            canvas = Canvas(rt);
            var panel = Image(rt, "panel", canvas, Vector2.Zero, new Vector2(400, 400));
            panel.Color = new Color(1, 0, 0, 0.8f);
            // A group also applies to graphics on its own object, so the panel is drawn at 0.8 *
            // 0.5 = 0.4.
            panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
            var inner = Rect(rt, "inner", panel, Vector2.Zero, new Vector2(200, 200));
            inner.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
            inner.GameObject.AddComponent(new Text { Value = "42", FontSize = 40 });
            var loose = Image(rt, "loose", inner, Vector2.Zero, new Vector2(50, 50));
            // Ignoring the parent groups cuts the chain here: the alpha is 0.9 alone, not 0.9 *
            // 0.5 * 0.5.
            loose.GameObject.AddComponent(new CanvasGroup { Alpha = 0.9f, IgnoreParentGroups = true });
            Image(rt, "hidden", panel, Vector2.Zero, new Vector2(50, 50)).GameObject.SetActive(false);
            Image(rt, "off", panel, Vector2.Zero, new Vector2(50, 50)).Enabled = false;
            Image(rt, "last", canvas, new Vector2(300, 0), new Vector2(50, 50));
        });
        host.Frame();

        var commands = Draw(canvas!).Commands;

        // The order is panel, text, loose, last. The inactive and the disabled image add no
        // command at all.
        Assert.Equal([DrawKind.Sprite, DrawKind.Text, DrawKind.Sprite, DrawKind.Sprite], commands.Select(c => c.Kind));
        Assert.Equal(0.4f, commands[0].Color.A, 5);
        // Fading changes only alpha; the colour channels are not scaled by it.
        Assert.Equal(1f, commands[0].Color.R);
        Assert.Equal(0.25f, commands[1].Color.A, 5);
        Assert.Equal("42", commands[1].Text);
        // Text commands carry font size and box in world units, 40 pixels becoming 0.4, whereas
        // image commands keep pixels and leave the scale to their matrix.
        Assert.Equal(0.4f, commands[1].FontSize, 5);
        Assert.Equal(2f, commands[1].Size.X, 5);
        Assert.Equal(2f, commands[1].Size.Y, 5);
        Assert.Equal(0.9f, commands[2].Color.A, 5);
        // Only the image named "last" sits at x = 3, which identifies the fourth command.
        Assert.Equal(3f, commands[3].World.Translation.X, 5);
    }

    [Fact]
    public void A_faded_out_group_draws_nothing_but_still_blocks_unless_told_not_to()
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        CanvasGroup? group = null;
        host.Build(rt =>
        {
            canvas = Canvas(rt);
            var image = Image(rt, "image", canvas, Vector2.Zero, new Vector2(200, 200));
            group = image.GameObject.AddComponent(new CanvasGroup { Alpha = 0f });
        });
        host.Frame();

        Assert.Empty(Draw(canvas!).Commands);
        // Alpha affects drawing only, so an invisible group still takes the press until
        // BlocksRaycasts is switched off.
        host.Press(Vector3.Zero);
        Assert.True(host.Runtime.Pointer.PressTakenByUi);
        // Ends the first press, so the next Press is a new one that gets its own hit test.
        host.Release();

        group!.BlocksRaycasts = false;
        host.Press(Vector3.Zero);
        Assert.False(host.Runtime.Pointer.PressTakenByUi);
    }

    [Fact]
    public void Images_draw_their_rectangle_fill_and_aspect()
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        Image? image = null;
        var sprite = Sprite.Solid("bar", 2f, 1f);
        host.Build(rt =>
        {
            canvas = Canvas(rt);
            image = Image(rt, "bar", canvas, new Vector2(100, 0), new Vector2(400, 400));
            // With the pivot on the left edge the image spans 100 to 500 pixels. The command is
            // placed at the centre, hence x = 3 below and not 1.
            image.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
            image.Sprite = sprite;
            image.FillMethod = FillMethod.Horizontal;
            // Deliberately out of range: the command must carry it clamped to 1.
            image.FillAmount = 1.7f;
        });
        host.Frame();

        var command = Draw(canvas!).Commands[0];
        Assert.Same(sprite, command.Sprite);
        Assert.Equal(new Vector2(400, 400), command.Size);
        Assert.Equal(0.01f, command.World.M11, 6);
        Assert.Equal(3f, command.World.Translation.X, 5);
        Assert.Equal((FillMethod.Horizontal, 1f), (command.Fill, command.FillAmount));

        image!.PreserveAspect = true;
        // The sprite is twice as wide as high, so the 400 by 400 box keeps its width and the drawn
        // height drops to 200.
        Assert.Equal(new Vector2(400, 200), Draw(canvas!).Commands[0].Size);

        image.SetNativeSize();
        // The sprite's 2 by 1 units become 200 by 100 pixels.
        Assert.Equal(new Vector2(200, 100), image.GetComponent<RectTransform>()!.Size);
    }

    /// <summary>
    /// The tolerance is a hundredth of a canvas pixel at 100 pixels a unit, enough to absorb float
    /// rounding but not a misplaced rectangle.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
