/*
 * Checks the app icon's SVG text in two independent ways. One test rasterizes it at a small and a
 * large size and samples the corners and the centre. The other parses it as XML and matches the
 * ids against the references to them.
 */
using System.Xml.Linq;
using Lumetta.Content.Assets;
using Lumetta.Engine.Art;

namespace Lumetta.Content.Tests.Art;

public class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(512)]
    public void The_icon_is_a_rounded_tile_with_her_face_filling_it(int size)
    {
        var image = SvgRasterizer.Rasterize(AppIcon.SvgText(), size, size, "icon");
        Assert.Equal(0, image.AlphaAt(0, 0));
        Assert.Equal(0, image.AlphaAt(size - 1, size - 1));
        Assert.Equal(255, image.AlphaAt(size / 2, size / 2));
        // Her skin at the middle of the tile, not the tile's pink: the layers were drawn into it.
        var (r, g, b, _) = image.PixelAt(size / 2, size / 2);
        Assert.True(r > 200 && g > 150 && b < 200, $"skin at the centre, got {r},{g},{b}");
    }

    [Fact]
    public void Every_layer_keeps_its_own_ids_and_every_reference_finds_one()
    {
        // An id carried by two layers would leave a url(#id) ambiguous, so ids must be unique over
        // the whole document.
        var svg = XDocument.Parse(AppIcon.SvgText());
        var ids = svg.Descendants().Attributes("id").Select(a => a.Value).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        var attributes = svg.Descendants().Attributes().ToList();
        var references = attributes
            .SelectMany(a => System.Text.RegularExpressions.Regex.Matches(a.Value, @"url\(#([^)]+)\)").Select(m => m.Groups[1].Value))
            .Concat(attributes.Where(a => a.Name.LocalName == "href").Select(a => a.Value.TrimStart('#')))
            .ToList();
        // Assert.All passes on an empty list, so this keeps the next check from succeeding with
        // nothing to look at.
        Assert.NotEmpty(references);
        Assert.All(references, r => Assert.Contains(r, ids));
        Assert.DoesNotContain("{{", svg.ToString());
    }
}
