using System.Globalization;

namespace Lumetta.Game.shell.text;

/// <summary>
/// A language the game speaks: its table's culture name, its own name for itself (shown as it is in
/// every language, so a player who cannot read the current one still finds theirs), how it picks the
/// singular and how it groups the digits of a large number.
/// </summary>
/// <param name="Code">the culture name its table is kept under ("es", "pt-BR"); also what the settings store</param>
/// <param name="OneFromZero">true where 0 takes the singular as 1 does ("0 pièce")</param>
/// <param name="GroupSeparator">between groups of three digits</param>
/// <param name="GroupsFrom">the smallest number written in groups (Spanish leaves four digits whole)</param>
public sealed record Language(string Code, string OwnName, bool OneFromZero, string GroupSeparator, int GroupsFrom = 1000)
{
    /// <summary>The culture the table is looked up by.</summary>
    public CultureInfo Culture { get; } = Code.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(Code);

    /// <summary>Whether <paramref name="count"/> takes the singular form.</summary>
    public bool IsOne(int count) => count == 1 || (OneFromZero && count == 0);

    /// <summary>A whole number as the language writes it: Western digits, grouped by threes from <see cref="GroupsFrom"/>.</summary>
    public string Number(int value)
    {
        var digits = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture);
        if (Math.Abs((long)value) >= GroupsFrom)
            for (var i = digits.Length - 3; i > 0; i -= 3) digits = digits.Insert(i, GroupSeparator);
        return value < 0 ? "-" + digits : digits;
    }

    public override string ToString() => Code.Length == 0 ? "English" : Code;
}

/// <summary>The languages the game has tables for, and the pseudo-language testers ask for by name.</summary>
public static class Languages
{
    public static readonly Language English = new("", "English", OneFromZero: false, ",");
    public static readonly Language Spanish = new("es", "Español", OneFromZero: false, ".", GroupsFrom: 10000);
    // French sets a narrow no-break space between groups, which the game's font lacks: the no-break space it has stands in.
    public static readonly Language French = new("fr", "Français", OneFromZero: true, "\u00A0");
    public static readonly Language German = new("de", "Deutsch", OneFromZero: false, ".");
    // Brazilian readers count none in the plural ("0 fotos", "0 moedas"), as English does.
    public static readonly Language Portuguese = new("pt-BR", "Português (Brasil)", OneFromZero: false, ".");

    /// <summary>
    /// Every English line accented, 40 % longer and in brackets, to show on screen what does not come from
    /// the tables, what would not fit a longer language and what the font cannot draw. Never offered to players.
    /// </summary>
    public static readonly Language Pseudo = new("qps-ploc", "Pseudo", OneFromZero: false, ",");

    /// <summary>The languages the settings offer, in the order they are shown.</summary>
    public static readonly IReadOnlyList<Language> Offered = [English, Spanish, French, German, Portuguese];

    /// <summary>The language stored or asked for under <paramref name="code"/> ("en" and "" both name English), or null.</summary>
    public static Language? ByCode(string? code)
    {
        if (code is null) return null;
        if (code is "en" or "") return English;
        if (string.Equals(code, "pseudo", StringComparison.OrdinalIgnoreCase) || code == Pseudo.Code) return Pseudo;
        return Offered.FirstOrDefault(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>What the settings store for <paramref name="language"/>.</summary>
    public static string StoredCode(Language language) => language == English ? "en" : language.Code;
}
