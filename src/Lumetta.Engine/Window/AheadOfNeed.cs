namespace Lumetta.Engine.Window;

/// <summary>
/// Work done ahead of need (pictures of a screen the player may open next) runs on one worker
/// at a time, so it takes few of the cores the software renderer draws the current frame on.
/// A frame that needs a piece of it now starts that piece at once instead of waiting its turn.
/// </summary>
static class AheadOfNeed
{
    const int Workers = 1;
    static readonly SemaphoreSlim Gate = new(Workers);

    public static AheadWork<T> Run<T>(Func<T> work)
    {
        var ahead = new AheadWork<T>(work);
        _ = Task.Run(async () =>
        {
            await Gate.WaitAsync().ConfigureAwait(false);
            try
            {
                if (ahead.TryStart()) ahead.Execute();
            }
            finally
            {
                Gate.Release();
            }
        });
        return ahead;
    }
}

/// <summary>One piece of work queued ahead of need; it runs once, in its turn or when started now.</summary>
sealed class AheadWork<T>(Func<T> work)
{
    readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int _started;

    public Task<T> Task => _done.Task;

    /// <summary>Runs the work on the thread pool now unless it has already started.</summary>
    public void StartNow()
    {
        if (TryStart()) System.Threading.Tasks.Task.Run(Execute);
    }

    internal bool TryStart() => Interlocked.Exchange(ref _started, 1) == 0;

    internal void Execute()
    {
        try
        {
            _done.SetResult(work());
        }
        catch (Exception e)
        {
            _done.SetException(e);
        }
    }
}
