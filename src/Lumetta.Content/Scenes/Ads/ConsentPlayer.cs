using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>Reads the question for a moment, allows personalised ads and waits for the main menu.</summary>
public sealed class ConsentPlayer : AutoPlayer
{
    public override string SceneName => AdsController.consentSceneName;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(1f);
        if (play.Find("consentYes") is not { } yes) yield break;
        play.Note("allowing personalised ads");
        yield return play.Tap(yes);
        yield return play.Until(() => play.SceneChanged, 3f, "the main menu");
    }
}
