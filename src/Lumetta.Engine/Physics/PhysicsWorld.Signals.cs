namespace Lumetta.Engine.Physics;

/// <summary>Delivery of trigger and pointer callbacks to an object's behaviours, allocation-free.</summary>
public sealed partial class PhysicsWorld
{
    enum Signal { TriggerEnter, TriggerStay, TriggerExit, PointerDown, PointerDrag, PointerUp }

    readonly List<Behaviour> _receivers = new();
    Signal _signal;
    Collider2D? _signalOther;

    /// <summary>
    /// Calls the signal on every live, started, enabled behaviour of <paramref name="target"/>, each through the
    /// runtime's guard so one failing behaviour leaves the others and the step running. The behaviours are
    /// snapshotted first, so a callback that adds or removes components cannot upset the walk.
    /// </summary>
    void Send(GameObject target, Signal signal, Collider2D? other)
    {
        if (target.IsDestroyed) return;
        var start = _receivers.Count;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) _receivers.Add(b);
        for (var i = start; i < _receivers.Count; i++)
        {
            var behaviour = _receivers[i];
            if (!behaviour.Started || !behaviour.LiveEnabled || behaviour.IsDestroyed) continue;
            _signal = signal;
            _signalOther = other;
            _runtime.Guard.Run(behaviour, static b => b.Runtime.Physics.Call(b));
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
    }

    void Call(Behaviour b)
    {
        switch (_signal)
        {
            case Signal.TriggerEnter: b.OnTriggerEnter(_signalOther!); break;
            case Signal.TriggerStay: b.OnTriggerStay(_signalOther!); break;
            case Signal.TriggerExit: b.OnTriggerExit(_signalOther!); break;
            case Signal.PointerDown: b.OnPointerDown(); break;
            case Signal.PointerDrag: b.OnPointerDrag(); break;
            case Signal.PointerUp: b.OnPointerUp(); break;
        }
    }
}
