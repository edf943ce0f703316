using System.Numerics;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.DressUp;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Nails;

/// <summary>
/// The nail salon: the chosen girl's hands close up on a cushion, a tray of polishes painted onto her
/// ten nails with a brush, then decorations set on any nail and taken off with the bin; the tick opens
/// the level-complete panel, whose next button leads back to the level list.
/// </summary>
public sealed class NailsScene : SceneBuilder
{
    /// <summary>Where the hands' picture is centred, filling the view's width above the tray.</summary>
    public static readonly Vector2 HandsAt = new(SalonStage.ViewX, 0.6f);

    /// <summary>Where the bin waits: the top left corner, clear of the nails.</summary>
    public static readonly Vector3 BinAt = new(SalonStage.ViewX - 4.1f, 6.1f, 0f);

    const int CushionOrder = 20, HandsOrder = 21, PolishOrder = 22, CardOrder = 23, PlacedOrder = 24;

    /// <summary>A decoration is carried a little larger than it sits on a nail.</summary>
    const float CarriedScale = 0.55f;

    public override string Name => SceneNames.Nails;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit, Name);
        var c = stage.Controller;
        // Only her hands are in this close-up; the girl stays for her voice.
        stage.Girl.Transform.Parent!.GameObject.SetActive(false);

        var look = CarriedLookOnFigure.Read(kit);
        var nails = stage.ControllerNode.Add<NailStage>(n => n.salon = c);
        c.sceneStage = nails;
        var root = kit.Node("nailsCloseUp").At(HandsAt.X, HandsAt.Y);
        root.Child("cushion").Sprite(NailLooks.CushionArt, CushionOrder);
        var hands = root.Child("hands").Sprite(kit.ArtSprite(NailLooks.HandsArt, HandsTokens(kit, look)), HandsOrder);
        // Decorations are placed on the hands; the finger's press opens them as the drop zone.
        hands.GameObject.AddComponent(new PolygonCollider2D { Enabled = false });
        c.decoParent = hands.GameObject;
        c.character = root.GameObject;

        Polish(stage, nails, hands);
        var brush = Brush(stage, nails);
        var slots = NailsTray.Build(stage, nails, brush.Tool, brush.Sound, brush.Particle);
        TraySlot.WireTray(c, nails.tray, slots);
        Decorations(stage, nails);
        Carried(kit, nails, look.Nails);
        Finish(stage, nails);
        c.startSound = stage.Sound("startSound", "welcome");
        ShellPrefabs.LastingObjects(kit);
    }

    /// <summary>Her skin and nails, with the cuffs of the dress she came in wearing.</summary>
    static IReadOnlyDictionary<string, string> HandsTokens(SceneKit kit, CarriedLook look)
    {
        var girl = kit.Runtime.Prefs.GetInt(PrefKeys.GirlSelected) % Art.Palette.Girls.Count;
        var tokens = new Dictionary<string, string>(NailLooks.HandsTokens(girl));
        var dresses = DressCatalog.Categories.First(k => k.Name == "dress").Looks;
        if (look.Outfit.TryGetValue("dress", out var dress) && dress < dresses.Count)
            foreach (var (name, value) in Art.Palette.DressTokens(dresses[dress].Main, dresses[dress].Accent)) tokens[name] = value;
        return tokens;
    }

    /// <summary>The polish layer over the nails, the card template a polish press copies, and the box the brush paints in.</summary>
    static void Polish(SalonStage stage, NailStage nails, Node hands)
    {
        var kit = stage.Kit;
        var box = NailPlaces.AllBox;
        var at = NailPlaces.ToLocal(box.Centre);
        nails.polishSprites = NailLooks.Polishes.Select(p => kit.ArtSprite(NailLooks.PolishArt, NailLooks.PolishTokens(p, box))).ToArray();
        var layer = hands.Child("polishLayer").Local(at.X, at.Y).Sprite(nails.polishSprites[0], PolishOrder);
        layer.GameObject.GetComponent<SpriteRenderer>()!.Enabled = false;
        nails.polishLayer = layer.GameObject;

        var holder = kit.Node("nailCardTemplate").Inactive();
        nails.cardTemplate = ScratchCardPiece.Build(kit, "scratchCardNails", holder, nails.polishSprites[0], CardOrder, NailStage.BrushScale).GameObject;

        var collider = hands.Child(NailStage.NailsName).Local(at.X, at.Y).Box(box.Width / 100f, box.Height / 100f);
        collider.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
        nails.nails = collider.GameObject;
        nails.rubHintAt = new Vector3(HandsAt.X + at.X + 1.2f, HandsAt.Y + at.Y - 0.6f, 0f);
    }

    sealed record BrushParts(GameObject Tool, Engine.Audio.AudioSource Sound, ParticleEffect Particle);

    /// <summary>The brush, wet in each polish in turn, with its box round the tip that paints.</summary>
    static BrushParts Brush(SalonStage stage, NailStage nails)
    {
        var kit = stage.Kit;
        nails.brushSprites = NailLooks.Polishes.Select(p => kit.ArtSprite(NailLooks.BrushArt, NailLooks.PolishTokens(p))).ToArray();
        var tool = stage.Tool(NailStage.BrushName, NailLooks.BrushArt, 1f, 0.4f, 0.4f);
        tool.GetComponent<BoxCollider2D>()!.Offset = NailStage.BrushTip;
        nails.brush = tool;
        var sound = stage.Sound("brushSound", "makeupBrush", loop: true);
        var particle = stage.Effect("brushParticle", ParticleLook.Sparkle, 6, "Foreground", 20, looping: true);
        return new BrushParts(tool, sound, particle);
    }

    /// <summary>The decoration template, the bin, and the pictures the decoration buttons copy.</summary>
    static void Decorations(SalonStage stage, NailStage nails)
    {
        var kit = stage.Kit;
        nails.decorationSprites = NailLooks.Decorations.Select(d => kit.ArtSprite(d.Art, d.Tokens)).ToArray();
        var bin = DecorationSet.Build(stage, nails.decorationSprites[0], BinAt);
        stage.Controller.HideItems = [.. stage.Controller.HideItems, bin.Holder];
        nails.nailUnder = NailSpots.Under;
        nails.placedOrder = PlacedOrder;
        nails.carriedScale = CarriedScale;
    }

    /// <summary>The polish and the decorations she came in with are on her nails, the decorations to be moved or taken off like new ones.</summary>
    static void Carried(SceneKit kit, NailStage nails, CarriedNails carried)
    {
        if (carried.Polish is { } polish && polish < nails.polishSprites.Length)
        {
            var layer = nails.polishLayer.GetComponent<SpriteRenderer>()!;
            layer.Sprite = nails.polishSprites[polish];
            layer.Enabled = true;
        }
        var c = nails.salon;
        foreach (var deco in carried.Decorations.Where(d => d.Picture < nails.decorationSprites.Length))
        {
            var copy = kit.Runtime.Instantiate(c.DecoPrefabe, c.decoParent.Transform);
            copy.Name = level3.DecoCopyName;
            copy.GetComponent<SpriteRenderer>()!.Sprite = nails.decorationSprites[deco.Picture];
            copy.SetActive(true);
            NailStage.Place(copy, NailSpots.Of(NailPlaces.All[deco.Nail]), PlacedOrder);
        }
    }

    /// <summary>The tick a polish brings out, and the photo framing the hands.</summary>
    static void Finish(SalonStage stage, NailStage nails)
    {
        var c = stage.Controller;
        nails.tick = StageTick.Build(stage, "nailsTick", nails.GameObject, nameof(NailStage.nailsDone));
        c.characterPos = new Vector3(HandsAt.X, 1.2f, 0f);
        c.characterScale = new Vector3(0.66f, 0.66f, 1f);
    }
}
