/*
 * Lays out the background, the lasting shell objects and one card with a question and two pill
 * buttons. Both buttons target the object that carries the ConsentController and name the method
 * to call, so the answer is handled there and the builder keeps no state.
 */
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine.Rendering;
using Lumetta.Game.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>A short screen that asks whether ads may be personalised, then returns to the main menu.</summary>
public sealed class ConsentScene : SceneBuilder
{
    public override string Name => AdsController.consentSceneName;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("background", "rooms/mainMenuBg", -100);
        ShellPrefabs.LastingObjects(kit);
        var consent = kit.Node("consent").Add<ConsentController>();
        var ui = kit.Node("canvas").Canvas(10);
        var card = ui.Rect("consentCard", 0f, 80f, 900f, 700f).Image("menu/panel", preserveAspect: false);
        card.Rect("consentTitle", 0f, 220f, 800f, 100f).Line("consent.title", 62f, Color.FromHex(Palette.Plum));
        card.Rect("consentText", 0f, 40f, 760f, 220f)
            .Line("consent.text", 38f, Color.FromHex("#934866"));
        // ConsentPlayer finds this button by its name and stops without answering if it is
        // missing.
        PillButton(card, "consentYes", -200f, "consent.yes", consent.GameObject, nameof(ConsentController.AllowPersonalisedAds));
        PillButton(card, "consentNo", 200f, "consent.no", consent.GameObject, nameof(ConsentController.RefusePersonalisedAds));
    }

    /// <summary>
    /// At x = -200 and 200 the 360-wide pills span -380 to -20 and 20 to 380, leaving a 40-unit
    /// gap.
    /// </summary>
    internal static Node PillButton(Node parent, string name, float x, string label, Engine.GameObject target, string method, float y = -220f)
    {
        var button = parent.Rect(name, x, y, 360f, 110f).Image("ads/pillButton", preserveAspect: false).Button(target, method);
        button.Rect(name + "Label", 0f, 6f, 330f, 80f).Line(label, 42f, Color.White);
        return button;
    }
}
