using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>The photo pieces: the frame around the girl, the flash, the save button and the "Saved!" note.</summary>
static class PhotoSet
{
    public static void Build(SalonStage stage)
    {
        var c = stage.Controller;
        var kit = stage.Kit;
        c.frame = kit.Sprite("photoFrame", "menu/photoFrame", 300, layer: "Foreground").At(SalonStage.ViewX, 0.6f).Scale(0.92f).Inactive();
        c.characterPos = new Vector3(SalonStage.GirlAt.X, 0.3f, 0f);
        c.characterScale = new Vector3(0.95f, 0.95f, 1f);
        c.maskP = kit.Node("photoMask").At(SalonStage.ViewX, 0.6f).Scale(0.92f).Mask("menu/photoFrame").Inactive();

        var save = stage.Ui.Rect("saveBtn", 0f, SalonStage.TrayY, 170f, 170f).Image("ui/btnSave");
        var buttons = stage.ControllerNode.Add<PhotoButtons>(p => p.saveButton = save);
        // The save button hides itself in the frame it is pressed, before the screen is read.
        save.Button(stage.ControllerNode, nameof(level3.save)).Button(stage.ControllerNode, nameof(PhotoButtons.hideSave)).Inactive();
        var camera = stage.Ui.Transform.Find("levelUpPanel/cameraBtn")!.GameObject;
        camera.GetComponent<Engine.UI.Button>()!.OnClick.Wire(buttons.GameObject, nameof(PhotoButtons.showSave));
        c.flash = stage.Ui.Rect("flash", 0f, 0f, 1080f, 1920f).Image(null, Color.White).Inactive();
        var saved = stage.Ui.Rect("saveText", 0f, 300f, 600f, 140f).Label("Saved!", 80f, Color.FromHex(Art.Palette.Berry.Hex));
        var fade = saved.Add<Animation>(a => a.PlayAutomatically = false);
        fade.AddClip(AnimationClip.Create("savedFade", 1.5f).Alpha("", (0f, 1f), (1.1f, 1f), (1.5f, 0f)).Active("", (0f, true), (1.5f, false)));
        c.saveText = saved.Inactive();
        // The interface and the pointing hands stay out of the photo.
        c.HideItems = new[] { "levelUpPanel", "coinCounter", "trayScrollView", "statusSlider", "arrowR", "arrowL" }
            .Select(n => stage.Ui.Transform.Find(n)!.GameObject)
            .Concat([c.handIndi!, c.handIndiM!, c.rubIndi!]).ToArray();
    }
}
