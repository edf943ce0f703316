/*
 * Plays the dress-up scene, level4, with a simulated pointer. DecorationFixture builds the scene,
 * Wear carries a copy from a category's tray button to that category's zone, and Host.Advance
 * moves time on so that delayed effects can be checked before and after they are due. A release
 * only starts the settling of an item, so tests that go on to use a worn item first let a moment
 * pass. The controller's currentDeco is the copy picked last, so it has to be read before the next
 * pick.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using static Lumetta.Game.Tests.decoration.DecorationFixture;

namespace Lumetta.Game.Tests.decoration;

public class DressUpTests
{
    /// <summary>
    /// The order is the one the fixture built: button i goes with Picture(category, i), which is 1
    /// + 0.1 i wide.
    /// </summary>
    static GameObject[] Buttons(level3 c, string category) => DressUpStage.CategoryNamed(category)!.Buttons(c.DressUp);

    /// <summary>
    /// Gives -1 for an unknown name, which fails as an array index but which Zone would quietly
    /// turn into a point at x -4.
    /// </summary>
    static int Index(string category) => DressUpStage.Categories.ToList().FindIndex(k => k.Name == category);

    static bool TakesInput(GameObject button) => button.GetComponent<Image>()!.RaycastTarget;

    static bool IconShown(GameObject button) => button.Transform.GetChild(0).GameObject.ActiveSelf;

    /// <summary>Carries item <paramref name="item"/> of a category onto its zone and lets go.</summary>
    static GameObject Wear(DecorationFixture f, string category, int item)
    {
        f.Carry(Buttons(f.C, category)[item], Zone(Index(category)));
        // Read right after the release, so the item returned has not settled yet.
        return f.C.currentDeco!;
    }

    public static TheoryData<string, int, float, float, float, float, float, bool> Categories => new()
    {
        // category, sorting order, carried scale, collider width and height share of the picture, offset x, y, enabled
        { "dress", 6, 0.45f, 1f / 5f, 1f / 5f, 0f, 5f, false },
        { "glasses", 20, 0.8f, 1f, 1f, 0f, 0f, true },
        { "necklace", 7, 0.8f, 1f, 1f, 0f, 0f, true },
        { "earings", 21, 0.8f, 1f, 1f, 0f, 0f, true },
        { "mufler", 8, 0.8f, 1f / 3f, 1f / 3f, 0f, 1f, true },
        { "bag", 5, 0.8f, 0.5f, 0.5f, 0f, -0.1f, true },
        { "cap", 21, 0.8f, 0.5f, 0.5f, 0f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void Each_category_carries_places_and_fits_its_item_its_own_way(string category, int order, float carried,
        float widthShare, float heightShare, float offsetX, float offsetY, bool enabled)
    {
        using var f = new DecorationFixture("level4");
        var zone = f.C.decoParentArray[Index(category)];
        // Held without letting go, so the carried scale and the open zone can be seen before the
        // release changes them.
        f.Carry(Buttons(f.C, category)[2], Zone(Index(category)), release: false);
        var item = f.C.currentDeco!;
        Assert.Equal(new Vector3(carried), item.Transform.LocalScale);
        Assert.Equal(level3.DecoParentName, zone.Name);
        Assert.True(zone.GetComponent<BoxCollider2D>()!.Enabled, "the zone is open while an item is carried");

        f.Host.Release();
        Assert.Equal(category, item.Name);
        Assert.Equal(Picture(category, 2).Name, item.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(order, item.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.True(f.C.tickBtn1.ActiveSelf);

        // The name, picture, order and tick are there at the release; closing the zone, centring
        // the item and taking its body away may need this moment more.
        f.Host.Advance(0.15f);
        Assert.False(zone.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Null(item.GetComponent<Rigidbody2D>());
        // The template brings a box of its own, 0.4 by 0.4, so exactly one box of the category's
        // size must be left.
        var box = Assert.Single(item.GetComponents<BoxCollider2D>());
        // Item 2 is 1 + 0.1 * 2 = 1.2 wide and 2 high. A dress therefore gets a box of 0.24 by
        // 0.4, a bag one of 0.6 by 1.
        var picture = new Vector2(1.2f, 2f);
        Assert.Equal(picture.X * widthShare, box.Size.X, 4);
        Assert.Equal(picture.Y * heightShare, box.Size.Y, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
        Assert.Equal(enabled, box.Enabled);
    }

    [Fact]
    public void An_item_let_go_away_from_its_zone_falls_is_gone_and_gives_its_button_its_picture_back()
    {
        using var f = new DecorationFixture("level4");
        var button = Buttons(f.C, "glasses")[1];
        f.Carry(button, Away, release: false);
        Assert.False(IconShown(button), "the button's picture goes with the finger");
        f.Host.Release();
        var item = f.C.currentDeco!;
        Assert.True(IconShown(button));
        Assert.False(f.C.decoParentArray[Index("glasses")].GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1f, item.GetComponent<Rigidbody2D>()!.GravityScale);
        // Still there after 0.1 s and gone after 0.25 s, so the removal must fall between the two.
        f.Host.Advance(0.1f);
        Assert.False(item.IsDestroyed);
        f.Host.Advance(0.15f);
        Assert.True(item.IsDestroyed);
        Assert.False(f.C.tickBtn1.ActiveSelf);
    }

    [Fact]
    public void A_second_dress_replaces_the_first_and_gives_back_every_other_dress_but_the_one_worn()
    {
        using var f = new DecorationFixture("level4");
        var first = Wear(f, "dress", 0);
        // Lets the first dress settle, so that the second meets a dress already worn.
        f.Host.Advance(0.2f);
        Assert.False(f.OwnDress.ActiveSelf, "a dress hides the girl's own");
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, first.GetComponent<SpriteRenderer>()!.MaskInteraction);

        // Item 2 leaves button 1 as a check: its dress was never worn and must be available too.
        var second = Wear(f, "dress", 2);
        f.Host.Advance(0.2f);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        var zone = f.C.decoParentArray[Index("dress")];
        Assert.Equal([second], f.Copies(zone));
        var dresses = Buttons(f.C, "dress");
        Assert.True(IconShown(dresses[0]) && TakesInput(dresses[0]), "the first dress is back in the tray");
        Assert.True(IconShown(dresses[1]) && TakesInput(dresses[1]));
        Assert.False(IconShown(dresses[2]) || TakesInput(dresses[2]), "the dress worn stays out of the tray");
        Assert.False(f.OwnDress.ActiveSelf);
    }

    [Fact]
    public void A_worn_item_dropped_on_the_remove_target_goes_and_its_category_comes_back()
    {
        using var f = new DecorationFixture("level4");
        var cap = Wear(f, "cap", 1);
        f.Host.Advance(0.2f);
        // Wearing glasses after the cap makes theirs the current buttons, so the later switch back
        // to the cap's buttons is a real change.
        Wear(f, "glasses", 0);
        f.Host.Advance(0.2f);
        Assert.Equal(level3.FinishTag, cap.Tag);
        Assert.Same(Buttons(f.C, "glasses"), f.C.decoBtns);

        // The cap's box sits 1 unit above its zone and is half its picture.
        var onCap = Zone(Index("cap")) + new Vector3(0f, 1f, 0f);
        f.Host.Press(onCap);
        Assert.True(f.C.removeCollider.ActiveSelf);
        // While held, the cap is drawn at 50; its own order, 21, is kept in itemOrder.
        Assert.Equal(50, cap.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(21, cap.GetComponent<level3DragTool>()!.itemOrder);
        // The pointer stays down: touching the remove target is enough, with no release needed.
        f.Host.Drag(onCap, RemoveAt, frames: 8, release: false);
        f.Host.Frame(2);

        Assert.True(cap.IsDestroyed);
        Assert.False(f.C.removeCollider.ActiveSelf);
        Assert.Same(Buttons(f.C, "cap"), f.C.decoBtns);
        Assert.All(Buttons(f.C, "cap"), b => Assert.True(IconShown(b) && TakesInput(b)));
        f.Host.Release();
    }

    [Fact]
    public void A_worn_item_dragged_off_her_and_let_go_goes_back_on_her_at_its_own_order()
    {
        using var f = new DecorationFixture("level4");
        var cap = Wear(f, "cap", 1);
        f.Host.Advance(0.2f);
        // Taken after settling, so it is the place on her that the cap must return to.
        var worn = cap.Transform.Position;

        var onCap = Zone(Index("cap")) + new Vector3(0f, 1f, 0f);
        f.Host.Drag(onCap, Away, frames: 8);
        f.Host.Frame(2);

        Assert.False(cap.IsDestroyed);
        Assert.Equal(worn, cap.Transform.Position);
        // Back from the order it has while held to the cap's own.
        Assert.Equal(21, cap.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.False(f.C.removeCollider.ActiveSelf);
        Assert.False(IconShown(Buttons(f.C, "cap")[1]), "she still wears it, so its button stays out of the tray");
    }

    [Fact]
    public void Every_placement_shows_the_tick_and_about_half_play_a_random_face()
    {
        using var f = new DecorationFixture("level4");
        var faces = 0;
        const int placements = 40;
        for (var i = 0; i < placements; i++)
        {
            // Hidden again before each placement, otherwise the tick from the first one would
            // satisfy the later checks.
            f.C.tickBtn1.SetActive(false);
            var before = f.C.animCounter;
            // Going round the three items never picks the same one twice running, which matters
            // because the button of the item worn takes no input.
            Wear(f, "necklace", i % ButtonsPerCategory);
            Assert.True(f.C.tickBtn1.ActiveSelf, "placement " + i);
            f.Host.Advance(0.6f);
            // A changed counter within 0.6 s is taken as a face having played.
            if (f.C.animCounter != before) faces++;
        }
        // An even chance gives about 20 of 40 with a standard deviation near 3.2, so these bounds
        // lie almost four deviations out and chance alone seldom fails the test.
        Assert.InRange(faces, 8, 32);
    }

    [Fact]
    public void The_tick_hides_the_tray_and_opens_the_level_complete_panel()
    {
        using var f = new DecorationFixture("level4");
        // Shown first, so that finding it hidden afterwards proves something.
        f.C.trayScrollView.SetActive(true);
        f.C.DressUp.levelDone5();
        Assert.False(f.C.trayScrollView.ActiveSelf);
        f.Host.Advance(1.2f);
        Assert.True(f.C.levelUpPanel!.ActiveSelf);
    }
}
