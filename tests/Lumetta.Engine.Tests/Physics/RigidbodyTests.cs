/*
 * Checks how 2D bodies move under velocity and gravity, and how that motion leads to trigger
 * contacts. Each test fills a scene inside the host's Build callback, lets the headless host run
 * frames or simulated seconds, then reads positions and contact logs. Objects needed afterwards
 * are captured in outer locals, which stay null until Build has run its callback.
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

        // Elapsed time comes from the steps that really ran, because one simulated second need not
        // end exactly on a step. The expected height is the exact parabola; a stepper that updated
        // the velocity first and then moved by it would fall a further half g times step times t.
        var t = host.Runtime.Time.FixedStepCount * GameTime.FixedStep;
        var g = kinematic ? 0f : Rigidbody2D.Gravity * gravityScale;
        var position = item!.Transform.Position;
        Assert.Equal(1f + vx * t, position.X, 0.001f);
        Assert.Equal(10f + vy * t - 0.5f * g * t * t, position.Y, 0.001f);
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
            // A floor that is no trigger can only log contacts with a trigger, so the single enter
            // below relies on the template's box being one by default.
            floor = PhysicsFixtures.Box(rt, "floor", new Vector2(0f, 1.2f), trigger: false).Log;
        });
        host.Frame(5);
        Assert.Equal(0, floor!.Enters);

        var copy = host.Runtime.Instantiate(template!.Object);
        copy.SetActive(true);
        // No frame runs between activation and these changes, so the first step sees the copy at
        // height 3 with gravity on.
        copy.Transform.Position = new Vector3(0f, 3f, 0f);
        copy.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        host.Advance(0.5f);

        Assert.Equal(1, floor.Enters);
        Assert.Same(copy.GetComponent<BoxCollider2D>(), floor.LastOther);
        Assert.Equal(0, template.Log.Enters);
        Assert.Equal(2f, template.Object.Transform.Position.Y);
    }
}
