using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>A hint that hops every 2 s while enabled: a punch of half a unit upward, then a rest.</summary>
public class ShakePosition : Behaviour
{
    /// <summary>True while the hop cycle may go on.</summary>
    public bool isRunning;

    protected override void OnEnable()
    {
        isRunning = true;
        Tween.Resume(GameObject);
        StartSequence(nameof(Waitt));
    }

    protected override void OnDisable()
    {
        isRunning = false;
        Tween.Pause(GameObject);
        // The cycle waiting out its 2 s now must not punch once more.
        StopSequence(nameof(Waitt));
    }

    IEnumerator Waitt()
    {
        if (!isRunning) yield break;
        // With motion reduced the cycle goes on without its hop, so the hops come back with the setting.
        if (!GameSettings.ReducedMotion(Prefs)) Tween.PunchPosition(GameObject, new TweenArgs { Amount = new Vector3(0f, 0.5f, 0f), Time = 1f });
        yield return new WaitSeconds(2f);
        StartSequence(nameof(Waitt));
    }
}
