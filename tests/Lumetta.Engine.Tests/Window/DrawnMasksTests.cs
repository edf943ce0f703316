/*
 * Tests how DrawnMasks decides whether a list of masks must be drawn again, by comparing it with
 * the list before. Each pass goes through the Draws helper, which calls Begin, adds the masks in
 * order and returns Changed.
 */
using System.Numerics;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class DrawnMasksTests
{
    /// <summary>
    /// Bare objects suffice as pictures because only their identity matters here: a new object()
    /// counts as another picture.
    /// </summary>
    static readonly object Tray = new(), Frame = new();
    static readonly Matrix3x2 Here = Matrix3x2.CreateTranslation(100, 200);

    static bool Draws(DrawnMasks drawn, params (object? Picture, Matrix3x2 Placed)[] masks)
    {
        drawn.Begin();
        foreach (var (picture, placed) in masks) drawn.Add(picture, placed);
        return drawn.Changed();
    }

    [Fact]
    public void Masks_that_stand_still_are_drawn_once()
    {
        var drawn = new DrawnMasks();
        Assert.True(Draws(drawn, (Tray, Here), (Frame, Matrix3x2.Identity)));
        Assert.False(Draws(drawn, (Tray, Here), (Frame, Matrix3x2.Identity)));
        Assert.False(Draws(drawn, (Tray, Here), (Frame, Matrix3x2.Identity)));
    }

    /// <summary>
    /// Each row differs in one respect from the starting list, Tray at Here and then Frame at the
    /// identity. In the shaken row both masks shift by 3 in y, so Tray goes from (100, 200) to
    /// (100, 203).
    /// </summary>
    public static TheoryData<string, (object?, Matrix3x2)[]> Changes => new()
    {
        { "moved", [(Tray, Matrix3x2.CreateTranslation(101, 200)), (Frame, Matrix3x2.Identity)] },
        { "shaken with the view", [(Tray, Here * Matrix3x2.CreateTranslation(0, 3)), (Frame, Matrix3x2.Identity * Matrix3x2.CreateTranslation(0, 3))] },
        { "another picture (another size, uploaded again)", [(new object(), Here), (Frame, Matrix3x2.Identity)] },
        { "picture not ready yet", [(null, Here), (Frame, Matrix3x2.Identity)] },
        { "one switched off", [(Tray, Here)] },
        { "one switched on", [(Tray, Here), (Frame, Matrix3x2.Identity), (Frame, Here)] },
        { "order swapped", [(Frame, Matrix3x2.Identity), (Tray, Here)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_draws_the_masks_again_and_is_then_held(string change, (object?, Matrix3x2)[] masks)
    {
        var drawn = new DrawnMasks();
        Draws(drawn, (Tray, Here), (Frame, Matrix3x2.Identity));

        Assert.True(Draws(drawn, masks), change);
        // The same list again gives false, so the pass before must have replaced the remembered
        // list.
        Assert.False(Draws(drawn, masks), change);
        // And back again is a change too.
        Assert.True(Draws(drawn, (Tray, Here), (Frame, Matrix3x2.Identity)), change);
    }

    [Fact]
    public void A_texture_made_anew_is_drawn_whatever_its_masks()
    {
        var drawn = new DrawnMasks();
        Draws(drawn, (Tray, Here));
        // Without this call the same mask in the same place would give false on the next pass.
        drawn.Forget();
        Assert.True(Draws(drawn, (Tray, Here)));
        Assert.False(Draws(drawn, (Tray, Here)));
    }
}
