using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Physics;
using Lumetta.Game.cake;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The serving: the dining table that takes the kitchen table's place, the chosen girl waiting off to
/// the left behind it (with her mouth as the slices' target and her eating faces), and the plate of
/// three slices waiting below the view.
/// </summary>
static class ServingSet
{
    /// <summary>The girl's seat: she walks in to (−0.54, −9.73) from it, which puts her behind the table.</summary>
    static readonly Vector2 Seat = new(0.54f, 9.53f);
    const float GirlScale = 0.9f;

    /// <summary>Her mouth in the figure's own frame.</summary>
    static readonly Vector2 Mouth = new(0f, 2.45f);

    const int TableOrder = 30, PlateOrder = 55, SliceOrder = 56;

    public static void Build(CakeStage stage)
    {
        var c = stage.Controller;
        var kit = stage.Kit;
        c.table2 = kit.Sprite("table2", "cake/diningTable", TableOrder).At(0f, -6f).Inactive();

        var seat = kit.Node("girlSeat").At(Seat.X, Seat.Y);
        var girl = GirlFigure.Build(kit, "girl", seat).Local(-12f, -9.73f).Scale(GirlScale);
        // Her shadow on the floor under the table, at her soles.
        girl.Child("girlShadow").Local(0f, GirlFigure.SolesY).Scale(1.2f).Sprite("girls/shadow", GirlFigure.BaseOrder - 1);
        var face = girl.Transform.Find("face")!;
        face.GameObject.AddComponent<EyeClose>().closeEye = face.Find("eyesClosed")!.GameObject;
        c.characterAnimator = EatingFaces.Add(girl);
        var mouth = girl.Child(CakeNames.Mouth).Local(Mouth.X, Mouth.Y).Box(1.3f, 1.1f, enabled: false);
        c.dummyMouth = mouth;
        girl.Inactive();

        var plate = stage.TableItems.Child("plate").Local(-0.08f, -12f).Sprite("cake/plate", PlateOrder).Inactive();
        c.food = new[] { new Vector2(-1.05f, 0.35f), new Vector2(0f, 0.5f), new Vector2(1.05f, 0.35f) }
            .Select(at => Slice(plate, at)).ToArray();
        c.foodPos = new Vector3(0f, 2.6f, 0f);
        c.eatSound = stage.Set.Sound("eatSound", "chew");
    }

    static GameObject Slice(Node plate, Vector2 at)
    {
        var slice = plate.Child(CakeNames.Food).Local(at.X, at.Y).Sprite("cake/cakeSlice", SliceOrder).Box(1.3f, 1.3f, enabled: false)
            .With<level2DragTool>(d => d.isStop = true).With<level2Collider>().With<ScaleHelper2>(s => BatterSet.Pulse(s, 1.08f));
        return slice;
    }
}
