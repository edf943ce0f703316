using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Puts the open window where it belongs and keeps track of where that is: the restored or asked-for
/// placement at start, full screen on F11 and back, and the last normal placement (neither maximised
/// nor full screen) for the next start to restore.
/// </summary>
sealed class WindowPlacer
{
    WindowPlacement _normal;
    bool _maximized;
    bool _fullscreen;

    /// <summary>Call right after the window opened at the size <see cref="OpeningSize"/> gave.</summary>
    public WindowPlacer(RaylibBackendOptions options, Action<string> log)
    {
        var monitors = Monitors();
        var target = Target(options, monitors, out var shrunk);
        if (shrunk is not null) log(shrunk);
        if (target is not null)
        {
            Raylib.SetWindowSize(target.Width, target.Height);
            Raylib.SetWindowPosition(target.X, target.Y);
        }
        _normal = target ?? Current();
        if (target is { Maximized: true }) Raylib.MaximizeWindow();
        if (target is { Fullscreen: true }) Raylib.ToggleBorderlessWindowed();
        Track();
    }

    /// <summary>The size to open the window at, before any monitor can be asked about.</summary>
    public static (int Width, int Height) OpeningSize(RaylibBackendOptions options) =>
        options is { ExactSize: false, Restore: { } restore } ? (restore.Width, restore.Height) : (options.Width, options.Height);

    /// <summary>Full screen on the window's monitor now, or back to the window it was.</summary>
    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// What to store for the next start, as of the last <see cref="Track"/>: it asks nothing of the display,
    /// so it still answers after the display went away.
    /// </summary>
    public WindowPlacement Placement => _normal with { Maximized = _maximized, Fullscreen = _fullscreen };

    public void ToggleFullscreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes how the window is shown, and its place while it is a normal window; call once a frame.</summary>
    public void Track()
    {
        _fullscreen = Fullscreen;
        _maximized = Raylib.IsWindowMaximized();
        if (_fullscreen || _maximized || Raylib.IsWindowMinimized()) return;
        _normal = Current();
    }

    /// <summary>
    /// Where the window should go: a restored placement brought on screen, with an asked-for size kept
    /// exactly (at the restored spot when it fits there, else centred); null leaves it where it opened.
    /// An asked-for size larger than the screen is shrunk onto it, and <paramref name="shrunk"/> says so.
    /// </summary>
    internal static WindowPlacement? Target(RaylibBackendOptions options, IReadOnlyList<ScreenRect> monitors, out string? shrunk)
    {
        shrunk = null;
        if (options.Restore is not { } restore)
        {
            if (monitors.Count == 0) return null;
            // Even the default size is made to fit a small screen.
            var centred = WindowPlacement.Centred(options.Width, options.Height, monitors[0]);
            var fitted = centred.FitOnto(monitors);
            if (fitted == centred) return null;
            if (!options.ExactSize) return fitted;
            shrunk = Shrunk(options, monitors[0], fitted);
            return WindowPlacement.Centred(fitted.Width, fitted.Height, monitors[0]);
        }
        if (!options.ExactSize) return restore.FitOnto(monitors);
        var asked = restore with { Width = options.Width, Height = options.Height, Maximized = false, Fullscreen = false };
        if (monitors.Count == 0 || asked.FitOnto(monitors) == asked) return asked;
        var atCentre = WindowPlacement.Centred(options.Width, options.Height, monitors[0]);
        var onScreen = atCentre.FitOnto(monitors);
        if (onScreen == atCentre) return atCentre;
        shrunk = Shrunk(options, monitors[0], onScreen);
        return WindowPlacement.Centred(onScreen.Width, onScreen.Height, monitors[0]);
    }

    static string Shrunk(RaylibBackendOptions options, ScreenRect screen, WindowPlacement fitted) =>
        $"Window: {options.Width}x{options.Height} is larger than the {screen.Width}x{screen.Height} screen; opened at {fitted.Width}x{fitted.Height}.";

    static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var (width, height) = (Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (width > 0 && height > 0) monitors.Add(new ScreenRect((int)at.X, (int)at.Y, width, height));
        }
        return monitors;
    }
}
