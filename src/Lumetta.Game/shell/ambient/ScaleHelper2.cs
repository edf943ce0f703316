using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>Pops its object to <see cref="FinalScale"/> each time it is enabled; disabling freezes the object's tweens.</summary>
public class ScaleHelper2 : Behaviour
{
    /// <summary>The local scale the tween ends at.</summary>
    public Vector3 FinalScale;
    public Ease easeType = Ease.Linear;
    public LoopMode loopType = LoopMode.None;
    public float time = 1f;

    protected override void OnEnable()
    {
        // Whatever a disable froze on this object goes on first.
        Tween.Resume(GameObject);
        Tween.ScaleTo(GameObject, new TweenArgs { Scale = FinalScale, Time = time, Ease = easeType, Loop = loopType });
    }

    protected override void OnDisable() => Tween.Pause(GameObject);
}
