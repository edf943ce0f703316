namespace Lumetta.Engine.Physics;

/// <summary>
/// The sweep list: the live colliders' world boxes in an array of their own, kept sorted by left edge from one
/// step to the next. Colliders say when they may have changed (moved, reshaped, enabled or disabled, activated
/// or deactivated, added or removed), and a step looks again only at those; a scene of colliders standing still
/// costs one pass over the array.
/// </summary>
public sealed partial class PhysicsWorld
{
    struct SweepBox
    {
        public Aabb Bounds;

        /// <summary>Null once the collider has left; the box goes before the next sort.</summary>
        public Collider2D? Collider;
    }

    SweepBox[] _boxes = new SweepBox[64];
    int _boxCount;
    bool _boxGaps;
    readonly List<Collider2D> _changed = new();
    readonly List<Collider2D> _joining = new();

    // Polygons still waiting for the sprite they trace: their shape may come at any step.
    readonly List<Collider2D> _waiting = new();

    /// <summary>A collider may have changed in a way the sweep list cares about: it is looked at in the next step.</summary>
    internal void Changed(Collider2D collider)
    {
        if (collider.ChangeQueued) return;
        collider.ChangeQueued = true;
        _changed.Add(collider);
    }

    /// <summary>The colliders of a transform that moved, or one above which did.</summary>
    internal void Moved(Transform transform)
    {
        for (var c = transform.Colliders; c is not null; c = c.NextOnObject) Changed(c);
    }

    /// <summary>Brings the boxes up to date with the colliders that changed, then restores the order by left edge.</summary>
    void RefreshSweepList()
    {
        for (var i = 0; i < _changed.Count; i++)
        {
            var c = _changed[i];
            c.ChangeQueued = false;
            if (!c.IsLive)
            {
                Leave(c);
                continue;
            }
            c.RefreshShape();
            if (c.WaitsForShape && !c.Waiting)
            {
                c.Waiting = true;
                _waiting.Add(c);
            }
            if (c.SweepIndex >= 0) _boxes[c.SweepIndex].Bounds = c.Bounds;
            else _joining.Add(c);
        }
        _changed.Clear();
        RefreshWaiting();
        if (_boxGaps) CloseGaps();
        if (_joining.Count > 0) Join();
        SortBoxes();
    }

    void Leave(Collider2D c)
    {
        if (c.SweepIndex < 0) return;
        _boxes[c.SweepIndex].Collider = null;
        c.SweepIndex = -1;
        _boxGaps = true;
    }

    void RefreshWaiting()
    {
        var kept = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var c = _waiting[i];
            if (c.SweepIndex >= 0 && c.IsLive)
            {
                c.RefreshShape();
                _boxes[c.SweepIndex].Bounds = c.Bounds;
            }
            if (c.WaitsForShape && c.IsLive) _waiting[kept++] = c;
            else c.Waiting = false;
        }
        _waiting.RemoveRange(kept, _waiting.Count - kept);
    }

    void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _boxCount; i++)
        {
            if (_boxes[i].Collider is not { } c) continue;
            if (kept != i)
            {
                _boxes[kept] = _boxes[i];
                c.SweepIndex = kept;
            }
            kept++;
        }
        Array.Clear(_boxes, kept, _boxCount - kept);
        _boxCount = kept;
        _boxGaps = false;
    }

    /// <summary>Newcomers go after the boxes already there, in the order they were added to the world, before the sort.</summary>
    void Join()
    {
        _joining.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        foreach (var c in _joining)
        {
            if (_boxCount == _boxes.Length) Array.Resize(ref _boxes, _boxes.Length * 2);
            c.SweepIndex = _boxCount;
            _boxes[_boxCount++] = new SweepBox { Bounds = c.Bounds, Collider = c };
        }
        _joining.Clear();
    }

    /// <summary>Insertion sort by left edge: stable, and one pass when nothing overtook anything.</summary>
    void SortBoxes()
    {
        for (var i = 1; i < _boxCount; i++)
        {
            var left = _boxes[i].Bounds.Min.X;
            if (_boxes[i - 1].Bounds.Min.X <= left) continue;
            var item = _boxes[i];
            var j = i - 1;
            for (; j >= 0 && _boxes[j].Bounds.Min.X > left; j--)
            {
                _boxes[j + 1] = _boxes[j];
                _boxes[j + 1].Collider!.SweepIndex = j + 1;
            }
            _boxes[j + 1] = item;
            item.Collider!.SweepIndex = j + 1;
        }
    }
}
