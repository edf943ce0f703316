/*
 * Drives cake decorating from taps or drags through to serving, and checks what shows on the cake.
 * Most tests skip ahead with the fixture's DecorationReady, tap a category, wait for its grid and
 * then tap an item; the last one starts the drag-and-drop variant directly. Two helpers turn
 * centres and sizes into rectangles, so that one test can check that the tick covers nothing.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.cake;

namespace Lumetta.Content.Tests.cake;

/// <summary>Decorating through the category bar and the item grids.</summary>
public sealed class DecorationTests
{
    /// <summary>
    /// Slots are indexed by category, and the sprite on a slot's renderer tells which item was
    /// chosen last.
    /// </summary>
    static Sprite? SlotSprite(KitchenFixture k, int category) => k.C.deco[category].GetComponent<SpriteRenderer>()!.Sprite;

    [Fact]
    public void A_second_item_of_a_category_replaces_the_first_in_its_slot_and_only_the_candles_bring_the_tick()
    {
        using var k = new KitchenFixture();
        k.DecorationReady();
        Assert.True(k.C.gridBtns.ActiveSelf);

        k.TapControl(k.Category(0));
        // TapControl taps wherever the control is at that moment, so the grid gets 0.6 s to come
        // in before one of its items is tapped.
        k.Host.Advance(0.6f);
        Assert.Equal(0, k.C.decoSelected);
        Assert.True(k.C.decGrids[0].ActiveSelf);
        k.TapControl(k.Item(0, 2));
        Assert.True(k.C.deco[0].ActiveSelf);
        // Categories count from 0 but the sprite arrays from 1: category 0 draws from decSprites1
        // and category 3 from decSprites4. The same sprite object is required, not an equal one.
        Assert.Same(k.C.decSprites1[2], SlotSprite(k, 0));
        k.TapControl(k.Item(0, 4));
        Assert.Same(k.C.decSprites1[4], SlotSprite(k, 0));
        Assert.True(k.C.deco[0].ActiveSelf);
        Assert.False(k.C.tickBtnDec.ActiveSelf, "fruit alone does not finish the cake");

        k.TapControl(k.Category(3));
        k.Host.Advance(0.6f);
        Assert.True(k.C.decGrids[0].Transform.Position.X > 5f, "the fruit grid went out of view");
        k.TapControl(k.Item(3, 1));
        Assert.Same(k.C.decSprites4[1], SlotSprite(k, 3));
        Assert.True(k.C.tickBtnDec.ActiveSelf);
    }

    [Fact]
    public void The_candles_alone_show_the_tick_and_the_tick_sends_bar_and_grids_away_and_serves_the_cake()
    {
        using var k = new KitchenFixture();
        k.DecorationReady();
        k.TapControl(k.Category(3));
        k.Host.Advance(0.6f);
        k.TapControl(k.Item(3, 0));
        Assert.True(k.C.tickBtnDec.ActiveInHierarchy);

        k.TapControl(k.C.tickBtnDec);
        // Checked with only the single frame of TapControl gone by, whereas the grids get 3 s to
        // leave.
        Assert.False(k.C.gridBtns.ActiveSelf, "the bar, and the tick on it, go at once");
        k.Host.Advance(3f);
        Assert.True(k.C.decGrids[3].Transform.Position.X > 5f);
        Assert.True(k.C.table2.ActiveSelf && !k.C.table.ActiveSelf);
        Assert.True(k.C.characterAnimator.GameObject.ActiveSelf, "the girl came to the table");
    }

    [Fact]
    public void The_tick_stands_clear_of_the_cake_and_every_decoration_on_it()
    {
        using var k = new KitchenFixture();
        k.DecorationReady();
        k.TapControl(k.Category(3));
        k.Host.Advance(0.6f);
        k.TapControl(k.Item(3, 0));
        k.Host.Advance(0.5f);
        var tick = k.C.tickBtnDec.GetComponent<RectTransform>()!.WorldRect;
        // The cake is decorated standing in the middle of the view.
        var toView = new Vector3(-k.C.finalCake.Transform.Position.X, 0f, 0f);
        var cake = k.C.finalCake.GetComponent<Lumetta.Engine.Physics.BoxCollider2D>()!;
        var cakeBox = SpriteBox(k.C.finalCake.Transform.Position + toView + new Vector3(cake.Offset * 0.7f, 0f), cake.Size * 0.7f);
        Assert.False(Overlap(cakeBox, tick), $"the tick {tick} is on the cake {cakeBox}");
        // Goes through the slots of all categories, though only a candle was chosen, so each slot
        // must already hold a sprite to be measured. Lossy scale is used because the size on
        // screen includes the scale of the parents.
        foreach (var slot in k.C.deco)
        {
            var renderer = slot.GetComponent<SpriteRenderer>()!;
            var scale = slot.Transform.LossyScale;
            var box = SpriteBox(slot.Transform.Position + toView, new Vector2(renderer.Sprite!.Width * scale.X, renderer.Sprite.Height * scale.Y));
            Assert.False(Overlap(box, tick), $"the tick {tick} covers {slot.Name} at {box}");
        }
    }

    /// <summary>
    /// Rect starts from its lowest X and Y, so half the size is taken off the centre: centre (1, 2)
    /// with size (4, 2) starts at (-1, 1).
    /// </summary>
    static Rect SpriteBox(Vector3 centre, Vector2 size) => new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: X 0 with
    /// width 2 against X 2 fails at 2 &lt; 2.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void The_pressed_control_grows_once_its_siblings_shrink_back_and_the_rings_and_faces_follow_the_choice()
    {
        using var k = new KitchenFixture();
        k.DecorationReady();
        var first = k.Category(1);
        var second = k.Category(2);
        var faces = k.C.btnSprites;

        k.TapControl(first);
        var grown = first.Transform.LocalScale;
        Assert.Equal(1.05f, grown.X, 4);
        // A second tap on the chosen control must not multiply its scale again, which would give
        // 1.05 × 1.05 = 1.1025.
        k.TapControl(first);
        Assert.Equal(grown, first.Transform.LocalScale);
        Assert.Same(faces[1], first.GetComponent<Image>()!.Sprite);
        // The ring is reparented to the chosen control, so its parent shows which control has it.
        Assert.Same(first.Transform, k.C.circle1.Transform.Parent);

        k.TapControl(second);
        Assert.Equal(1f, first.Transform.LocalScale.X, 4);
        Assert.Equal(1.05f, second.Transform.LocalScale.X, 4);
        Assert.Same(faces[0], first.GetComponent<Image>()!.Sprite);
        Assert.Same(faces[1], second.GetComponent<Image>()!.Sprite);
        Assert.Same(second.Transform, k.C.circle1.Transform.Parent);
        // The scale is compared exactly, right after the move to a new parent, so it must not pick
        // up a factor from the old or the new control.
        Assert.Equal(new Vector3(0.06f, 0.06f, 0f), k.C.circle1.Transform.LocalScale);
        Assert.False(k.C.circle2.ActiveSelf);

        // The grid's items change face the same way, each grid on its own.
        k.Host.Advance(0.6f);
        k.TapControl(k.Item(2, 0));
        k.TapControl(k.Item(2, 4));
        Assert.Same(faces[0], k.Item(2, 0).GetComponent<Image>()!.Sprite);
        Assert.Same(faces[1], k.Item(2, 4).GetComponent<Image>()!.Sprite);
        // Choosing items in the grid must leave the category's own chosen face alone.
        Assert.Same(faces[1], second.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Dragged_decorations_nobody_brings_finish_the_cake_at_the_fourth()
    {
        using var k = new KitchenFixture();
        // No earlier stage has run, so the cake is placed and scaled by hand before the items
        // start to blink; the drags below aim 1.2 above its position.
        k.C.finalCake.Transform.LocalPosition = new Vector3(0f, -4.07f, 0f);
        k.C.finalCake.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        k.C.StartSequence(k.C.itemBlink());
        k.Host.Advance(0.7f);
        for (var i = 0; i < level2.DraggedItemsToFinish; i++)
        {
            var item = k.C.itemP2[i];
            Assert.True(item.ActiveSelf);
            k.Host.Drag(KitchenFixture.At(item), KitchenFixture.At(k.C.finalCake) + new Vector3(0f, 1.2f, 0f), frames: 10, release: false);
            // The item is held over the cake for 0.2 s before release, so contact is made while it
            // is still being dragged.
            k.Host.Advance(0.2f);
            k.Host.Release();
            Assert.False(item.ActiveSelf);
            Assert.True(k.C.itemsShadow2[i].ActiveSelf, $"item {i}'s silhouette on the cake turned into the item");
            Assert.Equal(Color.White, k.C.itemsShadow2[i].GetComponent<SpriteRenderer>()!.Color);
        }
        // After the last drop the count reads 0, not the number of items dropped. Serving takes
        // longer, hence the 3 s before the table is checked.
        Assert.Equal(0, k.C.itemDropCount);
        k.Host.Advance(3f);
        Assert.True(k.C.table2.ActiveSelf, "the fourth item served the cake");
    }
}
