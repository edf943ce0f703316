using System.Runtime.InteropServices;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Input;

namespace Lumetta.Engine.Window;

/// <summary>
/// Key presses for the built-in keys player, sent through the X server as if typed (the XTest
/// extension), so the window reads them exactly as it reads a player's.
/// </summary>
public sealed partial class X11KeySender : IKeySender, IDisposable
{
    const string X11 = "libX11.so.6";
    const string XTest = "libXtst.so.6";

    readonly IntPtr _display;

    X11KeySender(IntPtr display) => _display = display;

    /// <summary>A sender on the display of $DISPLAY, or null where there is none (or no XTest).</summary>
    public static X11KeySender? Open()
    {
        try
        {
            var display = XOpenDisplay(null);
            return display == IntPtr.Zero ? null : new X11KeySender(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool ThroughBackend => true;

    public void Press(int key) => Send(key, true);

    public void Release(int key) => Send(key, false);

    void Send(int key, bool down)
    {
        var code = XKeysymToKeycode(_display, KeySym(key));
        if (code == 0) return;
        XTestFakeKeyEvent(_display, code, down ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>The X key symbol of one of our key numbers.</summary>
    static nuint KeySym(int key) => key switch
    {
        Keys.Up => 0xff52,
        Keys.Down => 0xff54,
        Keys.Left => 0xff51,
        Keys.Right => 0xff53,
        Keys.Enter => 0xff0d,
        Keys.Tab => 0xff09,
        Keys.Escape => 0xff1b,
        Keys.Backspace => 0xff08,
        Keys.PageUp => 0xff55,
        Keys.PageDown => 0xff56,
        Keys.LeftShift => 0xffe1,
        >= Keys.A and <= Keys.Z => (nuint)(key + 32),
        _ => (nuint)key,
    };

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
