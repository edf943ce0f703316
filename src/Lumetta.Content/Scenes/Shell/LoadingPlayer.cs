using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>The loading screen needs no input: it waits for the switch to the loaded scene.</summary>
public sealed class LoadingPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.Loading;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Until(() => play.SceneChanged, 15f, "the loaded scene");
    }
}
