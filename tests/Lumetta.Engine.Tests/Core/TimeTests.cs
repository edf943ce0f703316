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
        Assert.InRange(counter!.Steps, 199, 200);
    }

    [Fact]
    public void A_long_stall_counts_as_a_third_of_a_second_so_catch_up_stays_bounded()
    {
        using var host = new HeadlessHost();
        FixedCounter? counter = null;
        host.Build(rt => counter = rt.CreateObject("c").AddComponent<FixedCounter>());
        host.Runtime.Step(5f);
        Assert.InRange(counter!.Steps, 16, 17);
        Assert.Equal(5f, host.Runtime.Time.RealTime, 3);
    }
}
