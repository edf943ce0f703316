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

    static Action? _lost;

    /// <summary>
    /// Runs <paramref name="lost"/> when the X server goes away under the process (killed, or the session
    /// ended). The X library then ends the process with exit code 1 and no say in it; this is the one
    /// moment left to keep what the game would keep at a quit. <paramref name="lost"/> must not touch the
    /// window: every call to the server fails from here on.
    /// </summary>
    public static unsafe void OnConnectionLost(Action lost)
    {
        try
        {
            _lost = lost;
            XSetIOErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, int>)&ConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is no X connection to lose.
        }
    }

    [UnmanagedCallersOnly]
    static int ConnectionLost(IntPtr display)
    {
        try
        {
            _lost?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may fly back into the X library; the process ends as it returns.
            Console.Error.WriteLine($"Keeping the game's state as the display went away failed: {e.Message}");
        }
        _lost = null;
        return 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport(Library)]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);
}
