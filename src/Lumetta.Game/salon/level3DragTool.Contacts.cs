using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>What a carried object's contacts do. The rows run in order; every matching row runs.</summary>
public partial class level3DragTool
{
    public enum Contact { Enter, Stay, Exit }

    /// <summary>Where loose decorations are dropped to be taken off.</summary>
    public const string RemoveName = "remove";

    /// <param name="When">entering the other collider, each physics step inside it, or leaving it</param>
    /// <param name="Self">the test on the carried object itself</param>
    /// <param name="Other">the test on the object touched</param>
    /// <param name="Act">what the row does, given the carried object, the controller and the object touched</param>
    public sealed record ContactRow(
        Contact When,
        Func<level3DragTool, bool> Self,
        Func<GameObject, bool> Other,
        Action<level3DragTool, level3, GameObject> Act);

    static Func<level3DragTool, bool> SelfNamed(string name) => d => d.Name == name;

    static Func<GameObject, bool> Named(string name) => o => o.Name == name;

    /// <summary>A worn dress-up item: named after its category, in the dress-up scene.</summary>
    static bool IsWornItem(level3DragTool d) =>
        d.Scenes.ActiveSceneName == SceneNames.Level4 && level3.CategoryNamed(d.Name) is not null;

    public static readonly IReadOnlyList<ContactRow> Rows =
    [
        new(Contact.Stay, SelfNamed(FlavourName), Named(BowlName), (d, c, _) =>
        {
            c.handIndi?.SetActive(false);
            c.flavourPour(d.GameObject);
        }),
        new(Contact.Stay, SelfNamed(MixerName), Named(BowlName), (_, c, _) =>
        {
            c.handIndi?.SetActive(false);
            c.mixerMove();
        }),
        new(Contact.Enter, SelfNamed(level3.DecoCopyName), Named(level3.DecoParentName), (d, _, _) => d.GameObject.Tag = level3.LockTag),
        new(Contact.Exit, SelfNamed(level3.DecoCopyName), Named(level3.DecoParentName), (d, _, _) => d.GameObject.Tag = level3.FinishTag),
        // A worn item leaves its zone when the zone closes after the placing; from then on it can be taken off.
        new(Contact.Exit, IsWornItem, Named(level3.DecoParentName), (d, _, _) => d.GameObject.Tag = level3.FinishTag),
        new(Contact.Enter, d => d.CompareTag(level3.FinishTag), Named(RemoveName), (d, c, remove) => d.TakeOff(c, remove)),
    ];

    protected override void OnTriggerEnter(Collider2D other) => RunRows(Contact.Enter, other.GameObject);

    protected override void OnTriggerStay(Collider2D other) => RunRows(Contact.Stay, other.GameObject);

    protected override void OnTriggerExit(Collider2D other) => RunRows(Contact.Exit, other.GameObject);

    void RunRows(Contact when, GameObject other)
    {
        foreach (var row in Rows)
        {
            if (row.When != when || !row.Self(this) || !row.Other(other)) continue;
            if (Controller is not { } c) return;
            row.Act(this, c, other);
        }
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
        if (Scenes.ActiveSceneName != SceneNames.Level4)
        {
            remove.Transform.Parent!.GameObject.SetActive(false);
            return;
        }
        remove.SetActive(false);
        if (level3.CategoryNamed(Name) is { } category) c.decoBtns = category.Buttons(c);
        foreach (var button in c.decoBtns)
        {
            button.Transform.GetChild(0).GameObject.SetActive(true);
            SalonTray.SetTakesInput(button, true);
        }
    }
}
