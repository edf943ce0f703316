using System.Numerics;
using Lumetta.Engine;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>
/// Something the finger picks up and carries: pressed, it remembers where it was; dragged, it follows
/// the finger (unless it is locked, held in place or kept inside a box); let go, it jumps back there
/// before the frame is drawn, unless it stays where it is let go. The salon tools, the salon's carried
/// objects and the kitchen's items are all this, each adding what its own press, drag and release do.
/// </summary>
public abstract class CarriedItem : Behaviour
{
    /// <summary>The item is locked: drags and releases on it are ignored.</summary>
    public bool isStop;

    /// <summary>The item was let go and is to go back to <see cref="startPos"/>.</summary>
    public bool isDone;

    /// <summary>Where the item started, and again where it was last pressed.</summary>
    public Vector3 startPos;

    /// <summary>The box the item's position is kept in while dragged; null lets it go anywhere.</summary>
    protected virtual (Vector2 Min, Vector2 Max)? ClampBox => null;

    /// <summary>The item takes drags without moving (a knob, a layer held in place).</summary>
    protected virtual bool HeldInPlace => false;

    /// <summary>The item stays where it is let go instead of going back.</summary>
    protected virtual bool StaysWhereLetGo => false;

    protected override void Start() => startPos = Transform.Position;

    /// <summary>The finger as the carried things see it: the pointer, or its hold-free and easy-rubbing stand-in.</summary>
    protected CarryFinger Finger => CarryFinger.Of(Runtime);

    protected override void OnPointerDown()
    {
        var finger = Finger;
        // The tap that lets go of a carried thing picks nothing up.
        if (finger.IsDropTap) return;
        isDone = false;
        Pressed();
        startPos = Transform.Position;
        if (!isStop) finger.Claim(this);
    }

    protected override void OnPointerDrag()
    {
        if (Finger.IsDropTap) return;
        Follow();
    }

    protected override void OnPointerUp()
    {
        var finger = Finger;
        // Hold-free, the button coming up leaves the item carried; the next tap lets it go.
        if (finger.IsDropTap || (finger.Carrying && finger.Holder == this)) return;
        LetGo();
    }

    /// <summary>
    /// A released item is back where it was pressed before the frame is drawn. An item carried
    /// hold-free follows the finger every frame and is let go by the next tap.
    /// </summary>
    protected override void Update()
    {
        var finger = Finger;
        if (finger.Holder == this)
        {
            if (finger.LetGoByTap) LetGo();
            else if (finger.Carrying) Follow();
        }
        if (!isDone || StaysWhereLetGo) return;
        Transform.Position = startPos;
        if (Vector3.DistanceSquared(Transform.Position, startPos) >= 1e-10f) return;
        isDone = false;
        CameHome();
    }

    void Follow()
    {
        isDone = false;
        if (isStop) return;
        var world = Finger.RubPosition;
        var finger = new Vector3(world.X, world.Y, Transform.Position.Z);
        Following(finger);
        var at = new Vector2(finger.X, finger.Y);
        if (HeldInPlace) at = new Vector2(Transform.Position.X, Transform.Position.Y);
        else if (ClampBox is var (min, max)) at = Vector2.Clamp(at, min, max);
        Transform.Position = new Vector3(at, finger.Z);
        Dragged();
    }

    void LetGo()
    {
        if (isStop) return;
        Released();
        isDone = true;
    }

    /// <summary>What a press does besides remembering the place, before the place is taken.</summary>
    protected virtual void Pressed() { }

    /// <summary>What else follows the finger, given where the finger is (at the item's own depth), before the item moves.</summary>
    protected virtual void Following(Vector3 finger) { }

    /// <summary>What a drag does after the item has moved.</summary>
    protected virtual void Dragged() { }

    /// <summary>What a release of an unlocked item does before it is sent home.</summary>
    protected virtual void Released() { }

    /// <summary>What the item does once it is back home.</summary>
    protected virtual void CameHome() { }

    /// <summary>An item may pulse while it waits to be picked up; it stops while carried.</summary>
    protected void SetScaleHelper(bool enabled)
    {
        if (GetComponent<ScaleHelper2>() is { } helper) helper.Enabled = enabled;
    }
}
