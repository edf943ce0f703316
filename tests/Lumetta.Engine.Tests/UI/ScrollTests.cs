/*
 * Checks how a ScrollRect, its content and its horizontal Scrollbar keep one another in step, and
 * how drags and clicks share one gesture. Each test builds its own Tray, steers it through the bar
 * or the pointer, then reads the content's left edge in world units. At 0.01 units per pixel the
 * viewport spans x -2 to 2 and the 1200-pixel content can travel 800 pixels, so the left edge runs
 * from -2 at value 0 to -10 at value 1.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>
    /// A 400 x 200 tray at the origin over a 1200-pixel-wide content strip holding buttons every 200 pixels,
    /// and a horizontal scrollbar below it.
    /// </summary>
    sealed class Tray : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public ScrollRect Scroll = null!;
        public Scrollbar Bar = null!;
        public RectTransform Content = null!;
        public readonly List<string> Clicks = new();

        public Tray()
        {
            // The null! fields are filled inside this callback, so it must have run before the
            // constructor returns; tests read them straight away.
            Host.Build(rt =>
            {
                var canvas = Canvas(rt);
                var view = Image(rt, "trayScrollView", canvas, Vector2.Zero, new Vector2(400, 200));
                // Anchors and pivot sit at the left middle, so an anchored x of 0 puts the
                // content's left edge on the viewport's left edge.
                Content = rt.CreateObject("content", view.Transform).AddComponent(new RectTransform
                {
                    AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), SizeDelta = new(1200, 200), AnchoredPosition = Vector2.Zero,
                });
                for (var i = 0; i < 6; i++)
                {
                    // Declared inside the loop so that each listener captures its own string; a
                    // captured i would be shared and every click would record 6.
                    var name = i.ToString();
                    var button = Button(rt, name, Content, Vector2.Zero, new Vector2(150, 150));
                    var rect = button.GetComponent<RectTransform>()!;
                    rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
                    // Counted from the content's left edge: unscrolled, button 0 is centred at
                    // canvas x -200 + 100 = -100 and button 3 at 500.
                    rect.AnchoredPosition = new Vector2(100 + 200 * i, 0);
                    button.OnClick.AddListener(() => Clicks.Add(name));
                }
                var track = Rect(rt, "scrollbar", canvas, new Vector2(0, -150), new Vector2(400, 20));
                var handle = rt.CreateObject("handle", track.Transform).AddComponent(new RectTransform { SizeDelta = Vector2.Zero, AnchoredPosition = Vector2.Zero });
                // A size of 0.25 makes the handle 100 of the track's 400 pixels, leaving 300
                // pixels of travel.
                Bar = track.GameObject.AddComponent(new Scrollbar { HandleRect = handle, Size = 0.25f });
                Scroll = view.GameObject.AddComponent(new ScrollRect { Content = Content, HorizontalScrollbar = Bar, Vertical = false });
            });
            Host.Frame();
        }

        /// <summary>World x of the content's left edge.</summary>
        public float ContentLeft => Content.WorldRect.X;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0f, -2f)] // content's left edge at the viewport's left edge
    [InlineData(0.5f, -6f)]
    [InlineData(1f, -10f)] // content's right edge at the viewport's right edge
    public void The_content_follows_the_scrollbar(float value, float left)
    {
        using var tray = new Tray();

        tray.Bar.Value = value;

        Assert.Equal(left, tray.ContentLeft, 4);
        Assert.Equal(value, tray.Scroll.NormalizedPosition.X, 4);
        // The handle's left edge travels 3 of the track's 4 units: value 0.5 puts it at -2 + 1.5 =
        // -0.5.
        Assert.Equal(-2f + 4f * 0.75f * value, tray.Bar.HandleRect!.WorldRect.X, 4);
    }

    [Fact]
    public void Turning_horizontal_scrolling_off_stops_drags_but_not_the_scrollbar()
    {
        using var tray = new Tray();
        tray.Scroll.Horizontal = false;

        tray.Bar.Value = 1f;
        Assert.Equal(-10f, tray.ContentLeft, 4);

        // Dragging right has room to move the content, which stands at its far end; if drags still
        // worked, the left edge would go to -8.5.
        tray.Host.Drag(World(0, 0), World(150, 0));
        Assert.Equal(-10f, tray.ContentLeft, 4);
    }

    [Fact]
    public void A_disabled_scroll_rect_ignores_its_scrollbar_and_shows_its_content_position_when_enabled_again()
    {
        using var tray = new Tray();
        tray.Scroll.Enabled = false;

        tray.Bar.Value = 1f;
        Assert.Equal(-2f, tray.ContentLeft, 4);

        tray.Scroll.Enabled = true;
        // Enabling writes the content's position back to the bar, so the 1 set in the meantime
        // gives way to 0.
        Assert.Equal(0f, tray.Bar.Value);
        tray.Bar.Value = 0.5f;
        Assert.Equal(-6f, tray.ContentLeft, 4);
    }

    [Fact]
    public void Dragging_the_content_moves_it_and_the_scrollbar_stops_at_the_ends_and_cancels_the_click()
    {
        using var tray = new Tray();
        var moves = 0;
        tray.Scroll.OnValueChanged.AddListener(() => moves++);

        // 200 pixels are 2 of the 8 units of travel, hence -4 and 0.25. The press starts on button
        // 0, so an empty click list shows that scrolling cancelled the click.
        tray.Host.Drag(World(-100, 0), World(-300, 0));

        Assert.Equal(-4f, tray.ContentLeft, 3);
        Assert.Equal(0.25f, tray.Bar.Value, 3);
        Assert.Empty(tray.Clicks);
        Assert.True(moves > 0);

        // Asks for 1000 pixels when only 600 are left, so content and bar stop at the end.
        tray.Host.Drag(World(0, 0), World(-1000, 0), frames: 5);
        Assert.Equal(1f, tray.Bar.Value, 4);
        Assert.Equal(-10f, tray.ContentLeft, 4);
    }

    [Fact]
    public void A_drag_from_a_button_that_keeps_its_gesture_leaves_the_content_where_it_is()
    {
        using var tray = new Tray();
        var button = tray.Host.Get("0").GetComponent<Button>()!;
        button.KeepsGesture = true;
        var ups = 0;
        button.PointerUp.AddListener(() => ups++);

        // Starts on button 0 and lets go far outside it: the button still gets its pointer-up, but
        // no click.
        tray.Host.Drag(World(-100, 0), World(-300, 300));

        Assert.Equal(-2f, tray.ContentLeft, 4);
        Assert.Equal(0f, tray.Bar.Value, 4);
        Assert.Equal(1, ups);
        Assert.Empty(tray.Clicks);
    }

    [Fact]
    public void A_short_wiggle_under_the_drag_threshold_still_clicks()
    {
        using var tray = new Tray();

        tray.Host.Press(World(-100, 0));
        tray.Host.MoveTo(World(-95, 0));
        tray.Host.Release();

        Assert.Equal(["0"], tray.Clicks);
        Assert.Equal(-2f, tray.ContentLeft, 4);
    }

    [Fact]
    public void Content_scrolled_out_of_the_viewport_takes_no_press()
    {
        using var tray = new Tray();

        // Button "2" sits at canvas x 300, outside the 400-pixel-wide viewport until scrolled in.
        tray.Host.Tap(World(300, 0));
        Assert.Empty(tray.Clicks);
        Assert.False(tray.Host.Runtime.Pointer.PressTakenByUi);

        // Half the travel moves the content 400 pixels left, which brings button 3 from canvas x
        // 500 to 100, under the next tap.
        tray.Bar.Value = 0.5f;
        tray.Host.Tap(World(100, 0));
        Assert.Equal(["3"], tray.Clicks);
    }
}
