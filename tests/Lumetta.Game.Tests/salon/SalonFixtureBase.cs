/*
 * Builds the common part of a salon scene in memory and hands the tests its controller, tools and
 * host. A derived fixture calls Start once, which makes the controller, lets the fixture add its
 * own objects, adds the level-up panel and tray view, and then runs a frame. BuildTray and
 * WireHairSpa are helpers for that middle step, and Sound and Sprite make the small stand-alone
 * objects that the others share. Host and Controller are unset until Start has run, and Dispose
 * closes the host.
 */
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
/// What every salon fixture has: a headless host running one scene, the controller with its slider,
/// sounds, girl animator, hints, arrows and level-up panel, and a spa tray built from tool and button names.
/// </summary>
abstract class SalonFixtureBase : IDisposable
{
    /// <summary>
    /// The names of the girl's animator states. The controller picks her faces by name, so a face
    /// that a test expects, such as "exp0", must be listed here.
    /// </summary>
    public static readonly string[] States =
        ["idle", "exp0", "exp1", "exp2", "wow", "irritate", "irritate2", "happy", "amazed", "sad", "shocked", "empty", "expR", "expL"];

    public HeadlessHost Host { get; private set; } = null!;
    public Runtime Runtime => Host.Runtime;
    public level3 Controller { get; private set; } = null!;
    public GameObject Tool(int slot) => Controller.spaTools[slot];
    public DragTool Drag(int slot) => Tool(slot).GetComponent<DragTool>()!;

    /// <summary>Builds the scene with the controller core and the level-up panel around the fixture's own objects, and runs one frame.</summary>
    protected void Start(string scene, Vector3 cameraAt, Action<Runtime, level3> build)
    {
        Host = new HeadlessHost();
        Host.Build(rt =>
        {
            // Stored before the fixture's own step runs, so that code there can use the Controller
            // property as well as its parameter.
            Controller = BuildController(rt, cameraAt);
            build(rt, Controller);
            // Comes last, so the fixture's own step must not count on the coin texts, the level-up
            // panel or trayScrollView: they are not assigned yet at that point.
            BuildPanel(rt, Controller);
        }, scene);
        // Lets the scene get past its first frame before a test acts. The waits in the tests are
        // counted from after this frame.
        Host.Frame();
    }

    static level3 BuildController(Runtime rt, Vector3 cameraAt)
    {
        rt.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = cameraAt;
        var c = rt.CreateObject("levelController").AddComponent<level3>();
        c.statusSlider = rt.CreateObject("statusSlider").AddComponent<Slider>();
        var girl = rt.CreateObject("girl");
        var animator = girl.AddComponent<Animator>();
        // Each clip lasts half a second, which is why tests wait 0.6 seconds when one face has to
        // end before the next.
        foreach (var state in States) animator.AddState(state, AnimationClip.Create(state, 0.5f));
        c.characterAnimator = animator;
        c.girl = girl;
        c.clickSound = Sound(rt, "click");
        c.completion = Sound(rt, "completion");
        c.darg = Sound(rt, "darg");
        c.expSound = Enumerable.Range(0, 16).Select(i => Sound(rt, "voice" + i)).ToArray();
        c.explosion = [rt.CreateObject("explosion").AddComponent<ParticleEffect>()];
        c.handIndi = rt.CreateObject("handIndi");
        c.handIndiM = rt.CreateObject("handIndiM");
        c.rubIndi = rt.CreateObject("rubIndi");
        // Hints and arrows start hidden, so a test that finds one active knows that the controller
        // switched it on.
        c.handIndi.SetActive(false);
        c.handIndiM.SetActive(false);
        c.rubIndi.SetActive(false);
        c.FingerEffect = rt.CreateObject("FingerEffect");
        c.FingerEffect.AddComponent<ParticleEffect>();
        c.sparkParticle = rt.CreateObject("sparkParticle").AddComponent<ParticleEffect>();
        c.bg = rt.CreateObject("bg");
        // Her happy and closed eyes, laid over her face.
        c.eyeBlink2 = rt.CreateObject("eyeBlink2");
        c.eyeBlink3 = rt.CreateObject("eyeBlink3");
        c.arrows = [rt.CreateObject("arrowR"), rt.CreateObject("arrowL")];
        foreach (var arrow in c.arrows) arrow.SetActive(false);
        BuildPhoto(rt, c);
        return c;
    }

    /// <summary>The photo's pieces: the girl's root, her closed eyes, the cut and the frame, the flash, the two notes and the sounds.</summary>
    static void BuildPhoto(Runtime rt, level3 c)
    {
        c.character = rt.CreateObject("character");
        // Made with a renderer, because taking the photo switches off the renderer of the closed
        // eyes and not only their object.
        c.eyeBlink1 = Sprite(rt, "eyesClosed");
        c.eyeBlink1.SetActive(false);
        // Makes an inactive object at the root of the scene, so each piece appears as soon as its
        // own flag is set.
        GameObject Hidden(string name)
        {
            var o = rt.CreateObject(name);
            o.SetActive(false);
            return o;
        }
        (c.maskP, c.frame, c.flash, c.saveText, c.notSavedText) =
            (Hidden("photoMask"), Hidden("photoFrame"), Hidden("flash"), Hidden("saveText"), Hidden("notSavedText"));
        (c.captureSound, c.saveSound) = (Sound(rt, "captureSound", loop: false), Sound(rt, "saveSound", loop: false));
    }

    static void BuildPanel(Runtime rt, level3 c)
    {
        c.TotalCoins = rt.CreateObject("TotalCoins").AddComponent<Text>();
        c.TotalCoins2 = rt.CreateObject("TotalCoins2").AddComponent<Text>();
        c.coin = rt.CreateObject("coin", rt.CreateObject("coinHolder").Transform);
        c.coin.SetActive(false);
        c.levelUpPanel = rt.CreateObject("levelUpPanel");
        c.levelUpPanel.SetActive(false);
        // Unlike the photo's helper, this one puts the object under the level-up panel, so it
        // becomes visible only when both the panel and the object itself are active.
        GameObject Hidden(string name)
        {
            var o = rt.CreateObject(name, c.levelUpPanel.Transform);
            o.SetActive(false);
            return o;
        }
        (c.confetti, c.confetti2, c.banner, c.levelUpStar, c.continueBtn) =
            (Hidden("confetti"), Hidden("confetti2"), Hidden("banner"), Hidden("levelUpStar"), Hidden("continueBtn"));
        c.bar = Hidden("bar");
        // The bar's image sits on a child, not on the bar itself.
        rt.CreateObject("barFill", c.bar.Transform).AddComponent<Image>();
        (c.cheerSound, c.levelUpSound, c.nextlevelSound, c.coinsSound) =
            (Sound(rt, "cheer", loop: false), Sound(rt, "levelUp", loop: false), Sound(rt, "nextLevel", loop: false), Sound(rt, "coins", loop: false));
        c.levelUpParticle = rt.CreateObject("levelUpParticle").AddComponent<ParticleEffect>();
        c.adPanel = Hidden("adPanel");
        // The content is added before the scrollbar, so they are children 0 and 1. The view is
        // switched off at the end, which leaves it to the intro to show it.
        var tray = rt.CreateObject("trayScrollView");
        tray.AddComponent<ScrollRect>();
        rt.CreateObject("content", tray.Transform);
        rt.CreateObject("scrollbar", tray.Transform).AddComponent<Scrollbar>();
        tray.SetActive(false);
        c.trayScrollView = tray;
    }

    /// <summary>
    /// The spa tray: one parked tool a name (slots that repeat a name share it, dressed by
    /// <paramref name="dress"/>), a button with icon and glow a slot, and a sound and particle a slot.
    /// </summary>
    protected static void BuildTray(Runtime rt, level3 c, string[] toolNames, string[] buttonNames, bool glowShown, Action<GameObject>? dress = null)
    {
        var tools = rt.CreateObject("tools");
        // Remembers the tool made for each name. With the names a, b, a there are three slots but
        // two objects, and slots 0 and 2 hold the same one.
        var made = new Dictionary<string, GameObject>();
        c.spaTools = toolNames.Select(name =>
        {
            if (made.TryGetValue(name, out var shared)) return shared;
            var tool = rt.CreateObject(name, tools.Transform);
            tool.Transform.LocalPosition = level3.ParkedTool;
            tool.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            // Runs after the collider and before the DragTool is added, so whatever it attaches is
            // already there when the DragTool arrives.
            dress?.Invoke(tool);
            tool.AddComponent<DragTool>();
            made[name] = tool;
            return tool;
        }).ToArray();
        // Buttons are made one per name and not shared, even when a name repeats. Their number
        // comes from buttonNames and is not compared with the number of tools, so the caller keeps
        // the two in step.
        c.spaBtns = buttonNames.Select(name =>
        {
            var button = rt.CreateObject(name);
            button.AddComponent<Image>();
            // The icon is child 0 and the glow child 1. The icon's movement starts switched off,
            // so a test can see when the controller starts it.
            rt.CreateObject("icon", button.Transform).AddComponent<MoveHelperCanvas>().Enabled = false;
            rt.CreateObject("glow", button.Transform).SetActive(glowShown);
            return button;
        }).ToArray();
        // One turn flag a slot, all false at first; slots that share a tool still have separate
        // flags, sounds and particles.
        c.isToolTurn = new bool[toolNames.Length];
        // The slot number in the name keeps the sounds of slots with the same tool name apart, as
        // in "aSound0" and "aSound2". The cast only makes the array's elements nullable, to suit
        // the field.
        c.toolSoundArray = toolNames.Select((n, i) => (AudioSource?)Sound(rt, n + "Sound" + i)).ToArray();
        c.toolParticleArray = toolNames.Select((n, i) => (ParticleEffect?)rt.CreateObject(n + "Particle" + i).AddComponent<ParticleEffect>()).ToArray();
    }

    /// <summary>What every spa wires beside its layers: the wet hair and drops, the dryer's air, the effects, the buttons' sounds and the lens.</summary>
    protected static void WireHairSpa(Runtime rt, level3 c)
    {
        c.hairWet = Sprite(rt, "hairWet");
        c.waterDrops = Sprite(rt, "waterDrops");
        c.hairDryer = rt.CreateObject("hairDryer");
        c.dropsParticle = rt.CreateObject("drops").AddComponent<ParticleEffect>();
        c.bubbles = rt.CreateObject("bubbles").AddComponent<ParticleEffect>();
        c.shampooSound = Sound(rt, "shampooSound", loop: false);
        c.dandrufSound = Sound(rt, "dandrufSound", loop: false);
        c.hairSteamSound = Sound(rt, "hairSteamSound", loop: false);
        c.lens = rt.CreateObject("lens");
    }

    protected static AudioSource Sound(Runtime rt, string name, bool loop = true)
    {
        var source = rt.CreateObject(name).AddComponent<AudioSource>();
        // 4410 silent samples at 44100 a second last 0.1 seconds. A looping source therefore plays
        // until it is stopped, while one with loop false ends by itself almost at once.
        source.Clip = new AudioClip(name, new short[4410], 44100);
        source.Loop = loop;
        return source;
    }

    protected static GameObject Sprite(Runtime rt, string name, Transform? parent = null)
    {
        var o = rt.CreateObject(name, parent);
        // The type is written with its namespace because the plain name Sprite means this method
        // inside the class. The picture is a solid square of 1 by 1.
        o.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid(name, 1f, 1f);
        return o;
    }

    public void Dispose() => Host.Dispose();
}
