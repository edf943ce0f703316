using System.Runtime.InteropServices;

namespace Lumetta.Engine.Window;

/// <summary>
/// Asks the window manager to keep the window portrait, 9:16 like the view, as the player resizes it.
/// The window library has an aspect setting but raylib does not pass it on, so on X11 the size hints
/// are written straight onto our window (found by its process id). Window managers that ignore the
/// hint, Wayland, and the other systems leave the window free; the view is letterboxed in any shape.
/// </summary>
static partial class WindowAspect
{
    const string X11 = "libX11.so.6";
    const long AspectFlag = 1 << 7;
    const int CardinalType = 6;

    // Offsets in the 64-bit XSizeHints: a long of flags, then ints; min and max aspect are (x, y) pairs.
    const int HintsSize = 80, MinAspect = 48, MaxAspect = 56;

    /// <summary>Sets the hint on the open window; call after anything that makes the library rewrite its size hints.</summary>
    public static void KeepPortrait()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return;
            try
            {
                var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
                if (pidAtom != IntPtr.Zero && Find(display, XDefaultRootWindow(display), pidAtom, Environment.ProcessId, depth: 2) is { } window)
                    SetAspect(display, window);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: no X window to shape.
        }
    }

    static void SetAspect(IntPtr display, IntPtr window)
    {
        var hints = new byte[HintsSize];
        XGetWMNormalHints(display, window, hints, out _);
        var span = hints.AsSpan();
        MemoryMarshal.Write(span, MemoryMarshal.Read<long>(span) | AspectFlag);
        foreach (var at in new[] { MinAspect, MaxAspect })
        {
            MemoryMarshal.Write(span[at..], 9);
            MemoryMarshal.Write(span[(at + 4)..], 16);
        }
        XSetWMNormalHints(display, window, hints);
        XFlush(display);
    }

    /// <summary>The window under <paramref name="parent"/> (a window manager's frame may sit between) whose _NET_WM_PID is <paramref name="pid"/>.</summary>
    static IntPtr? Find(IntPtr display, IntPtr parent, IntPtr pidAtom, int pid, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (PidOf(display, child, pidAtom) == pid) return child;
            }
            if (depth > 1)
                for (var i = 0; i < count; i++)
                    if (Find(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), pidAtom, pid, depth - 1) is { } found) return found;
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    static long? PidOf(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, CardinalType, out _, out var format, out var items, out _, out var data) != 0) return null;
        try
        {
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : null;
        }
        finally
        {
            if (data != IntPtr.Zero) XFree(data);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, long type, out IntPtr actualType, out int format, out ulong items, out ulong bytesAfter, out IntPtr data);

    [LibraryImport(X11)]
    private static partial int XGetWMNormalHints(IntPtr display, IntPtr window, [Out] byte[] hints, out long supplied);

    [LibraryImport(X11)]
    private static partial void XSetWMNormalHints(IntPtr display, IntPtr window, byte[] hints);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);
}
