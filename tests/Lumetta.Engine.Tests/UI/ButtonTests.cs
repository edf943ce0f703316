/*
 * Drives buttons through a headless host and checks which events they raise, in what order, and
 * what ends up selected, logged or drawn. Many tests start from Fixture, whose three listeners
 * append to one journal, so the journal's order is the order of the events. A test then moves a
 * simulated pointer with Press, MoveTo, Release or Tap, giving positions in canvas pixels through
 * World, and compares the journal with what it expects. Tests of selection, wired handlers and
 * copying build their own scene instead.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>A canvas with button "ok" (world centre 2, 3; 2 x 1 units) and an image "panel" elsewhere.</summary>
    static (HeadlessHost Host, Button Ok, List<string> Journal) Fixture()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        // Assigned inside the Build callback, so the null-forgiving return at the end holds only
        // because that callback has run by then.
        Button? ok = null;
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            // Created before the button, so it is drawn first. The held-button test relies on this
            // when it reads the button as draw command 1.
            Image(rt, "panel", canvas, new Vector2(-300, -300), new Vector2(200, 200));
            ok = Button(rt, "ok", canvas, new Vector2(200, 300), new Vector2(200, 100));
            ok.OnClick.AddListener(() => journal.Add("click"));
            ok.PointerDown.AddListener(() => journal.Add("down"));
            ok.PointerUp.AddListener(() => journal.Add("up"));
        });
        host.Frame();
        return (host, ok!, journal);
    }

    [Fact]
    public void A_click_comes_on_release_over_the_button_after_pointer_up()
    {
        var (host, _, journal) = Fixture();
        // Fixture returns a live host, so the calling test owns it and disposes it here at the end
        // of the method. This underscore is a real local, unlike the discard in the deconstruction
        // above.
        using var _ = host;

        host.Press(World(250, 320));
        Assert.Equal(["down"], journal);
        // The button spans 100 to 300 by 250 to 350 canvas pixels, so this move stays on it: a
        // drag within the button must not cost the click.
        host.MoveTo(World(150, 280));
        host.Release();

        Assert.Equal(["down", "up", "click"], journal);
    }

    /// <summary>
    /// Each row lists the pointer changes that arrive between two frames. In the third, the button
    /// is already held, which logs "down"; the change to false adds "up" and "click", and the
    /// change to true adds a second "down" with no release after it, because the pointer stays
    /// held.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false }, false, new[] { "down", "up", "click" })]
    [InlineData(new[] { true, false, true, false }, false, new[] { "down", "up", "click", "down", "up", "click" })]
    [InlineData(new[] { false, true }, true, new[] { "down", "up", "click", "down" })]
    public void A_tap_shorter_than_a_frame_still_presses_then_releases(bool[] changes, bool startDown, string[] expected)
    {
        var (host, _, journal) = Fixture();
        using var _ = host;
        var at = host.WorldToScreen(World(250, 320));
        if (startDown) host.Press(World(250, 320));

        // Every change arrived between two frames; the state at frame time is where the last one left it.
        host.Backend.Input = host.Backend.Input with { PointerDown = changes[^1], PointerPosition = at, PointerChanges = changes };
        host.Frame();
        // Clears the list so the same changes are not delivered again. PointerDown keeps the last
        // change's value, so later frames see a steady pointer.
        host.Backend.Input = host.Backend.Input with { PointerChanges = null };
        // Runs on for longer than there are changes, 5 for a list of four, so the test passes
        // whether they are played out in one frame or one per frame.
        host.Frame(changes.Length + 1);

        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// Pointer-up goes to the button that was pressed, not to whatever lies under the pointer at
    /// release. Only the click depends on where the release happens.
    /// </summary>
    [Theory]
    [InlineData(-300f, -300f)] // over another image
    [InlineData(0f, 0f)] // over nothing
    public void Releasing_away_from_the_button_gives_pointer_up_but_no_click(float x, float y)
    {
        var (host, _, journal) = Fixture();
        using var _ = host;

        host.Press(World(200, 300));
        host.MoveTo(World(x, y));
        host.Release();

        Assert.Equal(["down", "up"], journal);
    }

    [Fact]
    public void A_press_that_starts_elsewhere_does_not_click_when_released_over_the_button()
    {
        var (host, _, journal) = Fixture();
        using var _ = host;

        // The panel covers -400 to -200 on both axes, so the press belongs to it. The button then
        // gets no "up" either, since it never had a "down".
        host.Press(World(-300, -300));
        host.MoveTo(World(200, 300));
        host.Release();

        Assert.Empty(journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing_but_still_takes_the_press()
    {
        var (host, ok, journal) = Fixture();
        using var _ = host;
        ok.Interactable = false;

        host.Press(World(200, 300));
        // Checked while the pointer is still held. A disabled button must still stop the press
        // from reaching what lies behind the interface.
        Assert.True(host.Runtime.Pointer.PressTakenByUi);
        host.Release();

        Assert.Empty(journal);
        Assert.Null(host.Runtime.Ui.Selected);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_stops_clicks_below_it()
    {
        var (host, ok, journal) = Fixture();
        using var _ = host;
        var group = host.Runtime.CreateObject("group", ok.Transform.Parent);
        group.AddComponent(new CanvasGroup { Interactable = false });
        // The button moves below the group but must still be hit at (200, 300). The second tap
        // proves that it is, so the first tap's empty journal comes from the group and not from a
        // miss.
        ok.Transform.SetParent(group.Transform);

        host.Tap(World(200, 300));
        Assert.Empty(journal);

        group.GetComponent<CanvasGroup>()!.Interactable = true;
        host.Tap(World(200, 300));
        Assert.Equal(["down", "up", "click"], journal);
    }

    [Fact]
    public void The_selected_control_is_the_button_just_pressed_and_stays_until_another_is()
    {
        using var host = new HeadlessHost();
        Button? a = null, b = null;
        GameObject? seenInHandler = null;
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            a = Button(rt, "3", canvas, new Vector2(-200, 0), new Vector2(100, 100));
            b = Button(rt, "7", canvas, new Vector2(200, 0), new Vector2(100, 100));
            b.OnClick.AddListener(() => seenInHandler = rt.Ui.Selected);
        });
        host.Frame();

        host.Press(World(-200, 0));
        // Read before the release: selection follows the press and does not wait for the click.
        Assert.Same(a!.GameObject, host.Runtime.Ui.Selected);
        host.Release();
        // Nothing lies at (0, 600), and a tap on empty canvas must leave the selection alone.
        host.Tap(World(0, 600));
        Assert.Same(a.GameObject, host.Runtime.Ui.Selected);

        host.Tap(World(200, 0));
        Assert.Same(b!.GameObject, host.Runtime.Ui.Selected);
        // The listener captured the selection while the click was being raised, so handlers can
        // rely on Selected already naming their own button.
        Assert.Same(b.GameObject, seenInHandler);
    }

    [Fact]
    public void A_press_on_a_label_presses_the_button_it_sits_on()
    {
        var (host, ok, journal) = Fixture();
        using var _ = host;
        // The label is a child that covers the whole button and catches the pointer itself, so it
        // is the topmost hit. The events reach the button only if the press is passed up from the
        // label to its parent.
        var label = Rect(host.Runtime, "label", ok, Vector2.Zero, new Vector2(200, 100));
        label.GameObject.AddComponent(new Text { Value = "OK", RaycastTarget = true });

        host.Tap(World(200, 300));

        Assert.Equal(["down", "up", "click"], journal);
    }

    [Fact]
    public void Wired_handlers_call_a_method_by_name_with_its_argument()
    {
        using var host = new HeadlessHost();
        Receiver? receiver = null;
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            receiver = rt.CreateObject("controller").AddComponent<Receiver>();
            var button = Button(rt, "ok", canvas, Vector2.Zero, new Vector2(100, 100));
            // The argument is wired as a string and shows up in the recorded "Pick 4". Ping is
            // wired second but recorded first, because pointer-down precedes the click.
            button.OnClick.Wire(receiver.GameObject, nameof(Receiver.Pick), "4");
            button.PointerDown.Wire(receiver.GameObject, nameof(Receiver.Ping));
        });
        host.Frame();

        host.Tap(Vector3.Zero);

        Assert.Equal(["Ping", "Pick 4"], receiver!.Calls);
    }

    [Fact]
    public void A_wired_handler_with_no_such_method_writes_an_error_line()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            var target = rt.CreateObject("controller");
            target.AddComponent<Receiver>();
            // The name is a literal because no such method exists for nameof to refer to. The tap
            // must not throw, and one log line has to carry both the target's name and the
            // method's.
            Button(rt, "ok", canvas, Vector2.Zero, new Vector2(100, 100)).OnClick.Wire(target, "Missing");
        });
        host.Frame();

        host.Tap(Vector3.Zero);

        Assert.Contains(host.LogLines, l => l.Contains("controller") && l.Contains("Missing"));
    }

    [Fact]
    public void A_held_button_draws_smaller_about_its_pivot_until_the_finger_leaves_it()
    {
        var (host, ok, _) = Fixture();
        using var _ = host;
        var canvas = host.Runtime.Ui.Canvases[0];
        // Width in world units: the matrix's x scale times the command's size, 2 for the resting
        // button. Reading M11 alone as the scale works because nothing here is rotated.
        float DrawnWidth()
        {
            var command = Draw(canvas).Commands[1];
            return command.World.M11 * command.Size.X;
        }

        var rest = DrawnWidth();
        host.Press(World(200, 300));
        Assert.Equal(rest * ok.PressedScale, DrawnWidth(), 4);
        // The centre stays at x = 2 while the width shrinks, which shows the scaling is about the
        // pivot and does not shift the button.
        Assert.Equal(2f, Draw(canvas).Commands[1].World.Translation.X, 4);
        host.MoveTo(World(-300, -300));
        Assert.Equal(rest, DrawnWidth(), 4);
        host.Release();
        Assert.Equal(rest, DrawnWidth(), 4);
        // The press effect must leave nothing behind in the transform's own scale.
        Assert.Equal(Vector3.One, ok.Transform.LocalScale);
    }

    [Fact]
    public void A_copied_button_calls_handlers_aimed_inside_it_on_the_copy()
    {
        using var host = new HeadlessHost();
        Button? original = null;
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            original = Button(rt, "lock", canvas, new Vector2(-200, 0), new Vector2(100, 100));
            original.GameObject.AddComponent<Receiver>();
            original.OnClick.Wire(original.GameObject, nameof(Receiver.Ping));
        });
        // The handler's target is the copied object itself, so copying has to redirect it to the
        // copy. A target left as it was would record the Ping on the original.
        var copy = host.Runtime.Instantiate(original!.GameObject, original.Transform.Parent);
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200, 0);
        host.Frame();

        // The copy spans 150 to 250 and the original -250 to -150, so this tap can reach only the
        // copy.
        host.Tap(World(200, 0));

        Assert.Equal(["Ping"], copy.GetComponent<Receiver>()!.Calls);
        Assert.Empty(original.GameObject.GetComponent<Receiver>()!.Calls);
    }
}
