using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>Turns its object to the world Euler angles <see cref="FinalScale"/> each time it is enabled.</summary>
public class RotateHelper : Behaviour
{
    // A value, so a copied object gets a loop of its own.
    AmbientLoop _loop = new(Animated.Rotation);

    /// <summary>The target rotation, Euler angles in degrees.</summary>
    public Vector3 FinalScale;
    public Ease easeType = Ease.Linear;
    public LoopMode loopType = LoopMode.None;
    public float time = 1f;
    public float delay;

    protected override void OnEnable()
    {
        Tween.Resume(GameObject);
        _loop.Begin(this, loopType, Launch);
    }

    TweenHandle Launch() =>
        Tween.RotateTo(GameObject, new TweenArgs { Rotation = FinalScale, Time = time, Ease = easeType, Loop = loopType, Delay = delay });

    protected override void Update() => _loop.Follow(this, Launch);

    protected override void OnDisable()
    {
        _loop.End();
        Tween.Pause(GameObject);
    }
}
