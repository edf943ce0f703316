/*
 * Checks that AlbumDates.Format, given a language found by its code, writes the same January 2027
 * moment in that language's wording.
 */
using Lumetta.Game.album;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.Tests.album;

public sealed class AlbumDatesTests
{
    /// <summary>
    /// In fr and pt-BR the first takes an ordinal (1er, 1º) while a later day is a plain number.
    /// </summary>
    [Theory]
    [InlineData("en", 2, "2 January 2027, 04:26")]
    [InlineData("es", 2, "2 de enero de 2027, 04:26")]
    [InlineData("fr", 2, "2 janvier 2027 à 04:26")]
    [InlineData("fr", 1, "1er janvier 2027 à 04:26")]
    [InlineData("de", 1, "1. Januar 2027, 04:26")]
    [InlineData("pt-BR", 1, "1º de janeiro de 2027, 04:26")]
    [InlineData("pt-BR", 21, "21 de janeiro de 2027, 04:26")]
    public void A_photo_date_reads_as_the_language_writes_a_date_the_first_of_a_month_included(string code, int day, string line) =>
        Assert.Equal(line, AlbumDates.Format(Languages.ByCode(code)!, new DateTime(2027, 1, day, 4, 26, 0)));
}
