using System.Globalization;
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.DressUp;

/// <summary>
/// The dress-up tray, one group of buttons a category side by side on a strip that scrolls sideways,
/// and each category's drop zone on the girl. A button is named by its picture number and shows its
/// item; pressing it carries a copy, lifting the finger over the zone puts it on.
/// </summary>
static class DressUpTray
{
    /// <summary>Button pitch, the gap between two categories, and the strip's margins, in canvas pixels.</summary>
    const float Pitch = 210f, CategoryGap = 60f, Margin = 20f;

    /// <summary>Every button, category after category.</summary>
    static int ButtonCount => DressCatalog.Categories.Sum(k => k.Looks.Count);

    static float ContentWidth => ButtonCount * Pitch + (DressCatalog.Categories.Count - 1) * CategoryGap + 2 * Margin;

    public static void Build(SalonStage stage, DressUpStage dressUp)
    {
        stage.Tray.SetContentWidth(ContentWidth);
        var zones = new List<GameObject>();
        var x = -ContentWidth / 2f + Margin + Pitch / 2f;
        foreach (var category in DressCatalog.Categories)
        {
            zones.Add(Zone(stage, category));
            var group = stage.TrayContent.Rect(category.Name, 0f, 0f, 0f, 0f);
            group.GameObject.GetComponent<RectTransform>()!.StretchToParent();
            var buttons = new GameObject[category.Looks.Count];
            var pictures = new Sprite[category.Looks.Count];
            for (var i = 0; i < buttons.Length; i++)
            {
                pictures[i] = category.Looks[i].Sprite(stage.Kit);
                var icon = category.IconArea is { } area ? IconCrop.Of(pictures[i], area) : pictures[i];
                buttons[i] = Button(stage, group, i, icon, x);
                x += Pitch;
            }
            x += CategoryGap;
            Wire(dressUp, category.Name, buttons, pictures);
        }
        dressUp.decoParentArray = zones.ToArray();
        VoiceSets(stage, dressUp);
    }

    /// <summary>
    /// A category's zone: under the girl, at the spot its items are drawn around, its box open only while
    /// one of them is carried. What she came in wearing there is worn as if put on here.
    /// </summary>
    static GameObject Zone(SalonStage stage, DressCatalog.Category category)
    {
        var name = category.Name + "Zone";
        var zone = (stage.Girl.Transform.Find(name) is { } carried ? new Node(stage.Kit, carried.GameObject) : stage.Girl.Child(name))
            .Local(category.ZoneAt.X, category.ZoneAt.Y).Box(category.ZoneSize.X, category.ZoneSize.Y, enabled: false);
        var fit = DressUpStage.CategoryNamed(category.Name)!.Worn;
        foreach (var worn in zone.Transform.Children.Select(t => t.GameObject).ToArray())
        {
            DecorationSet.TakeOver(worn, zone.GameObject, category.Name, falls: false);
            if (!fit.Refit) continue;
            var box = worn.GetComponent<BoxCollider2D>()!;
            box.Size *= fit.SizeFactor;
            box.Offset = fit.Offset;
            box.Enabled = !fit.Disabled;
        }
        return zone;
    }

    static GameObject Button(SalonStage stage, Node group, int picture, Sprite icon, float x)
    {
        var button = stage.Tray.Button(picture.ToString(CultureInfo.InvariantCulture), icon, x, group);
        button.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var events = button.GameObject.AddComponent<Engine.UI.Button>();
        events.KeepsGesture = true;
        events.PointerDown.Wire(stage.ControllerNode, nameof(DressUpStage.DecoSelectDress));
        events.PointerUp.Wire(stage.ControllerNode, nameof(DressUpStage.DecoUpDress));
        WornMark(button, icon);
        return button;
    }

    /// <summary>
    /// While the item is off its slot (carried, or worn) the slot keeps a pale picture of it under a
    /// tick, so the slot reads as "on her" rather than as empty.
    /// </summary>
    static void WornMark(Node button, Sprite icon)
    {
        var mark = button.Rect("wornMark", 0f, 0f, TrayStrip.ButtonSize, TrayStrip.ButtonSize)
            .With<ShownWhileAway>(s => s.Item = button.Transform.GetChild(0).GameObject);
        var shown = mark.Rect("wornLook", 0f, 0f, TrayStrip.ButtonSize, TrayStrip.ButtonSize);
        var ghost = shown.Rect("wornPicture", 0f, 0f, TrayStrip.IconSize, TrayStrip.IconSize).Image(null).GameObject.GetComponent<Image>()!;
        ghost.Sprite = icon;
        ghost.PreserveAspect = true;
        ghost.Color = Color.White.WithAlpha(0.35f);
        ghost.RaycastTarget = false;
        var tick = shown.Rect("wornTick", 52f, 52f, 80f, 80f).Image("ui/btnTick").GameObject.GetComponent<Image>()!;
        tick.RaycastTarget = false;
        shown.Inactive();
    }

    /// <summary>The category's buttons and pictures are its parts on the dress-up.</summary>
    static void Wire(DressUpStage dressUp, string category, GameObject[] buttons, Sprite[] pictures)
    {
        var parts = DressUpStage.CategoryNamed(category)!.Parts(dressUp);
        parts.Tray.Buttons = buttons;
        parts.Pictures = pictures;
    }

    /// <summary>What she says while trying things on: a set for dresses, glasses, earrings and necklaces, and one for the rest.</summary>
    static void VoiceSets(SalonStage stage, DressUpStage dressUp)
    {
        Voices(dressUp, "dress", Voices(stage, "dressVoice", "voiceWow", "voiceYay", "voiceTaDa", "voiceAww", "voiceGiggle", "voiceOoh"));
        Voices(dressUp, "glasses", Voices(stage, "glassesVoice", "voiceOoh", "voiceHuh", "voiceTeeHee", "voiceWow", "voiceMmHm"));
        Voices(dressUp, "earings", Voices(stage, "earingsVoice", "voiceAhh", "voiceLaLa", "voiceMm", "voiceYay", "voiceWee"));
        Voices(dressUp, "necklace", Voices(stage, "necklaceVoice", "voiceAww", "voiceOoh", "voiceYippee", "voiceMmHm", "voiceGiggle"));
        // The muffler, the bag and the cap share one set.
        var rest = Voices(stage, "dressUpVoice", "voiceYay", "voiceWee", "voiceTeeHee", "voiceWow", "voiceLaLa", "voiceYippee");
        foreach (var category in (ReadOnlySpan<string>)["mufler", "bag", "cap"]) Voices(dressUp, category, rest);
    }

    static void Voices(DressUpStage dressUp, string category, AudioSource[] voices) => DressUpStage.CategoryNamed(category)!.Parts(dressUp).Voices = voices;

    static AudioSource[] Voices(SalonStage stage, string name, params string[] voices) =>
        voices.Select((v, i) => stage.Sound(name + i, v)).ToArray();
}
