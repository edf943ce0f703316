namespace Lumetta.Engine.Rendering;

/// <summary>
/// A backend that can make a frame's pictures ready before that frame is drawn: the window rasterizes
/// and uploads them in the background, so a scene opened later shows at once. Call on the game thread.
/// </summary>
public interface IArtPreloader
{
    /// <summary>Starts preparing every picture <paramref name="frame"/> draws, at the sizes the window would draw them.</summary>
    void Preload(RenderFrame frame);

    /// <summary>The pictures <paramref name="frame"/> draws are no longer wanted ahead: they may go first when room is needed (unless drawn now or preloaded again).</summary>
    void Forget(RenderFrame frame);

    /// <summary>What the pictures held ready weigh now, at most and at the most they may.</summary>
    ArtCacheUse CacheUse { get; }
}

/// <summary>
/// The pictures a backend holds ready to draw: how many, their bytes now and at the most so far, the budget
/// they are held to, and how many pictures asked for are still being made or sent to the GPU.
/// </summary>
public readonly record struct ArtCacheUse(int Pictures, long Bytes, long PeakBytes, long Budget, int Preparing);
