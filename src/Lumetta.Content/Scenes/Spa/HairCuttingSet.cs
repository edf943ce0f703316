using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// The hair cutting's pieces: the hair area the comb works on, the cutting areas laid over the hair
/// (snips over the locks for scissors and shaver, the sides and the crown for the shaver only), the
/// combed look and the tick that ends the level.
/// </summary>
static class HairCuttingSet
{
    /// <summary>
    /// The shape a cut takes away. Everything below a snip's zigzag or a shaved side's round top goes
    /// with it, down past the longest hair, so whatever is cut the hair that stays hangs from the head
    /// in one piece; the crown is a patch, ringed by the hair around it. A shape's centre sits
    /// <paramref name="Drop"/> below the spot the tool has to touch.
    /// </summary>
    sealed record CutShape(string Art, float Drop, float Reach);

    static readonly CutShape Snip = new("spa/cutArea0", 1.5f, 1.0f);
    static readonly CutShape Side = new("spa/cutAreaSide", 2.4f, 0.85f);
    static readonly CutShape Crown = new("spa/cutArea1", 0f, 0.85f);

    /// <summary>Where the scissors snip, in the girl's frame: the lower and upper stretch of each lock.</summary>
    public static readonly (float X, float Y)[] SnipAreas = [(-2.15f, -1.5f), (2.15f, -1.5f), (-2.1f, 0.4f), (2.1f, 0.4f)];

    /// <summary>Where the shaver takes the sides and the crown, in the girl's frame.</summary>
    public static readonly (float X, float Y)[] ShaveAreas = [(-2.05f, 2.7f), (2.05f, 2.7f), (0f, 6.4f)];

    /// <summary>Every cutting area by the name it has in the scene, with its cut's shape and where the shape's centre sits in her frame.</summary>
    public static IReadOnlyDictionary<string, (string Art, Vector2 At)> AllAreas { get; } =
        SnipAreas.Select((p, i) => ("snipArea" + i, Snip, p))
            .Concat(ShaveAreas.Select((p, i) => ("shaveArea" + i, i < 2 ? Side : Crown, p)))
            .ToDictionary(a => a.Item1, a => (a.Item2.Art, new Vector2(a.Item3.X, a.Item3.Y - a.Item2.Drop)));

    public static void Build(SalonStage stage)
    {
        var c = stage.Controller;
        var girl = stage.Girl;
        var hair = girl.Transform.Find("hair")!.GameObject;
        c.hairSpa = hair;
        // The long hair behind is cut with the front, and only cut areas mask anything.
        girl.Transform.Find("hairBack")!.GameObject.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var hairArea = SalonStage.OnGirl(0f, 2.6f);
        var cutting = stage.Kit.Node("cuttingCollider").At(hairArea.X, hairArea.Y).Box(4.4f, 7.4f, enabled: false);
        c.cuttingCollider = cutting;

        c.maskScissor = Areas(girl, "maskScissor", "snipArea", level3.AnyCutArea, SnipAreas.Select(_ => Snip).ToArray(), SnipAreas);
        c.maskShaver = Areas(girl, "maskShaver", "shaveArea", level3.ShaverArea, [Side, Side, Crown], ShaveAreas);

        var look = GirlFigure.Selected(stage.Kit);
        c.hairComb = girl.Child("hairComb").Sprite($"spa/combedHair{look}", GirlFigure.BaseOrder + 10)
            .Masked(SpriteMaskInteraction.VisibleOutsideMask).Inactive();

        // Beside the arrows, under the level-complete panel that it opens, which puts it away.
        var tick = FinishTick.Build(stage.Ui, "tickBtn1", 420f, SalonStage.ArrowY, stage.ControllerNode, nameof(level3.levelDone1), c.arrows[0]);
        LevelCompletePanel.Covers(stage, tick);
        c.tickBtn1 = tick;
    }

    /// <summary>A group of cutting areas: each a trigger over its spot with a mask of the cut's shape, off until cut.</summary>
    static GameObject Areas(Node girl, string group, string name, string tag, CutShape[] shapes, (float X, float Y)[] spots)
    {
        var areas = girl.Child(group);
        for (var i = 0; i < spots.Length; i++)
        {
            var shape = shapes[i];
            areas.Child(name + i).Local(spots[i].X, spots[i].Y - shape.Drop).Tag(tag)
                .Circle(shape.Reach, offset: new Vector2(0f, shape.Drop)).Mask(shape.Art, enabled: false);
        }
        return areas.Inactive();
    }
}
