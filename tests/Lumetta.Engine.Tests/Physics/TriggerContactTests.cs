/*
 * Runs small scenes of box colliders in a headless host and checks which trigger callbacks the
 * physics step raises, on which object and how often. A test builds its objects inside host.Build,
 * lets frames run until the starting state is reached, makes one change or none, runs on, then
 * reads the counters kept by the ContactLog behaviours. Nothing is raised at the moment of a
 * change; it shows up only in the steps that follow, so the frames between a change and its
 * assertions are part of the test. The last test calls the physics step directly to measure its
 * allocations.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using static Lumetta.Engine.Tests.Physics.PhysicsFixtures;

namespace Lumetta.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void Overlap_raises_one_enter_and_one_stay_per_fixed_step_on_both_objects(float frameTime)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        ContactLog? a = null, b = null;
        host.Build(rt =>
        {
            a = Box(rt, "tool", Vector2.Zero).Log;
            b = Box(rt, "head", new Vector2(0.5f, 0.5f)).Log;
        });
        host.Advance(2f);

        // Two seconds giving 99 or 100 steps means a fixed step of about 0.02 s. A 1/30 s frame
        // then holds one or two steps while many 1/144 s frames hold none, yet the counts must not
        // depend on that. The range allows for summed float frame times ending just short of the
        // last step.
        var steps = host.Runtime.Time.FixedStepCount;
        Assert.InRange(steps, 99, 100);
        foreach (var log in new[] { a!, b! })
        {
            Assert.Equal(1, log.Enters);
            // Stays equal to the whole step count means the step that raises the enter raises a
            // stay as well.
            Assert.Equal(steps, log.Stays);
            Assert.Equal(0, log.Exits);
        }
        Assert.Equal("head", a!.LastOther!.Name);
        Assert.Equal("tool", b!.LastOther!.Name);
    }

    /// <summary>
    /// The strings are keys for the switch in the test below. One without a matching case would
    /// change nothing, and the test would then fail for want of an exit.
    /// </summary>
    public static TheoryData<string, bool> EndingsOfAnOverlap => new()
    {
        // how the overlap ends, and whether the acting object's own behaviours still hear the exit
        { "move apart", true },
        { "disable collider", true },
        { "remove collider", true },
        { "deactivate object", false },
        { "destroy object", false },
    };

    [Theory]
    [MemberData(nameof(EndingsOfAnOverlap))]
    public void An_overlap_ends_with_one_exit_and_no_more_stays(string ending, bool actorHearsExit)
    {
        using var host = new HeadlessHost();
        BoxedObject? actor = null, other = null;
        host.Build(rt =>
        {
            actor = Box(rt, "foam", Vector2.Zero);
            other = Box(rt, "tool", new Vector2(0.5f, 0f));
        });
        // The overlap has to be established first, because an exit can only end a contact that was
        // entered.
        host.Frame(10);
        Assert.Equal(1, other!.Log.Enters);

        var rt = host.Runtime;
        switch (ending)
        {
            case "move apart": actor!.Object.Transform.Position = new Vector3(5f, 0f, 0f); break;
            case "disable collider": actor!.Box.Enabled = false; break;
            case "remove collider": rt.DestroyNow(actor!.Box); break;
            case "deactivate object": actor!.Object.SetActive(false); break;
            case "destroy object": rt.Destroy(actor!.Object); break;
        }
        host.Frame(2);
        // Taken two frames after the change, once the exit is due, so stays raised before it are
        // not held against the ten frames that follow.
        var staysAfterExit = other.Log.Stays;
        host.Frame(10);

        Assert.Equal(1, other.Log.Exits);
        Assert.Equal(staysAfterExit, other.Log.Stays);
        // The surviving side still refers to the very same collider instance, even where that
        // collider or its object has been destroyed.
        Assert.Same(actor!.Box, other.Log.LastOther);
        // An inactive or destroyed object's own behaviours are not called, so its log stays at 0.
        // With only the collider gone the object is still live and hears the exit.
        Assert.Equal(actorHearsExit ? 1 : 0, actor.Log.Exits);
        Assert.Equal(0, rt.Physics.ContactCount);
    }

    [Fact]
    public void Leaving_and_coming_back_enters_again()
    {
        using var host = new HeadlessHost();
        BoxedObject? tool = null;
        host.Build(rt =>
        {
            tool = Box(rt, "tool", Vector2.Zero);
            Box(rt, "piece", new Vector2(0.5f, 0f));
        });
        host.Frame(3);
        tool!.Object.Transform.Position = new Vector3(-3f, 0f, 0f);
        host.Frame(3);
        // Comes back on the other side of the piece: 0.4 to its right, where it began 0.5 to its
        // left. The overlap is a fresh contact, hence a second enter.
        tool.Object.Transform.Position = new Vector3(0.9f, 0f, 0f);
        host.Frame(3);

        Assert.Equal(2, tool.Log.Enters);
        Assert.Equal(1, tool.Log.Exits);
    }

    /// <summary>
    /// Each string picks a starting state in the first switch or the lines around it, and the
    /// change that brings contact in the second, so a new entry needs both.
    /// </summary>
    public static TheoryData<string> WaysToComeIntoContact => new()
    {
        "the parent's parent moved", "enabled", "activated", "moved while disabled, then enabled", "grown",
        "copied onto it", "fell onto it", "a traced outline given its sprite",
    };

    /// <summary>The physics step looks again only at colliders that changed: each way of changing must reach it.</summary>
    [Theory]
    [MemberData(nameof(WaysToComeIntoContact))]
    public void A_contact_begins_however_a_collider_comes_to_overlap(string how)
    {
        using var host = new HeadlessHost();
        BoxedObject? zone = null;
        GameObject? tool = null, holder = null;
        host.Build(rt =>
        {
            // A box of size 2 around the origin reaches from -1 to 1 on each axis, which the
            // starting places below are chosen to miss unless the collider is off or has no shape.
            zone = Box(rt, "zone", Vector2.Zero, size: 2f);
            holder = rt.CreateObject("holder");
            var arm = rt.CreateObject("arm", holder.Transform);
            tool = rt.CreateObject("tool", arm.Transform);
            // Only the grandparent case starts at x = 6. Moving the holder by -6 later brings the
            // tool to 0 without touching the tool's or the arm's own transform.
            tool.Transform.Position = new Vector3(how == "the parent's parent moved" ? 6f : 0f, 0f, 0f);
            // The polygon has no outline until a sprite is there to trace, so it can lie over the
            // zone from the start without a contact.
            Collider2D collider = how == "a traced outline given its sprite"
                ? tool.AddComponent(new PolygonCollider2D())
                : tool.AddComponent(new BoxCollider2D { Size = new Vector2(1f) });
            switch (how)
            {
                case "enabled" or "moved while disabled, then enabled": collider.Enabled = false; break;
                case "activated": tool.SetActive(false); break;
                case "grown": tool.Transform.Position = new Vector3(3f, 0f, 0f); break;
                case "copied onto it" or "fell onto it": tool.Transform.Position = new Vector3(0f, 4f, 0f); break;
            }
            if (how == "moved while disabled, then enabled") tool.Transform.Position = new Vector3(0f, 6f, 0f);
        });
        host.Frame(5);
        // Guards the setup: a contact already present here would make the single enter at the end
        // prove nothing.
        Assert.Equal(0, zone!.Log.Enters);

        var collider = tool!.GetComponent<Collider2D>()!;
        switch (how)
        {
            case "the parent's parent moved": holder!.Transform.Position = new Vector3(-6f, 0f, 0f); break;
            case "enabled": collider.Enabled = true; break;
            case "activated": tool.SetActive(true); break;
            case "moved while disabled, then enabled":
                // The frames on both sides of the move put it and the enabling in different steps,
                // so a move made while disabled must still count once the collider is back.
                host.Frame(2);
                tool.Transform.Position = Vector3.Zero;
                host.Frame(2);
                collider.Enabled = true;
                break;
            // At x = 3 a box of size 1 begins at 2.5, clear of the zone's edge at 1. At size 5 it
            // begins at 0.5 and overlaps, with no transform changed.
            case "grown": ((BoxCollider2D)collider).Size = new Vector2(5f); break;
            case "copied onto it":
                // Copied while the original waits to be looked at again, which a copy must not take for its own.
                tool.Transform.Position = new Vector3(0f, 5f, 0f);
                // The original stays behind at y = 5, so the one enter must come from the copy.
                host.Runtime.Instantiate(tool).Transform.Position = Vector3.Zero;
                break;
            // Here the body is moved by the simulation rather than by an assignment. It has 2.5
            // units to fall, from a lower edge at 3.5 to the zone's top at 1, which is what the
            // long run below leaves time for.
            case "fell onto it": tool.AddComponent<Rigidbody2D>(); break;
            case "a traced outline given its sprite": tool.AddComponent(new Lumetta.Engine.Rendering.SpriteRenderer { Sprite = Disc("disc", 1f) }); break;
        }
        host.Frame(60);

        Assert.Equal(1, zone.Log.Enters);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_pair_needs_at_least_one_trigger(bool firstIsTrigger, bool secondIsTrigger, bool contact)
    {
        using var host = new HeadlessHost();
        ContactLog? log = null;
        host.Build(rt =>
        {
            log = Box(rt, "a", Vector2.Zero, trigger: firstIsTrigger).Log;
            Box(rt, "b", new Vector2(0.5f, 0f), trigger: secondIsTrigger);
        });
        host.Frame(5);
        // The log sits on the first object, so the row (false, true) also shows that a collider
        // which is no trigger itself hears about the trigger it meets.
        Assert.Equal(contact ? 1 : 0, log!.Enters);
        Assert.Equal(contact, log.Stays > 0);
    }

    [Fact]
    public void Two_colliders_on_one_object_never_touch_each_other()
    {
        using var host = new HeadlessHost();
        ContactLog? log = null;
        host.Build(rt =>
        {
            var (o, _, l) = Box(rt, "a", Vector2.Zero);
            // The circle covers the centre of the box, and Box makes triggers unless told
            // otherwise, so sharing an object is all that keeps this pair apart.
            o.AddComponent(new CircleCollider2D { Radius = 1f });
            log = l;
        });
        host.Frame(5);
        Assert.Equal(0, log!.Enters);
    }

    sealed class FinishOnFirstStay : Behaviour
    {
        /// <summary>
        /// Switches its own collider off from inside the callback, while the step may still have
        /// pairs of that collider to report.
        /// </summary>
        protected internal override void OnTriggerStay(Collider2D other) => GetComponent<BoxCollider2D>()!.Enabled = false;
    }

    [Fact]
    public void A_collider_disabled_by_a_callback_gets_nothing_more_that_step_and_exits_the_next()
    {
        using var host = new HeadlessHost();
        ContactLog? head = null, band = null;
        host.Build(rt =>
        {
            // Sweep order head, tool, band: the tool meets the head first, then the band, in the same step.
            head = Box(rt, "headCollider", new Vector2(-0.5f, 0f)).Log;
            Box(rt, "tool", Vector2.Zero).Object.AddComponent<FinishOnFirstStay>();
            band = Box(rt, "band", new Vector2(0.6f, 0f)).Log;
        });
        host.Advance(0.2f);

        // The head gets its enter and stay in the first step and its exit in the next, when the
        // pair is found to be over.
        Assert.Equal((1, 1, 1), (head!.Enters, head.Stays, head.Exits));
        // The band overlaps the tool too, but its turn comes after the tool was switched off, so
        // it hears neither an enter nor a later exit.
        Assert.Equal((0, 0, 0), (band!.Enters, band.Stays, band.Exits));
    }

    sealed class Failing : Behaviour
    {
        protected internal override void OnTriggerStay(Collider2D other) => throw new InvalidOperationException("broken tool");
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        ContactLog? after = null, other = null;
        host.Build(rt =>
        {
            var (o, _, _) = Box(rt, "tool", Vector2.Zero);
            o.AddComponent<Failing>();
            // Added behind Failing on the same object, so its counter rises only if the exception
            // does not cut short the calls to later behaviours.
            after = o.AddComponent<ContactLog>();
            other = Box(rt, "head", new Vector2(0.5f, 0f)).Log;
        });
        host.Frame(3);
        Assert.True(after!.Stays > 0);
        // Equal counts show that the throw costs neither side of the pair a stay.
        Assert.Equal(after.Stays, other!.Stays);
        Assert.Contains(host.LogLines, l => l.Contains("broken tool"));
    }

    [Fact]
    public void A_step_of_a_hundred_colliders_with_twenty_overlapping_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var movers = new List<GameObject>();
        host.Build(rt =>
        {
            // These lie at y = 50, three units apart, and touch nothing: they are there to be
            // swept. With the ten pairs at y = 0 they make up the hundred colliders.
            for (var i = 0; i < 80; i++) Box(rt, "loose" + i, new Vector2(i * 3f, 50f), trigger: i % 2 == 0);
            for (var i = 0; i < 10; i++)
            {
                movers.Add(Box(rt, "tool" + i, new Vector2(i * 3f, 0f)).Object);
                Box(rt, "target" + i, new Vector2(i * 3f + 0.5f, 0f));
            }
        });
        host.Frame(5);
        var physics = host.Runtime.Physics;
        // Warms up with the same movement that is measured, so that one-time costs such as growing
        // buffers and compiling methods fall outside the measurement.
        for (var i = 0; i < 20; i++) Wiggle(i);
        Assert.Equal(10, physics.ContactCount);

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 200; i++) Wiggle(i);
        }));
        Assert.Equal(10, physics.ContactCount);

        // Each tool hops to the far side of its target's left edge and back, so the sweep order changes every step.
        void Wiggle(int step)
        {
            // The list index gives each tool its place beside target m at x = 3m + 0.5. The tool
            // is 0.5 to the left on even steps and 0.3 to the right on odd ones, at most 0.2
            // higher, so the pair keeps overlapping and the contact count holds at 10.
            for (var m = 0; m < movers.Count; m++)
                movers[m].Transform.Position = new Vector3(m * 3f + (step % 2) * 0.8f, (step % 3) * 0.1f, 0f);
            physics.Step();
        }
    }
}
