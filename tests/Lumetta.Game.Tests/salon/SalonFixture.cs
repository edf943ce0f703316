using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.Tests.salon;

/// <summary>
/// A small salon: the controller with its slider, sounds and girl animator, a head collider, a foam
/// layer of a chosen size and the spa tools of the short spa in their slots (0 shampoo, 1 shower,
/// 2 towel, 6 dryer), all parked out of view.
/// </summary>
sealed class SalonFixture : IDisposable
{
    public static readonly string[] States =
        ["idle", "exp0", "exp1", "exp2", "wow", "irritate", "irritate2", "happy", "amazed", "sad", "shocked", "empty", "expR", "expL"];

    public SalonFixture(string scene = "backSpa", int foamPieces = 18)
    {
        Host = new HeadlessHost();
        Host.Build(rt => Build(rt, foamPieces), scene);
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public level3 Controller { get; private set; } = null!;
    public GameObject Head { get; private set; } = null!;
    public GameObject Foam { get; private set; } = null!;
    public GameObject Tool(int slot) => Controller.spaTools[slot];
    public DragTool Drag(int slot) => Tool(slot).GetComponent<DragTool>()!;
    public GameObject[] Pieces => Foam.Transform.GetChild(0).Children.Select(c => c.GameObject).ToArray();

    void Build(Runtime rt, int foamPieces)
    {
        rt.CreateObject("Main Camera").AddComponent<Camera>();
        var controllerObject = rt.CreateObject("levelController");
        var c = controllerObject.AddComponent<level3>();
        Controller = c;
        c.statusSlider = rt.CreateObject("statusSlider").AddComponent<Slider>();
        var girl = rt.CreateObject("girl");
        var animator = girl.AddComponent<Animator>();
        foreach (var state in States) animator.AddState(state, AnimationClip.Create(state, 0.5f));
        c.characterAnimator = animator;
        c.girl = girl;
        c.clickSound = Sound(rt, "click");
        c.completion = Sound(rt, "completion");
        c.darg = Sound(rt, "darg");
        c.expSound = Enumerable.Range(0, 16).Select(i => Sound(rt, "voice" + i)).ToArray();
        c.explosion = [rt.CreateObject("explosion").AddComponent<ParticleEffect>()];
        c.handIndi = rt.CreateObject("handIndi");
        c.rubIndi = rt.CreateObject("rubIndi");
        c.handIndi.SetActive(false);
        c.rubIndi.SetActive(false);
        c.waterDrops = Sprite(rt, "waterDrops");
        c.hairWet = Sprite(rt, "hairWet");
        c.eyeBlink3 = rt.CreateObject("eyeBlink3");
        c.hairDryer = rt.CreateObject("hairDryer");
        var bg = rt.CreateObject("bg");
        c.bg = bg;
        c.arrows = [rt.CreateObject("arrowR"), rt.CreateObject("arrowL")];
        foreach (var arrow in c.arrows) arrow.SetActive(false);

        Head = rt.CreateObject("headCollider");
        Head.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        Head.Transform.Position = new Vector3(0f, 5f, 0f);
        c.headCollider = Head;

        Foam = rt.CreateObject("foam");
        var container = rt.CreateObject("foamPieces", Foam.Transform);
        for (var i = 0; i < foamPieces; i++)
        {
            var piece = rt.CreateObject("piece" + i, container.Transform);
            piece.Tag = "mask";
            piece.Transform.Position = new Vector3(-5f + i * 0.6f, -6f, 0f);
            piece.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("p", 0.2f, 0.2f);
            piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
            var grow = piece.AddComponent<ScaleHelper2>();
            grow.Enabled = false;
            grow.FinalScale = Vector3.One;
        }
        c.foam = Foam;
        Foam.SetActive(false);

        string[] names = ["tool_shampoo", "tool_shower", "tool_towel", "spare3", "spare4", "spare5", "tool_dryer"];
        var tools = rt.CreateObject("tools");
        c.spaTools = names.Select(n =>
        {
            var tool = rt.CreateObject(n, tools.Transform);
            tool.Transform.LocalPosition = level3.ParkedTool;
            tool.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            tool.AddComponent<DragTool>();
            return tool;
        }).ToArray();
        c.spaBtns = names.Select(n =>
        {
            var button = rt.CreateObject(n.Replace("tool_", "") + "Btn");
            button.AddComponent<Image>();
            rt.CreateObject("icon", button.Transform);
            rt.CreateObject("glow", button.Transform);
            return button;
        }).ToArray();
        c.isToolTurn = new bool[names.Length];
        c.toolSoundArray = names.Select(n => (AudioSource?)Sound(rt, n + "Sound")).ToArray();
        c.toolParticleArray = names.Select(n => (ParticleEffect?)rt.CreateObject(n + "Particle").AddComponent<ParticleEffect>()).ToArray();
        c.scllVal = [1f];

        c.TotalCoins = rt.CreateObject("TotalCoins").AddComponent<Text>();
        c.TotalCoins2 = rt.CreateObject("TotalCoins2").AddComponent<Text>();
        c.coin = rt.CreateObject("coin", rt.CreateObject("coinHolder").Transform);
        c.coin.SetActive(false);
        c.levelUpPanel = rt.CreateObject("levelUpPanel");
        c.levelUpPanel.SetActive(false);
        c.FingerEffect = rt.CreateObject("FingerEffect");
        c.FingerEffect.AddComponent<ParticleEffect>();
        var tray = rt.CreateObject("trayScrollView");
        tray.AddComponent<ScrollRect>();
        rt.CreateObject("content", tray.Transform);
        rt.CreateObject("scrollbar", tray.Transform).AddComponent<Scrollbar>();
        tray.SetActive(false);
        c.trayScrollView = tray;
    }

    /// <summary>Puts a slot's tool in play the way its tray button does.</summary>
    public void PressTray(int slot)
    {
        Controller.toolSelect = slot;
        Runtime.Ui.Selected = Controller.spaBtns[Math.Min(slot, Controller.spaBtns.Length - 1)];
        Controller.spaBtnPress();
    }

    static AudioSource Sound(Runtime rt, string name)
    {
        var source = rt.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new short[4410], 44100);
        source.Loop = true;
        return source;
    }

    static GameObject Sprite(Runtime rt, string name)
    {
        var o = rt.CreateObject(name);
        o.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid(name, 1f, 1f);
        return o;
    }

    public void Dispose() => Host.Dispose();
}
