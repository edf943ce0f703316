using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Ads;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Stage;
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
    public static Vector3 OnGirl(float x, float y) => Standing.On(x, y);

    /// <summary>Where a scene stands the girl and how big: her figure's origin and its scale.</summary>
    public readonly record struct GirlPlace(Vector2 At, float Scale)
    {
        /// <summary>A point of the girl figure's own frame in the world.</summary>
        public Vector3 On(float x, float y) => new(At.X + x * Scale, At.Y + y * Scale, 0f);
    }

    /// <summary>The whole girl in view, as the spa and styling scenes show her.</summary>
    public static readonly GirlPlace Standing = new(GirlAt, GirlScale);

    /// <summary>The tray's centre and height on the canvas.</summary>
    public const float TrayY = TrayStrip.TrayY, TrayHeight = TrayStrip.TrayHeight;

    /// <summary>Height of the arrow buttons on the canvas, between the tray and the girl's hands.</summary>
    public const float ArrowY = -390f;

    /// <summary>How many rooms the background holds on each side of the first.</summary>
    const int RoomsEachSide = 4;

    public const int ToolOrder = 60;
    public const int HintOrder = HintHand.Order;

    SalonStage(SceneKit kit, level3 controller, Node controllerNode, int girlOrder, GirlPlace place)
    {
        GirlOrder = girlOrder;
        Place = place;
        Kit = kit;
        Controller = controller;
        ControllerNode = controllerNode;
        Set = new StageSet(kit, controllerNode);
    }

    public SceneKit Kit { get; }

    /// <summary>Sorting order of the girl's lowest layer (see <see cref="GirlFigure"/>).</summary>
    public int GirlOrder { get; }

    /// <summary>Where this scene's girl stands.</summary>
    public GirlPlace Place { get; }

    public level3 Controller { get; }
    public Node ControllerNode { get; }

    /// <summary>The controller-free pieces: the canvas, effects and sounds.</summary>
    public StageSet Set { get; }
    public Node Ui => Set.Ui;
    public Node Girl { get; private set; } = null!;
    public TrayStrip Tray { get; private set; } = null!;
    public Node TrayContent => Tray.Content;
    public Node Tools { get; private set; } = null!;

    /// <summary>Builds the set and wires the controller's shared fields; the scene adds its tray and stages.</summary>
    /// <param name="scene">the scene being built, whose place on the level road its continue button follows</param>
    /// <param name="room">the background picture, repeated as the room slides</param>
    /// <param name="girlOrder">sorting order of the girl's lowest layer</param>
    /// <param name="place">where the girl stands and how big (the whole girl in view by default)</param>
    /// <param name="stillFace">her eyes and brows keep still and only her mouth shows her mood (see <see cref="GirlExpressions.AddMouthOnly"/>)</param>
    public static SalonStage Build(SceneKit kit, string scene, string room = "rooms/salonRoom", int girlOrder = GirlFigure.BaseOrder,
        GirlPlace? place = null, bool stillFace = false)
    {
        kit.Camera(Color.FromHex("#fde8ef")).At(ViewX, 0f);
        var controllerNode = kit.Node("levelController");
        // The stage is played on the picture: keys move a hand over her.
        controllerNode.With<PointerPlay>();
        var controller = controllerNode.Add<level3>();
        var stage = new SalonStage(kit, controller, controllerNode, girlOrder, place ?? Standing);
        stage.BuildRoom(room);
        stage.BuildGirl(stillFace);
        stage.Tools = kit.Node("tools");
        stage.BuildInterface();
        stage.BuildHints();
        stage.BuildEffects();
        stage.BuildSounds();
        LevelCompletePanel.Build(stage, scene);
        PhotoSet.Build(stage);
        return stage;
    }

    void BuildRoom(string room) => Controller.bg = RoomStrip.Build(Kit, room, ViewX, RoomsEachSide);

    void BuildGirl(bool stillFace)
    {
        var at = Place.At;
        var root = Kit.Node("girlRoot").At(at.X, at.Y);
        var walk = root.Add<Engine.Animation.Animation>(a => a.PlayAutomatically = false);
        walk.AddClip(AnimationClip.Create("walkIn", 2.8f).Position("", (0f, 9f, at.Y), (2.8f, at.X, at.Y)));

        // Her shadow lies under her soles and walks in with her.
        Kit.Sprite("girlShadow", "girls/shadow", GirlOrder - 1, root).Local(0f, GirlFigure.SolesY * Place.Scale).Scale(0.9f * Place.Scale / GirlScale);
        var girl = GirlFigure.Build(Kit, "girl", root, GirlOrder).Scale(Place.Scale);
        girl.With<MoveHelperGen>(m =>
        {
            m.Enabled = false;
            m.FinalScale = new Vector3(0f, 0.18f, 0f);
            m.time = 0.3f;
            m.loopType = LoopMode.PingPong;
        });
        var face = girl.Transform.Find("face")!;
        if (stillFace)
        {
            Kit.Node("mouthOpen", new Node(Kit, face.GameObject)).Sprite(GirlFigure.Look(Kit, "girls/mouthGrin"), GirlOrder + 9).Inactive();
            Controller.characterAnimator = GirlExpressions.AddMouthOnly(girl);
        }
        else
        {
            Controller.characterAnimator = GirlExpressions.Add(girl);
        }
        face.GameObject.AddComponent<EyeClose>().closeEye = face.Find("eyesClosed")!.GameObject;
        face.Find("eyes/pupils")!.GameObject.AddComponent<EyeMovement>();

        Controller.girl = girl;
        Controller.headAnchor = girl.Transform.Find(GirlFigure.HeadAnchor)!.GameObject;
        Controller.character = root;
        Controller.eyeBlink1 = face.Find("eyesClosed")!.GameObject;
        Controller.eyeBlink2 = Overlay(girl, "eyeBlink2", "girls/eyesHappy", 11);
        Controller.eyeBlink3 = Overlay(girl, "eyeBlink3", "girls/eyesClosed", 11);
        var head = Place.On(0f, 4.9f);
        var grow = Place.Scale / GirlScale;
        Controller.headCollider = Kit.Node("headCollider").At(head.X, head.Y).Box(4.2f * grow, 3.6f * grow, enabled: false);
        Girl = girl;
    }

    GameObject Overlay(Node girl, string name, string art, int order) =>
        girl.Child(name).Sprite(GirlFigure.Look(Kit, art), GirlOrder + order).Inactive();

    void BuildInterface()
    {
        Controller.statusSlider = StatusBar.Build(Ui);
        Controller.TotalCoins2 = CoinBadge.Build(Ui);
        Tray = TrayStrip.Build(Ui);
        Controller.trayScrollView = Tray.View;

        var right = Ui.Rect("arrowR", 420f, ArrowY, 170f, 170f).Image("ui/btnArrowRight").Inactive();
        var left = Ui.Rect("arrowL", -420f, ArrowY, 170f, 170f).Image("ui/btnArrowLeft").Inactive();
        Controller.arrows = [right, left];
        WireArrows(nameof(level3.arrowCLick));

        // The same break card as the level selection, over the whole interface so it swallows presses.
        Controller.adPanel = AdBreakPanel.Build(Kit);
    }

    /// <summary>Both arrows call the tray's own arrow handler.</summary>
    public void WireArrows(string handler)
    {
        foreach (var arrow in Controller.arrows)
        {
            var button = arrow.GetComponent<Button>() ?? arrow.AddComponent<Button>();
            button.OnClick.Clear();
            button.OnClick.Wire(ControllerNode, handler);
        }
    }

    /// <summary>A tray button whose press calls <paramref name="handler"/> on the controller (the spa tray's press by default).</summary>
    public GameObject TrayButton(string name, string toolArt, float x, string handler = nameof(level3.spaBtnPress)) =>
        Tray.Button(name, toolArt, x).Button(ControllerNode, handler);

    /// <summary>A slot the scene does not use: present so the slot numbers line up, never shown.</summary>
    public (GameObject Button, GameObject Tool) SpareSlot(int slot)
    {
        var button = Tray.Spare(slot);
        var tool = Kit.Node("spareTool" + slot, Tools).Local(level3.ParkedTool.X, 0f).Box(0.1f, 0.1f, enabled: false).With<DragTool>().Inactive();
        return (button, tool);
    }

    /// <summary>
    /// A tool parked out of view; it follows the finger once its tray button puts it in play. Its box sits
    /// <paramref name="boxOffset"/> world units from its middle (round its working tip) and waits for its
    /// stage to switch it on, unless it is <paramref name="boxOn"/> from the start.
    /// </summary>
    public GameObject Tool(string name, string art, float scale, float boxWidth, float boxHeight, Vector2 boxOffset = default, bool boxOn = false)
    {
        var tool = Kit.Node(name, Tools).Local(level3.ParkedTool.X, 0f).Sprite(art, ToolOrder).Scale(scale)
            .Box(boxWidth / scale, boxHeight / scale, enabled: boxOn, offset: boxOffset / scale).With<DragTool>();
        return tool;
    }

    void BuildHints()
    {
        Controller.handIndi = HintHand.Tap(Kit, "handIndi");
        Controller.handIndiM = HintHand.Tap(Kit, "handIndiM");
        Controller.rubIndi = HintHand.Rub(Kit, "rubIndi");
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

    public ParticleEffect Effect(string name, ParticleLook look, int burst, string layer, int order, bool looping = false, Vector3? at = null, Node? parent = null) =>
        Set.Effect(name, look, burst, layer, order, looping, at, parent);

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

    public AudioSource Sound(string name, string sound, bool loop = false) => Set.Sound(name, sound, loop);
}
