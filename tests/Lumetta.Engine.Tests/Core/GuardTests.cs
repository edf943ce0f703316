/*
 * Checks that an exception thrown in game code is logged and does not stop the frames. The theory
 * takes a path name from Paths, lets Arm set up a failing callback on that path, runs five frames,
 * and then looks at the log, the update count and the calls noted by Faulty. The path names tie
 * these steps together: Arm switches on them and the test derives the expected log text from them.
 * A separate test shows that a failing wait condition leaves another object's sequence running.
 */
using System.Collections;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;

namespace Lumetta.Engine.Tests.Core;

/// <summary>Every way into game code takes a throwing callback as one error line, and the game goes on.</summary>
public class GuardTests
{
    sealed class Faulty : Behaviour
    {
        /// <summary>
        /// Goes up once per frame and so shows that frames still reach the behaviour after the
        /// failure.
        /// </summary>
        public int Updates;
        public readonly List<string> Calls = new();

        protected internal override void Update() => Updates++;

        public void Boom() => throw new InvalidOperationException("boom");
        public void TakesNumber(int n) => Calls.Add($"number {n}");
        public void Fine() => Calls.Add("fine");

        /// <summary>
        /// The condition throws, not the iterator's own body. The note after the wait is reached
        /// only if the engine took the failed wait as finished.
        /// </summary>
        public IEnumerator WaitsOnBoom()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("boom"));
            Calls.Add("after the wait");
        }
    }

    static void Throw() => throw new InvalidOperationException("boom");

    /// <summary>Each path, given a throwing callback and then a good one where the path takes several.</summary>
    public static TheoryData<string> Paths => new()
    {
        "main-thread queue", "wait-until condition", "by-name argument conversion", "wired button handler",
        "interface listener in code", "focus listener", "frame-drawn listener", "tween delegate",
        "tween callback by name", "delayed call",
    };

    /// <summary>
    /// Sets up one path's failure, with the good callback after the bad one so that it shows
    /// whether the rest still runs. Some paths fire at once in here, others during the frames the
    /// caller runs next.
    /// </summary>
    static void Arm(string path, HeadlessHost host, Faulty faulty)
    {
        var rt = host.Runtime;
        var target = faulty.GameObject;
        switch (path)
        {
            case "main-thread queue":
                rt.MainThread.Post(Throw);
                rt.MainThread.Post(faulty.Fine);
                break;
            case "wait-until condition":
                faulty.StartSequence(faulty.WaitsOnBoom());
                break;
            case "by-name argument conversion":
                // No game method throws here: the text cannot become the int that TakesNumber
                // wants, so the failure lies in the conversion before the call.
                Messages.Send(target, nameof(Faulty.TakesNumber), "not a number");
                Messages.Send(target, nameof(Faulty.Fine));
                break;
            case "wired button handler":
                var click = new UiEvent().Wire(target, nameof(Faulty.Boom)).Wire(target, nameof(Faulty.Fine));
                click.Invoke();
                break;
            case "interface listener in code":
                var listeners = new UiEvent();
                listeners.AddListener(Throw);
                listeners.AddListener(faulty.Fine);
                listeners.Invoke();
                break;
            case "focus listener":
                rt.Pointer.FocusChanged += _ => Throw();
                rt.Pointer.FocusChanged += _ => faulty.Fine();
                // Neither listener is called directly; losing focus through the backend's input is
                // what makes the runtime raise the event.
                host.Backend.Input = host.Backend.Input with { Focused = false };
                break;
            case "frame-drawn listener":
                rt.FrameDrawn += Throw;
                rt.FrameDrawn += faulty.Fine;
                break;
            case "tween delegate":
                // Updated throws while the tween is under way, and Completed must still come. The
                // 0.02 s are short enough to end within the test's five frames.
                Tween.MoveTo(target, new TweenArgs { Position = System.Numerics.Vector3.One, Time = 0.02f, Updated = _ => Throw(), Completed = faulty.Fine });
                break;
            case "tween callback by name":
                // The first tween fails on completion, as "x" is no number; the second, on the
                // same object, must still complete and call Fine.
                Tween.ScaleTo(target, new TweenArgs { Scale = System.Numerics.Vector3.One * 2, Time = 0.02f, OnComplete = nameof(Faulty.TakesNumber), OnCompleteParams = "x" });
                Tween.RotateTo(target, new TweenArgs { Rotation = System.Numerics.Vector3.One, Time = 0.02f, OnComplete = nameof(Faulty.Fine) });
                break;
            case "delayed call":
                faulty.Invoke(nameof(Faulty.Boom), 0.01f);
                faulty.Invoke(nameof(Faulty.Fine), 0.02f);
                break;
            default:
                // A name added to Paths without a case here fails at once instead of testing
                // nothing.
                throw new ArgumentOutOfRangeException(nameof(path), path, null);
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_throwing_callback_is_logged_with_its_object_and_the_game_goes_on(string path)
    {
        using var host = new HeadlessHost();
        Faulty? faulty = null;
        host.Build(rt => faulty = rt.CreateObject("faulty").AddComponent<Faulty>());
        host.Frame();

        Arm(path, host, faulty!);
        // Read after arming, so that the five frames below must bring at least five more updates.
        var updates = faulty!.Updates;
        host.Frame(5);

        Assert.True(faulty.Updates >= updates + 5, "frames stopped running");
        var errors = host.LogLines.Where(l => l.StartsWith("ERROR: ", StringComparison.Ordinal)).ToArray();
        // Listeners added in code and queued work belong to no object; the line names what failed.
        var expected = path.Contains("listener", StringComparison.Ordinal) || path == "main-thread queue" ? "boom" : "on faulty";
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Contains(expected, e));
        // The wait path has no second callback, so there the proof is that the sequence did not
        // carry on past its failed wait.
        if (path != "wait-until condition") Assert.Contains("fine", faulty.Calls);
        else Assert.DoesNotContain("after the wait", faulty.Calls);
    }

    [Fact]
    public void A_condition_that_throws_ends_only_its_own_sequence()
    {
        using var host = new HeadlessHost();
        Faulty? faulty = null;
        Probe? probe = null;
        host.Build(rt =>
        {
            faulty = rt.CreateObject("faulty").AddComponent<Faulty>();
            probe = rt.CreateObject("probe").AddComponent(new Probe { Label = "p" });
        });
        faulty!.StartSequence(faulty.WaitsOnBoom());
        probe!.StartSequence(nameof(Probe.Ticker), 0.1f);
        host.Advance(0.5f);
        Assert.False(faulty.IsSequenceRunning(nameof(Faulty.WaitsOnBoom)));
        // The probe's second tick is due at 0.2 s, well within the 0.5 s, so its sequence outlived
        // the failing one.
        Assert.Contains("p.tick2", probe.Journal);
        // A single line also shows that the condition is not asked again on later frames.
        Assert.Single(host.LogLines, l => l.Contains("Wait-until condition on faulty", StringComparison.Ordinal));
    }
}
