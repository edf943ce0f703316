using Lumetta.Game.shell;

namespace Lumetta.Game.ads;

/// <summary>
/// The consent screen: keeps whether ads may be personalised, then goes back to the main menu.
/// No ad shows while the question waits for its answer.
/// </summary>
public class ConsentController : Engine.Behaviour
{
    /// <summary>1: ads may be picked for the player; 0: only non-personalised ads.</summary>
    public const string PersonalisedAdsKey = "adsPersonalised";

    protected override void Start() => AdsController.Instance?.HoldAdsForConsent();

    public void AllowPersonalisedAds() => Answer(1);

    public void RefusePersonalisedAds() => Answer(0);

    void Answer(int allowed)
    {
        Prefs.SetInt(PersonalisedAdsKey, allowed);
        AdsController.Instance?.ConsentAnswered();
        Scenes.Load(SceneNames.MainScene);
    }
}
