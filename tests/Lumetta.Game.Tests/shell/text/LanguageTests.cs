/*
 * Tests the game's languages from choice to finished line. LocaleLanguage picks a language from
 * environment variables, Languages looks one up by code and formats numbers, and GameText holds
 * the lines, fills in counts and keeps the chosen language in the preferences. The first tests are
 * pure calls; the last two need a HeadlessHost, because the choice and the labels that follow it
 * live in a runtime. The empty code stands for English throughout.
 */
using System.Text.RegularExpressions;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.Tests.shell.text;

public sealed class LanguageTests
{
    /// <summary>
    /// Only LANG is answered here and other names give null. The encoding after the dot and the
    /// modifier after @ do not matter, so de_DE@euro gives de. The region does not matter either:
    /// pt_PT falls to pt-BR, the Portuguese the game has.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", "es")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("pt_PT.UTF-8", "pt-BR")]
    [InlineData("de_AT", "de")]
    [InlineData("de_DE@euro", "de")]
    [InlineData("fr_CA.utf8", "fr")]
    [InlineData("fr", "fr")]
    [InlineData("en_GB.UTF-8", "")]
    [InlineData("ja_JP", "")]
    [InlineData("C", "")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    [InlineData("", "")]
    public void A_locale_name_gives_its_language_and_English_where_the_game_has_none(string locale, string code) =>
        Assert.Equal(code, LocaleLanguage.FromEnvironment(name => name == "LANG" ? locale : null).Code);

    /// <summary>
    /// The first variable that is neither null nor empty decides alone. C in LC_ALL is such a
    /// value, so it gives English even though LC_MESSAGES asks for French.
    /// </summary>
    [Theory]
    [InlineData("de_DE", "fr_FR", "es_ES", "de")]
    [InlineData(null, "fr_FR", "es_ES", "fr")]
    [InlineData("", "fr_FR", "es_ES", "fr")]
    [InlineData("", "", "es_ES", "es")]
    [InlineData("C", "fr_FR", "es_ES", "")]
    [InlineData(null, null, null, "")]
    public void LC_ALL_comes_before_LC_MESSAGES_before_LANG_and_an_empty_one_is_passed_over(string? all, string? messages, string? lang, string code)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(code, LocaleLanguage.FromEnvironment(name => environment.GetValueOrDefault(name)).Code);
    }

    /// <summary>
    /// Zero shows that the plural rule belongs to the language: French takes the singular for 0,
    /// the others here take the plural. Grouping differs too: 1200 becomes 1,200 in English and
    /// 1.200 in German, stays 1200 in Spanish, and takes a no-break space in French, which is
    /// written as an escape so that it can be told from a plain space.
    /// </summary>
    [Theory]
    [InlineData("", "album.photos", 0, "0 photos")]
    [InlineData("", "album.photos", 1, "1 photo")]
    [InlineData("", "album.photos", 15, "15 photos")]
    [InlineData("", "album.photos", 1200, "1,200 photos")]
    [InlineData("", "ads.rewardEarned", 1, "Reward earned: 1 coin!")]
    [InlineData("", "ads.rewardEarned", 15, "Reward earned: 15 coins!")]
    [InlineData("es", "album.photos", 0, "0 fotos")]
    [InlineData("es", "album.photos", 1, "1 foto")]
    [InlineData("es", "album.photos", 1200, "1200 fotos")]
    [InlineData("es", "album.photos", 12000, "12.000 fotos")]
    [InlineData("es", "wallet.short", 1, "Te falta 1 moneda")]
    [InlineData("es", "wallet.short", 15, "Te faltan 15 monedas")]
    [InlineData("fr", "album.photos", 0, "0 photo")]
    [InlineData("fr", "album.photos", 1, "1 photo")]
    [InlineData("fr", "album.photos", 2, "2 photos")]
    [InlineData("fr", "album.photos", 1200, "1\u00A0200 photos")]
    [InlineData("fr", "ads.rewardEarned", 15, "Récompense gagnée\u00A0: 15 pièces\u00A0!")]
    [InlineData("de", "album.photos", 0, "0 Fotos")]
    [InlineData("de", "album.photos", 1, "1 Foto")]
    [InlineData("de", "album.photos", 1200, "1.200 Fotos")]
    [InlineData("de", "wallet.short", 1, "Dir fehlt 1 Münze")]
    [InlineData("pt-BR", "album.photos", 0, "0 fotos")]
    [InlineData("pt-BR", "album.photos", 1, "1 foto")]
    [InlineData("pt-BR", "album.photos", 15, "15 fotos")]
    [InlineData("pt-BR", "album.photos", 1200, "1.200 fotos")]
    [InlineData("pt-BR", "ads.watchToEarn", 1, "Assista até o fim para ganhar 1 moeda")]
    public void A_count_takes_the_singular_or_plural_its_language_picks_and_its_digits_grouped_as_the_language_groups_them(
        string code, string key, int count, string line) =>
        Assert.Equal(line, GameText.Count(Languages.ByCode(code)!, key, count));

    /// <summary>
    /// Spanish leaves four digits whole and groups from five, so 9999 and 10000 sit on either side
    /// of its threshold. The minus sign is not counted as a digit: -1234 still groups as -1,234.
    /// </summary>
    [Theory]
    [InlineData("", -1234, "-1,234")]
    [InlineData("de", 999, "999")]
    [InlineData("de", 1234567, "1.234.567")]
    [InlineData("es", 9999, "9999")]
    [InlineData("es", 10000, "10.000")]
    public void Numbers_group_by_threes_from_where_the_language_starts_grouping(string code, int value, string text) =>
        Assert.Equal(text, Languages.ByCode(code)!.Number(value));

    static readonly Regex Placeholder = new(@"\{\d+\}");

    /// <summary>
    /// Sorted, so a translation may put its placeholders in another order. Repeats are kept, so a
    /// line that uses {0} twice needs it twice in each language.
    /// </summary>
    static string[] Placeholders(string line) => Placeholder.Matches(line).Select(m => m.Value).Order().ToArray();

    /// <summary>
    /// Keys are compared in both directions, and the failure message lists the offending ones. The
    /// closing loop needs only the English keys because the others have just been shown to match:
    /// cutting the four characters of .one from album.photos.one asks for album.photos.other.
    /// </summary>
    [Fact]
    public void Every_language_holds_every_key_with_the_same_placeholders_and_no_key_of_its_own()
    {
        // ToDictionary throws on a repeated key, so a line defined twice fails the test here.
        var english = GameText.EnglishLines().ToDictionary();
        Assert.NotEmpty(english);
        foreach (var language in Languages.Offered.Where(l => l != Languages.English))
        {
            var own = GameText.LinesOf(language).ToDictionary();
            Assert.Empty(english.Keys.Except(own.Keys).Select(k => $"{language}: {k} missing"));
            Assert.Empty(own.Keys.Except(english.Keys).Select(k => $"{language}: {k} not in English"));
            foreach (var (key, line) in own)
            {
                Assert.False(string.IsNullOrWhiteSpace(line), $"{language}: {key} is empty");
                Assert.Equal(line.Trim(), line);
                // The lookup in the English lines cannot miss, since keys unknown to English have
                // already failed above.
                Assert.Equal(Placeholders(english[key]), Placeholders(line));
            }
        }
        // A count has both forms.
        foreach (var key in english.Keys.Where(k => k.EndsWith(".one", StringComparison.Ordinal)))
            Assert.Contains(key[..^4] + ".other", english.Keys);
    }

    [Fact]
    public void The_pseudo_language_accents_lengthens_and_brackets_every_line_and_keeps_its_placeholders()
    {
        var pseudo = PseudoText.From("Play {0} now");
        Assert.StartsWith("[", pseudo);
        Assert.EndsWith("]", pseudo);
        Assert.Contains("{0}", pseudo);
        Assert.DoesNotContain('a', pseudo);
        // The two brackets are left out of the count. The source has 12 characters, 7 of them
        // letters, so the text between the brackets must reach 12 + 2.8, which means at least 15
        // characters and 17 with the brackets.
        Assert.True(pseudo.Length - 2 >= "Play {0} now".Length + 0.4f * "Playnow".Length, pseudo);
        Assert.Equal("[]", PseudoText.From(""));
        var line = GameText.Count(Languages.Pseudo, "album.photos", 1200);
        Assert.Contains("1,200", line);
        Assert.NotEqual(GameText.Count(Languages.English, "album.photos", 1200), line);
        // The pseudo language must stay out of the offered list, which is also what keeps it out
        // of the key comparison above.
        Assert.Null(Languages.Offered.FirstOrDefault(l => l == Languages.Pseudo));
    }

    [Fact]
    public void The_first_start_keeps_the_system_language_a_later_start_keeps_the_choice_and_a_bad_store_reads_English()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // Nothing is stored yet, so Start takes the language it is given and writes it to the
        // preferences; the later Start with Spanish finds a stored choice and ignores its
        // argument.
        GameText.Start(rt, Languages.German);
        Assert.Equal("de", rt.Prefs.GetString(SettingsKeys.Language));
        Assert.Equal(Languages.German, GameText.Current(rt));
        GameText.Choose(rt, Languages.Portuguese);
        GameText.Start(rt, Languages.Spanish);
        Assert.Equal(Languages.Portuguese, GameText.Current(rt));
        Assert.Equal("Jogar", GameText.Line(rt, "menu.play"));

        // Forced for the run: shown, never stored.
        GameText.Force(rt, Languages.Pseudo);
        Assert.Equal(Languages.Pseudo, GameText.Current(rt));
        Assert.Equal("pt-BR", rt.Prefs.GetString(SettingsKeys.Language));

        // An unknown stored code falls back to English, not to the Spanish passed to Start, and is
        // logged once. This Start also ends the forced pseudo language, which would otherwise
        // still be current.
        rt.Prefs.SetString(SettingsKeys.Language, "klingon");
        GameText.Start(rt, Languages.Spanish);
        Assert.Equal(Languages.English, GameText.Current(rt));
        Assert.Single(rt.Log.Lines, l => l.Contains("'klingon'"));
    }

    [Fact]
    public void A_label_with_a_source_reads_it_again_when_the_language_changes_and_a_written_value_lets_go_of_it()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var text = rt.CreateObject("label").AddComponent<Text>().Say("menu.play");
        Assert.Equal("Play", text.Value);
        GameText.Choose(rt, Languages.French);
        Assert.Equal("Jouer", text.Value);
        // Writing a value directly cuts the label's tie to its key, so the next language change
        // must leave the 7 alone.
        text.Value = "7";
        GameText.Choose(rt, Languages.German);
        Assert.Equal("7", text.Value);
    }
}
