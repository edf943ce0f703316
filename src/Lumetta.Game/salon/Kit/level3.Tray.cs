using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>What every tray shares: the scene's tray, a press on one of its buttons, the tray scroll, and a stage's common finish.</summary>
public partial class level3
{
    /// <summary>Where tools wait, out of view, while they are not in play.</summary>
    public static Vector3 ParkedTool => SalonTray.ParkedTool;

    /// <summary>Where the rub hint stands, left of the girl's head, while a picked tool waits to be rubbed.</summary>
    public static readonly Vector3 RubHintAt = new(-5.85f, 5f, 0f);

    public GameObject bg = null!;
    public float[] scllVal = [];
    public float scValStart;
    public int scllValCounter;

    /// <summary>The tray the active scene plays with; null in scenes without one.</summary>
    public SalonTray? ActiveTray => Scene?.Tray?.Invoke(this);

    /// <summary>What differs between the trays' presses: the pointing hand that goes, and the face she makes.</summary>
    internal sealed record TrayPress(Func<level3, GameObject> Hand, string Face)
    {
        /// <summary>The spa and style trays: the general hand goes and she says "wow".</summary>
        public static readonly TrayPress General = new(c => c.handIndi, "wow");

        /// <summary>The makeup tray, colours, lenses and stones: the makeup hand goes and her face goes still.</summary>
        public static readonly TrayPress Makeup = new(c => c.handIndiM, "empty");
    }

    /// <summary>
    /// The part of a tray press every tray shares: the hints go, the girl reacts, the finger
    /// effect and click play on the button, every slot goes back to rest (and takes the finger as
    /// <paramref name="takesInput"/> says) and the pressed button stands out with its sparkles.
    /// </summary>
    internal void PressTraySlot(SalonTray tray, GameObject pressed, TrayPress press, Func<int, bool>? takesInput = null)
    {
        CallOffHint();
        press.Hand(this).SetActive(false);
        Runtime.App.Vibrate();
        characterAnimator.Play(press.Face);

        toolSound?.Stop();
        FingerEffect.Transform.Position = pressed.Transform.Position;
        FingerEffect.GetComponent<ParticleEffect>()!.Play();
        clickSound.Play();

        tray.RestAll(takesInput);
        SalonTray.Raise(pressed);
        sparkParticle.Transform.Position = pressed.Transform.Position;
        sparkParticle.Play();
    }

    /// <summary>The slot's tool follows the finger from now on, with its own sound and particles.</summary>
    internal void PutSlotInPlay(SalonTray tray, int slot)
    {
        tray.PutInPlay(slot);
        TakeSlotEffects(slot);
    }

    /// <summary>The sound and particles of the tool in play are the slot's own.</summary>
    void TakeSlotEffects(int slot)
    {
        toolSound = slot < toolSoundArray.Length ? toolSoundArray[slot] : null;
        toolParticle = slot < toolParticleArray.Length ? toolParticleArray[slot] : null;
    }

    /// <summary>Shows the rub hint by the head and makes it the hint a released tool brings back.</summary>
    internal void ShowRubHint(Vector3 at)
    {
        rubIndi.SetActive(true);
        rubIndi.Transform.Position = at;
        currentIndi = rubIndi;
    }

    /// <summary>The chosen slot's button goes back to rest and its sparkles stop.</summary>
    void RestChosenButton(SalonTray tray)
    {
        if (toolSelect < tray.Count) SalonTray.RestButton(tray.Buttons[toolSelect]);
        sparkParticle.Stop();
    }

    /// <summary>Takes the scrollbar that the tray keeps in its child 1, and lets the tray be scrolled only by code.</summary>
    void TakeTrayScrollbar()
    {
        sb = trayScrollView.Transform.GetChild(1).GameObject.GetComponent<Scrollbar>()!;
        var scroll = trayScrollView.GetComponent<ScrollRect>()!;
        scroll.Enabled = true;
        scroll.Horizontal = false;
    }

    /// <summary>Scrolls the tray from where the last scroll ended to the scroll value of a page.</summary>
    void ScrollTrayToPage(int page)
    {
        TakeTrayScrollbar();
        if (page < 0 || page >= scllVal.Length) return;
        var target = scllVal[page];
        ScrollTray(scValStart, target);
        scValStart = target;
    }

    /// <summary>Scrolls the tray from one scrollbar value to another in 1 s.</summary>
    void ScrollTray(float from, float to) =>
        Tween.ValueTo(GameObject, new TweenArgs
        {
            From = from, To = to, Time = 1f, Ease = Ease.Linear,
            OnUpdate = nameof(tweenOnUpdateCallBack2), OnUpdateTarget = GameObject,
        });

    /// <summary>What differs between the stages' finishes: the voice she finishes with, and whether the chosen button rests and the buzz ends.</summary>
    internal sealed record StageFinish(Action<level3>? Voice, bool RestsButton, bool EndsBuzz)
    {
        /// <summary>A random face and voice, the chosen button rests, the buzz stops.</summary>
        public static readonly StageFinish Common = new(c => c.playExpSoundFun(), RestsButton: true, EndsBuzz: true);

        /// <summary>Stages that go on after their finish (the nose strip, curling, colouring) keep their button raised.</summary>
        public static readonly StageFinish KeepsButton = Common with { RestsButton = false };

        /// <summary>The shower's finish leaves her face to what follows it.</summary>
        public static readonly StageFinish KeepsFace = Common with { Voice = null };

        /// <summary>The face steamer leaves the buzz to the finger's lifting.</summary>
        public static readonly StageFinish KeepsBuzz = Common with { EndsBuzz = false };

        /// <summary>A fixed makeup colour: she looks pleased with a random voice, the colour's button stays raised and the hint is called off.</summary>
        public static readonly StageFinish Makeup = new(c =>
        {
            c.playCharExp("exp2", c.RandomVoice());
            c.CallOffHint();
        }, RestsButton: false, EndsBuzz: true);
    }

    /// <summary>
    /// What every stage does when it passes its threshold: the tool locks and slides out of view,
    /// the slider resets, a burst and a chime play, the particles and sound of the tool stop, and the
    /// finish's own voice, button and buzz follow.
    /// </summary>
    internal void FinishStage(GameObject tool, StageFinish finish)
    {
        tool.GetComponent<BoxCollider2D>()!.Enabled = false;
        tool.GetComponent<DragTool>()!.isStop = true;
        Tween.MoveTo(tool, LocalMove(ParkedTool, 0.7f));

        fillValue = 0f;
        HideSlider();

        explosion[Random.Range(0, explosion.Length)].Play();
        completion.Play();

        toolParticle?.Stop();
        toolSound?.Stop();

        isExpSound = false;
        finish.Voice?.Invoke(this);
        if (finish.RestsButton && ActiveTray is { } tray) RestChosenButton(tray);
        if (finish.EndsBuzz) StopSequence(nameof(vibrateDevice));
    }
}
