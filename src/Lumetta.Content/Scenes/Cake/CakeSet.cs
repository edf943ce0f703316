using System.Globalization;
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.cake;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The cake on its stand, waiting off the table to the left: three sponge layers (the bottom one shown),
/// each with its cream and its cream spots, the decoration slots on top, the two loose layers and the
/// cream cone, and the draggable decorations of the second way of decorating.
/// </summary>
static class CakeSet
{
    /// <summary>How far each layer sits above the one below it, in the cake's own units.</summary>
    const float LayerStep = 0.88f;

    /// <summary>The cream spots across each layer's top, in the layer's own units, and their size.</summary>
    static readonly float[] SpotXs = [-1.2f, -0.6f, 0f, 0.6f, 1.2f];
    const float SpotY = 0.34f, SpotScale = 0.8f, SpotRadius = 0.3f;

    const int StandOrder = 40, FirstLayerOrder = 41, GuideOrder = 48, LooseLayerOrder = 60, ConeOrder = 64;

    /// <summary>Per category: where its slot sits on the cake (cake units) and its drawing order.</summary>
    static readonly (float X, float Y, int Order)[] Slots =
    [
        (0f, 2.78f, 52), (0f, 2.5f, 50), (0f, 1.15f, 51), (0f, 3.45f, 53), (0f, 3.6f, 54),
    ];

    /// <summary>The cake's three colours, one from each small bowl, bottom first.</summary>
    static IReadOnlyDictionary<string, string> Sponge(int layer)
    {
        var colour = Palette.Colourings[layer];
        return new Dictionary<string, string> { ["sponge"] = colour.Hex, ["spongeShade"] = colour.ShadeHex, ["crumb"] = Palette.Mix(colour.ShadeHex, "#9a5f48", 0.4) };
    }

    public static void Build(CakeStage stage, IReadOnlyList<Sprite[]> decorations)
    {
        var c = stage.Controller;
        var cake = stage.TableItems.Child(CakeNames.FinalCake).Local(-12f, -3.29f).Scale(0.7f).Box(3.0f, 3.4f, enabled: false, offset: new Vector2(0f, 1.0f));
        // The layers come first, so the cake's children 0, 1 and 2 are its layers.
        for (var layer = 0; layer < level2.CakeLayers; layer++) Layer(cake, layer);
        cake.Child("cakeStand", "cake/cakeStand", 0f, -0.72f, StandOrder);
        c.deco = Slots.Select((slot, category) =>
            (GameObject)cake.Child("deco" + category).Local(slot.X, slot.Y).Sprite(decorations[category][0], slot.Order).Inactive()).ToArray();
        c.finalCake = cake;
        BuildDragVariant(stage, cake, decorations);

        c.cakeLayerArray = Enumerable.Range(1, 2).Select(layer => LooseLayer(stage, layer)).ToArray();
        BuildCone(stage);
        c.rubSound = stage.Set.Sound("rubSound", "creamSquish");
    }

    static void Layer(Node cake, int layer)
    {
        var order = FirstLayerOrder + 2 * layer;
        var node = cake.Child("layer" + layer).Local(0f, layer * LayerStep).Sprite(cake.Kit.ArtSprite("cake/cakeLayer", Sponge(layer)), order);
        if (layer > 0) node.Inactive();
        node.Child("cream").Local(0f, 0.12f).Sprite("cake/creamLayer", order + 1).Masked(SpriteMaskInteraction.VisibleInsideMask).Inactive();
        var spots = node.Child("spots").Inactive();
        for (var s = 0; s < SpotXs.Length; s++)
        {
            spots.Child("spot" + s).Local(SpotXs[s], SpotY).Scale(SpotScale).Tag(CakeNames.CreamSpotTag)
                .Sprite("cake/creamGuide", GuideOrder).Mask("cake/creamSpot", enabled: false).Circle(SpotRadius / SpotScale, enabled: false).Inactive();
        }
    }

    /// <summary>A loose layer waiting off the table to the right, drawn at the cake's own size.</summary>
    static GameObject LooseLayer(CakeStage stage, int layer)
    {
        var node = stage.TableItems.Child(CakeNames.CakeLayer).Local(12f, -4.03f).Scale(0.7f)
            .Sprite(stage.Kit.ArtSprite("cake/cakeLayer", Sponge(layer)), LooseLayerOrder).Box(1.4f, 0.7f, enabled: false)
            .With<level2DragTool>(d => d.isStop = true).With<level2Collider>().With<ScaleHelper2>(s => BatterSet.Pulse(s, 0.75f));
        return node;
    }

    /// <summary>The piping cone: its nozzle (child 0) meets the cream spots, its cream (child 1) flows from the tip.</summary>
    static void BuildCone(CakeStage stage)
    {
        var cone = stage.TableItems.Child(CakeNames.Cone).Local(14.11f, -1.68f).Scale(0.8f).Sprite("cake/creamCone", ConeOrder).Box(1.5f, 2.3f, enabled: false)
            .With<level2DragTool>(d => d.isStop = true).With<ScaleHelper2>(s => BatterSet.Pulse(s, 0.86f));
        var nozzle = cone.Child(CakeNames.Nozzle).Local(0f, -1.15f).Box(0.4f, 0.4f, enabled: false).With<level2Collider>();
        var cream = stage.Set.Effect("coneCream", ParticleLook.Bubble, 8, "Default", ConeOrder + 1, parent: cone);
        cream.Transform.LocalPosition = new Vector3(0f, -1.2f, 0f);
        cream.Tint = Color.FromHex("#fffaf4");
        stage.Controller.cone1 = cone;
    }

    /// <summary>Four decorations to drag onto the cake, each with its silhouette on the cake; only a scene that starts them uses them.</summary>
    static void BuildDragVariant(CakeStage stage, Node cake, IReadOnlyList<Sprite[]> decorations)
    {
        const int Items = level2.DraggedItemsToFinish;
        var items = new GameObject[Items];
        var shadows = new GameObject[Items];
        for (var i = 0; i < Items; i++)
        {
            var sprite = decorations[i][1];
            var (x, y, order) = Slots[i];
            shadows[i] = cake.Child("itemShadow" + i).Local(x, y).Sprite(sprite, order).Tint(new Color(0.36f, 0.16f, 0.29f, 0.4f)).Inactive();
            var item = stage.TableItems.Child(i.ToString(CultureInfo.InvariantCulture)).Local(-3.3f + 2.2f * i, -5.4f).Scale(0.5f)
                .Sprite(sprite, LooseLayerOrder).Tag(CakeNames.DragDecorationTag).Box(2.4f, 1.6f, enabled: false)
                .With<level2DragTool>().With<level2Collider>().With<ScaleHelper2>(s => BatterSet.Pulse(s, 0.55f)).Inactive();
            items[i] = item;
        }
        stage.Controller.itemP2 = items;
        stage.Controller.itemsShadow2 = shadows;
    }
}
