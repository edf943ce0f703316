/*
 * Checks when sequences and delayed calls run, using the iterators of Probe and its journal. A
 * sequence runs at once up to its first wait, and Advance or Frame then carries it on. The tests
 * cover stopping by name, game time against real time, and the place of each kind of wait within a
 * frame.
 */
using Lumetta.Engine.Hosting;

namespace Lumetta.Engine.Tests.Core;

public class SequenceTests
{
    /// <summary>
    /// The first frame gets create, enable, start and one update out of the way, and clearing the
    /// journal lets tests compare from empty. The caller has to dispose the host.
    /// </summary>
    static (HeadlessHost Host, Probe Probe) Setup()
    {
        var host = new HeadlessHost();
        Probe? probe = null;
        host.Build(rt => probe = rt.CreateObject("p").AddComponent(new Probe { Label = "p" }));
        host.Frame();
        probe!.Journal.Clear();
        return (host, probe);
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_before_the_starter_continues()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.StartSequence(nameof(Probe.Ticker), 0.5f);
        Assert.Equal(["p.tick0"], probe.Journal);
        host.Advance(0.5f);
        // The filter leaves out the updates noted in every frame. tick2 is not due before 1 s.
        Assert.Equal(["p.tick0", "p.tick1"], probe.Journal.Where(j => j.Contains("tick")));
    }

    [Fact]
    public void Stopping_by_name_ends_every_sequence_of_that_name_however_it_was_started()
    {
        var (host, probe) = Setup();
        using var _ = host;
        // Two sequences of one name, one started by name and one by call, so that a single stop
        // has to end both.
        probe.StartSequence(nameof(Probe.Ticker), 0.2f);
        probe.StartSequence(probe.Ticker(0.2f));
        Assert.True(probe.IsSequenceRunning("Ticker"));
        probe.StopSequence("Ticker");
        host.Advance(1f);
        Assert.DoesNotContain("p.tick1", probe.Journal);
        Assert.False(probe.IsSequenceRunning("Ticker"));
    }

    [Fact]
    public void A_sequence_that_restarts_itself_by_name_stays_stoppable_by_that_name()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.StartSequence(nameof(Probe.Restarter));
        // Runs begin at 0, 0.5 and 1 s, which makes three; the extra 0.05 s leaves room for waits
        // that end on a frame.
        host.Advance(1.05f);
        Assert.Equal(3, probe.Journal.Count(j => j == "p.restarter"));
        probe.StopSequence(nameof(Probe.Restarter));
        host.Advance(2f);
        Assert.Equal(3, probe.Journal.Count(j => j == "p.restarter"));
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_but_not_real_time_waits()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.StartSequence(nameof(Probe.Ticker), 0.5f);
        probe.StartSequence(nameof(Probe.RealTicker));
        host.Runtime.Time.TimeScale = 0f;
        // 2 s cover the real wait of 1 s, while the game wait of 0.5 s has not moved on at all.
        host.Advance(2f);
        Assert.Contains("p.real", probe.Journal);
        Assert.DoesNotContain("p.tick1", probe.Journal);
        Assert.Equal(0f, host.Runtime.Time.DeltaTime);

        host.Runtime.Time.TimeScale = 1f;
        // The whole 0.5 s is still to be waited once game time runs again.
        host.Advance(0.5f);
        Assert.Contains("p.tick1", probe.Journal);
    }

    [Fact]
    public void Frame_waits_resume_after_frame_steps_and_end_of_frame_waits_after_drawing()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.StartSequence(nameof(Probe.FrameOrder));
        host.Frame();
        // seq-start is noted before the frame begins. Within the frame the behaviour's update
        // comes first, then the null wait, and the end-of-frame wait last.
        Assert.Equal(["p.seq-start", "p.update", "p.seq-next-frame", "p.seq-end-of-frame"], probe.Journal);
    }

    [Fact]
    public void Delayed_calls_run_in_game_time_and_can_be_cancelled()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.Invoke(nameof(Probe.Later), 1f);
        // 0.9 s stay short of the 1 s delay, and 0.2 s more pass it.
        host.Advance(0.9f);
        Assert.DoesNotContain("p.later", probe.Journal);
        host.Advance(0.2f);
        Assert.Contains("p.later", probe.Journal);

        probe.Journal.Clear();
        probe.Invoke(nameof(Probe.Later), 0.5f);
        // Cancelled before time moves on, so the full second below, twice the delay, must bring no
        // call.
        probe.CancelInvoke(nameof(Probe.Later));
        host.Advance(1f);
        Assert.DoesNotContain("p.later", probe.Journal);
    }
}
