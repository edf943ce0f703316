/*
 * Checks how a carried item answers a press, a drag and a release, using a subclass whose
 * overrides are plain fields and whose hooks write to a list. Carry builds a scene with one item,
 * presses on it and moves to Away with the finger still down. Each test then looks at the item,
 * releases, and looks again.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.salon;

public class CarriedItemTests
{
    /// <summary>An item with each of the choices a carried item can make, set per case.</summary>
    sealed class Item : CarriedItem
    {
        public bool Stays, InPlace;
        public (Vector2, Vector2)? Box;
        /// <summary>
        /// Holds the hooks in the order they ran. Following may run on many frames, so its entry
        /// can repeat.
        /// </summary>
        public readonly List<string> Calls = [];

        protected override bool StaysWhereLetGo => Stays;
        protected override bool HeldInPlace => InPlace;
        /// <summary>
        /// Null leaves the item free to go anywhere.
        /// </summary>
        protected override (Vector2 Min, Vector2 Max)? ClampBox => Box;
        protected override void Pressed() => Calls.Add("pressed");
        protected override void Following(Vector3 finger) => Calls.Add($"following {finger.X:0.#},{finger.Y:0.#}");
        protected override void Dragged() => Calls.Add("dragged");
        protected override void Released() => Calls.Add("released");
        protected override void CameHome() => Calls.Add("home");
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");

    static readonly Vector3 Home = new(-2f, 1f, 0f), Away = new(3f, -2f, 0f);

    /// <summary>
    /// The caller owns the returned host and must dispose of it, which is why both tests wrap it in
    /// a using block.
    /// </summary>
    static (HeadlessHost Host, Item Item) Carry(Action<Item> choose)
    {
        var host = new HeadlessHost();
        Item item = null!;
        host.Build(rt =>
        {
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            var o = rt.CreateObject("item");
            o.Transform.Position = Home;
            o.AddComponent<BoxCollider2D>().Size = Vector2.One;
            item = o.AddComponent<Item>();
            // Choices are made while the scene is built, before the first frame and the press.
            choose(item);
        });
        host.Frame();
        host.Press(Home);
        // There is no release here, so the item comes back in mid-drag.
        host.MoveTo(Away);
        return (host, item);
    }

    /// <summary>
    /// Clamped to a box from -1 to 1, Away at (3, -2) becomes (1, -1). Home at x = -2 is outside
    /// that box, yet the item returns there, so the clamp limits the drag and not the way home.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Cases => new()
    {
        // case, where it is while dragged to Away, where it is once let go
        { "plain", Away, Home },
        { "stays", Away, Away },
        { "held in place", Home, Home },
        { "clamped", new Vector3(1f, -1f, 0f), Home },
        { "locked", Home, Home },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_carried_item_follows_the_finger_as_it_chose_and_goes_home_unless_it_stays(string choice, Vector3 dragged, Vector3 letGo)
    {
        var (host, item) = Carry(i =>
        {
            i.Stays = choice == "stays";
            i.InPlace = choice == "held in place";
            if (choice == "clamped") i.Box = (new Vector2(-1f, -1f), new Vector2(1f, 1f));
            i.isStop = choice == "locked";
        });
        using (host)
        {
            Near(dragged, item.Transform.Position);
            host.Release();
            Near(letGo, item.Transform.Position);
            // Only an item that stays where it was let go counts as done; going home leaves the
            // flag false.
            Assert.Equal(choice == "stays", item.isDone);
        }
    }

    [Fact]
    public void Press_drag_release_and_home_come_in_that_order_and_a_locked_item_only_takes_the_press()
    {
        var (host, item) = Carry(_ => { });
        using (host)
        {
            host.Release();
            host.Frame();
            // Distinct keeps the first of each entry in order, so repeated frames do not matter,
            // but a following call at any other place would add an entry and fail.
            Assert.Equal(["pressed", "following 3,-2", "dragged", "released", "home"], item.Calls.Distinct());
        }

        var (lockedHost, locked) = Carry(i => i.isStop = true);
        using (lockedHost)
        {
            lockedHost.Release();
            lockedHost.Frame();
            // Compared without Distinct: a locked item hears exactly one press, and no homecoming,
            // as it never left.
            Assert.Equal(["pressed"], locked.Calls);
        }
    }
}
