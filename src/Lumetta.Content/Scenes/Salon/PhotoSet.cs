using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>The photo pieces: the frame around the girl, the flash, the save button, and the note after the photo with its way on.</summary>
static class PhotoSet
{
    /// <summary>Height of the note after the photo on the canvas: just under the frame, clear of the banner.</summary>
    const float MessageY = -660f;

    public static void Build(SalonStage stage)
    {
        var c = stage.Controller;
        var kit = stage.Kit;
        c.frame = kit.Sprite("photoFrame", "menu/photoFrame", 300, layer: "Foreground").At(SalonStage.ViewX, 0.6f).Scale(0.92f).Inactive();
        c.characterPos = new Vector3(SalonStage.GirlAt.X, 0.3f, 0f);
        c.characterScale = new Vector3(0.95f, 0.95f, 1f);
        // Everything round the card's window: what is cut to the card shows only through the window.
        c.maskP = kit.Node("photoMask").At(SalonStage.ViewX, 0.6f).Scale(0.92f).Mask("menu/photoCut").Inactive();

        var save = stage.Ui.Rect("saveBtn", 0f, SalonStage.TrayY, 170f, 170f).Image("ui/btnSave");
        var panel = stage.Ui.Transform.Find("levelUpPanel")!;
        var buttons = stage.ControllerNode.Add<PhotoButtons>(p =>
        {
            p.saveButton = save;
            p.panelNext = panel.Find("continueBtn")!.GameObject.GetComponent<Button>()!;
            p.panelHome = panel.Find("selectionBtn")!.GameObject.GetComponent<Button>()!;
        });
        // The save button hides itself in the frame it is pressed, before the screen is read.
        save.Button(stage.ControllerNode, nameof(level3.save)).Button(stage.ControllerNode, nameof(PhotoButtons.hideSave)).Inactive();
        var camera = panel.Find("cameraBtn")!.GameObject;
        camera.GetComponent<Button>()!.OnClick.Wire(buttons.GameObject, nameof(PhotoButtons.showSave));
        c.flash = stage.Ui.Rect("flash", 0f, 0f, 1080f, 1920f).Image(null, Color.White).Inactive();
        c.saveText = Message(stage, buttons, "saveText", "salon.saved");
        c.notSavedText = Message(stage, buttons, "notSavedText", "salon.notSaved");
        // The interface and the pointing hands stay out of the photo.
        c.HideItems = new[] { "levelUpPanel", "coinCounter", "trayScrollView", "statusSlider", "arrowR", "arrowL" }
            .Select(n => stage.Ui.Transform.Find(n)!.GameObject)
            .Concat([c.handIndi!, c.handIndiM!, c.rubIndi!]).ToArray();
    }

    /// <summary>
    /// The strip that comes after the photo where the tray was, between the frame and the ad banner: what became
    /// of the photo, and the way on.
    /// </summary>
    static Engine.GameObject Message(SalonStage stage, PhotoButtons buttons, string name, string words)
    {
        var card = stage.Ui.Rect(name, 0f, MessageY, 1080f, SalonStage.TrayHeight).Image("salon/trayBg");
        // The words take the tray up to the home button: "Nicht gespeichert" needs the room at full size.
        card.Rect(name + "Words", -195f, 0f, 590f, 120f).Line(words, 76f, Color.FromHex(Art.Palette.Berry.Hex));
        card.Rect(name + "Home", 200f, 0f, 160f, 160f).Image("ui/btnHome").Button(buttons.GameObject, nameof(PhotoButtons.goHome));
        card.Rect(name + "Next", 385f, 0f, 180f, 180f).Image("ui/btnNext").Button(buttons.GameObject, nameof(PhotoButtons.continueOn)).Main();
        var pop = card.Add<Animation>(a => a.PlayAutomatically = false);
        pop.AddClip(AnimationClip.Create("messagePop", 0.3f).Scale("", (0f, 0.6f), (0.18f, 1.06f), (0.3f, 1f)));
        return card.Inactive();
    }
}
