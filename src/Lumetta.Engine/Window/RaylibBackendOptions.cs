namespace Lumetta.Engine.Window;

/// <summary>How the game window opens.</summary>
public sealed record RaylibBackendOptions
{
    /// <summary>Window size in screen coordinates; the game view is letterboxed inside whatever size it gets.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Lumetta";

    /// <summary>The TrueType font every text is drawn with; null draws no text.</summary>
    public string? FontPath { get; init; }

    /// <summary>Open without showing the window (GPU tests under a virtual display).</summary>
    public bool Hidden { get; init; }

    /// <summary>Shake the view when the game asks for a vibration.</summary>
    public bool VibrationEnabled { get; init; } = true;

    /// <summary>Open the sound device; off gives silent audio that still keeps time.</summary>
    public bool AudioEnabled { get; init; } = true;
}
