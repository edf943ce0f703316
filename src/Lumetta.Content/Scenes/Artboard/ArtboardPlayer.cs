using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta.Content.Scenes.Artboard;

/// <summary>Turns every page once with the right arrow, then once back with the left.</summary>
public sealed class ArtboardPlayer : AutoPlayer
{
    public override string SceneName => ArtboardScene.SceneName;

    public override IEnumerator Play(AutoplayContext play)
    {
        for (var i = 0; i < ArtboardScene.PageCount; i++)
        {
            yield return play.Seconds(0.4f);
            if (play.Find("next") is { } next) yield return play.Tap(next);
        }
        if (play.Find("previous") is { } previous) yield return play.Tap(previous);
        yield return play.Seconds(0.4f);
    }
}
