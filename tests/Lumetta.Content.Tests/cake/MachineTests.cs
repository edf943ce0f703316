/*
 * Takes the oven, the mixer and the blender through starting, pausing and finishing, and checks
 * the shared progress bar, the fading sprites and how the scene moves on. Each test builds its own
 * KitchenFixture and brings one machine into place. It then either presses at the machine's
 * position and steps frames through the host, or calls the controller's methods directly. The
 * frame counts are exact, so changing level2.MachineStep or the finishing mark shifts them.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.cake;

namespace Lumetta.Content.Tests.cake;

/// <summary>The held machines: the oven and the mixer fill the bar a fixed step a frame, the blender a share per physics step.</summary>
public sealed class MachineTests
{
    /// <summary>
    /// Reads the object's own SpriteRenderer, not those of its children, so callers must pass the
    /// very object that is drawn.
    /// </summary>
    static float Alpha(Lumetta.Engine.GameObject o) => o.GetComponent<SpriteRenderer>()!.Color.A;

    [Fact]
    public void The_ovens_heat_shimmers_behind_the_bowls_and_goes_the_moment_the_door_opens()
    {
        using var k = new KitchenFixture();
        k.OvenReady();
        k.C.OvenWorkingFun();
        k.Host.Advance(1f);
        var heat = k.C.OvenParticle;
        Assert.True(heat.GameObject.ActiveInHierarchy && heat.IsPlaying);
        // The comparison is strict because a lower sorting order is drawn first; an equal order
        // would not settle which sprite ends up behind.
        foreach (var bowl in k.C.bowlsArray)
            foreach (var part in bowl.GetComponentsInChildren<SpriteRenderer>())
                Assert.True(heat.SortingOrder < part.SortingOrder, $"the heat is drawn over {part.GameObject.Name}");

        k.C.OvenWorkingStopFun();
        // The door opens as the tray comes out: the closed door goes, the let-down door comes.
        k.C.doorClose.SetActive(false);
        k.C.doorOpen.SetActive(true);
        // The heat is checked after one more frame, so it may react to the doors in its update
        // rather than in the calls that switch them.
        k.Host.Frame();
        Assert.False(heat.GameObject.ActiveInHierarchy, "no heat lingers in the open oven");
    }

    [Fact]
    public void Letting_go_of_the_oven_keeps_the_bar_and_baking_ends_on_the_frame_after_the_486th_step()
    {
        using var k = new KitchenFixture();
        k.OvenReady();
        var oven = k.C.Oven;
        var at = KitchenFixture.At(oven);

        k.Host.Press(at);
        k.Host.Frame(99);
        k.Host.Release();
        Assert.False(k.C.isOvenWorking);
        Assert.True(k.C.statusSlider.GameObject.ActiveSelf, "the bar stays up");
        // The press gives one step itself, so 1 + 99 frames make 100, and the release adds none.
        Assert.Equal(100 * level2.MachineStep, k.C.statusSlider.Value, 4);
        Assert.Equal(new Vector3(0f, -0.31f, 0f), oven.Transform.LocalPosition);
        Assert.True(k.Hand.ActiveSelf, "the hand asks for the oven again");
        Assert.All(k.C.bowlsArray, b => Assert.Equal(k.C.statusSlider.Value, Alpha(b.Transform.GetChild(level2.BakedChild).GameObject), 4));

        k.Host.Press(at);
        // The kept 100 steps, one for the new press and these 385 make 486. The bar passes the
        // mark there, but baking only stops in the frame that follows.
        k.Host.Frame(385);
        Assert.True(k.C.isOvenWorking, "486 steps in, the bar has only just passed the mark");
        k.Host.Frame();
        Assert.False(k.C.isOvenWorking);
        Assert.False(k.C.statusSlider.GameObject.ActiveSelf);
        Assert.Equal(0f, k.C.statusSlider.Value);
        Assert.True(k.Drag(oven).isStop, "the coming release is ignored");
        Assert.All(k.C.bowlsArray, b => Assert.Equal(level2.Opaque, Alpha(b.Transform.GetChild(level2.BakedChild).GameObject)));

        // The finger is still down when baking ends, so this release comes late. Unlike the
        // release at 100 steps, it must not bring the hand back.
        k.Host.Release();
        Assert.False(k.Hand.ActiveSelf);
        Assert.True(k.Host.AdvanceUntil(() => k.C.finalCake.Transform.LocalPosition.X > -1f, 8f), "the cake comes once the bowls are out");
        Assert.True(oven.Transform.LocalPosition.X >= 10f, "the oven left the view");
    }

    [Fact]
    public void The_mixer_nobody_brings_fills_like_the_oven_keeps_the_bar_when_let_go_and_buzzes_while_held()
    {
        using var k = new KitchenFixture();
        // The sequence is started directly, without playing up to it. The press has to wait until
        // the button's collider is on, or there would be nothing to hit.
        k.C.StartSequence(k.C.mixerCome());
        Assert.True(k.Host.AdvanceUntil(() => KitchenFixture.ColliderOn(k.C.btnMixer), 2f), "the mixer's button is presented");
        var button = KitchenFixture.At(k.C.btnMixer);
        var buzzes = k.Runtime.App.VibrationCount;

        k.Host.Press(button);
        k.Host.Frame(119);
        Assert.True(k.Runtime.App.VibrationCount - buzzes >= 2, "the mixer buzzes once a second");
        k.Host.Release();
        var kept = k.C.statusSlider.Value;
        // One step from the press and 119 from the frames make 120.
        Assert.Equal(120 * level2.MachineStep, kept, 4);
        // The two sprites cross-fade with the bar: the first goes down as the last comes up, and
        // their opacities add up to 1.
        Assert.Equal(1f - kept, Alpha(k.C.bowlItems[0]), 4);
        Assert.Equal(kept, Alpha(k.C.bowlItems[^1]), 4);
        var afterRelease = k.Runtime.App.VibrationCount;
        k.Host.Advance(2f);
        Assert.Equal(afterRelease, k.Runtime.App.VibrationCount);

        k.Host.Press(button);
        // 120 kept steps, one for the press and these 365 make 486, the same count as for the
        // oven.
        k.Host.Frame(365);
        Assert.True(k.C.isMixerWorking, "486 steps in, the bar has only just passed the mark");
        k.Host.Frame();
        Assert.False(k.C.isMixerWorking);
        Assert.False(k.C.statusSlider.GameObject.ActiveSelf);
        Assert.Equal(0f, Alpha(k.C.bowlItems[0]));
        Assert.Equal(level2.Opaque, Alpha(k.C.bowlItems[^1]));
        k.Host.Release();
        Assert.False(k.Hand.ActiveSelf, "the button was retired before the finger lifted");
        k.Host.Advance(2f);
        Assert.True(k.C.mixer.Transform.LocalPosition.X < -10f, "the mixer left the view");
    }

    [Fact]
    public void The_blender_reaches_the_mark_on_its_176th_step_in_the_bowl_across_a_release()
    {
        using var k = new KitchenFixture();
        // Blender and bowl are placed by hand where they meet, so the steps below count as
        // blending in the bowl.
        k.C.blender.Transform.LocalPosition = new Vector3(0.56f, -0.66f, 0f);
        k.C.bowl.Transform.LocalPosition = new Vector3(0f, -3.006f, 0f);
        k.C.StartSequence(k.C.blenderCome());
        k.Host.Advance(0.8f);

        // blenderMove is called directly with no frame run between the calls, so the number of
        // steps is exact.
        for (var step = 0; step < 100; step++) k.C.blenderMove();
        var kept = k.C.fillValue;
        for (var step = 0; step < 75; step++) k.C.blenderMove();
        Assert.True(k.C.fillValue < level2.BlendDone, $"{k.C.fillValue} after 175 steps");
        Assert.True(kept < k.C.fillValue);
        // After 100 + 75 = 175 steps the value is still under BlendDone. This 176th step reaches
        // it, and the same call resets the value to 0 and hides the bar.
        k.C.blenderMove();
        Assert.Equal(0f, k.C.fillValue);
        Assert.False(k.C.statusSlider.GameObject.ActiveSelf);
        Assert.True(k.Drag(k.C.blender).isStop);
        // The bowl's RotateHelper is looked for only after a frame, and the bowl must have come to
        // rest upright, not at the angle it had reached.
        k.Host.Frame();
        Assert.Null(k.C.bowl.GetComponent<Lumetta.Game.shell.ambient.RotateHelper>());
        Assert.Equal(0f, k.C.bowl.Transform.EulerAngles.Z, 3);
        Assert.Equal(level2.Opaque, Alpha(k.C.bowlItems[^1]));
    }
}
