using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>
/// The face spa after the hair steamer: soap, nose strip, scrub, face mask, face steamer, tweezers,
/// derma roller and LED mask, with the shower and towel of the hair spa in between.
/// </summary>
public partial class level3
{
    const float SoapDone = 0.97f;
    const float ScrubDone = 0.97f;
    const float ScrubRate = 0.009f;

    /// <summary>Where the rub hint stands for the nose strip and for the face steamer.</summary>
    static readonly Vector3 StripHint = new(-5.85f, 2.62f, 0f), SteamerHint = new(-5.85f, 2.41f, 0f);

    /// <summary>Where the face steamer and the LED mask come down to over the face, and where they go back up to.</summary>
    static readonly Vector3 SteamerFDown = new(0f, -0.27f, 0f), LedMaskDown = new(0f, 1.83f, 0f), Lifted = new(0f, 20f, 0f);

    /// <summary>The stray brow hints sit a little beside and above the hairs.</summary>
    static readonly Vector3 BrowHandOffset = new(0.6f, 0.5f, 0f);

    public const string BrowHandClip = "handIndiEyeBrow";


    /// <summary>After the hair steamer: the head, foam and drops the tools work on become the face's.</summary>
    public IEnumerator faceSpaWorkingStart()
    {
        yield return new WaitSeconds(0.5f);
        flavourCounter = 0;
        isfaceSpaWorking = true;
        hairWet.SetActive(false);
        headCollider = headCollider2;
        foam = foam3;
        foam.SetActive(true);
        waterDrops = waterDrops2;
        NextSpaSlot();
        StartSequence(spaBtnIndi());
    }

    partial void PressLaterSpaButton(GameObject pressed)
    {
        switch (pressed.Name)
        {
            case "maskBtn":
                PressMaskButton();
                break;
            case "soapBtn":
                foam.SetActive(true);
                MaskCounter = 0;
                break;
            case "stripBtn":
                balckHeadSound.Play();
                EnableHeadCollider(true);
                MoveRubHint(StripHint);
                strip.SetActive(true);
                break;
            case "scrubBtn":
            case "dermaBtn":
                EnableHeadCollider(true);
                break;
            case "steamerFBtn":
                EnableHeadCollider(true);
                Tween.MoveTo(steamerF, LocalMove(SteamerFDown, 0.2f));
                MoveRubHint(SteamerHint);
                break;
            case "twizzerBtn":
                PressTweezers();
                break;
            case "LedMaskBtn":
                ledMaskSound.Play();
                EnableHeadCollider(true);
                Tween.MoveTo(ledMask, LocalMove(LedMaskDown, 0.2f));
                break;
            default:
                PressCuttingButton(pressed.Name);
                break;
        }
    }

    void MoveRubHint(Vector3 at) => rubIndi.Transform.Position = at;

    /// <summary>The tweezers show the stray hairs' targets and a hand miming the pluck beside them.</summary>
    void PressTweezers()
    {
        eyeBrowRemove.Play();
        maskTwizzer.SetActive(true);
        MaskCounter = 0;
        rubIndi.SetActive(false);
        handIndi.SetActive(true);
        handIndi.Transform.Position = maskTwizzer.Transform.Position + BrowHandOffset;
        if (HandGesture() is { } gesture && gesture.GetClip(BrowHandClip) is { } clip)
        {
            gesture.Clip = clip;
            gesture.Play();
        }
        currentIndi = handIndi;
    }

    Engine.Animation.Animation? HandGesture() =>
        handIndi.Transform.ChildCount > 0 ? handIndi.Transform.GetChild(0).GameObject.GetComponent<Engine.Animation.Animation>() : null;

    /// <summary>The soap foams the face blob by blob.</summary>
    public void soapRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            eyeBlink3.SetActive(true);
        }
        PlayToolParticleAt(collision);
        TouchPiece(collision);
        AddPiece();
        if (SliderValue <= SoapDone) return;

        if (collision.Transform.Parent is { } parent)
            foreach (var blob in ChildrenOf(parent))
            {
                Tween.Stop(blob);
                SetSprite(blob, true);
                SetEnabled(blob.GetComponent<BoxCollider2D>(), false);
                blob.Transform.LocalScale = Vector3.One;
            }
        bubbles.Stop();
        FinishStage(curTool, StageFinish.Common);
        ShowArrow(1);
    }

    /// <summary>Pressing the strip on draws the blackheads out: both fade as it is rubbed.</summary>
    public void stripRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("irritate", Voice(15));
        }
        PlayToolParticleAt(strip);
        var v = RubStep();
        SetStripAlpha(1f - v);
        if (v <= RubDone) return;

        LockRubTool(curTool);
        SetStripAlpha(0f);
        FinishStage(curTool, StageFinish.KeepsButton);
        StartSequence(stripreRemove());
    }

    void SetStripAlpha(float alpha)
    {
        SetAlpha(blackHeads, alpha);
        SetAlpha(StripPicture(), alpha);
    }

    /// <summary>The strip as laid on the nose, faded while it is rubbed: the strip's child 0.</summary>
    GameObject StripPicture() => strip.Transform.GetChild(0).GameObject;

    /// <summary>The used strip shows again, lifts off the nose and flies away.</summary>
    public IEnumerator stripreRemove()
    {
        yield return new WaitSeconds(1.5f);
        SetAlpha(StripPicture(), Soaked);
        Tween.MoveTo(strip, new TweenArgs { Position = strip.Transform.Position + new Vector3(0f, 2f, 0f), Ease = Ease.Linear, Time = 0.2f });
        yield return new WaitSeconds(1f);
        Tween.MoveTo(strip, new TweenArgs { Position = strip.Transform.Position + new Vector3(30f, 0f, 0f), Ease = Ease.Linear, Time = 0.5f });
        yield return new WaitSeconds(0.4f);
        resetSpaBtn();
        ShowArrow(0);
    }

    /// <summary>The scrub shows more the longer it is rubbed in, then fades away and the face mask is prepared.</summary>
    public void scrubRub(GameObject curTool, GameObject collision)
    {
        ToolSoundStarts();
        PlayToolParticleAt(curTool);
        ShowSlider();
        Accumulate(ScrubRate);
        var v = SliderValue;
        SetAlpha(faceScrub, v - 0.2f);
        if (v <= ScrubDone) return;

        LockRubTool(curTool);
        SetSprite(curTool, false);
        Tween.FadeTo(faceScrub, new TweenArgs { Alpha = 0f, Time = 2f });
        FinishStage(curTool, StageFinish.Common);
        StartSequence(nameof(zoomInFlavourCome));
    }

    /// <summary>The face steamer dries the drops on the face; the buzz goes on until the finger lifts.</summary>
    public void steamerFRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            eyeBlink3.SetActive(true);
            playCharExp("amazed", Voice(2));
        }
        PlayToolParticleAt(curTool);
        var v = RubStep();
        SetAlpha(waterDrops, 1f - v + 0.4f);
        if (v <= RubDone) return;

        LockRubTool(curTool);
        SetAlpha(waterDrops, 0f);
        dropsParticle.Stop();
        Tween.MoveTo(steamerF, LocalMove(Lifted, 0.2f));
        FinishStage(curTool, StageFinish.KeepsBuzz);
        ShowArrow(0);
    }

    /// <summary>The tweezers pluck the stray brow hairs one by one; done when every target is plucked.</summary>
    public void twizzerRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("irritate", Voice(15));
        }
        PlayToolParticleAt(collision);
        MaskCounter++;
        SetEnabled(collision.GetComponent<CircleCollider2D>(), false);
        if (collision.GetComponent<SpriteMask>() is { } mask) mask.Enabled = true;
        var targets = maskTwizzer.Transform.ChildCount;
        ShowSlider();
        if (targets > 0) statusSlider.Value += 1f / targets;
        if (MaskCounter < targets) return;

        maskTwizzer.SetActive(false);
        eyeBrowT.SetActive(false);
        FinishStage(curTool, StageFinish.Common);
        if (HandGesture() is { } gesture)
        {
            gesture.Stop();
            gesture.Transform.LocalPosition = Vector3.Zero;
        }
        NextSpaSlot();
        StartSequence(spaBtnIndi());
    }

    /// <summary>The derma roller stretches the skin while it rolls.</summary>
    public void dermaRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            strethcedSkin.SetActive(true);
        }
        PlayToolParticleAt(curTool);
        if (RubStep() <= RubDone) return;

        LockRubTool(curTool);
        SetSprite(curTool, false);
        curTool.Transform.LocalScale = Vector3.Zero;
        strethcedSkin.SetActive(false);
        FinishStage(curTool, StageFinish.Common);
        NextSpaSlot();
        StartSequence(spaBtnIndi());
    }

    /// <summary>The LED mask glows over the face; when it lifts, the hair cutting begins.</summary>
    public void ledMaskRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            LedGlow().SetActive(true);
            eyeBlink3.SetActive(true);
            playCharExp("amazed", Voice(2));
        }
        PlayToolParticleAt(curTool);
        if (RubStep() <= RubDone) return;

        LockRubTool(curTool);
        LedGlow().SetActive(false);
        Tween.MoveTo(ledMask, LocalMove(Lifted, 0.2f));
        FinishStage(curTool, StageFinish.Common);
        StartSequence(hairCuttingWorkingCome());
    }

    /// <summary>The LED mask's glow: its child 0.</summary>
    GameObject LedGlow() => ledMask.Transform.GetChild(0).GameObject;
}
