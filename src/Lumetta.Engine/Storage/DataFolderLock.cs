namespace Lumetta.Engine.Storage;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held open for the life of the
/// process. The operating system lets the lock go when the process ends, however it ends, so a game that
/// crashed or was killed never keeps the next one out. Two games on one folder would each save the whole
/// table they hold in memory over the other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder; its content is never read nor written.</summary>
    public const string FileName = "lumetta.lock";

    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <summary>What a start found when it asked for the folder.</summary>
    public enum Outcome
    {
        /// <summary>This process holds the folder now.</summary>
        Taken,

        /// <summary>Another running game holds it; nothing in the folder was changed.</summary>
        HeldElsewhere,

        /// <summary>
        /// The folder cannot hold the lock file (read-only, a file in its place): no game can write it
        /// either, so the run goes on without a lock and the runtime says once that nothing is kept.
        /// </summary>
        Unavailable,
    }

    /// <summary>
    /// Takes the folder's lock, creating the folder and the empty lock file when they are missing. When
    /// another game holds it, opens nothing for writing and creates nothing, and returns null.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out Outcome outcome)
    {
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            // An existing folder and lock file are only opened: a refused start leaves the folder as it was.
            if (!Directory.Exists(Path.GetDirectoryName(path))) Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var file = Open(path);
            outcome = Outcome.Taken;
            return new DataFolderLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            outcome = Outcome.HeldElsewhere;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            outcome = Outcome.Unavailable;
            return null;
        }
    }

    static FileStream Open(string path)
    {
        try
        {
            // FileShare.None is an exclusive, non-blocking lock: flock on Unix, the share mode on Windows.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file the folder no longer lets us write still takes the lock when opened to read.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    /// <summary>The lock is another process's: a sharing violation on Windows, EWOULDBLOCK (Linux 11, macOS 35) elsewhere.</summary>
    static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    public void Dispose() => _file.Dispose();
}
