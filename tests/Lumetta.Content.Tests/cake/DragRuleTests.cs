/*
 * Drives the kitchen's draggable items with a simulated pointer and checks each phase of a drag:
 * press, move and release. A press shows or enables the item's target, a move carries the item,
 * and a release normally sends it home and undoes what the press did. The exceptions are tested
 * too: used items, stopped items, items with the staying tag and the blender, which is kept inside
 * a box. Most tests first wait until the item is presented, and some place it by hand to reach a
 * special state.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.cake;

namespace Lumetta.Content.Tests.cake;

/// <summary>The kitchen's items: what a press prepares, how a drag follows, what a release undoes, and the jump back.</summary>
public sealed class DragRuleTests
{
    /// <summary>
    /// Compares by straight-line distance, so small errors on several axes add up. The limit itself
    /// is already a failure.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"{actual} is not at {expected}");

    [Fact]
    public void An_ingredient_dropped_away_hides_its_silhouette_is_back_on_the_next_frame_and_the_hand_returns_after_0_3_s()
    {
        using var k = new KitchenFixture();
        k.UntilIngredient(0);
        var flour = k.C.ing[0];
        var shadow = k.C.shadowIng[0];
        // The resting place is noted before the press, since the drag changes the item's position.
        var home = KitchenFixture.At(flour);

        k.Host.Press(home);
        Assert.True(shadow.ActiveSelf && KitchenFixture.ColliderOn(shadow), "holding it shows its target");
        Assert.False(k.Hand.ActiveSelf);
        var away = home + new Vector3(-2.2f, 0.3f, 0f);
        k.Host.MoveTo(away);
        // The item was pressed at its centre, so it should now stand exactly where the pointer is.
        Near(away, KitchenFixture.At(flour));
        k.Host.Release();

        Near(home, KitchenFixture.At(flour), 1e-4f);
        Assert.False(shadow.ActiveSelf);
        Assert.False(KitchenFixture.ColliderOn(shadow));
        // The two waits bracket the 0.3 s delay: still hidden after 0.25 s, shown again by 0.35 s.
        k.Host.Advance(0.25f);
        Assert.False(k.Hand.ActiveSelf);
        k.Host.Advance(0.1f);
        Assert.True(k.Hand.ActiveSelf);
        Near(home + new Vector3(-0.6f, 0.3f, 0f), KitchenFixture.At(k.Hand));
    }

    [Fact]
    public void A_poured_ingredient_ignores_its_release_no_jump_back_no_hand_and_the_silhouette_stays_hidden()
    {
        using var k = new KitchenFixture();
        k.Pour(0);
        var flour = k.C.ing[0];
        k.Host.Advance(0.2f);
        Assert.False(k.C.shadowIng[0].ActiveSelf);
        Assert.False(k.Drag(flour).isDone);
        // More than one unit from its start position means that the release did not send it home.
        Assert.True(Vector3.Distance(KitchenFixture.At(flour), k.Drag(flour).startPos) > 1f, "it stays at the pouring spot");
        // With the earlier 0.2 s this makes 0.7 s, well past the 0.3 s after which a dropped
        // item's hint would return.
        k.Host.Advance(0.5f);
        Assert.False(k.Hand.ActiveSelf, "no hint comes back for a used ingredient");
        Assert.True(k.Host.AdvanceUntil(() => k.C.ingCounter == 1, 5f));
        Assert.True(k.Host.AdvanceUntil(() => KitchenFixture.ColliderOn(k.C.ing[1]), 2f), "the sugar comes next");
    }

    [Fact]
    public void A_press_runs_its_row_even_when_stopped_but_a_stopped_item_neither_follows_nor_releases()
    {
        using var k = new KitchenFixture();
        var blender = k.C.blender;
        // The blender is placed and its collider switched on by hand. Its arrival sequence is not
        // run, so it can be touched while isStop is still set.
        blender.Transform.LocalPosition = new Vector3(0.56f, -0.66f, 0f);
        blender.GetComponent<Lumetta.Engine.Physics.BoxCollider2D>()!.Enabled = true;
        Assert.True(k.Drag(blender).isStop);
        var start = KitchenFixture.At(blender);
        // Counted before the press, so that only the buzz from this press is measured.
        var buzzes = k.Runtime.App.VibrationCount;

        // Pressing takes effect on a stopped item: the bowl tilts and the buzzing starts, though
        // the moves and the release that follow are ignored.
        k.Host.Press(start + new Vector3(0f, -0.9f, 0f));
        Assert.Equal(level2.BlenderTilt, k.C.bowl.Transform.EulerAngles.Z, 3);
        Assert.True(k.C.IsSequenceRunning(nameof(level2.vibrateDevice)));
        Assert.Equal(buzzes + 1, k.Runtime.App.VibrationCount);
        k.Host.MoveTo(new Vector3(1.2f, 0.2f, 0f));
        Near(start, KitchenFixture.At(blender));
        k.Host.Release();
        Assert.Equal(level2.BlenderTilt, k.C.bowl.Transform.EulerAngles.Z, 3);
        Assert.True(k.C.IsSequenceRunning(nameof(level2.vibrateDevice)), "a stopped item's release undoes nothing");
    }

    [Fact]
    public void Pressing_the_blender_tilts_the_bowl_and_buzzes_before_it_blends_and_letting_go_undoes_both()
    {
        using var k = new KitchenFixture();
        k.C.blender.Transform.LocalPosition = new Vector3(0.56f, -0.66f, 0f);
        // The arrival sequence is run this time, so after 0.8 s the blender can be dragged and its
        // release counts.
        k.C.StartSequence(k.C.blenderCome());
        k.Host.Advance(0.8f);
        var grip = KitchenFixture.At(k.C.blender) + new Vector3(0f, -0.9f, 0f);

        k.Host.Press(grip);
        Assert.Equal(level2.BlenderTilt, k.C.bowl.Transform.EulerAngles.Z, 3);
        // The bowl takes contacts only while the blender is held; that contact is what lets the
        // blending progress.
        Assert.True(KitchenFixture.ColliderOn(k.C.bowl));
        Assert.True(k.C.IsSequenceRunning(nameof(level2.vibrateDevice)));
        k.Host.Advance(0.5f);
        Assert.True(k.C.fillValue > 0f, "held in the bowl, it blends");
        k.Host.Release();

        Assert.Equal(0f, k.C.bowl.Transform.EulerAngles.Z, 3);
        Assert.False(KitchenFixture.ColliderOn(k.C.bowl));
        Assert.False(k.C.IsSequenceRunning(nameof(level2.vibrateDevice)));
        Assert.False(k.C.blenderSound.IsPlaying);
        // The release undoes the tilt, the buzz and the sound but not the progress, so the player
        // can go on from there.
        Assert.True(k.C.fillValue > 0f, "the blending done so far is kept");
    }

    /// <summary>
    /// Each row gives where the pointer goes and where the blender must end. The box runs from 0.5
    /// to 1.4 across and from -0.5 to 0.4 up, and each axis is limited by itself: (5, -5) ends in
    /// the corner (1.4, -0.5), and (0.9, -0.1) lies inside and is kept.
    /// </summary>
    public static TheoryData<float, float, float, float> BlenderPulls => new()
    {
        { 3f, 0f, 1.4f, 0f },
        { -2f, 0f, 0.5f, 0f },
        { 1f, -4f, 1f, -0.5f },
        { 1f, 3f, 1f, 0.4f },
        { 5f, -5f, 1.4f, -0.5f },
        { 0.9f, -0.1f, 0.9f, -0.1f },
    };

    [Theory]
    [MemberData(nameof(BlenderPulls))]
    public void The_blender_stays_on_the_border_of_its_box_however_far_it_is_pulled(float x, float y, float expectedX, float expectedY)
    {
        using var k = new KitchenFixture();
        k.C.blender.Transform.LocalPosition = new Vector3(0.56f, -0.66f, 0f);
        k.C.StartSequence(k.C.blenderCome());
        k.Host.Advance(0.8f);
        // The grip is 0.9 below the blender's centre, yet the expected positions equal the
        // pointer's within the box, so that offset is not kept during the drag.
        k.Host.Press(KitchenFixture.At(k.C.blender) + new Vector3(0f, -0.9f, 0f));
        k.Host.MoveTo(new Vector3(x, y, 0f));
        Near(new Vector3(expectedX, expectedY, 0f), KitchenFixture.At(k.C.blender));
    }

    [Fact]
    public void An_item_tagged_circle3_stays_where_it_is_dropped_drawn_on_top()
    {
        using var k = new KitchenFixture();
        k.UntilIngredient(0);
        var flour = k.C.ing[0];
        // The tag alone changes the rule for this item; without it the flour would jump home on
        // release.
        flour.Tag = CakeNames.StaysTag;
        var home = KitchenFixture.At(flour);
        var drop = home + new Vector3(-1f, 2.5f, 0f);
        k.Host.Drag(home, drop, frames: 6);
        // Runs a few frames more, so that a late jump back would show up.
        k.Host.Frame(3);
        Near(drop, KitchenFixture.At(flour));
        Assert.Equal(500, flour.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_slice_dropped_away_from_the_mouth_returns_and_the_mouth_takes_contacts_only_while_a_slice_is_held()
    {
        using var k = new KitchenFixture();
        k.C.finalCake.Transform.LocalPosition = new Vector3(0f, -4.07f, 0f);
        k.C.StartSequence(k.C.cakeMakingDone());
        Assert.True(k.Host.AdvanceUntil(() => KitchenFixture.ColliderOn(k.C.food[0]), 5f), "the first slice is presented");
        // A further 0.6 s lets the slice settle before its resting place is noted; the return is
        // checked against that place to within 0.0001.
        k.Host.Advance(0.6f);
        var slice = k.C.food[0];
        var home = KitchenFixture.At(slice);
        Assert.False(KitchenFixture.ColliderOn(k.C.dummyMouth));

        k.Host.Press(home);
        Assert.True(KitchenFixture.ColliderOn(k.C.dummyMouth));
        // A held slice is drawn at order 62, above its resting 56, and must drop back on release.
        Assert.Equal(62, slice.GetComponent<SpriteRenderer>()!.SortingOrder);
        k.Host.MoveTo(home + new Vector3(2.5f, 1f, 0f));
        k.Host.Release();

        Near(home, KitchenFixture.At(slice), 1e-4f);
        Assert.False(KitchenFixture.ColliderOn(k.C.dummyMouth));
        Assert.Equal(56, slice.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The slice never touched the mouth, so nothing may be counted as eaten.
        Assert.Equal(0, k.C.foodCounter);
    }
}
