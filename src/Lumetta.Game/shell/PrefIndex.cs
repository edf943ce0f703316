using System.Runtime.CompilerServices;
using Lumetta.Engine;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell;

/// <summary>
/// Numbers kept in the preferences that pick an entry of a list (a girl, a lens, a style): one outside
/// the list reads as absent, so a damaged or hand-edited file shows the default instead of breaking a
/// scene. Each value out of range is reported once per preferences store, however often it is read.
/// </summary>
public static class PrefIndex
{
    static readonly ConditionalWeakTable<Preferences, HashSet<string>> Reported = new();

    /// <summary>The index kept under <paramref name="key"/>, or null when it is absent or not below <paramref name="count"/>.</summary>
    public static int? Read(Preferences prefs, string key, int count, Log log) =>
        prefs.HasKey(key) ? Check(prefs, key, prefs.GetInt(key), count, log) : null;

    /// <summary><paramref name="value"/>, read from <paramref name="key"/>, when it picks one of <paramref name="count"/> entries; else null.</summary>
    public static int? Check(Preferences prefs, string key, int value, int count, Log log)
    {
        if (value >= 0 && value < count) return value;
        var line = $"Preferences: \"{key}\" holds {value}, outside 0 to {count - 1}; read as absent.";
        lock (Reported)
            if (Reported.GetOrCreateValue(prefs).Add(line)) log.Info(line);
        return null;
    }

    /// <summary>The chosen girl: the one stored under "girlSelected" when there is such a girl, else girl 0.</summary>
    public static int Girl(Preferences prefs, int girls, Log log) => Read(prefs, PrefKeys.GirlSelected, girls, log) ?? 0;
}
