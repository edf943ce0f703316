using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The short spa: shampoo, shower and towel, then the arrow slides on to the dryer, whose finish
/// leads into the styling scene. The girl is already in her chair; the tray scrolls in.
/// </summary>
public sealed class BackSpaScene : SceneBuilder
{
    /// <summary>Tray slots of the spa tray this scene uses; the others stay empty.</summary>
    public const int ShampooSlot = 0, ShowerSlot = 1, TowelSlot = 2, DryerSlot = 6;

    public override string Name => SceneNames.BackSpa;

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit);
        var c = stage.Controller;
        BuildFoam(stage);
        BuildDryerAir(stage);
        BuildTray(stage);
        c.dropsParticle = stage.Effect("dropsParticle", ParticleLook.WaterDrop, 10, "Default", GirlFigure.BaseOrder + 14,
            looping: true, at: SalonStage.OnGirl(0f, 5.2f));
        c.shampooSound = stage.Sound("shampooSound", "pop");
        c.startSound = stage.Sound("startSound", "welcome");
        // The tray scrolls to its far end (the dryer) at the one arrow press.
        c.scllVal = [1f];
        c.scValStart = 0f;
        c.lens = kit.Node("lens");
    }

    /// <summary>The foam the shampoo lays, piece by piece, over the hair; the shower rinses it off.</summary>
    static void BuildFoam(SalonStage stage)
    {
        var c = stage.Controller;
        var foam = stage.Kit.Node("foam");
        var pieces = foam.Child("foamPieces");
        var i = 0;
        foreach (var (x, y) in FoamSpots)
        {
            var at = SalonStage.OnGirl(x, y);
            pieces.Child("foam" + i++).At(at.X, at.Y).Scale(0.35f).Tag("mask")
                .Sprite("salon/foam", GirlFigure.BaseOrder + 12).Box(1.5f, 1.3f)
                .With<ScaleHelper2>(h =>
                {
                    h.Enabled = false;
                    h.FinalScale = Vector3.One;
                    h.time = 0.35f;
                    h.easeType = Ease.OutBack;
                });
        }
        foreach (var piece in pieces.Transform.Children) piece.GameObject.GetComponent<SpriteRenderer>()!.Enabled = false;
        c.bubbles = stage.Effect("foamBubbles", ParticleLook.Bubble, 4, "Default", GirlFigure.BaseOrder + 14, looping: true,
            at: SalonStage.OnGirl(0f, 5.6f), parent: foam);
        c.bubbles.PlayOnAwake = true;
        c.foam = foam.Inactive();
    }

    /// <summary>Where the foam pieces sit on the hair, in the girl figure's own units (18 pieces).</summary>
    public static readonly (float X, float Y)[] FoamSpots =
    [
        (-1.6f, 6.4f), (-0.55f, 6.85f), (0.55f, 6.85f), (1.6f, 6.4f),
        (-2.3f, 5.6f), (-1.2f, 5.9f), (0f, 6.1f), (1.2f, 5.9f), (2.3f, 5.6f),
        (-2.6f, 4.6f), (-1.6f, 5.0f), (1.6f, 5.0f), (2.6f, 4.6f),
        (-2.7f, 3.6f), (2.7f, 3.6f), (-0.6f, 5.5f), (0.6f, 5.5f), (0f, 7.1f),
    ];

    static void BuildDryerAir(SalonStage stage)
    {
        var at = SalonStage.OnGirl(2.6f, 6.2f);
        var air = stage.Kit.Sprite("hairDryer", "salon/dryerAir", GirlFigure.BaseOrder + 15).At(at.X, at.Y).Turn(200f).Scale(0.9f);
        stage.Effect("dryerSteam", ParticleLook.Steam, 4, "Default", GirlFigure.BaseOrder + 15, looping: true, parent: air).PlayOnAwake = true;
        stage.Controller.hairDryer = air.Inactive();
    }

    static void BuildTray(SalonStage stage)
    {
        var c = stage.Controller;
        var shampoo = stage.TrayButton("shampooBtn", "tools/shampoo", -700f);
        var shower = stage.TrayButton("showerBtn", "tools/showerHead", -470f);
        var towel = stage.TrayButton("towelBtn", "tools/towel", -240f);
        var dryer = stage.TrayButton("dryerBtn", "tools/dryer", 700f);
        var spare3 = stage.SpareSlot(3);
        var spare4 = stage.SpareSlot(4);
        var spare5 = stage.SpareSlot(5);
        c.spaBtns = [shampoo, shower, towel, spare3.Button, spare4.Button, spare5.Button, dryer];
        c.spaTools =
        [
            stage.Tool("tool_shampoo", "tools/shampoo", 0.55f, 1.0f, 1.0f),
            stage.Tool("tool_shower", "tools/showerHead", 0.6f, 1.1f, 1.1f),
            stage.Tool("tool_towel", "tools/towel", 0.6f, 1.4f, 1.2f),
            spare3.Tool, spare4.Tool, spare5.Tool,
            stage.Tool("tool_dryer", "tools/dryer", 0.6f, 1.4f, 1.2f),
        ];
        c.isToolTurn = new bool[c.spaTools.Length];
        c.toolSoundArray =
        [
            stage.Sound("shampooToolSound", "foam", loop: true), stage.Sound("showerToolSound", "shower", loop: true),
            stage.Sound("towelToolSound", "towel", loop: true), null, null, null, stage.Sound("dryerToolSound", "dryer", loop: true),
        ];
        c.toolParticleArray =
        [
            ToolEffect(stage, "shampooParticle", ParticleLook.Bubble), ToolEffect(stage, "showerParticle", ParticleLook.WaterDrop),
            ToolEffect(stage, "towelParticle", ParticleLook.Sparkle), null, null, null, ToolEffect(stage, "dryerParticle", ParticleLook.Steam),
        ];
    }

    static ParticleEffect ToolEffect(SalonStage stage, string name, ParticleLook look) =>
        stage.Effect(name, look, 6, "Default", SalonStage.ToolOrder + 1, looping: true);
}
