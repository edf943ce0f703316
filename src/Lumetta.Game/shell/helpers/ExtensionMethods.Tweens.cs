/*
 * Starts moves, turns, scalings and number counts on game objects with a single call. The usual
 * path is to write the starting pose straight onto the object, build a TweenArgs and hand it to
 * Tween, which goes on running after the method has returned. The pose must be written before the
 * launch, since the tween sets out from where the object then stands. Other objects passed as
 * start or end are read once, at the call, so moving them later does not shift the target.
 * Callbacks travel as method names in strings, so renaming a method on the receiving object also
 * means changing the strings that name it.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.helpers;

/// <summary>
/// Tween shortcuts. A callback form calls <c>onComplete</c> by name on <c>ScriptRef</c> when the tween
/// ends, with <c>paramInt</c> where given. Without a named curve a tween eases out (expo).
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>A pointing hand: from the start object to the end object, over and over.</summary>
    public static void arrowhandAnim(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        // LoopMode.Loop runs start to end each pass, without the way back that PingPong gives. The
        // move has no end of its own, so something has to stop it, as HideHand does.
        Tween.MoveTo(obj, new TweenArgs { Position = endPosObj.Transform.Position, Time = time, Ease = Ease.Linear, Loop = LoopMode.Loop });
    }

    public static void moveTo(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        // IsLocal is left unset because the target is a world position, like the one just written
        // to the object.
        Tween.MoveTo(obj, Linear(endPosObj.Transform.Position, time));
    }

    public static void moveToLoop(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        // The shared arguments are copied with only the loop mode changed. PingPong travels back
        // along the same line, and no callback is offered because an endless move does not
        // complete.
        Tween.MoveTo(obj, Linear(endPosObj.Transform.Position, time) with { Loop = LoopMode.PingPong });
    }

    public static void moveTo(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time, GameObject ScriptRef, string onComplete)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        // The callback is looked up on ScriptRef, not on the moving object, so the two can be
        // different objects.
        Tween.MoveTo(obj, Linear(endPosObj.Transform.Position, time) with { OnComplete = onComplete, OnCompleteTarget = ScriptRef });
    }

    public static void moveTo(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time, GameObject ScriptRef, string onComplete, int paramInt)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        Tween.MoveTo(obj, Linear(endPosObj.Transform.Position, time) with { OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt });
    }

    /// <summary>
    /// Unlike the moveTo forms, which are fixed to an even speed, the caller picks the curve here.
    /// </summary>
    public static void moveToEffect(this GameObject obj, GameObject startPosObj, GameObject endPosObj, Ease easeType, float time)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        Tween.MoveTo(obj, new TweenArgs { Position = endPosObj.Transform.Position, Time = time, Ease = easeType });
    }

    public static void moveToEffect(this GameObject obj, GameObject startPosObj, GameObject endPosObj, Ease easeType, float time, GameObject ScriptRef, string onComplete, int paramInt)
    {
        obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        Tween.MoveTo(obj, new TweenArgs
        {
            Position = endPosObj.Transform.Position, Time = time, Ease = easeType,
            OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt,
        });
    }

    /// <summary>Comes home: jumps to the end object and moves back to where it is now (the start object is not used).</summary>
    public static void moveToEffectHome(this GameObject obj, GameObject startPosObj, GameObject endPosObj, Ease easeType, float time, GameObject ScriptRef, string onComplete, int paramInt)
    {
        obj.SetActive(true);
        // MoveFrom swaps the roles: the given position is where the object appears, and its
        // position at the call is the destination. With the object at x = 2 and the end object at
        // x = 10, it jumps to 10 and travels back to 2. The object must therefore already stand at
        // its home when this is called.
        Tween.MoveFrom(obj, new TweenArgs
        {
            Position = endPosObj.Transform.Position, Time = time, Ease = easeType,
            OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt,
        });
    }

    /// <summary>Jumps to the start object and moves back to where it is now.</summary>
    public static void moveFromEffect(this GameObject obj, GameObject startPosObj, Ease easeType, float time)
    {
        obj.SetActive(true);
        // The object's own position at the call is the target, so place it at its final spot
        // first.
        Tween.MoveFrom(obj, new TweenArgs { Position = startPosObj.Transform.Position, Time = time, Ease = easeType });
    }

    public static void moveFromEffect(this GameObject obj, GameObject startPosObj, Ease easeType, float time, GameObject ScriptRef, string onComplete, int paramInt)
    {
        obj.SetActive(true);
        Tween.MoveFrom(obj, new TweenArgs
        {
            Position = startPosObj.Transform.Position, Time = time, Ease = easeType,
            OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt,
        });
    }

    /// <summary>
    /// The forms that take a Vector3 target do not activate the object, so a hidden one stays
    /// hidden unless the caller shows it.
    /// </summary>
    public static void moveTo(this GameObject obj, GameObject startPosObj, Vector3 Position, float time)
    {
        // resetObjPos passes the object as its own start, which makes this assignment change
        // nothing, and the move sets out from the current place.
        obj.Transform.Position = startPosObj.Transform.Position;
        Tween.MoveTo(obj, Linear(Position, time));
    }

    public static void moveTo(this GameObject obj, GameObject startPosObj, Vector3 Position, float time, GameObject ScriptRef, string onComplete)
    {
        obj.Transform.Position = startPosObj.Transform.Position;
        Tween.MoveTo(obj, Linear(Position, time) with { OnComplete = onComplete, OnCompleteTarget = ScriptRef });
    }

    /// <summary>From the start object by an offset in x and y (ending at z = 0).</summary>
    public static void moveTo(this GameObject obj, GameObject startPosObj, float addX, float addY, float time)
    {
        var start = startPosObj.Transform.Position;
        obj.Transform.Position = start;
        // The offset counts from the start object, not from where the object was before. A start
        // of (1, 2, 5) with offsets 3 and -1 ends at (4, 1, 0), so z also glides from 5 to 0 on
        // the way.
        Tween.MoveTo(obj, Linear(new Vector3(start.X + addX, start.Y + addY, 0f), time));
    }

    /// <summary>Back to a position in 0.3 s; the object is not hidden afterwards, whatever the flag says.</summary>
    public static void resetObjPos(this GameObject obj, Vector3 Position, bool HideAfterAnim) => obj.moveTo(obj, Position, 0.3f);

    // The target of a turn is the end object's world Euler angles in every form.
    public static void RotateTo(this GameObject obj, GameObject startRotation, GameObject endRotation, float time)
    {
        obj.Transform.Rotation = startRotation.Transform.Rotation;
        // No curve is named, so the turn uses the default ease-out rather than the even speed of
        // the moves.
        Tween.RotateTo(obj, new TweenArgs { Rotation = endRotation.Transform.EulerAngles, Time = time });
    }

    public static void RotateTo(this GameObject obj, GameObject startRotation, GameObject endRotation, float time, GameObject ScriptRef, string onComplete, int paramInt)
    {
        obj.Transform.Rotation = startRotation.Transform.Rotation;
        Tween.RotateTo(obj, new TweenArgs
        {
            Rotation = endRotation.Transform.EulerAngles, Time = time,
            OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt,
        });
    }

    // x and y of the turn are the start object's own Euler angles, so only z changes.
    public static void RotateToZ(this GameObject obj, GameObject startRotation, float endRotation, float time)
    {
        obj.Transform.Rotation = startRotation.Transform.Rotation;
        var start = startRotation.Transform.EulerAngles;
        // The given angle is an absolute z in degrees, not an amount to add: a start of (10, 20,
        // 30) with 90 turns to (10, 20, 90).
        Tween.RotateTo(obj, new TweenArgs { Rotation = new Vector3(start.X, start.Y, endRotation), Time = time });
    }

    /// <summary>
    /// No starting scale is written, so the change runs from whatever scale the object has at the
    /// call. Its active state is left alone too.
    /// </summary>
    public static void scaleTo(this GameObject obj, float x, float y, float z, float time) =>
        Tween.ScaleTo(obj, new TweenArgs { Scale = new Vector3(x, y, z), Time = time, Ease = Ease.Linear });

    public static void scaleTo(this GameObject obj, float x, float y, float z, float time, GameObject ScriptRef, string onComplete, int paramInt) =>
        Tween.ScaleTo(obj, new TweenArgs
        {
            Scale = new Vector3(x, y, z), Time = time, Ease = Ease.Linear,
            OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt,
        });

    /// <summary>
    /// Swings between the scale at the call and the given one until something stops it.
    /// </summary>
    public static void scaleToLoop(this GameObject obj, float x, float y, float z, float time) =>
        Tween.ScaleTo(obj, new TweenArgs { Scale = new Vector3(x, y, z), Time = time, Ease = Ease.Linear, Loop = LoopMode.PingPong });

    /// <summary>Shows the object at one size and springs it to another.</summary>
    public static void popUp(this GameObject obj, float StartScale, float endScale, float time)
    {
        obj.SetActive(true);
        // One number fills x, y and z, so any uneven scale the object had is replaced.
        obj.Transform.LocalScale = new Vector3(StartScale);
        Tween.ScaleTo(obj, new TweenArgs { Scale = new Vector3(endScale), Time = time, Ease = Ease.Spring });
    }

    public static void popUp(this GameObject obj, float StartScale, float endScale, float time, GameObject ScriptRef, string onComplete, int paramInt)
    {
        obj.SetActive(true);
        obj.Transform.LocalScale = new Vector3(StartScale);
        Tween.ScaleTo(obj, new TweenArgs
        {
            Scale = new Vector3(endScale), Time = time, Ease = Ease.Spring,
            OnComplete = onComplete, OnCompleteTarget = ScriptRef, OnCompleteParams = paramInt,
        });
    }

    /// <summary>Grows the object out of nothing to its own width's scale, overshooting a little.</summary>
    public static void DreamShow(this GameObject obj)
    {
        obj.SetActive(true);
        // The size has to be read before the scale is zeroed, or the target would be zero as well.
        // Only x is read, and it is used on each axis: (2, 3, 1) grows back as (2, 2, 2). The
        // object must hold its full size when this is called.
        var size = obj.Transform.LocalScale.X;
        obj.Transform.LocalScale = Vector3.Zero;
        Tween.ScaleTo(obj, new TweenArgs { Scale = new Vector3(size), Time = 1f, Ease = Ease.OutBack });
    }

    public static void DreamHide(this GameObject obj)
    {
        // Activated even though it is about to vanish, so that the shrinking can be seen.
        // Afterwards it remains active at scale zero.
        obj.SetActive(true);
        Tween.ScaleTo(obj, new TweenArgs { Scale = Vector3.Zero, Time = 1f, Ease = Ease.InBack });
    }

    public static void HideHand(this GameObject obj)
    {
        // Stopping first ends an endless move such as the one from arrowhandAnim, instead of
        // relying on deactivation to do it.
        Tween.Stop(obj);
        obj.SetActive(false);
    }

    /// <summary>Counts from one number to another, calling <paramref name="onUpdate"/> on <paramref name="ScriptRef"/> with each value.</summary>
    public static void ValueUpdate(this GameObject obj, float fromValue, float toValue, float time, GameObject ScriptRef, string onUpdate) =>
        Tween.ValueTo(obj, new TweenArgs { From = fromValue, To = toValue, Time = time, Ease = Ease.Linear, OnUpdate = onUpdate, OnUpdateTarget = ScriptRef });

    /// <summary>
    /// Both names are looked up on the same ScriptRef, and the completion call is given no
    /// parameter.
    /// </summary>
    public static void ValueUpdate(this GameObject obj, float fromValue, float toValue, float time, GameObject ScriptRef, string onUpdate, string onComplete) =>
        Tween.ValueTo(obj, new TweenArgs
        {
            From = fromValue, To = toValue, Time = time, Ease = Ease.Linear,
            OnUpdate = onUpdate, OnUpdateTarget = ScriptRef, OnComplete = onComplete, OnCompleteTarget = ScriptRef,
        });

    /// <summary>
    /// Shared base for the even-speed moveTo family and moveToLoop. It builds new arguments on each
    /// call, and callers add a loop or a callback through a with-copy.
    /// </summary>
    static TweenArgs Linear(Vector3 position, float time) => new() { Position = position, Time = time, Ease = Ease.Linear };
}
