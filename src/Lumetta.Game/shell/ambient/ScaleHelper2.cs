using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>Pops its object to <see cref="FinalScale"/> each time it is enabled; disabling freezes the object's tweens.</summary>
public class ScaleHelper2 : Behaviour
{
    // A value, so a copied object gets a loop of its own.
    AmbientLoop _loop = new(Animated.Scale);

    /// <summary>The local scale the tween ends at.</summary>
    public Vector3 FinalScale;
    public Ease easeType = Ease.Linear;
    public LoopMode loopType = LoopMode.None;
    public float time = 1f;

    protected override void OnEnable()
    {
        // Whatever a disable froze on this object goes on first.
        Tween.Resume(GameObject);
        _loop.Begin(this, loopType, Launch);
    }

    TweenHandle Launch() => Tween.ScaleTo(GameObject, new TweenArgs { Scale = FinalScale, Time = time, Ease = easeType, Loop = loopType });

    protected override void Update() => _loop.Follow(this, Launch);

    protected override void OnDisable()
    {
        _loop.End();
        Tween.Pause(GameObject);
    }
}
