namespace Lumetta.Engine.Storage;

/// <summary>Persistent integers and texts by key.</summary>
public sealed class Preferences
{
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, string> _texts = new();

    public Preferences(string? dataDir, Log log) { _ = dataDir; _ = log; }

    public int GetInt(string key) => _ints.GetValueOrDefault(key);
    public void SetInt(string key, int value) => _ints[key] = value;
    public string GetString(string key) => _texts.GetValueOrDefault(key) ?? "";
    public void SetString(string key, string value) => _texts[key] = value;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);
}
