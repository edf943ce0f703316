using SkiaSharp;

namespace Lumetta.Tests;

/// <summary>The main menu in the real window: once the entrance has played, the big Play button and the logo are on screen.</summary>
public class MainMenuScreenshotTests
{
    [SkippableFact]
    public void The_menu_shows_the_play_button_and_the_logo_after_its_entrance()
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        using var temp = new TempFolder("lumetta-menu-");
        var dir = temp.Path;
        var shot = Path.Combine(dir, "menu.png");

        var result = GameProcess.Run(["--scene", "MainScene", "--data-dir", dir, "--seconds", "3", "--screenshot", shot], windowed: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("Scene MainScene loaded", result.Output);
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        // At 540 x 960 a canvas pixel is half a screen pixel: Play sits 260 canvas px below the centre.
        var red = Count(image, 200, 545, 140, 130, c => c.Red > 200 && c.Green < 140 && c.Blue < 130);
        Assert.True(red > 3000, $"the Play button is missing: {red} red pixels");
        var pink = Count(image, 50, 200, 440, 140, c => c.Red > 200 && c.Green < 150 && c.Blue > 120);
        Assert.True(pink > 2000, $"the logo is missing: {pink} pink pixels");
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
