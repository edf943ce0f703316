/*
 * Lays out a static screen in one pass and leaves the motion to the behaviours it attaches. The
 * backdrop is a sprite behind a canvas that holds the logo, spinner, bar and text. Build keeps the
 * bar's fill image and gives it to the loading behaviour at the end, so the image must exist
 * before that node is made.
 */
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>The branded loading screen: the title pulsing over the soft backdrop while the bar fills.</summary>
public sealed class LoadingScene : SceneBuilder
{
    public override string Name => SceneNames.Loading;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fbd3e0"));
        kit.Sprite("loadingBg", "rooms/loadingBg", -10);

        var canvas = kit.Node("Canvas").Canvas(10);
        var logo = canvas.Rect("logo", 0, 330, 900, 360).Image("ui/logo").With<HeartBeatAnimationEffect>(h =>
        {
            h.intensity = 1.05f;
            h.animSpeed = 0.6f;
            h.delay = 0.4f;
        });
        // A child of the logo, so it is placed from the logo's centre and scales with its pulse.
        logo.Rect("logoCrown", 0, 210, 200, 200).Image("ui/logoCrown");
        canvas.Rect("spinner", 0, -300, 160, 160).Image("shell/loadingSpinner").With<Rotate>(r => r.speed = -5f);
        canvas.Rect("barFrame", 0, -520, 800, 80).Image("menu/loadingBarFrame", preserveAspect: false);
        // Shares the frame's position and size; move or resize both together, or the fill no
        // longer lines up.
        var fill = canvas.Rect("barFill", 0, -520, 800, 80).Image("menu/loadingBarFill", preserveAspect: false);
        var bar = fill.GameObject.GetComponent<Image>()!;
        // The fill amount reveals the image by width, from 0 (empty) to 1 (full), without resizing
        // its box.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        canvas.Rect("loadingText", 0, -640, 700, 90).Line("loading.text", 56, Color.FromHex("#5b2a4a"));

        ShellPrefabs.LastingObjects(kit);

        kit.Node("loading").With<loading>(l => l.progressBar = bar);
    }
}
