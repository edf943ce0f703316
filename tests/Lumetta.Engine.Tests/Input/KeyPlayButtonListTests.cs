/*
 * Tests the button list that key and pad focus works from. The first test changes a hierarchy step
 * by step and compares the list with a full search of the world after each change; the second
 * checks that running frames with a focused button allocates nothing, even with many unrelated
 * objects around. Names reduces both results to object names, so order and repeats are what is
 * compared.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.Input;

/// <summary>
/// The keys find their buttons in the interface's own list, not by searching the world each frame: that list
/// must hold what a search would find, in the same order, however the hierarchy changes.
/// </summary>
public sealed class KeyPlayButtonListTests
{
    static string[] Names(IEnumerable<Button> buttons) => buttons.Select(b => b.GameObject.Name).ToArray();

    [Fact]
    public void The_button_list_keeps_the_order_of_a_search_through_moves_copies_and_destroys()
    {
        using var host = new HeadlessHost();
        Canvas? left = null, right = null;
        host.Build(rt =>
        {
            left = Canvas(rt, "left");
            right = Canvas(rt, "right");
            var panel = Rect(rt, "panel", left, Vector2.Zero, new Vector2(400, 400));
            Button(rt, "b", right, Vector2.Zero, new Vector2(50, 50));
            Button(rt, "a", panel, Vector2.Zero, new Vector2(50, 50));
            Button(rt, "c", left, Vector2.Zero, new Vector2(50, 50));
        });
        var rt = host.Runtime;
        // Hierarchy order, not order of creation: b was made first but sits under the second
        // canvas, while a comes before c because its panel was added to the left canvas earlier.
        Assert.Equal(["a", "c", "b"], Names(rt.Ui.ButtonsInHierarchyOrder()));

        // Each change below reorders what a search finds, or adds to it, or takes from it.
        var steps = new (string What, Action Change)[]
        {
            ("a button moved to another canvas", () => host.Find("b")!.Transform.SetParent(left!.Transform)),
            ("a sibling moved to the front", () => host.Find("c")!.Transform.SetSiblingIndex(0)),
            ("a canvas moved under another", () => right!.Transform.SetParent(left!.Transform)),
            ("a copy of a branch", () => rt.Instantiate(host.Find("panel")!, right!.Transform)),
            ("a second button on one object", () => host.Find("c")!.AddComponent<Button>()),
            ("a button deactivated", () => host.Find("a")!.SetActive(false)),
            ("a button destroyed now", () => rt.DestroyNow(host.Find("b")!)),
            ("a branch destroyed at the end of the frame", () => rt.Destroy(host.Find("panel")!)),
            ("a canvas created at the root", () => Button(rt, "d", Canvas(rt, "late"), Vector2.Zero, new Vector2(50, 50))),
        };
        // The changes pile up on one hierarchy, so their order matters. After the first, b hangs
        // last under the left canvas and the names still read a, c, b; moving c to the front then
        // makes them c, a, b.
        foreach (var (what, change) in steps)
        {
            change();
            // The frame must run before the comparison, because an object given to Destroy only
            // goes at the end of the frame.
            host.Frame();
            // Inactive buttons are included because the list keeps them as well; without that, the
            // deactivated a would count as a difference.
            var searched = Names(rt.FindAll<Button>(includeInactive: true));
            Assert.True(searched.SequenceEqual(Names(rt.Ui.ButtonsInHierarchyOrder())), $"after {what}: search {string.Join(",", searched)}, list {string.Join(",", Names(rt.Ui.ButtonsInHierarchyOrder()))}");
        }
    }

    [Fact]
    public void A_screen_of_buttons_under_the_focus_ring_steps_without_allocating()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            for (var i = 0; i < 6; i++)
            {
                var button = Button(rt, $"b{i}", canvas, new Vector2(-250 + 100 * i, 0), new Vector2(80, 80));
                button.IsMain = i == 2;
            }
            // Objects beside the interface, which the keys have no reason to visit.
            for (var i = 0; i < 200; i++) rt.CreateObject($"prop{i}");
        });
        // Lets the focus settle on the main button and first-time work finish, so that the
        // measurement sees steady frames only.
        host.Frame(30);
        Assert.Equal("b2", host.Runtime.KeyPlay.Focused?.GameObject.Name);

        Assert.Equal(0, Allocations.Least(() => host.Frame(60)));
        // The focus must still be there, or the measured frames would have skipped the work under
        // test.
        Assert.Equal("b2", host.Runtime.KeyPlay.Focused?.GameObject.Name);
    }
}
