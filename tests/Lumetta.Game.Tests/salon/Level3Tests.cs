/*
 * Checks the salon controller over a whole level: the intro that brings the tray in, the finish of
 * a tool's stage, the level-up reward, and the upkeep around them. Each test builds a SalonFixture
 * for a scene name, then either waits for the controller's timed sequences or calls its rub
 * methods directly. Times are tested from both sides, just before and just after an event is due.
 * Coins and the owed break live in the runtime's Prefs, which tests set before the sequence or
 * scene load that reads them.
 */
using System.Globalization;
using System.Numerics;
using Lumetta.Engine.Effects;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.salon;

public class Level3Tests
{
    [Fact]
    public void Short_spa_skips_the_walk_in_and_scrolls_the_tray_in_half_a_second_after_start()
    {
        using var s = new SalonFixture();
        // The pair of waits, 0.45 and then 0.1 seconds, puts the tray's arrival between them, so
        // an early or a late one fails.
        s.Host.Advance(0.45f);
        Assert.False(s.Controller.trayScrollView!.ActiveSelf);
        s.Host.Advance(0.1f);
        Assert.True(s.Controller.trayScrollView.ActiveSelf);
        Assert.Contains("trayScrollView", s.Host.LogLines);
        Assert.NotNull(s.Controller.sb);
        s.Host.Advance(1.2f);
        // By now 1.75 seconds have passed and the bar must have run to 0, within three decimals.
        // The hand is checked only after that, at 2.05 seconds.
        Assert.Equal(0f, s.Controller.sb!.Value, 3);
        s.Host.Advance(0.3f);
        Assert.True(s.Controller.handIndi!.ActiveSelf, "the hand points at the first tool");
    }

    [Theory]
    [InlineData(SceneNames.Level0, true, "hand")]
    [InlineData(SceneNames.BackSpa, false, "hand")]
    [InlineData(SceneNames.Level1, true, "arrow")]
    [InlineData(SceneNames.Level2, false, "arrow")]
    [InlineData(SceneNames.Level3, true, "scroll")]
    [InlineData(SceneNames.Level4, true, "scroll")]
    [InlineData("elsewhere", false, "none")]
    public void Each_salon_scene_brings_the_tray_in_and_ends_its_intro_its_own_way(string scene, bool walksIn, string end)
    {
        using var s = new SalonFixture(scene);
        var c = s.Controller;
        s.Host.Advance(0.55f);
        // The scene outside the table also has walksIn false, so the end must be tested too, or a
        // tray would be expected there.
        Assert.Equal(!walksIn && end != "none", c.trayScrollView.ActiveSelf);
        s.Host.Advance(6f);
        Assert.Equal(end == "hand", c.handIndi.ActiveSelf);
        Assert.Equal(end == "arrow", c.arrows[0].ActiveSelf);
        // A scene outside the salon's table gets no intro: the tray never comes.
        Assert.Equal(end != "none", c.trayScrollView.ActiveSelf);
        // The "scroll" ending is told by what it leaves behind: the tray can be dragged sideways,
        // while after a hand or an arrow it is still locked.
        if (end != "none") Assert.Equal(end == "scroll", c.trayScrollView.GetComponent<Engine.UI.ScrollRect>()!.Horizontal);
    }

    [Fact]
    public void A_field_of_a_stage_or_spa_part_the_scene_lacks_fails_at_once_and_an_object_the_part_may_lack_reads_as_none()
    {
        // The quick spa: the hair spa's parts only, no makeup, dress-up or styling.
        using var s = new SalonFixture();
        var c = s.Controller;
        // These fields read through to the stage or spa part that holds them, so asking for one
        // the scene lacks throws at the point of use instead of giving a null that fails later.
        Assert.Throws<InvalidOperationException>(() => c.makeupArray);
        Assert.Throws<InvalidOperationException>(() => c.dressBtns);
        Assert.Throws<InvalidOperationException>(() => c.styleBack);
        Assert.Same(c.foam, c.spaStage!.hair.foam);
        // Its hair spa has no flakes and no steamer hood.
        Assert.Null(c.dandruf);
        Assert.Null(c.steamer);
        // Nor has it a face spa, hair mask or haircut: their fields fail, read or written.
        Assert.Throws<InvalidOperationException>(() => c.foam3);
        // Reading foam has just been shown to work, so the exception can come only from the write
        // to foam3.
        Assert.Throws<InvalidOperationException>(() => c.foam3 = c.foam);
        Assert.Throws<InvalidOperationException>(() => c.bowlF);
        Assert.Throws<InvalidOperationException>(() => c.hairComb);
    }

    [Fact]
    public void Two_stage_finishes_in_a_row_play_exp0_then_exp1()
    {
        using var s = new SalonFixture(foamPieces: 4);
        s.PressTray(0);
        // Rubbing every piece once completes the shampoo, so a small foam layer keeps the test
        // short. The shower later needs the same pieces again.
        foreach (var piece in s.Pieces) s.Controller.shampooRub(s.Tool(0), piece);
        Assert.Equal("exp0", s.Controller.characterAnimator!.CurrentState);
        // The fixture's face clips last 0.5 seconds, so this wait lets exp0 run out before the
        // second finish asks for exp1.
        s.Host.Advance(0.6f);
        s.PressTray(1);
        s.Host.Advance(0.6f);
        foreach (var piece in s.Pieces) s.Controller.showerRub(s.Tool(1), piece);
        Assert.Equal("exp1", s.Controller.characterAnimator.CurrentState);
        Assert.Null(s.Controller.currentIndi);
    }

    [Fact]
    public void Stage_finish_locks_the_tool_slides_it_away_and_resets_the_slider()
    {
        using var s = new SalonFixture(foamPieces: 2);
        s.PressTray(0);
        // No time passes between the last rub and the checks below, so the lock, the hidden slider
        // and the zeroed fill must all happen within that call. Only the slide needs the 0.8
        // seconds further down.
        foreach (var piece in s.Pieces) s.Controller.shampooRub(s.Tool(0), piece);
        Assert.True(s.Drag(0).isStop);
        Assert.False(s.Tool(0).GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled);
        Assert.False(s.Controller.statusSlider!.GameObject.ActiveSelf);
        Assert.Equal(0f, s.Controller.fillValue);
        Assert.True(s.Controller.explosion[0].IsEmitting || s.Controller.explosion[0].IsPlaying);
        s.Host.Advance(0.8f);
        Assert.Equal(new Vector3(20f, 0f, 0f), s.Tool(0).Transform.LocalPosition);
    }

    /// <summary>A culture that writes numbers its own way, as a player's machine may be set up.</summary>
    static CultureInfo OddNumbers()
    {
        // The invariant culture is read-only; its clone can be changed. With this sign, -5 written
        // by culture would come out as "~5" and fail the comparison.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "~";
        return culture;
    }

    // A damaged store can hold a balance below zero, and past the top the balance wraps round (it is not guarded).
    [Theory]
    [InlineData(-5, "-5", "25")]
    [InlineData(int.MaxValue - 10, "2147483637", "-2147483629")]
    public void The_panel_writes_the_balance_in_plain_digits_whatever_the_culture(int stored, string shown, string earned)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = OddNumbers();
        try
        {
            using var s = new SalonFixture();
            s.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, stored);
            s.Controller.StartSequence(nameof(Game.salon.level3.levelUpCall));
            Assert.Equal(shown, s.Controller.TotalCoins.Value);
            // The reward lands between 4.1 and 4.3 seconds, as the next test pins down, so this
            // wait is just long enough.
            s.Host.Advance(4.3f);
            Assert.Equal(earned, s.Controller.TotalCoins.Value);
        }
        finally
        {
            // The culture is restored even when a check fails, so that it cannot leak into
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Completed_level_shows_the_balance_then_adds_30_to_a_fresh_read()
    {
        using var s = new SalonFixture();
        s.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 100);
        s.Controller.TotalCoins2!.Value = "100";
        s.Controller.StartSequence(nameof(Game.salon.level3.levelUpCall));
        Assert.Equal("100", s.Controller.TotalCoins.Value);
        Assert.Equal(1, s.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        s.Host.Advance(4.1f);
        Assert.Equal("100", s.Controller.TotalCoins.Value);
        // Coins earned meanwhile are kept: the reward is added to the balance read when it lands.
        s.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 110);
        s.Host.Advance(0.2f);
        // 110 + 30 gives 140; adding to the 100 shown earlier would give 130 and lose the coins
        // earned meanwhile.
        Assert.Equal("140", s.Controller.TotalCoins.Value);
        Assert.Equal(140, s.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal("100", s.Controller.TotalCoins2.Value);
        Assert.True(s.Controller.levelUpPanel!.ActiveSelf);
    }

    [Fact]
    public void Tapping_empty_background_moves_and_plays_the_finger_effect()
    {
        using var s = new SalonFixture();
        // Left of the head's box, which starts at x -1.5 and y 3.5, so the press meets no collider
        // of the fixture.
        var spot = new Vector3(-2f, 3f, 0f);
        s.Host.Press(spot);
        Assert.Equal(spot, s.Controller.point, new Vector3Comparer());
        Assert.Equal(spot, s.Controller.FingerEffect!.Transform.Position, new Vector3Comparer());
        Assert.True(s.Controller.FingerEffect.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public void Owed_break_is_cleared_at_creation_and_the_intro_still_runs()
    {
        using var s = new SalonFixture();
        // Prefs outlive the scene, so the mark set here is what the newly loaded controller finds.
        s.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        s.Host.Load("backSpa");
        Assert.Equal(0, s.Runtime.Prefs.GetInt(PrefKeys.InterAd));
        s.Host.Advance(0.6f);
        Assert.True(s.Host.Get("trayScrollView").ActiveSelf);
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that are nearly equal must share a hash code, and rounding could split close
        /// values, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
