/*
 * Checks which collider receives a pointer press and who gets the drag and release after it.
 * TwoBoxes lays out two overlapping one-unit boxes with logs; tests drive the host's pointer
 * helpers and compare the logged counts. The target is chosen once, at the press, and keeps the
 * pointer until release. One test bypasses the host and feeds the pointer and the routing by hand,
 * to stand in for the user interface.
 */
using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using static Lumetta.Engine.Tests.Physics.PhysicsFixtures;

namespace Lumetta.Engine.Tests.Physics;

public class PointerRoutingTests
{
    /// <summary>Two overlapping boxes, "first" created before "second", each with a sprite renderer unless its layer is null.</summary>
    static (ContactLog First, ContactLog Second) TwoBoxes(HeadlessHost host, string? firstLayer, int firstOrder, string? secondLayer, int secondOrder)
    {
        ContactLog? first = null, second = null;
        host.Build(rt =>
        {
            // The first box covers x -0.5 to 0.5 and the second 0 to 1. A point at 0.25 is
            // therefore under both, a negative x under the first alone, and 0.9 under the second
            // alone.
            first = Make(rt, "first", new Vector2(0f, 0f), firstLayer, firstOrder);
            second = Make(rt, "second", new Vector2(0.5f, 0f), secondLayer, secondOrder);
        });
        host.Frame();
        return (first!, second!);

        static ContactLog Make(Runtime rt, string name, Vector2 at, string? layer, int order)
        {
            var (o, _, log) = Box(rt, name, at, trigger: false);
            // A box without a renderer has no layer or order to sort by, which gives the tests a
            // collider that ranks below drawn ones.
            if (layer is not null)
                o.AddComponent(new SpriteRenderer { Sprite = Sprite.Solid(name, 1f, 1f), SortingLayer = layer, SortingOrder = order });
            return log;
        }
    }

    /// <summary>
    /// The sorting layer decides first, so Background 9 loses to Default 0; then the order within
    /// the layer; then the later created wins. A box with a renderer beats one without, even when
    /// created earlier.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, "Default", 0, "second")]
    [InlineData("Default", 3, "Default", 1, "first")]
    [InlineData("Foreground", 0, "Default", 9, "first")]
    [InlineData("Background", 9, "Default", 0, "second")]
    [InlineData("Default", 0, null, 0, "first")]
    [InlineData(null, 0, null, 0, "second")]
    public void Press_drag_and_release_reach_only_the_topmost_collider(string? firstLayer, int firstOrder, string? secondLayer,
        int secondOrder, string topmost)
    {
        using var host = new HeadlessHost();
        var (first, second) = TwoBoxes(host, firstLayer, firstOrder, secondLayer, secondOrder);
        var (top, below) = topmost == "first" ? (first, second) : (second, first);
        var overlap = new Vector3(0.25f, 0f, 0f);

        Assert.Equal(topmost, host.Runtime.Physics.OverlapPoint(new Vector2(overlap.X, overlap.Y))!.Name);
        host.Press(overlap);
        Assert.Equal((1, 0), (top.Downs, top.Drags));
        // The pointer leaves both boxes, yet drags keep going to the pressed one. MoveTo runs a
        // frame of its own, so with the two that follow there are three drags.
        host.MoveTo(new Vector3(4f, 4f, 0f));
        host.Frame(2);
        Assert.Equal(3, top.Drags);
        host.Release();
        host.Frame(2);

        Assert.Equal((1, 3, 1), (top.Downs, top.Drags, top.Ups));
        Assert.Equal((0, 0, 0), (below.Downs, below.Drags, below.Ups));
    }

    [Fact]
    public void OverlapPointAll_lists_every_collider_under_the_point_topmost_first()
    {
        using var host = new HeadlessHost();
        TwoBoxes(host, "Default", 5, "Default", 1);
        var names = host.Runtime.Physics.OverlapPointAll(new Vector2(0.25f, 0f)).ConvertAll(c => c.Name);
        Assert.Equal(["first", "second"], names);
        Assert.Equal(["second"], host.Runtime.Physics.OverlapPointAll(new Vector2(0.9f, 0f)).ConvertAll(c => c.Name));
    }

    [Fact]
    public void A_disabled_or_inactive_collider_lets_the_press_through_to_the_one_below()
    {
        using var host = new HeadlessHost();
        var (first, second) = TwoBoxes(host, "Default", 0, "Default", 1);
        // The second box is on top by its order of 1, so the first can be reached only if the
        // disabled collider is passed over.
        second.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Tap(new Vector3(0.25f, 0f, 0f));
        Assert.Equal((1, 1), (first.Downs, first.Ups));

        second.GameObject.GetComponent<BoxCollider2D>()!.Enabled = true;
        first.GameObject.SetActive(false);
        host.Tap(new Vector3(-0.25f, 0f, 0f));
        // The first box keeps its count from the earlier tap and gains none while inactive; the
        // second does not cover x = -0.25.
        Assert.Equal((1, 0), (first.Downs, second.Downs));
    }

    [Fact]
    public void A_press_on_empty_ground_starts_no_drag_over_a_collider()
    {
        using var host = new HeadlessHost();
        var (first, _) = TwoBoxes(host, "Default", 0, "Default", 0);
        // The press lands on empty ground and the pointer then slides onto the first box, which
        // gets nothing because no target was chosen at the press.
        host.Drag(new Vector3(-5f, 0f, 0f), new Vector3(-0.2f, 0f, 0f), frames: 4);
        Assert.Equal((0, 0, 0), (first.Downs, first.Drags, first.Ups));
    }

    [Fact]
    public void The_release_arrives_even_after_the_pressed_collider_was_disabled()
    {
        using var host = new HeadlessHost();
        var (first, _) = TwoBoxes(host, "Default", 0, null, 0);
        host.Press(new Vector3(-0.4f, 0f, 0f));
        first.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Frame();
        host.Release();
        // The frame after disabling still delivers a drag, so the pressed collider keeps its whole
        // sequence and sees every down matched by an up.
        Assert.Equal((1, 1, 1), (first.Downs, first.Drags, first.Ups));
    }

    [Fact]
    public void A_press_the_user_interface_took_is_not_delivered()
    {
        using var host = new HeadlessHost();
        var (first, _) = TwoBoxes(host, "Default", 0, null, 0);
        var rt = host.Runtime;

        // The interface's half of the pointer step, done by hand: it marks the press as its own.
        rt.Pointer.BeginFrame(new InputSnapshot(true, new Vector2(-0.4f, 0f), false, true));
        // The mark has to come after BeginFrame has registered the press and before RoutePointer
        // looks for a target.
        rt.Pointer.PressTakenByUi = true;
        rt.Physics.RoutePointer();
        rt.Pointer.BeginFrame(new InputSnapshot(true, new Vector2(-0.4f, 0f), false, true));
        // The pointer is still down over the box, but a held pointer is not a new press, so
        // routing must not pick a target now.
        rt.Physics.RoutePointer();
        rt.Pointer.BeginFrame(new InputSnapshot(false, new Vector2(-0.4f, 0f), false, true));
        rt.Physics.RoutePointer();

        Assert.Equal((0, 0, 0), (first.Downs, first.Drags, first.Ups));
        Assert.Null(rt.Physics.PointerTarget);
    }
}
