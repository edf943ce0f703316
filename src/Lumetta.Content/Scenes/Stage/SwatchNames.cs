using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// Colour names for a tray of swatches (hair colours, makeup shades): with the colour-names setting
/// on, every swatch wears its name on a cream plate across the foot of its well, inside the button's
/// border; otherwise the same plate, a size larger, comes over the swatch the pointer rests on or
/// presses. Long names are set smaller so they stay on one line inside the plate.
/// </summary>
public static class SwatchNames
{
    /// <summary>The plate on a swatch: across the foot of the button's well (136 wide, from 66 below the middle).</summary>
    public const float PlateWidth = 132f, PlateHeight = 40f, PlateY = -44f, PlateFont = 26f;

    /// <summary>The floating plate: wider than the swatch, so a long name keeps a readable size.</summary>
    public const float TagWidth = 240f, TagHeight = 60f, TagFont = 40f;

    /// <summary>Text keeps this much of the plate's width free on each side.</summary>
    public const float Margin = 6f;

    static Color Plate => Color.FromHex(Palette.Cream.Hex).WithAlpha(0.94f);

    /// <summary>The key of a colour's name in the string tables: "colour." and its English name run together ("Honey Blonde": "colour.honeyBlonde").</summary>
    public static string Key(string englishName)
    {
        var words = englishName.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return "colour." + string.Concat(words.Select((w, i) => i == 0 ? w.ToLowerInvariant() : char.ToUpperInvariant(w[0]) + w[1..]));
    }

    /// <param name="holder">the object the floating name's behaviour lives on</param>
    /// <param name="names">each swatch button's colour, by its English name</param>
    public static void Build(StageSet set, Node holder, IReadOnlyDictionary<GameObject, string> names)
    {
        var runtime = set.Kit.Runtime;
        if (GameSettings.ColourNames(runtime.Prefs))
            foreach (var (button, name) in names) NameOn(set.Kit, button, Key(name));
        var tag = set.Ui.Rect("swatchName", 0f, 0f, TagWidth, TagHeight).Image(null, Plate, catchesPointer: false);
        var label = tag.Rect("swatchNameText", 0f, 0f, TagWidth - 2f * Margin, TagHeight).LabelText("", TagFont, Color.FromHex(Palette.Plum));
        label.RaycastTarget = false;
        tag.Inactive();
        holder.With<SwatchName>(s =>
        {
            s.tag = tag;
            s.label = label;
            foreach (var (button, name) in names)
            {
                var key = Key(name);
                s.names[button] = key;
                // The settings live on the menu, so the language cannot change while a tray is on screen.
                s.sizes[button] = LabelFit.Size(GameText.Line(runtime, key), TagWidth - 2f * Margin, TagFont);
            }
        });
    }

    /// <summary>The colour's name on its button (after the icon and the highlight, so above them).</summary>
    static void NameOn(SceneKit kit, GameObject button, string key)
    {
        var plate = new Node(kit, button).Rect(button.Name + "Plate", 0f, PlateY, PlateWidth, PlateHeight).Image(null, Plate, catchesPointer: false);
        var label = plate.Rect(button.Name + "Name", 0f, 0f, PlateWidth - 2f * Margin, PlateHeight)
            .Line(key, LabelFit.Size(GameText.Line(kit.Runtime, key), PlateWidth - 2f * Margin, PlateFont), Color.FromHex(Palette.Plum));
        label.GameObject.GetComponent<Text>()!.RaycastTarget = false;
    }
}
