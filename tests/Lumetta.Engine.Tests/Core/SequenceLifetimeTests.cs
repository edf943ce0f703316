/*
 * Runs sequences on a Runner, whose Notes tell whether an iterator got past its wait and whether
 * its finally block ran. Setup gives a host and a Runner that has been through one frame, and the
 * test that takes them disposes the host. After each stop the tests let time pass, so that a
 * sequence wrongly left alive would show itself in Notes.
 */
using System.Collections;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Sequences;

namespace Lumetta.Engine.Tests.Core;

/// <summary>How sequences are named, stopped in their first run, and cleaned up however they end.</summary>
public class SequenceLifetimeTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> Notes = new();

        /// <summary>
        /// Stops itself while StartSequence is still running it towards the first wait. The yield
        /// that follows must not bring it back.
        /// </summary>
        public IEnumerator StopsItself()
        {
            StopSequence(nameof(StopsItself));
            yield return Wait.Seconds(0.1f);
            Notes.Add("went on");
        }

        /// <summary>
        /// The sequence it starts stops this one in turn, so the stop arrives from a nested start
        /// during the first run.
        /// </summary>
        public IEnumerator Starter()
        {
            StartSequence(nameof(StopsStarter));
            yield return Wait.Seconds(0.1f);
            Notes.Add("went on");
        }

        public IEnumerator StopsStarter()
        {
            StopSequence(nameof(Starter));
            yield break;
        }

        // Hands back another method's iterator, as the interstitial break does for its scenes.
        public IEnumerator Wrapper() => Holder(5f);

        public IEnumerator Holder(float seconds)
        {
            // A stopped iterator reaches its finally only if the engine disposes it; merely
            // dropping it would leave no note.
            try
            {
                yield return Wait.Seconds(seconds);
                Notes.Add("held to the end");
            }
            finally
            {
                Notes.Add("finally");
            }
        }
    }

    static (HeadlessHost Host, Runner Runner) Setup()
    {
        var host = new HeadlessHost();
        Runner? runner = null;
        host.Build(rt => runner = rt.CreateObject("r").AddComponent<Runner>());
        host.Frame();
        return (host, runner!);
    }

    [Theory]
    [InlineData(nameof(Runner.StopsItself))]
    [InlineData(nameof(Runner.Starter))]
    public void A_sequence_stopped_by_name_in_its_first_run_stays_stopped(string sequence)
    {
        var (host, runner) = Setup();
        using var _ = host;
        runner.StartSequence(sequence);
        host.Advance(0.5f);
        Assert.Empty(runner.Notes);
        Assert.False(runner.IsSequenceRunning(sequence));
    }

    [Fact]
    public void A_sequence_started_by_call_is_named_after_the_called_method()
    {
        var (host, runner) = Setup();
        using var _ = host;
        // The iterator handed over is really Holder's, so its name must come from the call as
        // written, not from the iterator.
        runner.StartSequence(runner.Wrapper());
        Assert.True(runner.IsSequenceRunning(nameof(Runner.Wrapper)));
        runner.StopSequence(nameof(Runner.Wrapper));
        host.Frame();
        Assert.Equal(["finally"], runner.Notes);
    }

    [Theory]
    [InlineData("stopped by name")]
    [InlineData("stopped as a handle")]
    [InlineData("all stopped")]
    [InlineData("object deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("object destroyed")]
    [InlineData("behaviour destroyed")]
    public void However_a_sequence_ends_early_its_finally_runs_once(string how)
    {
        using var host = new HeadlessHost();
        Runner? runner = null;
        GameObject? parent = null;
        host.Build(rt =>
        {
            parent = rt.CreateObject("parent");
            runner = rt.CreateObject("r", parent.Transform).AddComponent<Runner>();
        });
        var sequence = runner!.StartSequence(runner.Holder(5f));
        host.Frame();
        // A way of ending with no case here would fail the test: the wait would finish at 5 s and
        // note "held to the end".
        switch (how)
        {
            case "stopped by name": runner.StopSequence(nameof(Runner.Holder)); break;
            case "stopped as a handle": runner.StopSequence(sequence); break;
            case "all stopped": runner.StopAllSequences(); break;
            case "object deactivated": runner.GameObject.SetActive(false); break;
            case "parent deactivated": parent!.SetActive(false); break;
            case "object destroyed": host.Runtime.Destroy(runner.GameObject); break;
            case "behaviour destroyed": host.Runtime.Destroy(runner); break;
        }
        // 6 s go past the 5 s wait, so a surviving sequence, or a second clean-up, would add a
        // note.
        host.Advance(6f);
        Assert.Equal(["finally"], runner.Notes);
    }

    /// <summary>
    /// Qualifiers are dropped and nested calls in the arguments do not matter. Null means the text
    /// is not one plain call: a choice between two, a variable, a call on a call's result, or a sum
    /// that merely begins and ends like a call.
    /// </summary>
    [Theory]
    [InlineData("showInterAd()", "showInterAd")]
    [InlineData("this.UpdateCoins(LevelReward)", "UpdateCoins")]
    [InlineData("probe.Ticker(Math.Max(1, 2))", "Ticker")]
    [InlineData("ready ? mixerCome() : zoomInFlavourCome()", null)]
    [InlineData("routine", null)]
    [InlineData("Make()(1)", null)]
    [InlineData("a(1) + b(2)", null)]
    public void The_name_comes_from_a_plain_call_and_otherwise_from_the_iterator(string call, string? expected) =>
        Assert.Equal(expected, SequenceNames.CalledMethod(call));
}
