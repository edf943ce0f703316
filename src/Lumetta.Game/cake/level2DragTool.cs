using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.cake;

/// <summary>
/// Anything the player moves in the kitchen. A press prepares the item's drop target (its collider
/// is on only while the item is held), a drag makes the item follow the finger, and a release without
/// effect lets it jump back on the spot to where it was pressed. The stages decide which item is
/// usable through its collider and <see cref="isStop"/>.
/// </summary>
public partial class level2DragTool : CarriedItem
{
    /// <summary>The blender's handle stays in this box, so its blades stay in the bowl.</summary>
    public static readonly Vector2 BlenderMin = new(0.5f, -0.5f), BlenderMax = new(1.4f, 0.4f);

    public int itemOrder;

    static level2 Controller => level2.Instance;

    protected override bool HeldInPlace => Name == CakeNames.StoveButton;

    protected override (Vector2 Min, Vector2 Max)? ClampBox => Name == CakeNames.Blender ? (BlenderMin, BlenderMax) : null;

    protected override bool StaysWhereLetGo => CompareTag(CakeNames.StaysTag);

    /// <summary>A press runs its rows whether or not the item is stopped.</summary>
    protected override void Pressed()
    {
        var c = Controller;
        c.clickSound.Play();
        RunRows(Contact.Press, c);
    }

    protected override void Dragged()
    {
        GetComponent<Animation>()?.Stop();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        SetScaleHelper(false);
    }

    protected override void Released() => RunRows(Contact.Release, Controller);

    /// <summary>A stand-in goes back under its parent's origin once home.</summary>
    protected override void CameHome()
    {
        if (CompareTag(CakeNames.DummyTag)) Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The hand points at the item again a moment after it went back.</summary>
    public IEnumerator handIndiPos(GameObject currentTool)
    {
        yield return new WaitSeconds(0.3f);
        var hand = Controller.handIndi;
        hand.SetActive(true);
        var gesture = hand.Transform.GetChild(0).GameObject.GetComponent<Animation>()!;
        gesture.Play(CakeNames.HandClip);
        hand.Transform.Position = currentTool.Transform.Position + new Vector3(-0.6f, 0.3f, 0f);
    }

    SpriteRenderer Sprite => GetComponent<SpriteRenderer>()!;
}
