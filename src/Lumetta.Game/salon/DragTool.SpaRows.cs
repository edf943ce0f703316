using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>The contacts of the mask, face-spa and hair-cutting tools, run after the hair spa's.</summary>
public partial class DragTool
{
    /// <summary>Tools with this tag keep their sound going over the hair while cutting.</summary>
    public const string CuttingTag = "Player";

    /// <summary>
    /// A property, not a field: the full row list is built from it while the type initialises, and the
    /// order in which the fields of two partial files are set is not defined.
    /// </summary>
    static ContactRow[] SpaRows => SpaContactRows.All;

    /// <summary>Its own type, so that its fields are set on first use, whatever the order of the partial files.</summary>
    static class SpaContactRows
    {
        /// <summary>The tools this game tags as cutting tools: each gets a row of its own, since rows go by tool name.</summary>
        static readonly string[] CuttingTools = ["tool_scissor", "tool_shaver", "tool_grower"];

        public static readonly ContactRow[] All =
        [
            new("tool_mask", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.maskRub(t, o)),
            new("tool_soap", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.soapRub(t, o)),
            new("tool_twizzer", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.twizzerRub(t, o)),
            new("tool_scissor", Contact.Enter, Tagged(level3.AnyCutArea), Prelude.Pick, (c, t, o) => c.scissorRub(t, o)),
            new("tool_shaver", Contact.Enter, o => o.CompareTag(level3.AnyCutArea) || o.CompareTag(level3.ShaverArea),
                Prelude.Pick, (c, t, o) => c.shaverRub(t, o)),
            new("tool_grower", Contact.Enter, o => o.CompareTag(level3.CutAnyArea) || o.CompareTag(level3.CutShaverArea),
                Prelude.Pick, (c, t, o) => c.growerRub(t, o)),
            new("tool_strip", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.stripRub(t, o)),
            new("tool_scrub", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.scrubRub(t, o)),
            // The face steamer picks without stopping a hint that is already on its way back.
            new("tool_steamerF", Contact.Stay, Named("headCollider"), Prelude.None, (c, t, o) =>
            {
                PickKeepingHint(c);
                c.steamerFRub(t, o);
            }),
            new("tool_derma", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.dermaRub(t, o)),
            new("tool_ledMask", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.ledMaskRub(t, o)),
            new("tool_comb", Contact.Stay, Named("cuttingCollider"), Prelude.Pick, (c, t, o) => c.combRub(t, o)),
            .. CuttingTools.Select(OverTheHair),
        ];

        /// <summary>A cutting tool over the hair: the hints go, without a pick and without stopping the hint's return.</summary>
        static ContactRow OverTheHair(string tool) =>
            new(tool, Contact.Stay, Named("cuttingCollider"), Prelude.None, (c, t, o) =>
            {
                if (!t.CompareTag(CuttingTag)) return;
                c.rubIndi?.SetActive(false);
                c.handIndi?.SetActive(false);
                c.cuttingToolRub(t, o);
            });

        static void PickKeepingHint(level3 c)
        {
            c.isSpaToolPick = true;
            c.handIndi?.SetActive(false);
            c.rubIndi?.SetActive(false);
        }
    }
}
