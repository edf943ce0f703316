namespace Lumetta.Engine.Animation;

/// <summary>
/// A named, keyframed animation of an object and its descendants: local position, scale, z rotation,
/// colour and active flag, each keyed by a child path ("" the object itself, "a/b" a descendant), plus
/// events that call a method by name at a time. Clips are made in code with the fluent methods:
/// <code>
/// AnimationClip.Create("btnsCome", 1f)
///     .Position("play", (0f, 0f, -5f), (0.5f, 0f, 0f))
///     .Scale("play", (0.5f, 0.8f), (1f, 1f))
///     .Event(1f, "onButtonsShown");
/// </code>
/// A clip is a shared definition: many objects may play it at once.
/// </summary>
public sealed partial class AnimationClip
{
    readonly List<AnimationTrack> _tracks = new();
    readonly List<AnimationEvent> _events = new();

    /// <param name="name">What animations and animator states know the clip by.</param>
    /// <param name="length">Seconds one pass lasts; 0 makes a pose that applies at once.</param>
    /// <param name="wrap">What happens at the end.</param>
    public AnimationClip(string name, float length, AnimationWrap wrap = AnimationWrap.Once)
    {
        if (!float.IsFinite(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds, 0 or more.");
        Name = name;
        Length = length;
        Wrap = wrap;
    }

    /// <summary>A new empty clip, for chaining the fluent methods.</summary>
    public static AnimationClip Create(string name, float length, AnimationWrap wrap = AnimationWrap.Once) => new(name, length, wrap);

    /// <summary>What animations and animator states know the clip by.</summary>
    public string Name { get; }

    /// <summary>Seconds one pass lasts.</summary>
    public float Length { get; }

    /// <summary>What happens at the end of a pass.</summary>
    public AnimationWrap Wrap { get; set; }

    /// <summary>One track per keyed path, in the order they were first keyed.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The curve of one property on one path, or null.</summary>
    public AnimationCurve? CurveOf(string path, AnimatedProperty property)
    {
        foreach (var track in _tracks)
            if (track.Path == path) return track[property];
        return null;
    }

    /// <summary>Keys one property on one path with a curve, replacing any curve it had.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        TrackFor(path).Set(property, curve);
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the animated object's behaviours each time the playhead passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        if (!float.IsFinite(time) || time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of clip '{Name}' lies within its {Length} s.");
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        _events.Insert(index, new AnimationEvent(time, method, argument));
        return this;
    }

    AnimationTrack TrackFor(string path)
    {
        foreach (var track in _tracks)
            if (track.Path == path) return track;
        var added = new AnimationTrack(path);
        _tracks.Add(added);
        return added;
    }

    public override string ToString() => Name;
}
