using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Input;

/// <summary>
/// One action's controls: the key the player gave it (or its default), a key that always works beside
/// it (Enter presses, Escape goes back), and its pad button.
/// </summary>
public sealed record ActionBinding(InputAction Action, string Label, int Key, int DefaultKey, int FixedKey, PadButtons Pad)
{
    public bool Answers(int key) => key == Key || (FixedKey != 0 && key == FixedKey);
}

/// <summary>
/// The keys of every action, remembered in the preferences as one text under a key the game names
/// ("up=265,down=264,..."). A change takes effect at once and is saved at once. What is read back is
/// checked entry by entry: an unknown action, a bad number or a number that is no key leaves that action
/// on its default, and keys that would put one key on two actions put every action on its default, with one log line.
/// </summary>
public sealed class Controls
{
    static readonly (InputAction Action, string Name, string Label, int Key, int Fixed)[] Defaults =
    [
        (InputAction.Up, "up", "Up", Keys.Up, 0),
        (InputAction.Down, "down", "Down", Keys.Down, 0),
        (InputAction.Left, "left", "Left", Keys.Left, 0),
        (InputAction.Right, "right", "Right", Keys.Right, 0),
        (InputAction.Press, "press", "Press / finger", Keys.Space, Keys.Enter),
        (InputAction.Back, "back", "Back", Keys.Backspace, Keys.Escape),
        (InputAction.PageLeft, "pageLeft", "Page left", Keys.PageUp, 0),
        (InputAction.PageRight, "pageRight", "Page right", Keys.PageDown, 0),
        (InputAction.Next, "next", "Next button", Keys.Tab, 0),
    ];

    readonly Preferences _prefs;
    readonly Log _log;
    readonly ActionBinding[] _bindings;
    string? _key;

    public Controls(Preferences prefs, Log log)
    {
        _prefs = prefs;
        _log = log;
        _bindings = Defaults.Select(d => new ActionBinding(d.Action, d.Label, d.Key, d.Key, d.Fixed, PadMapping.Buttons[d.Action])).ToArray();
    }

    /// <summary>One per action, in the order of <see cref="InputAction"/>.</summary>
    public IReadOnlyList<ActionBinding> Bindings => _bindings;

    public ActionBinding this[InputAction action] => _bindings[(int)action];

    /// <summary>The action waiting for its next key, or null.</summary>
    public InputAction? ListeningFor { get; private set; }

    /// <summary>After every bind, reset, read-back and end of listening.</summary>
    public event Action? Changed;

    public static string KeyName(int key) => Keys.Name(key);

    public static string PadName(PadButtons button) => PadMapping.Name(button);

    /// <summary>Remembers the keys under <paramref name="preferenceKey"/> from now on, and reads what is stored there.</summary>
    public void StoreUnder(string preferenceKey)
    {
        _key = preferenceKey;
        for (var i = 0; i < _bindings.Length; i++) _bindings[i] = _bindings[i] with { Key = _bindings[i].DefaultKey };
        var text = _prefs.GetString(preferenceKey);
        if (text.Length > 0) ReadBack(text, preferenceKey);
        Changed?.Invoke();
    }

    void ReadBack(string text, string preferenceKey)
    {
        var ignored = new List<string>();
        var taken = new HashSet<int>();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = entry.IndexOf('=');
            var index = eq < 0 ? -1 : Array.FindIndex(Defaults, d => d.Name == entry[..eq]);
            if (index < 0 || !int.TryParse(entry[(eq + 1)..], out var key) || !Keys.IsKnown(key) || !taken.Add(key))
            {
                ignored.Add(entry);
                continue;
            }
            _bindings[index] = _bindings[index] with { Key = key };
        }
        // A key read back for one action that another keeps as its default would do two things: all go back.
        if (_bindings.Select(b => b.Key).Distinct().Count() < _bindings.Length)
        {
            for (var i = 0; i < _bindings.Length; i++) _bindings[i] = _bindings[i] with { Key = _bindings[i].DefaultKey };
            ignored.Add("every action (two would share a key)");
        }
        if (ignored.Count > 0) _log.Info($"controls: kept the default for {string.Join(", ", ignored)} in {preferenceKey}");
    }

    /// <summary>Gives the action a key; an action that had that key takes this one's old key instead.</summary>
    public void Bind(InputAction action, int key)
    {
        if (!Keys.IsKnown(key)) return;
        var old = this[action].Key;
        for (var i = 0; i < _bindings.Length; i++)
            if (_bindings[i].Key == key && _bindings[i].Action != action) _bindings[i] = _bindings[i] with { Key = old };
        _bindings[(int)action] = this[action] with { Key = key };
        Save();
        Changed?.Invoke();
    }

    /// <summary>The next key pressed goes to <paramref name="action"/> (Escape cancels).</summary>
    public void Listen(InputAction action)
    {
        ListeningFor = action;
        Changed?.Invoke();
    }

    public void StopListening()
    {
        if (ListeningFor is null) return;
        ListeningFor = null;
        Changed?.Invoke();
    }

    public void ResetToDefaults()
    {
        for (var i = 0; i < _bindings.Length; i++) _bindings[i] = _bindings[i] with { Key = _bindings[i].DefaultKey };
        Save();
        Changed?.Invoke();
    }

    /// <summary>Gives a key heard while listening to the waiting action; true when the key was used up so.</summary>
    internal bool Hear(int key)
    {
        if (ListeningFor is not { } action) return false;
        if (Keys.IsShift(key)) return false;
        ListeningFor = null;
        if (key == Keys.Escape || !Keys.IsKnown(key)) Changed?.Invoke();
        else Bind(action, key);
        return true;
    }

    void Save()
    {
        if (_key is null) return;
        _prefs.SetString(_key, string.Join(",", _bindings.Select((b, i) => $"{Defaults[i].Name}={b.Key}")));
    }
}
