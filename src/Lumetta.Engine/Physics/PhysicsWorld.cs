using System.Numerics;

namespace Lumetta.Engine.Physics;

/// <summary>
/// 2D colliders, rigid bodies, trigger contacts and pointer routing to colliders.
/// <para>Contacts: two colliders raise contacts when both are enabled on live objects active in the
/// hierarchy, at least one of them is a trigger, and they sit on different objects (no rigid body is
/// needed). Each physics step, after rigid bodies moved, every such pair that overlaps (touching counts)
/// raises enter on its first step of overlap and stay on every step of overlap, the first one included,
/// so N steps in contact make N stays; a pair that no longer overlaps, or whose collider was disabled,
/// removed, deactivated or destroyed since, raises exit at the next step. Callbacks go to every live,
/// started, enabled behaviour of both objects, the first collider's object first, in the order the
/// contacts began.</para>
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Runtime _runtime;
    readonly List<Collider2D> _colliders = new();
    // Bodies that move, in the order they were woken; a body at rest leaves until one of its settings changes.
    readonly List<Rigidbody2D> _awake = new();
    long _nextSerial;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>Number of pairs in contact after the last physics step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>One physics step: move rigid bodies, then raise trigger enter, stay and exit.</summary>
    internal void Step()
    {
        // The scaled step: bodies stand still once a fixed step earlier in this one stopped time.
        MoveBodies(_runtime.Time.DeltaTime);
        FindOverlaps();
        RaiseContacts();
    }

    /// <summary>The topmost live collider under the world point (see <see cref="OverlapPointAll(Vector2, List{Collider2D})"/>), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        foreach (var c in _colliders)
            if (c.IsLive && c.OverlapPoint(point) && (best is null || PointerOrder.Compare(c, best, _runtime.Rendering) > 0))
                best = c;
        return best;
    }

    /// <summary>Every live collider under the world point, topmost first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point)
    {
        var results = new List<Collider2D>();
        OverlapPointAll(point, results);
        return results;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every live collider under the world point, topmost
    /// first: by its object's sprite renderer's sorting layer, then sorting order, then the later-created object;
    /// objects without a sprite renderer lie below all that have one.
    /// </summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        results.Clear();
        foreach (var c in _colliders)
            if (c.IsLive && c.OverlapPoint(point)) results.Add(c);
        var rendering = _runtime.Rendering;
        // Insertion sort keeps equal colliders (same object) in the order they were added.
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            for (; j >= 0 && PointerOrder.Compare(item, results[j], rendering) > 0; j--) results[j + 1] = results[j];
            results[j + 1] = item;
        }
    }

    internal void Register(Collider2D collider)
    {
        collider.Serial = ++_nextSerial;
        // A copy made by instantiate comes with its original's marks: it is in no list of ours yet.
        collider.SweepIndex = -1;
        collider.ChangeQueued = collider.Waiting = false;
        _colliders.Add(collider);
        var transform = collider.Transform;
        collider.NextOnObject = transform.Colliders;
        transform.Colliders = collider;
        Changed(collider);
    }

    /// <summary>A removed collider leaves the lists now and the sweep at the next step; its contacts end with an exit then.</summary>
    internal void Unregister(Collider2D collider)
    {
        _colliders.Remove(collider);
        var transform = collider.Transform;
        if (transform.Colliders == collider) transform.Colliders = collider.NextOnObject;
        else
            for (var c = transform.Colliders; c is not null; c = c.NextOnObject)
                if (c.NextOnObject == collider)
                {
                    c.NextOnObject = collider.NextOnObject;
                    break;
                }
        collider.NextOnObject = null;
        Changed(collider);
    }

    internal void Register(Rigidbody2D body)
    {
        // A copy made by instantiate comes with its original's mark: it is in no list of ours yet.
        body.Awake = false;
        Wake(body);
    }

    internal void Unregister(Rigidbody2D body)
    {
        if (!body.Awake) return;
        body.Awake = false;
        _awake.Remove(body);
    }

    internal void Wake(Rigidbody2D body)
    {
        if (body.Awake || body.AtRest) return;
        body.Awake = true;
        _awake.Add(body);
    }

    /// <summary>Moves every awake body; those that come to rest are let go (a body on an inactive object waits where it is).</summary>
    void MoveBodies(float dt)
    {
        var kept = 0;
        for (var i = 0; i < _awake.Count; i++)
        {
            var body = _awake[i];
            if (body.GameObject.ActiveInHierarchy) body.Step(dt);
            if (body.AtRest) body.Awake = false;
            else _awake[kept++] = body;
        }
        _awake.RemoveRange(kept, _awake.Count - kept);
    }
}
