namespace Lumetta.Engine.Window;

/// <summary>A rectangle of the desktop in screen coordinates (a monitor, or a window's client area).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    /// <summary>Area shared with <paramref name="other"/>; 0 when they do not meet.</summary>
    public long Overlap(ScreenRect other)
    {
        long w = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>
/// Where the window was and how it was shown, kept between starts: the client area's position and size
/// in screen coordinates while it was a normal window, and whether it was maximised or full screen on top.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized = false, bool Fullscreen = false)
{
    /// <summary>The smallest window worth opening: the 9:16 view is still readable at this size.</summary>
    public const int MinWidth = 180;

    public const int MinHeight = 320;

    /// <summary>The largest side a window may ask for: past this no display or GPU texture could hold the view.</summary>
    public const int MaxSide = 8192;

    /// <summary>The farthest a window's corner can be from the desktop's origin (X keeps positions in 16 bits).</summary>
    public const int MaxOffset = 32767;

    /// <summary>This placement with every value in the range a window can have: sides from the smallest to the largest, positions on a desktop.</summary>
    public WindowPlacement Clamped() => this with
    {
        X = Math.Clamp(X, -MaxOffset, MaxOffset),
        Y = Math.Clamp(Y, -MaxOffset, MaxOffset),
        Width = Math.Clamp(Width, MinWidth, MaxSide),
        Height = Math.Clamp(Height, MinHeight, MaxSide),
    };

    [System.Text.Json.Serialization.JsonIgnore]
    public ScreenRect Rect => new(X, Y, Width, Height);

    /// <summary>
    /// This placement brought onto the desktop: kept on the monitor it overlaps most (the first one when it
    /// overlaps none, say after that monitor was unplugged), shrunk in proportion when it is larger than
    /// that monitor (but never below the smallest window the monitor can hold: a sliver of a window is of
    /// no use), and moved so its whole client area is on it. A placement that fits comes back unchanged.
    /// </summary>
    public WindowPlacement FitOnto(IReadOnlyList<ScreenRect> monitors)
    {
        if (monitors.Count == 0) return this;
        var screen = monitors[0];
        long best = 0;
        foreach (var monitor in monitors)
        {
            var overlap = monitor.Overlap(Rect);
            if (overlap > best) (best, screen) = (overlap, monitor);
        }
        int width = Math.Max(1, Width), height = Math.Max(1, Height);
        if (width > screen.Width || height > screen.Height)
        {
            var scale = Math.Min((double)screen.Width / width, (double)screen.Height / height);
            width = Math.Clamp((int)(width * scale), Math.Min(MinWidth, screen.Width), screen.Width);
            height = Math.Clamp((int)(height * scale), Math.Min(MinHeight, screen.Height), screen.Height);
        }
        var x = Math.Clamp(X, screen.X, screen.X + screen.Width - width);
        var y = Math.Clamp(Y, screen.Y, screen.Y + screen.Height - height);
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>A window of this size centred on <paramref name="screen"/>.</summary>
    public static WindowPlacement Centred(int width, int height, ScreenRect screen) =>
        new(screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2, width, height);
}
