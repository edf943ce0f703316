using Lumetta.Engine;
using Lumetta.Engine.Physics;
using static Lumetta.Game.salon.ContactRows;

namespace Lumetta.Game.salon;

/// <summary>Which contacts of which tool call which stage. The rows run in order; every matching row runs.</summary>
public partial class DragTool
{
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

    /// <summary>What a contact does: the prelude, then the controller's stage method with the tool and what it touched.</summary>
    internal static Action<DragTool, level3, GameObject> Staged(Prelude prelude, Action<level3, GameObject, GameObject> stage) =>
        (tool, c, other) =>
        {
            tool.RunPrelude(prelude, c);
            stage(c, tool.GameObject, other);
        };

    /// <summary>Tools with this tag (the cutting tools) work over the hair and stay where they are let go.</summary>
    public const string CuttingTag = "Player";

    /// <summary>Every tool's rows: the spa tray's, then the style tray's; each list is built by a method, so it needs no other static field set first.</summary>
    public static readonly IReadOnlyList<ContactRow<DragTool, level3>> Rows = [.. level3.SpaToolRows(), .. StyleRows()];

    static ContactRow<DragTool, level3>[] StyleRows() =>
    [
        new(Contact.Enter, Named("tool_curler"), Tagged("mask"), Staged(Prelude.StylePick, (c, t, o) => c.curlerRub(t, o))),
        new(Contact.Stay, Named("tool_spray"), Named("headCollider"), Staged(Prelude.StylePick, (c, t, o) => c.styleColorRub(t, o))),
    ];

    protected override void OnTriggerEnter(Collider2D other) => RunRows(Contact.Enter, other.GameObject);

    protected override void OnTriggerStay(Collider2D other) => RunRows(Contact.Stay, other.GameObject);

    void RunRows(Contact when, GameObject other)
    {
        if (Controller is not { } c) return;
        ContactRows.Run(Rows, when, this, c, other);
        if (c.sceneStage is { } stage) ContactRows.Run(stage.Contacts, when, this, c, other);
    }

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
                c.ActiveTray!.Pick = true;
                HideHands(c, c.handIndi);
                break;
            case Prelude.HideHints:
                HideHands(c, c.handIndi);
                break;
        }
        if (prelude is Prelude.Pick or Prelude.StylePick or Prelude.MakeupPick or Prelude.StagePick) StopSequence(nameof(showHandIndi));
    }

    static void HideHands(level3 c, GameObject hand)
    {
        hand.SetActive(false);
        c.rubIndi.SetActive(false);
    }
}
