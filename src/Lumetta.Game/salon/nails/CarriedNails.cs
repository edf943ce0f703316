using System.Globalization;
using Lumetta.Engine;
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

    /// <summary>
    /// What is kept, every number checked: a polish outside the <paramref name="polishes"/> reads as bare
    /// nails, and a damaged decorations text, or one naming a picture beyond <paramref name="pictures"/>, as none.
    /// </summary>
    public static CarriedNails Read(Preferences prefs, int polishes, int pictures, Log log) => new()
    {
        Polish = PrefIndex.Read(prefs, LookKeys.NailPolish, polishes, log),
        Decorations = ReadDecorations(prefs, pictures, log),
    };

    /// <summary>The decorations as they are kept: "picture@nail" each, joined by ",".</summary>
    public string DecorationsText => string.Join(",", Decorations.Select(d => string.Create(Digits, $"{d.Picture}@{d.Nail}")));

    static CarriedNailDecoration[] ReadDecorations(Preferences prefs, int pictures, Log log)
    {
        var decorations = new List<CarriedNailDecoration>();
        foreach (var entry in prefs.GetString(LookKeys.NailDecorations).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('@');
            if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, Digits, out var number)
                || !int.TryParse(parts[1], NumberStyles.Integer, Digits, out var nail) || nail is < 0 or >= NailCount) return [];
            if (PrefIndex.Check(prefs, LookKeys.NailDecorations, number, pictures, log) is not { } picture) return [];
            decorations.Add(new CarriedNailDecoration(picture, nail));
        }
        return decorations.ToArray();
    }
}
