using System.Globalization;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.album;

/// <summary>A photo's date as the viewer writes it: the day, the month's name and the year in the language's order, and the time.</summary>
public static class AlbumDates
{
    public static string Format(Language language, DateTime when)
    {
        var months = GameText.Line(language, "album.months").Split(',');
        var month = months.Length == 12 ? months[when.Month - 1] : when.Month.ToString(CultureInfo.InvariantCulture);
        // French and Portuguese write the first of a month as an ordinal ("1er janvier", "1º de janeiro").
        var day = when.Day == 1 ? GameText.Line(language, "album.firstDay") : when.Day.ToString(CultureInfo.InvariantCulture);
        return GameText.Format(language, "album.date", day, month,
            when.Year.ToString(CultureInfo.InvariantCulture), when.ToString("HH:mm", CultureInfo.InvariantCulture));
    }
}
