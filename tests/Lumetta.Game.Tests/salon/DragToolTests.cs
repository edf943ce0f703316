/*
 * Drives the draggable salon tools with a simulated finger and checks where they end up, what they
 * rub and which flags and hints change. Most tests build a SalonFixture, put a tool in play with
 * PressTray, then press, move and release through the host and read the tool or the controller.
 * The host's calls move time on, so a check straight after Release sees the release frame and one
 * after Advance sees the later state. Contacts come from overlapping colliders, so the chosen
 * positions decide what is rubbed.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.salon;

public class DragToolTests
{
    /// <summary>
    /// Clear of the fixture's other colliders: the head covers x -1.5 to 1.5 and y 3.5 to 6.5, and
    /// the foam pieces lie at y -6, so a tool held here rubs nothing.
    /// </summary>
    static readonly Vector3 Beside = new(3f, -2f, 0f);

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");

    [Fact]
    public void Tool_in_play_sticks_to_the_finger_and_parks_at_the_rest_point_in_the_release_frame()
    {
        using var s = new SalonFixture();
        s.PressTray(2);
        s.Host.Press(Beside);
        Near(Beside, s.Tool(2).Transform.Position);
        s.Host.MoveTo(Beside + Vector3.UnitX);
        Near(Beside + Vector3.UnitX, s.Tool(2).Transform.Position);
        s.Host.Release();
        // No time is advanced after the release, so a tool that slid to its rest point over
        // several frames would fail here.
        Assert.Equal(DragTool.RestPoint, s.Tool(2).Transform.Position);
    }

    [Fact]
    public void A_finished_tool_slides_away_and_neither_the_lifted_nor_the_held_finger_brings_it_back()
    {
        using var s = new SalonFixture();
        s.PressTray(2);
        s.Host.Press(Beside);
        // By the growth rule of the rub test below, each call adds 0.005 of what is still missing:
        // 561 calls give 1 - 0.995^561, about 0.9399, and 562 give about 0.9402. Calling the rub
        // directly finishes the towel while the finger still holds it beside the head.
        for (var step = 0; step < 562; step++) s.Controller.towelRub(s.Tool(2), s.Head);
        Assert.True(s.Drag(2).isStop);
        s.Host.Release();
        // The slide away is still under way in the release frame, so this shows that the release
        // did not park the finished tool at the usual rest point.
        Assert.NotEqual(DragTool.RestPoint, s.Tool(2).Transform.Position);
        s.Host.Advance(1f);
        Assert.Equal(level3.ParkedTool, s.Tool(2).Transform.LocalPosition);

        // The finger now presses where the tool was last held. The position is checked both during
        // the hold and after the lift, since either could move the tool.
        s.Host.Press(Beside);
        s.Host.Frame(2);
        Assert.Equal(level3.ParkedTool, s.Tool(2).Transform.LocalPosition);
        s.Host.Release();
        Assert.Equal(level3.ParkedTool, s.Tool(2).Transform.LocalPosition);
        Assert.True(s.Controller.isToolTurn[2], "its turn flag waits for the next press");
    }

    /// <summary>
    /// Neither tool is put in play through the tray. Home is the spot where the finger took hold,
    /// not the parked place from the build, because the tools are moved after the scene has
    /// started.
    /// </summary>
    [Fact]
    public void Tools_not_in_play_go_home_at_once_unless_tagged_Player()
    {
        using var s = new SalonFixture("level4");
        var plain = s.Tool(0);
        var player = s.Tool(1);
        player.Tag = "Player";
        // The two spots are 4 apart and the tool boxes 0.5 wide, so each press can reach one tool
        // only. The lift of 3 ends at y 3, beside the head's box and below it.
        foreach (var (tool, at) in new[] { (plain, new Vector3(-2f, 0f, 0f)), (player, new Vector3(2f, 0f, 0f)) })
        {
            tool.Transform.Position = at;
            s.Host.Press(at);
            s.Host.MoveTo(at + new Vector3(0f, 3f, 0f));
            s.Host.Release();
        }
        Assert.Equal(new Vector3(-2f, 0f, 0f), plain.Transform.Position);
        Assert.False(s.Drag(0).isDone);
        Near(new Vector3(2f, 3f, 0f), player.Transform.Position);
    }

    [Fact]
    public void Holding_the_shower_vibrates_once_a_second_and_lifting_stops_it()
    {
        using var s = new SalonFixture();
        s.PressTray(1);
        // Only the difference is checked, so a vibration caused by choosing the tool would not
        // upset the count.
        var before = s.Runtime.App.VibrationCount;
        s.Host.Press(Beside);
        for (var i = 0; i < 150; i++) s.Host.MoveTo(Beside);
        Assert.Equal(3, s.Runtime.App.VibrationCount - before);
        s.Host.Release();
        // Three more seconds would let a loop that was still running add to the count, so an
        // unchanged number proves it has ended.
        s.Host.Advance(3f);
        Assert.Equal(3, s.Runtime.App.VibrationCount - before);
        Assert.False(s.Controller.isVibrating);
    }

    [Fact]
    public void Two_vibration_loops_run_until_the_name_stops_both()
    {
        using var s = new SalonFixture("level4");
        s.Controller.StartSequence(nameof(level3.vibrateDevice));
        s.Controller.StartSequence(nameof(level3.vibrateDevice));
        s.Host.Advance(2.5f);
        // Each loop vibrates at once and then at one and two seconds, three times in 2.5 seconds,
        // so two loops give 6. Starting a name again must therefore not replace the loop already
        // running.
        Assert.Equal(6, s.Runtime.App.VibrationCount);
        s.Controller.StopSequence(nameof(level3.vibrateDevice));
        s.Host.Advance(2f);
        Assert.Equal(6, s.Runtime.App.VibrationCount);
    }

    [Fact]
    public void Each_physics_step_on_the_head_is_one_rub_of_the_towel()
    {
        using var s = new SalonFixture();
        s.PressTray(2);
        var head = s.Head.Transform.Position;
        s.Host.Press(head);
        var steps = s.Runtime.Time.FixedStepCount;
        s.Host.Advance(1f);
        var rubbed = (int)(s.Runtime.Time.FixedStepCount - steps);
        // Repeats the rub's own sum once per counted step, which comes to 1 - 0.995^n: 50 steps
        // would give about 0.2217. Counting the real steps keeps the test independent of the
        // physics rate.
        var expected = 0f;
        // The press frame's own steps ran before the tool reached the head.
        for (var i = 0; i < rubbed; i++) expected += (1f - expected) * 0.005f;
        Assert.Equal(expected, s.Controller.fillValue, 4);
        Assert.True(s.Controller.isSpaToolPick);
        Assert.True(s.Controller.statusSlider!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Contacts_of_other_tools_or_objects_call_nothing()
    {
        using var s = new SalonFixture();
        s.PressTray(0);
        // The fixture leaves the foam inactive; it must be on for its pieces to take part in
        // contacts.
        s.Foam.SetActive(true);
        var piece = s.Pieces[0];
        piece.Tag = "Untagged";
        s.Tool(0).Transform.Position = piece.Transform.Position;
        s.Host.Advance(0.2f);
        Assert.Equal(0, s.Controller.MaskCounter);
        piece.Tag = "mask";
        // Taking the tool off the piece and back makes a fresh contact now that the tag is right.
        // The pieces sit 0.6 apart, so the 0.5 wide tool on piece 0 ends at x -4.75, short of
        // piece 1 at -4.5, and the count can only be 1.
        s.Tool(0).Transform.Position = Vector3.Zero;
        s.Host.Advance(0.1f);
        s.Tool(0).Transform.Position = piece.Transform.Position;
        s.Host.Advance(0.1f);
        Assert.Equal(1, s.Controller.MaskCounter);
        Assert.False(piece.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Hint_comes_back_a_moment_after_a_rubbing_tool_is_lifted()
    {
        using var s = new SalonFixture();
        s.PressTray(2);
        s.Host.Press(s.Head.Transform.Position);
        s.Host.Advance(0.3f);
        Assert.False(s.Controller.rubIndi!.ActiveSelf);
        s.Host.Release();
        // Brackets the delay: the hint is still hidden 1.4 seconds after the lift and back by 1.6
        // seconds.
        s.Host.Advance(1.4f);
        Assert.False(s.Controller.rubIndi.ActiveSelf);
        s.Host.Advance(0.2f);
        Assert.True(s.Controller.rubIndi.ActiveSelf);
    }

    [Theory]
    [InlineData(DragTool.Prelude.Pick, "spa", true, false)]
    [InlineData(DragTool.Prelude.PickKeepingHint, "spa", true, true)]
    [InlineData(DragTool.Prelude.StylePick, "style", true, false)]
    [InlineData(DragTool.Prelude.MakeupPick, "makeup", false, false)]
    [InlineData(DragTool.Prelude.HideHints, "", true, true)]
    [InlineData(DragTool.Prelude.None, "", false, true)]
    public void Each_prelude_raises_its_own_pick_flag_hides_its_hands_and_keeps_or_cancels_the_hint(
        DragTool.Prelude prelude, string picks, bool hidesGeneralHand, bool hintComesBack)
    {
        // The makeup's pick flag is its tray's, on the makeup stage.
        using var s = new SalonFixture(SceneNames.Level3);
        var c = s.Controller;
        c.handIndiM = s.Runtime.CreateObject("handIndiM");
        c.handIndi!.SetActive(true);
        c.handIndiM.SetActive(true);
        c.rubIndi!.SetActive(true);
        c.currentIndi = c.rubIndi;
        var tool = s.Drag(2);
        // The delayed hint is already on its way when the prelude runs, so the wait at the end can
        // tell a prelude that cancels it from one that only hides it.
        tool.StartSequence(nameof(DragTool.showHandIndi));

        tool.RunPrelude(prelude, c);

        // Comparing the three flags together also catches a prelude that raises a second flag
        // besides its own. An empty pick name expects all three to stay down.
        Assert.Equal((picks == "spa", picks == "style", picks == "makeup"), (c.isSpaToolPick, c.isStyleToolPick, c.isMakeupToolPick));
        Assert.Equal(hidesGeneralHand, !c.handIndi.ActiveSelf);
        Assert.Equal(prelude == DragTool.Prelude.MakeupPick, !c.handIndiM.ActiveSelf);
        Assert.Equal(prelude != DragTool.Prelude.None, !c.rubIndi.ActiveSelf);
        s.Host.Advance(1.6f);
        Assert.Equal(hintComesBack, c.rubIndi.ActiveSelf);
    }

    [Fact]
    public void The_comb_shakes_a_band_it_rests_on_without_any_stage()
    {
        using var s = new SalonFixture();
        var comb = s.Runtime.CreateObject("tool_comb");
        comb.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        // This comb is not among the controller's spaTools, so the contact has to work without a
        // tray slot or a chosen tool.
        comb.AddComponent<DragTool>();
        var band = s.Runtime.CreateObject("hairBand");
        band.Tag = "band";
        band.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        band.Transform.Position = comb.Transform.Position = new Vector3(3f, -3f, 0f);

        var largest = 0f;
        for (var i = 0; i < 15; i++)
        {
            s.Host.Frame();
            // Angles above 180 are folded to their negative side before the size is taken: 350
            // becomes -10 and counts as 10, not 350.
            largest = Math.Max(largest, Math.Abs(band.Transform.LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z));
        }
        // The lower bound proves that the band moved at all; the upper one allows a swing of 10
        // degrees plus a little rounding.
        Assert.InRange(largest, 0.5f, 10.01f);
        Assert.False(s.Controller.isSpaToolPick);
        Assert.Equal(0f, s.Controller.fillValue);
    }
}
