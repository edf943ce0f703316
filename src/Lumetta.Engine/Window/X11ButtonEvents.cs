using System.Runtime.InteropServices;

namespace Lumetta.Engine.Window;

/// <summary>
/// The left button's presses and releases as the X server sends them. The window library keeps only
/// the button's state at each poll, so a tap whose press and release come in one batch (a touchpad tap,
/// a quick click) leaves no trace there; the server's raw button events, read on a connection of our
/// own, keep every one. Unavailable (null from <see cref="TryOpen"/>) off X11 or without XInput 2.
/// </summary>
sealed partial class X11ButtonEvents : IDisposable
{
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    const int CookieExtension = 32;
    const int CookieEvType = 36;
    const int CookieData = 48;
    const int RawDetail = 56;

    readonly IntPtr _display;
    readonly int _opcode;
    readonly List<bool> _changes = new();
    readonly byte[] _event = new byte[192];

    X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display the window opened on; null where that cannot be done.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            Span<byte> bits = stackalloc byte[3];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            unsafe
            {
                fixed (byte* maskBits = bits)
                {
                    var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = bits.Length, Mask = (IntPtr)maskBits };
                    XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
                }
            }
            XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Where the pointer is on the screen now, asked of the server: the window library learns of motion
    /// only at its next poll, so at a press it may still hold the place the pointer left.
    /// </summary>
    public bool TryPointerOnScreen(out System.Numerics.Vector2 position)
    {
        position = default;
        if (!XQueryPointer(_display, XDefaultRootWindow(_display), out _, out _, out var x, out var y, out _, out _, out _)) return false;
        position = new System.Numerics.Vector2(x, y);
        return true;
    }

    /// <summary>
    /// The left button's changes since the last call, oldest first. Raw events come from the whole screen:
    /// a press counts only when <paramref name="pointerInWindow"/> says the pointer is over the game, while a
    /// release always counts once the button is down for the game, so a drag that leaves the window ends.
    /// </summary>
    public IReadOnlyList<bool> Drain(bool pointerInWindow, bool downForGame)
    {
        _changes.Clear();
        var down = downForGame;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (BitConverter.ToInt32(_event, 0) != GenericEvent || BitConverter.ToInt32(_event, CookieExtension) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            try
            {
                var kind = BitConverter.ToInt32(_event, CookieEvType);
                var data = (IntPtr)BitConverter.ToInt64(_event, CookieData);
                if (Marshal.ReadInt32(data, RawDetail) != LeftButton) continue;
                if (kind == RawButtonPress && !down && pointerInWindow) _changes.Add(down = true);
                else if (kind == RawButtonRelease && down) _changes.Add(down = false);
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
        return _changes;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, [Out] byte[] xevent);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, [In, Out] byte[] cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, [In, Out] byte[] cookie);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
