using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Storage;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>A decoration in her hair: its picture number and where it sits in her frame.</summary>
public readonly record struct CarriedDecoration(int Picture, Vector2 At, float Scale);

/// <summary>
/// The makeover the girl carries from one level to the next, as numbers into the salon's own picture
/// lists: her hair style and colour and the decorations in it, a colour a makeup kind with her lens
/// and gem, and an item a dress-up category. What a level does not touch stays as she came in.
/// Kept under <see cref="LookKeys"/>; a look of another girl than the chosen one reads as none.
/// </summary>
public sealed record CarriedLook
{
    /// <summary>Her hair style, or null for her own hair.</summary>
    public int? HairStyle { get; init; }

    /// <summary>The style's tray colour, or null for her own colour.</summary>
    public int? HairColour { get; init; }

    public IReadOnlyList<CarriedDecoration> Decorations { get; init; } = [];

    /// <summary>A colour number per makeup kind, null where that kind is not on; empty without makeup.</summary>
    public IReadOnlyList<int?> Makeup { get; init; } = [];

    public int? Lens { get; init; }
    public int? Stone { get; init; }

    /// <summary>The item worn in each dress-up category, by category name.</summary>
    public IReadOnlyDictionary<string, int> Outfit { get; init; } = new Dictionary<string, int>();

    /// <summary>The cutting areas cut in her hair, by name; empty while her hair is uncut.</summary>
    public IReadOnlyList<string> Cut { get; init; } = [];

    /// <summary>The colour of a makeup kind, or null.</summary>
    public int? MakeupOf(int kind) => kind < Makeup.Count ? Makeup[kind] : null;

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    /// <summary>
    /// The look of the chosen girl; her own look when nothing is kept for her. Every number is checked
    /// against <paramref name="limits"/>: one outside its list reads as absent, with one line.
    /// </summary>
    public static CarriedLook Read(Preferences prefs, LookLimits limits, Log log)
    {
        var girl = PrefIndex.Girl(prefs, limits.Girls, log);
        if (PrefIndex.Read(prefs, LookKeys.Girl, limits.Girls, log) != girl) return new CarriedLook();
        var hair = Numbers(prefs.GetString(LookKeys.Hair), ',');
        var style = hair.Count == 2 ? PrefIndex.Check(prefs, LookKeys.Hair, hair[0], limits.Styles, log) : null;
        var colour = style is not null && hair[1] != -1 ? PrefIndex.Check(prefs, LookKeys.Hair, hair[1], limits.Colours, log) : null;
        var makeup = Numbers(prefs.GetString(LookKeys.Makeup), ',');
        return new CarriedLook
        {
            HairStyle = style,
            HairColour = colour,
            Decorations = ReadDecorations(prefs, limits, log),
            Makeup = makeup.Take(limits.Shades.Count)
                .Select((n, kind) => n == -1 ? null : PrefIndex.Check(prefs, LookKeys.Makeup, n, limits.Shades[kind], log)).ToArray(),
            Lens = PrefIndex.Read(prefs, LookKeys.Lens, limits.Lenses, log),
            Stone = PrefIndex.Read(prefs, LookKeys.Stone, limits.Stones, log),
            Outfit = ReadOutfit(prefs, limits, log),
            Cut = CutNames(prefs).Where(limits.CutAreas.Contains).ToArray(),
        };
    }

    /// <summary>Forgets every look kept: the next girl starts from her own.</summary>
    public static void Forget(Preferences prefs)
    {
        foreach (var key in LookKeys.All) prefs.DeleteKey(key);
    }

    /// <summary>Keeps the whole look for the chosen girl, over whatever another girl wore before.</summary>
    public void Write(Preferences prefs)
    {
        Forget(prefs);
        WriteHair(prefs, HairStyle, HairColour, Decorations);
        WriteMakeup(prefs, Makeup, Lens, Stone);
        WriteOutfit(prefs, Outfit);
        WriteCut(prefs, Cut);
    }

    /// <summary>Keeps the areas cut in her hair, with those cut before: what is cut stays cut until she is restyled.</summary>
    public static void WriteCut(Preferences prefs, IEnumerable<string> cut)
    {
        Claim(prefs);
        Keep(prefs, LookKeys.Cut, string.Join(",", CutNames(prefs).Union(cut, StringComparer.Ordinal)));
    }

    static string[] CutNames(Preferences prefs) => prefs.GetString(LookKeys.Cut).Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Keeps her hair (a null style leaves the hair kept as it was) and the decorations in it.</summary>
    public static void WriteHair(Preferences prefs, int? style, int? colour, IReadOnlyList<CarriedDecoration> decorations)
    {
        Claim(prefs);
        if (style is { } s)
        {
            // A new style grows out the cut.
            prefs.SetString(LookKeys.Hair, Join(',', s, colour ?? -1));
            prefs.DeleteKey(LookKeys.Cut);
        }
        Keep(prefs, LookKeys.HairDecorations, string.Join(";", decorations.Select(d =>
            string.Create(Digits, $"{d.Picture} {d.At.X:0.###} {d.At.Y:0.###} {d.Scale:0.###}"))));
    }

    /// <summary>Keeps her makeup, lens and gem, replacing those kept before.</summary>
    public static void WriteMakeup(Preferences prefs, IReadOnlyList<int?> makeup, int? lens, int? stone)
    {
        Claim(prefs);
        Keep(prefs, LookKeys.Makeup, makeup.Any(m => m is not null) ? Join(',', makeup.Select(m => m ?? -1).ToArray()) : "");
        prefs.DeleteKey(LookKeys.Lens);
        prefs.DeleteKey(LookKeys.Stone);
        if (lens is { } l) prefs.SetInt(LookKeys.Lens, l);
        if (stone is { } g) prefs.SetInt(LookKeys.Stone, g);
    }

    /// <summary>Keeps her outfit, replacing the one kept before.</summary>
    public static void WriteOutfit(Preferences prefs, IReadOnlyDictionary<string, int> outfit)
    {
        Claim(prefs);
        Keep(prefs, LookKeys.Outfit, string.Join(",", outfit.Select(o => o.Key + "=" + o.Value.ToString(Digits))));
    }

    /// <summary>The look kept is the chosen girl's from now on; one kept for another girl is forgotten first.</summary>
    static void Claim(Preferences prefs)
    {
        var girl = prefs.GetInt(PrefKeys.GirlSelected);
        if (prefs.HasKey(LookKeys.Girl) && prefs.GetInt(LookKeys.Girl) == girl) return;
        Forget(prefs);
        prefs.SetInt(LookKeys.Girl, girl);
    }

    /// <summary>A text key kept when there is something to keep, gone when there is not.</summary>
    static void Keep(Preferences prefs, string key, string text)
    {
        if (text.Length > 0) prefs.SetString(key, text);
        else prefs.DeleteKey(key);
    }

    static string Join(char separator, params int[] numbers) => string.Join(separator, numbers.Select(n => n.ToString(Digits)));

    /// <summary>Whole numbers in a text; a text that is not all numbers reads as none, so a damaged key shows her own look.</summary>
    static List<int> Numbers(string text, char separator)
    {
        var numbers = new List<int>();
        if (text.Length == 0) return numbers;
        foreach (var part in text.Split(separator))
        {
            if (!int.TryParse(part, NumberStyles.Integer, Digits, out var n)) return [];
            numbers.Add(n);
        }
        return numbers;
    }

    static CarriedDecoration[] ReadDecorations(Preferences prefs, LookLimits limits, Log log)
    {
        var decorations = new List<CarriedDecoration>();
        foreach (var entry in prefs.GetString(LookKeys.HairDecorations).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(' ');
            if (parts.Length != 4 || !int.TryParse(parts[0], NumberStyles.Integer, Digits, out var picture)
                || !float.TryParse(parts[1], NumberStyles.Float, Digits, out var x) || !float.TryParse(parts[2], NumberStyles.Float, Digits, out var y)
                || !float.TryParse(parts[3], NumberStyles.Float, Digits, out var scale)) return [];
            if (PrefIndex.Check(prefs, LookKeys.HairDecorations, picture, limits.Decorations, log) is null) continue;
            decorations.Add(new CarriedDecoration(picture, new Vector2(x, y), scale));
        }
        return decorations.ToArray();
    }

    static Dictionary<string, int> ReadOutfit(Preferences prefs, LookLimits limits, Log log)
    {
        var outfit = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in prefs.GetString(LookKeys.Outfit).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, Digits, out var item)) return [];
            if (!limits.Outfit.TryGetValue(parts[0], out var items)) continue;
            if (PrefIndex.Check(prefs, LookKeys.Outfit, item, items, log) is { } worn) outfit[parts[0]] = worn;
        }
        return outfit;
    }
}

/// <summary>How many entries each list a carried look picks from has: girls, styles and colours, decorations, shades per makeup kind, lenses, gems, items per dress-up category, and the names of the cutting areas.</summary>
public sealed record LookLimits(int Girls, int Styles, int Colours, int Decorations, IReadOnlyList<int> Shades, int Lenses, int Stones,
    IReadOnlyDictionary<string, int> Outfit, IReadOnlySet<string> CutAreas);
