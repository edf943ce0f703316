/*
 * Checks that photos saved by PngFile are decoded to fit a box, that unusable files raise the
 * right exception, and that Resize gives the size asked for. Photo writes a two-coloured PNG into
 * a folder made for each test case, and the tests read pixels from both halves to see that the
 * picture kept its layout and colours. Dispose deletes the folder with its files.
 */
using Lumetta.Engine.Art;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Art;

public sealed class PictureFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lumetta-picture-").FullName;

    /// <summary>A photo whose left half is red and right half blue, saved as the game saves photos.</summary>
    string Photo(int width, int height, string name = "photo.png")
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Three bytes per pixel, row by row: at width 4 the pixel (3, 1) starts at 21, and
                // its blue byte is 23.
                var i = (y * width + x) * 3;
                if (x < width / 2) rgb[i] = 255;
                else rgb[i + 2] = 255;
            }
        var path = Path.Combine(_dir, name);
        PngFile.Save(new RgbImage(width, height, rgb), path);
        return path;
    }

    /// <summary>
    /// The smaller ratio decides: for 960 × 540 it is 180 / 960 = 0.1875, and 540 × 0.1875 = 101.25
    /// gives 101. The 100 × 200 picture already fits and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 180, 320, 180, 320)]
    [InlineData(960, 540, 180, 320, 180, 101)]
    [InlineData(100, 200, 180, 320, 100, 200)]
    public void A_picture_shrinks_to_fit_its_box_keeping_its_proportions_and_colours(int w, int h, int boxW, int boxH, int expectW, int expectH)
    {
        var image = PictureFile.DecodeToFit(Photo(w, h), boxW, boxH);

        Assert.Equal((expectW, expectH), (image.Width, image.Height));
        // Both samples keep away from the middle, where scaling may blend red with blue.
        Assert.Equal((255, 0, 0, 255), ToInts(image.PixelAt(2, expectH / 2)));
        Assert.Equal((0, 0, 255, 255), ToInts(image.PixelAt(expectW - 3, expectH / 2)));
    }

    [Fact]
    public void Files_that_are_no_whole_picture_are_refused()
    {
        var cut = Path.Combine(_dir, "cut.png");
        var whole = File.ReadAllBytes(Photo(200, 300));
        File.WriteAllBytes(cut, whole[..(whole.Length / 2)]);
        var text = Path.Combine(_dir, "notes.png");
        File.WriteAllText(text, "not a picture");

        Assert.Throws<InvalidDataException>(() => PictureFile.DecodeToFit(cut, 50, 50));
        Assert.Throws<InvalidDataException>(() => PictureFile.DecodeToFit(text, 50, 50));
        Assert.Throws<FileNotFoundException>(() => PictureFile.DecodeToFit(Path.Combine(_dir, "gone.png"), 50, 50));
    }

    [Fact]
    public void Resize_gives_exactly_the_asked_size()
    {
        var image = PictureFile.DecodeToFit(Photo(200, 300), 200, 300);

        // 37 × 61 does not have the 2:3 proportions of the source, so Resize must stretch rather
        // than fit.
        var small = PictureFile.Resize(image, 37, 61);

        Assert.Equal((37, 61), (small.Width, small.Height));
        Assert.Equal((255, 0, 0, 255), ToInts(small.PixelAt(1, 30)));
    }

    static (int, int, int, int) ToInts((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
