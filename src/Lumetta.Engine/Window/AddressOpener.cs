using System.Diagnostics;

namespace Lumetta.Engine.Window;

/// <summary>
/// Opens a web or mail address in the desktop's own handler. The address goes to the opener as a
/// single argument, never through a command shell, and only web and mail addresses are accepted.
/// </summary>
public static class AddressOpener
{
    /// <summary>How the address would be opened on this machine; null when it is not a web or mail address.</summary>
    public static ProcessStartInfo? StartInfo(string address, bool isWindows, bool isMacOs)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme is not ("http" or "https" or "mailto")) return null;
        if (isWindows)
        {
            // The system's own association for the address, not cmd's "start".
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(isMacOs ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>Opens <paramref name="address"/>; false (with the reason) when it was refused or the opener failed.</summary>
    public static bool Open(string address, out string? error)
    {
        error = null;
        var info = StartInfo(address, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());
        if (info is null)
        {
            error = $"Not a web or mail address: {address}";
            return false;
        }
        try
        {
            using var process = Process.Start(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            error = $"Could not open {address}: {e.Message}";
            return false;
        }
    }
}
