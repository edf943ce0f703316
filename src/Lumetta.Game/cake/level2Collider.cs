using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Game.salon;
using static Lumetta.Game.cake.CakeNames;
using static Lumetta.Game.salon.ContactRows;

namespace Lumetta.Game.cake;

/// <summary>
/// Turns an item reaching its target into a call of the kitchen's controller. Both sides are known
/// only by name or tag; the target's collider is on only while its item is held.
/// </summary>
public sealed class level2Collider : Behaviour
{
    /// <summary>Every row first hides the hand, then makes the controller's call with the own object and the other.</summary>
    static Action<level2Collider, level2, GameObject> HandHidden(Action<level2, GameObject, GameObject> call) =>
        (own, c, other) =>
        {
            c.handIndi.SetActive(false);
            call(c, own.GameObject, other);
        };

    /// <summary>Tested in order on every enter and, for the blender in the bowl, on every physics step it spends there.</summary>
    public static readonly IReadOnlyList<ContactRow<level2Collider, level2>> Rows =
    [
        new(Contact.Enter, Tagged(IngredientTag), Tagged(SilhouetteTag), HandHidden((c, _, _) => c.ingPourFun())),
        new(Contact.Enter, Named(Tray), Named(Oven), HandHidden((c, _, _) => c.trayMoveInOvenFun())),
        new(Contact.Enter, Named(Nozzle), Tagged(CreamSpotTag), HandHidden((c, _, other) => c.creamApply(other))),
        new(Contact.Enter, Named(CakeLayer), Named(FinalCake), HandHidden((c, _, _) => c.cakeLayerPlaceFun())),
        new(Contact.Enter, Tagged(DragDecorationTag), Named(FinalCake), HandHidden((c, own, other) => c.itemPlaceFun2(own, other))),
        new(Contact.Enter, Named(Food), Named(Mouth), HandHidden((c, own, _) => c.fruitEatFn(own))),
        // The blender blends once per physics step it spends in the bowl.
        new(Contact.Stay, Named(Blender), Named(Bowl), HandHidden((c, _, _) => c.blenderMove())),
    ];

    protected override void OnTriggerEnter(Collider2D other) => RunRows(Contact.Enter, other.GameObject);

    protected override void OnTriggerStay(Collider2D other) => RunRows(Contact.Stay, other.GameObject);

    /// <summary>Contacts can come before the kitchen's controller has started; nothing is held then.</summary>
    void RunRows(Contact when, GameObject other)
    {
        if (level2.instance is { } c) ContactRows.Run(Rows, when, this, c, other);
    }
}
