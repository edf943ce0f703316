namespace Lumetta.Engine.Physics;

/// <summary>Broad phase (sort and sweep on x), narrow phase and the enter, stay and exit bookkeeping.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A pair in contact; <see cref="A"/> has the lower serial number.</summary>
    struct Contact
    {
        public Collider2D A;
        public Collider2D B;
        public long SeenStep;
        public bool Entered;
    }

    readonly record struct PairKey(long A, long B);

    readonly List<Contact> _contacts = new();
    readonly Dictionary<PairKey, int> _contactIndex = new();
    long _step;

    void FindOverlaps()
    {
        _step++;
        RefreshSweepList();
        var boxes = _boxes;
        for (var i = 0; i < _boxCount; i++)
        {
            var boxA = boxes[i].Bounds;
            for (var j = i + 1; j < _boxCount; j++)
            {
                var boxB = boxes[j].Bounds;
                if (boxB.Min.X > boxA.Max.X) break;
                if (boxB.Min.Y > boxA.Max.Y || boxA.Min.Y > boxB.Max.Y) continue;
                var a = boxes[i].Collider!;
                var b = boxes[j].Collider!;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.GameObject == b.GameObject) continue;
                if (!ShapeOverlap.Test(a, b)) continue;
                Touch(a, b);
            }
        }
    }

    void Touch(Collider2D a, Collider2D b)
    {
        if (a.Serial > b.Serial) (a, b) = (b, a);
        var key = new PairKey(a.Serial, b.Serial);
        if (_contactIndex.TryGetValue(key, out var index))
        {
            var contact = _contacts[index];
            contact.SeenStep = _step;
            _contacts[index] = contact;
            return;
        }
        _contactIndex.Add(key, _contacts.Count);
        _contacts.Add(new Contact { A = a, B = b, SeenStep = _step });
    }

    /// <summary>
    /// Walks the contacts in the order they began. Liveness is checked again at each contact, so a collider
    /// that an earlier callback of this step disabled gets its exits now rather than one more stay.
    /// </summary>
    void RaiseContacts()
    {
        var kept = 0;
        for (var i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            var goingOn = contact.SeenStep == _step && contact.A.IsLive && contact.B.IsLive;
            if (!goingOn)
            {
                _contactIndex.Remove(new PairKey(contact.A.Serial, contact.B.Serial));
                if (contact.Entered) Deliver(contact.A, contact.B, Signal.TriggerExit);
                continue;
            }
            if (!contact.Entered)
            {
                contact.Entered = true;
                Deliver(contact.A, contact.B, Signal.TriggerEnter);
            }
            if (contact.A.IsLive && contact.B.IsLive)
                Deliver(contact.A, contact.B, Signal.TriggerStay);
            if (kept != i) _contactIndex[new PairKey(contact.A.Serial, contact.B.Serial)] = kept;
            _contacts[kept++] = contact;
        }
        _contacts.RemoveRange(kept, _contacts.Count - kept);
    }

    /// <summary>Sends a trigger signal to the behaviours of both objects, each told about the other collider.</summary>
    void Deliver(Collider2D a, Collider2D b, Signal signal)
    {
        Send(a.GameObject, signal, b);
        Send(b.GameObject, signal, a);
    }
}
