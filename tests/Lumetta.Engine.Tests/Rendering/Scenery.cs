/*
 * Builds the drawing fixtures that the rendering tests share. Each Add method creates an object in
 * the given runtime, places it and attaches its component, which it returns so the caller can go
 * on to set colour, order or flips. Sprites and masks lie at z 0, the camera at z -10.
 */
using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

/// <summary>Small builders for drawing fixtures: sprites and masks placed in the world.</summary>
static class Scenery
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);

    public static SpriteRenderer AddSprite(Runtime rt, string name, Sprite sprite, float x = 0, float y = 0,
        SpriteMaskInteraction mask = SpriteMaskInteraction.None, Transform? parent = null)
    {
        var o = rt.CreateObject(name, parent);
        o.Transform.Position = new Vector3(x, y, 0);
        return o.AddComponent(new SpriteRenderer { Sprite = sprite, MaskInteraction = mask });
    }

    public static SpriteMask AddMask(Runtime rt, string name, Sprite sprite, float x = 0, float y = 0, float zDegrees = 0)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = new Vector3(x, y, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, zDegrees);
        return o.AddComponent(new SpriteMask { Sprite = sprite });
    }

    public static Camera AddCamera(Runtime rt, float x = 0, float y = 0)
    {
        var o = rt.CreateObject("camera");
        o.Transform.Position = new Vector3(x, y, -10);
        return o.AddComponent<Camera>();
    }

    /// <summary>A white sprite whose left half is opaque and right half clear.</summary>
    public static Sprite LeftHalf(string name, float width, float height) =>
        new(name, width, height, (w, h) =>
        {
            var pixels = new byte[PixelImage.ByteCount(w, h)];
            // The array starts all zero, so only the filled pixels become opaque white. Integer
            // halving leaves the middle column clear at an odd width: w = 5 fills columns 0 and 1.
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w / 2; x++)
                    pixels.AsSpan((y * w + x) * 4, 4).Fill(255);
            return new PixelImage(w, h, pixels);
        });
}
