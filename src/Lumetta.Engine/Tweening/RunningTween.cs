using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tweening;

/// <summary>
/// One tween in flight: its request, its clock and the values it began from. Pooled by the tween
/// system; <see cref="Generation"/> changes on every reuse so stale handles can tell.
/// </summary>
internal sealed class RunningTween
{
    readonly List<IColorTarget> _fadeTargets = new();
    readonly List<float> _fadeStarts = new();
    Vector3 _start;
    Vector3 _end;
    Vector3 _offset;
    Vector3 _writtenScale;

    public int Generation;
    public TweenKind Kind;
    public GameObject Target = null!;
    public TweenArgs Args;
    public bool Began;
    public bool Paused;
    public bool Dead;
    public bool Reversed;
    public float DelayLeft;
    public float Elapsed;

    /// <summary>Puts a pooled tween to work on a new request.</summary>
    public void Reset(TweenKind kind, GameObject target, in TweenArgs args)
    {
        Kind = kind;
        Target = target;
        Args = args;
        Began = Paused = Dead = Reversed = false;
        DelayLeft = args.Delay;
        Elapsed = 0f;
    }

    /// <summary>Lets go of everything the last request referenced before going back to the pool.</summary>
    public void Recycle()
    {
        Generation++;
        Target = null!;
        Args = default;
        _fadeTargets.Clear();
        _fadeStarts.Clear();
    }

    /// <summary>Reads the starting values; a move-from jumps to its start here.</summary>
    public void Begin()
    {
        Began = true;
        var t = Target.Transform;
        _offset = Vector3.Zero;
        switch (Kind)
        {
            case TweenKind.MoveTo:
                _start = Args.IsLocal ? t.LocalPosition : t.Position;
                _end = Args.Position;
                break;
            case TweenKind.MoveFrom:
                _start = Args.Position;
                _end = Args.IsLocal ? t.LocalPosition : t.Position;
                SetPosition(_start);
                break;
            case TweenKind.ScaleTo:
                _start = t.LocalScale;
                _end = Args.Scale;
                break;
            case TweenKind.PunchScale:
                _writtenScale = t.LocalScale;
                break;
            case TweenKind.RotateTo:
                // Each angle turns the short way round, so 350 to 10 degrees is a 20 degree turn.
                _start = Args.IsLocal ? t.LocalEulerAngles : t.EulerAngles;
                _end = _start + new Vector3(ShortTurn(_start.X, Args.Rotation.X), ShortTurn(_start.Y, Args.Rotation.Y), ShortTurn(_start.Z, Args.Rotation.Z));
                break;
            case TweenKind.FadeTo:
                var components = Target.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is not IColorTarget colored || components[i].IsDestroyed) continue;
                    _fadeTargets.Add(colored);
                    _fadeStarts.Add(colored.Color.A);
                }
                break;
            case TweenKind.Value:
                _start = new Vector3(Args.From, 0f, 0f);
                _end = new Vector3(Args.To, 0f, 0f);
                break;
        }
    }

    /// <summary>Shows the tween at progress <paramref name="t"/> of a pass; returns the number a number tween reports.</summary>
    public float Apply(float t)
    {
        var eased = EaseCurve.Evaluate(Args.Ease, t);
        var transform = Target.Transform;
        switch (Kind)
        {
            case TweenKind.MoveTo or TweenKind.MoveFrom:
                SetPosition(Vector3.Lerp(_start, _end, eased));
                break;
            case TweenKind.ScaleTo:
                transform.LocalScale = Vector3.Lerp(_start, _end, eased);
                break;
            case TweenKind.RotateTo:
                var angles = Vector3.Lerp(_start, _end, eased);
                if (Args.IsLocal) transform.LocalEulerAngles = angles;
                else transform.EulerAngles = angles;
                break;
            case TweenKind.FadeTo:
                for (var i = 0; i < _fadeTargets.Count; i++)
                {
                    if (_fadeTargets[i] is Component { IsDestroyed: true }) continue;
                    var alpha = _fadeStarts[i] + (Args.Alpha - _fadeStarts[i]) * eased;
                    _fadeTargets[i].Color = _fadeTargets[i].Color.WithAlpha(alpha);
                }
                break;
            case TweenKind.Value:
                return _start.X + (_end.X - _start.X) * eased;
            case TweenKind.MoveBy:
                // Along the object's own axes: its rotation applies, its scale does not.
                var step = Shift(Args.Amount * eased);
                transform.Position += Vector3.Transform(step, transform.Rotation);
                break;
            case TweenKind.MoveAdd:
                AddToPosition(Shift(Args.Amount * eased));
                break;
            case TweenKind.PunchScale:
                PunchScale(transform, Args.Amount * EaseCurve.Punch(t));
                break;
            case TweenKind.PunchPosition:
                AddToPosition(Shift(Args.Amount * EaseCurve.Punch(t)));
                break;
            case TweenKind.ShakePosition:
                AddToPosition(Shift(Jitter(1f - t)));
                break;
            case TweenKind.ShakeRotation:
                var turn = Shift(Jitter(1f - t));
                if (Args.IsLocal) transform.LocalEulerAngles += turn;
                else transform.EulerAngles += turn;
                break;
        }
        return t;
    }

    /// <summary>
    /// The relative kinds (move-by, move-add, position punches, shakes) add only the change of their offset
    /// since the last frame, so they ride on top of whatever else moves the object, each other included, and
    /// take back all they added.
    /// </summary>
    Vector3 Shift(Vector3 offset)
    {
        var delta = offset - _offset;
        _offset = offset;
        return delta;
    }

    /// <summary>
    /// A scale punch rides on the scale as the others set it. Everything else that sets a scale (a
    /// heartbeat, a scale-to) writes whole values, which hold none of the punch's offset: an axis that is
    /// not what the punch last wrote there holds the new rest, and the whole offset goes on top of it (a
    /// heartbeat sets x and y and leaves z, which keeps the punch's offset). So the object comes back to the
    /// scale it rests at, whatever ran alongside, instead of losing the offset twice.
    /// </summary>
    void PunchScale(Transform transform, Vector3 offset)
    {
        var current = transform.LocalScale;
        var rest = new Vector3(
            current.X == _writtenScale.X ? current.X - _offset.X : current.X,
            current.Y == _writtenScale.Y ? current.Y - _offset.Y : current.Y,
            current.Z == _writtenScale.Z ? current.Z - _offset.Z : current.Z);
        _offset = offset;
        transform.LocalScale = _writtenScale = rest + offset;
    }

    /// <summary>A random offset within the amount, shrinking with <paramref name="strength"/> to nothing at the end.</summary>
    Vector3 Jitter(float strength)
    {
        if (strength <= 0f) return Vector3.Zero;
        var random = Target.Runtime.Random;
        var a = Args.Amount * strength;
        return new Vector3(random.Range(-a.X, a.X), random.Range(-a.Y, a.Y), random.Range(-a.Z, a.Z));
    }

    void SetPosition(Vector3 p)
    {
        if (Args.IsLocal) Target.Transform.LocalPosition = p;
        else Target.Transform.Position = p;
    }

    void AddToPosition(Vector3 delta)
    {
        if (Args.IsLocal) Target.Transform.LocalPosition += delta;
        else Target.Transform.Position += delta;
    }

    static float ShortTurn(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
