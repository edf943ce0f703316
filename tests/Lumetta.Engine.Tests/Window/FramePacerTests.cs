using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class FramePacerTests
{
    [Fact]
    public void Frames_are_due_on_a_fixed_grid_and_deltas_are_the_real_gaps()
    {
        var pacer = new FramePacer(50);
        Assert.Equal(0, pacer.WaitBefore(10.0));
        Assert.Equal(1.0 / 60.0, pacer.Begin(10.0), 9);

        // Work took 5 ms: wait out the other 15 to the next slot.
        Assert.Equal(0.015, pacer.WaitBefore(10.005), 9);
        Assert.Equal(0.02, pacer.Begin(10.02), 9);

        // Woke 1 ms late: the next slot stays on the grid at 10.04, not 10.041.
        Assert.Equal(0.021, pacer.Begin(10.041), 9);
        Assert.Equal(0.01, pacer.WaitBefore(10.05), 9);
    }

    [Fact]
    public void A_frame_more_than_a_slot_late_restarts_the_grid_instead_of_rushing()
    {
        var pacer = new FramePacer(50);
        pacer.Begin(0.0);
        pacer.Begin(0.5);
        Assert.Equal(0.02, pacer.WaitBefore(0.5), 9);
    }

    [Fact]
    public void Without_a_frame_rate_nothing_waits()
    {
        var pacer = new FramePacer(0);
        pacer.Begin(1.0);
        Assert.Equal(0, pacer.WaitBefore(1.0));
        Assert.Equal(0.25, pacer.Begin(1.25), 9);
    }
}
