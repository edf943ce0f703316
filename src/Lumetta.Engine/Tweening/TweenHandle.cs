namespace Lumetta.Engine.Tweening;

/// <summary>
/// A reference to one requested tween. Tweens are pooled, so the handle remembers which use of the
/// pooled tween it names and goes dead, rather than steering a stranger, once that use is over.
/// </summary>
public readonly struct TweenHandle
{
    readonly RunningTween? _tween;
    readonly int _generation;

    internal TweenHandle(RunningTween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>True while the tween is waiting out its delay, running or paused.</summary>
    public bool IsAlive => _tween is { Dead: false } t && t.Generation == _generation;

    /// <summary>True while the tween is alive and paused.</summary>
    public bool IsPaused => IsAlive && _tween!.Paused;

    /// <summary>Stops the tween where it is, without its completion callbacks.</summary>
    public void Stop()
    {
        if (IsAlive) _tween!.Dead = true;
    }

    /// <summary>Holds the tween (and its delay) where it is.</summary>
    public void Pause()
    {
        if (IsAlive) _tween!.Paused = true;
    }

    /// <summary>Lets a paused tween go on.</summary>
    public void Resume()
    {
        if (IsAlive) _tween!.Paused = false;
    }
}
