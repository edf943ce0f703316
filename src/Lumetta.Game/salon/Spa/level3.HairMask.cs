using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>
/// The mask close-up: three ingredients poured into a bowl, a mixer stirring them into the mask,
/// then the mask laid on piece by piece. The face spa runs it again with its own bowl and powder.
/// </summary>
public partial class level3
{
    const float PourRate = 0.02f;
    const float MixRate = 0.009f;
    const float BowlFull = 0.9f;
    const float MaskDone = 0.99f;
    const int IngredientCount = 3;

    /// <summary>
    /// The close-up's open and closed scales. Depth keeps 1: a flat depth scale would leave no way back from the
    /// world to the panel, and the containers and mixer are carried in world positions.
    /// </summary>
    static readonly Vector3 ZoomedIn = new(0.84f, 0.84f, 1f), ZoomedOut = new(0f, 0f, 1f);

    /// <summary>How much a poured layer grows in the bowl per step of pouring.</summary>
    static readonly Vector3 LayerGrowth = new(0.008f, 0.008f, 0f);

    /// <summary>Where the mixer stops when it comes into the bowl, and where it leaves to.</summary>
    public static readonly Vector3 MixerIn = new(-0.11f, -2.4f, 0f), MixerOut = new(0f, -12f, 0f);

    /// <summary>The tilt of a container while it pours.</summary>
    const float PourTilt = 65f;

    const int MixerOrderInBowl = 40, MixerOrderLeaving = 75;

    /// <summary>The tray slots of the hair mask and of the face mask.</summary>

    /// <summary>The face bowl's child that holds its mixing splashes.</summary>
    const int FaceBowlSplashChild = 5;


    /// <summary>Where each finish burst stood, by the girl, before the close-up borrowed it for its bowl; empty while none is borrowed.</summary>
    Vector3[] burstsAtGirl = [];

    /// <summary>Opens the close-up (the first time also sets up the bowl for hair or face) and offers the next ingredient.</summary>
    public IEnumerator zoomInFlavourCome()
    {
        if (flavourCounter == 0)
        {
            yield return new WaitSeconds(1.3f);
            yield return new WaitSeconds(1f);
        }
        else
        {
            yield return new WaitSeconds(1f);
        }

        bgBalck.SetActive(true);
        Tween.ScaleTo(zoomInMask, new TweenArgs { Scale = ZoomedIn, Ease = Ease.InCubic, Time = 0.3f, IsLocal = true });
        yield return new WaitSeconds(0.3f);

        if (flavourCounter == 0) SetUpBowl();

        if (flavourCounter >= falvourArray.Length) yield break;
        flavour = falvourArray[flavourCounter];
        SetEnabled(flavour.GetComponent<BoxCollider2D>(), true);
        if (flavour.GetComponent<level3DragTool>() is { } drag) drag.isStop = false;
        flaourPos = flavour.Transform.LocalPosition;
        PointHandAt(flavour.Transform.Position + new Vector3(0f, 0.6f, 0f));
        if (flavourCounter > 0) pourSound = powderSound;
    }

    /// <summary>Everything of the close-up shows; the face variant swaps in its powder and its own bowl.</summary>
    void SetUpBowl()
    {
        foreach (var child in ChildrenOf(zoomInMask.Transform)) child.SetActive(true);

        if (isfaceSpaWorking)
        {
            falvourArray[1].SetActive(false);
            falvourArray[1] = powder2;
            powder2.SetActive(true);
            bowlF.SetActive(false);
            bowlF = bowlF2;
            bowlF.SetActive(true);
            mixParticle = bowlF.Transform.GetChild(FaceBowlSplashChild).GameObject.GetComponent<ParticleEffect>()!;
            pourSound = pourSound2;
        }
        else
        {
            makingHairMask.Play();
            pourSound2 = pourSound;
            bowlF2.SetActive(false);
            powder2.SetActive(false);
        }
    }

    /// <summary>One step of a container held over the bowl: it tips, pours, and its layer grows in the bowl.</summary>
    public void flavourPour(GameObject currFlavour)
    {
        if (!pourSound.IsPlaying)
        {
            pourSound.Play();
            currFlavour.Transform.LocalEulerAngles = new Vector3(0f, 0f, PourTilt);
        }
        var stream = PourStream(currFlavour);
        if (stream is { IsPlaying: false }) stream.Play();

        ShowSlider();
        Accumulate(PourRate);

        var layer = BowlChild(flavourCounter);
        if (layer.Transform.LocalScale.X < 1f) layer.Transform.LocalScale += LayerGrowth;

        if (fillValue < BowlFull) return;

        SetEnabled(bowlF.GetComponent<BoxCollider2D>(), false);
        if (flavour is not null)
        {
            SetEnabled(flavour.GetComponent<BoxCollider2D>(), false);
            if (flavour.GetComponent<level3DragTool>() is { } drag) drag.isStop = true;
            Tween.MoveTo(flavour, new TweenArgs { Position = flaourPos, Ease = Ease.InCubic, Time = 0.3f, IsLocal = true });
        }
        fillValue = 0f;
        HideSlider();
        layer.Transform.LocalScale = Vector3.One;
        currFlavour.Transform.LocalEulerAngles = Vector3.Zero;
        stream?.Stop();
        PlayApplyEffect();
        completion.Play();
        pourSound.Stop();

        flavourCounter++;
        StartSequence(flavourCounter >= IngredientCount ? mixerCome() : zoomInFlavourCome());
    }

    /// <summary>After the third ingredient the mixer comes down into the bowl and waits to be held.</summary>
    public IEnumerator mixerCome()
    {
        yield return new WaitSeconds(1f);
        Tween.MoveTo(mixer, new TweenArgs { Position = MixerIn, Ease = Ease.InCubic, Time = 0.3f, IsLocal = true });
        yield return new WaitSeconds(0.5f);
        if (mixer.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = MixerOrderInBowl;
        SetEnabled(mixer.GetComponent<BoxCollider2D>(), true);
        if (mixer.GetComponent<level3DragTool>() is { } drag) drag.isStop = false;
        PointHandAt(mixer.Transform.Position + new Vector3(0f, 0.6f, 0f));
    }

    /// <summary>One step of the mixer held in the bowl: the bowl wobbles and the layers turn into the mask.</summary>
    public void mixerMove()
    {
        if (!mixSound.IsPlaying) mixSound.Play();
        if (!mixParticle.IsPlaying) mixParticle.Play();

        ShowSlider();
        Accumulate(MixRate);
        Tween.ShakeRotation(bowlF, new TweenArgs { Amount = new Vector3(0f, 0f, 3f), Time = 0.3f, Loop = LoopMode.Loop });
        SetBowlMix(SliderValue);

        if (fillValue < BowlFull) return;

        SetEnabled(bowlF.GetComponent<BoxCollider2D>(), false);
        SetEnabled(mixer.GetComponent<BoxCollider2D>(), false);
        if (mixer.GetComponent<level3DragTool>() is { } drag) drag.isStop = true;
        if (mixer.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = MixerOrderLeaving;
        Tween.MoveTo(mixer, new TweenArgs { Position = MixerOut, Ease = Ease.InCubic, Time = 0.3f, IsLocal = true });
        fillValue = 0f;
        HideSlider();
        for (var i = 0; i < IngredientCount; i++) SetAlpha(BowlChild(i), 0f);
        SetAlpha(BowlChild(IngredientCount), Soaked);
        StillBowl();
        PlayApplyEffect();
        StopSequence(nameof(vibrateDevice));
        completion.Play();
        mixParticle.Stop();
        StartSequence(mixDone());
    }

    /// <summary>The close-up closes and the mask button comes into the tray, pointed at.</summary>
    public IEnumerator mixDone()
    {
        yield return new WaitSeconds(1f);
        Tween.ScaleTo(zoomInMask, new TweenArgs { Scale = ZoomedOut, Ease = Ease.InCubic, Time = 0.3f, IsLocal = true });
        yield return new WaitSeconds(0.3f);
        bgBalck.SetActive(false);
        var maskSlot = SpaSlots.HairMask;
        if (isfaceSpaWorking)
        {
            foam2 = foam4;
            maskSlot = SpaSlots.FaceMask;
        }
        if (maskSlot < spaBtns.Length) spaBtns[maskSlot].SetActive(true);
        NextSpaSlot();
        StartSequence(spaBtnIndi());
        StartSequence(burstsBackToGirl());
    }

    /// <summary>Each burst goes back to the girl, for the stages that finish on her, as soon as it has faded at the bowl.</summary>
    public IEnumerator burstsBackToGirl()
    {
        var away = Enumerable.Range(0, burstsAtGirl.Length).ToList();
        while (away.Count > 0)
        {
            foreach (var i in away.Where(i => !explosion[i].IsPlaying).ToArray())
            {
                explosion[i].Transform.Position = burstsAtGirl[i];
                away.Remove(i);
            }
            if (away.Count > 0) yield return null;
        }
        burstsAtGirl = [];
    }

    /// <summary>The mask button lays the mixed mask: the mask pieces become the layer the brush works on.</summary>
    void PressMaskButton()
    {
        foam = foam2;
        foam.SetActive(true);
        MaskCounter = 0;
    }

    /// <summary>The brush lays the mask piece by piece; each piece grows in with its shine.</summary>
    public void maskRub(GameObject curTool, GameObject collision)
    {
        MaskCounter++;
        if (ToolSoundStarts())
        {
            eyeBlink3.SetActive(true);
        }
        PlayToolParticleAt(collision);
        TouchPiece(collision);
        SetShine(collision, true);
        AddPiece();
        if (SliderValue <= MaskDone) return;

        if (collision.Transform.Parent is { } parent)
            foreach (var piece in ChildrenOf(parent))
            {
                SettlePiece(piece, shown: true);
                SetShine(piece, true);
            }
        FinishStage(curTool, StageFinish.Common);
        bubbles.Stop();
        ShowArrow(1);
    }

    static void SetShine(GameObject piece, bool shown)
    {
        if (piece.Transform.ChildCount > 0) piece.Transform.GetChild(0).GameObject.SetActive(shown);
    }

    /// <summary>The pouring stream a container keeps as its child 0.</summary>
    static ParticleEffect? PourStream(GameObject container) =>
        container.Transform.ChildCount > 0 ? container.Transform.GetChild(0).GameObject.GetComponent<ParticleEffect>() : null;

    /// <summary>A layer of the bowl in use: children 0 to 2 the ingredients as poured, 3 the mixed mask.</summary>
    GameObject BowlChild(int index) => bowlF.Transform.GetChild(index).GameObject;

    /// <summary>While mixing, the ingredient layers fade as the mask layer comes in.</summary>
    void SetBowlMix(float mixed)
    {
        for (var i = 0; i < IngredientCount; i++) SetAlpha(BowlChild(i), 1f - mixed);
        SetAlpha(BowlChild(IngredientCount), mixed);
    }

    /// <summary>The bowl stops wobbling and stands straight.</summary>
    void StillBowl()
    {
        Tween.Stop(bowlF);
        bowlF.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A poured ingredient or the finished mix bursts at the bowl, in front of the card.</summary>
    void PlayApplyEffect()
    {
        if (explosion.Length == 0) return;
        if (burstsAtGirl.Length == 0) burstsAtGirl = explosion.Select(burst => burst.Transform.Position).ToArray();
        ApplyEffect = explosion[Random.Range(0, explosion.Length)];
        ApplyEffect.Transform.Position = bowlF.Transform.Position;
        ApplyEffect.Play();
    }

    /// <summary>The hand points at a place in the close-up.</summary>
    void PointHandAt(Vector3 at)
    {
        handIndi.SetActive(true);
        handIndi.Transform.Position = at;
        handIndi.Transform.LocalEulerAngles = new Vector3(0f, 0f, -16f);
    }
}
