using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.selection;

/// <summary>
/// The girl selection screen: a press on a girl's button chooses her (stored under "girlSelected"),
/// rings her and lets Next appear; Home goes back to the menu; the music switch works as on the menu.
/// </summary>
public sealed class girlSelection : Behaviour
{
    public static girlSelection? Instance
    {
        get => Runtime.Current.Singletons.Get<girlSelection>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public AudioSource? completion;
    public GameObject? circle2;
    public ParticleEffect? clickEffect;
    public int current;
    public GameObject? Next;
    public bool isSound;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Vector3 point;
    public GameObject? FingerEffect;

    protected override void Start() => Instance = this;

    protected override void Update()
    {
        if (!Pointer.Pressed) return;
        var world = Pointer.WorldPosition;
        point = new Vector3(world.X, world.Y, 0f);
        FingerEffect!.Transform.Position = point;
        FingerEffect.GetComponent<ParticleEffect>()!.Play();
    }

    public void girlClick()
    {
        var button = SelectedControl.Of(Runtime);
        // Once chosen her button stops pulsing, and stays still even when another girl is chosen.
        button.GetComponent<HeartBeatAnimationEffect>()!.Enabled = false;
        current = SelectedControl.Number(button);
        Prefs.SetInt(PrefKeys.GirlSelected, current);
        // Another girl starts from her own look; the girl who wore it keeps it when chosen again.
        if (Prefs.HasKey(LookKeys.Girl) && Prefs.GetInt(LookKeys.Girl) != current) CarriedLook.Forget(Prefs);

        var at = button.Transform.Position;
        clickEffect!.Transform.Position = at;
        clickEffect.Play();

        circle2!.SetActive(true);
        circle2.Transform.SetParent(button.Transform, keepWorldPosition: true);
        circle2.Transform.Position = at;
        circle2.Transform.LocalScale = new Vector3(1f, 1f, 0f);

        Tween.PunchScale(button, new Vector3(0.1f, 0.4f, 0.1f), 1f);
        completion!.Play();
        Next!.SetActive(true);
        Next.GetComponent<ScaleHelper2>()!.Enabled = true;
    }

    public void GoToNext() => Scenes.Load(SceneNames.LevelSelection);

    public void GoToMain() => Scenes.Load(SceneNames.MainScene);

    /// <summary>The music switch, as on the main menu: "bgsound" 1 silences the music.</summary>
    public void SoundSwitch()
    {
        var image = SelectedControl.Of(Runtime).GetComponent<Image>()!;
        image.Sprite = isSound ? SoundOn : SoundOff;
        Prefs.SetInt(PrefKeys.BgSound, isSound ? 0 : 1);
        isSound = !isSound;
    }
}
