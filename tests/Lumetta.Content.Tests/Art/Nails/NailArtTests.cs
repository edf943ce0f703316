/*
 * Draws the nail pictures and checks their pixels against two tables: NailLooks, which gives art
 * names and colour tokens, and NailPlaces, which gives each nail's centre, size, angle and box in
 * picture pixels. EveryLook feeds the box test with names, and TokensOf turns those names back
 * into tokens. The tests on hands and polish place a sample point with Rotated, read it from a
 * half-size raster through At, and judge its colour with Distance. The remaining tests check the
 * tables themselves: names, kinds, numbering and how the boxes lie.
 */
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Assets;
using Lumetta.Engine.Art;

namespace Lumetta.Content.Tests.Art.Nails;

/// <summary>The nails art with its look table: every picture in every colour it is drawn in, and the nail
/// places against the pictures they describe.</summary>
public sealed class NailArtTests
{
    static readonly GameArt Art = new(null);

    /// <summary>The hands and the polish at half size: a picture pixel (x, y) is image pixel (x / 2, y / 2).</summary>
    const int Half = 2;

    static PixelImage Hands(int girl) =>
        Art.Get(NailLooks.HandsArt, NailLooks.HandsTokens(girl)).Rasterize((int)NailPlaces.PictureWidth / Half, (int)NailPlaces.PictureHeight / Half);

    /// <summary>
    /// No crop box is passed, so this is the whole picture, which
    /// ACropShowsItsOwnNailsAtTheirPlaces uses as its reference.
    /// </summary>
    static PixelImage Polish(NailPolish polish) =>
        Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(polish)).Rasterize((int)NailPlaces.PictureWidth / Half, (int)NailPlaces.PictureHeight / Half);

    /// <summary>Every picture of the level in every look a scene asks for, with whether its ink may run off an
    /// edge (the sleeves run off the bottom of the hands picture).</summary>
    public static TheoryData<string, string, bool> EveryLook()
    {
        // The second value of a row is both the label in failure messages and the key TokensOf
        // reads, so the two methods must change together: "girl 2" here becomes HandsTokens(2)
        // there.
        var looks = new TheoryData<string, string, bool> { { NailLooks.CushionArt, "plain", false } };
        for (var girl = 0; girl < Palette.Girls.Count; girl++)
            looks.Add(NailLooks.HandsArt, $"girl {girl}", true);
        foreach (var polish in NailLooks.Polishes)
            foreach (var art in new[] { NailLooks.PolishArt, NailLooks.BottleArt, NailLooks.BrushArt, NailLooks.FigureNailsArt })
                looks.Add(art, polish.Name, false);
        foreach (var deco in NailLooks.Decorations)
            looks.Add(deco.Art, deco.Name, false);
        return looks;
    }

    /// <summary>
    /// Single throws when a name is missing or used twice, so names must be unique among polishes
    /// and among decorations. Art that no earlier arm lists is looked up as a decoration.
    /// </summary>
    static IReadOnlyDictionary<string, string> TokensOf(string art, string look) => art switch
    {
        NailLooks.CushionArt => new Dictionary<string, string>(),
        NailLooks.HandsArt => NailLooks.HandsTokens(int.Parse(look["girl ".Length..])),
        NailLooks.PolishArt or NailLooks.BottleArt or NailLooks.BrushArt or NailLooks.FigureNailsArt => NailLooks.PolishTokens(NailLooks.Polishes.Single(p => p.Name == look)),
        _ => NailLooks.Decorations.Single(d => d.Name == look).Tokens,
    };

    [Theory]
    [MemberData(nameof(EveryLook))]
    public void EveryPictureDrawsWithinItsBox(string art, string look, bool runsOffTheBottom)
    {
        var sprite = Art.Get(art, TokensOf(art, look));
        // A sprite unit is 100 picture pixels, so 50 pixels a unit draws at half size.
        var image = sprite.Rasterize((int)(sprite.Width * 50f), (int)(sprite.Height * 50f));

        // The bounds start inside out, so the first inked pixel sets all four. With no ink they
        // stay meaningless, which is why the ink count is asserted before them.
        var (ink, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                // Alpha up to 8 of 255 counts as empty, so a faint antialiased fringe at the
                // border is not taken for a cut.
                if (image.AlphaAt(x, y) <= 8) continue;
                ink++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        // At least about a fiftieth of the box must be inked: a 100 x 100 raster needs more than
        // 200 pixels.
        Assert.True(ink > image.Width * image.Height / 50, $"'{art}' in {look} draws almost nothing ({ink} pixels)");
        // Ink in the outermost row or column means that the shape was probably clipped, so one
        // clear pixel is required on each side checked.
        Assert.True(left > 0 && top > 0 && right < image.Width - 1, $"'{art}' in {look} is cut off by its box");
        if (!runsOffTheBottom) Assert.True(bottom < image.Height - 1, $"'{art}' in {look} is cut off at the bottom");
    }

    [Fact]
    public void EveryTemplateTakesExactlyTheTokensTheLookTableGives()
    {
        // A token the table gives but a picture spells otherwise would leave that part in its default colour.
        var crop = NailPlaces.All[0].Box;
        // Only the polish picture is given a crop box here; the bottle, brush and figure nails
        // take the polish tokens without one.
        var given = new (string Art, IReadOnlyDictionary<string, string> Tokens)[]
        {
            (NailLooks.HandsArt, NailLooks.HandsTokens(0)),
            (NailLooks.PolishArt, NailLooks.PolishTokens(NailLooks.Polishes[0], crop)),
            (NailLooks.BottleArt, NailLooks.PolishTokens(NailLooks.Polishes[0])),
            (NailLooks.BrushArt, NailLooks.PolishTokens(NailLooks.Polishes[0])),
            (NailLooks.FigureNailsArt, NailLooks.PolishTokens(NailLooks.Polishes[0])),
        };
        // The sorted keys must match one for one, so a token the template has and the table never
        // sets fails as well.
        foreach (var (art, tokens) in given.Concat(NailLooks.Decorations.Select(d => (d.Art, d.Tokens))))
            Assert.True(GameArt.DefaultTokens(GameArt.SourceText(art)).Keys.Order().SequenceEqual(tokens.Keys.Order()),
                $"'{art}' takes other tokens than the look table gives");
    }

    [Fact]
    public void EveryPolishLooksItsOwnOnTheNailsAndOnItsBottle()
    {
        foreach (var art in new[] { NailLooks.PolishArt, NailLooks.BottleArt })
        {
            // Distinct would compare byte arrays by reference, so each picture's pixels become a
            // hash string. Two polishes that draw alike give the same string and the distinct
            // count drops.
            var looks = NailLooks.Polishes.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(
                Art.Get(art, NailLooks.PolishTokens(p)).Rasterize(108, 96).Pixels))).ToArray();
            Assert.Equal(looks.Length, looks.Distinct().Count());
        }
    }

    [Fact]
    public void TheLookTableNamesPolishesOfEveryKindAndDecorationsOfEveryShape()
    {
        var polishes = NailLooks.Polishes;
        Assert.True(polishes.Count >= 10);
        Assert.Equal(polishes.Count, polishes.Select(p => p.Name).Distinct().Count());
        foreach (var kind in Enum.GetValues<PolishKind>())
            Assert.Contains(polishes, p => p.Kind == kind);
        foreach (var p in polishes)
        {
            // These equalities bind both ways: a glitter polish must have a glitter colour and no
            // other kind may, and likewise only a two-tone's tip differs from its main colour. The
            // hex values are compared as text, so a change of letter case alone counts as a
            // difference.
            Assert.Equal(p.Kind == PolishKind.Glitter, p.GlitterHex is not null);
            Assert.Equal(p.Kind == PolishKind.TwoTone, p.TipHex != p.Hex);
            Assert.True(Luma(p.ShadeHex) < Luma(p.Hex) && Luma(p.LineHex) < Luma(p.ShadeHex), $"{p.Name}: shade and outline must darken the colour");
        }

        var decorations = NailLooks.Decorations;
        Assert.True(decorations.Count >= 6);
        Assert.Equal(decorations.Count, decorations.Select(d => d.Name).Distinct().Count());
        foreach (var shape in new[] { "nails/decoGem", "nails/decoStar", "nails/decoFlower", "nails/decoStripes" })
            Assert.Contains(decorations, d => d.Art == shape);
        Assert.All(decorations, d => Assert.True(GameArt.Exists(d.Art), $"{d.Name}: no art '{d.Art}'"));
    }

    [Fact]
    public void TheNailsLieOnTheHandsInsideThePictureAndApart()
    {
        var places = NailPlaces.All;
        Assert.Equal(10, places.Count);
        // Each nail's Index is also its position in All.
        Assert.Equal(Enumerable.Range(0, 10), places.Select(n => n.Index));
        foreach (var hand in Enum.GetValues<Hand>())
            Assert.Equal(Enum.GetValues<Finger>().Order(), NailPlaces.Of(hand).Select(n => n.Finger).Order());
        foreach (var n in places)
        {
            var box = n.Box;
            Assert.True(box.Left >= 0 && box.Top >= 0 && box.Right <= NailPlaces.PictureWidth && box.Bottom <= NailPlaces.PictureHeight, $"nail {n.Index} leaves the picture");
            // This also binds both ways: a left-hand box must end within the left half, while a
            // right-hand box must reach past the middle.
            Assert.Equal(n.Hand == Hand.Left, box.Right <= NailPlaces.PictureWidth / 2f);
            // Looking up a nail's own centre must find that nail and not a neighbour; a null
            // result fails too.
            Assert.Equal(n.Index, NailPlaces.Under(n.Centre)?.Index);
            Assert.True(Vector2.Distance(n.Centre, NailPlaces.ToPixel(n.At)) < 0.01f, $"nail {n.Index}: its place in units is not its pixel");
        }
        for (var i = 1; i < places.Count; i++)
            Assert.True(places[i].Centre.X > places[i - 1].Centre.X, "nails are numbered left to right");
        // Between the hands and on the backs of the hands there is no nail.
        Assert.Null(NailPlaces.Under(new Vector2(540f, 300f)));
        Assert.Null(NailPlaces.Under(new Vector2(260f, 560f)));
    }

    [Fact]
    public void EachGirlsHandsShowHerSkinWithABareNailAtEveryNailPlace()
    {
        for (var girl = 0; girl < Palette.Girls.Count; girl++)
        {
            var image = Hands(girl);
            var tokens = NailLooks.HandsTokens(girl);
            // The back of the left hand, on its light side.
            Assert.True(Distance(At(image, new Vector2(220f, 560f)), Palette.Girls[girl].Skin.Hex) < 12, $"girl {girl}: her hand is not in her skin");
            foreach (var n in NailPlaces.All)
                // Beside the centre (off the highlights), towards each side and each end: all on the bare nail.
                foreach (var (across, along) in new[] { (-0.1f, 0f), (-0.3f, 0.1f), (0.1f, 0.15f), (0f, 0.3f), (0f, -0.2f) })
                {
                    // The offsets are shares of the nail's width and length, turned with the nail
                    // before its centre is added. On a nail 50 wide at 90 degrees, (-0.1, 0)
                    // becomes (-5, 0) and then (0, -5).
                    var bare = At(image, n.Centre + new Vector2(n.Width * across, n.Length * along).Rotated(n.Angle));
                    // Only the nearer of the two colours counts, with no fixed limit, so shading
                    // on a nail passes while it stays closer to the nail token than to the skin.
                    Assert.True(Distance(bare, tokens["nail"]) < Distance(bare, tokens["skin"]), $"girl {girl}: nail {n.Index} is not drawn where its place says");
                }
        }
    }

    [Fact]
    public void ThePolishCoversEveryNailPlaceAndNothingElse()
    {
        var polish = NailLooks.Polishes[0];
        var image = Polish(polish);
        foreach (var n in NailPlaces.All)
            Assert.True(Distance(At(image, n.Centre + new Vector2(n.Width * -0.1f, 0f).Rotated(n.Angle)), polish.Hex) < 12, $"nail {n.Index} is not painted");

        // Every painted pixel lies on some nail's box, and far from the nails nothing is painted.
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                // Unlike the box test, the faintest trace of paint counts here, antialiased edges
                // included.
                if (image.AlphaAt(x, y) == 0) continue;
                // Raster pixel x covers picture pixels 2x to 2x + 2, so its middle is 2x + 1:
                // raster 10 stands for 21.
                var pixel = new Vector2(x * Half + 1, y * Half + 1);
                Assert.True(NailPlaces.All.Any(n => Inside(n.Box, pixel)), $"paint at ({pixel.X}, {pixel.Y}) lies on no nail");
            }
    }

    [Fact]
    public void ACropShowsItsOwnNailsAtTheirPlaces()
    {
        var polish = NailLooks.Polishes[5];
        var whole = Polish(polish);
        // One crop for each nail, then one for each hand holding all of that hand's nails.
        var crops = NailPlaces.All.Select(n => (n.Box, Nails: new[] { n }))
            .Concat(Enum.GetValues<Hand>().Select(h => (NailPlaces.HandBox(h), Nails: NailPlaces.Of(h).ToArray())));
        foreach (var (box, nails) in crops)
        {
            var sprite = Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(polish, box));
            Assert.Equal((box.Width / 100f, box.Height / 100f), (sprite.Width, sprite.Height));
            var crop = sprite.Rasterize((int)box.Width / Half, (int)box.Height / Half);
            foreach (var n in nails)
            {
                // The same picture point in both rasters: with a centre at x 150 and a box
                // starting at 120, the crop's pixel is 15 and the whole picture's is 75.
                var inCrop = (n.Centre - new Vector2(box.Left, box.Top)) / Half;
                var inWhole = n.Centre / Half;
                Assert.Equal(whole.PixelAt((int)inWhole.X, (int)inWhole.Y), crop.PixelAt((int)inCrop.X, (int)inCrop.Y));
            }
        }
        // The box of everything must be exactly the union of the two hand boxes.
        Assert.Equal(NailBox.Around(Enum.GetValues<Hand>().Select(NailPlaces.HandBox)), NailPlaces.AllBox);
    }

    [Fact]
    public void GlitterSparklesAndATwoToneChangesColourAtTheTips()
    {
        var middle = NailPlaces.All.First(n => n.Hand == Hand.Left && n.Finger == Finger.Middle);
        var box = middle.Box;
        // Drawn at twice the picture's size, which is why Along ends by multiplying by 2.
        PixelImage Nail(NailPolish p) => Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(p, box)).Rasterize((int)box.Width * 2, (int)box.Height * 2);

        var glitter = NailLooks.Polishes.First(p => p.Kind == PolishKind.Glitter);
        // Takes its colours from the glitter polish, so a difference between the two pictures
        // cannot come from another base colour.
        var plain = new NailPolish("plain", PolishKind.Cream, glitter.Hex, glitter.ShadeHex, glitter.Hex, glitter.ShadeHex, null);
        Assert.NotEqual(Nail(plain).Pixels, Nail(glitter).Pixels);

        // Single also demands exactly one two-tone polish in the table; a second would throw here.
        var twoTone = NailLooks.Polishes.Single(p => p.Kind == PolishKind.TwoTone);
        var image = Nail(twoTone);
        // Along the nail's middle: near the free edge, and near the cuticle.
        Vector2 Along(float share) => (middle.Centre + new Vector2(0f, -share * middle.Length / 2f).Rotated(middle.Angle) - new Vector2(box.Left, box.Top)) * 2f;
        // Positive shares go towards the free edge and negative ones towards the cuticle, with 1
        // at half the length. On a nail 80 long, 0.75 is 30 pixels up before turning and -0.6 is
        // 24 down.
        var tip = image.PixelAt((int)Along(0.75f).X, (int)Along(0.75f).Y);
        var cuticle = image.PixelAt((int)Along(-0.6f).X, (int)Along(-0.6f).Y);
        Assert.True(Distance(tip, twoTone.TipHex) < Distance(tip, twoTone.Hex), "the tips are not in the tip colour");
        Assert.True(Distance(cuticle, twoTone.Hex) < Distance(cuticle, twoTone.TipHex), "the nail is not in the polish colour");
    }

    /// <summary>
    /// The edges count as inside.
    /// </summary>
    static bool Inside(NailBox box, Vector2 p) => p.X >= box.Left && p.X <= box.Right && p.Y >= box.Top && p.Y <= box.Bottom;

    /// <summary>The pixel under a picture point of a half-size raster.</summary>
    static (byte R, byte G, byte B, byte A) At(PixelImage image, Vector2 picturePixel) =>
        image.PixelAt((int)(picturePixel.X / Half), (int)(picturePixel.Y / Half));

    /// <summary>
    /// Straight-line distance in RGB, with alpha ignored; the hex must be '#' and six digits. Under
    /// the limit of 12 used above, a colour off by 6 in each channel passes (10.4) and one off by 7
    /// fails (12.1).
    /// </summary>
    static double Distance((byte R, byte G, byte B, byte A) c, string hex)
    {
        var v = Convert.ToInt32(hex[1..], 16);
        return Math.Sqrt(Math.Pow(c.R - (v >> 16), 2) + Math.Pow(c.G - ((v >> 8) & 0xff), 2) + Math.Pow(c.B - (v & 0xff), 2));
    }

    /// <summary>
    /// Weighted brightness from 0 to 255, used only to order colours: pure red gives about 54 and
    /// pure green about 182.
    /// </summary>
    static double Luma(string hex)
    {
        var v = Convert.ToInt32(hex[1..], 16);
        return 0.2126 * (v >> 16) + 0.7152 * ((v >> 8) & 0xff) + 0.0722 * (v & 0xff);
    }
}

static class TurnedVector
{
    /// <summary>A vector turned clockwise on the picture (y down) by degrees, as the nails are drawn.</summary>
    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        // With y pointing down, this formula turns clockwise: (1, 0) by 90 degrees becomes (0, 1),
        // from right to down. It turns about the origin, so callers rotate an offset first and add
        // the centre afterwards.
        var r = degrees * MathF.PI / 180f;
        return new(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
