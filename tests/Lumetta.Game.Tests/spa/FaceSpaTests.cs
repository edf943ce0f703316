/*
 * Plays the face half of the spa level through its controller, one tool at a time. Most tests
 * build a SpaFixture, run StartFaceSpa, press a tray slot, and then either call the tool's rub
 * method directly or hold a simulated finger on the face. Direct calls give exact step counts,
 * while the finger tests cover what depends on pressing and lifting. After a tool finishes, the
 * tests advance the host's clock to see the closing animation, the arrow and whatever is made
 * ready for the next tool.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.Tests.spa;

public class FaceSpaTests
{
    /// <summary>Hands the controller the face's head, foam and drops, as the face spa's start does.</summary>
    static void StartFaceSpa(SpaFixture s)
    {
        // The start sequence is entered from slot 7 and leaves the controller on slot 8, the soap.
        // It is a timed sequence, so the clock has to move before its results can be read.
        s.Controller.toolSelect = 7;
        s.Controller.StartSequence(s.Controller.faceSpaWorkingStart());
        s.Host.Advance(0.6f);
    }

    /// <summary>
    /// The slot is set directly, without the face spa's start, since the arrow goes by toolSelect
    /// alone here. The haircut sound must play for the LED mask only.
    /// </summary>
    [Theory]
    [InlineData(SpaSlots.LedMask, SpaSlots.Comb, true)]
    [InlineData(SpaSlots.Dryer, SpaSlots.HairSteamer, false)]
    [InlineData(SpaSlots.FaceMaskRinse, SpaSlots.FaceSteamer, false)]
    public void The_arrow_moves_the_whole_spa_on_to_the_next_slot_and_announces_the_haircut_after_the_LED_mask(int from, int next, bool announced)
    {
        using var s = new SpaFixture();
        s.Controller.toolSelect = from;
        s.Controller.arrowCLick();
        Assert.Equal(next, s.Controller.toolSelect);
        Assert.Equal(announced, s.Controller.lasTooCome!.IsPlaying);
    }

    [Fact]
    public void The_face_spa_switches_head_foam_and_drops_to_the_face_and_points_at_the_soap()
    {
        using var s = new SpaFixture();
        // A leftover count, so that the check for 0 below proves the start resets it.
        s.Controller.flavourCounter = 3;
        StartFaceSpa(s);
        var c = s.Controller;
        Assert.Same(s.FaceHead, c.headCollider);
        Assert.Same(c.foam3, c.foam);
        Assert.True(c.foam!.ActiveSelf);
        Assert.Same(c.waterDrops2, c.waterDrops);
        Assert.False(c.hairWet!.ActiveSelf);
        Assert.True(c.isfaceSpaWorking);
        Assert.Equal(0, c.flavourCounter);
        Assert.Equal(8, c.toolSelect);
        s.Host.Advance(1f);
        Assert.True(c.handIndi!.ActiveSelf);
    }

    /// <summary>
    /// The bar must pass 0.97, not reach it. With 33 blobs, 32 of them give 0.9697, so all 33 are
    /// needed; with 34, 33 give 0.9706 and the last is never touched; with 12, 11 give only 0.917.
    /// </summary>
    [Theory]
    [InlineData(33, 33)]
    [InlineData(34, 33)]
    [InlineData(12, 12)]
    public void Soap_finishes_above_0_97_and_shows_every_blob(int blobs, int needed)
    {
        using var s = new SpaFixture(faceBlobs: blobs);
        StartFaceSpa(s);
        s.PressTray(8);
        var layer = SpaFixture.Pieces(s.Controller.foam!);
        // Bounded by the number of blobs, so a soap that never finishes fails the count below
        // instead of running past the array.
        var touched = 0;
        while (!s.Drag(8).isStop && touched < layer.Length) s.Controller.soapRub(s.Tool(8), layer[touched++]);
        Assert.Equal(needed, touched);
        // Checks the whole layer, including the untouched blob in the case of 34: the finish
        // itself has to show what the rubbing did not reach.
        Assert.All(layer, b =>
        {
            Assert.True(b.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.Equal(Vector3.One, b.Transform.LocalScale);
            Assert.False(SpaFixture.Enabled(b));
        });
        Assert.True(s.Controller.arrows[1].ActiveSelf);
        Assert.False(s.Controller.bubbles!.IsPlaying);
    }

    /// <summary>
    /// Slot, controller method and the exact number of rub calls to the finish. A change to a
    /// tool's fill rate or finish threshold shows up as a different count, as with the scrub, which
    /// needs 388 where the others need 562.
    /// </summary>
    public static TheoryData<int, string, int> StayTools => new()
    {
        { 11, nameof(level3.stripRub), 562 },
        { 12, nameof(level3.scrubRub), 388 },
        { 15, nameof(level3.steamerFRub), 562 },
        { 17, nameof(level3.dermaRub), 562 },
        { 18, nameof(level3.ledMaskRub), 562 },
    };

    [Theory]
    [MemberData(nameof(StayTools))]
    public void Each_face_tool_finishes_at_its_step_and_frees_the_face(int slot, string stage, int steps)
    {
        using var s = new SpaFixture();
        StartFaceSpa(s);
        s.PressTray(slot);
        Assert.True(SpaFixture.Enabled(s.FaceHead));
        // Looked up by name because the theory data carries strings. GetMethod finds public
        // methods only, so making a stage private would break this test while it still compiled.
        var method = typeof(level3).GetMethod(stage)!;
        var taken = s.StepsToFinish(slot, (t, o) => method.Invoke(s.Controller, [t, o]), s.FaceHead);
        Assert.Equal(steps, taken);
        Assert.False(SpaFixture.Enabled(s.FaceHead));
        Assert.False(SpaFixture.Enabled(s.Tool(slot)));
        Assert.False(s.Controller.statusSlider!.GameObject.ActiveSelf);
        // The shared fill goes back to zero, so the next tool does not begin with this one's
        // progress.
        Assert.Equal(0f, s.Controller.fillValue);
    }

    [Fact]
    public void The_strip_clears_the_blackheads_at_its_finish_and_is_pulled_off_before_the_arrow()
    {
        using var s = new SpaFixture();
        StartFaceSpa(s);
        s.PressTray(11);
        Assert.True(s.Controller.strip!.ActiveSelf);
        Assert.Equal(new Vector3(-5.85f, 2.62f, 0f), s.Controller.rubIndi!.Transform.Position);
        var picture = s.Controller.strip.Transform.GetChild(0).GameObject;
        // 300 of the strip's 562 steps leaves it unfinished, with the blackheads fading by exactly
        // as much as the bar has filled.
        for (var step = 0; step < 300; step++) s.Controller.stripRub(s.Tool(11), s.FaceHead);
        Assert.Equal(1f - s.Slider, SpaFixture.Alpha(s.Controller.blackHeads!), 4);
        s.StepsToFinish(11, s.Controller.stripRub, s.FaceHead);
        Assert.Equal(0f, SpaFixture.Alpha(s.Controller.blackHeads!));
        Assert.Equal(0f, SpaFixture.Alpha(picture));
        Assert.True(s.Controller.spaBtns[11].Transform.GetChild(1).GameObject.ActiveSelf, "the button stays raised");

        // Taken before the clock moves, as the pull-off is measured from here. At 1.75 seconds the
        // strip is 2 units up and the arrow still hidden; at 3 seconds it is more than 20 units to
        // the right, the arrow shows and the button has dropped back.
        var onNose = s.Controller.strip.Transform.Position;
        s.Host.Advance(1.75f);
        Assert.Equal(255f, SpaFixture.Alpha(picture));
        Assert.Equal(onNose.Y + 2f, s.Controller.strip.Transform.Position.Y, 3);
        Assert.False(s.Controller.arrows[0].ActiveSelf);
        s.Host.Advance(1.25f);
        Assert.True(s.Controller.strip.Transform.Position.X > onNose.X + 20f);
        Assert.True(s.Controller.arrows[0].ActiveSelf);
        Assert.False(s.Controller.spaBtns[11].Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_scrub_shows_as_it_is_rubbed_then_fades_and_the_face_mask_is_prepared()
    {
        using var s = new SpaFixture();
        StartFaceSpa(s);
        s.PressTray(12);
        for (var step = 0; step < 100; step++) s.Controller.scrubRub(s.Tool(12), s.FaceHead);
        // The scrub's opacity trails the bar by 0.2: with the bar at 0.5 it would be 0.3. The 100
        // steps stay well short of the 388 that finish it.
        Assert.Equal(s.Slider - 0.2f, SpaFixture.Alpha(s.Controller.faceScrub!), 4);
        s.StepsToFinish(12, s.Controller.scrubRub, s.FaceHead);
        Assert.False(s.Tool(12).GetComponent<SpriteRenderer>()!.Enabled);
        // Long enough for the scrub to fade out; by then the powder, the face bowl and the first
        // container must be in place for the mask.
        s.Host.Advance(2.7f);
        Assert.True(SpaFixture.Alpha(s.Controller.faceScrub!) < 0.01f);
        Assert.Same(s.Powder, s.Controller.falvourArray[1]);
        Assert.Same(s.FaceBowl, s.Controller.bowlF);
        Assert.True(SpaFixture.Enabled(s.Containers[0]));
    }

    [Fact]
    public void The_face_steamer_keeps_buzzing_after_its_finish_until_the_finger_lifts()
    {
        using var s = new SpaFixture();
        StartFaceSpa(s);
        s.PressTray(15);
        // A held finger is used instead of direct calls, because the buzzing depends on the finger
        // still being down after the finish.
        s.Host.Press(s.FaceHead.Transform.Position);
        Assert.True(s.Host.AdvanceUntil(() => s.Drag(15).isStop, 15f));
        Assert.Equal(0f, SpaFixture.Alpha(s.Controller.waterDrops!));
        Assert.True(s.Controller.arrows[0].ActiveSelf);
        var buzzes = s.Runtime.App.VibrationCount;
        // Two more buzzes in just over two seconds, so about one a second; the extra 0.05 keeps
        // the second one clear of the edge.
        s.Host.Advance(2.05f);
        Assert.Equal(buzzes + 2, s.Runtime.App.VibrationCount);

        s.Host.Release();
        buzzes = s.Runtime.App.VibrationCount;
        s.Host.Advance(2f);
        Assert.Equal(buzzes, s.Runtime.App.VibrationCount);
    }

    /// <summary>
    /// The finish goes by hairs plucked, so it must come on the last one for either number: one
    /// hair short is not done, and the next call is.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void The_tweezers_finish_on_the_last_hair_whatever_the_bar_shows(int hairs)
    {
        using var s = new SpaFixture(strayHairs: hairs);
        StartFaceSpa(s);
        s.Controller.toolSelect = 16;
        s.PressTray(16);
        var c = s.Controller;
        Assert.True(c.maskTwizzer!.ActiveSelf);
        Assert.Same(c.handIndi, c.currentIndi);
        Assert.Equal(c.maskTwizzer.Transform.Position + new Vector3(0.6f, 0.5f, 0f), c.handIndi!.Transform.Position);
        Assert.True(s.HandGesture.IsPlayingClip(level3.BrowHandClip));

        // Collected before any plucking, so the test can still reach each hair whatever the
        // controller does to it.
        var targets = c.maskTwizzer.Transform.Children.Select(t => t.GameObject).ToArray();
        for (var i = 0; i < hairs - 1; i++) c.twizzerRub(s.Tool(16), targets[i]);
        Assert.False(s.Drag(16).isStop);
        Assert.True(targets[0].GetComponent<SpriteMask>()!.Enabled);
        // A plucked hair loses its collider, so the finger cannot hit it again and have it counted
        // twice.
        Assert.False(targets[0].GetComponent<CircleCollider2D>()!.Enabled);
        c.twizzerRub(s.Tool(16), targets[^1]);

        Assert.True(s.Drag(16).isStop);
        Assert.False(c.maskTwizzer.ActiveSelf);
        Assert.False(c.eyeBrowT!.ActiveSelf);
        Assert.False(s.HandGesture.IsPlaying);
        Assert.Equal(Vector3.Zero, s.HandGesture.Transform.LocalPosition);
        Assert.Equal(17, c.toolSelect);
    }

    [Fact]
    public void The_LED_mask_glows_while_worn_and_its_finish_opens_the_hair_cutting()
    {
        using var s = new SpaFixture();
        StartFaceSpa(s);
        s.PressTray(18);
        var glow = s.Controller.ledMask!.Transform.GetChild(0).GameObject;
        s.Controller.ledMaskRub(s.Tool(18), s.FaceHead);
        Assert.True(glow.ActiveSelf);
        Assert.Equal("amazed", s.Controller.characterAnimator!.CurrentState);
        s.StepsToFinish(18, s.Controller.ledMaskRub, s.FaceHead);
        Assert.False(glow.ActiveSelf);

        // The arrow waits about a second after the finish: still hidden at 0.9 seconds, shown by
        // 1.1. By then the hair is drawn only outside sprite masks and the cutting collider is on,
        // ready for the haircut.
        s.Host.Advance(0.9f);
        Assert.False(s.Controller.arrows[0].ActiveSelf);
        s.Host.Advance(0.2f);
        Assert.True(s.Controller.arrows[0].ActiveSelf);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, s.Controller.hairSpa!.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.True(SpaFixture.Enabled(s.Controller.cuttingCollider!));
    }

    [Fact]
    public void The_derma_roller_stretches_the_skin_only_while_it_rolls_and_leads_on_to_the_LED_mask()
    {
        using var s = new SpaFixture();
        StartFaceSpa(s);
        s.Controller.toolSelect = 17;
        s.PressTray(17);
        s.Host.Press(s.FaceHead.Transform.Position);
        s.Host.Frame(3);
        Assert.True(s.Controller.strethcedSkin!.ActiveSelf);
        // No frame runs between the release and the check, so the skin must relax on the release
        // itself and not on a later update.
        s.Host.Release();
        Assert.False(s.Controller.strethcedSkin.ActiveSelf);
        // Lifting the finger early keeps the progress made, and the second press carries on to the
        // finish.
        var progress = s.Slider;
        Assert.True(progress > 0f);

        s.Host.Press(s.FaceHead.Transform.Position);
        Assert.True(s.Host.AdvanceUntil(() => s.Drag(17).isStop, 15f));
        s.Host.Release();
        Assert.False(s.Controller.strethcedSkin.ActiveSelf);
        Assert.Equal(Vector3.Zero, s.Tool(17).Transform.LocalScale);
        Assert.Equal(18, s.Controller.toolSelect);
    }
}
