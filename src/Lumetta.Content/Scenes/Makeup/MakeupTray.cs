using System.Globalization;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Makeup;

/// <summary>
/// The makeup tray, scrolled sideways: a group a kind, each a tag with the kind's tool and name and
/// then its colour buttons under a parent named after the kind ("facePowder", ..., "lipstick"), then
/// the lenses and the stones. A colour button is named by its colour's number and its icon by the
/// kind's tool slot; every swatch names its colour when pressed or rested on.
/// </summary>
static class MakeupTray
{
    // A tag is as wide as its longest name needs at the tray's size ("Sobrancelhas").
    public const float Pitch = 210f, TagWidth = 200f, Margin = 40f;

    public const string LensGroup = "lens", StoneGroup = "stone";

    public sealed record Built(GameObject[] ColourButtons, GameObject[] LensButtons);

    public static Built Build(SalonStage stage)
    {
        var kit = stage.Kit;
        var tray = stage.Tray;
        var groups = MakeupLooks.Kinds.Count + 2;
        var swatches = MakeupLooks.Kinds.Sum(k => k.Shades.Count) + Palette.Lenses.Count + Palette.Stones.Count;
        var width = 2f * Margin + groups * TagWidth + swatches * Pitch;
        tray.SetContentWidth(width);

        var names = new Dictionary<GameObject, string>();
        var colourButtons = new List<GameObject>();
        var x = -width / 2f + Margin;
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++)
        {
            var look = MakeupLooks.Kinds[kind];
            var group = Group(tray, MakeupStage.Kinds[kind].Parent, look.Label, kit.ArtSprite(look.Tool), ref x);
            for (var i = 0; i < look.Shades.Count; i++)
            {
                var shade = look.Shades[i];
                var button = Swatch(stage, group, i, kit.ArtSprite(look.Icon, Palette.MakeupTokens(shade)), kind.ToString(CultureInfo.InvariantCulture), ref x,
                    nameof(MakeupStage.makeupBtnPress));
                colourButtons.Add(button);
                names[button] = shade.Name;
            }
        }

        var lensButtons = new List<GameObject>();
        foreach (var (groupName, label, icon, shades) in new[]
                 {
                     (LensGroup, "makeup.lenses", "makeup/iconLens", Palette.Lenses),
                     (StoneGroup, "makeup.gems", "makeup/iconStone", Palette.Stones),
                 })
        {
            var group = Group(tray, groupName, label, kit.ArtSprite(icon, Palette.MakeupTokens(shades[0])), ref x);
            for (var i = 0; i < shades.Count; i++)
            {
                var button = Swatch(stage, group, i, kit.ArtSprite(icon, Palette.MakeupTokens(shades[i])), "icon", ref x,
                    nameof(MakeupStage.lensApply));
                lensButtons.Add(button);
                names[button] = shades[i].Name;
            }
        }

        SwatchNames.Build(stage.Set, stage.ControllerNode, names);
        return new Built(colourButtons.ToArray(), lensButtons.ToArray());
    }

    /// <summary>A kind's tag (its tool and name) and the parent its buttons go under.</summary>
    static Node Group(TrayStrip tray, string name, string label, Sprite picture, ref float x)
    {
        var tag = tray.Content.Rect(name + "Tag", x + TagWidth / 2f, 0f, TagWidth - 20f, 200f);
        tag.Rect(name + "TagTool", 0f, 20f, 120f, 140f).Picture(picture, catchesPointer: false);
        tag.Rect(name + "TagLabel", 0f, -72f, TagWidth, 50f).Line(label, 34f, Color.FromHex(Palette.Plum));
        x += TagWidth;
        return tray.Content.Rect(name, 0f, 0f, 10f, 10f);
    }

    /// <summary>A swatch button at x on the strip, free to press at any time.</summary>
    static GameObject Swatch(SalonStage stage, Node group, int index, Sprite icon, string iconName, ref float x, string handler)
    {
        var button = stage.Tray.Button(index.ToString(CultureInfo.InvariantCulture), icon, x + Pitch / 2f, group, iconName).Button(stage.ControllerNode, handler);
        SalonTray.SetTakesInput(button, true);
        x += Pitch;
        return button;
    }
}
