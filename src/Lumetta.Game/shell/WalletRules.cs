using System.Globalization;
using Lumetta.Engine.Storage;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell;

/// <summary>
/// How every screen treats the coin balance under "TotalCoins". There is no wallet object: the
/// balance lives only in the preferences, and each screen reads and writes it through these rules.
/// </summary>
public static class WalletRules
{
    /// <summary>Coins a fresh installation starts with.</summary>
    public const int FirstRunCoins = 15;

    /// <summary>The stored balance (0 when nothing is stored).</summary>
    public static int Balance(Preferences prefs) => prefs.GetInt(PrefKeys.TotalCoins);

    /// <summary>The balance as a coin text shows it: plain decimal digits, no separators.</summary>
    public static string Format(int balance) => balance.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the stored balance into a coin text.</summary>
    public static void Show(Preferences prefs, Text coinText) => coinText.Value = Format(Balance(prefs));

    /// <summary>
    /// The first-run grant: 15 coins once per installation, marked by "testCoins". Returns true when
    /// the grant was made now; a balance spent down to 0 later never brings it back.
    /// </summary>
    public static bool GrantFirstRun(Preferences prefs)
    {
        if (prefs.HasKey(PrefKeys.TestCoins)) return false;
        prefs.SetInt(PrefKeys.TestCoins, 1);
        prefs.SetInt(PrefKeys.TotalCoins, FirstRunCoins);
        return true;
    }

    /// <summary>
    /// Adds coins to a fresh read of the store (another screen may have changed it since this one
    /// started), shows the new balance on the given texts, then stores it.
    /// </summary>
    public static int Earn(Preferences prefs, int amount, params Text[] coinTexts)
    {
        var balance = Balance(prefs) + amount;
        foreach (var text in coinTexts) text.Value = Format(balance);
        prefs.SetInt(PrefKeys.TotalCoins, balance);
        return balance;
    }

    /// <summary>
    /// Buys the lock of that name for <paramref name="price"/> coins. Too few coins: nothing is written
    /// and false comes back. Otherwise the lock is marked bought ("PurchasDone" + its name) and the
    /// balance less the price is stored, never below 0. Hiding the lock and showing the balance
    /// are the lock screen's.
    /// </summary>
    public static bool Spend(Preferences prefs, int price, string lockName)
    {
        var balance = Balance(prefs);
        if (balance < price) return false;
        prefs.SetInt(PrefKeys.PurchaseDonePrefix + lockName, 1);
        prefs.SetInt(PrefKeys.TotalCoins, balance - price);
        if (Balance(prefs) < 0) prefs.SetInt(PrefKeys.TotalCoins, 0);
        return true;
    }

    /// <summary>Whether the lock of that name has been bought.</summary>
    public static bool IsBought(Preferences prefs, string lockName) => prefs.HasKey(PrefKeys.PurchaseDonePrefix + lockName);
}
