namespace Lumetta.Engine.Rendering;

/// <summary>
/// A backend that can make a frame's pictures ready before that frame is drawn: the window rasterizes
/// and uploads them in the background, so a scene opened later shows at once. Call on the game thread.
/// </summary>
public interface IArtPreloader
{
    /// <summary>Starts preparing every picture <paramref name="frame"/> draws, at the sizes the window would draw them.</summary>
    void Preload(RenderFrame frame);
}
