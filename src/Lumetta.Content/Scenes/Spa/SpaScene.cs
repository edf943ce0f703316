using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine.Animation;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// The whole spa: the girl walks in, has her hair washed, masked, dried and steamed, her face soaped,
/// stripped, scrubbed, masked, steamed, plucked, rolled and lit, and then her hair cut, combed or
/// regrown as the player likes; the tick opens the level-complete panel, whose next button leads to
/// the styling level.
/// </summary>
public sealed class SpaScene : SceneBuilder
{
    /// <summary>The room slides 6 units per arrow, mostly to the right: these rooms wait on its left.</summary>
    static readonly float[] ExtraRooms = [-21.6f, -32.4f];

    public override string Name => SceneNames.Level0;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit, Name);
        var c = stage.Controller;
        c.spaStage = SpaStage.Whole();
        ExtendRoom(stage);
        HairSpaSet.BuildAll(stage);
        FaceSpaSet.Build(stage);
        HairCuttingSet.Build(stage);
        MaskCloseUp.Build(stage);
        SpaTray.Build(stage);
        AddRubRing(stage);
        AddBrowGesture(stage);
        c.startSound = stage.Sound("startSound", "welcome");
        c.lens = kit.Node("lens");
        ShellPrefabs.LastingObjects(kit);
    }

    static void ExtendRoom(SalonStage stage)
    {
        var bg = stage.Controller.bg!.Transform;
        for (var i = 0; i < ExtraRooms.Length; i++)
        {
            var room = stage.Kit.Sprite("roomExtra" + i, "rooms/salonRoom", -100);
            room.Transform.SetParent(bg, keepWorldPosition: false);
            room.Local(ExtraRooms[i], 0f);
        }
    }

    /// <summary>Two circling arrows turn behind the rubbing hand, saying "rub here".</summary>
    static void AddRubRing(SalonStage stage)
    {
        var ring = stage.Kit.Sprite("rubRing", "spa/rubIndicator", SalonStage.HintOrder - 1, layer: "UI").Scale(0.7f);
        ring.Transform.SetParent(stage.Controller.rubIndi!.Transform, keepWorldPosition: false);
        ring.Add<Rotate>(r => r.speed = -4f);
    }

    /// <summary>The hand's pinch-and-pull by the stray brow hairs, played when the tweezers come.</summary>
    static void AddBrowGesture(SalonStage stage)
    {
        var hand = stage.Controller.handIndi!.Transform.GetChild(0).GameObject.GetComponent<Animation>()!;
        hand.AddClip(AnimationClip.Create(level3.BrowHandClip, 1.2f, AnimationWrap.Loop)
            .Position("", (0f, 0f, 0f), (0.3f, -0.25f, -0.2f), (0.6f, -0.25f, -0.2f), (0.9f, 0.15f, 0.3f), (1.2f, 0f, 0f)));
    }
}
