/*
 * Lays out the ads demo: a camera and background, the lasting objects, then a canvas with a title
 * and a grid of buttons. The AdsDemo component sits on its own node, and that node is the target
 * of every button. AdsDemoPlayer finds showInterstitial by its name, so renaming it here must be
 * matched there.
 */
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>A screen to look at the ads: the banner at the bottom and a button for every format.</summary>
public sealed class AdsDemoScene : SceneBuilder
{
    public const string SceneName = "adsDemo";

    public override string Name => SceneName;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("background", "rooms/mainMenuBg", -100);
        ShellPrefabs.LastingObjects(kit);
        var demo = kit.Node("adsDemo").Add<AdsDemo>().GameObject;
        var ui = kit.Node("canvas").Canvas(10);
        ui.Rect("demoTitle", 0f, 760f, 900f, 260f).Image("menu/titleBanner", preserveAspect: false)
            .Rect("demoTitleText", 0f, 10f, 800f, 110f).Label("Ads", 84f, Color.FromHex(Palette.Plum));
        (string Name, string Label, string Method)[] buttons =
        [
            ("showInterstitial", "Interstitial", nameof(AdsDemo.ShowInterstitial)),
            ("showRewarded", "Rewarded", nameof(AdsDemo.ShowRewarded)),
            ("showRewardedInterstitial", "Reward break", nameof(AdsDemo.ShowRewardedInterstitial)),
            ("showAppOpen", "App open", nameof(AdsDemo.ShowAppOpen)),
            ("openInspector", "Inspector", nameof(AdsDemo.OpenInspector)),
            ("toggleBanner", "Banner on/off", nameof(AdsDemo.ToggleBanner)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Two columns, filled row by row. The integer division i / 2 is the row, so index 3
            // lands at x 220 and y 380 - 1 * 200 = 180.
            var (name, label, method) = buttons[i];
            var x = i % 2 == 0 ? -220f : 220f;
            var y = 380f - i / 2 * 200f;
            ConsentScene.PillButton(ui, name, x, label, demo, method, y);
        }
    }
}
