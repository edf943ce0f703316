/*
 * Runs the spa tray one slot at a time, with toolSelect as the slot index its steps share.
 * spaBtnIndi opens that slot's button to the finger and points the hand at it; spaBtnPress then
 * clears the previous tool's state, sets up the slot's turn, sound and particles, and prepares the
 * scene by the button's name. FinishSpaStage locks the tool and clears the progress, and
 * arrowCLick slides the scene, advances toolSelect and starts spaBtnIndi again. resetSpaBtn finds
 * its button through toolSelect, so it has to run before the arrow moves the index on.
 */
using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>The spa tray: pressing a slot's button, the pointing hand, the arrows, and a stage's common finish.</summary>
public partial class level3
{
    /// <summary>Where tools wait, out of view, while they are not in play.</summary>
    public static readonly Vector3 ParkedTool = new(20f, 0f, 0f);

    /// <summary>From this slot on (the cutting tools) the buttons stay free to choose.</summary>
    const int FreeChoiceSlot = 19;

    public GameObject? bg;
    /// <summary>
    /// Scrollbar targets, one used up per arrow press. With scValStart 1 and targets 0.8 and 0.6,
    /// the first press scrolls from 1 to 0.8 and the second from 0.8 to 0.6.
    /// </summary>
    public float[] scllVal = [];
    public float scValStart;
    /// <summary>
    /// Index of the next target in scllVal; it keeps counting past the end, where the tray simply
    /// stays where it is.
    /// </summary>
    public int scllValCounter;
    public GameObject? lens;
    public GameObject? foam, foam2;
    public GameObject? headCollider;
    public GameObject? waterDrops, hairWet;
    public GameObject? dandruf;
    public GameObject? hairDryer;
    public GameObject? steamer;
    public GameObject? eyeBlink2, eyeBlink3;
    public ParticleEffect? dropsParticle, bubbles;
    public AudioSource? shampooSound, dandrufSound, hairSteamSound, lasTooCome, faceMaskDone;

    /// <summary>
    /// Reads toolSelect after the wait, so the button it opens is the one current a second later,
    /// not the one at the start.
    /// </summary>
    public IEnumerator spaBtnIndi()
    {
        yield return new WaitSeconds(1f);
        // The lens is called "lens" from an arrow press until this point, one second later, which
        // is also how long the background slide takes. The rename comes before the range check, so
        // it happens even when no slot is left.
        if (lens is not null) lens.Name = "lens1";
        if (toolSelect >= spaBtns.Length) yield break;
        var button = spaBtns[toolSelect];
        SetTakesInput(button, true);
        if (handIndi is null) yield break;
        handIndi.SetActive(true);
        handIndi.Transform.Position = button.Transform.Position + new Vector3(-0.3f, 1.2f, 0f);
        handIndi.Transform.LocalEulerAngles = new Vector3(0f, 0f, -16f);
    }

    public void spaBtnPress()
    {
        var pressed = Runtime.Ui.Selected;
        // With nothing selected the press ends here, before any tray state has been touched.
        if (pressed is null) return;

        currentIndi = null;
        DragTool.Instance?.StopSequence(nameof(DragTool.showHandIndi));
        handIndi?.SetActive(false);
        rubIndi?.SetActive(false);

        Runtime.App.Vibrate();
        characterAnimator?.Play("wow");

        // Stopped before toolSound is pointed at the new slot's sound below; afterwards the old
        // one could no longer be reached through the field.
        toolSound?.Stop();
        if (FingerEffect is not null)
        {
            FingerEffect.Transform.Position = pressed.Transform.Position;
            FingerEffect.GetComponent<ParticleEffect>()?.Play();
        }
        clickSound?.Play();

        // Puts the whole tray back to rest before the pressed slot is set up: turns off, icons
        // down, tools parked. Buttons below FreeChoiceSlot stop taking the finger until spaBtnIndi
        // opens one again, while those from it on stay open.
        for (var i = 0; i < spaBtns.Length; i++)
        {
            if (i < isToolTurn.Length) isToolTurn[i] = false;
            var button = spaBtns[i];
            SetTakesInput(button, i >= FreeChoiceSlot);
            RestButton(button);
            if (i < spaTools.Length) spaTools[i].Transform.LocalPosition = ParkedTool;
        }

        if (pressed.Transform.ChildCount > 0)
        {
            var icon = pressed.Transform.GetChild(0);
            // RestButton has just put the icon back at zero, so pressing the same button again
            // lifts it to 40 and not to 80.
            icon.LocalPosition += new Vector3(0f, 40f, 0f);
            SetEnabled(icon.GameObject.GetComponent<MoveHelperCanvas>(), true);
        }
        if (pressed.Transform.ChildCount > 1) pressed.Transform.GetChild(1).GameObject.SetActive(true);
        if (sparkParticle is not null)
        {
            sparkParticle.Transform.Position = pressed.Transform.Position;
            sparkParticle.Play();
        }

        currToolName = pressed.Name;

        // The slot comes from toolSelect, not from the pressed button. Each array is checked on
        // its own, so a slot without a sound or particle leaves that field null instead of keeping
        // the last tool's.
        if (toolSelect < FreeChoiceSlot)
        {
            if (toolSelect < isToolTurn.Length) isToolTurn[toolSelect] = true;
            toolSound = toolSelect < toolSoundArray.Length ? toolSoundArray[toolSelect] : null;
            toolParticle = toolSelect < toolParticleArray.Length ? toolParticleArray[toolSelect] : null;
            if (toolSelect < spaTools.Length)
            {
                var tool = spaTools[toolSelect];
                SetEnabled(tool.GetComponent<BoxCollider2D>(), true);
                if (tool.GetComponent<DragTool>() is { } drag) drag.isStop = false;
            }
            if (rubIndi is not null)
            {
                rubIndi.SetActive(true);
                // The rub hint sits one unit lower from slot 8 on: slot 7 gives a height of 5,
                // slot 8 gives 4.
                rubIndi.Transform.Position = new Vector3(-5.85f, toolSelect > 7 ? 4f : 5f, 0f);
                currentIndi = rubIndi;
            }
        }
        else
        {
            rubIndi?.SetActive(false);
            handIndi?.SetActive(false);
        }

        // Runs after the common setup, so a case can build on the turn, sound and tool already
        // chosen.
        switch (pressed.Name)
        {
            case "shampooBtn":
                shampooSound?.Play();
                foam?.SetActive(true);
                MaskCounter = 0;
                break;
            case "showerBtn":
                foreach (var piece in Pieces(foam))
                {
                    SetEnabled(piece.GetComponent<BoxCollider2D>(), true);
                    // The shrink is set up but left disabled: zero as the final scale, over 0.8.
                    // Nothing in this press starts it.
                    if (piece.GetComponent<ScaleHelper2>() is { } shrink)
                    {
                        shrink.Enabled = false;
                        shrink.FinalScale = Vector3.Zero;
                        shrink.easeType = Ease.InSine;
                        shrink.time = 0.8f;
                    }
                }
                MaskCounter = 0;
                break;
            case "towelBtn":
            case "dryerBtn":
                EnableHeadCollider(true);
                break;
            case "dandrufBtn":
                dandrufSound?.Play();
                EnableHeadCollider(true);
                break;
            case "steamerBtn":
                hairSteamSound?.Play();
                EnableHeadCollider(true);
                if (steamer is not null) Tween.MoveTo(steamer, LocalMove(new Vector3(0f, 4f, 0f), 0.2f));
                break;
            default:
                PressLaterSpaButton(pressed);
                break;
        }
    }

    /// <summary>The mask, face-spa and cutting buttons' own steps; names it does not know do nothing more.</summary>
    partial void PressLaterSpaButton(GameObject pressed);

    public void resetSpaBtn()
    {
        if (toolSelect < spaBtns.Length) RestButton(spaBtns[toolSelect]);
        sparkParticle?.Stop();
    }

    public void arrowCLick()
    {
        var pressed = Runtime.Ui.Selected;
        darg?.Play();
        currentIndi = null;
        DragTool.Instance?.StopSequence(nameof(DragTool.showHandIndi));
        rubIndi?.SetActive(false);
        sparkParticle?.Stop();
        clickSound?.Play();

        TakeTrayScrollbar();
        if (trayScrollView?.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.Enabled = true;
            scroll.Horizontal = false;
        }
        if (lens is not null) lens.Name = "lens";

        // Any selection other than "arrowR", including none, counts as the left arrow.
        var right = pressed?.Name == "arrowR";
        if (bg is not null)
            Tween.MoveTo(bg, new TweenArgs
            {
                Position = bg.Transform.Position + new Vector3(right ? 6f : -6f, 0f, 0f),
                Ease = Ease.Linear, Time = 1f,
            });
        var arrow = right ? 0 : 1;
        if (arrow < arrows.Length) arrows[arrow].SetActive(false);
        characterAnimator?.Play(right ? "expR" : "expL");

        if (scllValCounter < scllVal.Length)
        {
            var target = scllVal[scllValCounter];
            ScrollTray(scValStart, target);
            scValStart = target;
        }
        scllValCounter++;

        // The back spa goes from slot 2 straight to slot 6, passing over 3 to 5; otherwise the
        // index goes up by one.
        if (SceneName == SceneNames.BackSpa && toolSelect == 2)
        {
            toolSelect = 6;
        }
        else
        {
            if (toolSelect == 18 && SceneName == SceneNames.Level0) lasTooCome?.Play();
            toolSelect++;
        }
        // Started after toolSelect has changed, so the hand points at the new slot.
        StartSequence(spaBtnIndi());
    }

    /// <summary>The short spa's way out, called by name a second after the dryer.</summary>
    public void loadBackSpa() => Scenes.Load(SceneNames.Level2);

    /// <summary>
    /// What every spa stage does when it passes its threshold: the tool locks and slides out of view,
    /// the slider resets, a burst and a chime play, and (unless the stage picks its own) the girl
    /// makes a random face. The nose strip keeps its button raised until it has been pulled off, and
    /// the face steamer leaves the buzz to the finger's lifting.
    /// </summary>
    void FinishSpaStage(GameObject tool, bool randomExpression = true, bool resetButton = true, bool stopVibration = true)
    {
        SetEnabled(tool.GetComponent<BoxCollider2D>(), false);
        if (tool.GetComponent<DragTool>() is { } drag) drag.isStop = true;
        Tween.MoveTo(tool, LocalMove(ParkedTool, 0.7f));

        // Both values must go to zero, because Accumulate builds on fillValue and not on the
        // slider. Left at 0.9, a first step at rate 0.1 would already show 0.91.
        fillValue = 0f;
        HideSlider();

        if (explosion.Length > 0) explosion[Random.Range(0, explosion.Length)].Play();
        completion?.Play();

        toolParticle?.Stop();
        toolSound?.Stop();

        // playExpSoundFun returns early while this flag is set, so it is cleared first to let the
        // closing expression play over an earlier one.
        isExpSound = false;
        if (randomExpression) playExpSoundFun();

        if (resetButton) resetSpaBtn();
        // vibrateDevice starts itself again by name every second, so stopping it by that name ends
        // the buzzing.
        if (stopVibration) StopSequence(nameof(vibrateDevice));
    }

    /// <summary>Puts a tray button back to rest: icon down and still, highlight off.</summary>
    static void RestButton(GameObject button)
    {
        if (button.Transform.ChildCount > 0)
        {
            var icon = button.Transform.GetChild(0);
            SetEnabled(icon.GameObject.GetComponent<MoveHelperCanvas>(), false);
            icon.LocalPosition = Vector3.Zero;
        }
        if (button.Transform.ChildCount > 1) button.Transform.GetChild(1).GameObject.SetActive(false);
    }

    /// <summary>A tray button takes the finger only while its image catches the pointer.</summary>
    static void SetTakesInput(GameObject button, bool takes)
    {
        // A button without an Image is left as it is.
        if (button.GetComponent<Image>() is { } image) image.RaycastTarget = takes;
    }

    void EnableHeadCollider(bool enabled) => SetEnabled(headCollider?.GetComponent<BoxCollider2D>(), enabled);

    /// <summary>The pieces of a layer: the children of its child 0.</summary>
    static IEnumerable<GameObject> Pieces(GameObject? layer)
    {
        // A missing or childless layer gives an empty list, so callers can loop without checking.
        if (layer is not { Transform.ChildCount: > 0 }) return [];
        return ChildrenOf(layer.Transform.GetChild(0));
    }

    static GameObject[] ChildrenOf(Transform parent)
    {
        // The children are copied into an array first, so a caller may move pieces to another
        // parent while looping.
        var children = new GameObject[parent.ChildCount];
        for (var i = 0; i < children.Length; i++) children[i] = parent.GetChild(i).GameObject;
        return children;
    }

    static int PieceCount(GameObject? layer) =>
        layer is { Transform.ChildCount: > 0 } ? layer.Transform.GetChild(0).ChildCount : 0;

    static TweenArgs LocalMove(Vector3 to, float time) =>
        new() { Position = to, Ease = Ease.Linear, Time = time, IsLocal = true };

    /// <summary>
    /// Accepts null so that a GetComponent result can be passed straight in; an object without the
    /// component is passed over.
    /// </summary>
    static void SetEnabled(Collider2D? collider, bool enabled)
    {
        if (collider is not null) collider.Enabled = enabled;
    }

    static void SetEnabled(Behaviour? behaviour, bool enabled)
    {
        if (behaviour is not null) behaviour.Enabled = enabled;
    }
}
