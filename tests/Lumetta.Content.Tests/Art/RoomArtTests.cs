using Lumetta.Content.Assets;

namespace Lumetta.Content.Tests.Art;

public class RoomArtTests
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

    static bool Near(byte value, int wanted) => Math.Abs(value - wanted) <= 6;
}
