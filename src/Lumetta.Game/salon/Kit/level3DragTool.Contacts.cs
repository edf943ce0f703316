using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Game.shell;
using static Lumetta.Game.salon.ContactRows;

namespace Lumetta.Game.salon;

/// <summary>What a carried object's contacts do. The rows run in order; every matching row runs.</summary>
public partial class level3DragTool
{
    /// <summary>Where loose decorations are dropped to be taken off.</summary>
    public const string RemoveName = "remove";

    /// <summary>A worn dress-up item: named after its category, in the dress-up scene.</summary>
    static bool IsWornItem(GameObject item) => Controller?.sceneStage is DressUpStage && DressUpStage.IsWorn(item);

    public static readonly IReadOnlyList<ContactRow<level3DragTool, level3>> Rows =
    [
        new(Contact.Stay, Named(FlavourName), Named(BowlName), (d, c, _) =>
        {
            c.handIndi.SetActive(false);
            c.flavourPour(d.GameObject);
        }),
        new(Contact.Stay, Named(MixerName), Named(BowlName), (_, c, _) =>
        {
            c.handIndi.SetActive(false);
            c.mixerMove();
        }),
        new(Contact.Enter, Named(level3.DecoCopyName), Named(level3.DecoParentName), (d, _, _) => d.GameObject.Tag = level3.LockTag),
        new(Contact.Exit, Named(level3.DecoCopyName), Named(level3.DecoParentName), (d, _, _) => d.GameObject.Tag = level3.FinishTag),
        // A worn item leaves its zone when the zone closes after the placing; from then on it can be taken off.
        new(Contact.Exit, IsWornItem, Named(level3.DecoParentName), (d, _, _) => d.GameObject.Tag = level3.FinishTag),
        new(Contact.Enter, Tagged(level3.FinishTag), Named(RemoveName), (d, c, remove) => d.TakeOff(c, remove)),
    ];

    protected override void OnTriggerEnter(Collider2D other) => RunRows(Contact.Enter, other.GameObject);

    protected override void OnTriggerStay(Collider2D other) => RunRows(Contact.Stay, other.GameObject);

    protected override void OnTriggerExit(Collider2D other) => RunRows(Contact.Exit, other.GameObject);

    void RunRows(Contact when, GameObject other)
    {
        if (Controller is { } c) ContactRows.Run(Rows, when, this, c, other);
    }

    /// <summary>
    /// Dropped on the remove target, a loose decoration bursts and goes. In the dress-up its category's
    /// buttons all come back, the one it came from too.
    /// </summary>
    void TakeOff(level3 c, GameObject remove)
    {
        var particle = c.destroyParticle;
        particle.Transform.Position = Transform.Position;
        particle.Play();
        Runtime.Destroy(GameObject);
        if (c.sceneStage is not DressUpStage dressUp)
        {
            remove.Transform.Parent!.GameObject.SetActive(false);
            return;
        }
        remove.SetActive(false);
        dressUp.TakenOff(GameObject);
    }
}
