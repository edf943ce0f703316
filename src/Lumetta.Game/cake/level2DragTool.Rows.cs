/*
 * Pairs a press with a release for the kitchen's items: the press opens the item's way to its
 * target, by switching on a collider or starting a machine, and the release closes it again.
 * Pressed and Released hand the controller to RunRows, which runs the one table for both kinds of
 * contact. In between, level2Collider turns a touch into the controller's call, which the collider
 * switched on here makes possible. What a release must undo is kept in the item's itemOrder and in
 * the controller's itemCount and currentShadow, so a change to a press row usually needs its
 * release row changed too.
 */
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;
using static Lumetta.Game.salon.ContactRows;
using static Lumetta.Game.cake.CakeNames;

namespace Lumetta.Game.cake;

/// <summary>What pressing and releasing each kind of item does. Every row whose test holds runs, in order.</summary>
public partial class level2DragTool
{
    /// <summary>A small bowl being put into the oven (not an ingredient that shares the name).</summary>
    static bool TrayNotIngredient(GameObject t) => t.Name == Tray && !t.CompareTag(IngredientTag);

    const int HeldDecorationOrder = 50, StayingItemOrder = 500, HeldSliceOrder = 62, RestingSliceOrder = 56;
    const int EggPlateBehind = 59, EggPlateInFront = 61;

    /// <summary>
    /// Added to the scale on press and subtracted on release, so the two must stay equal: a scale
    /// of 1 grows to 1.1 and returns to 1.
    /// </summary>
    static readonly Vector3 Grown = new(0.1f, 0.1f, 0.1f);

    // A single field built only from methods and constants, so it needs no other static field set first.
    public static readonly IReadOnlyList<ContactRow<level2DragTool, level2>> Rows =
    [
        new(Contact.Press, Tagged(DragDecorationTag), Any, (t, c, _) =>
        {
            // The object's name is the index of its shadow: "7" lights itemsShadow2[7]. A name
            // that is no whole number, or is outside the array, throws here. The index stays on
            // the controller so that the release hides the same shadow.
            c.itemCount = int.Parse(t.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
            c.itemsShadow2[c.itemCount].SetActive(true);
            level2.Box(c.finalCake).Enabled = true;
            t.SetScaleHelper(false);
            // Read before the next line overwrites it; the release puts this order back.
            t.itemOrder = t.Sprite.SortingOrder;
            t.Sprite.SortingOrder = HeldDecorationOrder;
            t.Transform.LocalScale += Grown;
        }),
        new(Contact.Press, Tagged(IngredientTag), Any, (t, c, _) =>
        {
            c.handIndi.SetActive(false);
            // The stage must have set currentShadow before an ingredient can be pressed, as null
            // throws here.
            c.currentShadow!.SetActive(true);
            level2.Box(c.currentShadow).Enabled = true;
            if (t.Name == Egg) c.EggPlateOrder = EggPlateBehind;
        }),
        new(Contact.Press, Named(MixerButton), Any, (_, c, _) => c.mixerWorkingFun()),
        new(Contact.Press, TrayNotIngredient, Any, (_, c, _) =>
        {
            PointHand(c, c.Oven.Transform.Position + new Vector3(0f, 1f, 0f), Euler.FromZ(-16f));
            // With the oven's collider on, the tray touching it leads to trayMoveInOvenFun.
            level2.Box(c.Oven).Enabled = true;
            c.OpenDoor();
            c.doorSound.Play();
        }),
        new(Contact.Press, Named(Oven), Any, (_, c, _) => c.OvenWorkingFun()),
        new(Contact.Press, Named(Cone), Any, (t, c, _) =>
        {
            PointHand(c, c.creamLayer!.Transform.Position + new Vector3(0f, 0.5f, 0f), Euler.FromEuler(new Vector3(0f, 1f, 0f)));
            t.SetScaleHelper(false);
            // Here the collider switched on belongs to the nozzle, the part that touches the cream
            // spots, and not to the target.
            level2.Box(c.Nozzle).Enabled = true;
        }),
        new(Contact.Press, Named(CakeLayer), Any, (t, c, _) =>
        {
            PointHand(c, c.creamLayer!.Transform.Position + new Vector3(0f, 2f, 0f), Euler.FromEuler(new Vector3(0f, 1f, 0f)));
            t.SetScaleHelper(false);
            level2.Box(c.finalCake).Enabled = true;
        }),
        new(Contact.Press, Tagged(StaysTag), Any, (t, c, _) =>
        {
            c.handIndi.SetActive(false);
            t.itemOrder = t.Sprite.SortingOrder;
            // The item stays where it is let go, and no release row tests for this tag, so the
            // raised order outlasts the release.
            t.Sprite.SortingOrder = StayingItemOrder;
        }),
        new(Contact.Press, Named(Blender), Any, (t, c, _) =>
        {
            c.bowl.Transform.Rotation = Euler.FromZ(level2.BlenderTilt);
            // Started by name because the buzz restarts itself by name each second, and the
            // release stops it by that same name.
            c.StartSequence(nameof(level2.vibrateDevice));
            c.handIndi.SetActive(false);
            // While this collider is on, each physics step the blender spends in the bowl calls
            // blenderMove.
            level2.Box(c.bowl).Enabled = true;
            t.SetScaleHelper(false);
        }),
        new(Contact.Press, Named(Food), Any, (t, c, _) =>
        {
            PointHand(c, c.dummyMouth.Transform.Position + new Vector3(0.1f, 0.9f, 0f), Euler.FromZ(-50f));
            level2.Box(c.dummyMouth).Enabled = true;
            t.SetScaleHelper(false);
            t.Sprite.SortingOrder = HeldSliceOrder;
        }),

        new(Contact.Release, Tagged(DragDecorationTag), Any, (t, c, _) =>
        {
            c.itemsShadow2[c.itemCount].SetActive(false);
            level2.Box(c.finalCake).Enabled = false;
            t.SetScaleHelper(true);
            t.Sprite.SortingOrder = t.itemOrder;
            t.Transform.LocalScale -= Grown;
        }),
        new(Contact.Release, Tagged(IngredientTag), Any, (t, c, _) =>
        {
            c.currentShadow!.SetActive(false);
            level2.Box(c.currentShadow).Enabled = false;
            if (t.Name == Egg) c.EggPlateOrder = EggPlateInFront;
            t.PointAgain();
        }),
        new(Contact.Release, Named(MixerButton), Any, (_, c, _) => c.mixerWorkingStopFun()),
        new(Contact.Release, TrayNotIngredient, Any, (t, c, _) =>
        {
            c.handIndi.SetActive(false);
            level2.Box(c.Oven).Enabled = false;
            c.doorSound.Play();
            c.CloseDoor();
            t.PointAgain();
        }),
        new(Contact.Release, Named(Oven), Any, (_, c, _) => c.OvenWorkingStopFun()),
        new(Contact.Release, Named(Cone), Any, (t, c, _) =>
        {
            c.handIndi.SetActive(false);
            t.SetScaleHelper(false);
            level2.Box(c.Nozzle).Enabled = false;
            t.PointAgain();
        }),
        new(Contact.Release, Named(CakeLayer), Any, (t, c, _) =>
        {
            c.handIndi.SetActive(false);
            t.SetScaleHelper(false);
            level2.Box(c.finalCake).Enabled = false;
            t.PointAgain();
        }),
        new(Contact.Release, Named(Blender), Any, (t, c, _) =>
        {
            // The bowl may carry no RotateHelper. Where it does, the helper goes off before the
            // rotation is reset, so that it does not turn the bowl again afterwards.
            if (c.bowl.GetComponent<RotateHelper>() is { } wobble) wobble.Enabled = false;
            c.bowl.Transform.Rotation = Quaternion.Identity;
            level2.Box(c.bowl).Enabled = false;
            t.SetScaleHelper(true);
            c.mixParticle.Stop();
            c.blenderSound.Stop();
            c.tableItems.GetComponent<Animation>()!.Stop();
            c.StopSequence(nameof(level2.vibrateDevice));
            t.PointAgain();
        }),
        new(Contact.Release, Named(Food), Any, (t, c, _) =>
        {
            c.handIndi.SetActive(false);
            level2.Box(c.dummyMouth).Enabled = false;
            t.SetScaleHelper(true);
            // The slice returns to a fixed order, not to one remembered at the press.
            t.Sprite.SortingOrder = RestingSliceOrder;
        }),
    ];

    /// <summary>
    /// A press or release involves no second object, so the item itself fills that place; the rows
    /// accept Any there and ignore it.
    /// </summary>
    void RunRows(Contact when, level2 c) => ContactRows.Run(Rows, when, this, c, GameObject);

    /// <summary>
    /// The sequence waits 0.3 seconds before it shows the hand, so the item is back in its place
    /// when its position is read.
    /// </summary>
    void PointAgain() => StartSequence(handIndiPos(GameObject));

    static void PointHand(level2 c, Vector3 at, Quaternion turn)
    {
        c.handIndi.SetActive(true);
        c.handIndi.Transform.Rotation = turn;
        c.handIndi.Transform.Position = at;
    }
}
