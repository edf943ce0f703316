/*
 * Checks how game time turns frame time into fixed physics steps and what stops that flow. Each
 * test builds a scene in its own headless host, advances it with Advance, Frame or a direct
 * Runtime.Step, and reads step counters kept by small behaviours. Those counters, the body's
 * position and the runtime's Time are the evidence.
 */
using Lumetta.Engine.Physics;
using Lumetta.Engine.Hosting;

namespace Lumetta.Engine.Tests.Core;

public class TimeTests
{
    sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.25f)]
    public void Fifty_fixed_steps_run_per_game_second_whatever_the_frame_time(float frameTime)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        FixedCounter? counter = null;
        host.Build(rt => counter = rt.CreateObject("c").AddComponent<FixedCounter>());
        host.Advance(4f);
        // Four seconds at 50 steps a second owe 200; one fewer is allowed because summed frame
        // times may fall just short of the last step.
        Assert.InRange(counter!.Steps, 199, 200);
    }

    [Fact]
    public void A_long_stall_counts_as_a_third_of_a_second_so_catch_up_stays_bounded()
    {
        using var host = new HeadlessHost();
        FixedCounter? counter = null;
        host.Build(rt => counter = rt.CreateObject("c").AddComponent<FixedCounter>());
        host.Runtime.Step(5f);
        // A third of a second holds 16.67 steps of 0.02 s, hence 16 or 17, while RealTime still
        // takes the full 5 s.
        Assert.InRange(counter!.Steps, 16, 17);
        Assert.Equal(5f, host.Runtime.Time.RealTime, 3);
    }

    sealed class TimeStopper : Behaviour
    {
        public int Steps;
        public int StopAtStep;

        protected internal override void FixedUpdate()
        {
            if (++Steps == StopAtStep) Time.TimeScale = 0f;
        }
    }

    [Fact]
    public void Stopping_time_in_a_fixed_step_cancels_the_frames_remaining_steps_and_holds_rigid_bodies()
    {
        using var host = new HeadlessHost();
        TimeStopper? stopper = null;
        Rigidbody2D? body = null;
        host.Build(rt =>
        {
            stopper = rt.CreateObject("stopper").AddComponent(new TimeStopper { StopAtStep = 2 });
            body = rt.CreateObject("falling").AddComponent<Rigidbody2D>();
        });
        // One long frame owes five steps; the second one stops time.
        host.Runtime.Step(0.1f);
        Assert.Equal(2, stopper!.Steps);
        // Only the first step moved the body: the second stopped time before the bodies moved.
        var held = body!.Transform.Position;
        // One step from rest falls half of gravity times the step squared; a second step would
        // have carried the body further.
        Assert.Equal(-0.5f * Rigidbody2D.Gravity * GameTime.FixedStep * GameTime.FixedStep, held.Y, 6);
        host.Frame(30);
        Assert.Equal(2, stopper.Steps);
        Assert.Equal(held, body.Transform.Position);
    }

    [Fact]
    public void A_scene_load_starts_at_time_scale_one()
    {
        using var host = new HeadlessHost();
        host.Build(rt => rt.CreateObject("a"), "first");
        host.Runtime.Time.TimeScale = 0f;
        // The second Build loads into the same runtime, so the zero set above would carry over if
        // loading did not reset it.
        host.Build(rt => rt.CreateObject("b"), "second");
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }
}
