using System.Numerics;

namespace Lumetta.Engine.Tweening;

/// <summary>
/// Tweens for game code: <c>Tween.ScaleTo(button, new TweenArgs { Scale = Vector3.One, Time = 0.3f, Ease = Ease.OutBack })</c>
/// or the short forms such as <c>Tween.MoveTo(strip, target, 0.2f)</c>, which keep every other default
/// (ease-out-expo, no delay, no loop, world space). All run in game time.
/// Starting a tween on an object that already runs one of the same kind replaces it when any argument
/// differs and is dropped when all are equal (number tweens never conflict); each call returns the
/// handle of the tween that runs.
/// </summary>
public static class Tween
{
    /// <summary>Moves to <see cref="TweenArgs.Position"/> (local position when <see cref="TweenArgs.IsLocal"/>).</summary>
    public static TweenHandle MoveTo(GameObject target, in TweenArgs args) => Start(TweenKind.MoveTo, target, args);

    /// <summary>Moves to a world position in <paramref name="time"/> seconds.</summary>
    public static TweenHandle MoveTo(GameObject target, Vector3 position, float time) =>
        MoveTo(target, new TweenArgs { Position = position, Time = time });

    /// <summary>Jumps to <see cref="TweenArgs.Position"/> and moves back to where the object was.</summary>
    public static TweenHandle MoveFrom(GameObject target, in TweenArgs args) => Start(TweenKind.MoveFrom, target, args);

    /// <summary>Jumps to a world position and moves back in <paramref name="time"/> seconds.</summary>
    public static TweenHandle MoveFrom(GameObject target, Vector3 position, float time) =>
        MoveFrom(target, new TweenArgs { Position = position, Time = time });

    /// <summary>Moves by <see cref="TweenArgs.Amount"/> along the object's own (rotated) axes.</summary>
    public static TweenHandle MoveBy(GameObject target, in TweenArgs args) => Start(TweenKind.MoveBy, target, args);

    /// <summary>Moves by an amount along the object's own axes in <paramref name="time"/> seconds.</summary>
    public static TweenHandle MoveBy(GameObject target, Vector3 amount, float time) =>
        MoveBy(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Moves by <see cref="TweenArgs.Amount"/> along the world's axes (the parent's when local).</summary>
    public static TweenHandle MoveAdd(GameObject target, in TweenArgs args) => Start(TweenKind.MoveAdd, target, args);

    /// <summary>Moves by an amount along the world's axes in <paramref name="time"/> seconds.</summary>
    public static TweenHandle MoveAdd(GameObject target, Vector3 amount, float time) =>
        MoveAdd(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Scales the local scale to <see cref="TweenArgs.Scale"/>.</summary>
    public static TweenHandle ScaleTo(GameObject target, in TweenArgs args) => Start(TweenKind.ScaleTo, target, args);

    /// <summary>Scales the local scale to <paramref name="scale"/> in <paramref name="time"/> seconds.</summary>
    public static TweenHandle ScaleTo(GameObject target, Vector3 scale, float time) =>
        ScaleTo(target, new TweenArgs { Scale = scale, Time = time });

    /// <summary>Turns to the Euler angles <see cref="TweenArgs.Rotation"/> (degrees), each the short way round.</summary>
    public static TweenHandle RotateTo(GameObject target, in TweenArgs args) => Start(TweenKind.RotateTo, target, args);

    /// <summary>Turns to world Euler angles in degrees in <paramref name="time"/> seconds.</summary>
    public static TweenHandle RotateTo(GameObject target, Vector3 degrees, float time) =>
        RotateTo(target, new TweenArgs { Rotation = degrees, Time = time });

    /// <summary>Fades every colour target of the object (sprites, images, texts) to <see cref="TweenArgs.Alpha"/>.</summary>
    public static TweenHandle FadeTo(GameObject target, in TweenArgs args) => Start(TweenKind.FadeTo, target, args);

    /// <summary>Fades the object's colour targets to <paramref name="alpha"/> in <paramref name="time"/> seconds.</summary>
    public static TweenHandle FadeTo(GameObject target, float alpha, float time) =>
        FadeTo(target, new TweenArgs { Alpha = alpha, Time = time });

    /// <summary>Swells the local scale by <see cref="TweenArgs.Amount"/> and lets it spring back.</summary>
    public static TweenHandle PunchScale(GameObject target, in TweenArgs args) => Start(TweenKind.PunchScale, target, args);

    /// <summary>Swells the local scale by <paramref name="amount"/> and springs back over <paramref name="time"/> seconds.</summary>
    public static TweenHandle PunchScale(GameObject target, Vector3 amount, float time) =>
        PunchScale(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Pushes the position by <see cref="TweenArgs.Amount"/> and lets it spring back.</summary>
    public static TweenHandle PunchPosition(GameObject target, in TweenArgs args) => Start(TweenKind.PunchPosition, target, args);

    /// <summary>Pushes the world position by <paramref name="amount"/> and springs back over <paramref name="time"/> seconds.</summary>
    public static TweenHandle PunchPosition(GameObject target, Vector3 amount, float time) =>
        PunchPosition(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Jitters the position within <see cref="TweenArgs.Amount"/>, dying down to rest where it started.</summary>
    public static TweenHandle ShakePosition(GameObject target, in TweenArgs args) => Start(TweenKind.ShakePosition, target, args);

    /// <summary>Jitters the world position within <paramref name="amount"/> for <paramref name="time"/> seconds.</summary>
    public static TweenHandle ShakePosition(GameObject target, Vector3 amount, float time) =>
        ShakePosition(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Jitters the rotation within <see cref="TweenArgs.Amount"/> degrees, dying down to rest.</summary>
    public static TweenHandle ShakeRotation(GameObject target, in TweenArgs args) => Start(TweenKind.ShakeRotation, target, args);

    /// <summary>Jitters the world rotation within <paramref name="degrees"/> for <paramref name="time"/> seconds.</summary>
    public static TweenHandle ShakeRotation(GameObject target, Vector3 degrees, float time) =>
        ShakeRotation(target, new TweenArgs { Amount = degrees, Time = time });

    /// <summary>Tweens a number from <see cref="TweenArgs.From"/> to <see cref="TweenArgs.To"/>, reporting each value through the update callbacks.</summary>
    public static TweenHandle ValueTo(GameObject target, in TweenArgs args) => Start(TweenKind.Value, target, args);

    /// <summary>Tweens a number on the default curve, calling <paramref name="onUpdate"/> with each value.</summary>
    public static TweenHandle ValueTo(GameObject target, float from, float to, float time, Action<float> onUpdate) =>
        ValueTo(target, new TweenArgs { From = from, To = to, Time = time, Updated = onUpdate });

    /// <summary>Stops every tween of the object where it is, without completion callbacks.</summary>
    public static void Stop(GameObject target) => target.Runtime.Tweens.Stop(target);

    /// <summary>Stops the object's tweens of one kind.</summary>
    public static void Stop(GameObject target, TweenKind kind) => target.Runtime.Tweens.Stop(target, kind);

    /// <summary>Holds every tween of the object where it is.</summary>
    public static void Pause(GameObject target) => target.Runtime.Tweens.Pause(target);

    /// <summary>Lets the object's paused tweens go on.</summary>
    public static void Resume(GameObject target) => target.Runtime.Tweens.Resume(target);

    /// <summary>Live tweens of the object (waiting, running or paused).</summary>
    public static int Count(GameObject target) => target.Runtime.Tweens.CountOn(target);

    static TweenHandle Start(TweenKind kind, GameObject target, in TweenArgs args) => target.Runtime.Tweens.Start(kind, target, args);
}
