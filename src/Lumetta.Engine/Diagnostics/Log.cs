namespace Lumetta.Engine;

/// <summary>
/// The runtime's log: plain lines (the game's own diagnostics, word for word) and error lines,
/// to standard output, to an optional file, and kept in memory for tests.
/// </summary>
public sealed class Log : IDisposable
{
    readonly List<string> _lines = new();
    readonly object _gate = new();
    StreamWriter? _file;

    /// <summary>Write lines to standard output as well (off in test hosts).</summary>
    public bool Echo { get; set; } = true;

    /// <summary>All lines so far; errors start with "ERROR: ".</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Info(string line) => Write(line, error: false);

    public void Error(string line) => Write("ERROR: " + line, error: true);

    public bool Contains(string text)
    {
        lock (_gate) return _lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Also append every line to this file (created with its folder).</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            lock (_gate) _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error($"Cannot write the log file {path}: {e.Message}");
        }
    }

    void Write(string line, bool error)
    {
        string? lost = null;
        lock (_gate)
        {
            _lines.Add(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk or a vanished folder: the file is given up with one line, never the game.
                lost = $"ERROR: The log file cannot be written any more ({e.Message}); the log goes on in standard output only.";
                _lines.Add(lost);
                CloseFile();
            }
        }
        if (!Echo) return;
        try
        {
            if (error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
            if (lost is not null) Console.Error.WriteLine(lost);
        }
        catch (IOException)
        {
            // Standard output closed under us (a pipe whose reader quit): nothing left to tell.
            Echo = false;
        }
    }

    void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its last buffered bytes could not be written either; the lines are in memory and on the console.
        }
        _file = null;
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }
}
