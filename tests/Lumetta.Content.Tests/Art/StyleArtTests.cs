/*
 * Draws the hair-style templates through one shared GameArt and judges the pixels that come out.
 * HairTemplates gathers the picture names, and each test colours them either by index through
 * HairStyles.Tokens or from a swatch through Palette.StyleTokens. The two-tone test stacks a
 * style's layers with Over, then uses Mean and Distance to compare its top and bottom with the two
 * colours. The remaining tests check token names, frame size and the order of brightness within
 * each colour.
 */
using Lumetta.Content.Art;
using Lumetta.Content.Assets;
using Lumetta.Content.Scenes.Styling;
using Lumetta.Engine.Art;

namespace Lumetta.Content.Tests.Art;

/// <summary>The hair-style templates and their colours: every picture takes every colour, and a two-tone
/// runs from the roots to the ends.</summary>
public sealed class StyleArtTests
{
    static readonly GameArt Art = new(null);
    static readonly string[] HairTokens = ["hair", "hairShade", "hairLine", "hairTip"];

    /// <summary>Every picture coloured by the hair tokens: the layers, the icons and the swatch.</summary>
    static IEnumerable<string> HairTemplates() =>
        HairStyles.All.SelectMany(s => new[] { s.FrontArt, s.BackArt, s.IconArt }).Append(HairStyles.SwatchArt);

    [Fact]
    public void EveryHairTemplateUsesTheFourTokensAndItsEndsDefaultToItsRoots()
    {
        foreach (var name in HairTemplates())
        {
            var defaults = GameArt.DefaultTokens(GameArt.SourceText(name));
            // Both sides are sorted, so only the set of names counts: a template with a fifth
            // token fails just as one with three does.
            Assert.Equal(HairTokens.Order(), defaults.Keys.Order());
            // With equal defaults a template drawn without chosen colours comes out in one tone.
            Assert.Equal(defaults["hair"], defaults["hairTip"]);
        }
    }

    [Fact]
    public void TheLayersShareTheGirlsFrame()
    {
        foreach (var style in HairStyles.All)
            foreach (var layer in new[] { style.FrontArt, style.BackArt })
            {
                // Front and back are laid over each other with no offset, so both need the full 8
                // x 15 frame. The icons and the swatch are not held to it.
                var sprite = Art.Get(layer);
                Assert.Equal((8f, 15f), (sprite.Width, sprite.Height));
            }
    }

    [Fact]
    public void EveryTemplateTakesEveryColour()
    {
        foreach (var name in HairTemplates())
        {
            var seen = new HashSet<string>();
            for (var c = 0; c < HairStyles.ColorCount; c++)
            {
                var image = Art.Get(name, HairStyles.Tokens(c)).Rasterize(40, 75);
                Assert.True(Visible(image) > 0, $"'{name}' in {Palette.StyleColors[c].Name} draws nothing");
                // The hash stands for the pixels because a set compares byte arrays by reference,
                // not by content. Two colours that draw identical pictures collapse to one entry
                // and leave the count short.
                seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(image.Pixels)));
            }
            Assert.True(seen.Count == HairStyles.ColorCount, $"'{name}' looks the same in two colours");
        }
    }

    [Fact]
    public void ATwoToneRunsFromTheRootsToTheEnds()
    {
        // Judged on the whole style, front over back: a crown-only front is all roots, as it should be.
        var twoTone = Palette.StyleColors.Single(c => c.IsTwoTone);
        var tokens = Palette.StyleTokens(twoTone);
        foreach (var style in HairStyles.All)
        {
            // The back has to be the lower picture, since Over writes the result into the image it
            // is given first.
            var image = Art.Get(style.BackArt, tokens).Rasterize(200, 375);
            Over(image, Art.Get(style.FrontArt, tokens).Rasterize(200, 375));
            // Keeps the rows with at least one fully opaque pixel, so the empty margins above and
            // below the hair do not count. Of 300 such rows, the first 60 stand for the roots and
            // the last 60 for the ends.
            var rows = Enumerable.Range(0, image.Height).Where(y => Enumerable.Range(0, image.Width).Any(x => image.AlphaAt(x, y) == 255)).ToArray();
            var band = Math.Max(1, rows.Length / 5);
            var top = Mean(image, rows.Take(band));
            var bottom = Mean(image, rows.TakeLast(band));
            // Only asks which of the two colours is nearer, so shading and outlines may pull the
            // mean away from either. If no pixel were opaque the means would be NaN and the
            // comparison would fail.
            Assert.True(Distance(top, twoTone.Hex) < Distance(top, twoTone.TipHex), $"{style.Name}: the roots are not in the root colour");
            Assert.True(Distance(bottom, twoTone.TipHex) < Distance(bottom, twoTone.Hex), $"{style.Name}: the ends are not in the tip colour");
        }
    }

    [Fact]
    public void TheStyleColoursAreTwelveNamedShadesWithOneTwoTone()
    {
        var colors = Palette.StyleColors;
        Assert.Equal(12, colors.Count);
        Assert.Equal(colors.Count, colors.Select(c => c.Name).Distinct().Count());
        // The two-tone test picks its colour with Single, so a second two-tone would break that
        // test as well.
        Assert.Single(colors, c => c.IsTwoTone);
        foreach (var c in colors)
        {
            Assert.True(Luma(c.ShadeHex) < Luma(c.Hex), $"{c.Name}: the shade must be darker than the roots");
            Assert.True(Luma(c.LineHex) < Luma(c.ShadeHex), $"{c.Name}: the outline must be darker than the shade");
        }
        Assert.Equal(HairTokens.Order(), Palette.StyleTokens(colors[0]).Keys.Order());
    }

    [Fact]
    public void TheSprayCanTakesTheChosenColour()
    {
        var pink = Art.Get(HairStyles.SprayArt, new Dictionary<string, string> { ["color"] = "#ff9fc6" }).Rasterize(64, 64).Pixels;
        var mint = Art.Get(HairStyles.SprayArt, new Dictionary<string, string> { ["color"] = "#9ee3c8" }).Rasterize(64, 64).Pixels;
        // xUnit compares the arrays element by element, so this holds as soon as one byte differs.
        Assert.NotEqual(pink, mint);
    }

    /// <summary>Lays a premultiplied picture over another of the same size.</summary>
    static void Over(PixelImage under, PixelImage over)
    {
        for (var i = 0; i < under.Pixels.Length; i += 4)
        {
            // What the upper pixel leaves uncovered, applied to alpha as well as colour. An upper
            // value of 128 at alpha 128 over an opaque 255 gives 128 + 255 * 127 / 255 = 255. The
            // sum stays within a byte because premultiplied colour never exceeds its alpha.
            var keep = 255 - over.Pixels[i + 3];
            for (var c = 0; c < 4; c++) under.Pixels[i + c] = (byte)(over.Pixels[i + c] + under.Pixels[i + c] * keep / 255);
        }
    }

    /// <summary>
    /// Counts pixels with alpha above 8, so a barely visible haze does not pass for a drawing.
    /// </summary>
    static int Visible(PixelImage image) => Enumerable.Range(0, image.Width * image.Height).Count(i => image.Pixels[i * 4 + 3] > 8);

    /// <summary>The mean colour of the opaque pixels of some rows (opaque pixels are their own straight colour).</summary>
    static (double R, double G, double B) Mean(PixelImage image, IEnumerable<int> rows)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        foreach (var y in rows)
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.PixelAt(x, y);
                // A partly transparent pixel holds colour already scaled by its alpha and would
                // darken the mean.
                if (p.A < 255) continue;
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// Straight-line distance in RGB on the 0 to 255 scale: 0 for the same colour, about 442
    /// between black and white.
    /// </summary>
    static double Distance((double R, double G, double B) c, string hex)
    {
        var v = Convert.ToInt32(hex[1..], 16);
        return Math.Sqrt(Math.Pow(c.R - (v >> 16), 2) + Math.Pow(c.G - ((v >> 8) & 0xff), 2) + Math.Pow(c.B - (v & 0xff), 2));
    }

    static double Luma(string hex)
    {
        var v = Convert.ToInt32(hex[1..], 16);
        return 0.2126 * (v >> 16) + 0.7152 * ((v >> 8) & 0xff) + 0.0722 * (v & 0xff);
    }
}
