using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Lumetta.Engine.Window;

/// <summary>
/// Wakes the game thread from another thread. While the window is minimised the window library waits
/// for the next window event and the game thread sleeps with it, deaf to a signal or a second start; an
/// event of our own sent to the window, on a connection of our own, ends that wait.
/// </summary>
static partial class X11Wake
{
    const string Library = "libX11.so.6";
    const int ClientMessage = 33;
    const nuint Cardinal = 6;

    /// <summary>
    /// The X window this process shows (the window library marks its windows with the process id), or 0
    /// off X or when none is found. Call on the game thread once the window is open.
    /// </summary>
    public static nuint FindOwnWindow()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return 0;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return 0;
            try
            {
                var pid = XInternAtom(display, "_NET_WM_PID", 1);
                return pid == 0 ? 0 : Search(display, XDefaultRootWindow(display), pid, Environment.ProcessId, depth: 3);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Down the window tree a few levels: a window manager puts each window inside a frame of its own.</summary>
    static unsafe nuint Search(IntPtr display, nuint window, nuint pidAtom, int pid, int depth)
    {
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            var list = (nuint*)children;
            for (var i = 0; i < count; i++)
                if (PidOf(display, list[i], pidAtom) == pid) return list[i];
            if (depth == 0) return 0;
            for (var i = 0; i < count; i++)
                if (Search(display, list[i], pidAtom, pid, depth - 1) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    static long PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
            return -1;
        try
        {
            // Format-32 items come as C longs.
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            XFree(data);
        }
    }

    /// <summary>Sends a client message of no meaning to <paramref name="window"/>, which the window library reads and drops.</summary>
    public static void Send(nuint window)
    {
        if (window == 0) return;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return;
            try
            {
                // The 64-bit layout of XClientMessageEvent inside the 192-byte XEvent.
                Span<byte> message = stackalloc byte[192];
                message.Clear();
                BinaryPrimitives.WriteInt32LittleEndian(message, ClientMessage);
                BinaryPrimitives.WriteInt64LittleEndian(message[24..], display);
                BinaryPrimitives.WriteUInt64LittleEndian(message[32..], window);
                BinaryPrimitives.WriteUInt64LittleEndian(message[40..], XInternAtom(display, "LUMETTA_WAKE", 0));
                BinaryPrimitives.WriteInt32LittleEndian(message[48..], 32);
                XSendEvent(display, window, 0, 0, ref MemoryMarshal.GetReference(message));
                XSync(display, 0);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is no X window to wake.
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Library)]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, long eventMask, ref byte message);

    [LibraryImport(Library)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
