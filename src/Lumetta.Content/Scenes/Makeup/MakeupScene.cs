using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Makeup;

/// <summary>
/// The makeup chair: the girl walks in close up, the tray of colours scrolls sideways, and she is
/// powdered, shaded, blushed, lined, given lashes, brows and lipstick in any order and as often as
/// the player likes; lenses and gems go on at once, and a gem brings out the tick that opens the
/// level-complete panel, whose next button leads to the dressing room.
/// </summary>
public sealed class MakeupScene : SceneBuilder
{
    /// <summary>Her face fills the view above the tray.</summary>
    public static readonly SalonStage.GirlPlace CloseUp = new(new Vector2(SalonStage.ViewX, -3.22f), 1.45f);

    /// <summary>The tools' working tips sit this far from where the finger holds them (the brush offsets).</summary>
    const float ToolScale = 1f;

    public override string Name => SceneNames.Level3;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit, Name, place: CloseUp, stillFace: true);
        var c = stage.Controller;
        c.sceneStage = stage.ControllerNode.Add<MakeupStage>(m => m.salon = c);
        var girl = GirlFigure.Selected(kit);
        var face = new Node(kit, stage.Girl.Transform.Find("face")!.GameObject);

        OwnFeatures(stage, face, girl);
        Colours(kit, c);
        Layers(stage, face);
        Cards(stage);
        LensAndStones(stage, face);
        var tools = Tools(stage);
        var tray = MakeupTray.Build(stage);
        TraySlot.WireTray(c, c.Makeup.tray, tray.ColourButtons, tools);
        c.lensBtns = tray.LensButtons;
        MakeupHand.AddClips(c.handIndiM, CloseUp);
        FitHeadToFace(c.headCollider);
        Finish(stage);
        c.startSound = stage.Sound("startSound", "welcome");
        ShellPrefabs.LastingObjects(kit);
    }

    /// <summary>Her own lips are a full shape in her own colour, closed and open, and her shut eyes have lids to paint on.</summary>
    static void OwnFeatures(SalonStage stage, Node face, int girl)
    {
        var kit = stage.Kit;
        var c = stage.Controller;
        // Her own brows and lips are cut to the same windows of her frame as the colours that replace them.
        var lips = MakeupLooks.Kinds[MakeupStage.LipstickKind];
        var ownLips = Palette.MakeupTokens(MakeupLooks.OwnLips(girl));
        c.lip1Default = Cut(face, "mouth", kit.ArtSprite(lips.Layer, ownLips), lips.At);
        c.lip2Default = Cut(face, "mouthOpen", kit.ArtSprite(MakeupLooks.LipsOpen, ownLips), lips.At);
        var brows = MakeupLooks.Kinds[MakeupStage.EyebrowKind];
        c.eyebrowDefault = Cut(face, "brows", kit.ArtSprite(brows.Layer, Palette.MakeupTokens(MakeupLooks.OwnBrows(girl))), brows.At);
        var shut = GirlFigure.Look(kit, "makeup/eyesShut");
        face.Transform.Find("eyesClosed")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite = shut;
        c.eyeBlink3!.GetComponent<SpriteRenderer>()!.Sprite = shut;
    }

    static GameObject Cut(Node face, string part, Sprite picture, Vector2 at)
    {
        var o = face.Transform.Find(part)!;
        o.GameObject.GetComponent<SpriteRenderer>()!.Sprite = picture;
        o.LocalPosition = new Vector3(at, 0f);
        return o.GameObject;
    }

    static void Colours(SceneKit kit, level3 c)
    {
        Sprite[] Pictures(int kind, string art) =>
            MakeupLooks.Kinds[kind].Shades.Select(s => kit.ArtSprite(art, Palette.MakeupTokens(s))).ToArray();
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++) c.Makeup.parts[kind].Colours = Pictures(kind, MakeupLooks.Kinds[kind].Layer);
        c.Makeup.parts[MakeupStage.EyeShadeKind].OpenColours = Pictures(MakeupStage.EyeShadeKind, MakeupLooks.ShadeOpen);
        c.Makeup.parts[MakeupStage.LipstickKind].OpenColours = Pictures(MakeupStage.LipstickKind, MakeupLooks.LipsOpen);
        c.lensSprites = Palette.Lenses.Select(s => kit.ArtSprite("makeup/lens", Palette.MakeupTokens(s))).ToArray();
        c.stoneSprites = Palette.Stones.Select(s => kit.ArtSprite("makeup/stone", Palette.MakeupTokens(s))).ToArray();
    }

    /// <summary>
    /// One layer a kind in the face's frame, its picture off until a colour is fixed. The lipstick
    /// layer sits on her closed lips, so it goes with them when she opens her mouth.
    /// </summary>
    static void Layers(SalonStage stage, Node face)
    {
        var c = stage.Controller;
        var lips = new Node(stage.Kit, c.lip1Default);
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++) c.Makeup.parts[kind].Layer = Layer(kind, MakeupLooks.Kinds[kind]);

        GameObject Layer(int kind, MakeupLooks.Look look)
        {
            // The lipstick layer rides on her closed lips, already at their place.
            var (parent, at) = kind == MakeupStage.LipstickKind ? (lips, Vector2.Zero) : (face, look.At);
            var name = "makeup_" + MakeupStage.Kinds[kind].Parent;
            // A colour she came in wearing is her layer's, to keep or paint over.
            if (parent.Transform.Find(name) is { } carried)
            {
                carried.LocalPosition = new Vector3(at, 0f);
                WearsOwnFeature(c, kind, carried.GameObject.GetComponent<SpriteRenderer>()!.Sprite!);
                return carried.GameObject;
            }
            return parent.Child(name).Local(at.X, at.Y).Sprite((Sprite?)null!, look.LayerOrder).Undrawn().GameObject;
        }
    }

    /// <summary>Brows and lips she came in with coloured show that colour in her own brows and lips too, as when it was fixed.</summary>
    static void WearsOwnFeature(level3 c, int kind, Sprite colour)
    {
        if (kind == MakeupStage.EyebrowKind) c.eyebrowDefault.GetComponent<SpriteRenderer>()!.Sprite = colour;
        if (kind != MakeupStage.LipstickKind) return;
        c.lip1Default.GetComponent<SpriteRenderer>()!.Sprite = colour;
        var shade = Array.IndexOf(c.lipstickSprites, colour);
        if (shade >= 0) c.lip2Default.GetComponent<SpriteRenderer>()!.Sprite = c.lipstickOpenSprite[shade];
    }

    /// <summary>One card template a kind, kept in a hidden holder; each is laid over the kind's region when its colour is pressed.</summary>
    static void Cards(SalonStage stage)
    {
        var kit = stage.Kit;
        var holder = kit.Node("makeupCardTemplates").Inactive();
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++)
        {
            var parts = stage.Controller.Makeup.parts[kind];
            var card = ScratchCardPiece.Build(kit, "scratchCardMakeup" + kind, holder, parts.Colours[0], MakeupLooks.Kinds[kind].CardOrder,
                MakeupStage.Kinds[kind].Brush);
            // Half-resolution masks: a face-sized card stays light to paint and to count.
            card.Transform.GetChild(0).GameObject.GetComponent<ScratchCard>()!.RenderTextureQuality = 2;
            parts.Card = card.GameObject;
        }
    }

    static void LensAndStones(SalonStage stage, Node face)
    {
        var c = stage.Controller;
        var pupils = new Node(stage.Kit, face.Transform.Find("eyes/pupils")!.GameObject);
        // A lens or gem she came in wearing stays on until another is chosen.
        c.lens = pupils.Transform.Find("lensLayer")?.GameObject ?? pupils.Child("lensLayer").Local(MakeupLooks.LensAt.X, MakeupLooks.LensAt.Y)
            .Sprite(c.lensSprites[0], GirlFigure.BaseOrder + 7).Inactive();
        c.stones = face.Transform.Find("stonesLayer")?.GameObject ?? face.Child("stonesLayer").Local(MakeupLooks.StoneAt.X, MakeupLooks.StoneAt.Y)
            .Scale(MakeupLooks.StoneScale).Sprite(c.stoneSprites[0], GirlFigure.BaseOrder + 9).Inactive();
    }

    /// <summary>The seven tools, one a kind and all named "tool_makeup", each with its box round the tip the brush lands at.</summary>
    static (GameObject Tool, AudioSource? Sound, ParticleEffect? Particle)[] Tools(SalonStage stage) =>
        MakeupLooks.Kinds.Select((look, kind) =>
        {
            var tool = stage.Tool("tool_makeup", look.Tool, ToolScale, 0.6f, 0.6f, MakeupStage.Kinds[kind].Offset);
            var sound = stage.Sound("makeupSound" + kind, look.Sound, loop: true);
            var particle = stage.Effect("makeupParticle" + kind, kind == 0 ? ParticleLook.Dust : ParticleLook.Sparkle, 6, "Foreground", 20, looping: true);
            particle.Tint = Color.FromHex(look.Shades[0].Hex);
            return (tool, (AudioSource?)sound, (ParticleEffect?)particle);
        }).ToArray();

    /// <summary>The makeup tool paints anywhere on her face, not only on the hair the salon's head box is made for.</summary>
    static void FitHeadToFace(GameObject head)
    {
        var centre = CloseUp.On(0f, 4.05f);
        head.Transform.Position = centre;
        head.GetComponent<BoxCollider2D>()!.Size = new Vector2(4.4f, 5.0f) * CloseUp.Scale;
    }

    /// <summary>The tick that a gem brings out.</summary>
    static void Finish(SalonStage stage)
    {
        var c = stage.Controller;
        c.tickBtn1 = StageTick.Build(stage, "tickBtn1", stage.ControllerNode, nameof(MakeupStage.levelDone4));
        c.characterPos = new Vector3(SalonStage.ViewX, -2.2f, 0f);
        c.characterScale = new Vector3(1f, 1f, 1f);
        // Close up she is larger than the card: all of her, and all she wears, is cut to it.
        c.maskParts = c.character!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(s => s.MaskInteraction == SpriteMaskInteraction.None).Select(s => s.GameObject).ToArray();
    }
}
