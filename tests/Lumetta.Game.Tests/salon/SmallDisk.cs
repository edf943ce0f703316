using System.Diagnostics;

namespace Lumetta.Game.Tests.salon;

/// <summary>
/// A 64 KB file system of its own (tmpfs), to fill up for real. Mounting needs root on Linux; the tests
/// that use one are skipped with the reason elsewhere.
/// </summary>
sealed class SmallDisk : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lumetta-small-disk-").FullName;

    bool _mounted;

    public static string? WhyNot =>
        !OperatingSystem.IsLinux() ? "needs Linux tmpfs" : Environment.UserName != "root" ? "mounting a small disk needs root" : null;

    /// <summary>Mounts it; false when this machine would not (a container without the right to mount).</summary>
    public bool Mount() => _mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Path);

    static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    public void Dispose()
    {
        if (_mounted) Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }
}

/// <summary>A fact that needs a <see cref="SmallDisk"/>; skipped where none can be had.</summary>
sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason) Skip = reason;
    }
}
