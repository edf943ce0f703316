using SkiaSharp;

namespace Lumetta.Tests;

/// <summary>
/// Both selection screens in the real window: the four girls' faces and the level road's first button
/// are drawn where the finger looks for them, above the ad banner. At 540 x 960 a canvas pixel is half
/// a screen pixel, with the canvas centre at (270, 480).
/// </summary>
public class SelectionScreenshotTests
{
    static SKBitmap Shot(string scene, params string[] more)
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        using var temp = new TempFolder("lumetta-selection-shot-");
        var dir = temp.Path;
        var shot = Path.Combine(dir, scene + ".png");
        string[] args = more.Length > 0 ? more : ["--seconds", "3"];
        var result = GameProcess.Run(["--scene", scene, "--data-dir", dir, .. args, "--screenshot", shot], windowed: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return SKBitmap.Decode(shot);
    }

    static bool Dark(SKColor c) => c.Red < 110 && c.Green < 90 && c.Blue < 110;

    [SkippableFact]
    public void The_girl_selection_shows_four_faces_with_eyes() => AssertFourFaces(Shot("girlSelection"));

    /// <summary>
    /// The menu's player presses Play, and the run ends on the girl selection's first frame, whose pictures
    /// were prepared while the menu showed: that frame waits for any of them not yet on the GPU.
    /// </summary>
    [SkippableFact]
    public void The_girl_selection_opened_from_the_menu_is_whole_in_its_first_frame() => AssertFourFaces(Shot("MainScene", "--autoplay"));

    static void AssertFourFaces(SKBitmap shot)
    {
        using var image = shot;
        // The heads sit at canvas (±260, 608) and (±260, -202).
        foreach (var (x, y) in new[] { (140, 176), (400, 176), (140, 581), (400, 581) })
        {
            var dark = Count(image, x - 50, y - 40, 100, 80, Dark);
            Assert.True(dark > 40, $"no face with eyes near ({x}, {y}): {dark} dark pixels");
        }
    }

    [SkippableFact]
    public void The_level_selection_shows_the_first_level_in_its_zone_and_the_header()
    {
        using var image = Shot("levelSelection");
        // Level 0's rose tile rests in the highlight zone at canvas (-150, -275).
        var rose = Count(image, 125, 548, 140, 140, c => c.Red > 200 && c.Green < 150 && c.Blue > 110);
        Assert.True(rose > 2500, $"the first level's button is missing: {rose} rose pixels");
        var title = Count(image, 150, 30, 150, 40, Dark);
        Assert.True(title > 100, $"the header's title is missing: {title} dark pixels");
    }

    static int Count(SKBitmap image, int x0, int y0, int w, int h, Func<SKColor, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (match(image.GetPixel(x, y))) count++;
        return count;
    }
}
