using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Engine.Tests.UI;

/// <summary>Small builders for interface fixtures: a camera at the origin and a canvas (0.01 world units per canvas pixel).</summary>
static class UiFixture
{
    public static Canvas Canvas(Runtime rt, string name = "Canvas", int order = 0)
    {
        if (rt.Rendering.MainCamera is null) rt.CreateObject("Main Camera").AddComponent<Camera>();
        return rt.CreateObject(name).AddComponent(new Canvas { SortingOrder = order });
    }

    /// <summary>An object with a rectangle at <paramref name="anchored"/> (canvas pixels) of <paramref name="size"/>.</summary>
    public static RectTransform Rect(Runtime rt, string name, Component parent, Vector2 anchored, Vector2 size)
    {
        var rect = rt.CreateObject(name, parent.Transform).AddComponent(new RectTransform { SizeDelta = size });
        rect.AnchoredPosition = anchored;
        return rect;
    }

    public static Image Image(Runtime rt, string name, Component parent, Vector2 anchored, Vector2 size) =>
        Rect(rt, name, parent, anchored, size).GameObject.AddComponent<Image>();

    public static Button Button(Runtime rt, string name, Component parent, Vector2 anchored, Vector2 size)
    {
        var image = Image(rt, name, parent, anchored, size);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>The world point of a canvas-pixel position on a canvas at the origin.</summary>
    public static Vector3 World(float x, float y) => new(x * 0.01f, y * 0.01f, 0f);

    public static RenderFrame Draw(Canvas canvas)
    {
        var frame = new RenderFrame();
        canvas.Emit(frame);
        return frame;
    }
}

/// <summary>A behaviour that wired handlers call by name.</summary>
sealed class Receiver : Behaviour
{
    public readonly List<string> Calls = new();

    public void Pick(int number) => Calls.Add($"Pick {number}");

    public void Ping() => Calls.Add("Ping");
}
