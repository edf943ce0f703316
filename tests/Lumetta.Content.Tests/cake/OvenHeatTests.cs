using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Tests.cake;

/// <summary>The heat inside the oven while it bakes.</summary>
public sealed class OvenHeatTests
{
    [Fact]
    public void The_heat_rises_across_the_whole_shelf_inside_the_glass_not_from_the_middle_bowl()
    {
        using var k = new KitchenFixture();
        k.OvenReady();
        k.C.OvenWorkingFun();
        k.Host.Advance(2f);

        var frame = new RenderFrame();
        k.C.OvenParticle.Emit(frame);
        var xs = frame.Commands.Select(c => c.World.Translation.X - k.C.Oven.Transform.Position.X).ToArray();
        Assert.True(xs.Length >= 8, $"{xs.Length} ribbons of heat");
        // The outer bowls sit 1.4 either side of the middle one; the glass ends about 1.9 from it.
        Assert.True(xs.Max() - xs.Min() > 2.4f, $"the heat spans {xs.Min():0.00} to {xs.Max():0.00} across the oven");
        Assert.All(xs, x => Assert.InRange(x, -1.9f, 1.9f));
    }
}
