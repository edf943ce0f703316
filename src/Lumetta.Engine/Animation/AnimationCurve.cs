namespace Lumetta.Engine.Animation;

/// <summary>
/// Keyframes of one property, in time order. Between two keys the value runs linearly from one to the
/// next (or holds the earlier key's value when the curve is stepped); before the first key it is the
/// first key's value and after the last key the last's.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] _keys;

    /// <param name="keys">At least one key; they are sorted by time (keys at equal times keep their order, making a jump).</param>
    /// <param name="stepped">Hold each key's value until the next key instead of blending.</param>
    public AnimationCurve(IEnumerable<Keyframe> keys, bool stepped = false)
    {
        _keys = keys.OrderBy(static k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        foreach (var key in _keys)
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
                throw new ArgumentException($"Keyframe {key} is not a finite time and value.", nameof(keys));
        Stepped = stepped;
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>True when values jump from key to key.</summary>
    public bool Stepped { get; }

    /// <summary>The value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        // The last key at or before the time: at equal times the later key wins, so a jump takes effect at its time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        if (Stepped) return a.Value;
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}
