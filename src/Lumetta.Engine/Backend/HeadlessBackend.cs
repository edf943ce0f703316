using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Backend;

/// <summary>
/// No window, no GPU, no sound card: input is scripted by the caller, and the screen, when read,
/// is painted on the CPU. Audio still keeps time by clip lengths.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    // One canvas for the backend's life, so its raster cache is reused from shot to shot.
    readonly SoftwareCanvas _canvas = new();

    public HeadlessBackend(int viewWidth = 540, int viewHeight = 960)
    {
        ViewSize = (viewWidth, viewHeight);
    }

    public bool IsHeadless => true;
    public (int Width, int Height) ViewSize { get; set; }
    public IAudioBackend Audio { get; } = new SilentAudioBackend();

    /// <summary>The input the next frames will see; tests change it between frames.</summary>
    public InputSnapshot Input { get; set; } = new(false, default, false, true);

    /// <summary>The last frame handed over for drawing.</summary>
    public RenderFrame? LastFrame { get; private set; }

    public bool QuitRequested { get; set; }

    public List<string> OpenedAddresses { get; } = new();
    public int Vibrations { get; private set; }

    /// <summary>Frames are a fixed 1/60 s of simulated time, run as fast as possible.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public float WaitForNextFrame() => FrameTime;

    public InputSnapshot PollInput()
    {
        var input = Input;
        // The back key, the wheel and the keys' presses are events, seen by one frame only.
        if (input.BackPressed || input.Wheel != 0f || input.KeysPressed is not null) Input = input with { BackPressed = false, Wheel = 0f, KeysPressed = null };
        return input;
    }

    public void Render(RenderFrame frame) => LastFrame = frame;

    /// <summary>The last frame painted on the CPU (no text), so headless screenshots show the scene.</summary>
    public RgbImage? ReadScreen() => LastFrame is null ? null : _canvas.Draw(LastFrame, ViewSize.Width, ViewSize.Height);

    public void Present() { }

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void Vibrate() => Vibrations++;

    public void Dispose() { }
}
