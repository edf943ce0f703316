namespace Lumetta.Engine.Window;

/// <summary>How the game window opens.</summary>
public sealed record RaylibBackendOptions
{
    /// <summary>Window width in screen coordinates; the game view is letterboxed inside whatever size it gets.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in screen coordinates.</summary>
    public int Height { get; init; } = 960;

    /// <summary>
    /// Whether <see cref="Width"/> x <see cref="Height"/> was asked for outright (the command line's
    /// --window): then it is kept exactly, over the size of <see cref="Restore"/>.
    /// </summary>
    public bool ExactSize { get; init; }

    /// <summary>Where the window was at the end of the last run; it opens there again, brought back on screen if it no longer fits.</summary>
    public WindowPlacement? Restore { get; init; }

    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Lumetta";

    /// <summary>The window's icon as SVG text, rasterized at several sizes; null leaves the system's default.</summary>
    public string? IconSvg { get; init; }

    /// <summary>The TrueType font every text is drawn with; null draws no text.</summary>
    public string? FontPath { get; init; }

    /// <summary>Open without showing the window (GPU tests under a virtual display).</summary>
    public bool Hidden { get; init; }

    /// <summary>Shake the view when the game asks for a vibration.</summary>
    public bool VibrationEnabled { get; init; } = true;

    /// <summary>Open the sound device; off gives silent audio that still keeps time.</summary>
    public bool AudioEnabled { get; init; } = true;

    /// <summary>Frame cap, kept even with vertical sync because some displays (virtual ones) ignore it; 0 runs uncapped (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Rasterize every missing sprite before drawing each frame instead of in the background, so no
    /// frame lacks art (screenshots, tests). The first frame of every scene always waits.
    /// </summary>
    public bool WaitForArt { get; init; }

    /// <summary>Colour of the bars around the 9:16 view.</summary>
    public Rendering.Color LetterboxColor { get; init; } = new(0.08f, 0.07f, 0.09f);

    /// <summary>Where the backend's one-line notices go (missing font, no sound device, art that failed); standard error when null.</summary>
    public Action<string>? Log { get; init; }
}
