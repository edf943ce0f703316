using System.Text.Json;

namespace Lumetta.Engine.Storage;

/// <summary>
/// Persistent integers and texts by key, kept in one file, prefs.json, in the data folder.
/// Every change is written at once and atomically (a temporary file flushed to disk, then renamed
/// over the old one), so a crash never loses a value stored before it and never leaves half a file.
/// A file that cannot be read is set aside and the game starts empty; a folder that cannot be
/// written leaves the values in memory for the rest of the run. Either way the game goes on.
/// A key holds one value: storing an integer under a text's key replaces the text, and the reverse.
/// </summary>
public sealed class Preferences
{
    /// <summary>Name of the preferences file in the data folder.</summary>
    public const string FileName = "prefs.json";

    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    readonly Log _log;
    bool _saveFailureReported;

    /// <summary>Loads the store from <paramref name="dataDir"/>; null keeps it in memory only (tests).</summary>
    public Preferences(string? dataDir, Log log)
    {
        _log = log;
        if (dataDir is null) return;
        FilePath = Path.Combine(Path.GetFullPath(dataDir), FileName);
        Load();
    }

    /// <summary>Where the store is kept; null when it lives in memory only.</summary>
    public string? FilePath { get; }

    string TempPath => FilePath + ".tmp";

    /// <summary>Runs between flushing the temporary file and renaming it over the old one (tests simulate a crash here).</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>The integer stored under the key; 0 when there is none.</summary>
    public int GetInt(string key) => _ints.GetValueOrDefault(key);

    /// <summary>Stores an integer (replacing a text under the same key) and saves.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_ints.TryGetValue(key, out var old) && old == value) return;
        _ints[key] = value;
        _texts.Remove(key);
        Save();
    }

    /// <summary>The text stored under the key; "" when there is none.</summary>
    public string GetString(string key) => _texts.GetValueOrDefault(key) ?? "";

    /// <summary>Stores a text (replacing an integer under the same key) and saves.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_texts.TryGetValue(key, out var old) && old == value) return;
        _texts[key] = value;
        _ints.Remove(key);
        Save();
    }

    /// <summary>Whether an integer or a text is stored under the key.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);

    /// <summary>Forgets the key's value, if any, and saves.</summary>
    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _texts.Remove(key)) Save();
    }

    void Load()
    {
        var path = FilePath!;
        // A temporary file left by a crash is a write that never completed: the real file still holds
        // everything stored before it.
        TryDelete(TempPath);
        if (!File.Exists(path)) return;
        try
        {
            PreferencesFile.Read(File.ReadAllBytes(path), _ints, _texts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _ints.Clear();
            _texts.Clear();
            SetAside(path, e.Message);
        }
    }

    void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            _log.Info($"Preferences file {path} could not be read ({reason}); moved it to {aside} and started with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"Preferences file {path} could not be read ({reason}) nor moved aside ({e.Message}); started with empty preferences.");
        }
    }

    void Save()
    {
        if (FilePath is null) return;
        var bytes = PreferencesFile.Write(_ints, _texts);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            _saveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            // One line per stretch of failures: a full disk must not flood the log with a line per change.
            if (_saveFailureReported) return;
            _saveFailureReported = true;
            _log.Info($"Preferences cannot be saved to {FilePath} ({e.Message}); going on with the values in memory.");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: a stale temporary file is never read and the next save overwrites it.
        }
    }
}
