using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>The property an ambient tween moves, put back when reduced motion holds the tween still.</summary>
enum Animated
{
    Position,
    Rotation,
    Scale,
}

/// <summary>
/// The tween a helper behaviour launches when enabled. A one-pass tween (a pop-in, a slide the game
/// waits on) always runs. An endless one (a bob, a wobble) is ambient: while reduced motion is on it is
/// stopped and its object put back where the loop began, and it starts anew once the setting is off.
/// </summary>
struct AmbientLoop(Animated animated)
{
    TweenHandle _tween;
    bool _looping;
    bool _held;
    Vector3 _restPosition;
    Quaternion _restRotation;
    Vector3 _restScale;

    /// <summary>On enable: runs <paramref name="start"/> now, unless it loops and motion is reduced.</summary>
    public void Begin(Behaviour owner, LoopMode loop, Func<TweenHandle> start)
    {
        _looping = loop != LoopMode.None;
        _held = false;
        if (!_looping)
        {
            start();
            return;
        }
        var t = owner.Transform;
        (_restPosition, _restRotation, _restScale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        if (GameSettings.ReducedMotion(owner.Runtime.Prefs)) _held = true;
        else _tween = start();
    }

    /// <summary>On disable: the loop is the disable's to freeze now.</summary>
    public void End() => _looping = _held = false;

    /// <summary>Every frame: follows the setting as soon as it changes.</summary>
    public void Follow(Behaviour owner, Func<TweenHandle> start)
    {
        if (!_looping) return;
        var calm = GameSettings.ReducedMotion(owner.Runtime.Prefs);
        if (calm && !_held)
        {
            // A loop that something else already ended is not ours to bring back later.
            if (!_tween.IsAlive)
            {
                _looping = false;
                return;
            }
            _held = true;
            _tween.Stop();
            PutBack(owner.Transform);
        }
        else if (!calm && _held)
        {
            _held = false;
            _tween = start();
        }
    }

    readonly void PutBack(Transform t)
    {
        switch (animated)
        {
            case Animated.Position: t.LocalPosition = _restPosition; break;
            case Animated.Rotation: t.LocalRotation = _restRotation; break;
            case Animated.Scale: t.LocalScale = _restScale; break;
        }
    }
}
