using System.Globalization;
using Lumetta.Engine.Storage;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>A decoration on one of her nails: its picture number and the nail (0 to 9, left to right).</summary>
public readonly record struct CarriedNailDecoration(int Picture, int Nail);

/// <summary>
/// Her nails as she carries them from level to level: the polish by its tray number and the decorations
/// on them. Kept under <see cref="LookKeys.NailPolish"/> and <see cref="LookKeys.NailDecorations"/>,
/// beside the rest of her look and forgotten with it.
/// </summary>
public sealed record CarriedNails
{
    /// <summary>The nails are numbered 0 to 9.</summary>
    public const int NailCount = 10;

    /// <summary>The polish, or null for bare nails.</summary>
    public int? Polish { get; init; }

    public IReadOnlyList<CarriedNailDecoration> Decorations { get; init; } = [];

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    /// <summary>What is kept; a damaged decorations text reads as none, and a negative polish as bare nails.</summary>
    public static CarriedNails Read(Preferences prefs) => new()
    {
        Polish = prefs.HasKey(LookKeys.NailPolish) && prefs.GetInt(LookKeys.NailPolish) is var p and >= 0 ? p : null,
        Decorations = ReadDecorations(prefs.GetString(LookKeys.NailDecorations)),
    };

    public void Write(Preferences prefs)
    {
        if (Polish is { } polish) prefs.SetInt(LookKeys.NailPolish, polish);
        if (Decorations.Count > 0)
            prefs.SetString(LookKeys.NailDecorations, string.Join(",", Decorations.Select(d => string.Create(Digits, $"{d.Picture}@{d.Nail}"))));
    }

    static CarriedNailDecoration[] ReadDecorations(string text)
    {
        var decorations = new List<CarriedNailDecoration>();
        foreach (var entry in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('@');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, Digits, out var picture) || picture < 0
                || !int.TryParse(parts[1], NumberStyles.Integer, Digits, out var nail) || nail is < 0 or >= NailCount) return [];
            decorations.Add(new CarriedNailDecoration(picture, nail));
        }
        return decorations.ToArray();
    }
}
