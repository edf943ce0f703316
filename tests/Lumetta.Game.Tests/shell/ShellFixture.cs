using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.Tests.shell;

/// <summary>Small builders for the shell's fixtures: a camera, a canvas (0.01 units per canvas pixel) and buttons.</summary>
static class ShellFixture
{
    public static Canvas Canvas(Runtime rt, string name = "Canvas")
    {
        if (rt.Rendering.MainCamera is null) rt.CreateObject("Main Camera").AddComponent<Camera>();
        return rt.CreateObject(name).AddComponent(new Canvas());
    }

    /// <summary>A button with an image at <paramref name="x"/>, <paramref name="y"/> canvas pixels, calling <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static GameObject Button(Runtime rt, string name, Component parent, float x, float y, GameObject target, string method)
    {
        var rect = rt.CreateObject(name, parent.Transform).AddComponent(new RectTransform { SizeDelta = new Vector2(200, 200) });
        rect.AnchoredPosition = new Vector2(x, y);
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().OnClick.Wire(target, method);
        return rect.GameObject;
    }

    /// <summary>The world point of a canvas-pixel position on a canvas at the origin.</summary>
    public static Vector3 World(float x, float y) => new(x * 0.01f, y * 0.01f, 0f);

    /// <summary>A one-second silent clip, long enough to tell playing from stopped.</summary>
    public static AudioClip Clip(string name, float seconds = 1f) => new(name, new short[(int)(seconds * 8000)], 8000);

    public static AudioSource Source(Runtime rt, string name, Transform? parent = null)
    {
        var source = rt.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = Clip(name);
        return source;
    }

    public static Sprite Sprite(string name) => Lumetta.Engine.Rendering.Sprite.Solid(name, 1f, 1f);
}
