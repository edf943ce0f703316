using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Game.shell.ambient;
using static Lumetta.Game.cake.CakeNames;

namespace Lumetta.Game.cake;

/// <summary>What pressing and releasing each kind of item does. Every row whose test holds runs, in order.</summary>
public partial class level2DragTool
{
    /// <param name="Applies">which items the row is for</param>
    /// <param name="Act">what it does, given the item and the controller</param>
    public sealed record ItemRow(Func<level2DragTool, bool> Applies, Action<level2DragTool, level2> Act);

    static Func<level2DragTool, bool> Tagged(string tag) => t => t.CompareTag(tag);

    static Func<level2DragTool, bool> Named(string name) => t => t.Name == name;

    /// <summary>A small bowl being put into the oven (not an ingredient that shares the name).</summary>
    static bool TrayNotIngredient(level2DragTool t) => t.Name == Tray && !t.CompareTag(IngredientTag);

    const int HeldDecorationOrder = 50, StayingItemOrder = 500, HeldSliceOrder = 62, RestingSliceOrder = 56;
    const int EggPlateBehind = 59, EggPlateInFront = 61;

    static readonly Vector3 Grown = new(0.1f, 0.1f, 0.1f);

    // Single fields built only from methods and constants, so they need no other static field set first.
    public static readonly IReadOnlyList<ItemRow> PressRows =
    [
        new(Tagged(DragDecorationTag), (t, c) =>
        {
            c.itemCount = int.Parse(t.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
            c.itemsShadow2[c.itemCount].SetActive(true);
            level2.Box(c.finalCake).Enabled = true;
            t.SetScaleHelper(false);
            t.itemOrder = t.Sprite.SortingOrder;
            t.Sprite.SortingOrder = HeldDecorationOrder;
            t.Transform.LocalScale += Grown;
        }),
        new(Tagged(IngredientTag), (t, c) =>
        {
            c.handIndi.SetActive(false);
            c.currentShadow!.SetActive(true);
            level2.Box(c.currentShadow).Enabled = true;
            if (t.Name == Egg) c.EggPlateOrder = EggPlateBehind;
        }),
        new(Named(MixerButton), (_, c) => c.mixerWorkingFun()),
        new(TrayNotIngredient, (_, c) =>
        {
            PointHand(c, c.Oven.Transform.Position + new Vector3(0f, 1f, 0f), Euler.FromZ(-16f));
            level2.Box(c.Oven).Enabled = true;
            c.OpenDoor();
            c.doorSound.Play();
        }),
        new(Named(Oven), (_, c) => c.OvenWorkingFun()),
        new(Named(Cone), (t, c) =>
        {
            PointHand(c, c.creamLayer!.Transform.Position + new Vector3(0f, 0.5f, 0f), Euler.FromEuler(new Vector3(0f, 1f, 0f)));
            t.SetScaleHelper(false);
            level2.Box(c.Nozzle).Enabled = true;
        }),
        new(Named(CakeLayer), (t, c) =>
        {
            PointHand(c, c.creamLayer!.Transform.Position + new Vector3(0f, 2f, 0f), Euler.FromEuler(new Vector3(0f, 1f, 0f)));
            t.SetScaleHelper(false);
            level2.Box(c.finalCake).Enabled = true;
        }),
        new(Tagged(StaysTag), (t, c) =>
        {
            c.handIndi.SetActive(false);
            t.itemOrder = t.Sprite.SortingOrder;
            t.Sprite.SortingOrder = StayingItemOrder;
        }),
        new(Named(Blender), (t, c) =>
        {
            c.bowl.Transform.Rotation = Euler.FromZ(level2.BlenderTilt);
            c.StartSequence(nameof(level2.vibrateDevice));
            c.handIndi.SetActive(false);
            level2.Box(c.bowl).Enabled = true;
            t.SetScaleHelper(false);
        }),
        new(Named(Food), (t, c) =>
        {
            PointHand(c, c.dummyMouth.Transform.Position + new Vector3(0.1f, 0.9f, 0f), Euler.FromZ(-50f));
            level2.Box(c.dummyMouth).Enabled = true;
            t.SetScaleHelper(false);
            t.Sprite.SortingOrder = HeldSliceOrder;
        }),
    ];

    public static readonly IReadOnlyList<ItemRow> ReleaseRows =
    [
        new(Tagged(DragDecorationTag), (t, c) =>
        {
            c.itemsShadow2[c.itemCount].SetActive(false);
            level2.Box(c.finalCake).Enabled = false;
            t.SetScaleHelper(true);
            t.Sprite.SortingOrder = t.itemOrder;
            t.Transform.LocalScale -= Grown;
        }),
        new(Tagged(IngredientTag), (t, c) =>
        {
            c.currentShadow!.SetActive(false);
            level2.Box(c.currentShadow).Enabled = false;
            if (t.Name == Egg) c.EggPlateOrder = EggPlateInFront;
            t.PointAgain();
        }),
        new(Named(MixerButton), (_, c) => c.mixerWorkingStopFun()),
        new(TrayNotIngredient, (t, c) =>
        {
            c.handIndi.SetActive(false);
            level2.Box(c.Oven).Enabled = false;
            c.doorSound.Play();
            c.CloseDoor();
            t.PointAgain();
        }),
        new(Named(Oven), (_, c) => c.OvenWorkingStopFun()),
        new(Named(Cone), (t, c) =>
        {
            c.handIndi.SetActive(false);
            t.SetScaleHelper(false);
            level2.Box(c.Nozzle).Enabled = false;
            t.PointAgain();
        }),
        new(Named(CakeLayer), (t, c) =>
        {
            c.handIndi.SetActive(false);
            t.SetScaleHelper(false);
            level2.Box(c.finalCake).Enabled = false;
            t.PointAgain();
        }),
        new(Named(Blender), (t, c) =>
        {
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
        new(Named(Food), (t, c) =>
        {
            c.handIndi.SetActive(false);
            level2.Box(c.dummyMouth).Enabled = false;
            t.SetScaleHelper(true);
            t.Sprite.SortingOrder = RestingSliceOrder;
        }),
    ];

    void RunRows(IReadOnlyList<ItemRow> rows, level2 c)
    {
        foreach (var row in rows)
            if (row.Applies(this)) row.Act(this, c);
    }

    void PointAgain() => StartSequence(handIndiPos(GameObject));

    static void PointHand(level2 c, Vector3 at, Quaternion turn)
    {
        c.handIndi.SetActive(true);
        c.handIndi.Transform.Rotation = turn;
        c.handIndi.Transform.Position = at;
    }
}
