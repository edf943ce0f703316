using System.Globalization;
using System.Resources;
using System.Runtime.CompilerServices;
using Lumetta.Engine;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell.text;

/// <summary>
/// Every text a player reads, by key, in the runtime's language. The lines live in one table per language
/// (Strings.resx beside this file, English, and Strings.CODE.resx for each other language, built into
/// satellite assemblies that load only when their language is first asked for). A key a table lacks falls
/// back to English. The language is the one stored under "settingsLanguage", or the one the command line
/// forced for this run; choosing another rewrites every label that reads its text from here at once.
/// </summary>
public static class GameText
{
    static readonly ResourceManager Tables = new("Lumetta.Game.shell.text.Strings", typeof(GameText).Assembly);

    /// <summary>Per runtime: the language in use, read from the preferences once and kept until it is chosen again.</summary>
    sealed class Choice
    {
        public Language Stored = Languages.English;
        public Language? Forced;
        public Language Current => Forced ?? Stored;
    }

    static readonly ConditionalWeakTable<Runtime, Choice> Choices = new();

    public static Language Current(Runtime runtime) => ChoiceOf(runtime).Current;

    /// <summary>
    /// At start-up: a first start takes the language of the system's locale and keeps it, so the game stays
    /// in it until the player chooses another; later starts read what is kept.
    /// </summary>
    public static void Start(Runtime runtime, Language systemLanguage)
    {
        if (!runtime.Prefs.HasKey(SettingsKeys.Language)) runtime.Prefs.SetString(SettingsKeys.Language, Languages.StoredCode(systemLanguage));
        Choices.Remove(runtime);
        ChoiceOf(runtime);
    }

    /// <summary>The player's choice from the settings: stored, and every label shows it by the next frame.</summary>
    public static void Choose(Runtime runtime, Language language)
    {
        runtime.Prefs.SetString(SettingsKeys.Language, Languages.StoredCode(language));
        var choice = ChoiceOf(runtime);
        choice.Stored = language;
        choice.Forced = null;
        runtime.Ui.TextsChanged();
    }

    /// <summary>For this run only (the command line's --language): nothing is stored.</summary>
    public static void Force(Runtime runtime, Language language)
    {
        ChoiceOf(runtime).Forced = language;
        runtime.Ui.TextsChanged();
    }

    static Choice ChoiceOf(Runtime runtime) => Choices.GetValue(runtime, r => new Choice { Stored = Stored(r.Prefs, r.Log) });

    static Language Stored(Preferences prefs, Log log)
    {
        if (!prefs.HasKey(SettingsKeys.Language)) return Languages.English;
        var code = prefs.GetString(SettingsKeys.Language);
        if (Languages.ByCode(code) is { } language && language != Languages.Pseudo) return language;
        log.Info($"settings: {SettingsKeys.Language} holds '{code}', which is no language of the game; English is used");
        return Languages.English;
    }

    /// <summary>The line under <paramref name="key"/> in the runtime's language.</summary>
    public static string Line(Runtime runtime, string key) => Line(Current(runtime), key);

    /// <summary>The line under <paramref name="key"/> in <paramref name="language"/>; a key no table holds reads as itself.</summary>
    public static string Line(Language language, string key)
    {
        if (language == Languages.Pseudo) return PseudoText.From(Line(Languages.English, key));
        return Tables.GetString(key, language.Culture) ?? key;
    }

    /// <summary>The line under <paramref name="key"/> with its placeholders filled: numbers as the language writes them.</summary>
    public static string Format(Runtime runtime, string key, params object[] values) => Format(Current(runtime), key, values);

    public static string Format(Language language, string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Line(language, key), values.Select(v => v is int n ? language.Number(n) : v).ToArray());

    /// <summary>
    /// A count with its noun: the line under <paramref name="key"/> + ".one" or + ".other", as the language
    /// picks for <paramref name="count"/>, with {0} the number ("1 coin", "15 coins"). Further values fill {1}, ...
    /// </summary>
    public static string Count(Runtime runtime, string key, int count, params object[] values) => Count(Current(runtime), key, count, values);

    public static string Count(Language language, string key, int count, params object[] values) =>
        Format(language, key + (language.IsOne(count) ? ".one" : ".other"), [count, .. values]);

    /// <summary>A whole number as the runtime's language writes it.</summary>
    public static string Number(Runtime runtime, int value) => Current(runtime).Number(value);

    /// <summary>Every key the tables hold, with its English line.</summary>
    public static IEnumerable<KeyValuePair<string, string>> EnglishLines() => LinesOf(CultureInfo.InvariantCulture);

    /// <summary>The keys and lines of <paramref name="language"/>'s own table, without the English it falls back to.</summary>
    public static IEnumerable<KeyValuePair<string, string>> LinesOf(Language language) => LinesOf(language.Culture);

    static IEnumerable<KeyValuePair<string, string>> LinesOf(CultureInfo culture)
    {
        var set = Tables.GetResourceSet(culture, createIfNotExists: true, tryParents: false);
        if (set is null) yield break;
        foreach (System.Collections.DictionaryEntry entry in set)
            if (entry.Value is string line) yield return new((string)entry.Key, line);
    }
}
