/*
 * Finds the name to show for a key code or a pad button. Both methods look in a static table
 * first, whose values are string-table keys that GameText turns into a line of the given language.
 * What the tables lack falls through to the names Controls gives, which take no language; only the
 * keypad digits have a step of their own in between.
 */
using System.Globalization;
using Lumetta.Engine.Input;

namespace Lumetta.Game.shell.text;

/// <summary>
/// The keys and pad buttons as the controls page names them in the player's language: the named keys and
/// the D-pad from the string tables, letters, digits, F-keys and the pad's lettered buttons as printed on them.
/// </summary>
public static class ControlNames
{
    /// <summary>
    /// A value that no string table holds would appear on screen as the key itself, since
    /// GameText.Line falls back to it.
    /// </summary>
    static readonly IReadOnlyDictionary<int, string> NamedKeys = new Dictionary<int, string>
    {
        [Keys.Space] = "keyName.space", [Keys.Escape] = "keyName.escape", [Keys.Enter] = "keyName.enter", [Keys.Tab] = "keyName.tab",
        [Keys.Backspace] = "keyName.backspace", [Keys.Insert] = "keyName.insert", [Keys.Delete] = "keyName.delete",
        [Keys.Right] = "keyName.right", [Keys.Left] = "keyName.left", [Keys.Down] = "keyName.down", [Keys.Up] = "keyName.up",
        [Keys.PageUp] = "keyName.pageUp", [Keys.PageDown] = "keyName.pageDown", [Keys.Home] = "keyName.home", [Keys.End] = "keyName.end",
        [Keys.KeypadEnter] = "keyName.keypadEnter", [Keys.LeftShift] = "keyName.leftShift", [Keys.LeftControl] = "keyName.leftCtrl",
        [Keys.LeftAlt] = "keyName.leftAlt", [Keys.RightShift] = "keyName.rightShift", [Keys.RightControl] = "keyName.rightCtrl",
        [Keys.RightAlt] = "keyName.rightAlt",
    };

    static readonly IReadOnlyDictionary<PadButtons, string> NamedButtons = new Dictionary<PadButtons, string>
    {
        [PadButtons.DpadUp] = "keyName.padUp", [PadButtons.DpadDown] = "keyName.padDown",
        [PadButtons.DpadLeft] = "keyName.padLeft", [PadButtons.DpadRight] = "keyName.padRight",
    };

    public static string Key(Language language, int key)
    {
        if (NamedKeys.TryGetValue(key, out var name)) return GameText.Line(language, name);
        // Counts on the ten keypad codes being consecutive: Keypad7 minus Keypad0 gives 7. The
        // digit goes in as a string, so Format leaves it out of the language's number writing.
        if (key is >= Keys.Keypad0 and <= Keys.Keypad9)
            return GameText.Format(language, "keyName.keypad", (key - Keys.Keypad0).ToString(CultureInfo.InvariantCulture));
        return Controls.KeyName(key);
    }

    public static string Pad(Language language, PadButtons button) =>
        NamedButtons.TryGetValue(button, out var name) ? GameText.Line(language, name) : Controls.PadName(button);
}
