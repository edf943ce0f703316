/*
 * Tests how gamepad input becomes focus moves, clicks, back presses and pointer movement. Grid
 * builds four buttons and journals their clicks; Pad sets the backend's pad state and runs frames,
 * and Tap is a press followed by a release. Most checks then read KeyPlay for the focus and the
 * input last used, or Pointer for what the game would see. The pad state stays set between frames,
 * so a button counts as held until a later call replaces it.
 */
using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Input;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.Input;

/// <summary>The gamepad through the input layer, as the headless backend feeds it: the mapping table played on a grid of buttons and on a stage.</summary>
public sealed class PadPlayTests
{
    /// <summary>A 2 x 2 grid of buttons (a b / c d), "b" the main one; clicks are journaled.</summary>
    static (HeadlessHost Host, List<string> Clicks) Grid()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Build(rt =>
        {
            var canvas = Canvas(rt);
            foreach (var (name, x, y) in new[] { ("a", -200f, 200f), ("b", 200f, 200f), ("c", -200f, -200f), ("d", 200f, -200f) })
            {
                var button = Button(rt, name, canvas, new Vector2(x, y), new Vector2(150, 150));
                button.IsMain = name == "b";
                button.OnClick.AddListener(() => clicks.Add(name));
            }
        });
        // One frame before the test starts, so the focus has already landed on b, the main button.
        host.Frame();
        return (host, clicks);
    }

    static void Pad(HeadlessHost host, PadButtons down, Vector2 stick = default, int frames = 1)
    {
        // Only the pad is replaced; the rest of the backend's input stays as it was. Leaving out
        // the stick centres it.
        host.Backend.Input = host.Backend.Input with { Pad = new PadState(down, stick) };
        host.Frame(frames);
    }

    static void Tap(HeadlessHost host, PadButtons button)
    {
        Pad(host, button);
        // The release matters: without it a second tap of the same button would look like one long
        // hold.
        Pad(host, PadButtons.None);
    }

    static string? Focused(HeadlessHost host) => host.Runtime.KeyPlay.Focused?.GameObject.Name;

    /// <summary>
    /// From b, at the top right, nothing lies further up or right, so the focus stays. Y goes on to
    /// the next button in order, c, which no single d-pad direction reaches from b.
    /// </summary>
    [Theory]
    [InlineData(PadButtons.DpadLeft, "a")]
    [InlineData(PadButtons.DpadDown, "d")]
    [InlineData(PadButtons.DpadUp, "b")]
    [InlineData(PadButtons.DpadRight, "b")]
    [InlineData(PadButtons.Y, "c")]
    public void The_d_pad_and_Y_move_the_focus_from_the_main_button(PadButtons button, string focused)
    {
        var (host, _) = Grid();
        using var _h = host;
        Assert.Equal("b", Focused(host));
        Tap(host, button);
        Assert.Equal(focused, Focused(host));
    }

    [Fact]
    public void A_presses_the_focused_button_and_B_is_back()
    {
        var (host, clicks) = Grid();
        using var _h = host;
        Tap(host, PadButtons.DpadDown);
        Tap(host, PadButtons.A);
        Assert.Equal(["d"], clicks);
        // B stays down over two calls, and back must be reported in the first frame only.
        Pad(host, PadButtons.B);
        Assert.True(host.Runtime.Pointer.BackPressed);
        Pad(host, PadButtons.B);
        Assert.False(host.Runtime.Pointer.BackPressed); // held, it went back once
    }

    [Fact]
    public void The_stick_steps_the_focus_once_when_it_leans_and_again_after_a_while_held()
    {
        var (host, _) = Grid();
        using var _h = host;
        Pad(host, PadButtons.None, new Vector2(-0.9f, 0.1f));
        Assert.Equal("a", Focused(host));
        // A lean of 0.3 is too small to count, even over 30 frames, and it lets the stick come
        // back from its first lean before the next one.
        Pad(host, PadButtons.None, new Vector2(0f, -0.3f), frames: 30); // inside the step: no move
        Assert.Equal("a", Focused(host));
        Pad(host, PadButtons.None, new Vector2(0f, -0.9f));
        Assert.Equal("c", Focused(host));
        // From c the step right ends on d, at the edge of the grid, so repeats within the 30
        // frames have nowhere to go and the result does not depend on their timing.
        Pad(host, PadButtons.None, new Vector2(0.9f, 0f), frames: 30); // right, then held past the repeat: nothing further right
        Assert.Equal("d", Focused(host));
    }

    [Fact]
    public void The_mouse_takes_the_pointer_back_until_the_next_button_and_the_input_in_use_is_told()
    {
        var (host, clicks) = Grid();
        using var _h = host;
        var keys = host.Runtime.KeyPlay;
        Assert.Equal(InputKind.Mouse, keys.LastInput);
        // A pointer tap on c, clicked by its position and not through the focus, which also turns
        // key play inactive.
        host.Tap(World(-200, -200));
        Assert.Equal(["c"], clicks);
        Assert.False(keys.Active);
        Assert.Equal(InputKind.Mouse, keys.LastInput);
        Tap(host, PadButtons.A);
        Assert.True(keys.Active);
        Assert.Equal(InputKind.Pad, keys.LastInput);
        host.Backend.Input = host.Backend.Input with { KeysPressed = [Keys.Tab] };
        host.Frame();
        Assert.Equal(InputKind.Keys, keys.LastInput);
        host.Tap(World(-200, -200));
        Assert.Equal(InputKind.Mouse, keys.LastInput);
    }

    [Fact]
    public void On_a_stage_the_stick_moves_the_hand_at_its_speed_and_A_is_the_finger()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            Canvas(rt);
            // With this component in the scene and no buttons to focus, the stick moves a free
            // cursor instead of stepping a focus.
            rt.CreateObject("stage").AddComponent<PointerPlay>();
        });
        host.Frame();
        var keys = host.Runtime.KeyPlay;
        keys.CursorSpeed = 0.5f;
        var start = keys.Cursor;
        Pad(host, PadButtons.None, new Vector2(1f, 0f), frames: 30);
        Assert.True(keys.CursorMode);
        // Half a view height a second for half a second: a quarter of the 960-pixel view.
        Assert.Equal(start.X + 240f, keys.Cursor.X, 1f);
        Assert.Equal(start.Y, keys.Cursor.Y, 0.01f);
        // The stick is centred again, so the cursor rests while A goes through the stages of a
        // finger: pressed in the first frame, held while down, released when let go.
        Pad(host, PadButtons.A);
        Assert.True(host.Runtime.Pointer.Pressed);
        Assert.Equal(keys.Cursor, host.Runtime.Pointer.ScreenPosition);
        Pad(host, PadButtons.A, frames: 3);
        Assert.True(host.Runtime.Pointer.Held);
        Pad(host, PadButtons.None);
        Assert.True(host.Runtime.Pointer.Released);
    }
}
