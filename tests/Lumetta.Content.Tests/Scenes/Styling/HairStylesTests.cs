/*
 * Holds the hair style catalogue against its rendered art, sampling pictures from FrameRaster at
 * points given in the figure's local units. Theories take their style numbers from Styles, so a
 * style added to the catalogue is covered at once, while the expected count of twelve has to be
 * raised by hand. The pictures are drawn with the tokens of colour 0, and the checks read only
 * their alpha. The coverage check leans on the mask in FrameRaster.Features, which has a test of
 * its own. The remaining tests look at colour tokens and index limits without any picture.
 */
using Lumetta.Content.Art;
using Lumetta.Content.Assets;
using Lumetta.Content.Scenes.Styling;
using Lumetta.Content.Tests.Art;

namespace Lumetta.Content.Tests.Scenes.Styling;

/// <summary>The style catalog against its pictures: the curl points sit on the hair, and no style hides the face.</summary>
public sealed class HairStylesTests
{
    /// <summary>Eyes, brows, nose and mouth of the face, in the figure's local units.</summary>
    static readonly (string Name, float X, float Y)[] FacePoints =
    [
        ("left eye", -0.92f, 3.54f), ("right eye", 0.92f, 3.54f), ("left brow", -0.96f, 4.56f), ("right brow", 0.96f, 4.56f),
        ("nose", 0f, 3.04f), ("mouth", 0f, 2.45f),
    ];

    public static TheoryData<int> Styles() => new(Enumerable.Range(0, HairStyles.Count));

    [Fact]
    public void TheCatalogOffersTwelveStylesEachWithItsOwnArtAndSixToTenPoints()
    {
        Assert.Equal(12, HairStyles.Count);
        Assert.Equal(HairStyles.Count, HairStyles.All.Select(s => s.Name).Distinct().Count());
        for (var i = 0; i < HairStyles.Count; i++)
        {
            var style = HairStyles.All[i];
            // Number must equal the place in the list, since the theories use it to index
            // HairStyles.All.
            Assert.Equal(i, style.Number);
            foreach (var art in new[] { style.FrontArt, style.BackArt, style.IconArt })
                Assert.True(GameArt.Exists(art), $"{style.Name}: no art '{art}'");
            Assert.InRange(style.CurlPoints.Count, 6, 10);
            Assert.All(style.CurlPoints, p => Assert.InRange(p.Radius, 0.3f, 1f));
        }
        foreach (var art in new[] { HairStyles.SwatchArt, HairStyles.CurlerArt, HairStyles.SprayArt })
            Assert.True(GameArt.Exists(art), art);
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void EveryCurlPointSitsOnTheNewHairAwayFromTheFace(int number)
    {
        var style = HairStyles.All[number];
        var front = FrameRaster.Get(style.FrontArt, HairStyles.Tokens(0));
        foreach (var point in style.CurlPoints)
        {
            var (x, y) = FrameRaster.Pixel(point.X, point.Y);
            // Alpha above 200 of 255 asks for solid hair, not the soft edge of a strand.
            Assert.True(front.AlphaAt(x, y) > 200, $"{style.Name}: curl point ({point.X}, {point.Y}) is not on the hair");
            // The distance to the feature must exceed the point's radius: with radius 0.5, a point
            // 0.6 away passes and one 0.4 away fails.
            foreach (var (name, fx, fy) in FacePoints)
                Assert.True(Vector(point.X - fx, point.Y - fy) > point.Radius, $"{style.Name}: the circle of ({point.X}, {point.Y}) covers the {name}");
        }
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void CurlPointsAreSpreadSoEachIsTouchedOnItsOwn(int number)
    {
        // Two points on top of each other would be entered together, and the style would finish early.
        var points = HairStyles.All[number].CurlPoints;
        // Starting j after i visits each pair once, which makes 45 pairs for ten points.
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                Assert.True(Vector(points[i].X - points[j].X, points[i].Y - points[j].Y) >= 0.5f,
                    $"{HairStyles.All[number].Name}: points {i} and {j} are too close");
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void TheFrontLayerLeavesEyesBrowsAndMouthUncovered(int number)
    {
        var style = HairStyles.All[number];
        var front = FrameRaster.Get(style.FrontArt, HairStyles.Tokens(0));
        var features = FrameRaster.Features.Value;
        // Pixels holds four bytes per pixel with alpha last, so pixel 1000 has its alpha at byte
        // 4003 and lies at column 200, row 2. The failure text below is built even when nothing is
        // covered, so it needs FirstOrDefault; First would throw on the empty array.
        var covered = Enumerable.Range(0, features.Length).Where(i => features[i] && front.Pixels[i * 4 + 3] > 64).ToArray();
        Assert.True(covered.Length == 0,
            $"{style.Name}: the front hair covers {covered.Length} pixels of the face, first at ({covered.FirstOrDefault() % FrameRaster.Width}, {covered.FirstOrDefault() / FrameRaster.Width}) of 400 x 750");
    }

    [Fact]
    public void TheFaceMaskHoldsTheFeaturesItGuards()
    {
        // A face mask that came out empty would let every coverage check pass.
        var features = FrameRaster.Features.Value;
        // The nose is left out, so the mask is not required to hold it.
        foreach (var (name, x, y) in FacePoints.Where(p => p.Name != "nose"))
        {
            var (px, py) = FrameRaster.Pixel(x, y);
            Assert.True(features[py * FrameRaster.Width + px], $"the face mask misses the {name}");
        }
    }

    [Fact]
    public void AColoredStyleIsItsLayersWithThePaletteTokens()
    {
        // Single demands exactly one two-tone colour in the palette; a second one would make this
        // throw.
        var candyfloss = Palette.StyleColors.Single(c => c.IsTwoTone);
        var hair = HairStyles.Colored(4, Palette.StyleColors.ToList().IndexOf(candyfloss));

        Assert.Equal("style/highPonytailFront", hair.FrontArt);
        Assert.Equal("style/highPonytailBack", hair.BackArt);
        Assert.Equal(candyfloss.Hex, hair.Tokens["hair"]);
        Assert.Equal(candyfloss.TipHex, hair.Tokens["hairTip"]);
        Assert.Equal(candyfloss.LineHex, hair.Tokens["hairLine"]);

        // This overload takes the colour itself instead of a tray index. A plain colour has no
        // separate tip, so both tokens must match.
        var own = HairStyles.Colored(0, HairColor.Plain(Palette.Girls[2].Hair));
        Assert.Equal(own.Tokens["hair"], own.Tokens["hairTip"]);
        Assert.Equal(Palette.Girls[2].Hair.ShadeHex, own.Tokens["hairShade"]);
    }

    /// <summary>
    /// Each row puts one argument out of range and leaves the other at 0, so both limits are tested
    /// separately. With twelve styles, numbered 0 to 11, -1 and 12 are the nearest invalid ones.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(12, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 12)]
    public void AStyleOrColourOutsideTheTrayIsRejected(int style, int color) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => HairStyles.Colored(style, color));

    /// <summary>
    /// Returns the length of the offset (dx, dy), not a vector.
    /// </summary>
    static float Vector(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);
}
