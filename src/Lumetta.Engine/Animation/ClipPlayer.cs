namespace Lumetta.Engine.Animation;

/// <summary>
/// Plays one clip on one animated tree: moves the playhead, applies the pose and fires the events the
/// playhead passes. Shared by the legacy animation and the animator. The playhead counts seconds of
/// clip time since the start, in double precision so long loops keep their accuracy; the pose is
/// sampled from its wrapped position. Bindings are kept per clip, so replaying a clip allocates nothing.
/// </summary>
sealed class ClipPlayer
{
    /// <summary>A frame spanning more passes than this (a tiny looping clip after a stall) fires the events of only this many.</summary>
    const int MaxPassesPerStep = 64;

    readonly Dictionary<AnimationClip, TrackBinding[]> _bindings = new(ReferenceEqualityComparer.Instance);
    TrackBinding[] _current = [];
    double _time;
    bool _fresh;

    /// <summary>Bumped by every start and stop, so an event that restarts or stops the player ends the step it fired from.</summary>
    int _generation;

    public AnimationClip? Clip { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Clip seconds since the clip started (not wrapped).</summary>
    public float Time => (float)_time;

    /// <summary>Puts the playhead at the start of <paramref name="clip"/>; the first step applies its pose.</summary>
    public void Start(AnimationClip clip, GameObject owner)
    {
        _generation++;
        Clip = clip;
        _current = BindingsFor(clip, owner);
        _time = 0f;
        _fresh = true;
        IsPlaying = true;
    }

    /// <summary>Stops where it is: the pose stays as last applied.</summary>
    public void Stop()
    {
        _generation++;
        IsPlaying = false;
    }

    /// <summary>Forgets the clip and every binding (the owner was copied and must bind to its own tree).</summary>
    public void Reset()
    {
        Stop();
        Clip = null;
        _current = [];
        _bindings.Clear();
    }

    /// <summary>Moves the playhead by <paramref name="dt"/> clip seconds; true when a once-only clip finished in this step.</summary>
    public bool Advance(float dt, GameObject owner)
    {
        if (!IsPlaying || Clip is null || dt <= 0f) return false;
        var clip = Clip;
        var length = (double)clip.Length;
        var from = _time;
        var to = from + dt;
        var holds = clip.Wrap is AnimationWrap.Once or AnimationWrap.ClampForever;
        if (holds) to = Math.Min(to, length);

        var generation = _generation;
        var sample = SampleTime(clip, to);
        foreach (var binding in _current) binding.Apply(sample);
        if (!FireEvents(clip, from, to, _fresh, owner) || generation != _generation) return false;
        _fresh = false;
        _time = to;
        if (!holds || to < length || clip.Wrap != AnimationWrap.Once) return false;
        IsPlaying = false;
        return true;
    }

    /// <summary>Where in the clip a playhead at <paramref name="time"/> clip seconds samples.</summary>
    public static float SampleTime(AnimationClip clip, double time)
    {
        double length = clip.Length;
        if (length <= 0) return 0f;
        switch (clip.Wrap)
        {
            case AnimationWrap.Loop:
                return (float)(time - Math.Floor(time / length) * length);
            case AnimationWrap.PingPong:
                var m = time - Math.Floor(time / (2 * length)) * 2 * length;
                return (float)(m <= length ? m : 2 * length - m);
            default:
                return (float)Math.Clamp(time, 0, length);
        }
    }

    /// <summary>
    /// Fires the events the playhead passes moving from <paramref name="from"/> (exclusive, or inclusive on
    /// the first step so an event at 0 fires) to <paramref name="to"/> (inclusive). Each event's moment is
    /// computed the same way in every step and the steps' spans meet end to end, so none fires twice or
    /// is skipped at a boundary. False when an event restarted or stopped the player, or destroyed its object.
    /// </summary>
    bool FireEvents(AnimationClip clip, double from, double to, bool inclusiveStart, GameObject owner)
    {
        var events = clip.Events;
        if (events.Count == 0) return true;
        var generation = _generation;
        double length = clip.Length;
        var repeats = (clip.Wrap is AnimationWrap.Loop or AnimationWrap.PingPong) && length > 0;
        // A pass can end exactly where the span starts, so look one pass back as well.
        var firstPass = repeats ? Math.Max(0L, (long)Math.Floor(from / length) - 1) : 0L;
        var lastPass = repeats ? Math.Min((long)Math.Floor(to / length), firstPass + MaxPassesPerStep) : 0L;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var backwards = clip.Wrap == AnimationWrap.PingPong && (pass & 1) == 1;
            for (var n = 0; n < events.Count; n++)
            {
                var e = events[backwards ? events.Count - 1 - n : n];
                var at = pass * length + (backwards ? length - e.Time : e.Time);
                var passed = (at > from || (inclusiveStart && at >= from)) && at <= to;
                if (!passed) continue;
                Messages.Send(owner, e.Method, e.Argument);
                if (generation != _generation || owner.IsDestroyed) return false;
            }
        }
        return true;
    }

    TrackBinding[] BindingsFor(AnimationClip clip, GameObject owner)
    {
        if (_bindings.TryGetValue(clip, out var cached) && cached.Length == clip.Tracks.Count && AllLive(cached)) return cached;
        var made = new TrackBinding[clip.Tracks.Count];
        for (var i = 0; i < made.Length; i++)
        {
            var track = clip.Tracks[i];
            var target = track.Path.Length == 0 ? owner.Transform : owner.Transform.Find(track.Path);
            if (target is null)
                owner.Runtime.Log.Error($"Animation clip '{clip.Name}' on '{owner.Name}' keys '{track.Path}', which is not below it.");
            made[i] = new TrackBinding(track, target);
        }
        _bindings[clip] = made;
        return made;
    }

    static bool AllLive(TrackBinding[] bindings)
    {
        foreach (var b in bindings)
            if (!b.IsLive) return false;
        return true;
    }
}
