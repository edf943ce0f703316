using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.selection;

/// <summary>
/// The line under "Not enough coins": how many coins the pressed lock still needs and which open level
/// earns them, so the player knows where to go.
/// </summary>
public sealed class ShortWalletHint : Behaviour
{
    /// <summary>Coins a finished salon level pays.</summary>
    const int Reward = Game.salon.level3.LevelReward;

    protected override void Update()
    {
        if (lockManager.Instance is not { } locks || GetComponent<Text>() is not { } text) return;
        var missing = locks.requiredCoins - WalletRules.Balance(Prefs);
        var level = OpenPayingLevel(Prefs);
        if (missing == _shownMissing && level == _shownLevel && text.Source is not null) return;
        _shownMissing = missing;
        _shownLevel = level;
        text.Show(language => Hint(language, missing, level));
    }

    int _shownMissing;
    string? _shownLevel;

    /// <summary>The first open level that pays a salon level's reward, by its caption's key.</summary>
    static string? OpenPayingLevel(Engine.Storage.Preferences prefs)
    {
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
            if (LevelRoad.Stops[level].PaysReward && LevelRoad.IsOpen(prefs, level)) return LevelRoad.Stops[level].Caption;
        return null;
    }

    /// <param name="level">the key of the caption of the level that earns them, or null when none is open</param>
    public static string Hint(Language language, int missing, string? level)
    {
        if (level is null) return GameText.Count(language, "wallet.short", missing);
        var times = (missing + Reward - 1) / Reward;
        var name = GameText.Line(language, level);
        // More than one play means more than one reward's worth of coins: the count is plural then in every language.
        return times > 1
            ? GameText.Format(language, "wallet.shortPlayTimes", missing, name, times)
            : GameText.Count(language, "wallet.shortPlay", missing, name);
    }
}
