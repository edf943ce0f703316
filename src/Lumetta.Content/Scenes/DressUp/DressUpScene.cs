using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.DressUp;

/// <summary>
/// The dress-up: the girl walks into the dressing room and the player puts on her dresses, glasses,
/// necklaces, earrings, scarves, bags and caps from a tray that scrolls sideways; a worn item goes
/// back in the tray when another of its kind is put on, or is dropped on the bin. The tick opens the
/// level-complete panel.
/// </summary>
public sealed class DressUpScene : SceneBuilder
{
    /// <summary>The girl's lowest layer: clothes and jewellery go between her layers (see the categories' sorting orders).</summary>
    public const int GirlOrder = 0;

    /// <summary>Where worn items are dropped to take them off: right of the girl, above the tray.</summary>
    public static readonly Vector3 RemoveAt = new(SalonStage.ViewX + 3.8f, -2.6f, 0f);

    public override string Name => SceneNames.Level4;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit, Name, "rooms/dressingRoom", GirlOrder);
        var c = stage.Controller;
        var dressUp = stage.ControllerNode.Add<DressUpStage>(d => d.salon = c);
        c.sceneStage = dressUp;
        DressUpTray.Build(stage, dressUp);

        // Here the target itself comes and goes; its holder stays, so every take-off finds it again.
        var remove = DecorationSet.Build(stage, DressCatalog.Categories[1].Looks[0].Sprite(kit), RemoveAt);
        remove.Holder.SetActive(true);
        remove.Target.SetActive(false);
        c.removeCollider = remove.Target;

        c.tickBtn1 = StageTick.Build(stage, "tickBtn1", stage.ControllerNode, nameof(DressUpStage.levelDone5));
        c.startSound = stage.Sound("startSound", "welcome");
        c.lens = kit.Node("lens");
        ShellPrefabs.LastingObjects(kit);
    }
}
