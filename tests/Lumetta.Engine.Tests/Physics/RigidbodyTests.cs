/*
 * Tests how rigid bodies move in fixed steps and how they bring their colliders into contact.
 * Positions are compared with the formula for constant acceleration, and resting bodies are set
 * going in several ways to show that they move again. The contact tests use PhysicsFixtures.Box,
 * whose ContactLog counts trigger callbacks, and run frames until the body must have met the
 * floor. Bodies are set up while the host builds the world and changed directly afterwards.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;

namespace Lumetta.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(1f, false, 0f, 0f)]
    [InlineData(0.5f, false, 0f, 0f)]
    [InlineData(0f, false, 0f, 0f)]
    [InlineData(1f, true, 0f, 0f)]
    [InlineData(1f, true, 2f, -1f)]
    [InlineData(0f, false, 2f, 3f)]
    public void A_body_moves_by_its_velocity_and_falls_by_half_g_t_squared(float gravityScale, bool kinematic, float vx, float vy)
    {
        using var host = new HeadlessHost();
        GameObject? item = null;
        host.Build(rt =>
        {
            item = rt.CreateObject("decoPrefabe");
            item.Transform.Position = new Vector3(1f, 10f, 0f);
            item.AddComponent(new Rigidbody2D { GravityScale = gravityScale, IsKinematic = kinematic, Velocity = new Vector2(vx, vy) });
        });
        host.Advance(1f);

        // Time is taken from the steps really run, because one second of frames need not hold
        // exactly one second of fixed steps.
        var t = host.Runtime.Time.FixedStepCount * GameTime.FixedStep;
        // A kinematic body ignores gravity but keeps its velocity: with (2, -1) it goes from (1,
        // 10) to (3, 9) in one second.
        var g = kinematic ? 0f : Rigidbody2D.Gravity * gravityScale;
        var position = item!.Transform.Position;
        Assert.Equal(1f + vx * t, position.X, 0.001f);
        // The tolerance asks for the exact half g t squared. Adding gravity to the velocity and
        // then moving by the new velocity would fall too far by half of g times t times the step.
        Assert.Equal(10f + vy * t - 0.5f * g * t * t, position.Y, 0.001f);
    }

    public static TheoryData<string> Wakers => new() { "gravity turned on", "given a velocity", "made to fall", "copied while falling" };

    /// <summary>A body at rest is left out of the steps; each way of setting it going must bring it back.</summary>
    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_body_at_rest_stays_put_until_a_setting_sets_it_going(string how)
    {
        using var host = new HeadlessHost();
        Rigidbody2D? body = null;
        host.Build(rt =>
        {
            var item = rt.CreateObject("deco");
            item.Transform.Position = new Vector3(0f, 5f, 0f);
            // For "made to fall" the body has gravity set but is kinematic, so being kinematic is
            // all that holds it; the other cases start with no gravity at all.
            body = item.AddComponent(new Rigidbody2D { GravityScale = 0f, IsKinematic = how == "made to fall" });
            if (how == "made to fall") body.GravityScale = 1f;
        });
        host.Advance(0.5f);
        Assert.Equal(new Vector3(0f, 5f, 0f), body!.Transform.Position);

        var moving = body;
        switch (how)
        {
            case "gravity turned on": body.GravityScale = 1f; break;
            case "given a velocity": body.Velocity = new Vector2(2f, 0f); break;
            case "made to fall": body.IsKinematic = false; break;
            case "copied while falling":
                body.GravityScale = 1f;
                host.Frame();
                // The copy takes the original's settings, and must fall with them on its own.
                moving = host.Runtime.Instantiate(body.GameObject).GetComponent<Rigidbody2D>()!;
                break;
        }
        // Read after the switch, since the copy starts from wherever the original had fallen to by
        // then.
        var from = moving.Transform.Position;
        host.Advance(0.5f);
        Assert.NotEqual(from, moving.Transform.Position);

        // Stopped and unpulled, it rests again where it is.
        moving.GravityScale = 0f;
        // Turning gravity off is not enough: the speed gained so far would carry the body on.
        moving.Velocity = Vector2.Zero;
        var stopped = moving.Transform.Position;
        host.Advance(0.5f);
        Assert.Equal(stopped, moving.Transform.Position);
    }

    [Fact]
    public void A_falling_body_carries_its_collider_into_a_trigger()
    {
        using var host = new HeadlessHost();
        ContactLog? floor = null;
        host.Build(rt =>
        {
            var (item, _, _) = PhysicsFixtures.Box(rt, "item", new Vector2(0f, 3f), trigger: false);
            item.AddComponent<Rigidbody2D>();
            floor = PhysicsFixtures.Box(rt, "floor", Vector2.Zero, trigger: true).Log;
        });
        // Both boxes are 1 unit wide, so they meet when the item's centre has dropped from 3 to 1.
        // Ten frames are too short for that, and the further second is ample.
        host.Frame(10);
        Assert.Equal(0, floor!.Enters);
        host.Advance(1f);
        Assert.Equal(1, floor.Enters);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_falls_into_a_trigger_while_the_template_stays_put()
    {
        using var host = new HeadlessHost();
        BoxedObject? template = null;
        ContactLog? floor = null;
        host.Build(rt =>
        {
            template = PhysicsFixtures.Box(rt, "DecoPrefabe", new Vector2(0f, 2f));
            template.Object.AddComponent(new Rigidbody2D { GravityScale = 0f });
            template.Object.SetActive(false);
            // The floor is 0.8 below the template, closer than the 1 unit at which the boxes meet,
            // so an active template would touch it at once. No contact shows that an inactive
            // collider is left out.
            floor = PhysicsFixtures.Box(rt, "floor", new Vector2(0f, 1.2f), trigger: false).Log;
        });
        host.Frame(5);
        Assert.Equal(0, floor!.Enters);

        var copy = host.Runtime.Instantiate(template!.Object);
        copy.SetActive(true);
        // Raised to 3 before a frame runs, so the copy starts clear of the floor and has to fall
        // 0.8 to touch it; left at 2 it would overlap without falling.
        copy.Transform.Position = new Vector3(0f, 3f, 0f);
        copy.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        host.Advance(0.5f);

        Assert.Equal(1, floor.Enters);
        // Contact must come from the copy's own collider, not from the one it was copied from.
        Assert.Same(copy.GetComponent<BoxCollider2D>(), floor.LastOther);
        Assert.Equal(0, template.Log.Enters);
        Assert.Equal(2f, template.Object.Transform.Position.Y);
    }
}
