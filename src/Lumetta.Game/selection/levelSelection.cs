using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.ads;
using Lumetta.Game.shell;

namespace Lumetta.Game.selection;

/// <summary>
/// The level selection screen: scrolls the list in, gives feedback on a level press and remembers
/// the level, highlights the button that scrolls into the marked zone, and takes the advertisement
/// break a finished salon level asked for. Routes into the levels are wired in the scene.
/// </summary>
public sealed partial class levelSelection : Behaviour
{
    public static levelSelection? Instance
    {
        get => Runtime.Current.Singletons.Get<levelSelection>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public Scrollbar? sb;
    public GameObject? ScrollView;
    public ParticleEffect[] explosion = [];
    public AudioSource? clickSound;
    public AudioSource[] nameSound = [];
    public ParticleEffect? clickEffect;
    public int current;
    public GameObject[] selectionBtns = [];
    public Sprite[] btnsGlow = [];
    public Vector3 point;
    public GameObject? FingerEffect;
    public GameObject? adPanel;

    protected override void OnCreate() => InterstitialBreak.StartIfOwed(this);

    protected override void Start()
    {
        Instance = this;
        ScrollView!.SetActive(true);
        sb!.Value = 1f;
        Tween.ValueTo(GameObject, new TweenArgs
        {
            From = 1f,
            To = 0f,
            Time = 1.5f,
            Ease = Ease.Linear,
            OnUpdate = nameof(tweenOnUpdateCallBack1),
            OnUpdateTarget = GameObject,
        });
    }

    protected override void Update()
    {
        if (!Pointer.Pressed) return;
        var world = Pointer.WorldPosition;
        point = new Vector3(world.X, world.Y, 0f);
        FingerEffect!.Transform.Position = point;
    }

    public void tweenOnUpdateCallBack1(float newValue) => sb!.Value = newValue;

    public void girlSelect()
    {
        var button = SelectedControl.Of(Runtime);
        Tween.PunchScale(button, new Vector3(0.9f, 0.9f, 0.9f), 0.3f);
        current = SelectedControl.Number(button);
        nameSound[current].Play();
        if (Scenes.ActiveSceneName == SceneNames.GirlSelection) Prefs.SetInt(PrefKeys.GirlSelected, current);
        clickSound!.Play();
        Burst(button);
    }

    /// <param name="levelSelected">Not read: the level comes from the button's name.</param>
    public void levelSelect(string levelSelected)
    {
        var button = SelectedControl.Of(Runtime);
        current = SelectedControl.Number(button);
        Prefs.SetInt(PrefKeys.LevelSelected, current);
        var image = button.GetComponent<Image>()!;
        image.Sprite = btnsGlow[current];
        image.SetNativeSize();
        clickSound!.Play();
        Burst(button);
        Tween.PunchScale(button, new Vector3(0.1f, 0.4f, 0.1f), 1f);
    }

    void Burst(GameObject button)
    {
        clickEffect = explosion[Random.Range(0, explosion.Length)];
        clickEffect.Transform.Position = button.Transform.Position;
        clickEffect.Play();
    }

    /// <summary>The break: the panel covers the screen and game time stands still for 2 real seconds.</summary>
    public IEnumerator showInterAd() => InterstitialBreak.Run(Runtime, adPanel);
}
