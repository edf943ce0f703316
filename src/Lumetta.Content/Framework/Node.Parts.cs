using System.Numerics;
using Lumetta.Game.shell.text;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Framework;

/// <summary>Colliders, sounds and interface pieces for nodes.</summary>
public sealed partial class Node
{
    /// <summary>
    /// A box collider of the given size in world units (a trigger unless said otherwise), its centre
    /// <paramref name="offset"/> from the node's; one made not <paramref name="enabled"/> waits for the
    /// stage that switches it on.
    /// </summary>
    public Node Box(float width, float height, bool trigger = true, bool enabled = true, Vector2 offset = default)
    {
        var box = GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = trigger;
        box.Enabled = enabled;
        box.Offset = offset;
        return this;
    }

    /// <summary>A circle collider (a trigger unless said otherwise), its centre <paramref name="offset"/> from the node's; one made not <paramref name="enabled"/> waits for its stage.</summary>
    public Node Circle(float radius, bool trigger = true, bool enabled = true, Vector2 offset = default)
    {
        var circle = GameObject.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        circle.Enabled = enabled;
        circle.Offset = offset;
        return this;
    }

    /// <summary>A polygon collider tracing the sprite's opaque pixels.</summary>
    public Node Outline()
    {
        GameObject.AddComponent<PolygonCollider2D>();
        return this;
    }

    /// <summary>A sprite mask shaped like the named art; one made not <paramref name="enabled"/> cuts nothing until switched on.</summary>
    public Node Mask(string art, bool enabled = true)
    {
        var mask = GameObject.AddComponent<SpriteMask>();
        mask.Sprite = Kit.ArtSprite(art);
        mask.Enabled = enabled;
        return this;
    }

    /// <summary>An audio source holding a sound of the bank.</summary>
    public Node Sound(string sound, bool loop = false, bool playOnAwake = false, float volume = 1f)
    {
        var source = GameObject.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = Kit.Sound(sound);
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        source.Volume = volume;
        return this;
    }

    /// <summary>Makes this node a canvas (the camera must exist first).</summary>
    public Node Canvas(int order = 0)
    {
        GameObject.AddComponent(new Canvas { SortingOrder = order });
        return this;
    }

    /// <summary>A child rectangle at <paramref name="x"/>, <paramref name="y"/> canvas pixels from the parent's centre.</summary>
    public Node Rect(string name, float x, float y, float width, float height)
    {
        var child = Kit.Node(name, this);
        var rect = child.GameObject.AddComponent(new RectTransform { SizeDelta = new Vector2(width, height) });
        rect.AnchoredPosition = new Vector2(x, y);
        return child;
    }

    /// <summary>
    /// Draws the named art in this rectangle (or a plain panel in <paramref name="color"/> without art);
    /// one that does not <paramref name="catchesPointer"/> lets presses through to what lies under it.
    /// </summary>
    public Node Image(string? art, Color? color = null, bool preserveAspect = true, bool catchesPointer = true)
    {
        var image = GameObject.AddComponent<Image>();
        if (art is not null) image.Sprite = Kit.ArtSprite(art);
        if (color is { } c) image.Color = c;
        image.PreserveAspect = preserveAspect && art is not null;
        image.RaycastTarget = catchesPointer;
        return this;
    }

    /// <summary>Draws a picture made for this scene in this rectangle, kept to its proportions.</summary>
    public Node Picture(Sprite picture, bool catchesPointer = true)
    {
        var image = GameObject.AddComponent<Image>();
        image.Sprite = picture;
        image.PreserveAspect = true;
        image.RaycastTarget = catchesPointer;
        return this;
    }

    public Node Label(string value, float fontSize = 48f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        LabelText(value, fontSize, color, align);
        return this;
    }

    /// <summary>A label whose text the game writes later (a counter, a name), handed back to be wired.</summary>
    public Text LabelText(string value, float fontSize = 48f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var text = GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        if (color is { } c) text.Color = c;
        return text;
    }

    /// <summary>A label showing the line of the string tables under <paramref name="key"/>, in the player's language.</summary>
    public Node Line(string key, float fontSize = 48f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        LineText(key, fontSize, color, align);
        return this;
    }

    /// <summary>A label showing the line under <paramref name="key"/>, handed back to be wired.</summary>
    public Text LineText(string key, float fontSize = 48f, Color? color = null, TextAlign align = TextAlign.Center) =>
        LabelText("", fontSize, color, align).Say(key);

    /// <summary>Makes the button the one the keys' focus starts on when its screen or panel shows.</summary>
    public Node Main()
    {
        GameObject.GetComponent<Button>()!.IsMain = true;
        return this;
    }

    /// <summary>Makes this rectangle a button whose click calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public Node Button(GameObject target, string method, object? argument = null)
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.OnClick.Wire(target, method, argument);
        return this;
    }
}
