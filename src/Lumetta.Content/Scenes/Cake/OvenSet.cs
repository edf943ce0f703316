using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.cake;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The oven, waiting off the table to the right: its body with the dark baking space, the glass door
/// (closed over the bowls inside) and the door let down, the heat inside and the oven's sounds.
/// </summary>
static class OvenSet
{
    /// <summary>The heat sits under the bowls on the shelf (<see cref="BatterSet.SmallBowlOrder"/>) and over the oven's back.</summary>
    const int BodyOrder = 30, OpenDoorOrder = 40, HeatOrder = BatterSet.SmallBowlOrder - 1, ClosedDoorOrder = 50;

    /// <summary>The three places on the oven's shelf, seen through the glass, and how small the bowls are there.</summary>
    static readonly Vector3[] Shelf = [new(-1.4f, -0.75f, 0f), new(0f, -0.75f, 0f), new(1.4f, -0.75f, 0f)];
    static readonly Vector3 OnShelf = new(0.6f, 0.6f, 0f);

    public static void Build(CakeStage stage)
    {
        var c = stage.Controller;
        var oven = stage.TableItems.Child(CakeNames.Oven).Local(10f, -0.31f).Sprite("cake/oven", BodyOrder).Box(5.0f, 3.9f, enabled: false)
            .With<level2DragTool>(d => d.isStop = true);
        c.Oven = oven;
        var closed = oven.Child("doorClose", "cake/ovenDoorClosed", 0f, -0.26f, ClosedDoorOrder);
        c.doorClose = closed;
        c.doorOpen = oven.Child("doorOpen", "cake/ovenDoorOpen", 0f, -1.95f, OpenDoorOrder).Inactive();
        // The heat shimmers behind the bowls, and belongs to the closed door: opening the oven lets it out at once.
        c.OvenParticle = stage.Set.Effect("OvenParticle", ParticleLook.Steam, 10, "Default", HeatOrder, looping: true, parent: closed);
        c.OvenParticle.Transform.LocalPosition = new Vector3(0f, -0.64f, 0f);
        c.OvenParticle.Tint = Color.FromHex("#ffb36b");
        c.trayPos = Shelf;
        c.trayScale = [OnShelf, OnShelf, OnShelf];
        c.doorSound = stage.Set.Sound("doorSound", "ovenDoor");
        c.OvenSound = stage.Set.Sound("OvenSound", "ovenHum", loop: true);
    }
}
