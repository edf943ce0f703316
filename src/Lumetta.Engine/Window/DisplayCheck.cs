namespace Lumetta.Engine.Window;

/// <summary>Whether a window can be opened at all: on Linux, opening one without a reachable display server crashes the process.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// False, with the reason, when this is Linux and neither an X nor a Wayland display is named, or
    /// when the named X display does not answer (<paramref name="canConnect"/> tries it).
    /// </summary>
    public static bool Available(Func<string, string?> environment, bool isLinux, Func<string, bool> canConnect, out string reason)
    {
        reason = "";
        if (!isLinux) return true;
        var x = environment("DISPLAY");
        if (!string.IsNullOrEmpty(x))
        {
            if (canConnect(x)) return true;
            reason = $"No display to open the window on (DISPLAY is set to '{x}', but no display server answers there)";
            return false;
        }
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        reason = "No display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        return false;
    }
}
