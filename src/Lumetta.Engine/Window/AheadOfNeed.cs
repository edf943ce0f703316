namespace Lumetta.Engine.Window;

/// <summary>
/// Work done ahead of need (pictures of a screen the player may open next) runs on at most two workers
/// at a time, so it never takes the cores the software renderer draws the current frame on.
/// </summary>
static class AheadOfNeed
{
    const int Workers = 2;
    static readonly SemaphoreSlim Gate = new(Workers);

    public static Task<T> Run<T>(Func<T> work) => Task.Run(async () =>
    {
        await Gate.WaitAsync().ConfigureAwait(false);
        try
        {
            return work();
        }
        finally
        {
            Gate.Release();
        }
    });
}
