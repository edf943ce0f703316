/*
 * Checks the shapes that partial fills are drawn with, in a unit square whose origin is the lower
 * left corner. Linear fills come back as a minimum and maximum corner, radial fills as rim points
 * written into the caller's buffer together with their count.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class FillGeometryTests
{
    [Theory]
    [InlineData(FillMethod.None, 0.3f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, 0.3f, 1f, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1.7f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, -1f, 1f, 0f)]
    public void Linear_fills_show_from_the_left_or_bottom_edge(FillMethod method, float amount, float maxX, float maxY)
    {
        // The amount is clamped to 0..1, so 1.7 fills everything and -1 leaves no height; None
        // ignores the amount.
        var (min, max) = FillGeometry.Rectangle(method, amount);

        Assert.Equal(Vector2.Zero, min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }

    [Fact]
    public void A_quarter_radial_fill_runs_clockwise_from_the_top_to_the_right_edge_through_the_corner()
    {
        Span<Vector2> rim = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        // A quarter turn ends at the middle of the right edge. The corner between must be a point
        // of its own, or the outline would cut straight across it.
        var count = FillGeometry.RadialOutline(0.25f, rim);

        AssertPoints([new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f)], rim[..count]);
    }

    [Fact]
    public void A_full_radial_fill_visits_every_corner_and_closes_at_the_top()
    {
        Span<Vector2> rim = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        var count = FillGeometry.RadialOutline(1f, rim);

        AssertPoints([new(0.5f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f), new(0.5f, 1f)], rim[..count]);
        // An amount of zero writes no points at all, not even the starting one.
        Assert.Equal(0, FillGeometry.RadialOutline(0f, rim));
    }

    static void AssertPoints(Vector2[] expected, ReadOnlySpan<Vector2> actual)
    {
        // Lengths are compared first, so the loop cannot index past a shorter result.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: {actual[i]}, expected {expected[i]}");
    }
}
