using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Tests.Scenes.Stage;

/// <summary>What a colour name on a swatch must be: on one line, inside its plate, the plate inside the button's well.</summary>
static class SwatchPlates
{
    /// <summary>The button's well, inside its maroon border: 136 of its 200 pixels, from 66 below its middle.</summary>
    const float WellHalf = 68f / 200f, WellBottom = 66f / 200f;

    /// <summary>The name a swatch wears, after checking where it sits and that it fits.</summary>
    public static string NameOn(GameObject button)
    {
        var plate = button.Transform.GetChild(2).GameObject;
        var text = plate.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        var box = button.GetComponent<RectTransform>()!.WorldRect;
        var on = plate.GetComponent<RectTransform>()!.WorldRect;
        var middle = box.Center;
        Assert.True(on.X >= middle.X - box.Width * WellHalf - 1e-3f && on.X + on.Width <= middle.X + box.Width * WellHalf + 1e-3f,
            $"{text.Value}: the plate runs across the button's border sideways");
        Assert.True(on.Y >= middle.Y - box.Height * WellBottom - 1e-3f, $"{text.Value}: the plate runs across the button's bottom border");
        AssertFits(text);
        return text.Value;
    }

    /// <summary>The text is one line inside its own box at its font size.</summary>
    public static void AssertFits(Text text)
    {
        var width = text.GetComponent<RectTransform>()!.LocalRect.Width;
        Assert.True(LabelFit.Width(text.Value, text.FontSize) <= width, $"\"{text.Value}\" at {text.FontSize} is wider than its {width}");
        Assert.True(text.FontSize >= 16f, $"\"{text.Value}\" is set too small to read ({text.FontSize})");
    }
}
