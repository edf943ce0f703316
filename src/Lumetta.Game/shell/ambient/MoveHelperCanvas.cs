using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>
/// Moves its object each time it is enabled: by the x and y of <see cref="FinalPosition"/> along its own
/// axes after <see cref="delay"/> (<see cref="isCanvas"/>), or else straight to <see cref="FinalPosition"/>
/// without delay.
/// </summary>
public class MoveHelperCanvas : Behaviour
{
    // A value, so a copied object gets a loop of its own.
    AmbientLoop _loop = new(Animated.Position);

    /// <summary>Where the move ends, or how far it goes when <see cref="isCanvas"/>.</summary>
    public Vector3 FinalPosition;
    public Ease easeType = Ease.Linear;
    public LoopMode loopType = LoopMode.None;
    public float time = 1f;
    public bool islocal;

    /// <summary>Seconds before the move-by begins; the move-to form does not wait.</summary>
    public float delay;

    public bool isCanvas;

    protected override void OnEnable()
    {
        Tween.Resume(GameObject);
        _loop.Begin(this, loopType, Launch);
    }

    TweenHandle Launch()
    {
        if (!isCanvas)
            return Tween.MoveTo(GameObject, new TweenArgs { Position = FinalPosition, Time = time, Ease = easeType, Loop = loopType, IsLocal = islocal });
        var amount = new Vector3(FinalPosition.X, FinalPosition.Y, 0f);
        return Tween.MoveBy(GameObject, new TweenArgs { Amount = amount, Time = time, Ease = easeType, Loop = loopType, Delay = delay });
    }

    protected override void Update() => _loop.Follow(this, Launch);

    protected override void OnDisable()
    {
        _loop.End();
        Tween.Pause(GameObject);
    }
}
