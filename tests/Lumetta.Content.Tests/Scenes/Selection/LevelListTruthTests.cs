/*
 * Checks how the level list reflects stored progress and the wallet. Tests that need the screen
 * write their prefs first and then call Open, because the list is to be built from what is already
 * stored. The wording of the short-wallet line is tested on its own through ShortWalletHint, and
 * once more through the taps that bring up the card.
 */
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>The level list tells locked, open and completed levels apart, and a short wallet says what to play.</summary>
public sealed class LevelListTruthTests : IDisposable
{
    readonly HeadlessHost _host = new(options: new RuntimeOptions { EchoLog = false });

    public LevelListTruthTests() => GameContent.Install(_host.Runtime, null, new ContentOptions(null));

    /// <summary>
    /// Call this after the prefs are set; the two seconds let the list come to rest before anything
    /// is read or tapped.
    /// </summary>
    void Open()
    {
        _host.Load(SceneNames.LevelSelection);
        _host.Advance(2f);
    }

    /// <summary>
    /// Gives null both when the tick is missing and when it is there but inactive, so callers can't
    /// tell the two apart.
    /// </summary>
    GameObject? Tick(int level) => _host.Get(level.ToString()).Transform.Find("doneTick") is { } t && t.GameObject.ActiveSelf ? t.GameObject : null;

    [Fact]
    public void Completed_levels_wear_a_tick_the_quick_spa_once_its_styling_is_done_and_open_or_locked_ones_none()
    {
        var prefs = _host.Runtime.Prefs;
        LevelProgress.Complete(prefs, SceneNames.Level2);
        LevelProgress.Complete(prefs, SceneNames.Level3);
        // Spending 0 coins records the purchase of lock 3 without needing any money in the wallet.
        WalletRules.Spend(prefs, 0, LevelRoad.LockName(3));
        Open();

        Assert.Null(Tick(0));
        Assert.NotNull(Tick(1));
        // Level 2 is neither completed nor bought, so it has no tick and its lock is still found
        // below.
        Assert.Null(Tick(2));
        Assert.NotNull(Tick(3));
        Assert.Null(_host.Runtime.Find(LevelRoad.LockName(3)));
        Assert.NotNull(_host.Runtime.Find(LevelRoad.LockName(2)));
    }

    /// <summary>
    /// The rows cover singular and plural coins, one play against several, and a null level, which
    /// drops the advice to play. For Spa day 15 coins take one play and 45 take two, and only the
    /// latter names a count.
    /// </summary>
    [Theory]
    [InlineData("en", 15, "level.spaDay", "15 more coins needed: play Spa day to earn them")]
    [InlineData("en", 45, "level.spaDay", "45 more coins needed: play Spa day 2 times to earn them")]
    [InlineData("en", 1, "level.makeup", "1 more coin needed: play Makeup to earn them")]
    [InlineData("en", 20, null, "20 more coins needed")]
    [InlineData("es", 1, "level.makeup", "Te falta 1 moneda: juega a Maquillaje para ganarla")]
    [InlineData("es", 45, "level.spaDay", "Te faltan 45 monedas: juega a Día de spa 2 veces para ganarlas")]
    [InlineData("de", 20, null, "Dir fehlen 20 Münzen")]
    [InlineData("fr", 15, "level.spaDay", "Il manque 15 pièces\u00a0: joue à Journée spa pour les gagner")]
    [InlineData("pt-BR", 1, null, "Falta 1 moeda")]
    public void The_short_wallet_line_names_the_coins_missing_and_the_level_that_pays_them(string language, int missing, string? level, string line) =>
        Assert.Equal(line, ShortWalletHint.Hint(Languages.ByCode(language)!, missing, level));

    [Fact]
    public void Pressing_a_lock_the_wallet_cannot_pay_opens_the_card_with_what_is_missing_and_the_open_level_to_play()
    {
        _host.Runtime.Prefs.SetInt(PrefKeys.TestCoins, 1);
        _host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 5);
        Open();
        // The first tap goes to the lock and the second to the "buy" button, which must exist by
        // then.
        _host.Tap(_host.Get(LevelRoad.LockName(2)).Transform.Position);
        _host.Tap(_host.Get("buy").Transform.Position);
        _host.Advance(0.5f);

        Assert.True(_host.Get("purchaseFailPop").ActiveSelf);
        // With 5 coins in the wallet and 10 missing, the lock's price comes to 15.
        Assert.Equal("10 more coins needed: play Spa day to earn them", _host.Get("hint").GetComponent<Text>()!.Value);
    }

    public void Dispose() => _host.Dispose();
}
