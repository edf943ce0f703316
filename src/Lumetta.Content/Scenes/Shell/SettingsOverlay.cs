using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>
/// The main menu's settings panel: a card of switches in pages under three tabs, over a dim backdrop (a
/// tap on the backdrop, the close button or Done closes it). The card is the backdrop's sibling, not its
/// child, so a tap that misses a control on the card finds no close button above it. Built closed; the
/// gear button opens it.
/// </summary>
static class SettingsOverlay
{
    /// <summary>Above the menu's own interface, below the exit panel.</summary>
    const int Order = 200;

    /// <summary>Rows of a page, top to bottom, this many canvas pixels apart.</summary>
    const float Pitch = 125f;

    static readonly Color Ink = Color.FromHex(Palette.Plum);

    static readonly Dictionary<string, string> ChosenTokens = new()
    {
        ["face"] = "#ff8fb1", ["faceLight"] = "#ffd0de", ["shade"] = "#e0678f", ["line"] = "#934866",
    };

    static readonly Dictionary<string, string> OpenTokens = new()
    {
        ["face"] = "#fff0e0", ["faceLight"] = "#ffffff", ["shade"] = "#f3dcc2", ["line"] = "#d9a7b6",
    };

    /// <summary>Builds the panel and gives <paramref name="node"/> (the gear button's target) its controller.</summary>
    public static SettingsPanel Build(SceneKit kit, Node node, MainController menu, Image menuSoundButton, AudioSource click)
    {
        var settings = node.Add<SettingsPanel>();
        var canvas = kit.Node("SettingsCanvas").Canvas(Order);
        var panel = canvas.Rect("settingsPanel", 0, 0, 1080, 1920);
        panel.Rect("settingsBackdrop", 0, 0, 1080, 1920).Image(null, Ink.WithAlpha(0.55f))
            .Button(node, nameof(SettingsPanel.Close));
        var card = panel.Rect("settingsCard", 0, 40, 940, 1600).Image("settings/settingsCard");
        card.Rect("settingsTitle", 0, 700, 620, 140).Line("settings.title", 76, Ink);
        card.Rect("settingsClose", 380, 720, 130, 130).Image("ui/btnClose").Button(node, nameof(SettingsPanel.Close));
        settings.clickSound = click;
        settings.chipOn = kit.ArtSprite("shell/pillButton", ChosenTokens);
        settings.chipOff = kit.ArtSprite("shell/pillButton", OpenTokens);

        string[] tabNames = ["settings.tabSound", "settings.tabPlay", "settings.tabControls", "settings.tabLanguage"];
        settings.tabs = tabNames.Select((key, i) => Chip(card, "settingsTab" + i, Words(key), -327 + 218 * i, 540, 210, 40, node, nameof(SettingsPanel.ChoosePage), i)).ToArray();
        settings.pages = [SoundPage(card, node, settings), PlayPage(card, node, settings), ControlsOverlay.Build(card, node, settings), LanguagePage(card, node, settings)];
        ShellPrefabs.Pill(card, "settingsDone", 0, yes: false, y: -690).Button(node, nameof(SettingsPanel.Close)).Main()
            .Rect("doneLabel", 0, 6, 280, 100).Line("settings.done", 56, Color.White);

        settings.panel = panel.Inactive();
        settings.card = card;
        settings.toggleOn = kit.ArtSprite("settings/toggleOn");
        settings.toggleOff = kit.ArtSprite("settings/toggleOff");
        settings.menu = menu;
        settings.menuSoundButton = menuSoundButton;
        return settings;
    }

    /// <summary>Music, the sound-effect volume, the motion and colour switches, captions and the text size.</summary>
    static GameObject SoundPage(Node card, Node node, SettingsPanel settings)
    {
        var page = Page(card, "settingsPageSound");
        var y = 410f;
        settings.musicToggle = Switch(page, "musicToggle", "settings.music", y, node, nameof(SettingsPanel.ToggleMusic));
        y -= Pitch;
        page.Rect("volumeLabel", -90, y, 600, 110).Line("settings.soundEffects", 52, Ink, TextAlign.Left);
        settings.volumeText = page.Rect("volumeText", 300, y, 200, 110).LabelText("", 52, Ink);
        y -= 100f;
        settings.volumeSlider = VolumeSlider(page, y);
        y -= Pitch;
        settings.shakeToggle = Switch(page, "shakeToggle", "settings.screenShake", y, node, nameof(SettingsPanel.ToggleShake));
        y -= Pitch;
        settings.motionToggle = Switch(page, "motionToggle", "settings.reducedMotion", y, node, nameof(SettingsPanel.ToggleMotion));
        y -= Pitch;
        settings.namesToggle = Switch(page, "namesToggle", "settings.colourNames", y, node, nameof(SettingsPanel.ToggleNames));
        y -= Pitch;
        settings.captionsToggle = Switch(page, "captionsToggle", "settings.captions", y, node, nameof(SettingsPanel.ToggleCaptions));
        y -= Pitch;
        page.Rect("textSizeLabel", -90, y, 600, 110).Line("settings.textSize", 52, Ink, TextAlign.Left);
        y -= 115f;
        settings.textSizeChips = GameSettings.TextSizes
            .Select((percent, i) => Chip(page, "textSize" + percent, language => GameText.Format(language, "settings.percent", percent), -250 + 250 * i, y, 230, 48, node, nameof(SettingsPanel.ChooseTextSize), percent))
            .ToArray();
        return page.GameObject;
    }

    /// <summary>Tap to carry for each kind of input, easy rubbing and the pointer's speed.</summary>
    static GameObject PlayPage(Node card, Node node, SettingsPanel settings)
    {
        var page = Page(card, "settingsPagePlay");
        var y = 410f;
        page.Rect("holdFreeTitle", 0, y, 800, 110).Line("settings.tapToCarry", 60, Ink);
        y -= 105f;
        // Three lines tall, so the hint keeps a readable size at the largest text in every language.
        page.Rect("holdFreeHint", 0, y - 40f, 800, 190).Line("settings.tapToCarryHint", 38, Ink.WithAlpha(0.8f));
        y -= Pitch + 80f;
        settings.holdFreeMouseToggle = Switch(page, "holdFreeMouseToggle", "settings.withMouse", y, node, nameof(SettingsPanel.ToggleHoldFreeMouse));
        y -= Pitch;
        settings.holdFreeKeysToggle = Switch(page, "holdFreeKeysToggle", "settings.withKeys", y, node, nameof(SettingsPanel.ToggleHoldFreeKeys));
        y -= Pitch;
        settings.holdFreePadToggle = Switch(page, "holdFreePadToggle", "settings.withPad", y, node, nameof(SettingsPanel.ToggleHoldFreePad));
        y -= Pitch + 20f;
        settings.easyRubToggle = Switch(page, "easyRubToggle", "settings.easyRubbing", y, node, nameof(SettingsPanel.ToggleEasyRubbing));
        y -= Pitch;
        page.Rect("pointerSpeedLabel", -90, y, 600, 110).Line("settings.pointerSpeed", 52, Ink, TextAlign.Left);
        y -= 115f;
        string[] speeds = ["settings.slow", "settings.normal", "settings.fast"];
        settings.speedChips = speeds
            .Select((key, i) => Chip(page, "pointerSpeed" + i, Words(key), -270 + 270 * i, y, 250, 46, node, nameof(SettingsPanel.ChoosePointerSpeed), i))
            .ToArray();
        return page.GameObject;
    }

    /// <summary>
    /// The languages, each under its own name so a player finds theirs whatever the game speaks now. The
    /// pseudo-language of the layout tests is not among them.
    /// </summary>
    static GameObject LanguagePage(Node card, Node node, SettingsPanel settings)
    {
        var page = Page(card, "settingsPageLanguage");
        settings.languageChips = Languages.Offered
            .Select((language, i) => Chip(page, "language" + i, _ => language.OwnName, 0, 390 - 150 * i, 640, 50, node, nameof(SettingsPanel.ChooseLanguage), i))
            .ToArray();
        return page.GameObject;
    }

    /// <summary>The line under <paramref name="key"/>, for a label that follows the language.</summary>
    static Func<Language, string> Words(string key) => language => GameText.Line(language, key);

    /// <summary>A page: the card's own size, so its rows sit where the card's do.</summary>
    internal static Node Page(Node card, string name) => card.Rect(name, 0, 0, 940, 1600);

    /// <summary>A row: the caption on the left, the switch on the right.</summary>
    static Image Switch(Node page, string name, string caption, float y, Node target, string method)
    {
        page.Rect(name + "Label", -90, y, 600, 110).Line(caption, 52, Ink, TextAlign.Left);
        var toggle = page.Rect(name, 300, y, 190, 110).Image("settings/toggleOff").Button(target, method);
        return toggle.GameObject.GetComponent<Image>()!;
    }

    /// <summary>A pill that picks one of a few: lit while chosen.</summary>
    internal static Image Chip(Node page, string name, Func<Language, string> caption, float x, float y, float width, float fontSize, Node target, string method, object argument)
    {
        var chip = page.Rect(name, x, y, width, 100).Image("shell/pillButton", preserveAspect: false).Button(target, method, argument);
        chip.Rect(name + "Label", 0, 4, width - 36, 80).LabelText("", fontSize, Ink).Show(caption);
        return chip.GameObject.GetComponent<Image>()!;
    }

    /// <summary>The sound-effect volume: a track, a fill that follows the value and a knob, 720 canvas pixels wide.</summary>
    static Slider VolumeSlider(Node page, float y)
    {
        var track = page.Rect("volumeSlider", 0, y, 720, 60).Image("menu/sliderTrack", preserveAspect: false);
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
