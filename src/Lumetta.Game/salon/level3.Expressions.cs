using System.Collections;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Sequences;

namespace Lumetta.Game.salon;

/// <summary>The girl's faces and voices.</summary>
public partial class level3
{
    /// <summary>One expression with its voice, unless another one is still playing.</summary>
    public void playCharExp(string animName, AudioSource? charSound)
    {
        if (isExpSound) return;
        isExpSound = true;
        characterAnimator.Play(animName);
        charSound?.Play();
    }

    /// <summary>The random expression that ends a stage; the finished stage's hint does not come back.</summary>
    public void playExpSoundFun()
    {
        CallOffHint();
        if (isExpSound) return;
        isExpSound = true;
        StartSequence(playExpSound());
    }

    public IEnumerator playExpSound()
    {
        characterAnimator.Play("exp" + animCounter);
        RandomVoice()?.Play();
        yield return new WaitSeconds(0.5f);
        isExpSound = false;
        animCounter = (animCounter + 1) % 3;
    }

    /// <summary>A short silent expression, whatever else is playing.</summary>
    public IEnumerator playCharRandomAni()
    {
        characterAnimator.Play("exp" + animCounter2);
        yield return new WaitSeconds(0.5f);
        animCounter2 = (animCounter2 + 1) % 3;
    }

    /// <summary>The expression voice of that element, or none when the scene has fewer.</summary>
    /// <summary>
    /// No hint comes back: the hint to bring back is cleared, and the hint sequence waiting on the
    /// tool that started last is stopped.
    /// </summary>
    internal void CallOffHint()
    {
        currentIndi = null;
        DragTool.Instance?.StopSequence(nameof(DragTool.showHandIndi));
    }

    internal AudioSource? Voice(int index) => index < expSound.Length ? expSound[index] : null;

    internal AudioSource? RandomVoice() => expSound.Length == 0 ? null : expSound[Random.Range(0, Math.Min(15, expSound.Length))];
}
