using System.Text;

namespace Lumetta.Game.shell.text;

/// <summary>
/// Turns an English line into the pseudo-language: each letter swapped for an accented one, the line
/// padded to 140 % of its length and put in brackets. Placeholders ("{0}") and line breaks stay as they are,
/// so formatting and layout still work.
/// </summary>
public static class PseudoText
{
    const string Plain = "aAcCeEiInNoOsSuUyYzZgGlLdDrR";
    const string Accented = "áÅçÇéÉîÎñÑöÖšŠüÜýÝžŽğĞłŁďĎřŘ";

    /// <summary>How much longer than English a line comes out: German and French often run this long.</summary>
    public const float Growth = 1.4f;

    public static string From(string english)
    {
        var text = new StringBuilder(english.Length * 2);
        text.Append('[');
        var letters = 0;
        for (var i = 0; i < english.Length; i++)
        {
            var c = english[i];
            if (c == '{' && english.IndexOf('}', i) is var close and > 0)
            {
                text.Append(english, i, close - i + 1);
                i = close;
                continue;
            }
            var at = Plain.IndexOf(c);
            text.Append(at < 0 ? c : Accented[at]);
            if (char.IsLetterOrDigit(c)) letters++;
        }
        // Padding grows with the line's letters, not its placeholders; an empty line stays empty inside its brackets.
        var padding = (int)MathF.Ceiling(letters * (Growth - 1f));
        for (var i = 0; i < padding; i++) text.Append(i % 2 == 0 ? '~' : '·');
        return text.Append(']').ToString();
    }
}
