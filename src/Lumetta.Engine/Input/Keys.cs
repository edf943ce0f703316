namespace Lumetta.Engine.Input;

/// <summary>
/// Key numbers as the window library gives them. Only keys a player could sensibly bind are known;
/// any other number read back from the preferences counts as absent.
/// </summary>
public static class Keys
{
    public const int Space = 32, Apostrophe = 39, Comma = 44, Minus = 45, Period = 46, Slash = 47;
    public const int Digit0 = 48, Semicolon = 59, Equal = 61;
    public const int A = 65, D = 68, E = 69, Q = 81, S = 83, W = 87, Z = 90;
    public const int LeftBracket = 91, Backslash = 92, RightBracket = 93, Grave = 96;
    public const int Escape = 256, Enter = 257, Tab = 258, Backspace = 259, Insert = 260, Delete = 261;
    public const int Right = 262, Left = 263, Down = 264, Up = 265, PageUp = 266, PageDown = 267, Home = 268, End = 269;
    public const int F1 = 290, F12 = 301, Keypad0 = 320, Keypad9 = 329, KeypadEnter = 335;
    public const int LeftShift = 340, LeftControl = 341, LeftAlt = 342, RightShift = 344, RightControl = 345, RightAlt = 346;

    static readonly Dictionary<int, string> Named = new()
    {
        [Space] = "Space", [Apostrophe] = "'", [Comma] = ",", [Minus] = "-", [Period] = ".", [Slash] = "/",
        [Semicolon] = ";", [Equal] = "=", [LeftBracket] = "[", [Backslash] = "\\", [RightBracket] = "]", [Grave] = "`",
        [Escape] = "Escape", [Enter] = "Enter", [Tab] = "Tab", [Backspace] = "Backspace", [Insert] = "Insert", [Delete] = "Delete",
        [Right] = "Right", [Left] = "Left", [Down] = "Down", [Up] = "Up", [PageUp] = "Page Up", [PageDown] = "Page Down",
        [Home] = "Home", [End] = "End", [KeypadEnter] = "Keypad Enter",
        [LeftShift] = "Left Shift", [LeftControl] = "Left Ctrl", [LeftAlt] = "Left Alt",
        [RightShift] = "Right Shift", [RightControl] = "Right Ctrl", [RightAlt] = "Right Alt",
    };

    /// <summary>Whether the number is a key a player can bind.</summary>
    public static bool IsKnown(int key) =>
        Named.ContainsKey(key) || key is >= Digit0 and <= Digit0 + 9 or >= A and <= Z or >= F1 and <= F12 or >= Keypad0 and <= Keypad9;

    /// <summary>The key as the controls page shows it ("Space", "A", "F5", "Keypad 3"); "?" for no key.</summary>
    public static string Name(int key) => key switch
    {
        _ when Named.TryGetValue(key, out var name) => name,
        >= Digit0 and <= Digit0 + 9 => ((char)key).ToString(),
        >= A and <= Z => ((char)key).ToString(),
        >= F1 and <= F12 => $"F{key - F1 + 1}",
        >= Keypad0 and <= Keypad9 => $"Keypad {key - Keypad0}",
        _ => "?",
    };

    public static bool IsShift(int key) => key is LeftShift or RightShift;
}
