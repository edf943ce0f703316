using SkiaSharp;

namespace Lumetta.Tests;

/// <summary>
/// The real window under a virtual X server: the demo scene drawn, read back and saved. Where no
/// X server can be had the test says so and is skipped rather than passed.
/// </summary>
public class WindowedSmokeTests
{
    [SkippableFact]
    public void Demo_scene_draws_masks_text_and_art_into_the_screenshot()
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        using var temp = new TempFolder("lumetta-smoke-");
        var dir = temp.Path;
        var shot = Path.Combine(dir, "demo.png");

        var result = GameProcess.Run(["--scene", "demo", "--data-dir", dir, "--seconds", "3", "--screenshot", shot], windowed: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 200, "the picture is nearly uniform");

        // The demo puts a coral square under a round mask at (-3, -5) world units; the camera maps
        // a world unit to 50 px at this size, with the view's centre at the origin.
        var (cx, cy) = DemoLayout.MaskCentrePixel;
        Assert.True(IsCoral(image.GetPixel(cx, cy)), $"inside the mask: {image.GetPixel(cx, cy)}");
        var corner = image.GetPixel(cx + DemoLayout.SquareHalfPixels - 4, cy + DemoLayout.SquareHalfPixels - 4);
        Assert.False(IsCoral(corner), $"outside the mask the square is hidden: {corner}");

        // The title text is deep plum on a pale card.
        var (tx, ty, tw, th) = DemoLayout.TitleBox;
        Assert.True(CountDark(image, tx, ty, tw, th) > 200, "no text drawn in the title box");
    }

    static int DistinctColours(SKBitmap image)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 3)
            for (var x = 0; x < image.Width; x += 3)
                seen.Add((uint)image.GetPixel(x, y));
        return seen.Count;
    }

    static bool IsCoral(SKColor c) => c.Red > 200 && c.Green is > 70 and < 150 && c.Blue is > 50 and < 130;

    static int CountDark(SKBitmap image, int x0, int y0, int w, int h)
    {
        var count = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
            {
                var c = image.GetPixel(x, y);
                if (c.Red < 120 && c.Green < 80 && c.Blue < 110) count++;
            }
        return count;
    }
}

/// <summary>Where the demo scene puts the things the smoke test looks at, in screenshot pixels at 540 x 960.</summary>
static class DemoLayout
{
    const float PixelsPerUnit = 50f;

    static (int, int) ToPixel(float x, float y) => ((int)(270 + x * PixelsPerUnit), (int)(480 - y * PixelsPerUnit));

    public static (int X, int Y) MaskCentrePixel => ToPixel(-3f, -5f);

    /// <summary>The coral square is 2 units wide; the mask a circle of radius 0.8 units.</summary>
    public static int SquareHalfPixels => (int)PixelsPerUnit;

    /// <summary>The title card spans x -4..4, y 7..8.4 world units.</summary>
    public static (int X, int Y, int W, int H) TitleBox
    {
        get
        {
            var (x, y) = ToPixel(-4f, 8.4f);
            return (x, y, (int)(8 * PixelsPerUnit), (int)(1.4f * PixelsPerUnit));
        }
    }
}
