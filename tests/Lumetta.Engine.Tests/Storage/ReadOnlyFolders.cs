using System.Diagnostics;

namespace Lumetta.Engine.Tests.Storage;

/// <summary>
/// Folders that refuse writes. The mode bits do it for everyone but root, who ignores them; as root
/// the immutable attribute does (chattr +i), where the file system and the container allow it.
/// </summary>
static class ReadOnlyFolders
{
    static readonly Lazy<string?> Unavailable = new(Probe);

    /// <summary>Why no folder can be made read-only here, or null when one can.</summary>
    public static string? WhyNot => Unavailable.Value;

    static bool AsRoot => Environment.UserName == "root";

    public static void Lock(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException(WhyNot);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (AsRoot && !Chattr("+i", path)) throw new InvalidOperationException($"chattr +i failed on {path}");
    }

    public static void Unlock(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if (AsRoot) Chattr("-i", path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static string? Probe()
    {
        if (OperatingSystem.IsWindows()) return "needs Unix file permissions";
        if (!AsRoot) return null;
        var probe = Path.Combine(Path.GetTempPath(), "lumetta-readonly-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            if (!Chattr("+i", probe)) return "root ignores file permissions and chattr +i is not allowed here";
            try
            {
                File.WriteAllText(Path.Combine(probe, "probe"), "");
                return "root ignores file permissions and the immutable attribute";
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                return null;
            }
        }
        finally
        {
            Chattr("-i", probe);
            Directory.Delete(probe, recursive: true);
        }
    }

    static bool Chattr(string change, string path)
    {
        try
        {
            var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(change);
            start.ArgumentList.Add(path);
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this system.
            return false;
        }
    }
}
