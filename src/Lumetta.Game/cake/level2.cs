using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.cake;

/// <summary>
/// The controller of the kitchen: it brings every prop onto the table and takes it away again in one
/// chain of timed sequences, from the empty bowl to the girl eating the last slice. The stages live in
/// the other partial files; this one holds the start, the held machines' progress, the coins, the
/// vibration, the level-complete cue, the navigation and the small steps every stage shares.
/// </summary>
public partial class level2 : Behaviour
{
    /// <summary>What a held machine adds to the bar each frame, and where it counts as done.</summary>
    public const float MachineStep = 0.002f;
    public const float MachineDone = 0.97f;

    /// <summary>Bowl sprites up to this index are the separate ingredients; the ones after it the batter.</summary>
    public const int LastIngredientSprite = 8;

    /// <summary>An alpha above 1 draws fully opaque: the finished looks are stored this way.</summary>
    public const float Opaque = 255f;

    public static level2? instance
    {
        get => Runtime.Current.Singletons.Get<level2>();
        set => Runtime.Current.Singletons.Set(value);
    }

    /// <summary>The live controller; the kitchen's items only call it once it has started.</summary>
    public static level2 Instance => instance ?? throw new InvalidOperationException("The cake controller has not started.");

    public GameObject coin = null!;
    public Text TotalCoins = null!;
    public int tempCoins;
    public AudioSource coinsSound = null!;
    public GameObject NextBtn = null!;
    public AudioSource clickSound = null!, completion = null!, dragSound = null!;
    public ParticleEffect[] explosion = [];
    public ParticleEffect? ApplyEffect;
    public float fillValue;
    public Slider statusSlider = null!;
    public GameObject handIndi = null!;
    public Color cl;
    public AudioSource levelUpSound = null!;
    public ParticleEffect levelUpParticle = null!;

    /// <summary>The active scene's name.</summary>
    string SceneName => Scenes.ActiveSceneName;

    /// <summary>What sets the active scene apart: only the kitchen runs the whole road.</summary>
    CakeRoad Road => CakeRoad.Named(SceneName);

    protected override void Start()
    {
        instance = this;
        WalletRules.Show(Prefs, TotalCoins);
        HideSlider();
        fillValue = 0f;
        Time.TimeScale = 1f;
        StartSequence(adLoad());
    }

    public IEnumerator adLoad()
    {
        Prefs.SetInt(PrefKeys.IsAdShow, 1);
        yield return new WaitSeconds(0.1f);
        StartSequence(bowlCome());
    }

    /// <summary>The held machines fill the bar by a fixed amount a frame (not a unit of time): the mixer first, then the oven.</summary>
    protected override void Update()
    {
        if (statusSlider.Value > MachineDone && isMixerWorking)
        {
            SetBowlItemAlphas(0f, Opaque);
            StartSequence(mixerDone());
        }
        else if (isMixerWorking)
        {
            ShowSlider();
            statusSlider.Value += MachineStep;
            FadeBowlItems(statusSlider.Value);
        }

        if (statusSlider.Value > MachineDone && isOvenWorking)
        {
            SetBakedAlpha(Opaque);
            StartSequence(OvenDone());
        }
        else if (isOvenWorking)
        {
            ShowSlider();
            statusSlider.Value += MachineStep;
            SetBakedAlpha(statusSlider.Value);
        }
    }

    /// <summary>Adds coins to the balance read afresh from the store, so nothing earned meanwhile is lost.</summary>
    public void UpdateCoins(int coins)
    {
        coinsSound.Play();
        tempCoins = WalletRules.Earn(Prefs, coins, TotalCoins);
    }

    /// <summary>One coin for a creamed layer; the counter's coin bounces.</summary>
    public void CoinMove()
    {
        UpdateCoins(1);
        coin.GetComponent<Animation>()!.Play();
    }

    /// <summary>One buzz a second until every sequence of this name is stopped.</summary>
    public IEnumerator vibrateDevice()
    {
        Runtime.App.Vibrate();
        yield return new WaitSeconds(1f);
        StartSequence(nameof(vibrateDevice));
    }

    /// <summary>The cake is eaten: no panel and no coins, only the cue and the Next button pulsing.</summary>
    public IEnumerator levelUpCall()
    {
        yield return new WaitSeconds(1.3f);
        levelUpSound.Play();
        levelUpParticle.Play();
        NextBtn.GetComponent<ScaleHelper2>()!.Enabled = true;
        LevelProgress.Complete(Prefs, Scenes.ActiveSceneName);
    }

    public void Next(string SceneName) => Scenes.Load(SceneName);

    public void goTolevel(string LevelName) => Scenes.Load(LevelName);

    public void replay() => Scenes.Load(SceneName);

    public void home() => Scenes.Load(SceneNames.Selection);

    // ---- steps the stages share ---------------------------------------------------------------

    ParticleEffect PickExplosion() => explosion[Random.Range(0, explosion.Length)];

    /// <summary>One of the completion effects, chosen at random, where it stands.</summary>
    void CompletionBurst() => PickExplosion().Play();

    /// <summary>A completion effect kept in <see cref="ApplyEffect"/>, moved to an object first when one is given.</summary>
    void CompletionBurstAt(GameObject? target)
    {
        var effect = PickExplosion();
        ApplyEffect = effect;
        if (target is not null) effect.Transform.Position = target.Transform.Position;
        effect.Play();
    }

    void HandHint(GameObject at, float dx, float dy)
    {
        handIndi.SetActive(true);
        handIndi.Transform.Position = at.Transform.Position + new Vector3(dx, dy, 0f);
    }

    /// <summary>An item becomes usable: its collider takes presses and its drags count.</summary>
    static void Present(GameObject item, bool pulse = false)
    {
        Box(item).Enabled = true;
        if (pulse) item.GetComponent<ScaleHelper2>()!.Enabled = true;
        Drag(item).isStop = false;
    }

    /// <summary>An item is used up: it takes no more presses and ignores its coming release.</summary>
    static void Retire(GameObject item)
    {
        Box(item).Enabled = false;
        Drag(item).isStop = true;
    }

    internal static BoxCollider2D Box(GameObject item) => item.GetComponent<BoxCollider2D>()!;

    static level2DragTool Drag(GameObject item) => item.GetComponent<level2DragTool>()!;

    void ShowSlider() => statusSlider.GameObject.SetActive(true);

    void HideSlider()
    {
        statusSlider.GameObject.SetActive(false);
        statusSlider.Value = 0f;
    }

    /// <summary>Changes only a sprite's alpha, through the working colour.</summary>
    void SetAlpha(GameObject target, float alpha)
    {
        var sprite = target.GetComponent<SpriteRenderer>()!;
        cl = sprite.Color;
        cl = cl with { A = alpha };
        sprite.Color = cl;
    }

    static void MoveLocal(GameObject target, Vector3 to, Ease ease, float time) =>
        Tween.MoveTo(target, new TweenArgs { Position = to, Ease = ease, Time = time, IsLocal = true });

    static void ScaleLocal(GameObject target, Vector3 to, Ease ease, float time) =>
        Tween.ScaleTo(target, new TweenArgs { Scale = to, Ease = ease, Time = time, IsLocal = true });

    static void MoveWorld(GameObject target, Vector3 to, Ease ease, float time) =>
        Tween.MoveTo(target, new TweenArgs { Position = to, Ease = ease, Time = time });

    static void SetRotationZ(GameObject target, float degrees) => target.Transform.Rotation = Euler.FromZ(degrees);

    static Vector3 V(float x, float y) => new(x, y, 0f);
}
