using Lumetta.Content.Scenes.Ads;
using Lumetta.Content.Scenes.Shell;
using System.Globalization;
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>
/// The level selection screen: a road of level buttons climbing a scrolling list, the button in the
/// highlight zone grown and pressable (the list glides a tapped level there), coin locks on the later
/// levels, the coin counter and pop-ups.
/// Also answers to "selection", where the cake level's home button leads.
/// </summary>
public sealed class LevelSelectionScene : SceneBuilder
{
    /// <summary>The list's view runs from under the header down to the floor band above the ad banner.</summary>
    const float ViewHeight = 1490f;
    const float ViewY = -25f;
    const float Spacing = 420f;
    const float ButtonSize = 300f;
    const float Sway = 150f;

    /// <summary>The highlight zone sits below the middle of the view, where the thumb is.</summary>
    const float ZoneY = -250f;

    /// <summary>The approach zone, half a step below: a button rising into it gets the quieter highlight first.</summary>
    const float ApproachZoneY = ZoneY - Spacing / 2f;

    /// <summary>A view of room in all, so the first and the last level can both reach the zone.</summary>
    static float ContentHeight => ViewHeight + Spacing * (LevelRoad.Stops.Count - 1);

    public override string Name => SceneNames.LevelSelection;

    public override IReadOnlyList<string> Names => [SceneNames.LevelSelection, SceneNames.Selection];

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("background", "rooms/levelSelectBg", 0, layer: "Background");
        ShellPrefabs.LastingObjects(kit);
        var plum = Color.FromHex(Palette.Plum);

        var controller = kit.Node("levelSelection").Add<levelSelection>();
        var locks = kit.Node("lockManager").Add<lockManager>();
        var route = kit.Node("route").Add<SceneRoute>(r => r.Delay = 0.6f);

        var list = kit.Node("ListCanvas").Canvas(50);
        var view = list.Rect("ScrollView", 0, ViewY, 1080, ViewHeight).Image(null, new Color(1f, 1f, 1f, 0f)).Inactive();
        var zone = view.Rect("dummy", 0, ZoneY, 1080, 40).Box(1080f, 40f);
        view.Rect("dummy2", 0, ApproachZoneY, 1080, 40).Box(1080f, 40f);
        var content = view.Rect("Content", 0, 0, 1080, ContentHeight);
        Road(content);

        var buttons = new GameObject[LevelRoad.Stops.Count];
        var ticks = new GameObject[LevelRoad.Stops.Count];
        var lockObjects = new List<GameObject>();
        for (var level = 0; level < buttons.Length; level++)
        {
            var stop = LevelRoad.Stops[level];
            var button = LevelButton(kit, content, level, stop, controller.GameObject, route.GameObject);
            if (stop.Price > 0) lockObjects.Add(Lock(kit, button, level, stop.Price, locks.GameObject));
            if (level == NextOpenLevel(kit.Runtime.Prefs)) button.Main();
            buttons[level] = button.GameObject;
            ticks[level] = DoneTick(button);
        }
        view.With<LevelMarks>(m => m.ticks = ticks);

        var bar = list.Rect("Scrollbar", 510, ViewY, 18, 1200).Image(null, new Color(1f, 1f, 1f, 0.35f));
        var handle = bar.Rect("Handle", 0, 0, 18, 200).Image(null, Color.FromHex("#f48fb1"));
        var scrollbar = bar.Add<Scrollbar>(s => { s.Direction = ScrollbarDirection.BottomToTop; s.Size = 0.3f; });
        // The scrollbar stretches the handle over its share of the track, so the handle adds no size of its own.
        var handleRect = handle.GameObject.GetComponent<RectTransform>()!;
        handleRect.SizeDelta = Vector2.Zero;
        scrollbar.HandleRect = handleRect;
        view.With<ScrollRect>(s =>
        {
            s.Horizontal = false;
            s.Content = content.GameObject.GetComponent<RectTransform>();
            s.VerticalScrollbar = scrollbar;
            // A wheel notch brings the next level into the highlight, as a glide after a drag would.
            s.WheelShare = 1f / (buttons.Length - 1);
        });
        view.With<LevelListGlide>(g =>
        {
            g.list = view.GameObject.GetComponent<ScrollRect>()!;
            g.levels = buttons;
            g.lockNames = Enumerable.Range(0, buttons.Length).Select(LevelRoad.LockName).ToArray();
        });
        view.With<LevelsNearView>(n =>
        {
            n.list = view.GameObject.GetComponent<ScrollRect>()!;
            n.levels = buttons;
            n.scenes = LevelRoad.Stops.Select(s => s.Scene).ToArray();
            n.zone = zone.GameObject;
            n.always = [SceneNames.MainScene];
            // The scroll-in runs from the top of the road down to its first level.
            n.restingLevel = 0;
        });

        var top = kit.Node("TopCanvas").Canvas(70);
        // Opaque bands above and below the view hide the levels that scroll past its edges.
        top.Rect("header", 0, 840, 1080, 280).Image("selection/headerBand", preserveAspect: false);
        top.Rect("floor", 0, -850, 1080, 220).Image("selection/footerBand", preserveAspect: false);
        top.Rect("home", -420, 865, 150, 150).Image("ui/btnHome").Button(route.GameObject, nameof(SceneRoute.Go), SceneNames.MainScene);
        top.Rect("title", -90, 865, 440, 100).Line("level.choose", 54, plum);
        var counter = top.Rect("coinCounter", 340, 865, 300, 106).Image("menu/coinCounter");
        var coins = counter.Rect("TotalCoins", 30, 0, 180, 80).Label("0", 52, plum);

        var pops = kit.Node("PopCanvas").Canvas(90);
        var purchasePop = PurchasePop(pops, locks.GameObject, plum);
        var failPop = pops.Rect("purchaseFailPop", 0, 0, 820, 420).Image("menu/panel", preserveAspect: false).Scale(0f).Inactive();
        failPop.Rect("message", 0, 45, 700, 120).Line("level.notEnough", 60, plum);
        failPop.Rect("hint", 0, -60, 760, 70).Label("", 34, Color.FromHex("#934866")).With<ShortWalletHint>();
        var adPanel = AdBreakPanel.Build(kit);

        var explosion = new[]
        {
            kit.Node("explosionSparkle").Add<ParticleEffect>(p => GirlSelectionScene.Burst(p, ParticleLook.Sparkle, 24)),
            kit.Node("explosionConfetti").Add<ParticleEffect>(p => GirlSelectionScene.Burst(p, ParticleLook.Confetti, 30)),
        };
        var finger = kit.Node("FingerEffect").With<ParticleEffect>(p =>
        {
            GirlSelectionScene.Burst(p, ParticleLook.Sparkle, 10);
            p.Size = new ParticleRange(0.15f, 0.3f);
        }).With<SparkleWhereMoved>();
        var unlock = kit.Node("unLockParticle").Add<ParticleEffect>(p => GirlSelectionScene.Burst(p, ParticleLook.CoinBurst, 24));

        controller.sb = scrollbar;
        controller.ScrollView = view;
        controller.explosion = explosion;
        controller.clickSound = SoundNode(kit, "clickSound", "click");
        controller.selectionBtns = buttons;
        controller.btnsGlow = LevelRoad.Stops.Select(s => kit.ArtSprite("selection/levelButtonGlow", LevelStopLooks.Of(s).TileTokens)).ToArray();
        controller.FingerEffect = finger;
        controller.adPanel = adPanel;

        locks.TotalCoins = coins.GameObject.GetComponent<Text>();
        locks.Locks = lockObjects.ToArray();
        locks.purchasePop = purchasePop;
        locks.purchaseFailPop = failPop;
        locks.clickSound = controller.clickSound;
        locks.unlockSound = SoundNode(kit, "unlockSound", "purchase");
        locks.unLockParticle = unlock;
    }

    static float LevelY(int level) => -ContentHeight / 2f + ViewHeight / 2f + ZoneY + level * Spacing;

    static float LevelX(int level) => level % 2 == 0 ? -Sway : Sway;

    const float DotSize = 22f;
    const int DotsPerGap = 3;

    /// <summary>The most a level button grows: the highlight's scale.</summary>
    const float HighlightScale = 1.1f;

    /// <summary>
    /// Dots from each level to the next, under the buttons, spread over the stretch of the way that no
    /// button covers even when highlighted, so none peeks out half hidden.
    /// </summary>
    static void Road(Node content)
    {
        var clearance = ButtonSize * HighlightScale / 2f + DotSize / 2f;
        // The way leaves a button's square where it crosses the nearer of the square's edges.
        var leave = clearance / MathF.Max(Spacing, 2f * Sway);
        for (var level = 0; level + 1 < LevelRoad.Stops.Count; level++)
            for (var step = 0; step < DotsPerGap; step++)
            {
                var t = leave + (1f - 2f * leave) * (step + 0.5f) / DotsPerGap;
                var x = LevelX(level) + (LevelX(level + 1) - LevelX(level)) * t;
                var y = LevelY(level) + Spacing * t;
                var dot = content.Rect("roadDot", x, y, DotSize, DotSize).Image("selection/roadDot");
                dot.GameObject.GetComponent<Image>()!.RaycastTarget = false;
            }
    }

    /// <summary>
    /// A level button named by its number: child 0 its picture (a sprite whose order the highlight
    /// raises), child 1 its glow (grown while highlighted, behind the card), child 2 its caption.
    /// </summary>
    /// <summary>The first open level not yet completed (the keys' focus starts there); the first level when all are done.</summary>
    static int NextOpenLevel(Engine.Storage.Preferences prefs)
    {
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
            if (LevelRoad.IsOpen(prefs, level) && !LevelProgress.IsDone(prefs, LevelRoad.Stops[level].Scene)) return level;
        return 0;
    }

    static Node LevelButton(SceneKit kit, Node content, int level, LevelStop stop, GameObject controller, GameObject route)
    {
        var button = content.Rect(level.ToString(CultureInfo.InvariantCulture), LevelX(level), LevelY(level), ButtonSize, ButtonSize)
            .Image(null)
            .Tag("Player")
            .Box(ButtonSize, 80f)
            .With<selectionDrag>()
            .Button(controller, nameof(levelSelection.levelSelect), stop.Scene)
            .Button(route, nameof(SceneRoute.Go), stop.Scene);
        var image = button.GameObject.GetComponent<Image>()!;
        var look = LevelStopLooks.Of(stop);
        image.Sprite = kit.ArtSprite("menu/levelButton", look.TileTokens);
        image.PreserveAspect = true;
        kit.Node("icon", button).Local(0, 8).Sprite(look.Icon, 52, "UI").Scale(look.IconScale);
        kit.Node("glow", button).Sprite("menu/levelGlow", 49, "UI").Scale(0f);
        button.Rect("caption", 0, -175, 380, 80).Line(stop.Caption, 46, Color.FromHex(Palette.Plum));
        return button;
    }

    /// <summary>The tick on a level already completed: on the button's top corner, over its picture, under a lock.</summary>
    static GameObject DoneTick(Node button)
    {
        var tick = button.Rect("doneTick", ButtonSize * 0.36f, ButtonSize * 0.36f, 96f, 96f).Canvas(54).Image("ui/btnTick");
        tick.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return tick.Inactive();
    }

    /// <summary>
    /// A coin lock over a level button, drawn above the button's picture. Its price is written on its
    /// coin tag (child 0's child 0), which shows it, and on the padlock (child 1), where the purchase
    /// pop-up reads it; the padlock keeps its copy hidden, so the price shows once.
    /// </summary>
    static GameObject Lock(SceneKit kit, Node button, int level, int price, GameObject locks)
    {
        var text = price.ToString(CultureInfo.InvariantCulture);
        var white = Color.FromHex("#fff4e6");
        var lockNode = button.Rect(LevelRoad.LockName(level), 0, 0, ButtonSize, ButtonSize).Canvas(55)
            .Image("selection/lockVeil")
            .Button(locks, nameof(lockManager.purchasePopCome));
        var tag = lockNode.Rect("tag", 0, -90, 190, 68).Image("menu/coinCounter", preserveAspect: false);
        tag.Rect("price", 22, 0, 110, 56).Label(text, 42, Color.FromHex(Palette.Plum));
        lockNode.Rect("padlockPrice", 0, -11, 90, 44).Label(text, 34, white).Inactive();
        return lockNode;
    }

    /// <summary>Asks before buying: the lock's price, a tick to buy and a cross to keep the coins.</summary>
    static GameObject PurchasePop(Node pops, GameObject locks, Color plum)
    {
        var pop = pops.Rect("purchasePop", 0, 0, 1080, 1920).Image(null, new Color(0.36f, 0.16f, 0.29f, 0.55f)).Inactive();
        var panel = pop.Rect("panel", 0, 0, 860, 660).Image("menu/panel");
        panel.Rect("question", 0, 170, 760, 100).Line("level.unlock", 60, plum);
        panel.Rect("coin", -70, 30, 110, 110).Image("menu/coinIcon");
        panel.Rect("popPrice", 60, 30, 160, 100).Label("0", 72, plum).With<PopPrice>();
        panel.Rect("buy", 150, -170, 180, 180).Image("ui/btnTick").Button(locks, nameof(lockManager.confirmPurchase));
        panel.Rect("close", -150, -170, 180, 180).Image("ui/btnClose").Button(locks, nameof(lockManager.closePurchasePop));
        return pop;
    }

    static AudioSource SoundNode(SceneKit kit, string name, string sound) =>
        kit.Node(name).Sound(sound).GameObject.GetComponent<AudioSource>()!;
}
