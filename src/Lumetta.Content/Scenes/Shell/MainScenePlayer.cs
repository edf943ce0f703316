using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>Waits for the Play button to pop in, presses it and waits for the way on.</summary>
public sealed class MainScenePlayer : AutoPlayer
{
    public override string SceneName => SceneNames.MainScene;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Until(() => play.Find("playBtn")?.Transform.LocalScale.X >= 0.95f, 5f, "the Play button");
        var button = play.Find("playBtn");
        if (button is null) yield break;
        play.Note("pressing Play");
        yield return play.Tap(button);
        yield return play.Until(() => play.SceneChanged, 3f, "the girl selection");
    }
}
