using Lumetta.Content.Art;
using Lumetta.Content.Assets;
using Lumetta.Engine.Art;

namespace Lumetta.Content.Tests.Art;

/// <summary>
/// Pictures of the girls' 8 x 15 frame rasterized at half size (400 x 750), with the frame's local
/// units (origin at the centre, y up) turned into pixels, so tests can ask what lies under a point.
/// </summary>
static class FrameRaster
{
    public const int Width = 400, Height = 750;

    static readonly GameArt Art = new(null);

    public static PixelImage Get(string name, IReadOnlyDictionary<string, string>? tokens = null) =>
        Art.Get(name, tokens ?? Palette.GirlTokens(0)).Rasterize(Width, Height);

    /// <summary>The pixel under a point given in the figure's local units.</summary>
    public static (int X, int Y) Pixel(float x, float y) =>
        ((int)MathF.Round((x * 100f + 400f) / 2f), (int)MathF.Round((750f - y * 100f) / 2f));

    /// <summary>Every layer of the face a player must always see: each pair of eyes, brows and mouth
    /// the expressions swap in, laid into one picture.</summary>
    public static readonly Lazy<bool[]> Features = new(() =>
    {
        var names = GameArt.Names.Where(n => n.StartsWith("girls/eyes", StringComparison.Ordinal) || n.StartsWith("girls/brows", StringComparison.Ordinal)
            || n.StartsWith("girls/mouth", StringComparison.Ordinal) || n == "girls/pupils").ToArray();
        var mask = new bool[Width * Height];
        foreach (var name in names)
        {
            var image = Get(name);
            for (var i = 0; i < mask.Length; i++) mask[i] |= image.Pixels[i * 4 + 3] > 64;
        }
        return mask;
    });
}
