using SkiaSharp;

namespace Lumetta.Tests;

/// <summary>The album in the real window: the photos of a data folder as thumbnails, and the empty page without any.</summary>
public class AlbumScreenshotTests
{
    /// <summary>A green photo: no colour of the game's own art comes close to it.</summary>
    static void GreenPhoto(string path)
    {
        using var bitmap = new SKBitmap(270, 480);
        bitmap.Erase(new SKColor(20, 190, 40));
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    static (GameProcess.Result Result, SKBitmap Shot) Run(string dir)
    {
        var shot = Path.Combine(dir, "album.png");
        var result = GameProcess.Run(["--scene", "album", "--data-dir", dir, "--seconds", "4", "--screenshot", shot], windowed: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return (result, SKBitmap.Decode(shot));
    }

    static int Count(SKBitmap image, int x0, int y0, int w, int h, Func<SKColor, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
                if (match(image.GetPixel(x, y))) count++;
        return count;
    }

    static bool Green(SKColor c) => c.Green > 150 && c.Red < 80 && c.Blue < 100;

    [SkippableFact]
    public void The_photos_show_as_thumbnails_and_an_unreadable_file_is_skipped()
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        using var temp = new TempFolder("lumetta-album-");
        var dir = temp.Path;
        var album = Directory.CreateDirectory(Path.Combine(dir, "Pictures", "Lumetta")).FullName;
        for (var i = 1; i <= 4; i++) GreenPhoto(Path.Combine(album, i == 1 ? "Image.png" : $"Image {i}.png"));
        File.WriteAllText(Path.Combine(album, "Image 5.png"), "not a picture");

        var (result, shot) = Run(dir);
        using var _ = shot;

        Assert.Single(result.Output.Split('\n'), l => l.StartsWith("Album: skipped Image 5.png", StringComparison.Ordinal));
        // At 540 x 960 the first row of cards sits under the header, three across; the second row starts the next.
        var firstRow = Count(shot, 0, 150, 540, 220, c => Green(c));
        Assert.True(firstRow > 3 * 8000, $"three thumbnails in the first row: {firstRow} green pixels");
        var secondRow = Count(shot, 0, 420, 180, 200, c => Green(c));
        Assert.True(secondRow > 8000, $"the fourth photo starts the second row: {secondRow} green pixels");
    }

    [SkippableFact]
    public void Without_photos_the_album_says_so()
    {
        var why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        using var temp = new TempFolder("lumetta-album-empty-");
        var dir = temp.Path;

        var (_, shot) = Run(dir);
        using var __ = shot;

        // The open album picture (lilac cover) in the middle, and the plum title text under it.
        var lilac = Count(shot, 120, 260, 300, 220, c => c.Red is > 160 and < 235 && c.Green is > 140 and < 225 && c.Blue > 215);
        Assert.True(lilac > 2000, $"the empty album picture: {lilac} lilac pixels");
        var ink = Count(shot, 90, 490, 360, 50, c => c.Red < 140 && c.Green < 80 && c.Blue < 120);
        Assert.True(ink > 300, $"the 'No photos yet' title: {ink} ink pixels");
    }
}
