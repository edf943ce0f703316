using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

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
        text.Value = Hint(locks.requiredCoins - WalletRules.Balance(Prefs), OpenPayingLevel(Prefs));
    }

    /// <summary>The first open level that pays a salon level's reward, by its caption.</summary>
    static string? OpenPayingLevel(Engine.Storage.Preferences prefs)
    {
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
            if (LevelRoad.Stops[level].PaysReward && LevelRoad.IsOpen(prefs, level)) return LevelRoad.Stops[level].Caption;
        return null;
    }

    public static string Hint(int missing, string? level)
    {
        var coins = missing.ToString(CultureInfo.InvariantCulture) + (missing == 1 ? " more coin" : " more coins");
        if (level is null) return coins + " needed";
        var times = (missing + Reward - 1) / Reward;
        return $"{coins} needed: play {level}{(times > 1 ? " " + times.ToString(CultureInfo.InvariantCulture) + " times" : "")} to earn them";
    }
}
