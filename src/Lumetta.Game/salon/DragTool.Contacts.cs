using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>Which contacts of which tool call which stage. The rows run in order; every matching row runs.</summary>
public partial class DragTool
{
    public enum Contact { Enter, Stay }

    /// <summary>What a contact does before its stage: mark the spa tool picked and hide the hints, or nothing.</summary>
    public enum Prelude { None, Pick }

    /// <param name="Tool">the tool's name</param>
    /// <param name="Other">the test on the object touched</param>
    /// <param name="Stage">the controller's stage method; null when the row acts by itself</param>
    /// <param name="Own">what the row does by itself (the comb shaking a band)</param>
    public sealed record ContactRow(
        string Tool,
        Contact When,
        Func<GameObject, bool> Other,
        Prelude Prelude,
        Action<level3, GameObject, GameObject>? Stage,
        Action<GameObject>? Own = null);

    static Func<GameObject, bool> Tagged(string tag) => o => o.CompareTag(tag);

    static Func<GameObject, bool> Named(string name) => o => o.Name == name;

    public static readonly IReadOnlyList<ContactRow> Rows =
    [
        new("tool_shampoo", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.shampooRub(t, o)),
        new("tool_shower", Contact.Enter, Tagged("mask"), Prelude.Pick, (c, t, o) => c.showerRub(t, o)),
        new("tool_towel", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.towelRub(t, o)),
        new("tool_dandruf", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.dandrufRub(t, o)),
        new("tool_dryer", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.dryerRub(t, o)),
        new("tool_steamer", Contact.Stay, Named("headCollider"), Prelude.Pick, (c, t, o) => c.steamerRub(t, o)),
        new("tool_comb", Contact.Stay, Tagged("band"), Prelude.None, null,
            band => Tween.ShakeRotation(band, new TweenArgs { Amount = new Vector3(0f, 0f, 10f), Time = 0.5f })),
    ];

    protected override void OnTriggerEnter(Collider2D other) => RunRows(Contact.Enter, other.GameObject);

    protected override void OnTriggerStay(Collider2D other) => RunRows(Contact.Stay, other.GameObject);

    void RunRows(Contact when, GameObject other)
    {
        foreach (var row in Rows)
        {
            if (row.When != when || row.Tool != Name || !row.Other(other)) continue;
            if (Controller is not { } c) return;
            if (row.Prelude == Prelude.Pick)
            {
                c.isSpaToolPick = true;
                c.handIndi?.SetActive(false);
                c.rubIndi?.SetActive(false);
                StopSequence(nameof(showHandIndi));
            }
            row.Own?.Invoke(other);
            row.Stage?.Invoke(c, GameObject, other);
        }
    }
}
