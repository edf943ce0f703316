using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>Press, drag and release on the topmost collider under the pointer.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The object whose collider took the press; it gets drag and release until the finger lifts.</summary>
    GameObject? _pressed;

    /// <summary>The object pressed through its collider and still held, or null.</summary>
    public GameObject? PointerTarget => _pressed;

    /// <summary>
    /// Runs once a frame after the user interface. A press the interface did not take goes to the topmost live
    /// collider under the pointer; drag follows on every later frame the finger stays down, and release comes
    /// when it lifts, wherever it is then, even if the collider was disabled meanwhile.
    /// </summary>
    internal void RoutePointer()
    {
        var pointer = _runtime.Pointer;
        if (pointer.Pressed)
        {
            _pressed = null;
            if (pointer.PressTakenByUi) return;
            var world = pointer.WorldPosition;
            var hit = OverlapPoint(new Vector2(world.X, world.Y));
            if (hit is null) return;
            _pressed = hit.GameObject;
            Send(_pressed, Signal.PointerDown, null);
        }
        else if (_pressed is not null && pointer.Held)
        {
            Send(_pressed, Signal.PointerDrag, null);
        }
        else if (_pressed is not null && pointer.Released)
        {
            var target = _pressed;
            _pressed = null;
            Send(target, Signal.PointerUp, null);
        }
    }
}
