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

/// <summary>The spa tray: pressing a slot's button, the pointing hand and the arrows.</summary>
public partial class level3
{
    /// <summary>From this slot on (the cutting tools) the buttons stay free to choose.</summary>
    const int FreeChoiceSlot = SpaSlots.Comb;

    public GameObject? lens;
    public GameObject? foam, foam2;
    public GameObject? headCollider;
    public GameObject? waterDrops, hairWet;
    public GameObject? dandruf;
    public GameObject? hairDryer;
    public GameObject? steamer;
    public GameObject eyeBlink2 = null!, eyeBlink3 = null!;
    public ParticleEffect? dropsParticle, bubbles;
    public AudioSource? shampooSound, dandrufSound, hairSteamSound, lasTooCome, faceMaskDone;

    public IEnumerator spaBtnIndi()
    {
        yield return new WaitSeconds(1f);
        if (lens is not null) lens.Name = "lens1";
        if (toolSelect >= spaBtns.Length) yield break;
        var button = spaBtns[toolSelect];
        SalonTray.SetTakesInput(button, true);
        handIndi.SetActive(true);
        handIndi.Transform.Position = button.Transform.Position + new Vector3(-0.3f, 1.2f, 0f);
        handIndi.Transform.LocalEulerAngles = new Vector3(0f, 0f, -16f);
    }

    public void spaBtnPress()
    {
        var pressed = Runtime.Ui.Selected;
        if (pressed is null) return;

        rubIndi.SetActive(false);
        PressTraySlot(spaTray, pressed, TrayPress.General, i => i >= FreeChoiceSlot);
        currToolName = pressed.Name;

        if (toolSelect < FreeChoiceSlot)
        {
            PutSlotInPlay(spaTray, toolSelect);
            ShowRubHint(RubHintAt with { Y = toolSelect > SpaSlots.LastHairSpa ? 4f : 5f });
        }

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

    public void resetSpaBtn() => RestChosenButton(spaTray);

    public void arrowCLick()
    {
        var pressed = Runtime.Ui.Selected;
        darg.Play();
        CallOffHint();
        rubIndi.SetActive(false);
        sparkParticle.Stop();
        clickSound.Play();

        if (lens is not null) lens.Name = "lens";

        var right = pressed?.Name == "arrowR";
        Tween.MoveTo(bg, new TweenArgs
        {
            Position = bg.Transform.Position + new Vector3(right ? 6f : -6f, 0f, 0f),
            Ease = Ease.Linear, Time = 1f,
        });
        var arrow = right ? 0 : 1;
        if (arrow < arrows.Length) arrows[arrow].SetActive(false);
        characterAnimator.Play(right ? "expR" : "expL");

        ScrollTrayToPage(scllValCounter);
        scllValCounter++;

        if (toolSelect == SpaSlots.LedMask && Scene is { FullSpa: true }) lasTooCome?.Play();
        NextSpaSlot();
        StartSequence(spaBtnIndi());
    }

    /// <summary>The next stage is the slot after the current one in the scene's spa order (one on, past its end).</summary>
    void NextSpaSlot()
    {
        var order = Scene?.SpaOrder ?? SpaSlots.FullOrder;
        var at = -1;
        for (var i = 0; i < order.Count && at < 0; i++)
            if (order[i] == toolSelect) at = i;
        toolSelect = at >= 0 && at + 1 < order.Count ? order[at + 1] : toolSelect + 1;
    }

    /// <summary>The short spa's way out, called by name a second after the dryer.</summary>
    public void loadBackSpa() => Scenes.Load(SceneNames.Level2);

    void EnableHeadCollider(bool enabled) => SetEnabled(headCollider?.GetComponent<BoxCollider2D>(), enabled);
}
