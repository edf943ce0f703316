using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.ads;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>
/// The controller of every salon scene: the intro that brings the girl and the tray in, the status
/// slider, the expressions, the hand hints, the level-complete panel and the navigation buttons.
/// What a scene plays is decided by its name; the stages live in the other partial files.
/// </summary>
public partial class level3 : Behaviour
{
    public static level3? instance
    {
        get => Runtime.Current.Singletons.Get<level3>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public static level3? Instance => instance;

    public Vector3 point;
    public GameObject FingerEffect = null!;
    public Animator characterAnimator = null!;
    public GameObject girl = null!;
    public GameObject trayScrollView = null!;
    public Scrollbar? sb;
    public GameObject[] arrows = [];
    public Slider statusSlider = null!;
    public float fillValue;
    public Color cl;
    public int MaskCounter;
    public GameObject handIndi = null!, handIndiM = null!, rubIndi = null!;
    public GameObject? currentIndi;
    public AudioSource clickSound = null!, completion = null!, darg = null!;
    public AudioSource? startSound;
    public AudioSource[] expSound = [];
    public bool isExpSound;
    public int animCounter, animCounter2;
    public ParticleEffect[] explosion = [];
    public ParticleEffect sparkParticle = null!;
    public bool isVibrating;
    public GameObject adPanel = null!;

    /// <summary>The scene's own stages, when its builder gives them; the intro and the tray ask them.</summary>
    public SceneStage? sceneStage;

    // The three trays, each per slot a button, a tool and a turn flag, and a pick flag.
    public readonly SalonTray spaTray = new(), styleTray = new();
    public GameObject[] spaBtns { get => spaTray.Buttons; set => spaTray.Buttons = value; }
    public GameObject[] spaTools { get => spaTray.Tools; set => spaTray.Tools = value; }
    public bool[] isToolTurn { get => spaTray.Turns; set => spaTray.Turns = value; }
    public bool isSpaToolPick { get => spaTray.Pick; set => spaTray.Pick = value; }
    public GameObject[] styleBtns { get => styleTray.Buttons; set => styleTray.Buttons = value; }
    public GameObject[] styleTools { get => styleTray.Tools; set => styleTray.Tools = value; }
    public bool[] isStyleToolTurn { get => styleTray.Turns; set => styleTray.Turns = value; }
    public bool isStyleToolPick { get => styleTray.Pick; set => styleTray.Pick = value; }
    public int toolSelect;
    public string currToolName = "";
    public AudioSource? toolSound;
    public ParticleEffect? toolParticle;
    public AudioSource?[] toolSoundArray = [];
    public ParticleEffect?[] toolParticleArray = [];

    /// <summary>The active scene's name; every scene-specific branch reads it.</summary>
    string SceneName => Scenes.ActiveSceneName;

    /// <summary>What sets this scene apart: its own stages' say when it has them, else the salon scenes' table.</summary>
    internal SalonScene? Scene => sceneStage?.Scene ?? SalonScene.Named(SceneName);

    /// <summary>A completed level owes the next salon scene a break, taken before the scene starts.</summary>
    protected override void OnCreate() => InterstitialBreak.StartIfOwed(this);

    public IEnumerator showInterAd() => InterstitialBreak.Run(Runtime, adPanel);

    protected override void Start()
    {
        instance = this;
        HideSlider();
        fillValue = 0f;
        WalletRules.Show(Prefs, TotalCoins);
        WalletRules.Show(Prefs, TotalCoins2);
        StartSequence(adLoad());
    }

    protected override void Update()
    {
        if (Pointer.Pressed)
        {
            var world = Pointer.WorldPosition;
            point = new Vector3(world.X, world.Y, 0f);
            FingerEffect.Transform.Position = point;
            FingerEffect.GetComponent<ParticleEffect>()!.Play();
        }
        FollowPick();
    }

    public IEnumerator adLoad()
    {
        startSound?.Play();
        if (Scene is not null) StartSequence(girlCome());
        yield break;
    }

    public IEnumerator girlCome()
    {
        var scene = Scene;
        if (scene is { WalksIn: true })
        {
            girl.Transform.Parent?.GameObject.GetComponent<Engine.Animation.Animation>()?.Play();
            var walk = girl.GetComponent<MoveHelperGen>();
            if (walk is not null) walk.Enabled = true;
            yield return new WaitSeconds(2.85f);
            if (walk is not null) walk.Enabled = false;
            Tween.MoveTo(girl, new TweenArgs { Position = Vector3.Zero, Ease = Ease.Linear, Time = 0.3f, IsLocal = true });
            yield return new WaitSeconds(0.5f);
        }
        else
        {
            yield return new WaitSeconds(0.5f);
        }

        Log.Info("trayScrollView");
        trayScrollView.SetActive(true);
        TakeTrayScrollbar();
        sb!.Value = 1f;
        ScrollTray(1f, 0f);
        yield return new WaitSeconds(0.5f);

        switch (scene?.IntroEnd)
        {
            case IntroEnd.PointAtSpaTool: StartSequence(spaBtnIndi()); break;
            case IntroEnd.ShowRightArrow: arrows[0].SetActive(true); break;
            case IntroEnd.FreeScroll: trayScrollView.GetComponent<ScrollRect>()!.Horizontal = true; break;
            case IntroEnd.OwnStages: sceneStage!.TrayIn(); break;
        }
    }

    public void tweenOnUpdateCallBack2(float newValue)
    {
        if (!darg.IsPlaying) darg.Play();
        if (sb is not null) sb.Value = newValue;
    }

    public void tweenOnUpdateCallBack(float newValue)
    {
        if (bar.Transform.ChildCount > 0 && bar.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image)
            image.FillAmount = newValue;
    }

    public void dragSoundPlay()
    {
        if (!darg.IsPlaying) darg.Play();
        Invoke(nameof(dragSoundStop), 1f);
    }

    public void dragSoundStop()
    {
        if (darg.IsPlaying) darg.Stop();
    }

    public IEnumerator vibrateDevice()
    {
        Runtime.App.Vibrate();
        yield return new WaitSeconds(1f);
        StartSequence(nameof(vibrateDevice));
    }

    public void replay() => Scenes.Load(SceneName);

    public void nextlevel(string levelName) => Scenes.Load(levelName);

    public void GoToNextLeve(string levelName) => Scenes.Load(levelName);

    public void GoToSelection() => Prefs.SetInt(PrefKeys.IsAdShow, 1);

    public void bgSoundOn() => Prefs.SetInt(PrefKeys.BgSound, 0);

    /// <summary>Not started by the game; kept for scenes that wire it.</summary>
    public IEnumerator characterExp()
    {
        yield return new WaitSeconds(0.1f);
    }

    /// <summary>Not started by the game; prepares the second part of the styling scene in the background.</summary>
    public IEnumerator LoadYourAsyncScene()
    {
        var operation = Scenes.LoadAsync(SceneNames.Level2P2);
        if (operation is null) yield break;
        operation.AllowSceneActivation = false;
        while (!operation.IsDone) yield return null;
    }

    internal void HideSlider()
    {
        statusSlider.GameObject.SetActive(false);
        statusSlider.Value = 0f;
    }

    internal void ShowSlider() => statusSlider.GameObject.SetActive(true);

    /// <summary>One accumulating step: the remaining distance to 1 shrinks by the rate.</summary>
    void Accumulate(float rate)
    {
        fillValue += (1f - fillValue) * rate;
        statusSlider.Value = fillValue;
    }

    float SliderValue => statusSlider.Value;
}
