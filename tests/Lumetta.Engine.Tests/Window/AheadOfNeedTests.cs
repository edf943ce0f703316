/*
 * Tests background work queued through AheadOfNeed.Run, whose result or exception arrives through
 * the Task of the returned item. The first test blocks the worker with an event, so that queued
 * work can finish only if StartNow runs it elsewhere.
 */
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class AheadOfNeedTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Work_started_now_runs_while_the_worker_is_busy_and_runs_only_once()
    {
        using var release = new ManualResetEventSlim();
        var busy = AheadOfNeed.Run(() => release.Wait(Patience));
        var runs = 0;
        var queued = AheadOfNeed.Run(() => Interlocked.Increment(ref runs));
        try
        {
            queued.StartNow();
            Assert.Equal(1, await queued.Task.WaitAsync(Patience));
            Assert.False(busy.Task.IsCompleted, "the busy work was let go before the queued one finished");
        }
        finally
        {
            // Set even when an assertion fails, or the worker would stay blocked until Patience
            // runs out.
            release.Set();
        }
        // Wait returns true only if the event was set, so this rules out a timeout.
        Assert.True(await busy.Task.WaitAsync(Patience));
        // Its turn on the worker comes after the busy one and finds it done.
        await AheadOfNeed.Run(() => 0).Task.WaitAsync(Patience);
        Assert.Equal(1, runs);
    }

    [Fact]
    public async Task A_failure_is_the_task_s_exception()
    {
        var failing = AheadOfNeed.Run<int>(() => throw new InvalidDataException("broken art"));
        await Assert.ThrowsAsync<InvalidDataException>(() => failing.Task.WaitAsync(Patience));
    }
}
