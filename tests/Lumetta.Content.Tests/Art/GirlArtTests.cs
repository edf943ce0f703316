/*
 * Checks the girls' SVG templates and the palette colours that fill them. The templates come from
 * the resources embedded in the assembly that holds Palette, and regexes pick out the
 * double-braced tokens in each one and the defaults its tokens comment declares. The
 * well-formedness and frame tests fill a template with its own defaults and parse it as XML. The
 * palette tests compare only token names with the keys the palette hands out, or check the colours
 * as hex text, so nothing here is rasterized.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Lumetta.Content.Art;

namespace Lumetta.Content.Tests.Art;

public partial class GirlArtTests
{
    private const string Group = "art/girls/";
    private static readonly Assembly Content = typeof(Palette).Assembly;

    /// <summary>Every layer of the figure; they must all share one frame to stack without offsets.</summary>
    private static readonly string[] FigureLayers =
    [
        "hairBack0", "hairBack1", "hairBack2", "hairBack3", "body", "armL", "armR",
        "dress0", "dress1", "dress2", "dress3", "face",
        "eyesOpen", "pupils", "eyesClosed", "eyesHappy", "eyesWide", "eyesHalf",
        "browsNeutral", "browsRaised", "browsAngry", "browsSad",
        "mouthSmile", "mouthGrin", "mouthO", "mouthFrown", "mouthFlat", "mouthGrimace", "mouthSad",
        "hairFront0", "hairFront1", "hairFront2", "hairFront3",
    ];

    /// <summary>
    /// The cases come from the embedded resource names, so an SVG added to the group is tested
    /// without being listed here.
    /// </summary>
    public static TheoryData<string> GirlSvgs()
    {
        var data = new TheoryData<string>();
        foreach (var name in Content.GetManifestResourceNames().Where(n => n.StartsWith(Group, StringComparison.Ordinal) && n.EndsWith(".svg", StringComparison.Ordinal)))
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(GirlSvgs))]
    public void SvgIsWellFormedSizedByItsViewBoxAndDeclaresEveryToken(string resource)
    {
        var text = Read(resource);
        var used = UsedTokens(text);
        var declared = DeclaredTokens(text);
        // Filling comes before parsing, and a token with no declared value stays in the text as it
        // was. Inside an attribute it is still legal XML, so the check on undeclared tokens below
        // is the one that reports it.
        var root = XDocument.Parse(Fill(text, declared)).Root!;

        Assert.Equal("svg", root.Name.LocalName);
        var box = ViewBox(root);
        Assert.True(box[2] > 0 && box[3] > 0, $"{resource}: viewBox must have a positive size");
        Assert.Equal(box[2], Number(root, "width"));
        Assert.Equal(box[3], Number(root, "height"));
        // Goes one way only: a used token must be declared, while a declared token that is never
        // used passes.
        Assert.Empty(used.Except(declared.Keys));
        Assert.DoesNotContain(root.Descendants(), e => e.Name.LocalName is "text" or "image" or "filter" or "style");
    }

    [Fact]
    public void EveryFigureLayerIsEmbeddedInTheSharedFrame()
    {
        foreach (var layer in FigureLayers)
        {
            var root = XDocument.Parse(Fill(Read(Group + layer + ".svg"), DeclaredTokens(Read(Group + layer + ".svg")))).Root!;
            // The shared frame is 800 by 1500 with its origin at zero, which is 100 SVG units to
            // each unit of the 8 x 15 frame.
            Assert.Equal([0, 0, 800, 1500], ViewBox(root));
        }
    }

    [Fact]
    public void EachGirlsTokensFillEveryFigureTemplate()
    {
        // The union over all layers, so each girl's token set is tested against the whole figure
        // at once. Extra keys in her set do no harm.
        var needed = FigureLayers.SelectMany(l => UsedTokens(Read(Group + l + ".svg"))).ToHashSet();
        for (var girl = 0; girl < Palette.Girls.Count; girl++)
            Assert.Empty(needed.Except(Palette.GirlTokens(girl).Keys));
    }

    [Fact]
    public void AnyHairColourAndAnyDressColourFillTheirTemplates()
    {
        // The "hair" prefix takes in both the back and the front layers. Tokens in them that do
        // not start with "hair" are left out, because HairTokens is only asked for the hair's own.
        // The dress layers get no such filter, so DressTokens must supply everything they use.
        var hairNeeds = FigureLayers.Where(l => l.StartsWith("hair", StringComparison.Ordinal))
            .SelectMany(l => UsedTokens(Read(Group + l + ".svg"))).Where(t => t.StartsWith("hair", StringComparison.Ordinal)).ToHashSet();
        var dressNeeds = FigureLayers.Where(l => l.StartsWith("dress", StringComparison.Ordinal))
            .SelectMany(l => UsedTokens(Read(Group + l + ".svg"))).ToHashSet();
        // Without this an empty set would pass the loop below for every colour, as there would be
        // nothing to miss.
        Assert.NotEmpty(hairNeeds);
        foreach (var hair in Palette.Hair) Assert.Empty(hairNeeds.Except(Palette.HairTokens(hair).Keys));
        foreach (var dress in Palette.Dresses) Assert.Empty(dressNeeds.Except(Palette.DressTokens(dress, Palette.Cream).Keys));
    }

    /// <summary>
    /// The two values lie just outside the accepted indexes 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void GirlTokensRejectAGirlWhoDoesNotExist(int girl) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Palette.GirlTokens(girl));

    [Fact]
    public void PaletteListsAreNamedValidAndLargeEnough()
    {
        var lists = new (string Name, IReadOnlyList<Swatch> Swatches, int Min)[]
        {
            ("base", Palette.Base, 13), ("hair", Palette.Hair, 8), ("irises", Palette.Irises, 4),
            ("lipsticks", Palette.Lipsticks, 6), ("eyeshadows", Palette.Eyeshadows, 6),
            ("blushes", Palette.Blushes, 6), ("dresses", Palette.Dresses, 8), ("accessories", Palette.Accessories, 4),
        };
        foreach (var (name, swatches, min) in lists)
        {
            Assert.True(swatches.Count >= min, $"{name}: {swatches.Count} swatches");
            Assert.Equal(swatches.Count, swatches.Select(s => s.Name).Distinct().Count());
            foreach (var s in swatches)
            {
                // The format is checked before Luma reads these two strings, so a bad one fails
                // with a clear message and not inside the number parsing.
                Assert.Matches(HexColour(), s.Hex);
                Assert.Matches(HexColour(), s.ShadeHex);
                // Both comparisons are strict, so brightness must fall from fill to shade to
                // outline. A pure black fill could not pass, since nothing has a luma below 0.
                Assert.True(Luma(s.ShadeHex) < Luma(s.Hex), $"{name} {s.Name}: shade must be darker");
                Assert.True(Luma(s.LineHex) < Luma(s.ShadeHex), $"{name} {s.Name}: outline must be darker than the shade");
            }
        }
        Assert.Equal(4, Palette.Skins.Count);
        Assert.All(Palette.Skins, s => Assert.All(new[] { s.Hex, s.ShadeHex, s.BlushHex }, h => Assert.Matches(HexColour(), h)));
        // Counts the distinct values in use, so two girls sharing a skin or a hair colour would
        // bring a count below four.
        Assert.Equal(4, Palette.Girls.Select(g => g.Skin).Distinct().Count());
        Assert.Equal(4, Palette.Girls.Select(g => g.Hair).Distinct().Count());
    }

    /// <summary>
    /// The third case works out by channel as 0x20 and 0x60 giving 0x40, 0x40 and 0xa0 giving 0x70,
    /// and 0x60 and 0xe0 giving 0xa0. The first two pin the ends, where t of 0 gives a and 1 gives
    /// b.
    /// </summary>
    [Theory]
    [InlineData("#000000", "#ffffff", 0.0, "#000000")]
    [InlineData("#000000", "#ffffff", 1.0, "#ffffff")]
    [InlineData("#204060", "#60a0e0", 0.5, "#4070a0")]
    public void MixBlendsChannelByChannel(string a, string b, double t, string expected) =>
        Assert.Equal(expected, Palette.Mix(a, b, t));

    [Fact]
    public void MixRejectsAMalformedColour() => Assert.Throws<FormatException>(() => Palette.Mix("#12345", "#ffffff", 0.5));

    /// <summary>
    /// A missing resource throws with its name, which tells a misspelt layer apart from a bad
    /// template.
    /// </summary>
    private static string Read(string resource)
    {
        using var stream = Content.GetManifestResourceStream(resource) ?? throw new InvalidOperationException($"missing {resource}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static HashSet<string> UsedTokens(string text) => TokenUse().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    /// <summary>
    /// Reads name=value pairs from the first tokens comment. A value ends at the first whitespace
    /// and the comment may not contain "&gt;". A name declared twice makes ToDictionary throw, and
    /// a template with no such comment gives an empty dictionary.
    /// </summary>
    private static Dictionary<string, string> DeclaredTokens(string text)
    {
        var comment = TokenComment().Match(text);
        return comment.Success
            ? TokenPair().Matches(comment.Groups[1].Value).ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value)
            : [];
    }

    private static string Fill(string text, Dictionary<string, string> values) =>
        TokenUse().Replace(text, m => values.TryGetValue(m.Groups[1].Value, out var v) ? v : m.Value);

    /// <summary>
    /// Splits on spaces or commas, so "0 0 800 1500" and "0,0,800,1500" read alike. Indexes 2 and 3
    /// are the width and height.
    /// </summary>
    private static double[] ViewBox(XElement root) =>
        (root.Attribute("viewBox")?.Value ?? throw new InvalidOperationException("no viewBox"))
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Only a bare number parses, so a size with a unit such as "800px" throws. The invariant
    /// culture keeps the decimal point meaning the same on every machine.
    /// </summary>
    private static double Number(XElement root, string attribute) =>
        double.Parse(root.Attribute(attribute)?.Value ?? throw new InvalidOperationException($"no {attribute}"), CultureInfo.InvariantCulture);

    /// <summary>
    /// Weighted brightness from 0 for black to 255 for white. It expects "#" and six hex digits,
    /// because the shifts take red from the top byte of a 24-bit number.
    /// </summary>
    private static double Luma(string hex)
    {
        var v = Convert.ToInt32(hex[1..], 16);
        return 0.2126 * (v >> 16) + 0.7152 * ((v >> 8) & 0xff) + 0.0722 * (v & 0xff);
    }

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex TokenUse();

    [GeneratedRegex(@"<!--\s*tokens:([^>]*)-->")]
    private static partial Regex TokenComment();

    [GeneratedRegex(@"(\w+)=(\S+)")]
    private static partial Regex TokenPair();

    /// <summary>
    /// Lower case only, so "#FFFFFF" is refused.
    /// </summary>
    [GeneratedRegex("^#[0-9a-f]{6}$")]
    private static partial Regex HexColour();
}
