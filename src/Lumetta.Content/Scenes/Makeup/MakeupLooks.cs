using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Scenes.Selection;

namespace Lumetta.Content.Scenes.Makeup;

/// <summary>A rectangle of the girl's 800 x 1500 frame in picture pixels (y down), where a kind is painted.</summary>
public readonly record struct FrameBox(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Centre => new((Left + Right) / 2f, (Top + Bottom) / 2f);

    /// <summary>A picture pixel of the frame in the figure's own units (origin at the frame's centre, y up).</summary>
    public static Vector2 ToFigure(float x, float y) => new((x - 400f) / 100f, (750f - y) / 100f);
}

/// <summary>
/// How each makeup kind looks: its colour picture (and the open-eye or open-lip counterpart), its
/// shades, its tray icon and tool, where it sits among the face's layers and where on the face it is
/// painted. Rows in the order of the game's kinds table.
/// </summary>
public static class MakeupLooks
{
    /// <param name="Layer">the colour picture, in the girl's frame</param>
    /// <param name="Shades">its colours, one button each</param>
    /// <param name="Icon">the swatch picture on its buttons</param>
    /// <param name="Tool">the tool that paints it</param>
    /// <param name="LayerOrder">where the fixed colour sits among her layers (face +5, eyes +6, lashes +7, brows and mouth +9)</param>
    /// <param name="CardOrder">where the colour being painted sits</param>
    /// <param name="Regions">where it is painted</param>
    /// <param name="Label">the key of the group's name on the tray</param>
    /// <param name="Crop">the window of her frame the colour picture covers (its viewBox): drawn in her frame's
    /// coordinates, but only as large as the makeup, so the clear rest of the frame costs nothing to draw or paint</param>
    public sealed record Look(string Layer, IReadOnlyList<Swatch> Shades, string Icon, string Tool, int LayerOrder, int CardOrder,
        FrameBox[] Regions, string Label, string Sound, FrameBox Crop)
    {
        /// <summary>Where the picture's centre sits on her figure.</summary>
        public Vector2 At => FrameBox.ToFigure(Crop.Centre.X, Crop.Centre.Y);
    }

    static int Order(int above) => GirlFigure.BaseOrder + above;

    static FrameBox Box(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    /// <summary>Shade shut and open share a window, as do the lips closed and open; her own brows and lips are cut the same.</summary>
    public static readonly FrameBox ShadeCrop = Box(224, 290, 352, 140), BrowCrop = Box(240, 272, 320, 46), LipsCrop = Box(348, 476, 104, 64);

    public static readonly IReadOnlyList<Look> Kinds =
    [
        new("makeup/powderLayer", Palette.FacePowders, "makeup/iconPan", "makeup/toolPowderPuff", Order(5), Order(5),
            [new(214, 132, 586, 556)], "makeup.powder", "makeupBrush", Box(206, 120, 388, 446)),
        // Painted on her closed lids, so above the closed-eyes picture; fixed under her open eyes.
        new("makeup/shadeClosed", Palette.Eyeshadows, "makeup/iconPan", "makeup/toolShadowBrush", Order(5), Order(12),
            [new(238, 328, 372, 426), new(428, 328, 562, 426)], "makeup.shadow", "makeupBrush", ShadeCrop),
        new("makeup/blushLayer", Palette.Blushes, "makeup/iconPan", "makeup/toolBlushBrush", Order(5), Order(5),
            [new(216, 424, 348, 508), new(452, 424, 584, 508)], "makeup.blush", "makeupBrush", Box(210, 418, 380, 96)),
        new("makeup/linerLayer", Palette.Eyeliners, "makeup/iconPencil", "makeup/toolLinerPen", Order(7), Order(7),
            [new(196, 308, 378, 412), new(422, 308, 604, 412)], "makeup.liner", "makeupPencil", Box(190, 300, 420, 118)),
        new("makeup/lashLayer", Palette.Mascaras, "makeup/iconLash", "makeup/toolMascaraWand", Order(7), Order(7),
            [new(196, 284, 384, 476), new(416, 284, 604, 476)], "makeup.lashes", "makeupBrush", Box(190, 280, 420, 200)),
        new("makeup/browLayer", Palette.BrowPencils, "makeup/iconPencil", "makeup/toolBrowPencil", Order(9), Order(9),
            [new(244, 276, 362, 314), new(438, 276, 556, 314)], "makeup.brows", "makeupPencil", BrowCrop),
        new("makeup/lips", Palette.Lipsticks.Take(6).ToArray(), "makeup/iconLipstick", "makeup/toolLipstick", Order(9), Order(9),
            [new(352, 482, 448, 530)], "makeup.lips", "makeupLipstick", LipsCrop),
    ];

    /// <summary>Eye shade as seen with her eyes open, and the lips' open counterpart.</summary>
    public const string ShadeOpen = "makeup/shadeOpen", LipsOpen = "makeup/lipsOpen";

    /// <summary>The lens picture covers both eyes; its centre in the frame is between them.</summary>
    public static readonly Vector2 LensAt = FrameBox.ToFigure(400f, 396f);

    /// <summary>The gems sit on her cheekbone, by the outer corner of one eye.</summary>
    public static readonly Vector2 StoneAt = FrameBox.ToFigure(244f, 494f);

    /// <summary>The gems' size against their picture.</summary>
    public const float StoneScale = 0.75f;

    /// <summary>Her own brows in her own colour, drawn as the brow pencil's picture.</summary>
    public static Swatch OwnBrows(int girl)
    {
        var brow = Palette.GirlTokens(girl)["brow"];
        return new Swatch("Own", brow, Palette.Mix(brow, "#2a141f", 0.3));
    }

    /// <summary>Her own lips in her own colour: the template filled with her lip shade.</summary>
    public static Swatch OwnLips(int girl)
    {
        var lip = Palette.Girls[girl].LipHex;
        return new Swatch("Own", lip, Palette.Mix(lip, "#4a2238", 0.3));
    }
}
