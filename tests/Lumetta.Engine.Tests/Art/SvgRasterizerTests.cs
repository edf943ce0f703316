/*
 * Checks how SVG text becomes pixels: channel order and premultiplied alpha, uniform scaling
 * centred in the frame, natural size, and the errors for bad text or sizes. The tests call the
 * static SvgRasterizer directly, mostly on the small drawings of SvgFixtures, and compare single
 * pixels with values worked out by hand. The file name passed in matters only for the error
 * messages.
 */
using System.Drawing;
using Lumetta.Engine.Art;

namespace Lumetta.Engine.Tests.Art;

public class SvgRasterizerTests
{
    [Fact]
    public void Output_is_rgba_and_premultiplied()
    {
        PixelImage image = SvgRasterizer.Rasterize(SvgFixtures.FilledBox(4, 4, "#ff0000", "0.5"), 4, 4, "half-red.svg");

        var (r, g, b, a) = image.PixelAt(2, 2);
        // Half of 255 is 127.5, so red comes to 127 or 128 when premultiplied, with one step to
        // spare. Straight alpha would leave it at 255, and a BGRA order would put it in b.
        Assert.InRange(r, 127, 129);
        Assert.Equal(0, g);
        Assert.Equal(0, b);
        Assert.InRange(a, 127, 129);
        Assert.Equal(a, image.AlphaAt(2, 2));
    }

    /// <summary>
    /// The scale is the smaller of the two ratios and the rest is split evenly: 10 × 20 in 40 × 40
    /// gives min(4, 2) = 2, so 20 × 40 pixels with (40 - 20) / 2 = 10 clear on each side. The sizes
    /// are chosen so that edges fall on whole pixels; otherwise smoothed edges would have alphas
    /// between 0 and 255.
    /// </summary>
    public static TheoryData<string, int, int, Rectangle> FitCases => new()
    {
        // A tall drawing in a square: side bands stay clear.
        { SvgFixtures.FilledBox(10, 20), 40, 40, new Rectangle(10, 0, 20, 40) },
        // A wide drawing in a square: top and bottom bands stay clear.
        { SvgFixtures.FilledBox(20, 10), 40, 40, new Rectangle(0, 10, 40, 20) },
        // A square drawing in a tall frame.
        { SvgFixtures.FilledBox(10, 10), 30, 60, new Rectangle(0, 15, 30, 30) },
        // Same proportions: fills the frame exactly, scaled up.
        { SvgFixtures.FilledBox(10, 20), 20, 40, new Rectangle(0, 0, 20, 40) },
        // A viewBox that does not start at the origin: only its left half is drawn on.
        {
            $"<svg xmlns=\"{SvgFixtures.Namespace}\" viewBox=\"5 5 10 10\"><rect x=\"5\" y=\"5\" width=\"5\" height=\"10\" fill=\"red\"/></svg>",
            20, 20, new Rectangle(0, 0, 10, 20)
        },
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void The_drawing_is_scaled_uniformly_and_centred_in_the_exact_size(string svg, int width, int height, Rectangle covered)
    {
        PixelImage image = SvgRasterizer.Rasterize(svg, width, height, "box.svg");

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(width * height * 4, image.Pixels.Length);
        for (int y = 0; y < height; y++)
        {
            // Contains leaves out the right and bottom edges, so a rectangle at x 10 with width 20
            // covers columns 10 to 29.
            for (int x = 0; x < width; x++)
                Assert.True(image.AlphaAt(x, y) == (covered.Contains(x, y) ? 255 : 0), $"alpha {image.AlphaAt(x, y)} at ({x}, {y})");
        }
    }

    /// <summary>
    /// In the second case the viewBox wins over the 100 × 100 attributes, its commas count as
    /// separators, and its negative origin does not affect the size.
    /// </summary>
    [Theory]
    [InlineData("viewBox=\"0 0 10 20\"", 10f, 20f)]
    [InlineData("viewBox=\"-4,2,12.5,7\" width=\"100\" height=\"100\"", 12.5f, 7f)]
    [InlineData("width=\"30\" height=\"40px\"", 30f, 40f)]
    public void Natural_size_is_the_viewbox_or_else_the_width_and_height(string attributes, float width, float height)
    {
        string svg = $"<svg xmlns=\"{SvgFixtures.Namespace}\" {attributes}><rect width=\"1\" height=\"1\"/></svg>";

        Assert.Equal(new SizeF(width, height), SvgRasterizer.NaturalSize(svg, "size.svg"));
    }

    /// <summary>
    /// The last case is well-formed XML whose root is not svg, so catching parser errors alone is
    /// not enough. Both entry points must report each text with the same exception type.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" </svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\"/>")]
    [InlineData("not svg at all")]
    [InlineData("")]
    [InlineData("<html/>")]
    public void Broken_svg_names_its_file(string svg)
    {
        var raster = Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(svg, 8, 8, "art/broken.svg"));
        var size = Assert.Throws<InvalidDataException>(() => SvgRasterizer.NaturalSize(svg, "art/broken.svg"));

        Assert.Contains("art/broken.svg", raster.Message);
        Assert.Contains("art/broken.svg", size.Message);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(8, -1)]
    public void A_size_without_pixels_is_refused(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SvgRasterizer.Rasterize(SvgFixtures.FilledBox(4, 4), width, height, "box.svg"));
    }
}
