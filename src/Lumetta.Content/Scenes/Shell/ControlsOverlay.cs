using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>
/// The settings' controls page: a table of the actions, each with its key on a button that gives the
/// action the next key pressed and its pad button beside it, and a reset of every key under the table.
/// </summary>
static class ControlsOverlay
{
    const float Pitch = 94f;

    // The three columns share the card's inner width. A pad button's name runs to two words in most
    // languages ("Steuerkreuz runter"), so its column is wide enough for the longer word and tall enough
    // for two lines at the table's size.
    const float ActionX = -235f, ActionWidth = 330f, KeyX = 45f, KeyWidth = 200f, PadX = 283f, PadWidth = 244f;

    static readonly Color Ink = Color.FromHex(Palette.Plum);

    public static GameObject Build(Node card, Node node, SettingsPanel settings)
    {
        var page = SettingsOverlay.Page(card, "settingsPageControls");
        var controls = page.Add<ControlsPage>();
        controls.controls = card.Kit.Runtime.Controls;
        controls.clickSound = settings.clickSound;
        var y = 420f;
        page.Rect("controlsActionHead", ActionX, y, ActionWidth, 80).Line("controls.action", 40, Ink.WithAlpha(0.7f), TextAlign.Left);
        page.Rect("controlsKeyHead", KeyX, y, KeyWidth, 80).Line("controls.key", 40, Ink.WithAlpha(0.7f));
        page.Rect("controlsPadHead", PadX, y, PadWidth, 80).Line("controls.pad", 40, Ink.WithAlpha(0.7f));
        var rows = controls.controls.Bindings.Count;
        controls.labels = new Text[rows];
        controls.keys = new Text[rows];
        controls.pads = new Text[rows];
        for (var i = 0; i < rows; i++)
        {
            y -= Pitch;
            controls.labels[i] = page.Rect("controlsAction" + i, ActionX, y, ActionWidth, 86).LabelText("", 44, Ink, TextAlign.Left);
            var key = page.Rect("controlsKey" + i, KeyX, y, KeyWidth, 80).Image("settings/keyCap", preserveAspect: false)
                .Button(page.GameObject, nameof(ControlsPage.Rebind), i);
            controls.keys[i] = key.Rect("controlsKey" + i + "Label", 0, 4, KeyWidth - 20, 64).LabelText("", 40, Ink);
            controls.pads[i] = page.Rect("controlsPad" + i, PadX, y, PadWidth, Pitch - 2).LabelText("", 40, Ink);
        }
        ShellPrefabs.Pill(page, "controlsReset", 0, yes: true, y: -560).Button(page.GameObject, nameof(ControlsPage.ResetKeys))
            .Rect("controlsResetLabel", 0, 6, 280, 100).Line("controls.reset", 48, Color.White);
        return page.GameObject;
    }
}
