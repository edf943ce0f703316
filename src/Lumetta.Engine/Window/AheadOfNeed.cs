namespace Lumetta.Engine.Window;

/// <summary>
/// Work done ahead of need (pictures of a screen the player may open next) runs on one worker
/// at a time, so it takes few of the cores the software renderer draws the current frame on.
/// </summary>
static class AheadOfNeed
{
    const int Workers = 1;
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
