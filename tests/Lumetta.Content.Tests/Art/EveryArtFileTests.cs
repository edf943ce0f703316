/*
 * Checks the embedded art as a whole: the two theories run once per name in GameArt.Names, so new
 * files are covered without editing the tests. The facts cover what those cannot: that each
 * expected group is present, and that overriding a token reaches the pixels.
 */
using System.Text.RegularExpressions;
using Lumetta.Content.Assets;

namespace Lumetta.Content.Tests.Art;

/// <summary>Every embedded art file, whoever drew it, must draw something and carry its own token defaults.</summary>
public partial class EveryArtFileTests
{
    private static readonly GameArt Art = new(null);

    public static TheoryData<string> AllNames() => new(GameArt.Names);

    /// <summary>
    /// The theories see only names that were embedded, so a group missing altogether would go
    /// unnoticed without this.
    /// </summary>
    [Fact]
    public void TheArtIsEmbeddedUnderItsGroups()
    {
        foreach (var group in new[] { "girls/", "ui/", "rooms/", "menu/", "tools/", "salon/", "fx/" })
            Assert.Contains(GameArt.Names, n => n.StartsWith(group, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void RasterizesToVisiblePixels(string name)
    {
        var image = Art.Get(name).Rasterize(128, 128);

        var visible = 0;
        // Starts at 3 and steps by 4 to read each pixel's alpha byte; values up to 8 count as
        // invisible.
        for (var i = 3; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i] > 8) visible++;
        Assert.True(visible > 0, $"art '{name}' rasterizes fully transparent");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryTokenUsedHasADefault(string name)
    {
        var text = GameArt.SourceText(name);
        var defaults = GameArt.DefaultTokens(text);

        // Trimming makes "{{ tile }}" and "{{tile}}" the same token, and Distinct reports it once.
        var missing = UsedToken().Matches(text).Select(m => m.Groups[1].Value.Trim()).Distinct()
            .Where(token => !defaults.ContainsKey(token)).ToArray();
        Assert.True(missing.Length == 0, $"art '{name}' uses tokens with no default in its tokens comment: {string.Join(", ", missing)}");
    }

    [Fact]
    public void ATokenOverrideChangesThePixels()
    {
        // A level tile recoloured through its token must not fall back to the default colour.
        var plain = Art.Get("menu/levelButton").Rasterize(64, 64).Pixels;
        var recoloured = Art.Get("menu/levelButton", new Dictionary<string, string> { ["tile"] = "#26c6da", ["tileShade"] = "#139fb3" })
            .Rasterize(64, 64).Pixels;
        Assert.NotEqual(plain, recoloured);
    }

    /// <summary>
    /// The lazy group stops at the first closing braces, so "{{a}} {{b}}" yields two tokens, not
    /// one.
    /// </summary>
    [GeneratedRegex(@"\{\{(.*?)\}\}", RegexOptions.Singleline)]
    private static partial Regex UsedToken();
}
