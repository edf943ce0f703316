/*
 * Checks when each hair spa stage ends and what it leaves for the next: shampoo, shower, towel and
 * dryer, then the arrows that move between them. Stages are driven by calling the controller's rub
 * methods directly, so one call is one contact and no physics timing enters the counts. Shampoo
 * and shower count foam pieces, while towel and dryer close a fraction of the remaining gap on
 * each call. The slot must be put in play with PressTray before it is rubbed.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.salon;

public class HairSpaTests
{
    /// <summary>Each call is one piece entered; returns the piece count at which the stage finished (0: never).</summary>
    static int PiecesToFinish(SalonFixture s, int slot, Action<GameObject, GameObject> rub)
    {
        var pieces = s.Pieces;
        for (var i = 0; i < pieces.Length; i++)
        {
            rub(s.Tool(slot), pieces[i]);
            // Stops at the finishing piece, so any pieces after it are left unrubbed.
            if (s.Drag(slot).isStop) return i + 1;
        }
        return 0;
    }

    /// <summary>
    /// With 19 pieces, 18 give about 0.947, so all are needed; with 10, nine give only 0.9. With
    /// 20, the 19th lands on 0.95 on paper but counts as above it in float arithmetic.
    /// </summary>
    [Theory]
    [InlineData(19, 19)]
    [InlineData(20, 19)]
    [InlineData(10, 10)]
    public void Shampoo_finishes_strictly_above_0_95_in_single_precision(int pieces, int needed)
    {
        using var s = new SalonFixture(foamPieces: pieces);
        s.PressTray(0);
        Assert.Equal(needed, PiecesToFinish(s, 0, s.Controller.shampooRub));
        Assert.Equal(1, s.Controller.toolSelect);
        Assert.Equal(0f, s.Controller.statusSlider!.Value);
        // With 20 pieces the last one is never rubbed, yet it too must be at full scale.
        Assert.All(s.Pieces, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));
    }

    /// <summary>
    /// The size of 50 is the telling case: 49 pieces would already be 0.98, and the shower must
    /// still not finish.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(18, 18)]
    public void Shower_needs_every_piece_of_a_layer_up_to_50(int pieces, int needed)
    {
        using var s = new SalonFixture(foamPieces: pieces);
        s.PressTray(1);
        Assert.Equal(needed, PiecesToFinish(s, 1, s.Controller.showerRub));
        // The alpha is expected as the raw number 255, not 1, which the towel stage then has to
        // fade.
        Assert.Equal(255f, s.Controller.hairWet!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(s.Foam.ActiveSelf);
        Assert.Equal(2, s.Controller.toolSelect);
    }

    [Fact]
    public void Shower_first_contact_plays_irritate_once_and_drops()
    {
        using var s = new SalonFixture();
        s.PressTray(1);
        s.Host.Advance(1f);
        s.Controller.showerRub(s.Tool(1), s.Pieces[0]);
        // The second contact is still counted, but must leave the irritate state in place.
        s.Controller.showerRub(s.Tool(1), s.Pieces[1]);
        Assert.Equal("irritate", s.Controller.characterAnimator!.CurrentState);
        Assert.True(s.Controller.isExpSound);
        Assert.Equal(2, s.Controller.MaskCounter);
    }

    [Fact]
    public void Towel_passes_0_94_at_the_562nd_step_and_fades_only_late()
    {
        using var s = new SalonFixture();
        s.PressTray(2);
        var drops = s.Controller.waterDrops!.GetComponent<SpriteRenderer>()!;
        var hair = s.Controller.hairWet!.GetComponent<SpriteRenderer>()!;
        s.Controller.towelRub(s.Tool(2), s.Head);
        Assert.True(drops.Color.A > 1f && hair.Color.A > 1f, "the towel's alphas start above 1");
        // One rub is already done, so starting at 2 brings the total to 561, a fill of about
        // 0.9399. The next call makes it about 0.9402 and passes 0.94.
        for (var step = 2; step < 562; step++) s.Controller.towelRub(s.Tool(2), s.Head);
        Assert.False(s.Drag(2).isStop);
        s.Controller.towelRub(s.Tool(2), s.Head);
        Assert.True(s.Drag(2).isStop);
        Assert.Equal(0f, drops.Color.A);
        Assert.False(s.Controller.waterDrops.ActiveSelf, "the short spa takes the drops away");
        Assert.True(s.Controller.arrows[0].ActiveSelf);
        Assert.False(s.Head.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Short_spa_jumps_from_the_towel_to_the_dryer_and_leaves_a_second_after_it()
    {
        using var s = new SalonFixture();
        // Sets the stage by hand in place of rubbing the towel through, then selects the right
        // arrow, because the click acts on whichever arrow the Ui holds as selected.
        s.Controller.toolSelect = 2;
        s.Runtime.Ui.Selected = s.Controller.arrows[0];
        var bgStart = s.Controller.bg!.Transform.Position;
        s.Controller.arrowCLick();
        // The short spa goes from 2 straight to 6; the left arrow test below, in another scene,
        // moves on by one.
        Assert.Equal(6, s.Controller.toolSelect);
        Assert.Equal("expR", s.Controller.characterAnimator!.CurrentState);
        s.Host.Advance(1.1f);
        Assert.Equal(bgStart.X + 6f, s.Controller.bg.Transform.Position.X, 3);
        Assert.True(s.Controller.handIndi!.ActiveSelf);

        s.PressTray(6);
        for (var step = 0; step < 562; step++) s.Controller.dryerRub(s.Tool(6), s.Head);
        Assert.True(s.Drag(6).isStop);
        // The two waits bracket one second: nothing about level2 is logged at 0.9, and it is there
        // at 1.1.
        s.Host.Advance(0.9f);
        Assert.DoesNotContain(s.Host.LogLines, l => l.Contains("'level2'"));
        s.Host.Advance(0.2f);
        Assert.Contains(s.Host.LogLines, l => l.Contains("'level2'"));
    }

    [Fact]
    public void Left_arrow_moves_the_room_back_and_looks_left()
    {
        using var s = new SalonFixture("level0");
        s.Controller.toolSelect = 4;
        s.Runtime.Ui.Selected = s.Controller.arrows[1];
        var start = s.Controller.bg!.Transform.Position.X;
        s.Controller.arrowCLick();
        Assert.Equal("expL", s.Controller.characterAnimator!.CurrentState);
        Assert.Equal(5, s.Controller.toolSelect);
        s.Host.Advance(1.1f);
        // The right arrow moves the room by plus 6, this one by minus 6, each within 1.1 seconds.
        Assert.Equal(start - 6f, s.Controller.bg.Transform.Position.X, 3);
    }

    /// <summary>
    /// Slot 9 is the row whose hint sits one unit lower. No time passes after the press, so all of
    /// this must be set at once.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(6, 5f)]
    [InlineData(9, 4f)]
    public void Tray_press_puts_the_slot_in_play_and_the_rub_hint_by_the_head(int slot, float hintY)
    {
        using var s = new SalonFixture();
        s.PressTray(slot);
        Assert.Equal(new Vector3(-5.85f, hintY, 0f), s.Controller.rubIndi!.Transform.Position);
        Assert.Same(s.Controller.rubIndi, s.Controller.currentIndi);
        Assert.True(s.Controller.isToolTurn[slot]);
        Assert.Equal("wow", s.Controller.characterAnimator!.CurrentState);
    }
}
