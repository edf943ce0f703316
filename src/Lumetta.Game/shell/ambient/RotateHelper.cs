using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>Turns its object to the world Euler angles <see cref="FinalScale"/> each time it is enabled.</summary>
public class RotateHelper : Behaviour
{
    /// <summary>The target rotation, Euler angles in degrees.</summary>
    public Vector3 FinalScale;
    public Ease easeType = Ease.Linear;
    public LoopMode loopType = LoopMode.None;
    public float time = 1f;
    public float delay;

    protected override void OnEnable()
    {
        Tween.Resume(GameObject);
        Tween.RotateTo(GameObject, new TweenArgs { Rotation = FinalScale, Time = time, Ease = easeType, Loop = loopType, Delay = delay });
    }

    protected override void OnDisable() => Tween.Pause(GameObject);
}
