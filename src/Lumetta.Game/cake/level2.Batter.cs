using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.cake;

/// <summary>
/// The batter: the bowl slides in, each ingredient is dragged onto its silhouette and pours, the hand
/// blender (or, where a scene brings it, the stand mixer) turns them into batter, and in the kitchen
/// the batter is shared out into three small bowls that each take one colouring.
/// </summary>
public partial class level2
{
    /// <summary>The eggs come with their plate.</summary>
    public const int EggIngredient = 6;

    /// <summary>The last ingredient of the mixing bowl; the ones after it go into the small bowls.</summary>
    public const int LastBowlIngredient = 6;

    public const int FirstSmallBowlIngredient = 7;

    /// <summary>The pouring clips are named this followed by the ingredient's index.</summary>
    public const string PourClip = "pourAnim";

    public const string BlenderClip = "blenderAni", MixerClip = "mixerAni";

    /// <summary>How much of the way to full each physics step of blending covers, and where blending ends.</summary>
    public const float BlendRate = 0.013f, BlendDone = 0.9f;

    /// <summary>The bowl's tilt while the blender is held.</summary>
    public const float BlenderTilt = 7f;

    public Vector3 bowlPos;
    public GameObject tableItems = null!;
    public Vector3[] ingPos = [];
    public GameObject[] ing = [];
    public GameObject[] shadowIng = [];
    public GameObject? currentIng, currentShadow;
    public AudioSource[] ingSoundList = [];
    public AudioSource? ingSound;
    public int ingCounter;
    public float rotateZ;
    public GameObject bowl = null!;
    public GameObject eggPlate = null!;
    public GameObject blender = null!;
    public GameObject mixer = null!;
    public GameObject btnMixer = null!;
    public AudioSource blenderSound = null!;
    public ParticleEffect mixParticle = null!;
    public GameObject[] bowlItems = [];
    public bool isMixerWorking;
    public GameObject[] bowlsArray = [];
    public GameObject bowlS = null!;

    Animation TableAnimation => tableItems.GetComponent<Animation>()!;

    /// <summary>The egg plate draws behind a held egg and in front of one that rests on it.</summary>
    internal int EggPlateOrder
    {
        set => eggPlate.GetComponent<SpriteRenderer>()!.SortingOrder = value;
    }

    public IEnumerator bowlCome()
    {
        MoveLocal(bowl, bowlPos, Ease.InOutBack, 0.5f);
        yield return new WaitSeconds(0.8f);
        StartSequence(ingredientCome());
    }

    public IEnumerator ingredientCome()
    {
        var k = ingCounter;
        var shadow = shadowIng[k];
        currentShadow = shadow;
        // The quaternion's z (the sine of half the silhouette's angle), not the angle itself.
        rotateZ = 100f * shadow.Transform.LocalRotation.Z;
        var ingredient = ing[k];
        currentIng = ingredient;
        ingSound = ingSoundList[k];
        if (k == EggIngredient) MoveLocal(eggPlate, V(1.74f, -3.72f), Ease.InOutBack, 0.5f);
        MoveLocal(ingredient, ingPos[k], Ease.InOutBack, 0.5f);
        yield return new WaitSeconds(0.8f);
        Present(ingredient);
        HandHint(ingredient, -0.6f, 1f);
    }

    /// <summary>Starts the pour of the current ingredient (it has reached its silhouette).</summary>
    public void ingPourFun() => StartSequence(ingPour());

    public IEnumerator ingPour()
    {
        var k = ingCounter;
        var shadow = currentShadow!;
        var ingredient = currentIng!;
        Box(shadow).Enabled = false;
        shadow.SetActive(false);
        Retire(ingredient);
        MoveWorld(ingredient, shadow.Transform.Position, Ease.InCubic, 0.3f);
        ScaleLocal(ingredient, shadow.Transform.LocalScale, Ease.InCubic, 0.3f);
        Tween.RotateTo(ingredient, new TweenArgs { Rotation = new Vector3(0f, 0f, rotateZ), Ease = Ease.InCubic, Time = 0.3f, IsLocal = true });
        yield return new WaitSeconds(0.4f);

        TableAnimation.Play(PourClip + k.ToString(CultureInfo.InvariantCulture));
        yield return new WaitSeconds(0.5f);

        ingSound!.Play();
        yield return new WaitSeconds(2f);

        // The styling scene's seventh ingredient takes longer to pour.
        if (k == FirstSmallBowlIngredient && Road.LongSeventhPour) yield return new WaitSeconds(4f);

        ingSound.Stop();
        CompletionBurstAt(null);
        completion.Play();
        yield return new WaitSeconds(0.5f);
        yield return new WaitSeconds(0.5f);

        ingCounter = k + 1;
        AfterPour(k);
    }

    /// <summary>Only the kitchen brings the blender, the small bowls and the oven; elsewhere the next ingredient follows while one is left.</summary>
    void AfterPour(int k)
    {
        if (k == LastBowlIngredient && Road.WholeRoad) StartSequence(blenderCome());
        else if (k + 1 is 8 or 9 && Road.WholeRoad) StartSequence(blenderDone());
        else if (k + 1 == 10 && Road.WholeRoad)
        {
            BowlSCounter = 0;
            StartSequence(OvenCome());
        }
        else if (k + 1 < ing.Length) StartSequence(ingredientCome());
    }

    public IEnumerator blenderCome()
    {
        MoveLocal(bowl, V(0f, -3.006f), Ease.InOutBack, 0.3f);
        MoveLocal(blender, V(0.56f, -0.66f), Ease.InOutBack, 0.5f);
        yield return new WaitSeconds(0.7f);
        Present(blender, pulse: true);
        HandHint(blender, -0.6f, 0.2f);
    }

    /// <summary>One physics step of the blender in the bowl: the remaining way to full shrinks by the rate.</summary>
    public void blenderMove()
    {
        if (!blenderSound.IsPlaying)
        {
            blenderSound.Play();
            TableAnimation.Play(BlenderClip);
            mixParticle.Play();
            if (bowl.GetComponent<RotateHelper>() is { } wobble) wobble.Enabled = true;
        }
        ShowSlider();
        fillValue += (1f - fillValue) * BlendRate;
        statusSlider.Value = fillValue;
        FadeBowlItems(statusSlider.Value);
        if (fillValue >= BlendDone) FinishBlending();
    }

    void FinishBlending()
    {
        Box(bowl).Enabled = false;
        Box(blender).Enabled = false;
        Drag(blender).isStop = true;
        MoveLocal(blender, V(10.56f, 2.9f), Ease.InOutBack, 0.5f);
        SetBowlItemAlphas(0f, Opaque);
        bowlItems[3].Transform.LocalPosition = V(0f, 0.87f);
        statusSlider.Value = 0f;
        fillValue = 0f;
        HideSlider();
        // The wobble is done for good: nothing may start it again.
        if (bowl.GetComponent<RotateHelper>() is { } wobble)
        {
            wobble.Enabled = false;
            Runtime.Destroy(wobble);
        }
        SetRotationZ(bowl, 0f);
        mixParticle.Stop();
        blenderSound.Stop();
        TableAnimation.Stop();
        CompletionBurst();
        completion.Play();
        StopSequence(nameof(vibrateDevice));
        StartSequence(blenderDone());
    }

    /// <summary>The mixing bowl steps aside and the next small bowl comes in for its colouring.</summary>
    public IEnumerator blenderDone()
    {
        yield return new WaitSeconds(0.8f);
        ScaleLocal(bowl, V(0.7f, 0.7f), Ease.InOutBack, 0.5f);
        MoveLocal(bowl, V(1.6f, -3.05f), Ease.InOutBack, 0.5f);
        MoveLocal(bowlS, V(-11.52f, -3.51f), Ease.Linear, 0.3f);
        yield return new WaitSeconds(0.3f);

        bowlS = bowlsArray[ingCounter - FirstSmallBowlIngredient];
        MoveLocal(bowlS, V(-1.52f, -3.51f), Ease.Linear, 0.5f);
        ScaleLocal(bowlS, V(0.8f, 0.8f), Ease.InOutBack, 0.5f);
        StartSequence(ingredientCome());
    }

    /// <summary>The stand mixer's entrance; the kitchen's own chain never brings it.</summary>
    public IEnumerator mixerCome()
    {
        MoveLocal(mixer, V(-1.97f, -0.82f), Ease.InOutBack, 0.5f);
        ScaleLocal(bowl, V(0.8f, 0.8f), Ease.InOutBack, 0.5f);
        yield return new WaitSeconds(0.6f);
        StartSequence(btnMixerIndi());
    }

    public IEnumerator btnMixerIndi()
    {
        yield return new WaitSeconds(0.5f);
        Present(btnMixer);
        HandHint(btnMixer, -0.6f, 0.2f);
    }

    public void mixerWorkingFun()
    {
        handIndi.SetActive(false);
        isMixerWorking = true;
        blenderSound.Play();
        mixParticle.Play();
        Tween.ShakeRotation(bowl, new TweenArgs { Amount = new Vector3(0f, 0f, 3f), Time = 0.3f, Loop = LoopMode.Loop });
        if (bowl.GetComponent<RotateHelper>() is { } wobble) wobble.Enabled = true;
        TableAnimation.Play(MixerClip);
        StartSequence(nameof(vibrateDevice));
    }

    /// <summary>The mixer's button let go before the end: everything stops, the bar keeps its value.</summary>
    public void mixerWorkingStopFun()
    {
        TableAnimation.Stop();
        mixParticle.Stop();
        isMixerWorking = false;
        blenderSound.Stop();
        handIndi.SetActive(true);
        StopBowl();
        StopSequence(nameof(vibrateDevice));
    }

    public IEnumerator mixerDone()
    {
        Retire(btnMixer);
        TableAnimation.Stop();
        isMixerWorking = false;
        mixParticle.Stop();
        blenderSound.Stop();
        handIndi.SetActive(false);
        StopBowl();
        StopSequence(nameof(vibrateDevice));
        HideSlider();
        CompletionBurst();
        completion.Play();
        yield return new WaitSeconds(0.8f);

        MoveLocal(mixer, V(-11.97f, -0.82f), Ease.InOutBack, 0.5f);
        if (!Road.MixerGoesOn) yield break;
        yield return new WaitSeconds(0.5f);
        MoveLocal(bowlS, V(-2.68f, -2.1f), Ease.Linear, 0.5f);
        StartSequence(ingredientCome());
    }

    void StopBowl()
    {
        Tween.Stop(bowl);
        if (bowl.GetComponent<RotateHelper>() is { } wobble) wobble.Enabled = false;
        SetRotationZ(bowl, 0f);
    }

    /// <summary>The ingredients fade out as the batter fades in.</summary>
    void FadeBowlItems(float value) => SetBowlItemAlphas(1f - value, value);

    void SetBowlItemAlphas(float ingredients, float batter)
    {
        for (var j = 0; j < bowlItems.Length; j++) SetAlpha(bowlItems[j], j <= LastIngredientSprite ? ingredients : batter);
    }
}
