/*
 * Assembles the ad overlay as one node tree: a canvas root that carries the view and the
 * controller, with the banner, the full-window ad and the inspector as children. Build picks a
 * scheduler, hands it to one simulated network and gives that same network to both the view and
 * the controller. The three Build helpers then create their nodes, store the parts that change in
 * the view's fields and wire buttons to the view's methods by name. Each helper leaves its top
 * node inactive, so an ad or the inspector shows only once something switches it on.
 */
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.ads;
using Lumetta.Game.platform.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>
/// The ads controller's object, for every scene that can be opened first: the controller on a
/// simulated network (mode from --ads) and the canvas that draws the network's banner, full-window
/// ads and inspector over everything. The first one built lives for the run; later copies remove themselves.
/// </summary>
public static class AdsPrefab
{
    public const string ObjectName = "AdsController";

    /// <summary>Above every scene's own interface.</summary>
    public const int CanvasOrder = 900;

    public static Node Build(SceneKit kit)
    {
        var root = kit.Node(ObjectName).Canvas(CanvasOrder);
        var options = new SimulatedAdNetworkOptions
        {
            Mode = SimulatedAdNetworkOptions.ParseMode(kit.Options.AdsMode),
            Seed = kit.Runtime.Options.Seed,
        };
        IAdScheduler scheduler;
        // The stepped scheduler must be the same instance in the driver and in the network: the
        // driver advances it by each frame's unscaled time, so a 0.02 s frame moves the ad clock
        // 20 ms. With two instances the network's clock would stand still.
        if (kit.Options.Headless)
        {
            var stepped = new SteppedAdScheduler();
            root.With<AdClockDriver>(d => d.scheduler = stepped);
            scheduler = stepped;
        }
        else
        {
            scheduler = new ThreadPoolAdScheduler();
        }
        var network = new SimulatedAdNetwork(kit.Runtime, options, scheduler);
        var view = root.Add<AdScreenView>(v =>
        {
            v.network = network;
            // Product numbers may run past the list or below zero, because Of wraps them: with
            // three products, 4 gives index 1 and -1 gives index 2.
            v.productOf = AdProducts.Of;
        });
        BuildBanner(root, view);
        BuildFullScreen(root, view);
        BuildInspector(root, view);
        root.With<AdsController>(c => c.network = network);
        return root;
    }

    static Color Plum => Color.FromHex(Palette.Plum);

    static void BuildBanner(Node root, AdScreenView view)
    {
        // Positions are measured from the centre, so 170 high around -875 spans -960 to -790,
        // flush with the bottom of a 1920-high canvas.
        var strip = root.Rect("adBanner", 0f, -875f, 1080f, 170f).Image("menu/bannerStrip", preserveAspect: false)
            .Button(root, nameof(AdScreenView.BannerPressed));
        view.banner = strip.GameObject.GetComponent<RectTransform>()!;
        // The name and tagline run up to the action button: the test mark and a product's whole name share one line.
        view.bannerName = TextOf(strip.Rect("adBannerName", -38f, 22f, 645f, 60f).Label("", 40f, Plum));
        view.bannerTagline = TextOf(strip.Rect("adBannerTagline", -38f, -30f, 645f, 50f).Label("", 26f, Color.FromHex("#934866")));
        // The left edge is 398 - 100 = 298, while the name and tagline end at -38 + 322.5 = 284.5.
        // That leaves 13.5 units before the texts meet the action.
        view.bannerAction = TextOf(strip.Rect("adBannerAction", 398f, 4f, 200f, 70f).Label("", 36f, Color.White));
        strip.Inactive();
    }

    static void BuildFullScreen(Node root, AdScreenView view)
    {
        // Autoplay looks up this name and adClose to tell whether an ad is up and can be closed,
        // so renaming either node breaks those steps.
        var full = root.Rect("adFullScreen", 0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight)
            .Image("ads/scrim", Plum.WithAlpha(0.6f), preserveAspect: false);
        view.fullScreen = full.GameObject;
        var card = full.Rect("adCard", 0f, 0f, 900f, 1400f).Image("menu/adCard", preserveAspect: false)
            .Button(root, nameof(AdScreenView.CardPressed));
        view.cardTitle = TextOf(card.Rect("adTitle", 0f, 545f, 700f, 80f).Label("", 64f, Plum));
        view.cardTagline = TextOf(card.Rect("adTagline", 0f, 445f, 700f, 100f).Label("", 36f, Color.FromHex("#934866")));
        view.cardAction = TextOf(card.Rect("adAction", 0f, -545f, 480f, 100f).Label("", 56f, Color.White));
        // Hangs from the scrim rather than the card: the card ends at -700, and this line sits
        // below it, from -745 to -815.
        view.cardReward = TextOf(full.Rect("adReward", 0f, -780f, 900f, 70f).Label("", 40f, Color.White));
        var tag = full.Rect("adTestTag", -330f, 790f, 220f, 70f).Image("ads/testAdTag");
        tag.Rect("adTestTagLabel", 0f, 2f, 200f, 60f).Line("ads.testAd", 32f, Color.FromHex("#99642c"));
        view.testTag = tag.GameObject;
        var countdown = full.Rect("adCountdown", 370f, 790f, 140f, 140f).Image("ads/countdown");
        view.countdown = countdown.GameObject;
        var ring = countdown.Rect("adCountdownRing", 0f, 0f, 140f, 140f).Image("ads/countdownRing").GameObject.GetComponent<Image>()!;
        // A radial fill lets part of the ring be drawn as a sweep, which is what a countdown
        // needs.
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        view.countdownRing = ring;
        view.countdownText = TextOf(countdown.Rect("adCountdownText", 0f, 2f, 120f, 90f).Label("", 60f, Plum));
        // Has the same place and size as the countdown, so the two would overlap if shown
        // together; the view holds each as its own object to switch.
        view.close = full.Rect("adClose", 370f, 790f, 140f, 140f).Image("ui/btnClose")
            .Button(root, nameof(AdScreenView.ClosePressed)).GameObject;
        full.Inactive();
    }

    static void BuildInspector(Node root, AdScreenView view)
    {
        var overlay = root.Rect("adInspector", 0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight)
            .Image("ads/scrim", Plum.WithAlpha(0.5f), preserveAspect: false);
        var sheet = overlay.Rect("adInspectorSheet", 0f, 0f, 960f, 1500f).Image("ads/inspectorSheet", preserveAspect: false);
        sheet.Rect("adInspectorTitle", 60f, 650f, 600f, 90f).Label("Ad inspector", 56f, Color.FromHex("#6b548f"));
        view.inspectorText = TextOf(sheet.Rect("adInspectorText", 0f, -90f, 860f, 1200f).Label("", 30f, Plum, TextAlign.Left));
        sheet.Rect("adInspectorClose", 380f, 650f, 120f, 120f).Image("ui/btnClose")
            .Button(root, nameof(AdScreenView.InspectorClosePressed));
        view.inspector = overlay.GameObject;
        overlay.Inactive();
    }

    /// <summary>
    /// The node must already carry a Text, which Label gives it. The null-forgiving mark checks
    /// nothing at run time, so a node without one would store null and fail only when the view uses
    /// it.
    /// </summary>
    static Text TextOf(Node node) => node.GameObject.GetComponent<Text>()!;
}
