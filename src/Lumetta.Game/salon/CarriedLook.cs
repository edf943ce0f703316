using System.Globalization;
using System.Numerics;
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

    /// <summary>Her nails' polish and decorations.</summary>
    public CarriedNails Nails { get; init; } = new();

    /// <summary>The colour of a makeup kind, or null.</summary>
    public int? MakeupOf(int kind) => kind < Makeup.Count ? Makeup[kind] : null;

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    /// <summary>The look of the chosen girl; her own look when nothing is kept for her.</summary>
    public static CarriedLook Read(Preferences prefs)
    {
        if (!prefs.HasKey(LookKeys.Girl) || prefs.GetInt(LookKeys.Girl) != prefs.GetInt(PrefKeys.GirlSelected)) return new CarriedLook();
        var hair = Numbers(prefs.GetString(LookKeys.Hair), ',');
        return new CarriedLook
        {
            HairStyle = hair.Count == 2 && hair[0] >= 0 ? hair[0] : null,
            HairColour = hair.Count == 2 && hair[0] >= 0 && hair[1] >= 0 ? hair[1] : null,
            Decorations = ReadDecorations(prefs.GetString(LookKeys.HairDecorations)),
            Makeup = Numbers(prefs.GetString(LookKeys.Makeup), ',').Select(n => n >= 0 ? n : (int?)null).ToArray(),
            Lens = prefs.HasKey(LookKeys.Lens) ? prefs.GetInt(LookKeys.Lens) : null,
            Stone = prefs.HasKey(LookKeys.Stone) ? prefs.GetInt(LookKeys.Stone) : null,
            Outfit = ReadOutfit(prefs.GetString(LookKeys.Outfit)),
            Nails = CarriedNails.Read(prefs),
        };
    }

    /// <summary>Forgets every look kept: the next girl starts from her own.</summary>
    public static void Forget(Preferences prefs)
    {
        foreach (var key in LookKeys.All) prefs.DeleteKey(key);
    }

    /// <summary>Keeps the look for the chosen girl, over whatever another girl wore before.</summary>
    public void Write(Preferences prefs)
    {
        Forget(prefs);
        prefs.SetInt(LookKeys.Girl, prefs.GetInt(PrefKeys.GirlSelected));
        if (HairStyle is { } style) prefs.SetString(LookKeys.Hair, Join(',', style, HairColour ?? -1));
        if (Decorations.Count > 0)
            prefs.SetString(LookKeys.HairDecorations, string.Join(";", Decorations.Select(d =>
                string.Create(Digits, $"{d.Picture} {d.At.X:0.###} {d.At.Y:0.###} {d.Scale:0.###}"))));
        if (Makeup.Any(m => m is not null)) prefs.SetString(LookKeys.Makeup, Join(',', Makeup.Select(m => m ?? -1).ToArray()));
        if (Lens is { } lens) prefs.SetInt(LookKeys.Lens, lens);
        if (Stone is { } stone) prefs.SetInt(LookKeys.Stone, stone);
        if (Outfit.Count > 0) prefs.SetString(LookKeys.Outfit, string.Join(",", Outfit.Select(o => o.Key + "=" + o.Value.ToString(Digits))));
        Nails.Write(prefs);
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

    static CarriedDecoration[] ReadDecorations(string text)
    {
        var decorations = new List<CarriedDecoration>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(' ');
            if (parts.Length != 4 || !int.TryParse(parts[0], NumberStyles.Integer, Digits, out var picture) || picture < 0
                || !float.TryParse(parts[1], NumberStyles.Float, Digits, out var x) || !float.TryParse(parts[2], NumberStyles.Float, Digits, out var y)
                || !float.TryParse(parts[3], NumberStyles.Float, Digits, out var scale)) return [];
            decorations.Add(new CarriedDecoration(picture, new Vector2(x, y), scale));
        }
        return decorations.ToArray();
    }

    static Dictionary<string, int> ReadOutfit(string text)
    {
        var outfit = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, Digits, out var item) || item < 0) return [];
            outfit[parts[0]] = item;
        }
        return outfit;
    }
}
