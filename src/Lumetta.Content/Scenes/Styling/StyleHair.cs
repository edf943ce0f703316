using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>
/// The girl's hair as the style tray works on it, all in her own frame: her hair in front ("hair",
/// the old style) with the new style over it that shows only inside the curl points' masks, the
/// curl points, the hair object that carries decorations, the colour card over the hair and the
/// back hair that follows whatever she wears in front.
/// </summary>
static class StyleHair
{
    /// <summary>Sorting orders over the girl's own layers: the new style, the colour card, the curl sparkles.</summary>
    const int NewStyleOrder = GirlFigure.BaseOrder + 11, CardOrder = GirlFigure.BaseOrder + 12, SparkleOrder = GirlFigure.BaseOrder + 40;

    public static void Build(SalonStage stage)
    {
        var c = stage.Controller;
        var kit = stage.Kit;
        var girl = stage.Girl;
        var hair = girl.Transform.Find("hair")!.GameObject;
        c.styleBack = hair;

        var front = girl.Child("styleFront").Sprite(StyleLooks.Front(kit, 0), NewStyleOrder).Masked(SpriteMaskInteraction.VisibleInsideMask).Inactive();
        c.styleFront = front;
        c.hairStyleSprites = Enumerable.Range(0, StyleLooks.StyleCount).Select(s => StyleLooks.Front(kit, s)).ToArray();
        c.maskStyles = girl.Child("maskStyles").Inactive();
        // The style she came in with is the one the colours are for until she is restyled.
        c.finalStyle = CarriedLookOnFigure.Read(kit).HairStyle ?? 0;
        CurlPoints(stage, girl);

        // The hair that carries the decorations is not drawn: its picture gives their outline.
        c.decoParent = girl.Child("decoParent").Sprite(hair.GetComponent<SpriteRenderer>()!.Sprite!, GirlFigure.BaseOrder + 10).Undrawn();

        var sets = Enumerable.Range(0, StyleLooks.StyleCount)
            .Select(s => Enumerable.Range(0, StyleLooks.ColourCount).Select(k => StyleLooks.Front(kit, s, k)).ToArray()).ToArray();
        c.colourSets = sets;
        c.colorStyle = sets[0];

        c.ScratchCardColor = ScratchCardPiece.Build(kit, "ScratchCardColor", girl, sets[0][0], CardOrder, new Vector2(0.6f, 0.6f)).Inactive();
        FollowWithBackHair(stage, hair, sets);
    }

    /// <summary>The most curl points a style has.</summary>
    public const int MostCurlPoints = 10;

    /// <summary>
    /// The curl points: a pool the size of the style with the most, each a trigger circle tagged
    /// "mask" with a round mask (off until it is curled) and a sparkle saying "touch here"; each
    /// style's own points are laid out from it when the style is chosen.
    /// </summary>
    static void CurlPoints(SalonStage stage, Node girl)
    {
        var c = stage.Controller;
        var holder = new Node(stage.Kit, c.maskStyles);
        var spares = girl.Child("spareCurlPoints").Inactive();
        var maskArt = stage.Kit.ArtSprite("salon/scratchBrush");
        for (var i = 0; i < MostCurlPoints; i++)
        {
            var node = holder.Child("curl" + i).Tag("mask").Circle(maskArt.Width / 2.6f);
            node.Add<SpriteMask>(m =>
            {
                m.Sprite = maskArt;
                m.Enabled = false;
            });
            var sparkle = node.Child("sparkle").Sprite("fx/sparkle", SparkleOrder).Scale(0.35f * maskArt.Width);
            sparkle.With<Engine.Animation.Animation>(a => a.AddClip(Engine.Animation.AnimationClip.Create("twinkle", 0.8f, Engine.Animation.AnimationWrap.PingPong)
                .Scale("", (0f, 0.3f * maskArt.Width), (0.8f, 0.4f * maskArt.Width))));
            node.Add<CurlMarker>(m =>
            {
                m.Point = node.GameObject.GetComponent<CircleCollider2D>()!;
                m.Sparkle = sparkle;
            });
            node.Inactive();
        }
        girl.Add<CurlPointsFollowStyle>(f =>
        {
            f.NewStyle = c.styleFront.GetComponent<SpriteRenderer>()!;
            f.Points = c.maskStyles.Transform;
            f.Spares = spares.Transform;
            f.MaskWidth = maskArt.Width;
            for (var style = 0; style < StyleLooks.StyleCount; style++)
                f.PointsOf[c.hairStyleSprites[style]] = [.. StyleLooks.CurlPoints(style)];
        });
    }

    static void FollowWithBackHair(SalonStage stage, Engine.GameObject hair, Sprite[][] fronts)
    {
        var back = stage.Girl.Transform.Find("hairBack")!.GameObject.GetComponent<SpriteRenderer>()!;
        var follows = stage.Girl.Add<HairBackFollows>(f =>
        {
            f.Front = hair.GetComponent<SpriteRenderer>()!;
            f.Back = back;
        });
        for (var s = 0; s < fronts.Length; s++)
        {
            follows.BackOf[stage.Controller.hairStyleSprites[s]] = StyleLooks.Back(stage.Kit, s);
            for (var k = 0; k < fronts[s].Length; k++)
                follows.BackOf[fronts[s][k]] = StyleLooks.Back(stage.Kit, s, k);
        }
    }
}
