/*
 * Checks that a Slider clamps its value to its range and passes the resulting share on to its fill
 * and handle, and that pointer input changes it only while it is interactable. Fixture builds the
 * slider in a headless host and returns the parts; each test owns that host and disposes it.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 400 x 40 slider at the origin with a stretching fill rectangle and a handle.</summary>
    static (HeadlessHost Host, Slider Slider, RectTransform Fill, RectTransform Handle) Fixture()
    {
        var host = new HeadlessHost();
        Slider? slider = null;
        RectTransform? fill = null, handle = null;
        host.Build(rt =>
        {
            var bar = Image(rt, "statusSlider", Canvas(rt), Vector2.Zero, new Vector2(400, 40));
            fill = rt.CreateObject("fill", bar.Transform).AddComponent<RectTransform>();
            fill.StretchToParent();
            fill.GameObject.AddComponent<Image>();
            // Anchored to the full height of the left edge with a fixed width of 20 pixels; the
            // slider then moves it along x.
            handle = rt.CreateObject("handle", bar.Transform).AddComponent(new RectTransform
            {
                AnchorMin = new(0, 0), AnchorMax = new(0, 1), SizeDelta = new(20, 0), AnchoredPosition = Vector2.Zero,
            });
            // Not interactable to begin with, so a test that needs pointer input has to switch it
            // on.
            slider = bar.GameObject.AddComponent(new Slider { FillRect = fill, HandleRect = handle, Interactable = false });
        });
        host.Frame();
        return (host, slider!, fill!, handle!);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void The_value_is_clamped_and_the_fill_and_handle_follow_it(float set, float expected)
    {
        var (host, slider, fill, handle) = Fixture();
        using var _ = host;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // The fill grows from a fixed left edge while the handle's centre marks its end: 0.25
        // gives a width of 100 pixels and a centre at x -1.
        Assert.Equal(400f * expected, fill.Size.X, 3);
        Assert.Equal(-2f, fill.WorldRect.X, 4);
        Assert.Equal(-2f + 4f * expected, handle.WorldRect.Center.X, 4);
    }

    [Fact]
    public void A_fill_image_with_a_fill_method_gets_the_share_as_its_fill_amount()
    {
        var (host, slider, fill, _) = Fixture();
        using var __ = host;
        var image = fill.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        slider.FillRect = fill;

        slider.MinValue = 10;
        slider.MaxValue = 20;
        // The share is (12.5 - 10) / (20 - 10) = 0.25.
        slider.Value = 12.5f;

        Assert.Equal(0.25f, image.FillAmount, 5);
        Assert.Equal(0.25f, slider.NormalizedValue, 5);
        // Zero lies below the minimum of 10, so the value is raised to 10, whose share is 0.
        slider.Value = 0;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Only_an_interactable_slider_follows_the_finger()
    {
        var (host, slider, _, _) = Fixture();
        using var _ = host;
        slider.Value = 0.5f;

        host.Drag(World(-200, 0), World(100, 0));
        Assert.Equal(0.5f, slider.Value);

        slider.Interactable = true;
        // The press alone already sets the value: x -100 is 100 pixels from the left edge of 400,
        // hence 0.25. Moving to x 100 gives 300 / 400 = 0.75, which outlasts the release.
        host.Press(World(-100, 0));
        Assert.Equal(0.25f, slider.Value, 4);
        host.MoveTo(World(100, 0));
        host.Release();
        Assert.Equal(0.75f, slider.Value, 4);
    }
}
