/*
 * Checks that kitchen items can be carried with the button up and still behave as dragged ones do.
 * The tests tap an item to pick it up, move the pointer in small steps and end the carry with
 * another tap or by finishing the work. The setting is stored in the preferences of a running
 * kitchen, before anything is picked up.
 */
using System.Numerics;
using Lumetta.Engine.Input;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.cake;

/// <summary>The kitchen's items carried hold-free: a tap picks one up, the pointer carries it with the button up, a tap lets go.</summary>
public sealed class HoldFreeKitchenTests
{
    static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"{actual} is not at {expected}");

    static KitchenFixture HoldFreeKitchen()
    {
        var k = new KitchenFixture();
        GameSettings.SetHoldFree(k.Runtime.Prefs, InputKind.Mouse, true);
        return k;
    }

    static void Carry(KitchenFixture k, Vector3 from, Vector3 to, int frames = 10)
    {
        // Starts at 1 so that the last step lands exactly on the target: with 10 frames the
        // fractions run from 0.1 to 1. The cast matters, as whole-number division would give 0
        // until the last step.
        for (var i = 1; i <= frames; i++) k.Host.MoveTo(Vector3.Lerp(from, to, (float)i / frames));
    }

    [Fact]
    public void An_ingredient_tapped_up_and_carried_onto_its_silhouette_pours_as_a_drag_does()
    {
        using var k = HoldFreeKitchen();
        k.UntilIngredient(0);
        var flour = k.C.ing[0];
        var home = KitchenFixture.At(flour);

        k.Host.Tap(home);
        k.Host.Frame();
        Assert.True(k.C.shadowIng[0].ActiveSelf && KitchenFixture.ColliderOn(k.C.shadowIng[0]), "the button is up, yet the silhouette waits for it");
        Carry(k, home, KitchenFixture.At(k.C.shadowIng[0]));
        Assert.True(k.Host.AdvanceUntil(() => k.Drag(flour).isStop, 1f), "the flour poured");
        // This tap lets go of the flour; the pour then has to finish by itself and move the
        // counter on to 1.
        k.Host.Tap(KitchenFixture.At(flour));
        Assert.True(k.Host.AdvanceUntil(() => k.C.ingCounter == 1, 5f));
        Assert.True(k.Host.AdvanceUntil(() => KitchenFixture.ColliderOn(k.C.ing[1]), 2f), "the sugar comes next");
    }

    [Fact]
    public void An_ingredient_let_go_by_a_tap_away_from_its_silhouette_is_home_at_once_and_the_tap_picks_nothing_else_up()
    {
        using var k = HoldFreeKitchen();
        k.UntilIngredient(0);
        var flour = k.C.ing[0];
        var home = KitchenFixture.At(flour);

        k.Host.Tap(home);
        var away = home + new Vector3(-2.2f, 0.3f, 0f);
        Carry(k, home, away);
        Near(away, KitchenFixture.At(flour));
        // A frame without pointer movement must not send the flour home while it is carried.
        k.Host.Frame();
        Near(away, KitchenFixture.At(flour));

        // Only the press is sent, as the flour must be home when the button goes down, not when it
        // comes up. The moves that follow, with the button down and then up, show that the same
        // press did not pick it up again.
        k.Host.Press(away);
        Near(home, KitchenFixture.At(flour), 1e-4f);
        Assert.False(k.C.shadowIng[0].ActiveSelf);
        k.Host.MoveTo(away + new Vector3(0.5f, 0f, 0f));
        k.Host.Release();
        k.Host.MoveTo(away);
        Near(home, KitchenFixture.At(flour), 1e-4f);
        Assert.True(k.Host.AdvanceUntil(() => k.Hand.ActiveSelf, 1f), "the hand points at it again");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cream_cone_held_still_over_the_layer_with_easy_rubbing_creams_every_spot(bool holdFree)
    {
        using var k = new KitchenFixture(coins: 5);
        GameSettings.SetHoldFree(k.Runtime.Prefs, InputKind.Mouse, holdFree);
        GameSettings.SetEasyRubbing(k.Runtime.Prefs, true);
        k.C.finalCake.Transform.LocalPosition = new Vector3(-0.65f, -3.29f, 0f);
        k.C.StartSequence(k.C.coneCome1());
        k.Host.Advance(1.1f);
        var spots = k.C.maskCream!.Transform.Children.Select(t => t.GameObject).ToArray();
        var cone = KitchenFixture.At(k.C.cone1);
        var tip = KitchenFixture.At(k.C.cone1.Transform.GetChild(0).GameObject) - cone;
        // The average of the spot positions, less the nozzle's offset, so the nozzle and not the
        // cone's origin stops at the middle of the layer.
        var middle = spots.Aggregate(Vector3.Zero, (sum, s) => sum + s.Transform.Position) / spots.Length - tip;

        if (holdFree) k.Host.Tap(cone);
        else k.Host.Press(cone);
        Carry(k, cone, middle);
        // The pointer stays still from here on, so easy rubbing has to reach the outer spots
        // without any movement, within 30 s.
        Assert.True(k.Host.AdvanceUntil(() => k.C.creamCounter == 1, 30f), $"{k.C.MaskCounter} of {spots.Length} spots creamed");
        Assert.All(spots, s => Assert.False(s.ActiveSelf));
        Assert.Equal(6, k.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
    }
}
