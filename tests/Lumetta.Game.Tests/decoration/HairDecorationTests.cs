/*
 * Plays the decoration section of the styling scenes with a simulated pointer. Opened builds the
 * scene and opens the section; a copy is then carried from one of the four decoration buttons and
 * let go. On the hair's outline it gets LockTag and stays, and within a second the hair's collider
 * closes, the copy's own box opens and its tag becomes FinishTag; off the outline it falls and is
 * destroyed. A finished copy can be pressed again, which shows the remove target, so tests that
 * move one wait for the hair to close first.
 */
using System.Numerics;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using static Lumetta.Game.Tests.decoration.DecorationFixture;

namespace Lumetta.Game.Tests.decoration;

public class HairDecorationTests
{
    /// <summary>
    /// The caller owns the fixture and disposes it.
    /// </summary>
    static DecorationFixture Opened(string scene = "level1")
    {
        var f = new DecorationFixture(scene);
        f.OpenDecorations();
        return f;
    }

    [Fact]
    public void The_section_opens_on_the_decoration_page_with_the_hair_taking_decorations_by_its_outline()
    {
        using var f = Opened();
        Assert.Equal(level3.DecoPage, f.C.scllValCounter);
        Assert.True(f.C.arrows[0].ActiveSelf);
        Assert.True(f.C.findHairDec.IsPlaying);
        // The slots before FirstDecoButton are styling tools and are left out of the check.
        Assert.All(f.C.styleBtns.Skip(FirstDecoButton), b => Assert.True(b.GetComponent<Engine.UI.Image>()!.RaycastTarget));
        // Both points lie within the hair's 4 by 5 rectangle, so a plain box would take them both;
        // the outline has to leave out the gap over the face.
        var hair = f.C.decoParent.GetComponent<PolygonCollider2D>()!;
        Assert.True(hair.OverlapPoint(new Vector2(OnLock.X, OnLock.Y)));
        Assert.False(hair.OverlapPoint(new Vector2(OnFace.X, OnFace.Y)));
    }

    [Fact]
    public void A_band_let_go_on_a_lock_stays_there_and_is_free_to_move_once_the_hair_closes()
    {
        using var f = Opened();
        f.Carry(f.C.styleBtns[FirstDecoButton], OnLock);

        var band = Assert.Single(f.Copies(f.C.decoParent));
        Assert.Equal(level3.DecoCopyName, band.Name);
        Assert.Equal(level3.LockTag, band.Tag);
        // It stays at the point of release, where a dress-up item is centred on its zone.
        Assert.Equal(OnLock.X, band.Transform.Position.X, 3);
        Assert.Equal(OnLock.Y, band.Transform.Position.Y, 3);
        var sprite = band.GetComponent<SpriteRenderer>()!;
        // 30 is the decOrder the fixture sets.
        Assert.Equal(30, sprite.SortingOrder);
        Assert.Same(f.C.hairBandSprite[0], sprite.Sprite);
        Assert.True(f.C.tickBtn3.ActiveSelf);
        Assert.Same(f.C.tickBtn3, f.C.tickDeco);
        Assert.True(f.C.expSoundBand[0].IsPlaying, "a band of the group decoB plays the first band voice");
        // The band can't be picked up while the hair is still open; its box comes on by the time
        // the hair has closed.
        Assert.False(band.GetComponent<BoxCollider2D>()!.Enabled);

        f.Host.Advance(1f);
        Assert.False(f.C.decoParent.GetComponent<PolygonCollider2D>()!.Enabled);
        Assert.True(band.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(level3.FinishTag, band.Tag);
        Assert.Equal(OnLock.Y, band.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The first point is inside the hair's rectangle but in its gap, the second outside the
    /// rectangle altogether.
    /// </summary>
    [Theory]
    [InlineData("on the face between the locks", 0f, 2f)]
    [InlineData("away from the girl", 4f, 6f)]
    public void A_copy_let_go_off_the_hair_falls_and_is_gone_a_moment_later(string where, float x, float y)
    {
        using var f = Opened();
        f.Carry(f.C.styleBtns[FirstDecoButton + 1], new Vector3(x, y, 0f));
        // A copy that missed is still a child of the hair while it falls, so it can be found
        // there.
        var copy = Assert.Single(f.Copies(f.C.decoParent));
        Assert.NotEqual(level3.LockTag, copy.Tag);
        Assert.Equal(1f, copy.GetComponent<Rigidbody2D>()!.GravityScale);

        // It must outlast 0.1 s, long enough to be seen falling, and be gone by 0.25 s.
        f.Host.Advance(0.1f);
        Assert.False(copy.IsDestroyed, where);
        Assert.True(copy.Transform.Position.Y < y, "it falls");
        f.Host.Advance(0.15f);
        Assert.True(copy.IsDestroyed, where);
        Assert.False(f.C.tickBtn3.ActiveSelf);
    }

    [Theory]
    [InlineData("level1", 0.8f, 0.8f, 0.8f)]
    [InlineData("level2", 0.8f, 0.8f, 0.8f)]
    public void Decorations_are_carried_and_placed_at_one_size_in_both_styling_scenes(string scene, float x, float y, float z)
    {
        using var f = Opened(scene);
        f.Carry(f.C.styleBtns[FirstDecoButton], OnLock, release: false);
        var copy = f.C.currentDeco!;
        Assert.Equal(new Vector3(x, y, z), copy.Transform.LocalScale);
        // The group holding the button grows to 1.1 during the carry and is back at 1 after the
        // placement.
        Assert.Equal(new Vector3(1.1f), f.C.styleBtns[FirstDecoButton].Transform.Parent!.LocalScale);

        f.Host.Release();
        f.Host.Advance(1f);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), copy.Transform.LocalScale) < 1e-3f, copy.Transform.LocalScale.ToString());
        Assert.Equal(Vector3.One, f.C.styleBtns[FirstDecoButton].Transform.Parent!.LocalScale);
    }

    [Fact]
    public void Bunty_copies_the_picture_the_template_holds_at_that_moment()
    {
        using var f = Opened();
        var bunty = f.C.styleBtns[FirstDecoButton + 3];
        // Taken before any pick, since picking an ordinary band changes the picture the template
        // holds.
        var own = f.C.DecoPrefabe.GetComponent<SpriteRenderer>()!.Sprite;

        f.Carry(bunty, OnLock);
        Assert.Same(own, f.C.currentDeco!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(f.C.expSoundBand[1].IsPlaying, "a group other than decoB plays the second band voice");

        f.Host.Advance(1f);
        // Picking slot 26 leaves hairBandSprite[2] on the template, which is what the next bunty
        // copy must show. The three copies go to y 2, 3 and 1 on the same lock, clear of one
        // another.
        f.Carry(f.C.styleBtns[FirstDecoButton + 2], OnLock + new Vector3(0f, 1f, 0f));
        f.Host.Advance(1f);
        f.Carry(bunty, OnLock + new Vector3(0f, -1f, 0f));
        Assert.Same(f.C.hairBandSprite[2], f.C.currentDeco!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(3, f.Copies(f.C.decoParent).Length);
    }

    [Fact]
    public void A_placed_band_dragged_off_the_hair_can_be_dropped_on_the_remove_target()
    {
        using var f = Opened();
        f.Carry(f.C.styleBtns[FirstDecoButton], OnLock);
        // Without this wait the band's box would still be off and the press below would miss it.
        f.Host.Advance(1f);
        var band = f.C.currentDeco!;

        f.Host.Press(OnLock);
        Assert.True(f.C.removeCollider.ActiveSelf, "pressing a loose decoration shows the remove target");
        // This point is right of the hair, which ends at x 2, and well short of the remove target
        // at (3.5, -3).
        f.Host.MoveTo(new Vector3(2.5f, 0f, 0f));
        f.Host.Release();
        Assert.False(f.C.removeCollider.ActiveSelf);
        f.Host.Frame(2);
        Assert.Equal(2.5f, band.Transform.Position.X, 3);
        Assert.False(band.IsDestroyed, "a loose decoration stays where it is let go");

        // The band goes on touching the target with the pointer still down; the release comes only
        // after the checks.
        f.Host.Drag(new Vector3(2.5f, 0f, 0f), RemoveAt, frames: 8, release: false);
        f.Host.Frame(2);
        Assert.True(band.IsDestroyed);
        Assert.True(f.C.destroyParticle.IsPlaying);
        Assert.False(f.C.removeCollider.ActiveSelf);
        f.Host.Release();
    }

    [Fact]
    public void After_a_copy_falls_off_one_press_on_a_placed_band_shows_the_bin()
    {
        using var f = Opened();
        f.Carry(f.C.styleBtns[FirstDecoButton], OnLock);
        f.Host.Advance(1f);
        var band = f.C.currentDeco!;
        // This copy misses, so the hair that opened for it has to close again without a placement.
        f.Carry(f.C.styleBtns[FirstDecoButton + 1], OnFace);
        f.Host.Advance(1f);

        Assert.False(f.C.decoParent.GetComponent<PolygonCollider2D>()!.Enabled, "the hair closes again");
        // The earlier band must be finished again as well, or the single press below would not
        // bring up the target.
        Assert.Equal(level3.FinishTag, band.Tag);
        f.Host.Press(OnLock);
        Assert.True(f.C.removeCollider.ActiveSelf);
        f.Host.Release();
    }

    [Fact]
    public void A_second_pick_right_after_a_placement_can_still_be_placed()
    {
        using var f = Opened();
        f.Carry(f.C.styleBtns[FirstDecoButton], OnLock);
        var first = f.C.currentDeco!;
        f.Host.Advance(0.2f);
        // The first placement's hair closing is due while the second band is carried.
        f.Carry(f.C.styleBtns[FirstDecoButton + 1], OnLock + new Vector3(0f, -1.5f, 0f), release: false);
        // With the 0.2 s before the pick, this takes the carry past the second in which the first
        // placement closes the hair. The release must still find it open.
        f.Host.Advance(0.8f);
        f.Host.Release();

        Assert.Equal(level3.LockTag, f.C.currentDeco!.Tag);
        Assert.Equal(2, f.Copies(f.C.decoParent).Length);
        // The second pick must not cost the first band its own release from the hair.
        Assert.True(first.GetComponent<BoxCollider2D>()!.Enabled, "the first band can be picked up again");
    }

    [Fact]
    public void The_tick_closes_the_tray_and_opens_the_level_complete_panel()
    {
        using var f = Opened();
        f.Carry(f.C.styleBtns[FirstDecoButton], OnLock);
        // Calls the tick's handler directly instead of pressing the button.
        f.C.decoDone();
        // This covers the whole tray, the spare styling slots included, since their shared parent
        // must be hidden too.
        Assert.All(f.C.styleBtns, b => Assert.False(b.Transform.Parent!.GameObject.ActiveSelf));
        Assert.All(f.C.styleBtns, b => Assert.False(b.GetComponent<Engine.UI.Image>()!.RaycastTarget));
        Assert.All(f.C.arrows, a => Assert.False(a.ActiveSelf));
        // The panel doesn't have to be there at once; it has 1.2 s to open.
        f.Host.Advance(1.2f);
        Assert.True(f.C.levelUpPanel!.ActiveSelf);
    }
}
