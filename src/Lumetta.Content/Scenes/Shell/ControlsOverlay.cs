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

    static readonly Color Ink = Color.FromHex(Palette.Plum);

    public static GameObject Build(Node card, Node node, SettingsPanel settings)
    {
        var page = SettingsOverlay.Page(card, "settingsPageControls");
        var controls = page.Add<ControlsPage>();
        controls.controls = card.Kit.Runtime.Controls;
        controls.clickSound = settings.clickSound;
        var y = 420f;
        page.Rect("controlsActionHead", -215, y, 340, 80).Line("controls.action", 40, Ink.WithAlpha(0.7f), TextAlign.Left);
        page.Rect("controlsKeyHead", 95, y, 210, 80).Line("controls.key", 40, Ink.WithAlpha(0.7f));
        page.Rect("controlsPadHead", 305, y, 150, 80).Line("controls.pad", 40, Ink.WithAlpha(0.7f));
        var rows = controls.controls.Bindings.Count;
        controls.labels = new Text[rows];
        controls.keys = new Text[rows];
        controls.pads = new Text[rows];
        for (var i = 0; i < rows; i++)
        {
            y -= Pitch;
            controls.labels[i] = page.Rect("controlsAction" + i, -215, y, 340, 86).LabelText("", 44, Ink, TextAlign.Left);
            var key = page.Rect("controlsKey" + i, 95, y, 210, 80).Image("settings/keyCap", preserveAspect: false)
                .Button(page.GameObject, nameof(ControlsPage.Rebind), i);
            controls.keys[i] = key.Rect("controlsKey" + i + "Label", 0, 4, 176, 64).LabelText("", 40, Ink);
            controls.pads[i] = page.Rect("controlsPad" + i, 305, y, 150, 86).LabelText("", 40, Ink);
        }
        ShellPrefabs.Pill(page, "controlsReset", 0, yes: true, y: -560).Button(page.GameObject, nameof(ControlsPage.ResetKeys))
            .Rect("controlsResetLabel", 0, 6, 280, 100).Line("controls.reset", 48, Color.White);
        return page.GameObject;
    }
}
