namespace Lumetta.Engine.Window;

/// <summary>Whether a window can be opened at all: on Linux, opening one without a display server crashes the process.</summary>
public static class DisplayCheck
{
    /// <summary>False, with the reason, when this is Linux and neither an X nor a Wayland display is named.</summary>
    public static bool Available(Func<string, string?> environment, bool isLinux, out string reason)
    {
        reason = "";
        if (!isLinux) return true;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        reason = "No display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        return false;
    }
}
