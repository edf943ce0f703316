using System.Collections;
using System.Reflection;

namespace Lumetta.Content.Tests.Scenes.Salon;

/// <summary>
/// The fields of a controller a scene must wire: a scene test names them and this reports every one
/// left null or empty, so a wiring mistake fails the suite instead of turning into a silent no-op.
/// </summary>
static class WiredFields
{
    /// <summary>What every salon scene wires on its controller.</summary>
    public static readonly string[] SalonCore =
    [
        "FingerEffect", "characterAnimator", "girl", "trayScrollView", "arrows", "statusSlider", "handIndi", "handIndiM",
        "rubIndi", "clickSound", "completion", "darg", "expSound", "explosion", "sparkParticle", "adPanel", "bg", "scllVal",
        "levelUpPanel", "confetti", "confetti2", "banner", "levelUpStar", "bar", "continueBtn", "cheerSound", "levelUpSound",
        "nextlevelSound", "coinsSound", "coin", "levelUpParticle", "TotalCoins", "TotalCoins2",
        "headCollider", "HideItems", "character", "eyeBlink1", "eyeBlink2", "eyeBlink3", "maskP", "frame", "flash", "saveText", "notSavedText", "captureSound", "saveSound",
    ];

    /// <summary>The names among <paramref name="fields"/> whose value on <paramref name="target"/> is null, an empty array, or an array with a null in it.</summary>
    public static IReadOnlyList<string> Missing(object target, IEnumerable<string> fields)
    {
        var type = target.GetType();
        var missing = new List<string>();
        foreach (var name in fields)
        {
            var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
            var property = field is null ? type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) : null;
            if (field is null && property is null) throw new ArgumentException($"{type.Name} has no field {name}", nameof(fields));
            var value = field is not null ? field.GetValue(target) : property!.GetValue(target);
            if (value is null || value is IList { Count: 0 } || value is IList list && list.Cast<object?>().Any(v => v is null)) missing.Add(name);
        }
        return missing;
    }
}
