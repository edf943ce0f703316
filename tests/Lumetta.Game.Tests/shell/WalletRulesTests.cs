/*
 * Checks the wallet rules directly on a headless host's preferences, without building a scene. The
 * balance, the first-run marker and the purchase keys all live in that one store, so each test
 * seeds it, calls a rule and reads the raw keys back.
 */
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.shell;

public class WalletRulesTests
{
    [Fact]
    public void First_run_grants_15_once_and_a_spent_balance_never_brings_it_back()
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;

        Assert.True(WalletRules.GrantFirstRun(prefs));
        Assert.Equal(15, prefs.GetInt("TotalCoins"));
        Assert.Equal(1, prefs.GetInt("testCoins"));

        // Spending all 15 coins leaves a balance of 0, as on a new installation, so only the
        // marker can stop a second grant.
        Assert.True(WalletRules.Spend(prefs, 15, "lock1"));
        Assert.False(WalletRules.GrantFirstRun(prefs));
        Assert.Equal(0, prefs.GetInt("TotalCoins"));
    }

    [Fact]
    public void Grant_overwrites_a_balance_stored_before_the_marker()
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt("TotalCoins", 99);
        WalletRules.GrantFirstRun(host.Runtime.Prefs);
        // The grant sets the balance rather than adding to it, so 99 becomes 15 and not 114.
        Assert.Equal(15, host.Runtime.Prefs.GetInt("TotalCoins"));
    }

    /// <summary>
    /// A price equal to the balance is covered, and so is a free item on an empty wallet. At 21
    /// against 20 nothing changes: the coins stay and no purchase key is written.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true, 0)]
    [InlineData(20, 5, true, 15)]
    [InlineData(20, 21, false, 20)]
    [InlineData(0, 0, true, 0)]
    public void Spend_buys_only_what_the_balance_covers(int balance, int price, bool bought, int left)
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;
        prefs.SetInt("TotalCoins", balance);

        Assert.Equal(bought, WalletRules.Spend(prefs, price, "girl2"));
        Assert.Equal(left, prefs.GetInt("TotalCoins"));
        // The purchase key is the plain concatenation of the prefix and the lock's name.
        Assert.Equal(bought, prefs.HasKey("PurchasDonegirl2"));
        Assert.Equal(bought, WalletRules.IsBought(prefs, "girl2"));
    }

    [Fact]
    public void Earn_adds_to_a_fresh_read_and_shows_the_new_balance()
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;
        var text = new Text();
        prefs.SetInt("TotalCoins", 20);
        WalletRules.Show(prefs, text);
        Assert.Equal("20", text.Value);

        // Someone else changed the store after the text was shown: earning starts from the store.
        prefs.SetInt("TotalCoins", 1000);
        // 1000 + 30 gives 1030; counting from the displayed 20 would give 50.
        Assert.Equal(1030, WalletRules.Earn(prefs, 30, text));
        Assert.Equal("1030", text.Value);
        Assert.Equal(1030, prefs.GetInt("TotalCoins"));
    }
}
