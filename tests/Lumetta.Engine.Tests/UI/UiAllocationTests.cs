/*
 * Guards the per-frame interface work against heap allocations: a scrolling panel full of labelled
 * buttons is built, a press is held on it, and pointer routing and drawing are repeated into one
 * reused RenderFrame.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using static Lumetta.Engine.Tests.UI.UiFixture;

namespace Lumetta.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Drawing_and_routing_a_held_press_allocate_nothing_in_steady_state()
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        host.Build(rt =>
        {
            canvas = Canvas(rt);
            var panel = Image(rt, "panel", canvas, Vector2.Zero, new Vector2(800, 800));
            panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
            var content = Rect(rt, "content", panel, Vector2.Zero, new Vector2(1600, 400));
            panel.GameObject.AddComponent(new ScrollRect { Content = content, Vertical = false });
            for (var i = 0; i < 50; i++)
            {
                var button = Button(rt, $"b{i}", content, new Vector2(-700 + 30 * i, 0), new Vector2(25, 100));
                button.GameObject.AddComponent(new Text { Value = "label" });
            }
        });
        host.Frame();
        // Lands on button 20, centred at -700 + 30 * 20 = -100, and is not released, so every
        // later RoutePointer call handles a held press.
        host.Press(World(-100, 0));
        host.MoveTo(World(-80, 0));
        var ui = host.Runtime.Ui;
        var frame = new RenderFrame();
        // Warm-up rounds let buffers grow and first-use work finish before anything is measured.
        for (var i = 0; i < 5; i++)
        {
            frame.Clear();
            ui.RoutePointer();
            canvas!.Emit(frame);
        }

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                frame.Clear();
                ui.RoutePointer();
                canvas!.Emit(frame);
            }
        }));
        // Each round clears the frame first, so this counts one round: the panel, 50 button images
        // and 50 labels. It also proves that the measured loop really drew something.
        Assert.Equal(101, frame.Commands.Count);
    }
}
