using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.ads;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.shell;

/// <summary>
/// The main menu: grants the first-run coins, asks for the banner, plays the buttons' entrance and
/// answers the Play, Rate us, More games and sound buttons. Where Play leads is wired in the scene.
/// </summary>
public class MainController : Behaviour
{
    /// <summary>The game's own id in the app store.</summary>
    public const string ApplicationId = "com.lumetta.makeover";

    /// <summary>This app's store page, up to its "id" query key; the application id follows.</summary>
    public const string rateUsUrl = "https://apps.lumetta-games.example/store/apps/details?id=";

    /// <summary>The store page listing the maker's games.</summary>
    public const string moreGamesUrl = "https://apps.lumetta-games.example/store/apps/developer?id=Lumetta+Games&hl=en";

    public static MainController? instance
    {
        get => Runtime.Current.Singletons.Get<MainController>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public static MainController? Instance => instance;

    public ParticleEffect playPart = null!;
    public AudioSource clickSOund = null!;

    /// <summary>The game title: a <see cref="ScaleHelper2"/> and a <see cref="MoveHelperCanvas"/>; child 0 decorates it.</summary>
    public GameObject title = null!;

    /// <summary>The Play button: a <see cref="ScaleHelper2"/> and a <see cref="RotateHelper"/>; child 1 shows after the title.</summary>
    public GameObject playBtn = null!;

    public GameObject moreGame = null!;
    public GameObject rateUs = null!;
    public AudioSource welcomeSound = null!;

    /// <summary>State of the sound button; the scene sets where it starts.</summary>
    public bool isSound;

    public Sprite SoundOn = null!;
    public Sprite SoundOff = null!;

    protected override void Start()
    {
        instance = this;
        AdsController.Instance?.ShowBannerAd();
        WalletRules.GrantFirstRun(Prefs);
        // Leaving the menu never owes an interstitial break.
        Prefs.SetInt(PrefKeys.InterAd, 0);
        StartSequence(nameof(btnsCome));
    }

    /// <summary>The menu's entrance: Play, then the title, then the rest, half a second apart.</summary>
    public IEnumerator btnsCome()
    {
        yield return new WaitSeconds(0.1f);
        Enable<ScaleHelper2>(playBtn);
        yield return new WaitSeconds(0.5f);
        Enable<ScaleHelper2>(title);
        title.Transform.GetChild(0).GameObject.SetActive(true);
        yield return new WaitSeconds(0.5f);
        welcomeSound.Play();
        Enable<MoveHelperCanvas>(title);
        Enable<RotateHelper>(playBtn);
        playBtn.Transform.GetChild(1).GameObject.SetActive(true);
        Enable<ScaleHelper2>(moreGame);
        yield return new WaitSeconds(0.5f);
        Enable<ScaleHelper2>(rateUs);
    }

    /// <summary>Play pressed: the button stops popping for good, punches, clicks and sparkles.</summary>
    public void ToSelection()
    {
        var button = Runtime.Ui.Selected;
        if (button is null) return;
        // Removed at once, so its disable (which freezes the button's tweens) comes before the punch.
        if (button.GetComponent<ScaleHelper2>() is { } pop) Runtime.DestroyNow(pop);
        Tween.PunchScale(button, new TweenArgs { Amount = new Vector3(1.1f, 1.1f, 1f), Time = 0.5f });
        clickSOund.Play();
        playPart.Play();
    }

    /// <summary>One second, then the level selection.</summary>
    public IEnumerator goToSelection()
    {
        yield return new WaitSeconds(1f);
        Scenes.Load(SceneNames.LevelSelection);
    }

    public void RateUs() => Runtime.App.OpenAddress(rateUsUrl + ApplicationId);

    public void MoreGame() => Runtime.App.OpenAddress(moreGamesUrl);

    /// <summary>The sound button: shows the face for the state it leaves and stores the music switch ("bgsound" 1 is off).</summary>
    public void SoundSwitch()
    {
        var image = Runtime.Ui.Selected?.GetComponent<Image>();
        if (isSound)
        {
            if (image is not null) image.Sprite = SoundOn;
            Prefs.SetInt(PrefKeys.BgSound, 0);
        }
        else
        {
            if (image is not null) image.Sprite = SoundOff;
            Prefs.SetInt(PrefKeys.BgSound, 1);
        }
        isSound = !isSound;
    }

    static void Enable<T>(GameObject target) where T : Behaviour
    {
        if (target.GetComponent<T>() is { } behaviour) behaviour.Enabled = true;
    }
}
