using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.cake;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The kitchen's interface and feedback, from the stage pieces every level shares: the progress bar,
/// the coin counter whose coin bounces at each coin, home and replay at the top, the Next button above
/// the banner (it pulses once the cake is eaten), the pointing hand, the bursts and the sounds.
/// </summary>
static class KitchenInterface
{
    /// <summary>The hint hand's size and its finger's turn about the tip, in degrees.</summary>
    const float HandScale = 1.05f, HandTurn = -55f;

    public static void Build(CakeStage stage)
    {
        var c = stage.Controller;
        var ui = stage.Ui;
        var target = stage.ControllerNode;
        c.statusSlider = StatusBar.Build(ui);
        c.TotalCoins = CoinBadge.Build(ui);
        c.coin = c.TotalCoins.Transform.Parent!.GameObject;
        var bounce = c.coin.AddComponent<Animation>();
        bounce.PlayAutomatically = false;
        bounce.AddClip(AnimationClip.Create("coinBounce", 0.45f).Scale("", (0f, 1f), (0.12f, 1.18f), (0.3f, 0.95f), (0.45f, 1f)));

        ui.Rect("homeBtn", -430f, 860f, 140f, 140f).Image("ui/btnHome").Button(target, nameof(level2.home));
        ui.Rect("replayBtn", -270f, 860f, 140f, 140f).Image("ui/btnReplay").Button(target, nameof(level2.replay));
        c.NextBtn = ui.Rect("NextBtn", 400f, -690f, 170f, 170f).Image("ui/btnNext").Button(target, nameof(level2.Next), LevelRoad.ContinueFrom(SceneNames.Level4Cake)).Main()
            .With<ScaleHelper2>(s =>
            {
                s.Enabled = false;
                s.FinalScale = new Vector3(1.15f, 1.15f, 1f);
                s.time = 0.5f;
                s.easeType = Ease.InOutSine;
                s.loopType = LoopMode.PingPong;
            });

        // Larger than the salon's and turned to come in from the side, so over her face it reads as a hand
        // pointing at her mouth, not as a nose.
        c.handIndi = HintHand.Pointing(stage.Kit, "handIndi", CakeNames.HandClip, HandScale, HandTurn);

        var set = stage.Set;
        var middle = new Vector3(0f, -2f, 0f);
        c.explosion =
        [
            set.Effect("explosionStars", ParticleLook.Sparkle, 40, "Foreground", 10, at: middle),
            set.Effect("explosionConfetti", ParticleLook.Confetti, 50, "Foreground", 10, at: middle),
        ];
        // Above the girl's head at the table, so the celebration rains down over her rather than bursting from her face.
        c.levelUpParticle = set.Effect("levelUpParticle", ParticleLook.Confetti, 90, "UI", 160, at: new Vector3(0f, 7.4f, 0f));
        c.clickSound = set.Sound("clickSound", "click");
        c.completion = set.Sound("completionSound", "completion");
        c.dragSound = set.Sound("dragSound", "whoosh");
        c.coinsSound = set.Sound("coinsSound", "coin");
        c.levelUpSound = set.Sound("levelUpSound", "cheer");
    }
}
