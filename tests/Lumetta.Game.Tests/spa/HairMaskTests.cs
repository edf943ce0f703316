/*
 * Follows the mask's preparation in the close-up, for the hair and then for the face, and the
 * rubbing-on of the mask. Containers are offered one at a time, three pours lead to the mixer,
 * mixing turns the layers into the mask, and the close-up then closes and brings in the mask
 * button. Most tests step the controller's flavourPour or mixerMove by hand to get exact counts,
 * and advance the host's clock for the waits in between. The fixture's StartPreparation and
 * BringMixer jump to the right point in that chain.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.spa;

public class HairMaskTests
{
    /// <summary>
    /// Both conditions count: the collider lets the finger pick the container up, and a cleared
    /// isStop lets it work. The fixture builds containers with neither met.
    /// </summary>
    static bool Offered(GameObject container) =>
        SpaFixture.Enabled(container) && !container.GetComponent<level3DragTool>()!.isStop;

    /// <summary>Pours the container offered now until its ingredient is done; the steps it took.</summary>
    static int Pour(SpaFixture s, int limit = 500)
    {
        // Read once before the loop, so the steps are counted for this container even if the
        // controller moves on to the next.
        var container = s.Controller.flavour!;
        for (var step = 1; step <= limit; step++)
        {
            s.Controller.flavourPour(container);
            if (container.GetComponent<level3DragTool>()!.isStop) return step;
        }
        // Zero means that the limit was reached without a finish, which an expected count such as
        // 114 then reports.
        return 0;
    }

    static void FinishDandruff(SpaFixture s)
    {
        s.PressTray(3);
        Assert.Equal(562, s.StepsToFinish(3, s.Controller.dandrufRub, s.HairHead));
    }

    [Fact]
    public void The_first_ingredient_comes_2_6_s_after_the_dandruff_the_next_ones_1_3_s_after_each_pour()
    {
        using var s = new SpaFixture();
        FinishDandruff(s);
        // The checks at 2.5 s and 2.65 s close in on the 2.6 s delay; those at 1.25 s and 1.35 s
        // below do the same for 1.3 s.
        s.Host.Advance(2.5f);
        Assert.False(Offered(s.Containers[0]));
        s.Host.Advance(0.15f);
        Assert.True(Offered(s.Containers[0]));
        Assert.True(s.Controller.bgBalck!.ActiveSelf);
        Assert.Equal(new Vector3(0.84f, 0.84f, 1f), s.Controller.zoomInMask!.Transform.LocalScale);
        Assert.True(s.Controller.handIndi!.ActiveSelf);
        Assert.Equal(s.Containers[0].Transform.Position + new Vector3(0f, 0.6f, 0f), s.Controller.handIndi.Transform.Position);
        Assert.False(s.FaceBowl.ActiveSelf);
        Assert.False(s.Powder.ActiveSelf);

        Assert.Equal(114, Pour(s));
        s.Host.Advance(1.25f);
        Assert.False(Offered(s.Containers[1]));
        s.Host.Advance(0.1f);
        Assert.True(Offered(s.Containers[1]));
        // The second ingredient is a powder, so the pouring sound has been exchanged by the time
        // it is offered.
        Assert.Same(s.Controller.powderSound, s.Controller.pourSound);
    }

    [Fact]
    public void Poured_layers_stop_growing_at_full_size_and_end_exactly_at_one_and_the_third_brings_the_mixer()
    {
        using var s = new SpaFixture();
        s.StartPreparation();
        var layer = s.HairBowl.Transform.GetChild(0);
        // The layer starts at 0.2 and has to gain 0.8. Over 105 steps that is a little over 0.0076
        // a step, so it ends at 1 or just above it, and the next step must add nothing.
        for (var step = 0; step < 105; step++) s.Controller.flavourPour(s.Containers[0]);
        Assert.InRange(layer.LocalScale.X, 1f, 1.008f);
        var grown = layer.LocalScale;
        s.Controller.flavourPour(s.Containers[0]);
        Assert.Equal(grown, layer.LocalScale);
        // The container is still tipped by 65 degrees here; the tilt goes back to zero at the
        // finish.
        Assert.Equal(65f, s.Containers[0].Transform.LocalEulerAngles.Z, 3);
        // 105 + 1 + 8 makes the usual 114 steps, so the pour goes on for a while after the layer
        // has reached its size.
        Assert.Equal(8, Pour(s));

        for (var i = 1; i < 3; i++)
        {
            Assert.True(s.Host.AdvanceUntil(() => Offered(s.Containers[i]), 2f));
            Assert.Equal(114, Pour(s));
        }
        // An exact comparison: the finish has to set the scale to one and so remove the small
        // overshoot allowed above.
        for (var i = 0; i < 3; i++) Assert.Equal(new Vector3(1f, 1f, 1f), s.HairBowl.Transform.GetChild(i).LocalScale);
        Assert.Equal(0f, s.Containers[2].Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(3, s.Controller.flavourCounter);

        s.Host.Advance(1.6f);
        Assert.True(SpaFixture.Enabled(s.Mixer));
        Assert.Equal(40, s.Mixer.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(new Vector3(-0.11f, -2.4f, 0f), s.Mixer.Transform.LocalPosition);
    }

    /// <summary>
    /// The first case goes beyond the left and upper bounds, the second beyond the right and lower
    /// ones, which gives x from -6.081 to -5.488 and y from -0.344 to -0.23. The third lies inside
    /// and must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(-20f, 10f, -6.081f, -0.23f)]
    [InlineData(5f, -9f, -5.488f, -0.344f)]
    [InlineData(-5.7f, -0.3f, -5.7f, -0.3f)]
    public void The_held_mixer_stays_inside_the_bowl(float x, float y, float expectedX, float expectedY)
    {
        using var s = new SpaFixture();
        s.BringMixer();
        s.Host.Press(s.Mixer.Transform.Position);
        s.Host.MoveTo(new Vector3(x, y, 0f));
        Assert.Equal(expectedX, s.Mixer.Transform.Position.X, 3);
        Assert.Equal(expectedY, s.Mixer.Transform.Position.Y, 3);
    }

    [Fact]
    public void Mixing_fades_the_ingredients_into_the_mask_and_the_hair_mask_button_comes_in()
    {
        using var s = new SpaFixture();
        s.BringMixer();
        var steps = 0;
        // The cap of 500 ends the loop should the mixer not lock; the count check below then
        // fails.
        while (!s.Mixer.GetComponent<level3DragTool>()!.isStop && steps < 500)
        {
            s.Controller.mixerMove();
            steps++;
            // Sampled in mid-course: an ingredient's alpha is one minus the bar's value.
            if (steps == 100)
                Assert.Equal(1f - s.Slider, SpaFixture.Alpha(s.HairBowl.Transform.GetChild(1).GameObject), 4);
        }
        Assert.Equal(255, steps);
        Assert.Equal(0f, SpaFixture.Alpha(s.HairBowl.Transform.GetChild(0).GameObject));
        // Child 3 is the finished mask, which is left at alpha 255 while the ingredient layers are
        // at 0.
        Assert.Equal(255f, SpaFixture.Alpha(s.HairBowl.Transform.GetChild(3).GameObject));
        Assert.Equal(0f, s.HairBowl.Transform.LocalEulerAngles.Z, 3);
        Assert.False(s.Controller.statusSlider!.GameObject.ActiveSelf);

        s.Host.Advance(1.35f);
        Assert.Equal(new Vector3(0f, 0f, 1f), s.Controller.zoomInMask!.Transform.LocalScale);
        Assert.False(s.Controller.bgBalck!.ActiveSelf);
        Assert.True(s.Controller.spaBtns[4].ActiveSelf);
        Assert.Equal(4, s.Controller.toolSelect);
        s.Host.Advance(1f);
        Assert.True(s.Controller.handIndi!.ActiveSelf);

        s.PressTray(4);
        // Pressing the mask button makes foam2 the current layer, so the rubbing stage works on
        // the mask's pieces rather than the shampoo's.
        Assert.Same(s.Controller.foam2, s.Controller.foam);
        Assert.True(s.Controller.foam!.ActiveSelf);
    }

    [Fact]
    public void The_close_up_bursts_at_its_bowl_and_hands_each_burst_back_to_the_girl_once_it_fades()
    {
        using var s = new SpaFixture();
        var atGirl = new Vector3(-3.5f, 4.75f, 0f);
        var bursts = new[] { s.Controller.explosion.Single(), s.Runtime.CreateObject("explosion2").AddComponent<ParticleEffect>() };
        foreach (var burst in bursts)
        {
            burst.Transform.Position = atGirl;
            // Equal lower and upper bounds make the fade time a fixed 2.4 s, on which the timing
            // below rests.
            burst.Lifetime = (2.4f, 2.4f);
        }
        // With two bursts in the array, the pour and the mix can each be checked on its way back.
        s.Controller.explosion = bursts;
        s.StartPreparation();
        Pour(s);
        Assert.Equal(s.HairBowl.Transform.Position, s.Controller.ApplyEffect!.Transform.Position);
        Assert.True(s.Controller.ApplyEffect.IsPlaying);

        // The mixer is called in after a single pour; the other two add nothing to this check.
        s.Controller.StartSequence(s.Controller.mixerCome());
        s.Host.Advance(1.6f);
        while (!s.Mixer.GetComponent<level3DragTool>()!.isStop) s.Controller.mixerMove();
        var mixBurst = s.Controller.ApplyEffect;
        var atBowl = s.HairBowl.Transform.Position;
        Assert.Equal(atBowl, mixBurst.Transform.Position);

        // The close-up has closed: a burst that has faded is back by the girl, the mix's, still fading, stays put.
        s.Host.Advance(1.4f);
        // By now 1.6 + 1.4 = 3 s have passed since the pour's burst, longer than its 2.4 s, but
        // only 1.4 s since the mix's. One is therefore home and the other still at the bowl.
        Assert.True(mixBurst.IsPlaying);
        Assert.All(bursts, b => Assert.Equal(b.IsPlaying ? atBowl : atGirl, b.Transform.Position));
        Assert.True(s.Host.AdvanceUntil(() => !mixBurst.IsPlaying, 5f));
        // One more frame lets the controller notice that the burst has ended and move it.
        s.Host.Frame();
        Assert.All(bursts, b => Assert.Equal(atGirl, b.Transform.Position));
    }

    [Fact]
    public void The_face_variant_pours_the_powder_into_its_own_bowl_with_the_saved_liquid_sound()
    {
        using var s = new SpaFixture();
        // Kept before anything runs, to be compared after the powder sound has taken its place.
        var liquid = s.Controller.pourSound;
        s.StartPreparation();
        // These three lines recreate the state in which the face spa opens the close-up: the
        // counter at zero, the face flag on and the powder sound left over from the hair mask.
        s.Controller.flavourCounter = 0;
        s.Controller.isfaceSpaWorking = true;
        s.Controller.pourSound = s.Controller.powderSound;
        s.Controller.StartSequence(s.Controller.zoomInFlavourCome());
        s.Host.Advance(2.7f);

        Assert.Same(s.Powder, s.Controller.falvourArray[1]);
        Assert.True(s.Powder.ActiveSelf);
        Assert.False(s.Containers[1].ActiveSelf);
        Assert.Same(s.FaceBowl, s.Controller.bowlF);
        Assert.False(s.HairBowl.ActiveSelf);
        // Child 5 is the splash, which comes after the four layers and the rim and exists only in
        // the face bowl.
        Assert.Same(s.FaceBowl.Transform.GetChild(5).GameObject, s.Controller.mixParticle!.GameObject);
        Assert.Same(liquid, s.Controller.pourSound);

        Assert.Equal(114, Pour(s));
        Assert.True(s.Host.AdvanceUntil(() => Offered(s.Powder), 2f));
        Assert.Same(s.FaceBowl, s.Controller.bowlF);
        Assert.Equal(114, Pour(s));
        Assert.Equal(Vector3.One, s.FaceBowl.Transform.GetChild(1).LocalScale);

        // Jumps to the end of the mixing. Slot 12, the scrub, is the step before the face mask, so
        // the tray must go on to 13.
        s.Controller.toolSelect = 12;
        s.Controller.flavourCounter = 3;
        s.Controller.StartSequence(s.Controller.mixDone());
        s.Host.Advance(1.4f);
        // The face mask's pieces replace the hair mask's in foam2, so the same mask stage can
        // serve both.
        Assert.Same(s.Controller.foam4, s.Controller.foam2);
        Assert.True(s.Controller.spaBtns[13].ActiveSelf);
        Assert.Equal(13, s.Controller.toolSelect);
    }

    [Fact]
    public void Letting_go_mid_pour_puts_the_container_back_and_keeps_the_progress()
    {
        using var s = new SpaFixture();
        s.StartPreparation();
        var container = s.Containers[0];
        var home = container.Transform.Position;
        s.Host.Press(home);
        // The bowl's collider is on only while a container is held, as the release below shows.
        Assert.True(SpaFixture.Enabled(s.HairBowl));
        s.Host.MoveTo(SpaFixture.BowlAt);
        s.Host.Advance(0.5f);
        Assert.True(s.Slider > 0.1f, "holding the container over the bowl pours");
        Assert.False(s.Controller.handIndi!.ActiveSelf);

        s.Host.Release();
        var poured = s.Slider;
        Assert.True(Vector3.Distance(home, container.Transform.Position) < 1e-4f, "back where it was picked up");
        Assert.Equal(0f, container.Transform.LocalEulerAngles.Z, 3);
        Assert.False(SpaFixture.Enabled(s.HairBowl));
        s.Host.Advance(0.5f);
        // Equality after half a second proves that pouring neither goes on nor is undone once the
        // finger is up.
        Assert.Equal(poured, s.Slider);
    }

    /// <summary>
    /// The limit is strict: 99/100 is just 0.99 and does not finish, while 100/101 is 0.9901 and
    /// does, with one piece untouched. With 40 pieces, 39/40 is 0.975, so the last one is needed.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 100)]
    [InlineData(40, 40)]
    public void The_mask_needs_the_bar_above_0_99(int pieces, int needed)
    {
        using var s = new SpaFixture(maskPieces: pieces);
        // The fixture hides this button until a mask has been mixed, a step left out here.
        s.Controller.spaBtns[4].SetActive(true);
        s.PressTray(4);
        // Read after the press, because the press decides which layer foam refers to.
        var layer = SpaFixture.Pieces(s.Controller.foam!);
        var touched = 0;
        while (!s.Drag(4).isStop && touched < layer.Length) s.Controller.maskRub(s.Tool(4), layer[touched++]);
        Assert.Equal(needed, touched);
        // Covers the untouched piece of the 101 case too, so the finish has to complete the whole
        // layer.
        Assert.All(layer, p =>
        {
            Assert.Equal(Vector3.One, p.Transform.LocalScale);
            Assert.True(p.Transform.GetChild(0).GameObject.ActiveSelf, "every piece shines");
        });
        Assert.True(s.Controller.arrows[1].ActiveSelf);
    }
}
