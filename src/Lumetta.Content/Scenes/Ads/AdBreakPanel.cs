using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>
/// The "Ad break" card a scene shows while it waits to show an interstitial. Built inactive: wire the
/// returned object to the scene controller's <c>adPanel</c>; the break switches it on and off.
/// </summary>
public static class AdBreakPanel
{
    public const string ObjectName = "adPanel";

    /// <summary>Over the scene's own interface, under the ads themselves.</summary>
    public const int CanvasOrder = 800;

    public static Node Build(SceneKit kit)
    {
        var panel = kit.Node(ObjectName).Canvas(CanvasOrder);
        var cover = panel.Rect("adPanelCover", 0f, 0f, 1080f, 1920f).Image("ads/scrim", Color.FromHex(Palette.Plum).WithAlpha(0.55f), preserveAspect: false);
        var card = cover.Rect("adPanelCard", 0f, 60f, 800f, 620f).Image("ads/adBreakCard", preserveAspect: false);
        card.Rect("adPanelTitle", 0f, -150f, 700f, 100f).Line("ads.break", 80f, Color.FromHex(Palette.Plum));
        card.Rect("adPanelNote", 0f, -235f, 700f, 60f).Line("ads.breakNote", 34f, Color.FromHex("#934866"));
        return panel.Inactive();
    }
}
