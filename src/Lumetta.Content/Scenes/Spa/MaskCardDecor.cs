using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// The close-up card's dressing: a ribbon naming the mask being mixed across the top of the wall and a few
/// sparkles twinkling on it. All of it draws between the card and the bowl and nothing of it catches the pointer.
/// </summary>
static class MaskCardDecor
{
    const int RibbonOrder = 33, TitleOrder = 34, SparkleOrder = 35;

    /// <summary>The ribbon's centre in the card's art (900 x 1000, y down).</summary>
    static readonly Vector2 RibbonInCard = new(450f, 112f);

    /// <summary>Each sparkle: where it sits in the card's art, its size, its colour and how far into its twinkle it starts.</summary>
    static readonly (Vector2 At, float Size, string Glow, float Phase)[] Sparkles =
    [
        (new(300f, 200f), 1.1f, Art.Palette.Sunflower.Hex, 0f),
        (new(806f, 180f), 0.9f, Art.Palette.Rose.Hex, 1.7f),
        (new(540f, 260f), 0.75f, Art.Palette.Lavender.Hex, 3.1f),
        (new(92f, 430f), 0.8f, Art.Palette.Rose.Hex, 2.3f),
        (new(850f, 500f), 1.0f, Art.Palette.Sunflower.Hex, 0.9f),
        (new(470f, 470f), 0.65f, Art.Palette.Lavender.Hex, 4.0f),
    ];

    /// <summary>Dresses the card whose centre is <paramref name="card"/> in the panel; <paramref name="faceBowl"/> shows only in the face-mask variant.</summary>
    public static void Build(Node panel, Vector3 card, GameObject faceBowl)
    {
        var ribbon = InCard(card, RibbonInCard);
        panel.Child("maskRibbon", "spa/maskTitleRibbon", ribbon.X, ribbon.Y, RibbonOrder);

        // A canvas of its own, one canvas pixel per card-art pixel, so the title scales with the opening panel.
        var title = panel.Child("maskTitle").Local(ribbon.X, ribbon.Y + 0.04f).Scale(0.01f).Canvas(TitleOrder);
        title.GameObject.GetComponent<Canvas>()!.SortingLayer = "Default";
        var ink = Color.FromHex(Art.Palette.Plum);
        // The title may run over the ribbon's folds into its tails: "Mascarilla capilar" is a long name.
        var hair = title.Rect("hairTitle", 0f, 0f, 450f, 84f).Line("salon.hairMask", 58f, ink).GameObject;
        var face = title.Rect("faceTitle", 0f, 0f, 450f, 84f).Line("salon.faceMask", 58f, ink).Inactive().GameObject;
        title.Add<MaskTitle>(t =>
        {
            t.FaceBowl = faceBowl;
            t.Hair = hair;
            t.Face = face;
        });

        foreach (var (at, size, glow, phase) in Sparkles)
        {
            var spot = InCard(card, at);
            panel.Kit.Node("wallSparkle", panel).Local(spot.X, spot.Y)
                .Sprite("fx/sparkle", SparkleOrder, tokens: new Dictionary<string, string> { ["glow"] = glow })
                .Add<Twinkle>(t =>
                {
                    t.Size = size;
                    t.Phase = phase;
                });
        }
    }

    static Vector3 InCard(Vector3 card, Vector2 art) => new(card.X + (art.X - 450f) / 100f, card.Y + (500f - art.Y) / 100f, 0f);
}
