using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Backend;

/// <summary>
/// What the runtime needs from the machine: input, drawing, sound and a few services.
/// The headless backend serves tests and --headless; the raylib backend serves the window.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>Size of the 9:16 game view in pixels (inside any letterbox).</summary>
    (int Width, int Height) ViewSize { get; }

    IAudioBackend Audio { get; }

    /// <summary>Paces the loop (vsync or a 60 fps cap in a window) and returns the real seconds since the last frame.</summary>
    float WaitForNextFrame();

    /// <summary>The state of pointer, keys and focus for the frame about to run.</summary>
    InputSnapshot PollInput();

    /// <summary>Draws the frame (not yet shown: end-of-frame waits may still read it).</summary>
    void Render(RenderFrame frame);

    /// <summary>The drawn frame as 24-bit RGB of the view's size; null where nothing is drawn.</summary>
    RgbImage? ReadScreen();

    /// <summary>Shows the drawn frame.</summary>
    void Present();

    bool QuitRequested { get; }

    void OpenAddress(string address);

    void Vibrate();
}
