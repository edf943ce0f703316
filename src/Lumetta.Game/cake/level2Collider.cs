using Lumetta.Engine;
using Lumetta.Engine.Physics;
using static Lumetta.Game.cake.CakeNames;

namespace Lumetta.Game.cake;

/// <summary>
/// Turns an item reaching its target into a call of the kitchen's controller. Both sides are known
/// only by name or tag; the target's collider is on only while its item is held.
/// </summary>
public sealed class level2Collider : Behaviour
{
    /// <param name="Own">the test on the object carrying this behaviour</param>
    /// <param name="Other">the test on the object it touched</param>
    /// <param name="Act">the controller's call, given the controller, the own object and the other</param>
    public sealed record ContactRow(Func<GameObject, bool> Own, Func<GameObject, bool> Other, Action<level2, GameObject, GameObject> Act);

    static Func<GameObject, bool> Tagged(string tag) => o => o.CompareTag(tag);

    static Func<GameObject, bool> Named(string name) => o => o.Name == name;

    /// <summary>Tested in order on every enter; each matching row first hides the hand.</summary>
    public static readonly IReadOnlyList<ContactRow> EnterRows =
    [
        new(Tagged(IngredientTag), Tagged(SilhouetteTag), (c, _, _) => c.ingPourFun()),
        new(Named(Tray), Named(Oven), (c, _, _) => c.trayMoveInOvenFun()),
        new(Named(Nozzle), Tagged(CreamSpotTag), (c, _, other) => c.creamApply(other)),
        new(Named(CakeLayer), Named(FinalCake), (c, _, _) => c.cakeLayerPlaceFun()),
        new(Tagged(DragDecorationTag), Named(FinalCake), (c, own, other) => c.itemPlaceFun2(own, other)),
        new(Named(Food), Named(Mouth), (c, own, _) => c.fruitEatFn(own)),
    ];

    protected override void OnTriggerEnter(Collider2D other)
    {
        foreach (var row in EnterRows)
        {
            if (!row.Own(GameObject) || !row.Other(other.GameObject)) continue;
            var c = level2.Instance;
            c.handIndi.SetActive(false);
            row.Act(c, GameObject, other.GameObject);
        }
    }

    /// <summary>The blender blends once per physics step it spends in the bowl.</summary>
    protected override void OnTriggerStay(Collider2D other)
    {
        if (Name != Blender || other.GameObject.Name != Bowl) return;
        var c = level2.Instance;
        c.handIndi.SetActive(false);
        c.blenderMove();
    }
}
