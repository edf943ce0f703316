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
        lock (_gate)
        {
            _lines.Add(line);
            _file?.WriteLine(line);
        }
        if (!Echo) return;
        if (error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
