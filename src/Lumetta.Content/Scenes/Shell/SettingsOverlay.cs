using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>
/// The main menu's settings panel: a card of switches over a dim backdrop (a tap on the backdrop, the
/// close button or Done closes it). The card is the backdrop's sibling, not its child, so a tap that
/// misses a control on the card finds no close button above it. Built closed; the gear button opens it.
/// </summary>
static class SettingsOverlay
{
    /// <summary>Above the menu's own interface, below the exit panel.</summary>
    const int Order = 200;

    static readonly Color Ink = Color.FromHex(Palette.Plum);

    /// <summary>Builds the panel and gives <paramref name="node"/> (the gear button's target) its controller.</summary>
    public static SettingsPanel Build(SceneKit kit, Node node, MainController menu, Image menuSoundButton, AudioSource click)
    {
        var settings = node.Add<SettingsPanel>();
        var canvas = kit.Node("SettingsCanvas").Canvas(Order);
        var panel = canvas.Rect("settingsPanel", 0, 0, 1080, 1920);
        panel.Rect("settingsBackdrop", 0, 0, 1080, 1920).Image(null, Ink.WithAlpha(0.55f))
            .Button(node, nameof(SettingsPanel.Close));
        var card = panel.Rect("settingsCard", 0, 40, 940, 1260).Image("settings/settingsCard");
        card.Rect("settingsTitle", 0, 520, 700, 110).Label("Settings", 76, Ink);
        card.Rect("settingsClose", 380, 540, 130, 130).Image("ui/btnClose").Button(node, nameof(SettingsPanel.Close));

        settings.musicToggle = Switch(card, "musicToggle", "Music", 360, node, nameof(SettingsPanel.ToggleMusic));
        card.Rect("volumeLabel", -110, 220, 560, 90).Label("Sound effects", 52, Ink, TextAlign.Left);
        settings.volumeText = card.Rect("volumeText", 290, 220, 200, 90).Label("100%", 52, Ink).GameObject.GetComponent<Text>()!;
        settings.volumeSlider = VolumeSlider(card, 130);
        settings.shakeToggle = Switch(card, "shakeToggle", "Screen shake", -10, node, nameof(SettingsPanel.ToggleShake));
        settings.motionToggle = Switch(card, "motionToggle", "Reduced motion", -170, node, nameof(SettingsPanel.ToggleMotion));
        settings.namesToggle = Switch(card, "namesToggle", "Colour names", -330, node, nameof(SettingsPanel.ToggleNames));
        ShellPrefabs.Pill(card, "settingsDone", 0, yes: false, y: -500).Button(node, nameof(SettingsPanel.Close)).Main()
            .Rect("doneLabel", 0, 6, 280, 100).Label("Done", 56, Color.White);

        settings.panel = panel.Inactive();
        settings.card = card;
        settings.toggleOn = kit.ArtSprite("settings/toggleOn");
        settings.toggleOff = kit.ArtSprite("settings/toggleOff");
        settings.clickSound = click;
        settings.menu = menu;
        settings.menuSoundButton = menuSoundButton;
        return settings;
    }

    /// <summary>A row: the caption on the left, the switch on the right.</summary>
    static Image Switch(Node card, string name, string caption, float y, Node target, string method)
    {
        card.Rect(name + "Label", -110, y, 560, 90).Label(caption, 52, Ink, TextAlign.Left);
        var toggle = card.Rect(name, 290, y, 220, 120).Image("settings/toggleOff").Button(target, method);
        return toggle.GameObject.GetComponent<Image>()!;
    }

    /// <summary>The sound-effect volume: a track, a fill that follows the value and a knob, 720 canvas pixels wide.</summary>
    static Slider VolumeSlider(Node card, float y)
    {
        var track = card.Rect("volumeSlider", 0, y, 720, 60).Image("menu/sliderTrack", preserveAspect: false);
        var fill = track.Rect("volumeFill", 0, 0, 0, 0).Image("menu/sliderFill", preserveAspect: false);
        fill.GameObject.GetComponent<RectTransform>()!.StretchToParent();
        fill.GameObject.GetComponent<Image>()!.FillMethod = FillMethod.Horizontal;
        var knob = track.Rect("volumeKnob", 0, 0, 96, 96).Image("settings/sliderKnob");
        var slider = track.Add<Slider>();
        slider.FillRect = fill.GameObject.GetComponent<RectTransform>();
        slider.HandleRect = knob.GameObject.GetComponent<RectTransform>();
        slider.Value = 1f;
        return slider;
    }
}
