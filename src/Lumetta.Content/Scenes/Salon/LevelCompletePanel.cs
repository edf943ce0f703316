using Lumetta.Content.Framework;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.album;
using Lumetta.Game.salon;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The panel a finished salon level opens: confetti, the banner, the star, the level bar, the coin
/// that flies to the counter, and the continue, replay, next, selection, camera and album buttons.
/// </summary>
static class LevelCompletePanel
{
    public static void Build(SalonStage stage, string scene)
    {
        var c = stage.Controller;
        var target = stage.ControllerNode;
        var plum = Color.FromHex(Art.Palette.Plum);
        var panel = stage.Ui.Rect("levelUpPanel", 0f, 0f, 1080f, 1920f).Image(null, plum.WithAlpha(0.55f));
        panel.Rect("levelUpCard", 0f, 40f, 900f, 1000f).Image("menu/levelCompletePanel", preserveAspect: false);

        var banner = panel.Rect("levelUpBanner", 0f, 560f, 820f, 220f).Image("menu/titleBanner", preserveAspect: false);
        banner.Rect("levelUpTitle", 0f, 10f, 700f, 120f).Line("salon.wellDone", 70f, Color.White);
        c.banner = banner.Scale(0f);

        c.levelUpStar = panel.Rect("levelUpStar", 0f, 250f, 360f, 360f).Image("menu/starBurst").Inactive();

        // The counter the reward is paid into; the one at the top of the screen keeps the balance the level began with.
        var counter = panel.Rect("panelCoins", 0f, 20f, 340f, 120f).Image("menu/coinCounter", preserveAspect: false);
        c.TotalCoins = counter.Rect("panelCoinText", 40f, 0f, 200f, 80f).LabelText("0", 52f, plum);
        c.coin = FlyingCoin(panel, 0f, -120f);

        var bar = panel.Rect("levelBar", 0f, -260f, 640f, 70f).Image("menu/loadingBarFrame", preserveAspect: false);
        var fill = bar.Rect("levelBarFill", 0f, 0f, 600f, 44f).Image("menu/loadingBarFill", preserveAspect: false);
        var fillImage = fill.GameObject.GetComponent<Image>()!;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.2f;
        c.bar = bar.Inactive();
        c.fillVal = 0.55f;

        c.continueBtn = panel.Rect("continueBtn", 0f, -420f, 190f, 190f).Image("ui/btnNext")
            .Button(target, nameof(level3.nextlevel), LevelRoad.ContinueFrom(scene)).Main().Scale(0f);
        panel.Rect("replayBtn", -300f, -420f, 150f, 150f).Image("ui/btnReplay").Button(target, nameof(level3.replay));
        panel.Rect("selectionBtn", 300f, -420f, 150f, 150f).Image("ui/btnHome")
            .Button(target, nameof(level3.GoToSelection))
            .Button(target, nameof(level3.GoToNextLeve), SceneNames.LevelSelection);
        panel.Rect("cameraBtn", 330f, 250f, 150f, 150f).Image("ui/btnCamera").Button(target, nameof(level3.capture));
        // The album's way back leads on to the level list: the finished level is behind the player.
        var door = panel.Add<AlbumDoor>();
        panel.Rect("albumBtn", -330f, 250f, 150f, 150f).Image("album/btnAlbum").Button(door.GameObject, nameof(AlbumDoor.Open), SceneNames.LevelSelection);

        c.confetti = Confetti(stage, "confetti", panel, -250f);
        c.confetti2 = Confetti(stage, "confetti2", panel, 250f);
        // The top counter goes, and the tools left standing in the room, which would peek out beside the card.
        panel.Add<HidesWhenShown>(h => h.Covered = [stage.Ui.GameObject.Transform.Find("coinCounter")!.GameObject, stage.Tools.GameObject]);
        c.levelUpPanel = panel.Inactive();
    }

    /// <summary>A scene's own piece that the panel puts away when it opens (a button that would peek out beside it).</summary>
    public static void Covers(SalonStage stage, Engine.GameObject piece)
    {
        var hides = stage.Controller.levelUpPanel!.GetComponent<HidesWhenShown>()!;
        hides.Covered = [.. hides.Covered, piece];
    }

    /// <summary>
    /// The coin is sent to the counter's world position as a local position, so its holder is laid
    /// over the world's own frame: at the world origin, one unit a unit. It starts at canvas (x, y).
    /// </summary>
    static Engine.GameObject FlyingCoin(Node panel, float x, float y)
    {
        const float canvasPixelsPerUnit = 100f;
        var origin = -SalonStage.ViewX * canvasPixelsPerUnit;
        var holder = panel.Rect("coinHolder", origin, 0f, 0.1f, 0.1f).Scale(canvasPixelsPerUnit);
        var start = (x - origin) / canvasPixelsPerUnit;
        return holder.Rect("flyingCoin", start, y / canvasPixelsPerUnit, 1.1f, 1.1f).Image("menu/coinIcon").Inactive();
    }

    static Engine.GameObject Confetti(SalonStage stage, string name, Node panel, float x)
    {
        var node = panel.Rect(name, x, 700f, 10f, 10f);
        node.Add<ParticleEffect>(e =>
        {
            e.Look = ParticleLook.Confetti;
            e.Burst = 60;
            e.PlayOnAwake = true;
            e.SortingLayer = "UI";
            e.SortingOrder = 120;
        });
        return node.Inactive();
    }
}
