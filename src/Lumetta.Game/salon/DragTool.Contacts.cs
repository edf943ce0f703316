using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>Which contacts of which tool call which stage. The rows run in order; every matching row runs.</summary>
public partial class DragTool
{
    public enum Contact { Enter, Stay }

    /// <summary>What a contact does before its stage.</summary>
    public enum Prelude
    {
        /// <summary>Nothing.</summary>
        None,

        /// <summary>The spa tool is picked: the pick flag goes up, the hands hide and the pending hint is called off.</summary>
        Pick,

        /// <summary>As <see cref="Pick"/>, but a hint already on its way still comes back.</summary>
        PickKeepingHint,

        /// <summary>The style tool is picked, the same way.</summary>
        StylePick,

        /// <summary>The makeup tool is picked: its own pick flag, and the makeup tray's hand hides instead of the general one.</summary>
        MakeupPick,

        /// <summary>Only the hand and the rub hint hide: no pick flag, and the hint is not called off.</summary>
        HideHints,

        /// <summary>The tool of a scene's own stages is picked: its tray's pick flag, otherwise as <see cref="Pick"/>.</summary>
        StagePick,
    }

    /// <param name="Tool">the tool's name; null for any name</param>
    /// <param name="When">entering the other collider, or each physics step inside it</param>
    /// <param name="Other">the test on the object touched</param>
    /// <param name="Prelude">what happens before the stage</param>
    /// <param name="Stage">the controller's stage method; null when the row acts by itself</param>
    /// <param name="Own">what the row does by itself (the comb shaking a band)</param>
    /// <param name="ToolTag">when set, the row only runs for tools with this tag</param>
    public sealed record ContactRow(
        string? Tool,
        Contact When,
        Func<GameObject, bool> Other,
        Prelude Prelude,
        Action<level3, GameObject, GameObject>? Stage,
        Action<GameObject>? Own = null,
        string? ToolTag = null);

    static Func<GameObject, bool> Tagged(string tag) => o => o.CompareTag(tag);

    static Func<GameObject, bool> Named(string name) => o => o.Name == name;

    /// <summary>Tools with this tag (the cutting tools) work over the hair and stay where they are let go.</summary>
    public const string CuttingTag = "Player";

    // A single field built only from methods and constants, so it needs no other static field set first.
    public static readonly IReadOnlyList<ContactRow> Rows =
    [
        new("tool_shampoo", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.shampooRub(t, o)),
        new("tool_shower", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.showerRub(t, o)),
        new("tool_mask", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.maskRub(t, o)),
        new("tool_soap", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.soapRub(t, o)),
        new("tool_twizzer", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.twizzerRub(t, o)),
        new("tool_scissor", Contact.Enter, Tagged(level3.AnyCutArea), Prelude.Pick, (c, t, o) => c.scissorRub(t, o)),
        new("tool_shaver", Contact.Enter, o => o.CompareTag(level3.AnyCutArea) || o.CompareTag(level3.ShaverArea),
            Prelude.Pick, (c, t, o) => c.shaverRub(t, o)),
        new("tool_grower", Contact.Enter, o => o.CompareTag(level3.CutAnyArea) || o.CompareTag(level3.CutShaverArea),
            Prelude.Pick, (c, t, o) => c.growerRub(t, o)),
        new("tool_curler", Contact.Enter, Tagged("mask"), Prelude.StylePick, (c, t, o) => c.curlerRub(t, o)),
        new("tool_towel", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.towelRub(t, o)),
        new("tool_dandruf", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.dandrufRub(t, o)),
        new("tool_dryer", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.dryerRub(t, o)),
        new("tool_steamer", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.steamerRub(t, o)),
        new("tool_strip", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.stripRub(t, o)),
        new("tool_scrub", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.scrubRub(t, o)),
        new("tool_steamerF", Contact.Stay, Named("headCollider"), Prelude.PickKeepingHint, (c, t, o) => c.steamerFRub(t, o)),
        new("tool_derma", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.dermaRub(t, o)),
        new("tool_ledMask", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.ledMaskRub(t, o)),
        new("tool_comb", Contact.Stay, Named("cuttingCollider"), Prelude.Pick, (c, t, o) => c.combRub(t, o)),
        new("tool_comb", Contact.Stay, Tagged("band"), Prelude.None, null,
            band => Tween.ShakeRotation(band, new TweenArgs { Amount = new Vector3(0f, 0f, 10f), Time = 0.5f })),
        new(null, Contact.Stay, Named("cuttingCollider"), Prelude.HideHints, (c, t, o) => c.cuttingToolRub(t, o), ToolTag: CuttingTag),
        new("tool_spray", Contact.Stay, Named("headCollider"), Prelude.StylePick, (c, t, o) => c.styleColorRub(t, o)),
        new("tool_makeup", Contact.Stay, Named("headCollider"), Prelude.MakeupPick, (c, t, o) => c.makeupRub(t, o)),
    ];

    protected override void OnTriggerEnter(Collider2D other) => RunRows(Contact.Enter, other.GameObject);

    protected override void OnTriggerStay(Collider2D other) => RunRows(Contact.Stay, other.GameObject);

    void RunRows(Contact when, GameObject other)
    {
        foreach (var row in Controller?.sceneStage is { } stage ? Rows.Concat(stage.Contacts) : Rows)
        {
            if (!Matches(row, when, other)) continue;
            if (Controller is not { } c) return;
            RunPrelude(row.Prelude, c);
            row.Own?.Invoke(other);
            row.Stage?.Invoke(c, GameObject, other);
        }
    }

    bool Matches(ContactRow row, Contact when, GameObject other) =>
        row.When == when
        && (row.Tool is null || row.Tool == Name)
        && (row.ToolTag is null || CompareTag(row.ToolTag))
        && row.Other(other);

    internal void RunPrelude(Prelude prelude, level3 c)
    {
        switch (prelude)
        {
            case Prelude.Pick or Prelude.PickKeepingHint:
                c.isSpaToolPick = true;
                HideHands(c, c.handIndi);
                break;
            case Prelude.StylePick:
                c.isStyleToolPick = true;
                HideHands(c, c.handIndi);
                break;
            case Prelude.MakeupPick:
                c.isMakeupToolPick = true;
                HideHands(c, c.handIndiM);
                break;
            case Prelude.StagePick:
                c.sceneStage!.Tray.Pick = true;
                HideHands(c, c.handIndi);
                break;
            case Prelude.HideHints:
                HideHands(c, c.handIndi);
                break;
        }
        if (prelude is Prelude.Pick or Prelude.StylePick or Prelude.MakeupPick or Prelude.StagePick) StopSequence(nameof(showHandIndi));
    }

    static void HideHands(level3 c, GameObject? hand)
    {
        hand?.SetActive(false);
        c.rubIndi?.SetActive(false);
    }
}
