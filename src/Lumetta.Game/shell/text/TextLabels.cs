using Lumetta.Engine.UI;

namespace Lumetta.Game.shell.text;

/// <summary>Labels that show a line of the string tables and follow the language when it changes.</summary>
public static class TextLabels
{
    /// <summary>Shows the line under <paramref name="key"/>.</summary>
    public static Text Say(this Text text, string key)
    {
        var runtime = text.Runtime;
        text.Source = () => GameText.Line(runtime, key);
        return text;
    }

    /// <summary>Shows what <paramref name="line"/> makes in the current language (a count, a formatted line), made again when it changes.</summary>
    public static Text Show(this Text text, Func<Language, string> line)
    {
        var runtime = text.Runtime;
        text.Source = () => line(GameText.Current(runtime));
        return text;
    }
}
