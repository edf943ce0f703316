using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// The hair cutting's pieces: the hair area the comb works on, the cutting areas laid over the hair
/// (snips over the ends of the locks for scissors and shaver, round patches for the shaver only), the
/// combed look and the tick that ends the level.
/// </summary>
static class HairCuttingSet
{
    /// <summary>Lock ends, in the girl's frame: the upper and lower stretch of each side.</summary>
    public static readonly (float X, float Y)[] SnipAreas = [(-2.15f, -1.5f), (2.15f, -1.5f), (-2.1f, 0.4f), (2.1f, 0.4f)];

    /// <summary>Round patches over the sides and the crown, in the girl's frame.</summary>
    public static readonly (float X, float Y)[] ShaveAreas = [(-2.05f, 2.7f), (2.05f, 2.7f), (0f, 6.4f)];

    public static void Build(SalonStage stage)
    {
        var c = stage.Controller;
        var girl = stage.Girl;
        var hair = girl.Transform.Find("hair")!.GameObject;
        c.hairSpa = hair;
        // The long hair behind is cut with the front, and only cut areas mask anything.
        girl.Transform.Find("hairBack")!.GameObject.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var hairArea = SalonStage.OnGirl(0f, 2.6f);
        var cutting = stage.Kit.Node("cuttingCollider").At(hairArea.X, hairArea.Y).Box(4.4f, 7.4f);
        cutting.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
        c.cuttingCollider = cutting;

        c.maskScissor = Areas(girl, "maskScissor", "snipArea", level3.AnyCutArea, "spa/cutArea0", SnipAreas, 1.0f);
        c.maskShaver = Areas(girl, "maskShaver", "shaveArea", level3.ShaverArea, "spa/cutArea1", ShaveAreas, 0.85f);

        var look = stage.Kit.Runtime.Prefs.GetInt(PrefKeys.GirlSelected);
        c.hairComb = girl.Child("hairComb").Sprite($"spa/combedHair{look}", GirlFigure.BaseOrder + 10)
            .Masked(SpriteMaskInteraction.VisibleOutsideMask).Inactive();

        var tick = stage.Ui.Rect("tickBtn1", 420f, SalonStage.ArrowY, 170f, 170f).Image("ui/btnTick")
            .Button(stage.ControllerNode, nameof(level3.levelDone1)).Inactive();
        // Beside the arrows, under the level-complete panel that it opens.
        tick.Transform.SetSiblingIndex(stage.Controller.arrows[0].Transform.SiblingIndex + 1);
        c.tickBtn1 = tick;
    }

    /// <summary>A group of cutting areas: each a trigger with a mask of the cut's shape, off until cut.</summary>
    static GameObject Areas(Node girl, string group, string name, string tag, string shape, (float X, float Y)[] spots, float radius)
    {
        var areas = girl.Child(group);
        for (var i = 0; i < spots.Length; i++)
        {
            var area = areas.Child(name + i).Local(spots[i].X, spots[i].Y).Tag(tag).Circle(radius).Mask(shape);
            area.GameObject.GetComponent<SpriteMask>()!.Enabled = false;
        }
        return areas.Inactive();
    }
}
