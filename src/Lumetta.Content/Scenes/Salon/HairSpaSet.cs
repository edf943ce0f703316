using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The hair spa's set pieces on a salon stage: the foam, the wet hair and its drops, the dryer's air,
/// the dandruff flakes, the steamer hood, the buttons' sounds, and the buttons and tools of the
/// hair-spa slots. Every spa scene builds what it plays from here.
/// </summary>
public static class HairSpaSet
{
    /// <summary>Where the foam pieces sit on the hair, in the girl figure's own units (18 pieces).</summary>
    public static readonly (float X, float Y)[] FoamSpots =
    [
        (-1.6f, 6.4f), (-0.55f, 6.85f), (0.55f, 6.85f), (1.6f, 6.4f),
        (-2.3f, 5.6f), (-1.2f, 5.9f), (0f, 6.1f), (1.2f, 5.9f), (2.3f, 5.6f),
        (-2.6f, 4.6f), (-1.6f, 5.0f), (1.6f, 5.0f), (2.6f, 4.6f),
        (-2.7f, 3.6f), (2.7f, 3.6f), (-0.6f, 5.5f), (0.6f, 5.5f), (0f, 7.1f),
    ];

    /// <summary>Where the dandruff flakes lie in the hair, in the girl figure's own units.</summary>
    public static readonly (float X, float Y)[] FlakeSpots =
    [
        (-1.9f, 6.1f), (-1.0f, 6.6f), (0.1f, 6.75f), (1.1f, 6.55f), (1.9f, 6.0f),
        (-2.45f, 5.1f), (-1.35f, 5.65f), (1.4f, 5.7f), (2.5f, 5.0f), (-0.4f, 6.3f), (0.7f, 6.2f),
    ];

    /// <summary>The hood's local place when it is down over the head and when it waits above the view.</summary>
    public static readonly Vector3 HoodDown = new(0f, 4f, 0f), HoodUp = new(0f, 20f, 0f);

    /// <summary>Every set piece the hair-spa slots need.</summary>
    public static void BuildAll(SalonStage stage)
    {
        WetHair(stage);
        Dandruff(stage);
        Foam(stage);
        DryerAir(stage);
        SteamerHood(stage);
        ButtonSounds(stage);
    }

    /// <summary>The wet-hair sheen and the drops on the hair, both clear until the shower wets them, and the dripping.</summary>
    public static void WetHair(SalonStage stage)
    {
        var c = stage.Controller;
        c.hairWet = stage.Girl.Child("hairWet").Sprite("salon/wetHair", GirlFigure.BaseOrder + 11).Tint(Color.White.WithAlpha(0f));
        c.waterDrops = stage.Girl.Child("waterDrops").Sprite("salon/hairDrops", GirlFigure.BaseOrder + 13).Tint(Color.White.WithAlpha(0f));
        c.dropsParticle = stage.Effect("dropsParticle", ParticleLook.WaterDrop, 10, "Default", GirlFigure.BaseOrder + 14,
            looping: true, at: SalonStage.OnGirl(0f, 5.2f));
    }

    /// <summary>The foam the shampoo lays, piece by piece, over the hair; the shower rinses it off.</summary>
    public static void Foam(SalonStage stage)
    {
        var c = stage.Controller;
        var foam = stage.Kit.Node("foam");
        var pieces = foam.Child("foamPieces");
        for (var i = 0; i < FoamSpots.Length; i++)
        {
            var at = SalonStage.OnGirl(FoamSpots[i].X, FoamSpots[i].Y);
            LayerPiece(pieces, "foam" + i, "salon/foam", GirlFigure.BaseOrder + 12, 1.5f, 1.3f).At(at.X, at.Y);
        }
        c.bubbles = stage.Effect("foamBubbles", ParticleLook.Bubble, 4, "Default", GirlFigure.BaseOrder + 14, looping: true,
            at: SalonStage.OnGirl(0f, 5.6f), parent: foam);
        c.bubbles.PlayOnAwake = true;
        c.foam = foam.Inactive();
    }

    /// <summary>
    /// One piece of a layer a tool lays on: tagged "mask", hidden until the tool touches it, then grown
    /// from small to full size.
    /// </summary>
    public static Node LayerPiece(Node parent, string name, string art, int order, float boxWidth, float boxHeight)
    {
        var piece = parent.Child(name).Tag("mask").Sprite(art, order).Box(boxWidth, boxHeight).Scale(0.35f)
            .With<ScaleHelper2>(h =>
            {
                h.Enabled = false;
                h.FinalScale = Vector3.One;
                h.time = 0.35f;
                h.easeType = Ease.OutBack;
            });
        piece.GameObject.GetComponent<SpriteRenderer>()!.Enabled = false;
        return piece;
    }

    /// <summary>The warm air blowing from the dryer's side onto the hair, shown while the dryer works.</summary>
    public static void DryerAir(SalonStage stage)
    {
        var at = SalonStage.OnGirl(2.6f, 6.2f);
        var air = stage.Kit.Sprite("hairDryer", "salon/dryerAir", GirlFigure.BaseOrder + 15).At(at.X, at.Y).Turn(200f).Scale(0.9f);
        stage.Effect("dryerSteam", ParticleLook.Steam, 4, "Default", GirlFigure.BaseOrder + 15, looping: true, parent: air).PlayOnAwake = true;
        stage.Controller.hairDryer = air.Inactive();
    }

    /// <summary>The flakes in her hair that the dandruff comb fades away.</summary>
    public static void Dandruff(SalonStage stage)
    {
        var flakes = stage.Kit.Node("dandruf");
        for (var i = 0; i < FlakeSpots.Length; i++)
        {
            var at = SalonStage.OnGirl(FlakeSpots[i].X, FlakeSpots[i].Y);
            flakes.Child("flake" + i).At(at.X, at.Y).Turn(i * 47f % 360f).Scale(0.45f + i % 3 * 0.1f)
                .Sprite("salon/dandruffFlake", GirlFigure.BaseOrder + 12);
        }
        // Laid out where she will stand, then carried by her, so the flakes walk in on her hair.
        flakes.Transform.SetParent(stage.Girl.Transform, keepWorldPosition: true);
        stage.Controller.dandruf = flakes;
    }

    /// <summary>
    /// The hair steamer's hood on its stand: it waits above the view and comes down over the head
    /// while the steamer works. Its stand sits so that the hood's down place covers the crown.
    /// </summary>
    public static void SteamerHood(SalonStage stage)
    {
        var stand = stage.Kit.Node("steamerStand").At(SalonStage.GirlAt.X, SalonStage.OnGirl(0f, 7.3f).Y - HoodDown.Y);
        var hood = stage.Kit.Node("steamer", stand).Local(HoodUp.X, HoodUp.Y).Sprite("salon/steamerHood", GirlFigure.BaseOrder + 16);
        stage.Effect("hoodSteam", ParticleLook.Steam, 3, "Default", GirlFigure.BaseOrder + 17, looping: true, parent: hood).PlayOnAwake = true;
        stage.Controller.steamer = hood;
    }

    /// <summary>The sounds the shampoo, dandruff and steamer buttons play when pressed.</summary>
    public static void ButtonSounds(SalonStage stage)
    {
        var c = stage.Controller;
        c.shampooSound = stage.Sound("shampooSound", "pop");
        c.dandrufSound = stage.Sound("dandrufSound", "pop");
        c.hairSteamSound = stage.Sound("hairSteamSound", "steamer");
    }

    /// <summary>How a hair-spa slot looks and sounds.</summary>
    sealed record SlotLook(string Button, string Tool, string Art, float Scale, float BoxWidth, float BoxHeight, string Sound, ParticleLook Particle);

    static SlotLook LookOf(int slot) => slot switch
    {
        SpaSlots.Shampoo => new("shampooBtn", "tool_shampoo", "tools/shampoo", 0.75f, 1.2f, 1.2f, "foam", ParticleLook.Bubble),
        SpaSlots.Shower or SpaSlots.MaskRinse => new("showerBtn", "tool_shower", "tools/showerHead", 0.8f, 1.3f, 1.3f, "shower", ParticleLook.WaterDrop),
        SpaSlots.Towel => new("towelBtn", "tool_towel", "tools/towel", 0.8f, 1.6f, 1.4f, "towel", ParticleLook.Sparkle),
        SpaSlots.Dandruff => new("dandrufBtn", "tool_dandruf", "tools/dandruffComb", 0.8f, 1.5f, 1.4f, "towel", ParticleLook.Dust),
        SpaSlots.Dryer => new("dryerBtn", "tool_dryer", "tools/dryer", 0.8f, 1.6f, 1.4f, "dryer", ParticleLook.Steam),
        SpaSlots.HairSteamer => new("steamerBtn", "tool_steamer", "tools/hairSteamer", 0.8f, 1.6f, 1.5f, "steamer", ParticleLook.Steam),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "not a hair-spa tool slot (the mask is slot 4)"),
    };

    /// <summary>
    /// The tray button (at <paramref name="buttonX"/> in the tray), tool, looping sound and particles of a
    /// hair-spa slot. A tray that plays the same tool again later passes that later place as
    /// <paramref name="traySlot"/>, so the sound and particles of each place have their own names.
    /// </summary>
    public static TraySlot Slot(SalonStage stage, int slot, float buttonX, int? traySlot = null)
    {
        var look = LookOf(slot);
        var place = traySlot ?? slot;
        var button = stage.TrayButton(look.Button, look.Art, buttonX);
        var tool = stage.Tool(look.Tool, look.Art, look.Scale, look.BoxWidth, look.BoxHeight);
        var sound = stage.Sound(look.Tool + "Sound" + place, look.Sound, loop: true);
        // Under the tool, so bubbles and puffs never hide what the finger holds.
        var particle = stage.Effect(look.Tool + "Particle" + place, look.Particle, 6, "Default", SalonStage.ToolOrder - 1, looping: true);
        return new TraySlot(button, tool, sound, particle);
    }
}
