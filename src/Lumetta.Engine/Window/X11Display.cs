using System.Runtime.InteropServices;

namespace Lumetta.Engine.Window;

/// <summary>
/// A look at the X server before the window library goes near it: opening a window on a display
/// that is named but cannot be reached crashes the process inside the library, past any catch.
/// </summary>
static partial class X11Display
{
    const string Library = "libX11.so.6";

    static readonly object Gate = new();
    static string? _heldFor;

    /// <summary>
    /// Whether the X server named by <paramref name="display"/> accepts a connection. A connection that
    /// works is kept open for the life of the process: an X server without clients resets when the last
    /// one leaves (virtual displays do by default), and a window opened during that reset finds no server.
    /// </summary>
    public static bool CanConnect(string display)
    {
        lock (Gate)
        {
            if (_heldFor == display) return true;
            try
            {
                if (XOpenDisplay(display) == IntPtr.Zero) return false;
                _heldFor = display;
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without the X library there is no X window either.
                return false;
            }
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);
}
