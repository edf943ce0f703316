using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// What the face spa works on, laid on the girl in her own frame (so it walks in with her): the face's
/// rub area, the soap foam and the face-mask pieces, the blackheads and the nose strip, the scrub, the
/// drops, the stray brow hairs and their targets, the stretched skin, the face steamer and the LED mask.
/// Also the hair-mask pieces, which lie on the hair like the shampoo foam.
/// </summary>
static class FaceSpaSet
{
    /// <summary>Face overlays draw over the face, eyes, brows and mouth, and under the fringe.</summary>
    const int FaceOrder = GirlFigure.BaseOrder + 9;

    const int LedMaskOrder = GirlFigure.BaseOrder + 12, SteamerOrder = GirlFigure.BaseOrder + 14;

    /// <summary>The soap foam is drawn smaller than the hair foam: its blobs sit in a group at this scale.</summary>
    const float SoapBlobScale = 0.6f;

    /// <summary>Where the soap blobs sit on the face, in the girl's frame (clear of the eyes).</summary>
    public static readonly (float X, float Y)[] SoapSpots =
    [
        (-0.5f, 4.75f), (0.5f, 4.75f), (0f, 3.8f), (0f, 3.1f), (-1.6f, 3.5f), (1.6f, 3.5f),
        (-1.35f, 2.95f), (1.35f, 2.95f), (-1.0f, 2.4f), (1.0f, 2.4f), (-0.45f, 2.1f), (0.45f, 2.1f),
    ];

    /// <summary>Where the face-mask pieces sit, in the girl's frame.</summary>
    public static readonly (float X, float Y)[] MaskSpots =
    [
        (-0.55f, 4.7f), (0.55f, 4.7f), (0f, 3.2f), (-1.35f, 3.0f), (1.35f, 3.0f), (-0.75f, 2.35f), (0.75f, 2.35f), (0f, 2.0f),
    ];

    /// <summary>The stray brow hairs, in the girl's frame: four above each brow.</summary>
    public static readonly (float X, float Y)[] StrayHairs =
    [
        (-1.36f, 4.82f), (-0.74f, 4.85f), (-1.15f, 4.28f), (-0.48f, 4.38f),
        (1.36f, 4.82f), (0.74f, 4.85f), (1.15f, 4.28f), (0.48f, 4.38f),
    ];

    /// <summary>Where the steamer and the LED mask come down to, in the girl's frame; their stands sit so the game's local places land there.</summary>
    static readonly Vector2 SteamerDownAt = new(0f, 4.10f), LedMaskDownAt = new(0f, 4.04f);
    static readonly Vector2 SteamerLocalDown = new(0f, -0.27f), LedMaskLocalDown = new(0f, 1.83f);
    const float LocalUp = 20f;

    public static void Build(SalonStage stage)
    {
        var c = stage.Controller;
        var girl = stage.Girl;
        var face = SalonStage.OnGirl(0f, 4.0f);
        var head = stage.Kit.Node("headCollider").At(face.X, face.Y).Box(3.2f, 3.4f, enabled: false);
        c.headCollider2 = head;

        c.blackHeads = girl.Child("blackHeads", "spa/blackheads", 0f, 3.10f, FaceOrder);
        var strayHairs = girl.Child("eyeBrowT").Local(0f, 4.60f)
            .Sprite(GirlFigure.Look(stage.Kit, "spa/strayBrowHair"), FaceOrder).Masked(SpriteMaskInteraction.VisibleOutsideMask);
        c.eyeBrowT = strayHairs;
        c.maskTwizzer = StrayHairTargets(girl);

        c.foam3 = Layer(girl, "foam3", "faceFoamPieces", "salon/foam", null, SoapSpots, SoapBlobScale, 1.4f, 1.2f);
        c.foam4 = Layer(girl, "foam4", "faceMaskPieces", "spa/faceMaskPiece", "spa/faceMaskPieceShine", MaskSpots, 1f, 1.0f, 0.9f);
        c.foam2 = HairMask(stage);

        c.waterDrops2 = girl.Child("faceWaterDrops", "spa/faceWaterDrops", 0f, 3.70f, FaceOrder).Tint(Color.White.WithAlpha(0f));
        c.faceScrub = girl.Child("faceScrub", "spa/scrubLayer", 0f, 3.70f, FaceOrder).Tint(Color.White.WithAlpha(0f));
        c.strethcedSkin = girl.Child("strethcedSkin", "spa/stretchedSkin", 0f, 2.70f, FaceOrder).Inactive();

        // The strip as laid (child 0, faded by rubbing) over the strip with the blackheads caught in it.
        var strip = girl.Child("strip", "spa/noseStripUsed", 0f, 3.10f, FaceOrder);
        strip.Child("stripPicture", "spa/noseStripOnFace", 0f, 0f, FaceOrder);
        c.strip = strip.Inactive();

        var steamerStand = girl.Child("faceSteamerStand").Local(SteamerDownAt.X - SteamerLocalDown.X, SteamerDownAt.Y - SteamerLocalDown.Y);
        var steamerF = steamerStand.Child("steamerF", "spa/faceSteamerHood", 0f, LocalUp, SteamerOrder);
        stage.Effect("faceSteam", ParticleLook.Steam, 3, "Default", SteamerOrder + 1, looping: true, parent: steamerF).PlayOnAwake = true;
        c.steamerF = steamerF;

        var ledStand = girl.Child("ledMaskStand").Local(LedMaskDownAt.X - LedMaskLocalDown.X, LedMaskDownAt.Y - LedMaskLocalDown.Y);
        var ledMask = ledStand.Child("ledMask", "spa/ledMaskOnFace", 0f, LocalUp, LedMaskOrder);
        ledMask.Child("ledGlow", "spa/ledGlow", 0f, 0.04f, LedMaskOrder + 1).Inactive();
        c.ledMask = ledMask;

        c.balckHeadSound = stage.Sound("balckHeadSound", "pop");
        c.eyeBrowRemove = stage.Sound("eyeBrowRemove", "voiceHmm");
        c.ledMaskSound = stage.Sound("ledMaskSound", "sparkle");
        c.faceMaskDone = stage.Sound("faceMaskDone", "voiceAhh");
        c.lasTooCome = stage.Sound("lasTooCome", "whoosh");
    }

    /// <summary>The tweezers' targets: one small mask per stray hair that cuts the hair out of the picture once plucked.</summary>
    static GameObject StrayHairTargets(Node girl)
    {
        var group = girl.Child("maskTwizzer").Local(0f, 4.60f);
        for (var i = 0; i < StrayHairs.Length; i++)
        {
            var (x, y) = StrayHairs[i];
            var target = group.Child("strayHair" + i).Local(x, y - 4.60f).Tag("mask").Circle(0.22f).Mask("spa/strayHairMask");
            target.GameObject.GetComponent<SpriteMask>()!.Enabled = false;
        }
        return group.Inactive();
    }

    /// <summary>
    /// A layer of pieces on the face: hidden pieces under child 0 (tagged "mask", each with its box and
    /// a pop-in helper, and its shine as child 0 when it has one), drawn at <paramref name="scale"/>.
    /// </summary>
    static GameObject Layer(Node girl, string name, string piecesName, string art, string? shine,
        (float X, float Y)[] spots, float scale, float boxWidth, float boxHeight)
    {
        var layer = girl.Child(name);
        var pieces = layer.Child(piecesName).Scale(scale);
        for (var i = 0; i < spots.Length; i++)
        {
            var piece = Piece(pieces, name + "Piece" + i, art, shine, FaceOrder, boxWidth, boxHeight);
            piece.Local(spots[i].X / scale, spots[i].Y / scale);
        }
        return layer.Inactive();
    }

    /// <summary>The hair mask laid on the hair where the shampoo foam goes, piece by piece.</summary>
    static GameObject HairMask(SalonStage stage)
    {
        var layer = stage.Kit.Node("foam2");
        var pieces = layer.Child("hairMaskPieces");
        for (var i = 0; i < HairSpaSet.FoamSpots.Length; i++)
        {
            var at = SalonStage.OnGirl(HairSpaSet.FoamSpots[i].X, HairSpaSet.FoamSpots[i].Y);
            Piece(pieces, "hairMask" + i, "spa/hairMaskPiece", "spa/hairMaskPieceShine", GirlFigure.BaseOrder + 12, 1.5f, 1.3f).At(at.X, at.Y);
        }
        return layer.Inactive();
    }

    static Node Piece(Node parent, string name, string art, string? shine, int order, float boxWidth, float boxHeight)
    {
        var piece = HairSpaSet.LayerPiece(parent, name, art, order, boxWidth, boxHeight);
        if (shine is not null) piece.Child(name + "Shine", shine, 0f, 0f, order).Inactive();
        return piece;
    }
}
