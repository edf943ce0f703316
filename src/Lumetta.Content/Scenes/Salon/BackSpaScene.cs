using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The short spa: shampoo, shower and towel, then the arrow slides on to the dryer, whose finish
/// leads into the styling scene. The girl is already in her chair; the tray scrolls in.
/// </summary>
public sealed class BackSpaScene : SceneBuilder
{
    /// <summary>Button pitch and the strip's width, in canvas pixels.</summary>
    const float Pitch = 230f, TrayWidth = 1080f;

    public override string Name => SceneNames.BackSpa;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit, Name);
        var c = stage.Controller;
        // The quick spa has the hair spa's parts only.
        c.spaStage = new SpaStage();
        HairSpaSet.WetHair(stage);
        HairSpaSet.Foam(stage);
        HairSpaSet.DryerAir(stage);
        HairSpaSet.ButtonSounds(stage);
        // The four buttons stand side by side in the middle of a strip as wide as the tray, all in view.
        stage.Tray.SetContentWidth(TrayWidth);
        stage.Tray.View.Transform.Find("trayScrollbar")!.GameObject.GetComponent<Scrollbar>()!.Size = 1f;
        TraySlot.WireTray(c, c.spaTray,
        [
            HairSpaSet.Slot(stage, SpaSlots.Shampoo, -1.5f * Pitch),
            HairSpaSet.Slot(stage, SpaSlots.Shower, -0.5f * Pitch),
            HairSpaSet.Slot(stage, SpaSlots.Towel, 0.5f * Pitch),
            TraySlot.Spare(stage, 3), TraySlot.Spare(stage, 4), TraySlot.Spare(stage, 5),
            HairSpaSet.Slot(stage, SpaSlots.Dryer, 1.5f * Pitch),
        ]);
        c.startSound = stage.Sound("startSound", "welcome");
        // The one arrow press moves the tray to its far end, which is where it already stands.
        c.scllVal = [1f];
        c.scValStart = 0f;
        c.lens = kit.Node("lens");
        ShellPrefabs.LastingObjects(kit);
    }
}
