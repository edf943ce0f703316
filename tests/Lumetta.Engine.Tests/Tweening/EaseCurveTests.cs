/*
 * Pins the values of EaseCurve.Evaluate, which turns a tween's progress from 0 to 1 into the eased
 * fraction. One test runs over the whole Ease enum and checks the ends, two tables check known
 * points inside the pass, and the last test checks progress outside it.
 */
using Lumetta.Engine.Tweening;

namespace Lumetta.Engine.Tests.Tweening;

public class EaseCurveTests
{
    public static TheoryData<Ease> AllCurves()
    {
        // Reads the enum itself, so a curve added to Ease is tested at its ends without a change
        // here.
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_zero_and_lands_on_one_except_punch_which_settles_back(Ease ease)
    {
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f));
        // Punch is a swing around the start and ends at 0, where the other curves end at 1.
        Assert.Equal(ease == Ease.Punch ? 0f : 1f, EaseCurve.Evaluate(ease, 1f));
        // Just inside the ends the curve is already close to them: no jump when a tween begins or ends.
        Assert.InRange(EaseCurve.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(EaseCurve.Evaluate(ease, 1f - 1e-6f), ease == Ease.Punch ? -0.01f : 0.99f, ease == Ease.Punch ? 0.01f : 1.01f);
    }

    /// <summary>
    /// The in and out forms mirror each other: InQuad gives 0.5 * 0.5 = 0.25 and OutQuad 1 - 0.25 =
    /// 0.75. The in-out forms join their halves here, hence 0.5. Back and elastic leave the range 0
    /// to 1 on purpose. Values are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.Spring, 1.051040f)]
    [InlineData(Ease.Punch, -0.0270633f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    public void Halfway_values_match_the_textbook_curves(Ease ease, float expected)
    {
        Assert.Equal(expected, EaseCurve.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// These points reach branches that the halfway value misses. InOutCubic gives 4 * 0.25^3 =
    /// 0.0625 in its first half and 1 - 0.0625 = 0.9375 at the mirrored point; OutBounce at 0.2 is
    /// on its first arc, 7.5625 * 0.04 = 0.3025, and at 0.95 on its last.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.9845313f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    public void Quarter_points_of_the_piecewise_and_mirrored_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurve.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Progress_outside_the_pass_is_clamped_to_its_ends()
    {
        // Both curves overshoot within the pass, so an exact 0 and 1 show that the progress is
        // clamped before the curve is applied.
        Assert.Equal(0f, EaseCurve.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, EaseCurve.Evaluate(Ease.InElastic, 1.5f));
    }
}
