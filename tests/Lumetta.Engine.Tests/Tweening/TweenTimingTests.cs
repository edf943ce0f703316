/*
 * Checks the clock of tweens: default length, loops, delays, pausing, time scale, inactive and
 * destroyed objects, stopping, and handles to finished tweens. Most tests move a box along x from
 * 0 to 10 in the default 1 s on a linear curve, so x divided by 10 is the time the tween has run.
 * The host steps in frames of 1/60 s, and Tween.Count tells whether a tween is still held.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Tweening;

namespace Lumetta.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// The caller takes over the host and disposes it; the box stands at the world's origin.
    /// </summary>
    static (HeadlessHost Host, GameObject Box) Fixture()
    {
        var host = new HeadlessHost();
        GameObject? box = null;
        host.Build(rt => box = rt.CreateObject("box"));
        return (host, box!);
    }

    static float X(GameObject o) => o.Transform.Position.X;

    [Fact]
    public void A_tween_that_names_nothing_runs_one_second_on_ease_out_expo()
    {
        var (host, box) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0) });
        host.Advance(0.5f);
        // The expected value comes from EaseCurve itself, so this pins which curve is the default
        // and not its shape.
        Assert.Equal(10f * EaseCurve.Evaluate(Ease.OutExpo, 0.5f), X(box), 3);
        // Together with the 30 frames above this makes 59, so the tween is still there; the 60th
        // frame ends it and sets x to exactly 10.
        host.Frame(29);
        Assert.Equal(1, Tween.Count(box));
        host.Frame();
        Assert.Equal(10f, X(box));
        Assert.Equal(0, Tween.Count(box));
    }

    /// <summary>
    /// Loop starts each pass again from 0, so 2.75 s is 0.75 into the third pass and gives 7.5.
    /// PingPong runs every second pass backwards: 1.25 s is a quarter of the way back, again 7.5,
    /// and 2.25 s is a quarter into the third pass, forwards, giving 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.None, 0.25f, 2.5f)]
    [InlineData(LoopMode.None, 1.5f, 10f)]
    [InlineData(LoopMode.Loop, 1.25f, 2.5f)]
    [InlineData(LoopMode.Loop, 2.75f, 7.5f)]
    [InlineData(LoopMode.PingPong, 0.75f, 7.5f)]
    [InlineData(LoopMode.PingPong, 1.25f, 7.5f)]
    [InlineData(LoopMode.PingPong, 1.5f, 5f)]
    [InlineData(LoopMode.PingPong, 2.25f, 2.5f)]
    public void Loop_modes_over_time(LoopMode loop, float seconds, float expectedX)
    {
        var (host, box) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear, Loop = loop });
        host.Advance(seconds);
        Assert.Equal(expectedX, X(box), 3);
        // A tween without a loop is dropped once its second is over; looping ones stay.
        Assert.Equal(loop == LoopMode.None && seconds >= 1f ? 0 : 1, Tween.Count(box));
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends()
    {
        var (host, box) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear, Delay = 0.5f });
        host.Advance(0.25f);
        // Moved by hand halfway through the delay. The tween must start from 4 and not from the 0
        // that held when it was requested.
        box.Transform.Position = new Vector3(4, 0, 0);
        host.Advance(0.25f);
        Assert.Equal(4f, X(box), 4);
        host.Advance(0.5f);
        // Halfway from 4 to 10.
        Assert.Equal(7f, X(box), 3);
        host.Advance(0.5f);
        Assert.Equal(10f, X(box));
    }

    [Fact]
    public void Pause_holds_the_tweens_of_the_object_and_resume_lets_them_finish_on_their_own_clock()
    {
        var (host, box) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear });
        Tween.ScaleTo(box, new TweenArgs { Scale = new Vector3(3, 3, 3), Ease = Ease.Linear });
        host.Advance(0.5f);
        // Holds the move and the scale with one call. The 2 s that follow are longer than what is
        // left of either, so one that ignored the pause would finish.
        Tween.Pause(box);
        host.Advance(2f);
        Assert.Equal(5f, X(box), 3);
        Assert.Equal(2f, box.Transform.LocalScale.X, 3);
        Assert.Equal(2, Tween.Count(box));

        // Both go on from the middle and need just the remaining 0.5 s; the paused time is not
        // made up.
        Tween.Resume(box);
        host.Advance(0.25f);
        Assert.Equal(7.5f, X(box), 3);
        host.Advance(0.25f);
        Assert.Equal(10f, X(box));
        Assert.Equal(0, Tween.Count(box));
    }

    [Fact]
    public void A_paused_delay_does_not_run_out()
    {
        var (host, box) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Delay = 0.2f, Ease = Ease.Linear });
        // Paused before any frame has run, so the full 0.2 s delay must still be ahead after the
        // resume.
        Tween.Pause(box);
        host.Advance(1f);
        Tween.Resume(box);
        host.Advance(0.2f);
        // The delay has just ended and the box has not moved; half a second later it is halfway.
        Assert.Equal(0f, X(box), 4);
        host.Advance(0.5f);
        Assert.Equal(5f, X(box), 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_and_their_delays()
    {
        var (host, box) = Fixture();
        using var _ = host;
        var values = new List<float>();
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear });
        Tween.ValueTo(box, new TweenArgs { From = 0, To = 1, Delay = 0.1f, Ease = Ease.Linear, Updated = values.Add });
        host.Advance(0.5f);
        // Compared after the freeze: a step with no time passing must report nothing, not even the
        // last value again.
        var valuesBefore = values.Count;

        host.Runtime.Time.TimeScale = 0f;
        host.Advance(3f);
        Assert.Equal(5f, X(box), 3);
        Assert.Equal(valuesBefore, values.Count);

        host.Runtime.Time.TimeScale = 1f;
        // The move had half of its second left, which now runs out at normal speed.
        host.Advance(0.5f);
        Assert.Equal(10f, X(box));
    }

    [Fact]
    public void Half_time_scale_runs_tweens_at_half_speed()
    {
        var (host, box) = Fixture();
        using var _ = host;
        host.Runtime.Time.TimeScale = 0.5f;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear });
        // One second of frames is half a second for the tween, so the box gets halfway.
        host.Advance(1f);
        Assert.Equal(5f, X(box), 3);
    }

    [Fact]
    public void An_inactive_object_holds_its_tweens_until_it_is_active_again()
    {
        var (host, box) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear });
        host.Advance(0.5f);
        // An inactive object keeps its tween in the count but uses up none of its time, so the
        // second half is still to come afterwards.
        box.SetActive(false);
        host.Advance(1f);
        Assert.Equal(5f, X(box), 3);
        Assert.Equal(1, Tween.Count(box));
        box.SetActive(true);
        host.Advance(0.5f);
        Assert.Equal(10f, X(box));
    }

    [Fact]
    public void Destroying_an_object_drops_its_tweens_and_those_of_its_children()
    {
        var (host, box) = Fixture();
        using var _ = host;
        // Has a tween of its own, which must go when its parent is destroyed.
        var child = host.Runtime.CreateObject("child", box.Transform);
        var ticks = 0;
        Tween.MoveTo(box, Vector3.One, 1f);
        Tween.ValueTo(child, 0, 1, 1f, _ => ticks++);
        host.Frame();
        host.Runtime.Destroy(box);
        host.Frame();
        // Read one frame after the call to Destroy, so the test does not depend on whether the
        // tween still ticks in that frame.
        var ticksAtDestroy = ticks;
        host.Advance(1f);
        // Counts over the whole runtime, because the destroyed objects can no longer be asked.
        Assert.Equal(0, host.Runtime.Tweens.Count);
        Assert.Equal(ticksAtDestroy, ticks);
    }

    [Fact]
    public void Stop_leaves_the_object_where_it_is_and_calls_no_completion()
    {
        var (host, box) = Fixture();
        using var _ = host;
        var completed = false;
        var handle = Tween.MoveTo(box, new TweenArgs { Position = new Vector3(10, 0, 0), Ease = Ease.Linear, Completed = () => completed = true });
        Tween.ScaleTo(box, Vector3.One * 2, 1f);
        host.Advance(0.5f);
        // Stopping by kind takes the scale tween and leaves the move; the call without a kind then
        // stops the rest.
        Tween.Stop(box, TweenKind.ScaleTo);
        Assert.Equal(1, Tween.Count(box));
        Tween.Stop(box);
        // Runs well past the point where the move would have ended, so a late completion would
        // show.
        host.Advance(1f);
        Assert.Equal(5f, X(box), 3);
        Assert.False(completed);
        Assert.False(handle.IsAlive);
    }

    [Fact]
    public void A_handle_of_a_finished_tween_stays_dead_when_its_pooled_tween_is_reused()
    {
        var (host, box) = Fixture();
        using var _ = host;
        var first = Tween.MoveTo(box, Vector3.One, 0.1f);
        host.Advance(0.2f);
        // The first tween is over by now, so its pooled state is free to be used for this one.
        var second = Tween.MoveTo(box, Vector3.Zero, 1f);
        // Through the old handle this must do nothing. If a handle knew just its pooled state, it
        // would stop the second tween here.
        first.Stop();
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Assert.Equal(1, Tween.Count(box));
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_target_in_the_next_step()
    {
        var (host, box) = Fixture();
        using var _ = host;
        // A length of 0 must not upset the progress calculation: one frame puts the box exactly on
        // the target and ends the tween.
        Tween.MoveTo(box, new Vector3(3, 0, 0), 0f);
        host.Frame();
        Assert.Equal(3f, X(box));
        Assert.Equal(0, Tween.Count(box));
    }
}
