using System.Collections;

namespace Lumetta.Engine.Sequences;

/// <summary>Owns every running sequence and resumes each when its wait is over.</summary>
public sealed class SequenceRunner
{
    readonly Runtime _runtime;
    readonly List<Sequence> _running = new();
    readonly List<Sequence> _snapshot = new();

    // Frame times like 1/60 do not add up exactly; a wait of 0.5 s at 60 fps ends on frame 30, not 31.
    const double TimeEpsilon = 1e-6;

    internal SequenceRunner(Runtime runtime) => _runtime = runtime;

    internal Log Log => _runtime.Log;

    public int RunningCount => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine, string name)
    {
        var sequence = new Sequence(owner, routine, name);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Error($"Sequence {name} not started: {owner.Name} is inactive.");
            sequence.Stop();
            return sequence;
        }
        // Registered before its first step, so a first run that stops its own name (or its starter's) finds it.
        _running.Add(sequence);
        if (!sequence.Step(this)) _running.Remove(sequence);
        return sequence;
    }

    // Stopping runs finally blocks, which may start sequences: the walks go by index, not by enumerator.

    internal void Stop(Behaviour owner, string name)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i] is var s && s.Owner == owner && s.Name == name) s.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i] is var s && s.Owner == owner) s.Stop();
    }

    internal void StopAllOn(GameObject gameObject)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i] is var s && s.Owner.GameObject == gameObject) s.Stop();
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        foreach (var s in _running)
            if (s.IsRunning && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    internal void MarkWaitStart(Sequence s)
    {
        s.WaitStartGameTime = _runtime.Time.PreciseTime;
        s.WaitStartRealTime = _runtime.Time.PreciseRealTime;
        s.WaitFrame = _runtime.Time.FrameCount;
        s.WaitedInEndOfFrame = _inEndOfFrame;
    }

    /// <summary>Resumes sequences whose waits are over (the per-frame phase); end-of-frame waits excluded.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    /// <summary>Resumes sequences waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    bool _inEndOfFrame;

    void Resume(bool endOfFrame)
    {
        _inEndOfFrame = endOfFrame;
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var s in _snapshot)
        {
            if (!s.IsRunning) continue;
            if (!IsDue(s, endOfFrame)) continue;
            s.Step(this);
        }
        _running.RemoveAll(static s => !s.IsRunning);
        _inEndOfFrame = false;
    }

    /// <summary>A condition that throws ends its sequence (it would throw again every frame).</summary>
    bool ConditionHolds(Sequence s, WaitUntil wait)
    {
        if (_runtime.Guard.Try(wait.Condition, static c => c(), "Wait-until condition", s.Owner.GameObject, out var holds)) return holds;
        s.Stop();
        return false;
    }

    bool IsDue(Sequence s, bool endOfFrame)
    {
        var time = _runtime.Time;
        return s.Current switch
        {
            WaitEndOfFrame => endOfFrame && (s.WaitFrame < time.FrameCount || !s.WaitedInEndOfFrame),
            _ when endOfFrame => false,
            null or WaitFrame => s.WaitFrame < time.FrameCount,
            WaitSeconds w => time.PreciseTime - s.WaitStartGameTime >= w.Duration - TimeEpsilon,
            WaitRealSeconds w => time.PreciseRealTime - s.WaitStartRealTime >= w.Duration - TimeEpsilon,
            WaitUntil w => ConditionHolds(s, w),
            Sequence other => !other.IsRunning,
            _ => s.WaitFrame < time.FrameCount,
        };
    }
}
