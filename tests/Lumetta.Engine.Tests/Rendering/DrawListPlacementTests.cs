/*
 * Puts one small scene through a chain of moves and, after each, compares every drawn sprite's
 * matrix with one worked out afresh from its object's transform. The scene is root, arm and hand
 * in a line of descent, with stone beside them. The steps share this scene and run in order: each
 * starts from what the earlier ones left, so reordering or removing one changes what later ones
 * test. The check looks only at sprites that were drawn, and the final assertion on the names
 * covers any that are missing.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

/// <summary>
/// The draw list keeps each sprite's world matrix and works it out again only for transforms that say they
/// moved: whatever moves an object, or one above it, the frame must place its sprites where they are now.
/// </summary>
public class DrawListPlacementTests
{
    /// <summary>Every drawn sprite (named after its object, "#2" for a second one) sits where its object is now.</summary>
    static void AssertPlacedWhereTheyAre(HeadlessHost host, string after)
    {
        foreach (var command in host.Backend.LastFrame!.Commands)
        {
            // A sprite "arm#2" belongs to the object "arm", so the part before the mark is the
            // name to look up.
            var name = command.Sprite!.Name.Split('#')[0];
            var expected = SpriteGeometry.WorldMatrix(host.Find(name)!.Transform);
            // The matrices are compared exactly, without tolerance, so a placement left over from
            // before even a tiny move fails.
            Assert.True(expected == command.World, $"after {after}: {command.Sprite.Name} drawn at {command.World.Translation}, its object is at {expected.Translation}");
        }
    }

    static SpriteRenderer Add(GameObject o, string name) => o.AddComponent(new SpriteRenderer { Sprite = Sprite.Solid(name, 1, 1) });

    [Fact]
    public void Sprites_are_drawn_where_their_objects_are_after_every_kind_of_move()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            var root = rt.CreateObject("root");
            var arm = rt.CreateObject("arm", root.Transform);
            arm.Transform.LocalPosition = new Vector3(1, 0, 0);
            Add(arm, "arm");
            var hand = rt.CreateObject("hand", arm.Transform);
            hand.Transform.LocalPosition = new Vector3(1, 0, 0);
            Add(hand, "hand");
            Add(rt.CreateObject("stone"), "stone");
        });
        // Draws once before any change, so that the list already holds matrices which could go
        // stale.
        host.Frame();
        var rt = host.Runtime;
        GameObject Find(string name) => host.Find(name)!;

        var steps = new (string What, Action Change)[]
        {
            ("the root, which draws nothing, moved", () => Find("root").Transform.Position = new Vector3(0, 2, 0)),
            ("the root turned", () => Find("root").Transform.LocalEulerAngles = new Vector3(0, 0, 90)),
            ("a child read between two moves of its parent", () =>
            {
                Find("root").Transform.LocalScale = new Vector3(2, 2, 1);
                // Reading the child's world position brings it up to date halfway through. The
                // second move of the root must still reach it afterwards.
                _ = Find("hand").Transform.Position;
                Find("root").Transform.LocalPosition = new Vector3(-3, 0, 0);
            }),
            ("the parent moved after the child itself", () =>
            {
                // Child first, then parent: a child already known to have moved must still end up
                // with the parent's later move included.
                Find("hand").Transform.LocalPosition = new Vector3(0, 1, 0);
                Find("arm").Transform.LocalPosition = new Vector3(0, -1, 0);
            }),
            ("a sprite added to an object moved in the same frame", () =>
            {
                var late = rt.CreateObject("late", Find("hand").Transform);
                late.Transform.LocalPosition = new Vector3(5, 5, 0);
                // Moves the whole branch before the new object has a sprite, so the renderer joins
                // the list in the same frame as the move.
                Find("root").Transform.Position = new Vector3(1, 1, 0);
                Add(late, "late");
            }),
            ("a branch moved under another object", () => Find("hand").Transform.SetParent(Find("stone").Transform, keepWorldPosition: false)),
            ("the new parent moved", () => Find("stone").Transform.Position = new Vector3(4, -4, 0)),
            ("a second sprite on an object, then the first one removed", () =>
            {
                Add(Find("arm"), "arm#2");
                // GetComponent yields the older renderer here, so "arm#2" is the one left to
                // follow the move on the next line.
                rt.DestroyNow(Find("arm").GetComponent<SpriteRenderer>()!);
                Find("arm").Transform.LocalPosition = new Vector3(2, 2, 0);
            }),
            ("an object moved while inactive, then shown", () =>
            {
                Find("stone").SetActive(false);
                // A frame passes while the stone, and with it hand and late, is hidden. The move
                // that follows happens out of sight and must show on return.
                host.Frame();
                Find("stone").Transform.Position = new Vector3(-4, 4, 0);
                Find("stone").SetActive(true);
            }),
            ("a sorting change in the frame of a move", () =>
            {
                Find("late").GetComponent<SpriteRenderer>()!.SortingOrder = -5;
                Find("late").Transform.LocalPosition = new Vector3(-1, 0, 0);
            }),
            ("a sprite's object destroyed beside a moving one", () =>
            {
                // Takes late along, as it is a child of the hand, while the arm moves in the same
                // frame.
                rt.DestroyNow(Find("hand"));
                Find("arm").Transform.LocalPosition = new Vector3(3, 0, 0);
            }),
        };
        foreach (var (what, change) in steps)
        {
            change();
            host.Frame();
            AssertPlacedWhereTheyAre(host, what);
        }
        // Names are sorted first, so this checks which sprites remain, not their draw order.
        Assert.Equal(["arm#2", "stone"], host.Backend.LastFrame!.Commands.Select(c => c.Sprite!.Name).Order());
    }
}
