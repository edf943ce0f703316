using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Placeholder;

/// <summary>
/// The scene a plain start shows until the game's own start-up scenes exist: the logo bobbing over
/// a soft backdrop; a tap anywhere opens the demo scene.
/// </summary>
public sealed class PlaceholderScene : SceneBuilder
{
    public override string Name => GameContent.PlaceholderScene;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Node("logo").At(0, 2).Sprite("ui/logo", 10).With<Bob>();
        kit.Node("play").At(0, -4).Sprite("ui/btnPlay", 10).With<Bob>(b => b.Phase = 1.2f);
        kit.Node("placeholder").With<PlaceholderTap>(t => t.NextScene = "demo");
    }
}
