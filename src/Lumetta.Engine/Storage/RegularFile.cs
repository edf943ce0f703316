using System.Runtime.InteropServices;

namespace Lumetta.Engine.Storage;

/// <summary>
/// Reads small files that must be plain files. A device, a pipe or a link to one would hang the read
/// (a pipe without a writer blocks at open) or never end (/dev/zero), so only regular files are opened,
/// and only up to a size limit.
/// </summary>
static partial class RegularFile
{
    /// <summary>What a read found.</summary>
    public enum Outcome { Read, Missing, Refused }

    /// <summary>
    /// The file's bytes when it is a regular file (links followed) of at most <paramref name="limit"/> bytes;
    /// otherwise <see cref="Outcome.Missing"/>, or <see cref="Outcome.Refused"/> with the reason.
    /// </summary>
    public static Outcome TryRead(string path, long limit, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        var kind = KindOf(path);
        if (kind == Kind.Missing) return Outcome.Missing;
        if (kind != Kind.Regular)
        {
            reason = kind == Kind.Directory ? "it is a folder" : "it is not a regular file";
            return Outcome.Refused;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > limit)
            {
                reason = $"it holds {file.Length} bytes, more than the {limit} a real one could";
                return Outcome.Refused;
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return Outcome.Read;
        }
        catch (FileNotFoundException)
        {
            return Outcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return Outcome.Refused;
        }
    }

    /// <summary>Whether <paramref name="path"/> is a regular file (links followed), which can be opened and read to its end.</summary>
    public static bool IsRegular(string path) => KindOf(path) == Kind.Regular;

    enum Kind { Missing, Regular, Directory, Other }

    static Kind KindOf(string path)
    {
        if (Directory.Exists(path)) return Kind.Directory;
        if (OperatingSystem.IsLinux()) return LinuxKind(path);
        return File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    // statx has one layout on every Linux architecture, unlike stat.
    const int AtFdCwd = -100;
    const uint StatxType = 0x1;
    const int ModeOffset = 28;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int NoSuchFile = 2;

    static Kind LinuxKind(string path)
    {
        Span<byte> buffer = stackalloc byte[256];
        try
        {
            if (Statx(AtFdCwd, path, 0, StatxType, ref MemoryMarshal.GetReference(buffer)) != 0)
            {
                // A link that leads nowhere is something put in the file's place, not a file never made.
                if (new FileInfo(path).LinkTarget is not null) return Kind.Other;
                return Marshal.GetLastPInvokeError() == NoSuchFile || !File.Exists(path) ? Kind.Missing : Kind.Other;
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx: the size limit still keeps an endless file out.
            return File.Exists(path) ? Kind.Regular : Kind.Missing;
        }
        var mode = BitConverter.ToUInt16(buffer[ModeOffset..]);
        return (mode & TypeMask) == RegularType ? Kind.Regular : Kind.Other;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, ref byte buffer);
}
