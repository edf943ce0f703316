using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>When a row of a carried item's table is tested: a collider entering, staying or leaving, or the finger pressing or letting go.</summary>
public enum Contact { Enter, Stay, Exit, Press, Release }

/// <summary>One rule of an item's table: when it is tested, the tests on the item and on what it touched, and what it does.</summary>
/// <param name="When">the event the row answers</param>
/// <param name="Self">the test on the item's own object</param>
/// <param name="Other">the test on the object touched (on a press or release, the item itself)</param>
/// <param name="Act">what the row does, given the item, the controller and the object touched</param>
public sealed record ContactRow<TItem, TController>(
    Contact When,
    Func<GameObject, bool> Self,
    Func<GameObject, bool> Other,
    Action<TItem, TController, GameObject> Act);

/// <summary>The tests the tables are written with, and the one way they are run: in order, every matching row.</summary>
public static class ContactRows
{
    public static Func<GameObject, bool> Named(string name) => o => o.Name == name;

    public static Func<GameObject, bool> Tagged(string tag) => o => o.CompareTag(tag);

    public static Func<GameObject, bool> Any { get; } = _ => true;

    public static void Run<TItem, TController>(
        IReadOnlyList<ContactRow<TItem, TController>> rows, Contact when, TItem item, TController controller, GameObject other)
        where TItem : Component
    {
        foreach (var row in rows)
            if (row.When == when && row.Self(item.GameObject) && row.Other(other)) row.Act(item, controller, other);
    }
}
