using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>
/// The pictures the style tray works with: each style's front and back hair in each colour, its curl
/// points in the girl's frame, and the tray icons.
/// </summary>
static class StyleLooks
{
    public const int StyleCount = 12, ColourCount = 12;

    /// <summary>A curl point in the girl figure's own frame, with its radius.</summary>
    public readonly record struct CurlPoint(Vector2 At, float Radius);

    static Swatch Colour(int colour) => Palette.Hair[colour % Palette.Hair.Count];

    static int Shape(int style) => style % 4;

    public static Sprite Front(SceneKit kit, int style, int colour) =>
        kit.ArtSprite($"girls/hairFront{Shape(style)}", Palette.HairTokens(Colour(colour)));

    public static Sprite Back(SceneKit kit, int style, int colour) =>
        kit.ArtSprite($"girls/hairBack{Shape(style)}", Palette.HairTokens(Colour(colour)));

    public static IReadOnlyList<CurlPoint> CurlPoints(int style) =>
    [
        new(new(-1.8f, 5.2f), 1.1f), new(new(-0.6f, 6.3f), 1.1f), new(new(0.6f, 6.3f), 1.1f), new(new(1.8f, 5.2f), 1.1f),
        new(new(-2.2f, 3.6f), 1.1f), new(new(2.2f, 3.6f), 1.1f), new(new(-2.0f, 2.0f), 1.1f), new(new(2.0f, 2.0f), 1.1f),
    ];

    public static Sprite StyleIcon(SceneKit kit, int style) => Front(kit, style, 0);

    public static Sprite SprayIcon(SceneKit kit, int colour) => kit.ArtSprite("tools/comb");

    public static string ColourName(int colour) => Colour(colour).Name;
}
