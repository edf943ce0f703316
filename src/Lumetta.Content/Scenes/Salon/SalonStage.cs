using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Ads;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The set every salon scene shares, built around the salon controller: the sliding room, the girl
/// with her faces, the interface (status slider, coins, tray, arrows), the hints, the effects, the
/// level-complete panel, the photo pieces and the ad panel. The camera looks at x = <see cref="ViewX"/>,
/// so the girl stands left of the rest point (1, 0) and the rub hint at x −5.85 sits by her head.
/// </summary>
public sealed class SalonStage
{
    /// <summary>Where the camera looks: the girl in the middle of the view.</summary>
    public const float ViewX = -3.5f;

    /// <summary>Where the girl stands and how big she is drawn.</summary>
    public static readonly Vector2 GirlAt = new(ViewX, 1.0f);
    public const float GirlScale = 0.75f;

    /// <summary>A point of the girl figure's own frame in the world.</summary>
    public static Vector3 OnGirl(float x, float y) => new(GirlAt.X + x * GirlScale, GirlAt.Y + y * GirlScale, 0f);

    /// <summary>
    /// The tray's centre and height on the canvas (1080 x 1920, centre 0, 0): it stays clear of the
    /// ad banner along the bottom edge, which covers y −960 to −790.
    /// </summary>
    public const float TrayY = -640f, TrayHeight = 240f;

    /// <summary>Height of the arrow buttons on the canvas, between the tray and the girl's hands.</summary>
    public const float ArrowY = -390f;

    /// <summary>The room picture's width, and how many rooms the background holds on each side of the first.</summary>
    const float RoomWidth = 10.8f;
    const int RoomsEachSide = 4;

    public const int ToolOrder = 60;
    public const int HintOrder = 200;

    SalonStage(SceneKit kit, level3 controller, Node controllerNode)
    {
        Kit = kit;
        Controller = controller;
        ControllerNode = controllerNode;
    }

    public SceneKit Kit { get; }
    public level3 Controller { get; }
    public Node ControllerNode { get; }
    public Node Ui { get; private set; } = null!;
    public Node Girl { get; private set; } = null!;
    public Node TrayContent { get; private set; } = null!;
    public Node Tools { get; private set; } = null!;

    /// <summary>Builds the set and wires the controller's shared fields; the scene adds its tray and stages.</summary>
    public static SalonStage Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef")).At(ViewX, 0f);
        var controllerNode = kit.Node("levelController");
        var controller = controllerNode.Add<level3>();
        var stage = new SalonStage(kit, controller, controllerNode);
        stage.BuildRoom();
        stage.BuildGirl();
        stage.Tools = kit.Node("tools");
        stage.BuildInterface();
        stage.BuildHints();
        stage.BuildEffects();
        stage.BuildSounds();
        LevelCompletePanel.Build(stage);
        PhotoSet.Build(stage);
        return stage;
    }

    void BuildRoom()
    {
        // Room after room, every other one mirrored so the walls join without a seam; enough of them
        // for every arrow slide of the longest tray.
        var bg = Kit.Node("bg").At(ViewX, 0f);
        for (var i = -RoomsEachSide; i <= RoomsEachSide; i++)
        {
            var room = bg.Child("room" + (i + RoomsEachSide), "rooms/salonRoom", i * RoomWidth, 0f, -100);
            room.GameObject.GetComponent<SpriteRenderer>()!.FlipX = i % 2 != 0;
        }
        Controller.bg = bg;
    }

    void BuildGirl()
    {
        var root = Kit.Node("girlRoot").At(GirlAt.X, GirlAt.Y);
        var walk = root.Add<Engine.Animation.Animation>(a => a.PlayAutomatically = false);
        walk.AddClip(AnimationClip.Create("walkIn", 2.8f).Position("", (0f, 9f, GirlAt.Y), (2.8f, GirlAt.X, GirlAt.Y)));

        Kit.Sprite("girlShadow", "girls/shadow", GirlFigure.BaseOrder - 1).At(GirlAt.X, GirlAt.Y - 6f * GirlScale).Scale(0.9f);
        var girl = GirlFigure.Build(Kit, "girl", root).Scale(GirlScale);
        girl.With<MoveHelperGen>(m =>
        {
            m.Enabled = false;
            m.FinalScale = new Vector3(0f, 0.18f, 0f);
            m.time = 0.3f;
            m.loopType = LoopMode.PingPong;
        });
        Controller.characterAnimator = GirlExpressions.Add(girl);
        var face = girl.Transform.Find("face")!;
        face.GameObject.AddComponent<EyeClose>().closeEye = face.Find("eyesClosed")!.GameObject;
        face.Find("eyes/pupils")!.GameObject.AddComponent<EyeMovement>();

        Controller.girl = girl;
        Controller.character = root;
        Controller.eyeBlink1 = face.Find("eyesClosed")!.GameObject;
        Controller.eyeBlink2 = Overlay(girl, "eyeBlink2", "girls/eyesHappy", 11);
        Controller.eyeBlink3 = Overlay(girl, "eyeBlink3", "girls/eyesClosed", 11);
        Controller.headCollider = Kit.Node("headCollider").At(OnGirl(0f, 4.9f).X, OnGirl(0f, 4.9f).Y).Box(4.2f, 3.6f);
        Controller.headCollider.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled = false;
        Girl = girl;
    }

    GameObject Overlay(Node girl, string name, string art, int order) =>
        girl.Child(name).Sprite(GirlFigure.Look(Kit, art), GirlFigure.BaseOrder + order).Inactive();

    void BuildInterface()
    {
        Ui = Kit.Node("salonCanvas").Canvas(10);
        Controller.statusSlider = StatusSlider(Ui);
        var coins = Ui.Rect("coinCounter", 330f, 860f, 340f, 120f).Image("menu/coinCounter", preserveAspect: false);
        Controller.TotalCoins2 = coins.Rect("coinText", 40f, 0f, 200f, 80f).Label("0", 52f, Color.FromHex(Art.Palette.Plum)).GameObject.GetComponent<Text>();

        var tray = Ui.Rect("trayScrollView", 0f, TrayY, 1080f, TrayHeight).Image("salon/trayBg", preserveAspect: false).Inactive();
        var content = tray.Rect("trayContent", 0f, 0f, 1700f, TrayHeight - 20f);
        var scrollbarNode = tray.Rect("trayScrollbar", 0f, 12f - TrayHeight / 2f, 1000f, 14f).Image(null, Color.FromHex("#f3dcc2"));
        var handle = scrollbarNode.Rect("trayScrollHandle", 0f, 0f, 0f, 0f).Image(null, Color.FromHex("#dc6d93"));
        var scrollbar = scrollbarNode.Add<Scrollbar>(s => s.Size = 0.6f);
        scrollbar.HandleRect = handle.GameObject.GetComponent<RectTransform>();
        tray.With<ScrollRect>(s =>
        {
            s.Content = content.GameObject.GetComponent<RectTransform>();
            s.Vertical = false;
            s.HorizontalScrollbar = scrollbar;
        });
        Controller.trayScrollView = tray;
        TrayContent = content;

        var right = Ui.Rect("arrowR", 420f, ArrowY, 170f, 170f).Image("ui/btnArrowRight").Button(ControllerNode, nameof(level3.arrowCLick)).Inactive();
        var left = Ui.Rect("arrowL", -420f, ArrowY, 170f, 170f).Image("ui/btnArrowLeft").Button(ControllerNode, nameof(level3.arrowCLick)).Inactive();
        Controller.arrows = [right, left];

        // The same break card as the level selection, over the whole interface so it swallows presses.
        Controller.adPanel = AdBreakPanel.Build(Kit);
    }

    static Slider StatusSlider(Node ui)
    {
        var track = ui.Rect("statusSlider", 0f, 720f, 640f, 54f).Image("menu/sliderTrack", preserveAspect: false);
        var fill = track.Rect("statusFill", 0f, 0f, 0f, 0f).Image("menu/sliderFill", preserveAspect: false);
        fill.GameObject.GetComponent<RectTransform>()!.StretchToParent();
        fill.GameObject.GetComponent<Image>()!.FillMethod = FillMethod.Horizontal;
        var slider = track.Add<Slider>(s => s.Interactable = false);
        slider.FillRect = fill.GameObject.GetComponent<RectTransform>();
        return slider;
    }

    /// <summary>
    /// A tray button with its icon (child 0, bobbing while its slot is chosen) and highlight
    /// (child 1); it takes no input until the hand points at it.
    /// </summary>
    public GameObject TrayButton(string name, string toolArt, float x)
    {
        var button = TrayContent.Rect(name, x, 0f, 200f, 200f).Image("salon/trayButton").Button(ControllerNode, nameof(level3.spaBtnPress));
        button.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var icon = button.Rect(name + "Icon", 0f, 0f, 150f, 150f).Image(toolArt);
        icon.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        icon.With<MoveHelperCanvas>(m =>
        {
            m.Enabled = false;
            m.isCanvas = true;
            // A move-by goes in world units: a small bob.
            m.FinalPosition = new Vector3(0f, 0.16f, 0f);
            m.time = 0.45f;
            m.easeType = Ease.InOutSine;
            m.loopType = LoopMode.PingPong;
        });
        var glow = button.Rect(name + "Glow", 0f, 0f, 200f, 200f).Image("salon/trayButtonHighlight").Inactive();
        glow.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return button;
    }

    /// <summary>A slot the scene does not use: present so the slot numbers line up, never shown.</summary>
    public (GameObject Button, GameObject Tool) SpareSlot(int slot)
    {
        var button = TrayContent.Rect("spareSlot" + slot, 0f, 0f, 10f, 10f).Image(null, Color.Clear).Inactive();
        var tool = Kit.Node("spareTool" + slot, Tools).Local(level3.ParkedTool.X, 0f).Inactive();
        return (button, tool);
    }

    /// <summary>A tool parked out of view; it follows the finger once its tray button puts it in play.</summary>
    public GameObject Tool(string name, string art, float scale, float boxWidth, float boxHeight)
    {
        var tool = Kit.Node(name, Tools).Local(level3.ParkedTool.X, 0f).Sprite(art, ToolOrder).Scale(scale)
            .Box(boxWidth / scale, boxHeight / scale).With<DragTool>();
        tool.GameObject.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled = false;
        return tool;
    }

    void BuildHints()
    {
        // The tray hands hang above their button with the fingertip down on it and tap downwards;
        // the rub hint stands left of the head with the fingertip up and to the right, on the hair.
        Controller.handIndi = Hand("handIndi", "handTap", flipY: true, (0f, 0f, 0f), (0.4f, 0.2f, -0.25f), (0.8f, 0f, 0f));
        Controller.handIndiM = Hand("handIndiM", "handTap", flipY: true, (0f, 0f, 0f), (0.4f, 0.2f, -0.25f), (0.8f, 0f, 0f));
        Controller.rubIndi = Hand("rubIndi", "handRub", flipY: false, (0f, -0.3f, 0f), (0.5f, 0.3f, 0.2f), (1f, -0.3f, 0f));
    }

    /// <summary>A pointing hand above the interface, its fingertip turned to the right; its child 0 carries the looping gesture.</summary>
    GameObject Hand(string name, string clipName, bool flipY, params (float Time, float X, float Y)[] path)
    {
        var hand = Kit.Node(name).Inactive();
        var finger = hand.Child(name + "Hand").Sprite("salon/handIndicator", HintOrder, "UI").Scale(0.8f);
        var sprite = finger.GameObject.GetComponent<SpriteRenderer>()!;
        sprite.FlipX = true;
        sprite.FlipY = flipY;
        var animation = finger.Add<Engine.Animation.Animation>();
        animation.AddClip(AnimationClip.Create(clipName, path[^1].Time, AnimationWrap.Loop).Position("", path));
        return hand;
    }

    void BuildEffects()
    {
        Controller.FingerEffect = Effect("FingerEffect", ParticleLook.Sparkle, 8, "UI", 150).GameObject;
        Controller.sparkParticle = Effect("sparkParticle", ParticleLook.Sparkle, 12, "UI", 150, looping: true);
        var head = OnGirl(0f, 5f);
        Controller.explosion =
        [
            Effect("explosionStars", ParticleLook.Sparkle, 40, "Foreground", 10, at: head),
            Effect("explosionConfetti", ParticleLook.Confetti, 50, "Foreground", 10, at: head),
        ];
        Controller.levelUpParticle = Effect("levelUpParticle", ParticleLook.CoinBurst, 30, "UI", 160);
    }

    public ParticleEffect Effect(string name, ParticleLook look, int burst, string layer, int order, bool looping = false, Vector3? at = null, Node? parent = null)
    {
        var node = Kit.Node(name, parent);
        if (at is { } p) node.At(p.X, p.Y);
        return node.Add<ParticleEffect>(e =>
        {
            e.Look = look;
            e.Burst = burst;
            e.Looping = looping;
            e.PlayOnAwake = false;
            e.SortingLayer = layer;
            e.SortingOrder = order;
            if (looping) e.Rate = burst;
        });
    }

    /// <summary>The girl's voices: 0 to 14 the random ones, 15 the grumble of an unpleasant tool, then a few more.</summary>
    static readonly string[] Voices =
    [
        "voiceMm", "voiceMmHm", "voiceGiggle", "voiceTeeHee", "voiceWow", "voiceOoh", "voiceAhh", "voiceYay",
        "voiceWee", "voiceYum", "voiceAww", "voiceLaLa", "voiceTaDa", "voiceOh", "voiceYippee",
        "voiceHmph", "voiceGasp", "voiceHmm",
    ];

    void BuildSounds()
    {
        var c = Controller;
        c.clickSound = Sound("clickSound", "click");
        c.completion = Sound("completionSound", "completion");
        c.darg = Sound("dargSound", "whoosh");
        c.expSound = Voices.Select(v => Sound(v, v)).ToArray();
        c.cheerSound = Sound("cheerSound", "cheer");
        c.levelUpSound = Sound("levelUpSound", "sparkle");
        c.nextlevelSound = Sound("nextlevelSound", "coinBurst");
        c.coinsSound = Sound("coinsSound", "coin");
        c.captureSound = Sound("captureSound", "shutter");
        c.saveSound = Sound("saveSound", "purchase");
    }

    public AudioSource Sound(string name, string sound, bool loop = false) =>
        Kit.Node(name, ControllerNode).Sound(sound, loop).GameObject.GetComponent<AudioSource>()!;
}
