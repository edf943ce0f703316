using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.album;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>
/// The main menu: the title and the buttons start at nothing and pop in through the controller's
/// entrance; Play sparkles and leads on to the girl selection once its punch has played.
/// </summary>
public sealed class MainMenuScene : SceneBuilder
{
    /// <summary>Where Play leads.</summary>
    public const string PlayTarget = SceneNames.GirlSelection;

    /// <summary>Where the room's bench (the wainscot below the window) runs, in canvas pixels from the middle.</summary>
    internal const float BenchTop = -432f, BenchBottom = -680f;

    static readonly Color Ink = Color.FromHex("#5b2a4a");

    public override string Name => SceneNames.MainScene;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fcdce6"));
        kit.Sprite("mainMenuBg", "rooms/mainMenuBg", -10);

        var controller = kit.Node("MainController");
        var route = kit.Node("route").Add<SceneRoute>();
        var canvas = kit.Node("Canvas").Canvas(10);

        var coins = canvas.Rect("coinCounter", -330, 840, 340, 120).Image("menu/coinCounter");
        var coinText = coins.Rect("coinText", 40, 0, 200, 90).Label("0", 56, Ink).GameObject.GetComponent<Text>()!;
        coins.With<CoinCounter>(c => c.Label = coinText);

        var soundBtn = canvas.Rect("soundBtn", 410, 840, 170, 170).Image("ui/btnSoundOn").Button(controller, nameof(MainController.SoundSwitch));
        var settings = kit.Node("settings");
        canvas.Rect("settingsBtn", 230, 840, 150, 150).Image("settings/btnSettings").Button(settings, nameof(SettingsPanel.Open));

        var title = canvas.Rect("title", 0, 420, 900, 360).Image("ui/logo").Scale(0f)
            .With<ScaleHelper2>(s => Pop(s, 0.6f))
            .With<MoveHelperCanvas>(m =>
            {
                m.Enabled = false;
                m.isCanvas = true;
                m.FinalPosition = new Vector3(0f, 0.25f, 0f);
                m.time = 1.6f;
                m.easeType = Ease.InOutSine;
                m.loopType = LoopMode.PingPong;
            });
        title.Rect("titleCrown", 0, 210, 200, 200).Image("ui/logoCrown").Inactive();

        var play = canvas.Rect("playBtn", 0, -260, 360, 360).Image("ui/btnPlay").Scale(0f).Turn(-5f)
            .Button(controller, nameof(MainController.ToSelection))
            .Button(route.GameObject, nameof(SceneRoute.Go), PlayTarget)
            .Main()
            .With<ScaleHelper2>(s => Pop(s, 0.5f))
            .With<RotateHelper>(r =>
            {
                r.Enabled = false;
                r.FinalScale = new Vector3(0f, 0f, 5f);
                r.time = 0.9f;
                r.easeType = Ease.InOutSine;
                r.loopType = LoopMode.PingPong;
            });
        play.Rect("playLabel", 0, -230, 400, 100).Line("menu.play", 72, Ink);
        var glow = play.Rect("playGlow", 0, 0, 460, 460).Image("shell/playGlow").With<Rotate>(r => r.speed = 0.6f).Inactive();
        glow.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        // More games and Rate us stand on the bench's side panels under Play, their captions on the bench too.
        var more = canvas.Rect("moreGame", -300, -528, 180, 180).Image("ui/btnMoreGames").Scale(0f)
            .Button(controller, nameof(MainController.MoreGame)).With<ScaleHelper2>(s => Pop(s, 0.5f));
        more.Rect("moreLabel", 0, -112, 300, 60).Line("menu.moreGames", 42, Ink);
        var rate = canvas.Rect("rateUs", 300, -528, 180, 180).Image("ui/btnRate").Scale(0f)
            .Button(controller, nameof(MainController.RateUs)).With<ScaleHelper2>(s => Pop(s, 0.5f));
        rate.Rect("rateLabel", 0, -112, 300, 60).Line("menu.rateUs", 42, Ink);
        var door = kit.Node("albumDoor").Add<AlbumDoor>();
        // The album sits in the top row beside the settings: the middle of the bottom row is the play button's caption.
        canvas.Rect("albumBtn", 50, 840, 150, 150).Image("album/btnAlbum")
            .Button(door.GameObject, nameof(AlbumDoor.Open), SceneNames.MainScene);

        var sparkle = kit.Node("playPart").At(0f, -2.6f).Add<ParticleEffect>(p =>
        {
            p.Look = ParticleLook.Confetti;
            p.Burst = 40;
            p.SortingLayer = "UI";
            p.SortingOrder = 500;
        });
        var welcome = kit.Node("welcomeSound").Sound("welcome").GameObject.GetComponent<Engine.Audio.AudioSource>()!;
        var click = kit.Node("clickSound").Sound("click").GameObject.GetComponent<Engine.Audio.AudioSource>()!;

        ShellPrefabs.LastingObjects(kit);

        var menu = controller.Add<MainController>(m =>
        {
            m.title = title;
            m.playBtn = play;
            m.moreGame = more;
            m.rateUs = rate;
            m.playPart = sparkle;
            m.welcomeSound = welcome;
            m.clickSOund = click;
            // Music plays by default, so the button shows "on" and its next press turns the music off.
            m.isSound = false;
            m.SoundOn = kit.ArtSprite("ui/btnSoundOn");
            m.SoundOff = kit.ArtSprite("ui/btnSoundOff");
        });
        SettingsOverlay.Build(kit, settings, menu, soundBtn.GameObject.GetComponent<Image>()!, click);
    }

    /// <summary>
    /// Shared entrance settings for the title and the three main buttons, whose nodes start at
    /// scale 0. OutBack overshoots full size briefly before settling on it. Keep the final scale at
    /// one: MainScenePlayer waits for playBtn to reach 0.95 before pressing it.
    /// </summary>
    static void Pop(ScaleHelper2 s, float seconds)
    {
        s.Enabled = false;
        s.FinalScale = Vector3.One;
        s.time = seconds;
        s.easeType = Ease.OutBack;
    }
}
