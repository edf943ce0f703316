using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell;

/// <summary>
/// The actions' keys as the controls page shows and changes them, kept under
/// <see cref="SettingsKeys.KeyBindings"/> as "up=265,down=264,..." (the window library's key numbers).
/// A key given to one action is taken from the action that had it, which gets the first action's old key,
/// so no key does two things. What is read back is checked: an unknown action or a number that is no key
/// leaves that action on its default, and a key given twice puts every action back on its default, each
/// with one log line.
/// </summary>
public sealed class KeyBindingTable : IControlBindings
{
    /// <summary>Escape cancels a wait for a key; it always goes back, so it is never given to an action.</summary>
    public const int Escape = 256;

    static readonly (string Name, string Label, int Key, string Pad)[] Defaults =
    [
        ("up", "Up", 265, "D-pad up"),
        ("down", "Down", 264, "D-pad down"),
        ("left", "Left", 263, "D-pad left"),
        ("right", "Right", 262, "D-pad right"),
        ("press", "Press / finger", 32, "A"),
        ("back", "Back", 259, "B"),
        ("pageLeft", "Page left", 266, "LB"),
        ("pageRight", "Page right", 267, "RB"),
        ("next", "Next button", 258, "Select"),
    ];

    static readonly Dictionary<int, string> Named = new()
    {
        [32] = "Space", [257] = "Enter", [258] = "Tab", [259] = "Backspace", [260] = "Insert", [261] = "Delete",
        [262] = "Right", [263] = "Left", [264] = "Down", [265] = "Up", [266] = "Page up", [267] = "Page down",
        [268] = "Home", [269] = "End", [340] = "Left Shift", [341] = "Left Ctrl", [344] = "Right Shift", [345] = "Right Ctrl",
    };

    readonly Preferences _prefs;
    readonly int[] _keys;

    public KeyBindingTable(Preferences prefs, Log log)
    {
        _prefs = prefs;
        _keys = Defaults.Select(d => d.Key).ToArray();
        ReadBack(prefs.GetString(SettingsKeys.KeyBindings), log);
    }

    public IReadOnlyList<ControlRow> Rows => Defaults.Select((d, i) => new ControlRow(d.Label, KeyName(_keys[i]), d.Pad)).ToArray();

    /// <summary>The key numbers, in the rows' order.</summary>
    public IReadOnlyList<int> Keys => _keys;

    public int? ListeningRow { get; private set; }

    public event Action? Changed;

    public void Listen(int row)
    {
        ListeningRow = row >= 0 && row < _keys.Length ? row : null;
        Changed?.Invoke();
    }

    public void StopListening()
    {
        if (ListeningRow is null) return;
        ListeningRow = null;
        Changed?.Invoke();
    }

    /// <summary>A key pressed while a row waits: it goes to that row (Escape cancels). False when no row waits.</summary>
    public bool Offer(int key)
    {
        if (ListeningRow is not { } row) return false;
        ListeningRow = null;
        if (key != Escape && IsKey(key)) Bind(row, key);
        else Changed?.Invoke();
        return true;
    }

    /// <summary>Gives <paramref name="key"/> to <paramref name="row"/>; the row that had it takes this row's old key.</summary>
    public void Bind(int row, int key)
    {
        var had = Array.IndexOf(_keys, key);
        if (had >= 0) _keys[had] = _keys[row];
        _keys[row] = key;
        Save();
    }

    public void ResetToDefaults()
    {
        ListeningRow = null;
        for (var i = 0; i < _keys.Length; i++) _keys[i] = Defaults[i].Key;
        Save();
    }

    public static string KeyName(int key) =>
        Named.TryGetValue(key, out var name) ? name
        : key is >= 'A' and <= 'Z' or >= '0' and <= '9' ? ((char)key).ToString()
        : key is >= 290 and <= 301 ? "F" + (key - 289).ToString(CultureInfo.InvariantCulture)
        : "Key " + key.ToString(CultureInfo.InvariantCulture);

    /// <summary>Letters, digits, function keys and the named keys; Escape is kept for going back.</summary>
    static bool IsKey(int key) => Named.ContainsKey(key) || key is >= 'A' and <= 'Z' or >= '0' and <= '9' or >= 290 and <= 301;

    void Save()
    {
        _prefs.SetString(SettingsKeys.KeyBindings, string.Join(",", Defaults.Select((d, i) => d.Name + "=" + _keys[i].ToString(CultureInfo.InvariantCulture))));
        Changed?.Invoke();
    }

    void ReadBack(string text, Log log)
    {
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = entry.IndexOf('=');
            var row = eq < 0 ? -1 : Array.FindIndex(Defaults, d => d.Name == entry[..eq]);
            if (row >= 0 && int.TryParse(entry[(eq + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var key) && IsKey(key))
                _keys[row] = key;
            else
                log.Info($"Preferences: \"{SettingsKeys.KeyBindings}\" entry \"{entry}\" is no action's key; that action keeps its default.");
        }
        if (_keys.Distinct().Count() == _keys.Length) return;
        log.Info($"Preferences: \"{SettingsKeys.KeyBindings}\" gives one key to two actions; every action keeps its default.");
        for (var i = 0; i < _keys.Length; i++) _keys[i] = Defaults[i].Key;
    }
}
