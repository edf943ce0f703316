namespace Lumetta.Engine.Storage;

/// <summary>Whether the game can keep files in a folder, asked once at start rather than learnt from a crash.</summary>
public static class FolderProbe
{
    const string ProbeName = ".lumetta-write-probe";

    /// <summary>
    /// Creates the folder if needed and writes and removes a small file in it. False, with the reason,
    /// when any of that fails: read-only or immutable, a path that is a file or lies under one, a path
    /// too long, a full disk.
    /// </summary>
    public static bool CanWrite(string folder, out string problem)
    {
        problem = "";
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ProbeName);
            using (var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                // One byte, flushed: a full disk refuses the write, not only the creation of a name.
                file.WriteByte(0);
                file.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }
}
