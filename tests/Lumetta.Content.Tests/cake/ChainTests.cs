/*
 * Plays the cake controller headless and checks what each finished stage hands on to the next.
 * Some tests pour ingredients in index order, because the fixture's pour first waits until the
 * controller's counter has reached that index. Others start one stage's sequence directly and let
 * simulated time run. The outcome is read from the controller's own objects: enabled colliders,
 * positions, counters and the coin balance in the preferences.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Game.cake;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.cake;

/// <summary>The road from stage to stage: what follows a pour in each scene, the pouring tilt, and the coins.</summary>
public sealed class ChainTests
{
    [Fact]
    public void In_the_kitchen_the_seventh_pour_brings_the_blender_and_in_another_scene_the_next_ingredient()
    {
        // The fixture reaches the controller through a static instance, so this kitchen is
        // disposed at the end of its block, before the second one is built.
        using (var kitchen = new KitchenFixture())
        {
            for (var k = 0; k <= level2.LastBowlIngredient; k++) kitchen.Pour(k);
            Assert.True(kitchen.Host.AdvanceUntil(() => KitchenFixture.ColliderOn(kitchen.C.blender), 6f), "the blender is presented");
            // A collider that is still off shows that ingredient 7 was not presented beside the
            // blender.
            Assert.False(KitchenFixture.ColliderOn(kitchen.C.ing[7]));
        }

        using var elsewhere = new KitchenFixture(SceneNames.Level1);
        for (var k = 0; k <= level2.LastBowlIngredient; k++) elsewhere.Pour(k);
        elsewhere.UntilIngredient(7);
        Assert.False(KitchenFixture.ColliderOn(elsewhere.C.blender));
        Assert.True(elsewhere.C.blender.Transform.LocalPosition.X > 10f, "the blender never came");
    }

    [Fact]
    public void Outside_the_kitchen_the_last_pour_ends_the_road_without_the_oven_and_the_styling_scene_pours_its_seventh_4_s_longer()
    {
        using var k = new KitchenFixture(SceneNames.Level2);
        for (var i = 0; i < 7; i++) k.Pour(i);
        k.UntilIngredient(7);
        k.Pour(7);
        // Read once Pour has returned, after the contact and the release. The waits add up to 8.7
        // s, and the range allows 0.1 s either way.
        var poured = k.Runtime.Time.Time;
        k.UntilIngredient(8);
        // From the contact: 3.9 s of pouring, 4 s more here, then 0.8 s until the next is presented.
        Assert.InRange(k.Runtime.Time.Time - poured, 8.6f, 8.8f);
        k.Pour(8);
        k.Pour(9);
        k.Host.Advance(6f);
        // Pours 0 to 9 leave the counter at 10. The 6 s before this give the oven time to come if
        // the chain went on.
        Assert.Equal(10, k.C.ingCounter);
        Assert.True(k.C.Oven.Transform.LocalPosition.X >= 10f, "the oven never came");
        Assert.Equal(0, k.C.BowlSCounter);
    }

    [Theory]
    [InlineData(SceneNames.Level1, true)]
    [InlineData(SceneNames.Level3, true)]
    [InlineData(SceneNames.Level4Cake, false)]
    public void Once_the_mixer_has_left_the_small_bowl_comes_only_in_the_salon_scenes(string scene, bool goesOn)
    {
        using var k = new KitchenFixture(scene);
        k.Host.Advance(1f);
        k.C.StartSequence(k.C.mixerDone());
        k.Host.Advance(2.5f);
        var bowl = k.C.bowlS.Transform.LocalPosition;
        // Only X and Y are compared, so depth plays no part. In the false case the bowl just has
        // to be at least 0.01 away from its place.
        Assert.Equal(goesOn, Vector2.Distance(new Vector2(bowl.X, bowl.Y), new Vector2(-2.68f, -2.1f)) < 0.01f);
    }

    [Fact]
    public void The_pouring_tilt_is_a_hundred_times_the_quaternion_z_of_the_silhouette_not_its_angle()
    {
        using var k = new KitchenFixture();
        // Turned before the ingredient is presented, as rotateZ is checked right after. A turn of
        // 30 degrees about Z has a quaternion z of sin 15° = 0.2588, so rotateZ is 25.88.
        k.C.shadowIng[0].Transform.LocalRotation = Euler.FromZ(30f);
        k.UntilIngredient(0);
        Assert.Equal(100f * MathF.Sin(15f * MathF.PI / 180f), k.C.rotateZ, 3);
        k.Pour(0);
        k.Host.Advance(0.35f);
        // The ingredient's angle is read in degrees, and it tilts by about 25.9, not by the
        // silhouette's 30.
        Assert.Equal(k.C.rotateZ, k.C.ing[0].Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Every_coin_goes_onto_the_balance_stored_at_that_moment()
    {
        using var k = new KitchenFixture(coins: 40);
        Assert.Equal("40", k.C.TotalCoins.Value);
        k.C.CoinMove();
        Assert.Equal(41, k.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        // The balance changes without the controller being told. Adding to a remembered 41 would
        // give 42; reading the store gives 101.
        k.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 100);
        k.C.CoinMove();
        Assert.Equal(101, k.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal("101", k.C.TotalCoins.Value);
        Assert.Equal(101, k.C.tempCoins);
        Assert.True(k.C.coin.GetComponent<Engine.Animation.Animation>()!.IsPlaying, "the counter's coin bounces");
    }

    [Fact]
    public void A_cream_spot_counts_once_and_the_layer_is_done_at_its_last_spot()
    {
        using var k = new KitchenFixture(coins: 5);
        k.C.finalCake.Transform.LocalPosition = new Vector3(-0.65f, -3.29f, 0f);
        k.C.StartSequence(k.C.coneCome1());
        k.Host.Advance(1.1f);
        // Nearest the cone first, so the glide there passes over no other spot.
        var spots = k.C.maskCream!.Transform.Children.Select(t => t.GameObject).Reverse().ToArray();
        var cone = KitchenFixture.At(k.C.cone1);
        // Offset from the cone to its nozzle. Subtracting it from a spot gives the place where the
        // cone must be for the nozzle to touch that spot.
        var tip = KitchenFixture.At(k.C.cone1.Transform.GetChild(0).GameObject) - cone;

        k.Host.Press(cone);
        k.Host.Drag(cone, spots[0].Transform.Position - tip, frames: 8, release: false);
        k.Host.Advance(0.1f);
        // Leaves the first spot and comes back to it, so a second contact has its chance to be
        // counted; the counter must stay at 1.
        k.Host.MoveTo(spots[0].Transform.Position - tip + new Vector3(0f, 1.5f, 0f));
        k.Host.MoveTo(spots[0].Transform.Position - tip);
        k.Host.Advance(0.1f);
        Assert.Equal(1, k.C.MaskCounter);
        Assert.Equal(1f / spots.Length, k.C.statusSlider.Value, 4);
        k.Host.Release();
        Assert.False(KitchenFixture.ColliderOn(k.C.cone1.Transform.GetChild(0).GameObject), "the nozzle is off until the cone is held again");
        Assert.Equal(1, k.C.MaskCounter);

        k.Host.Press(KitchenFixture.At(k.C.cone1));
        // The first spot is already creamed, so the rest bring the counter to exactly
        // spots.Length. The finished layer pays one coin, 5 to 6.
        foreach (var spot in spots.Skip(1))
        {
            k.Host.MoveTo(spot.Transform.Position - tip);
            k.Host.Advance(0.1f);
        }
        Assert.Equal(spots.Length, k.C.MaskCounter);
        Assert.Equal(1, k.C.creamCounter);
        Assert.Equal(6, k.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(Engine.Rendering.SpriteMaskInteraction.VisibleOutsideMask, k.C.creamLayer!.GetComponent<Engine.Rendering.SpriteRenderer>()!.MaskInteraction);
        Assert.All(spots, s => Assert.False(s.ActiveSelf));
    }
}
