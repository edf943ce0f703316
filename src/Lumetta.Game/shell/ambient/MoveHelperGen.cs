using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>
/// Glides its object to the local position <see cref="FinalScale"/> each time it is enabled, always at
/// an even speed (its <see cref="easeType"/> is kept for the scenes but never read).
/// </summary>
public class MoveHelperGen : Behaviour
{
    // A value, so a copied object gets a loop of its own.
    AmbientLoop _loop = new(Animated.Position);

    /// <summary>The local position the move ends at.</summary>
    public Vector3 FinalScale;
    public Ease easeType = Ease.Linear;
    public LoopMode loopType = LoopMode.None;
    public float time = 1f;

    protected override void OnEnable()
    {
        Tween.Resume(GameObject);
        _loop.Begin(this, loopType, Launch);
    }

    TweenHandle Launch() =>
        Tween.MoveTo(GameObject, new TweenArgs { Position = FinalScale, Time = time, Ease = Ease.Linear, Loop = loopType, IsLocal = true });

    protected override void Update() => _loop.Follow(this, Launch);

    protected override void OnDisable()
    {
        _loop.End();
        Tween.Pause(GameObject);
    }
}
