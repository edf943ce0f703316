using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// Colour names for a tray of swatches (hair colours, makeup shades): with the colour-names setting
/// on, every swatch wears its name along its bottom edge; otherwise the name floats above the tray
/// over the swatch the pointer rests on or presses.
/// </summary>
public static class SwatchNames
{
    /// <summary>Where the floating name sits: just above the tray.</summary>
    const float TagY = TrayStrip.TrayY + TrayStrip.TrayHeight / 2f + 70f;

    /// <param name="holder">the object the floating name's behaviour lives on</param>
    public static void Build(StageSet set, Node holder, IReadOnlyDictionary<GameObject, string> names)
    {
        if (GameSettings.ColourNames(set.Kit.Runtime.Prefs))
            foreach (var (button, name) in names) NameUnder(set.Kit, button, name);
        var tag = set.Ui.Rect("swatchName", 0f, TagY, 320f, 84f).Image(null, Color.FromHex(Palette.Cream.Hex).WithAlpha(0.94f));
        tag.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var label = tag.Rect("swatchNameText", 0f, 0f, 300f, 70f).Label("", 44f, Color.FromHex(Palette.Plum)).GameObject.GetComponent<Text>()!;
        tag.Inactive();
        holder.With<SwatchName>(s =>
        {
            s.tag = tag;
            s.label = label;
            foreach (var (button, name) in names) s.names[button] = name;
        });
    }

    /// <summary>The colour's name along the bottom of its button (after the icon and the highlight).</summary>
    static void NameUnder(SceneKit kit, GameObject button, string name)
    {
        var label = new Node(kit, button).Rect(button.Name + "Name", 0f, -TrayStrip.ButtonSize / 2f + 22f, TrayStrip.ButtonSize, 40f)
            .Label(name, 28f, Color.FromHex(Palette.Plum));
        label.GameObject.GetComponent<Text>()!.RaycastTarget = false;
    }
}
