using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using static Lumetta.Game.salon.ContactRows;

namespace Lumetta.Game.salon;

/// <summary>
/// The spa tray: pressing a slot's button, what the finger does with the tool in play, which contact of
/// each tool calls which stage, the pointing hand and the arrows that lead on to the next stage.
/// </summary>
public partial class level3
{
    /// <summary>From this slot on (the cutting tools) the buttons stay free to choose.</summary>
    const int FreeChoiceSlot = SpaSlots.Comb;

    public GameObject lens = null!;
    public GameObject headCollider = null!;
    public GameObject eyeBlink2 = null!, eyeBlink3 = null!;

    /// <summary>Spa slots whose tools buzz while held: shower, dryer, hair steamer, face steamer, derma roller, LED mask, shaver.</summary>
    static readonly int[] VibratingSpaSlots =
        [SpaSlots.Shower, SpaSlots.Dryer, SpaSlots.HairSteamer, SpaSlots.FaceSteamer, SpaSlots.DermaRoller, SpaSlots.LedMask, SpaSlots.Shaver];

    /// <summary>What holding and lifting the finger do to the spa tray.</summary>
    internal static readonly DragTool.TrayHandling SpaHandling =
        new(c => c.spaTray, OpensEyes: true, _ => false, _ => Vector2.Zero, VibratingSpaSlots, SpaPickLifted);

    /// <summary>The dryer's air, the stretched skin and the LED mask's glow go when their tool is let go.</summary>
    static void SpaPickLifted(level3 c)
    {
        if (c.spaTray.InTurn(SpaSlots.Dryer)) c.hairDryer.SetActive(false);
        if (c.spaTray.InTurn(SpaSlots.DermaRoller)) c.strethcedSkin.SetActive(false);
        if (c.spaTray.InTurn(SpaSlots.LedMask)) c.LedGlow().SetActive(false);
    }

    /// <summary>Which contact of which spa tool calls which stage. Built by a method, so it needs no other static field set first.</summary>
    internal static ContactRow<DragTool, level3>[] SpaToolRows() =>
    [
        new(Contact.Enter, Named("tool_shampoo"), Tagged("mask"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.shampooRub(t, o))),
        new(Contact.Enter, Named("tool_shower"), Tagged("mask"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.showerRub(t, o))),
        new(Contact.Enter, Named("tool_mask"), Tagged("mask"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.maskRub(t, o))),
        new(Contact.Enter, Named("tool_soap"), Tagged("mask"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.soapRub(t, o))),
        new(Contact.Enter, Named("tool_twizzer"), Tagged("mask"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.twizzerRub(t, o))),
        new(Contact.Enter, Named("tool_scissor"), Tagged(level3.AnyCutArea), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.scissorRub(t, o))),
        new(Contact.Enter, Named("tool_shaver"), o => o.CompareTag(level3.AnyCutArea) || o.CompareTag(level3.ShaverArea),
            DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.shaverRub(t, o))),
        new(Contact.Enter, Named("tool_grower"), o => o.CompareTag(level3.CutAnyArea) || o.CompareTag(level3.CutShaverArea),
            DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.growerRub(t, o))),
        new(Contact.Stay, Named("tool_towel"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.towelRub(t, o))),
        new(Contact.Stay, Named("tool_dandruf"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.dandrufRub(t, o))),
        new(Contact.Stay, Named("tool_dryer"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.dryerRub(t, o))),
        new(Contact.Stay, Named("tool_steamer"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.steamerRub(t, o))),
        new(Contact.Stay, Named("tool_strip"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.stripRub(t, o))),
        new(Contact.Stay, Named("tool_scrub"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.scrubRub(t, o))),
        new(Contact.Stay, Named("tool_steamerF"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.PickKeepingHint, (c, t, o) => c.steamerFRub(t, o))),
        new(Contact.Stay, Named("tool_derma"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.dermaRub(t, o))),
        new(Contact.Stay, Named("tool_ledMask"), Named("headCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.ledMaskRub(t, o))),
        new(Contact.Stay, Named("tool_comb"), Named("cuttingCollider"), DragTool.Staged(DragTool.Prelude.Pick, (c, t, o) => c.combRub(t, o))),
        new(Contact.Stay, Named("tool_comb"), Tagged("band"),
            (_, _, band) => Tween.ShakeRotation(band, new TweenArgs { Amount = new Vector3(0f, 0f, 10f), Time = 0.5f })),
        new(Contact.Stay, Tagged(DragTool.CuttingTag), Named("cuttingCollider"), DragTool.Staged(DragTool.Prelude.HideHints, (c, t, o) => c.cuttingToolRub(t, o))),
    ];

    public IEnumerator spaBtnIndi()
    {
        yield return new WaitSeconds(1f);
        lens.Name = "lens1";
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

        if (!PressHairSpaButton(pressed)) PressLaterSpaButton(pressed);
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

        lens.Name = "lens";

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

        if (toolSelect == SpaSlots.LedMask && Scene is { FullSpa: true }) lasTooCome.Play();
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

    void EnableHeadCollider(bool enabled) => headCollider.GetComponent<BoxCollider2D>()!.Enabled = enabled;
}
