namespace Lumetta.Game.shell.text;

/// <summary>
/// The language the system's locale asks for: the first of LC_ALL, LC_MESSAGES and LANG that is set and not
/// empty, as POSIX orders them ("es_ES.UTF-8", "pt_BR", "de_AT@euro"). A locale the game has no table for,
/// and "C" or "POSIX", give English.
/// </summary>
public static class LocaleLanguage
{
    public static readonly IReadOnlyList<string> Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of the locale that <paramref name="environment"/> (a variable's value by name) describes.</summary>
    public static Language FromEnvironment(Func<string, string?> environment)
    {
        foreach (var variable in Variables)
            if (environment(variable) is { Length: > 0 } locale) return FromLocale(locale);
        return Languages.English;
    }

    /// <summary>The language of one locale name: language, then optional _TERRITORY, .encoding and @modifier.</summary>
    public static Language FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var language = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return language switch
        {
            "es" => Languages.Spanish,
            "fr" => Languages.French,
            "de" => Languages.German,
            // Brazilian Portuguese is the only Portuguese the game has: a reader in Portugal is better served by it than by English.
            "pt" => Languages.Portuguese,
            _ => Languages.English,
        };
    }

    /// <summary>The language of this process's locale.</summary>
    public static Language OfThisProcess() => FromEnvironment(Environment.GetEnvironmentVariable);
}
