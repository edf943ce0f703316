/*
 * Builds the demo screen in one pass: world sprites and particle effects first, then a canvas laid
 * over them, then the node that drives both. Build hands the slider, ring, percent label, confetti
 * and girl to DemoShowcase, which on each update copies the slider's value into the ring and
 * label. These pieces must therefore exist before the showcase node, and that node before the
 * button wired to it. The static helpers share the set-up of tools, effects, captions and the
 * slider.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Demo;

/// <summary>
/// A showcase of the look until the real screens exist: a girl in the salon with a few tools that
/// bubble, drip and steam, a round mask cutting a turning coral tile (and a lilac tile cut the other
/// way), a progress ring and a slider that fill together, and a button that throws confetti.
/// The window smoke test reads fixed pixels of this scene: keep the masked square at (-3, -5) and
/// the title card over x -4..4, y 7..8.4.
/// </summary>
public sealed class DemoScene : SceneBuilder
{
    public const string SceneName = "demo";

    /// <summary>Where the round mask and the coral square under it sit, in world units.</summary>
    public static readonly Vector2 MaskCentre = new(-3f, -5f);

    public override string Name => SceneName;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("room", "rooms/salonRoom", -100);
        kit.Sprite("panel", "demo/panel", -50).At(0f, -6.3f);

        // The shadow and the hair sparkles are separate nodes placed at the girl's x of 1.45, not
        // her children, so moving her means moving them too.
        var girl = GirlFigure.BuildGirl(kit, 0, "girl").At(1.45f, 1.65f).Scale(0.58f);
        kit.Sprite("girlShadow", "girls/shadow", 5).At(1.45f, -2.6f).Scale(0.7f);
        Effect(kit, "hairSparkles", 1.45f, 4.6f, ParticleLook.Sparkle, e =>
        {
            e.Rate = 5f;
            e.Burst = 4;
            e.Radius = 1.9f;
        });

        Tool(kit, "shampoo", "tools/shampoo", -3.45f, 4.35f, 0f, ParticleLook.Bubble, e =>
        {
            e.Rate = 5f;
            e.Burst = 3;
        }, 0.55f);
        Tool(kit, "showerHead", "tools/showerHead", -3.45f, 1.85f, 1.3f, ParticleLook.WaterDrop, e =>
        {
            e.Rate = 14f;
            e.Direction = -70f;
            e.Burst = 4;
            e.Size = (0.2f, 0.32f);
        }, -0.45f);
        Tool(kit, "hairSteamer", "tools/hairSteamer", -3.45f, -0.65f, 2.6f, ParticleLook.Steam, e =>
        {
            e.Rate = 3f;
            e.Burst = 2;
        }, 0.6f);
        kit.Sprite("panelShampoo", "tools/shampoo", 24).At(3.1f, -5.05f).Scale(0.7f).With<Float>(f => f.Phase = 2f);
        // A node of its own rather than a child of the bottle, so these bubbles keep their place
        // while the bottle floats.
        Effect(kit, "panelBubbles", 3.1f, -4.6f, ParticleLook.Bubble, e =>
        {
            e.Rate = 6f;
            e.Burst = 3;
            e.Radius = 0.6f;
            e.Size = (0.3f, 0.55f);
        });

        MaskSample(kit);
        kit.Sprite("ringTrack", "demo/ringTrack", 20).At(0.1f, -5f);
        // These settings override the looping and play-on-awake that Effect sets first, so the
        // confetti waits until Celebrate plays it.
        var confetti = Effect(kit, "confetti", 0f, -3.2f, ParticleLook.Confetti, e =>
        {
            e.Burst = 70;
            e.Looping = false;
            e.PlayOnAwake = false;
            e.SortingLayer = "Foreground";
        });

        var ui = kit.Node("canvas").Canvas(10);
        // Canvas positions are in pixels, 100 to a world unit: 800 by 140 centred on y 770 covers
        // x -4 to 4 and y 7 to 8.4, the area the smoke test reads.
        ui.Rect("titleCard", 0f, 770f, 800f, 140f).Image("demo/titleCard", preserveAspect: false)
            .Rect("title", 0f, 4f, 740f, 120f).Label("Salon Showcase", 62f, Color.FromHex(Art.Palette.Plum));
        ui.Rect("subtitle", 0f, 655f, 800f, 60f).Label("a little look at the art, masks, fills and effects", 30f, Color.FromHex("#934866"));

        // Pixel (10, -500) is world (0.1, -5), where the ringTrack sprite stands; move one and the
        // other must follow.
        var ring = ui.Rect("ringFill", 10f, -500f, 240f, 240f).Image("demo/ringFill").GameObject.GetComponent<Image>()!;
        ring.FillMethod = FillMethod.Radial360;
        var percent = ui.Rect("ringPercent", 10f, -500f, 160f, 80f).Label("0%", 44f, Color.FromHex(Art.Palette.Plum)).GameObject.GetComponent<Text>()!;

        Caption(ui, "maskCaption", -300f, "Masks");
        Caption(ui, "ringCaption", 10f, "Fill");
        Caption(ui, "effectCaption", 310f, "Bubbles");
        var slider = Slider(ui);

        // The sound goes on this node because Celebrate looks for an AudioSource on its own
        // object.
        var showcase = kit.Node("showcase").Sound("cheer");
        showcase.With<DemoShowcase>(s =>
        {
            s.Slider = slider;
            s.Ring = ring;
            s.Percent = percent;
            s.Confetti = confetti;
            s.Girl = girl;
        });
        // The handler is wired by name to the showcase node, so Celebrate has to stay a method of
        // the component added there.
        var button = ui.Rect("celebrate", 0f, -850f, 360f, 118f).Image("demo/pillButton", preserveAspect: false).Button(showcase, nameof(DemoShowcase.Celebrate));
        button.Rect("celebrateLabel", 0f, 6f, 320f, 90f).Label("Celebrate!", 50f, Color.White);
    }

    static void MaskSample(SceneKit kit)
    {
        var (x, y) = (MaskCentre.X, MaskCentre.Y);
        // Frame and square share one centre with the round mask and take opposite sides of it, so
        // the turning square shows only through the hole.
        kit.Sprite("maskFrame", "demo/holeTile", 20).At(x, y).Masked(SpriteMaskInteraction.VisibleOutsideMask);
        kit.Sprite("maskedSquare", "demo/coralSquare", 21).At(x, y).Masked(SpriteMaskInteraction.VisibleInsideMask).With<Spin>(s => s.DegreesPerSecond = 28f);
        kit.Node("roundMask").At(x, y).Mask("demo/maskCircle");
        kit.Sprite("maskSparkle", "fx/sparkle", 22).At(x + 0.75f, y + 0.8f).Scale(0.7f).With<Float>(f => f.Phase = 0.7f);
    }

    static void Tool(SceneKit kit, string name, string art, float x, float y, float phase, ParticleLook look, Action<ParticleEffect> setup, float effectDx)
    {
        var tool = kit.Sprite(name, art, 30).At(x, y).Scale(0.62f).With<Float>(f => f.Phase = phase);
        // The effect is a child, so it floats with its tool and inherits the 0.62 scale. Dividing
        // effectDx by that scale keeps it in world units: 0.55 becomes about 0.89 locally, which
        // scales back to 0.55. The -0.2 is left in local units, about 0.12 in the world.
        var effect = tool.Child(name + "Effect").Local(effectDx / 0.62f, -0.2f).Add<ParticleEffect>();
        effect.Look = look;
        effect.Looping = true;
        effect.PlayOnAwake = true;
        effect.SortingOrder = 31;
        setup(effect);
    }

    static ParticleEffect Effect(SceneKit kit, string name, float x, float y, ParticleLook look, Action<ParticleEffect> setup)
    {
        var effect = kit.Node(name).At(x, y).Add<ParticleEffect>();
        effect.Look = look;
        effect.Looping = true;
        effect.PlayOnAwake = true;
        effect.SortingOrder = 40;
        // Runs last so that a caller can replace any of the defaults above.
        setup(effect);
        return effect;
    }

    static void Caption(Node ui, string name, float x, string text) =>
        ui.Rect(name, x, -655f, 260f, 50f).Label(text, 34f, Color.FromHex(Art.Palette.Plum));

    /// <summary>A track, a fill that follows the value and a knob, 700 canvas pixels wide.</summary>
    static Slider Slider(Node ui)
    {
        var track = ui.Rect("slider", 0f, -740f, 700f, 60f).Image("menu/sliderTrack", preserveAspect: false);
        var fill = track.Rect("sliderFill", 0f, 0f, 0f, 0f).Image("menu/sliderFill", preserveAspect: false);
        // Stretching gives the zero-sized fill the whole track's area; the horizontal fill method
        // then shows only the part up to the value.
        fill.GameObject.GetComponent<RectTransform>()!.StretchToParent();
        fill.GameObject.GetComponent<Image>()!.FillMethod = FillMethod.Horizontal;
        var handle = track.Rect("sliderHandle", 0f, 0f, 84f, 84f).Image("demo/knob");
        var slider = track.Add<Slider>();
        slider.FillRect = fill.GameObject.GetComponent<RectTransform>();
        slider.HandleRect = handle.GameObject.GetComponent<RectTransform>();
        // Shown only until the first update, when DemoShowcase starts its drift between 0.25 and
        // 0.85; having no earlier value to compare, it does not take this 0.5 for the player's.
        slider.Value = 0.5f;
        return slider;
    }
}
