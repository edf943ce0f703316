using System.Runtime.InteropServices;

namespace Lumetta.Engine.Window;

/// <summary>
/// A look at the X server before the window library goes near it: opening a window on a display
/// that is named but cannot be reached crashes the process inside the library, past any catch.
/// </summary>
static partial class X11Display
{
    const string Library = "libX11.so.6";

    /// <summary>Whether the X server named by <paramref name="display"/> accepts a connection.</summary>
    public static bool CanConnect(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is no X window either.
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
