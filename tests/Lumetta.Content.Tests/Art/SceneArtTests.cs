using Lumetta.Content.Art;
using Lumetta.Content.Assets;

namespace Lumetta.Content.Tests.Art;

public class SceneArtTests
{
    /// <summary>
    /// The salon room slides by under the coin badge as the tray pages on, so any of its columns can end
    /// up below the badge: nothing of the mirror's pink may reach into the strip the badge covers, nor
    /// the room's width of it just below.
    /// </summary>
    [Fact]
    public void The_mirrors_pink_charm_hangs_clear_of_the_strip_under_the_coin_badge()
    {
        // At half size: the badge spans reference rows 40 to 160 of the room; 40 more rows of air below it.
        var image = new GameArt(null).Get("rooms/salonRoom").Rasterize(540, 960);
        var found = new List<(int X, int Y)>();
        for (var y = 20; y < 100; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 4;
                var p = image.Pixels;
                if (p[i + 3] == 255 && Near(p[i], 0xf9) && Near(p[i + 1], 0xc6) && Near(p[i + 2], 0xd3)) found.Add((x, y));
            }
        Assert.Empty(found);
    }

    /// <summary>The mixing bowl's pale inside, which the white ingredients are poured onto.</summary>
    const int BowlInside = 0xcf * 299 + 0xe3 * 587 + 0xea * 114;

    [Theory]
    [InlineData("cake/bowlPile", "Flour")]
    [InlineData("cake/bowlPile", "Sugar")]
    [InlineData("cake/bowlPool", "Milk")]
    public void The_white_ingredients_have_an_edge_darker_than_the_bowl_they_lie_in(string art, string ingredient)
    {
        var swatch = ingredient switch { "Flour" => Palette.Flour, "Sugar" => Palette.Sugar, _ => Palette.Milk };
        var image = new GameArt(null).Get(art, Palette.FillTokens(swatch)).Rasterize(160, 80);
        var darkest = int.MaxValue;
        for (var i = 0; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i + 3] == 255)
                darkest = Math.Min(darkest, image.Pixels[i] * 299 + image.Pixels[i + 1] * 587 + image.Pixels[i + 2] * 114);
        // Luminance in thousandths: a fifth of the scale darker, so the edge shows at a glance.
        Assert.True(BowlInside - darkest > 50_000, $"{ingredient}'s darkest edge {darkest / 1000} is not darker than the bowl's {BowlInside / 1000}");
    }

    static bool Near(byte value, int wanted) => Math.Abs(value - wanted) <= 6;
}
