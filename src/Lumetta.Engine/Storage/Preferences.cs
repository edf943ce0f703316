using System.Text.Json;

namespace Lumetta.Engine.Storage;

/// <summary>
/// Persistent integers and texts by key, kept in one file, prefs.json, in the data folder.
/// Every change is written at once and atomically (a temporary file flushed to disk, then renamed
/// over the old one), so a crash never loses a value stored before it and never leaves half a file;
/// a second copy, prefs.json.bak, is written the same way after it.
/// <para>Damage from outside costs as little as it can: a file with some bad entries keeps every valid
/// one (one line names the dropped ones); a file that cannot be read at all (not JSON, not a regular
/// file, absurdly large) is restored from the copy. Either way the damaged file is set aside as it was.
/// A folder that cannot be written leaves the values in memory for the rest of the run. The game goes on.</para>
/// A key holds one value: storing an integer under a text's key replaces the text, and the reverse.
/// </summary>
public sealed class Preferences
{
    /// <summary>Name of the preferences file in the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Far above any real preferences file (a few kilobytes), far below what would hurt to read.</summary>
    public const long SizeLimit = 4 * 1024 * 1024;

    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    readonly Log _log;
    bool _saveFailureReported;

    /// <summary>
    /// Loads the store from <paramref name="dataDir"/>; null keeps it in memory only (tests). When the
    /// folder is known to be unwritable (<paramref name="saving"/> false) the store still reads its file
    /// but does not try, nor report, saving: that was said once for the whole folder.
    /// </summary>
    public Preferences(string? dataDir, Log log, bool saving = true)
    {
        _log = log;
        _saveFailureReported = !saving;
        if (dataDir is null) return;
        FilePath = Path.Combine(Path.GetFullPath(dataDir), FileName);
        Load();
    }

    /// <summary>Where the store is kept; null when it lives in memory only.</summary>
    public string? FilePath { get; }

    string TempPath => FilePath + ".tmp";

    /// <summary>The copy that a file damaged from outside is restored from.</summary>
    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    string BackupTempPath => BackupPath + ".tmp";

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

    /// <summary>A copy of every value as it is now, which another thread can hand to another store (<see cref="SetAll"/>).</summary>
    public PreferenceValues Snapshot() => new(_ints.ToArray(), _texts.ToArray());

    /// <summary>Stores every value of <paramref name="values"/> (a look-ahead runtime that must see the player's choices).</summary>
    public void SetAll(PreferenceValues values)
    {
        foreach (var (key, value) in values.Ints) SetInt(key, value);
        foreach (var (key, value) in values.Texts) SetString(key, value);
    }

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
        TryDelete(BackupTempPath);
        switch (RegularFile.TryRead(path, SizeLimit, out var bytes, out var reason))
        {
            case RegularFile.Outcome.Missing:
                return;
            case RegularFile.Outcome.Refused:
                Restore(path, reason);
                return;
        }
        var dropped = new List<PreferencesFile.Dropped>();
        try
        {
            PreferencesFile.Read(bytes, _ints, _texts, dropped);
        }
        catch (JsonException e)
        {
            _ints.Clear();
            _texts.Clear();
            Restore(path, e.Message);
            return;
        }
        if (dropped.Count == 0)
        {
            // Files from before the copy existed get one at once, not only at the next change.
            if (!File.Exists(BackupPath)) TryWriteBackup(bytes);
            return;
        }
        var refilled = RefillFromBackup(dropped);
        var aside = SetAside(path);
        _log.Info($"Preferences file {path} held entries that are not valid, dropped: {string.Join(", ", dropped.Select(d => d.Description))}; "
            + $"kept every other value{(refilled.Count > 0 ? $", took {string.Join(", ", refilled)} from its last good copy" : "")}{Moved(aside)}.");
        Save();
    }

    /// <summary>
    /// A dropped key takes the value the last good copy holds for it: a bad "testCoins" must not make the
    /// game think it was just installed and grant its first coins over the player's balance.
    /// </summary>
    List<string> RefillFromBackup(List<PreferencesFile.Dropped> dropped)
    {
        var refilled = new List<string>();
        if (RegularFile.TryRead(BackupPath!, SizeLimit, out var bytes, out _) != RegularFile.Outcome.Read) return refilled;
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            PreferencesFile.Read(bytes, ints, texts, new List<PreferencesFile.Dropped>());
        }
        catch (JsonException)
        {
            return refilled;
        }
        foreach (var key in dropped.Select(d => d.Key))
        {
            if (key is null || HasKey(key)) continue;
            if (ints.TryGetValue(key, out var number)) _ints[key] = number;
            else if (texts.TryGetValue(key, out var text)) _texts[key] = text;
            else continue;
            refilled.Add($"\"{key}\"");
        }
        return refilled;
    }

    void TryWriteBackup(byte[] bytes)
    {
        try
        {
            WriteAtomically(BackupTempPath, BackupPath!, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder refuses writes; saving will say so once, when there is something to save.
            TryDelete(BackupTempPath);
        }
    }

    /// <summary>A file that cannot be read at all: set it aside and take the values of the last good copy.</summary>
    void Restore(string path, string reason)
    {
        var aside = SetAside(path);
        var restored = RegularFile.TryRead(BackupPath!, SizeLimit, out var bytes, out _) == RegularFile.Outcome.Read && TryReadBackup(bytes);
        _log.Info($"Preferences file {path} could not be read ({reason}){Moved(aside)}; "
            + (restored ? $"restored the values of its last good copy {BackupPath}." : "started with empty preferences."));
        if (restored) Save();
    }

    bool TryReadBackup(byte[] bytes)
    {
        try
        {
            PreferencesFile.Read(bytes, _ints, _texts, new List<PreferencesFile.Dropped>());
            return true;
        }
        catch (JsonException)
        {
            _ints.Clear();
            _texts.Clear();
            return false;
        }
    }

    static string Moved(string? aside) => aside is null ? ", but it could not be moved aside" : $"; moved the file as it was to {aside}";

    /// <summary>Moves the damaged file (or whatever stands at its name) out of the way; null when it cannot be.</summary>
    static string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; Path.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void Save()
    {
        if (FilePath is null) return;
        var bytes = PreferencesFile.Write(_ints, _texts);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            WriteAtomically(TempPath, FilePath, bytes, BeforeReplace);
            WriteAtomically(BackupTempPath, BackupPath!, bytes);
            _saveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            // One line per stretch of failures: a full disk must not flood the log with a line per change.
            if (_saveFailureReported) return;
            _saveFailureReported = true;
            _log.Info($"Preferences cannot be saved to {FilePath} ({e.Message}); going on with the values in memory.");
        }
    }

    /// <summary>The bytes into <paramref name="temporary"/>, flushed to disk, then renamed to <paramref name="path"/>.</summary>
    static void WriteAtomically(string temporary, string path, ReadOnlySpan<byte> bytes, Action? beforeReplace = null)
    {
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        beforeReplace?.Invoke();
        File.Move(temporary, path, overwrite: true);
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

/// <summary>The values of a preferences store at one moment.</summary>
public sealed record PreferenceValues(IReadOnlyList<KeyValuePair<string, int>> Ints, IReadOnlyList<KeyValuePair<string, string>> Texts);
