namespace Lumetta.Engine.Tweening;

/// <summary>
/// Every tween in flight, advanced in game time once per frame after the timed sequences. At a time
/// scale of 0 nothing advances, delays included. Rules:
/// <list type="bullet">
/// <item>A request without delay begins at once (reads its starting values, calls its start callbacks)
///   and first advances in the next tween step, which may be later in the same frame. A delayed one
///   begins in the step where its delay runs out and advances from the step after.</item>
/// <item>The conflict rule is applied when a tween is requested: a live tween of the same kind on the
///   object (waiting, running or paused) is stopped where it is if any argument differs; if all are
///   equal, the new request is dropped and the live tween goes on. Number tweens never conflict.</item>
/// <item>While its object is inactive in the hierarchy a tween holds still, keeping its progress, and goes
///   on when the object is active again. Destroying the object drops its tweens.</item>
/// <item>Stopped tweens leave the list at the end of the step and go back to the pool, so a steady set of
///   running tweens steps without allocating.</item>
/// </list>
/// </summary>
public sealed class TweenSystem
{
    /// <summary>A pass or delay ends within this much of its length, so frame times that add up to it in floats end it on time.</summary>
    const float EndTolerance = 1e-5f;

    readonly Runtime _runtime;
    readonly List<RunningTween> _tweens = new();
    readonly Stack<RunningTween> _pool = new();

    internal TweenSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Live tweens on every object.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (!t.Dead) n++;
            return n;
        }
    }

    /// <summary>Live tweens on the object (waiting, running or paused).</summary>
    public int CountOn(GameObject target)
    {
        var n = 0;
        foreach (var t in _tweens)
            if (!t.Dead && t.Target == target) n++;
        return n;
    }

    /// <summary>Starts a tween, applying the conflict rule; a dropped request returns the live tween that won.</summary>
    public TweenHandle Start(TweenKind kind, GameObject target, in TweenArgs args)
    {
        if (target.IsDestroyed) return default;
        if (kind != TweenKind.Value)
        {
            foreach (var other in _tweens)
            {
                if (other.Dead || other.Kind != kind || other.Target != target) continue;
                if (other.Args == args) return new TweenHandle(other);
                other.Dead = true;
            }
        }
        var tween = _pool.Count > 0 ? _pool.Pop() : new RunningTween();
        tween.Reset(kind, target, args);
        _tweens.Add(tween);
        if (args.Delay <= 0f) Begin(tween);
        return new TweenHandle(tween);
    }

    /// <summary>Stops every tween of the object where it is, without completion callbacks.</summary>
    public void Stop(GameObject target)
    {
        foreach (var t in _tweens)
            if (t.Target == target) t.Dead = true;
    }

    /// <summary>Stops the object's tweens of one kind.</summary>
    public void Stop(GameObject target, TweenKind kind)
    {
        foreach (var t in _tweens)
            if (t.Target == target && t.Kind == kind) t.Dead = true;
    }

    /// <summary>Holds every tween of the object where it is, delays included.</summary>
    public void Pause(GameObject target) => SetPaused(target, true);

    /// <summary>Lets the object's paused tweens go on.</summary>
    public void Resume(GameObject target) => SetPaused(target, false);

    void SetPaused(GameObject target, bool paused)
    {
        foreach (var t in _tweens)
            if (t.Target == target && !t.Dead) t.Paused = paused;
    }

    internal void Step()
    {
        var dt = _runtime.Time.DeltaTime;
        if (dt > 0f)
        {
            // Tweens requested by callbacks during this step wait for the next one.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++) Advance(_tweens[i], dt);
        }
        Sweep();
    }

    internal void OnObjectDestroyed(GameObject gameObject) => Stop(gameObject);

    void Advance(RunningTween tween, float dt)
    {
        if (tween.Dead || tween.Paused) return;
        var target = tween.Target;
        if (target.IsDestroyed) { tween.Dead = true; return; }
        if (!target.ActiveInHierarchy) return;

        if (!tween.Began)
        {
            tween.DelayLeft -= dt;
            if (tween.DelayLeft > EndTolerance) return;
            // It begins now and moves from the next step on, as if it had been requested at this moment.
            Begin(tween);
            return;
        }

        var duration = tween.Args.Time;
        tween.Elapsed += dt;
        var passDone = tween.Elapsed >= duration - EndTolerance;
        var progress = passDone ? 1f : tween.Elapsed / duration;
        var value = tween.Apply(tween.Reversed ? 1f - progress : progress);
        Updated(tween, value);
        if (!passDone || tween.Dead) return;

        Call(tween, tween.Args.OnComplete, tween.Args.OnCompleteTarget, tween.Args.OnCompleteParams, tween.Args.Completed);
        switch (tween.Args.Loop)
        {
            case LoopMode.None:
                tween.Dead = true;
                break;
            case LoopMode.Loop:
                tween.Elapsed = Leftover(tween.Elapsed, duration);
                break;
            case LoopMode.PingPong:
                tween.Reversed = !tween.Reversed;
                tween.Elapsed = Leftover(tween.Elapsed, duration);
                break;
        }
    }

    /// <summary>Time past the end of a pass carries into the next one (at most one pass's worth).</summary>
    static float Leftover(float elapsed, float duration) =>
        duration > 0f ? Math.Clamp(elapsed - duration, 0f, duration) : 0f;

    void Begin(RunningTween tween)
    {
        tween.Begin();
        Call(tween, tween.Args.OnStart, tween.Args.OnStartTarget, tween.Args.OnStartParams, tween.Args.Started);
    }

    void Updated(RunningTween tween, float value)
    {
        ref readonly var args = ref tween.Args;
        if (args.OnUpdate is not null)
        {
            var argument = tween.Kind == TweenKind.Value ? value : args.OnUpdateParams;
            Messages.Send(args.OnUpdateTarget ?? tween.Target, args.OnUpdate, argument);
        }
        if (args.Updated is null) return;
        _runtime.Guard.Run((args.Updated, value), static u => u.Updated(u.value), "Tween update", tween.Target);
    }

    void Call(RunningTween tween, string? method, GameObject? receiver, object? argument, Action? callback)
    {
        if (method is not null) Messages.Send(receiver ?? tween.Target, method, argument);
        if (callback is null) return;
        _runtime.Guard.Run(callback, "Tween callback", tween.Target);
    }

    /// <summary>Takes stopped tweens out of the list, keeping the others in order, and pools them.</summary>
    void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Dead)
            {
                t.Recycle();
                _pool.Push(t);
            }
            else _tweens[kept++] = t;
        }
        if (kept < _tweens.Count) _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
