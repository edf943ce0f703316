/*
 * Checks when tweens call back and whom they call. Fixture builds a tweened box and a separate
 * controller, each with a Receiver that records calls made by method name; other tests pass
 * delegates instead. Time moves through the host in frames of 1/60 s, so a length in seconds gives
 * an exact number of frames and calls.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Tweening;

namespace Lumetta.Engine.Tests.Tweening;

public class TweenCallbackTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The objects are filled in by the
    /// Build callback, so the null-forgiving returns rely on Build having run it before it comes
    /// back.
    /// </summary>
    static (HeadlessHost Host, GameObject Box, Receiver Own, Receiver Controller) Fixture()
    {
        var host = new HeadlessHost();
        GameObject? box = null;
        Receiver? own = null, controller = null;
        host.Build(rt =>
        {
            box = rt.CreateObject("box");
            own = box.AddComponent<Receiver>();
            controller = rt.CreateObject("controller").AddComponent<Receiver>();
        });
        return (host, box!, own!, controller!);
    }

    [Fact]
    public void Completion_by_name_goes_to_the_tweened_object_unless_a_target_is_named()
    {
        var (host, box, own, controller) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs { Position = Vector3.One, Time = 0.5f, OnComplete = "Done" });
        // Same length as the move, but with a named target and an argument: the call must go to
        // the controller and not to the box, which has a Receiver as well.
        Tween.ScaleTo(box, new TweenArgs { Scale = Vector3.One * 2, Time = 0.5f, OnComplete = "DoneWith", OnCompleteTarget = controller.GameObject, OnCompleteParams = 7 });
        // 0.5 s is 30 frames, so after 29 nothing may have been called; the next frame completes
        // both tweens.
        host.Frame(29);
        Assert.Empty(own.Calls);
        Assert.Empty(controller.Calls);
        host.Frame();
        Assert.Equal(["Done"], own.Calls);
        Assert.Equal(["DoneWith 7"], controller.Calls);
    }

    [Fact]
    public void Start_comes_when_the_delay_ends_and_update_every_frame_the_tween_moves()
    {
        var (host, box, own, _) = Fixture();
        using var _ = host;
        Tween.MoveTo(box, new TweenArgs
        {
            Position = Vector3.One, Time = 0.1f, Delay = 0.1f,
            OnStart = "Began", OnStartParams = "move",
            OnUpdate = "Moved", OnUpdateParams = "move",
            OnComplete = "Done",
        });
        // The 0.1 s delay is six frames long; five of them must pass in silence.
        host.Frame(5);
        Assert.Empty(own.Calls);
        // The sixth frame ends the delay and calls the start, but the tween does not move yet, so
        // no update comes with it.
        host.Frame();
        Assert.Equal(["Began move"], own.Calls);
        // Six frames for the 0.1 s move give six updates, and the last one comes before the
        // completion in the same frame.
        host.Frame(6);
        Assert.Equal(["Began move", .. Enumerable.Repeat("Moved move", 6), "Done"], own.Calls);
    }

    [Fact]
    public void A_number_tween_sends_each_value_by_name_to_its_update_target()
    {
        var (host, box, own, controller) = Fixture();
        using var _ = host;
        Tween.ValueTo(box, new TweenArgs { From = 1f, To = 0f, Time = 1f, Ease = Ease.Linear, OnUpdate = "OnValue", OnUpdateTarget = controller.GameObject });
        host.Advance(1f);
        Assert.Empty(own.Values);
        // One value per frame for 1 s. Index 29 is the 30th frame, halfway from 1 to 0, and the
        // last value must be exactly 0.
        Assert.Equal(60, controller.Values.Count);
        Assert.Equal(0.5f, controller.Values[29], 4);
        Assert.Equal(0f, controller.Values[^1]);
    }

    [Fact]
    public void A_looping_tween_calls_completion_at_the_end_of_every_pass()
    {
        var (host, box, own, _) = Fixture();
        using var _ = host;
        var passes = 0;
        // Four passes of 0.5 s fit in the 2 s below. A pass back counts like a pass forth, and the
        // delegate and the named method are both called each time.
        Tween.ScaleTo(box, new TweenArgs { Scale = Vector3.Zero, Time = 0.5f, Loop = LoopMode.PingPong, OnComplete = "Done", Completed = () => passes++ });
        host.Advance(2f);
        Assert.Equal(4, passes);
        Assert.Equal(4, own.Calls.Count);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_of_the_same_kind()
    {
        var (host, box, _, _) = Fixture();
        using var _ = host;
        TweenArgs back = new() { Position = Vector3.Zero, Time = 0.5f, Ease = Ease.Linear };
        // The new move is requested while the finished one is still reporting its end. The old
        // tween must not count as a conflict then, nor take the new one down with it.
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(4, 0, 0), Time = 0.5f, Ease = Ease.Linear, Completed = () => Tween.MoveTo(box, back) });
        host.Advance(0.5f);
        // Exactly 4: the new tween is registered but has not moved the box in the frame that
        // started it.
        Assert.Equal(4f, box.Transform.Position.X);
        Assert.Equal(1, Tween.Count(box));
        // Half of the way back from 4 to 0, hence 2.
        host.Advance(0.25f);
        Assert.Equal(2f, box.Transform.Position.X, 3);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tweens_go_on()
    {
        var (host, box, _, _) = Fixture();
        using var _ = host;
        // Throws at each update and is started before the move, so the move arrives only if the
        // exception is caught around the callback.
        Tween.ValueTo(box, 0, 1, 0.5f, _ => throw new InvalidOperationException("boom"));
        Tween.MoveTo(box, new Vector3(1, 0, 0), 0.5f);
        host.Advance(0.5f);
        Assert.Equal(1f, box.Transform.Position.X);
        Assert.Contains(host.LogLines, l => l.Contains("boom"));
    }
}
