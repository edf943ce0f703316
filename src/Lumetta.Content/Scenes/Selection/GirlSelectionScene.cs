using Lumetta.Content.Scenes.Shell;
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>
/// The girl selection screen: four girls standing on a soft backdrop, each a pulsing button named
/// by her number; the chosen one gets a halo behind her head, and Next pops in to lead on.
/// </summary>
public sealed class GirlSelectionScene : SceneBuilder
{
    /// <summary>Figures are drawn at this share of their full 8 x 15 unit frame.</summary>
    const float FigureScale = 0.46f;

    /// <summary>The head of a figure sits this far above its frame's centre (canvas pixels at <see cref="FigureScale"/>).</summary>
    const float HeadLift = 408f * FigureScale;

    static readonly Vector2[] Spots = [new(-260, 420), new(260, 420), new(-260, -390), new(260, -390)];

    public override string Name => SceneNames.GirlSelection;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("background", "rooms/levelSelectBg", 0, layer: "Background");
        ShellPrefabs.LastingObjects(kit);

        var controller = kit.Node("girlSelection").Add<girlSelection>();
        var host = controller.GameObject;

        // The girls' canvas draws behind the figures, so the ring glows behind the chosen girl's head.
        var girls = kit.Node("GirlCanvas").Canvas(5);
        girls.GameObject.GetComponent<Canvas>()!.SortingLayer = "Background";
        var ring = girls.Rect("circle2", 0, 0, 400, 400).Image("girls/selectionRing").Inactive();
        ring.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        for (var girl = 0; girl < GirlFigure.GirlCount; girl++)
        {
            var spot = Spots[girl];
            var button = girls.Rect(girl.ToString(System.Globalization.CultureInfo.InvariantCulture), spot.X, spot.Y + HeadLift, 460, 740)
                .Image(null, new Color(1f, 1f, 1f, 0f))
                .Button(host, nameof(girlSelection.girlClick));
            // The button's point is at the girl's head; its box reaches down to her feet.
            button.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.72f);
            button.With<HeartBeatAnimationEffect>(h => { h.intensity = 1.06f; h.delay = 0.25f * girl; });
            kit.Sprite("pedestal", "girls/shadow", 1, button).Local(0, -HeadLift + GirlFigure.SolesY * 100f * FigureScale).Scale(70f);
            GirlFigure.BuildGirl(kit, girl, "figure", button).Local(0, -HeadLift).Scale(100f * FigureScale);
        }

        var ui = kit.Node("Canvas").Canvas(10);
        ui.Rect("title", 0, 840, 860, 220).Image("menu/titleBanner")
            .Rect("caption", 0, 10, 760, 120).Line("girl.choose", 64, Color.FromHex(Art.Palette.Plum));
        ui.Rect("home", -420, -690, 160, 160).Image("ui/btnHome").Button(host, nameof(girlSelection.GoToMain));
        var musicOff = kit.Runtime.Prefs.GetInt(PrefKeys.BgSound) == 1;
        ui.Rect("sound", 420, -690, 160, 160).Image(musicOff ? "ui/btnSoundOff" : "ui/btnSoundOn")
            .Button(host, nameof(girlSelection.SoundSwitch));
        var next = ui.Rect("Next", 0, -690, 200, 200).Image("ui/btnNext").Button(host, nameof(girlSelection.GoToNext)).Main()
            .Scale(0f).Inactive();
        next.Add<ScaleHelper2>(s => { s.FinalScale = Vector3.One; s.easeType = Ease.OutBack; s.time = 0.5f; }).Enabled = false;

        var clickEffect = kit.Node("clickEffect").Add<ParticleEffect>(p => Burst(p, ParticleLook.Confetti, 30));
        var finger = kit.Node("FingerEffect").With<ParticleEffect>(p => Burst(p, ParticleLook.Sparkle, 8));

        controller.completion = kit.Node("completion").Sound("completion").GameObject.GetComponent<Engine.Audio.AudioSource>();
        controller.circle2 = ring;
        controller.clickEffect = clickEffect;
        controller.Next = next;
        // The switch shows what a press will do: with the music off, the next press turns it on.
        controller.isSound = musicOff;
        controller.SoundOn = kit.ArtSprite("ui/btnSoundOn");
        controller.SoundOff = kit.ArtSprite("ui/btnSoundOff");
        controller.FingerEffect = finger;
    }

    internal static void Burst(ParticleEffect effect, ParticleLook look, int count)
    {
        effect.Look = look;
        effect.Burst = count;
        effect.SortingLayer = "UI";
        effect.SortingOrder = 100;
    }
}
