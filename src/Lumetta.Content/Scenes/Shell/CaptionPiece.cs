using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>
/// The caption strip every scene holds: a speech-bubble band at the top of the view, hidden until the
/// game voices a cue, with the line in the game's font. Added after each scene's own objects, so it
/// draws over the screen's interface and under the exit panel.
/// </summary>
static class CaptionPiece
{
    /// <summary>Above every screen's panels, below the exit panel.</summary>
    public const int Order = ShellPrefabs.ExitPanelOrder - 10;

    /// <summary>The line's box on the strip, in canvas pixels: right of the bubble, two lines tall at the largest text.</summary>
    public const float LineWidth = 790f, LineHeight = 190f;

    static readonly Color Ink = Color.FromHex(Palette.Plum);

    public static CaptionStrip Build(SceneKit kit)
    {
        var canvas = kit.Node("CaptionCanvas").Canvas(Order);
        var strip = canvas.Rect("captionStrip", 0, 820, 1000, 240).Image("shell/captionStrip", catchesPointer: false);
        var line = strip.Rect("captionLine", 50, 4, LineWidth, LineHeight).LabelText("", 56, Ink);
        var captions = canvas.GameObject.AddComponent<CaptionStrip>();
        captions.strip = strip.Inactive().GameObject;
        captions.line = line;
        return captions;
    }
}
