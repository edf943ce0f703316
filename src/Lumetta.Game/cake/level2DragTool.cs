using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.cake;

/// <summary>
/// Anything the player moves in the kitchen. A press prepares the item's drop target (its collider
/// is on only while the item is held), a drag makes the item follow the finger, and a release without
/// effect lets it jump back on the spot to where it was pressed. The stages decide which item is
/// usable through its collider and <see cref="isStop"/>.
/// </summary>
public partial class level2DragTool : Behaviour
{
    /// <summary>The blender's handle stays in this box, so its blades stay in the bowl.</summary>
    public static readonly Vector2 BlenderMin = new(0.5f, -0.5f), BlenderMax = new(1.4f, 0.4f);

    public bool isStop;
    public bool isDone;
    public Vector3 startPos;
    public int itemOrder;

    static level2 Controller => level2.Instance;

    protected override void Start() => startPos = Transform.Position;

    /// <summary>A press runs its rows whether or not the item is stopped.</summary>
    protected override void OnPointerDown()
    {
        isDone = false;
        var c = Controller;
        c.clickSound.Play();
        RunRows(PressRows, c);
        startPos = Transform.Position;
    }

    protected override void OnPointerDrag()
    {
        isDone = false;
        if (isStop) return;
        var finger = Pointer.WorldPosition;
        var at = new Vector2(finger.X, finger.Y);
        if (Name == CakeNames.StoveButton) at = new Vector2(Transform.Position.X, Transform.Position.Y);
        else if (Name == CakeNames.Blender) at = Vector2.Clamp(at, BlenderMin, BlenderMax);
        Transform.Position = new Vector3(at, Transform.Position.Z);
        GetComponent<Animation>()?.Stop();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        SetPulse(false);
    }

    protected override void OnPointerUp()
    {
        if (isStop) return;
        RunRows(ReleaseRows, Controller);
        isDone = true;
    }

    /// <summary>A released item is back where it was pressed before the frame is drawn.</summary>
    protected override void Update()
    {
        if (!isDone || CompareTag(CakeNames.StaysTag)) return;
        Transform.Position = startPos;
        if (Vector3.DistanceSquared(Transform.Position, startPos) >= 1e-10f) return;
        isDone = false;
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

    void SetPulse(bool enabled)
    {
        if (GetComponent<ScaleHelper2>() is { } pulse) pulse.Enabled = enabled;
    }

    SpriteRenderer Sprite => GetComponent<SpriteRenderer>()!;
}
