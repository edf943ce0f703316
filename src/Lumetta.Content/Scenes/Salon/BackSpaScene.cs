using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The short spa: shampoo, shower and towel, then the arrow slides on to the dryer, whose finish
/// leads into the styling scene. The girl is already in her chair; the tray scrolls in.
/// </summary>
public sealed class BackSpaScene : SceneBuilder
{
    public override string Name => SceneNames.BackSpa;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit);
        var c = stage.Controller;
        HairSpaSet.WetHair(stage);
        HairSpaSet.Foam(stage);
        HairSpaSet.DryerAir(stage);
        HairSpaSet.ButtonSounds(stage);
        TraySlot.WireTray(c, c.spaTray,
        [
            HairSpaSet.Slot(stage, HairSpaSet.ShampooSlot, -700f),
            HairSpaSet.Slot(stage, HairSpaSet.ShowerSlot, -470f),
            HairSpaSet.Slot(stage, HairSpaSet.TowelSlot, -240f),
            TraySlot.Spare(stage, 3), TraySlot.Spare(stage, 4), TraySlot.Spare(stage, 5),
            HairSpaSet.Slot(stage, HairSpaSet.DryerSlot, 700f),
        ]);
        c.startSound = stage.Sound("startSound", "welcome");
        // The tray scrolls to its far end (the dryer) at the one arrow press.
        c.scllVal = [1f];
        c.scValStart = 0f;
        c.lens = kit.Node("lens");
        ShellPrefabs.LastingObjects(kit);
    }
}
