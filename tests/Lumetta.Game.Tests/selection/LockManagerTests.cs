/*
 * Tests buying a locked item with coins, either at once through purchaseItem or through a pop-up
 * that waits for confirmPurchase. Fixture stores the wallet, builds one lock with its price texts
 * and pop-ups, and runs a frame so the manager can start. The handlers learn which lock is meant
 * from the UI selection, so Press sets that before calling one. Wallet and purchases live in the
 * host's preferences, which outlast a scene rebuilt on the same host.
 */
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.selection;

public class LockManagerTests
{
    /// <summary>A level button "2" holding the lock "lockA" priced 15, a coin text and both pop-ups.</summary>
    static lockManager Fixture(HeadlessHost host, int? wallet, int price = 15)
    {
        // A null wallet leaves the key untouched: the first purchase test uses that for a player
        // without stored coins, and the rebuild test to keep the balance already there.
        if (wallet is { } coins) host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, coins);
        lockManager manager = null!;
        host.Build(rt =>
        {
            var item = rt.CreateObject("2");
            var lockObject = rt.CreateObject("lockA", item.Transform);
            var tag = rt.CreateObject("tag", lockObject.Transform);
            // The direct purchase reads this nested text under child 0 of the lock, while the
            // pop-up reads child 1 below. The differing numbers, 15 and 99, show which one was
            // used, so keep the creation order.
            rt.CreateObject("price", tag.Transform).AddComponent(new Text { Value = price.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            rt.CreateObject("padlockPrice", lockObject.Transform).AddComponent(new Text { Value = "99" });
            var pop = rt.CreateObject("purchasePop");
            pop.SetActive(false);
            var fail = rt.CreateObject("purchaseFailPop");
            // The fail pop-up starts at scale zero because its animation grows it from nothing.
            fail.Transform.LocalScale = System.Numerics.Vector3.Zero;
            fail.SetActive(false);
            manager = rt.CreateObject("lockManager").AddComponent<lockManager>();
            manager.TotalCoins = rt.CreateObject("coins").AddComponent<Text>();
            manager.Locks = [lockObject];
            manager.purchasePop = pop;
            manager.purchaseFailPop = fail;
            manager.clickSound = rt.CreateObject("click").AddComponent<AudioSource>();
            manager.unlockSound = rt.CreateObject("unlock").AddComponent<AudioSource>();
            manager.unLockParticle = rt.CreateObject("burst").AddComponent<ParticleEffect>();
        });
        // Start-up has to run before a press: it fills the coin text and hides locks that were
        // already bought.
        host.Frame();
        return manager;
    }

    static void Press(HeadlessHost host, string name, Action handler)
    {
        host.Runtime.Ui.Selected = host.Get(name);
        handler();
    }

    [Theory]
    [InlineData(15, 15, true, 0)]
    [InlineData(40, 15, true, 25)]
    [InlineData(14, 15, false, 14)]
    [InlineData(null, 15, false, 0)]
    public void APurchaseGoesThroughOnlyWhenTheWalletHoldsThePrice(int? wallet, int price, bool bought, int after)
    {
        using var host = new HeadlessHost();
        var manager = Fixture(host, wallet, price);

        // Having exactly the price is enough: 15 - 15 leaves 0, whereas 14 is refused and stays
        // 14.
        Press(host, "lockA", manager.purchaseItem);
        host.Frame();

        var prefs = host.Runtime.Prefs;
        Assert.Equal(after, prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), manager.TotalCoins!.Value);
        Assert.Equal(bought, prefs.HasKey("PurchasDonelockA"));
        Assert.Equal(!bought, host.Get("lockA").ActiveSelf);
        Assert.Equal(!bought, host.Get("purchaseFailPop").ActiveSelf);
        // A refused purchase writes no balance, so a wallet that was never stored is still absent
        // afterwards.
        Assert.Equal(wallet is null, !prefs.HasKey(PrefKeys.TotalCoins));
    }

    [Fact]
    public void ABoughtLockIsChargedOnceAndStaysHiddenWhenTheSceneComesBack()
    {
        using var host = new HeadlessHost();
        var manager = Fixture(host, 50);
        Press(host, "lockA", manager.purchaseItem);
        Assert.Equal(35, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));

        // Builds the scene again on the same host. The stored purchase must hide the lock without
        // charging again, so the balance stays at 50 - 15 = 35 and does not fall to 20.
        var again = Fixture(host, wallet: null);

        Assert.False(host.Get("lockA").ActiveSelf);
        Assert.Equal("35", again.TotalCoins!.Value);
        Assert.Equal(35, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
    }

    [Fact]
    public void TheFailPopUpGrowsInStaysAndShrinksAwayLeavingItActive()
    {
        using var host = new HeadlessHost();
        var manager = Fixture(host, 0);
        Press(host, "lockA", manager.purchaseItem);
        var pop = host.Get("purchaseFailPop");

        // After one second the pop-up is at full size; by 2.2 seconds it has shrunk back to zero.
        // It is hidden by scale alone, so its active flag stays true.
        host.Advance(1f);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
        host.Advance(1.2f);
        Assert.True(pop.ActiveSelf);
        Assert.Equal(0f, pop.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ThePopUpVariantReadsThePriceOffChildOneAndBuysNothingUntilConfirmed()
    {
        using var host = new HeadlessHost();
        var manager = Fixture(host, 120);

        Press(host, "lockA", manager.purchasePopCome);
        Assert.Equal(99, manager.requiredCoins);
        Assert.True(host.Get("purchasePop").ActiveSelf);
        Assert.Equal(120, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));

        // Confirming uses the price and lock remembered from the pop-up, so purchasePopCome must
        // come first: 120 - 99 leaves 21.
        manager.confirmPurchase();
        Assert.False(host.Get("purchasePop").ActiveSelf);
        Assert.Equal(21, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.False(host.Get("lockA").ActiveSelf);
    }
}
