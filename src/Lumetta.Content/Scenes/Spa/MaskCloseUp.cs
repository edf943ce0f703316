using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// The close-up where the masks are mixed: a card with a table, the bowl, three ingredients standing
/// beside it and the mixer waiting above, the wall dressed with the mask's name and a few sparkles. The
/// panel opens at scale 0.84 and is placed so that the mixer, which the game keeps in a small box of the
/// world while it is held, stands in the bowl's mouth.
/// </summary>
static class MaskCloseUp
{
    /// <summary>The panel's place in the world and its open scale.</summary>
    public static readonly Vector2 PanelAt = new(-5.7f, 1.73f);
    public const float OpenScale = 0.84f;

    /// <summary>The bowl, in the world while the panel is open; its mouth is 0.39 above.</summary>
    public static readonly Vector2 BowlAt = new(-5.79f, -1.7f);

    /// <summary>Where a container is held to pour: its stream then falls into the bowl's mouth.</summary>
    public static readonly Vector3 PourSpot = new(-5.0f, 0.25f, 0f);

    /// <summary>The containers' standing places on the table, in the world while the panel is open.</summary>
    static readonly Vector2[] Shelf = [new(-3.35f, -1.66f), new(-2.15f, -1.66f), new(-0.95f, -1.66f)];

    const float MixerScale = 0.8f;

    /// <summary>How much further than the panel the mixer's rail carries it.</summary>
    const float MixerRailScale = 1.5f;

    /// <summary>
    /// The containers keep scale 1 (their art is drawn at the size they stand on the table), so setting one
    /// down at scale 1 leaves it as it was; their drops are made smaller to suit them.
    /// </summary>
    const float DropScale = 0.62f;

    const int BackdropOrder = 31, CardOrder = 32, BowlOrder = 45, StreamOrder = 50, ContainerOrder = 52, MixerWaitingOrder = 75;

    /// <summary>A container's stream hangs from its lip: its centre 0.99 below, turned back so it falls straight while the container tips.</summary>
    static readonly Vector3 StreamFromLip = new(-0.899f, -0.419f, 0f);
    const float StreamTurn = -65f;

    /// <summary>Each ingredient: name, art, stream art, lip point in its own frame, and the look of its drops.</summary>
    sealed record Ingredient(string Name, string Art, string Pour, Vector2 Lip, Color Tint, ParticleLook Drops);

    static readonly Ingredient[] HairIngredients =
    [
        new("honeyJar", "spa/honeyJar", "spa/honeyPour", new(-0.434f, 0.434f), Color.FromHex("#f2a622"), ParticleLook.WaterDrop),
        new("yoghurtCup", "spa/yoghurtCup", "spa/yoghurtPour", new(-0.558f, 0.31f), Color.FromHex("#ffffff"), ParticleLook.WaterDrop),
        new("strawberryBowl", "spa/strawberryBowl", "spa/strawberryPour", new(-0.62f, 0.155f), Color.FromHex("#ff7f96"), ParticleLook.WaterDrop),
    ];

    static readonly Ingredient FacePowder =
        new("facePowder", "spa/facePowder", "spa/powderPour", new(-0.465f, 0.403f), Color.FromHex("#cfe8bd"), ParticleLook.Dust);

    static Vector3 InPanel(Vector2 world) => new((world.X - PanelAt.X) / OpenScale, (world.Y - PanelAt.Y) / OpenScale, 0f);

    public static void Build(SalonStage stage)
    {
        var kit = stage.Kit;
        var c = stage.Controller;

        // A tinted sheet over the room and the girl, behind the card.
        var backdrop = kit.Node("bgBalck").At(SalonStage.ViewX, 0f)
            .Sprite(Sprite.Solid("backdrop", 10.8f, 19.2f), BackdropOrder).Tint(Color.FromHex(Art.Palette.Plum).WithAlpha(0.6f));
        c.bgBalck = backdrop.Inactive();

        var panel = kit.Node("zoomInMask").At(PanelAt.X, PanelAt.Y);
        var card = InPanel(new Vector2(SalonStage.ViewX - 0.3f, -0.89f));
        panel.Child("maskCard", "spa/bowlPanel", card.X, card.Y, CardOrder);

        c.bowlF = Bowl(stage, panel, "spa/bowl", ["spa/honeyLayer", "spa/yoghurtLayer", "spa/strawberryLayer", "spa/hairMaskLayer"]);
        c.bowlF2 = Bowl(stage, panel, "spa/bowl2", ["spa/honeyLayer", "spa/powderLayer", "spa/strawberryLayer", "spa/faceMaskLayer"]);
        c.mixParticle = c.bowlF.Transform.GetChild(5).GameObject.GetComponent<ParticleEffect>()!;
        MaskCardDecor.Build(panel, card, c.bowlF2);

        c.falvourArray = HairIngredients.Select((ingredient, i) => Container(stage, panel, ingredient, Shelf[i])).ToArray();
        c.powder2 = Container(stage, panel, FacePowder, Shelf[1]);

        // The mixer rides a rail that carries it further than the panel's own scale would: the spot the game
        // sends it to when it leaves then lies below the screen instead of over the tray, while its place in
        // the bowl stays where the panel puts it.
        var railAt = (1f - MixerRailScale) * new Vector2(level3.MixerIn.X, level3.MixerIn.Y);
        var rail = panel.Child("mixerRail").Local(railAt.X, railAt.Y).Scale(MixerRailScale);
        var waiting = InPanel(new Vector2(BowlAt.X, 12f));
        var mixerAt = (new Vector2(waiting.X, waiting.Y) - railAt) / MixerRailScale;
        var mixer = rail.Child("mixer", "spa/mixer", mixerAt.X, mixerAt.Y, MixerWaitingOrder).Scale(MixerScale / MixerRailScale)
            .Box(1.6f, 1.6f, enabled: false).With<level3DragTool>(d => d.isStop = true);
        c.mixer = mixer;

        c.pourSound = stage.Sound("pourSound", "pour");
        // The face mask pours with the same sound as the hair mask's first ingredient.
        c.pourSound2 = c.pourSound;
        c.powderSound = stage.Sound("powderSound", "spray");
        c.mixSound = stage.Sound("mixSound", "mixer");
        c.makingHairMask = stage.Sound("makingHairMask", "sparkle");

        foreach (var child in panel.Transform.Children.ToArray()) child.GameObject.SetActive(false);
        c.zoomInMask = panel.Scale(0f);
    }

    /// <summary>
    /// A bowl: children 0 to 2 the ingredient layers (growing as poured), 3 the mixed mask (faded in
    /// while mixing), 4 the spot where the mixer churns and 5 its splashes. Its box is the pouring zone
    /// above the mouth, so it also holds the mixer's handle.
    /// </summary>
    static GameObject Bowl(SalonStage stage, Node panel, string art, string[] layers)
    {
        var at = InPanel(BowlAt);
        var bowl = panel.Child("bowlF", art, at.X, at.Y, BowlOrder).Box(3.8f, 3.3f, enabled: false, offset: new Vector2(0.23f, 2.0f));
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = bowl.Child("bowlLayer" + i, layers[i], 0f, 0.4f, BowlOrder + 1 + i);
            if (i < 3) layer.Scale(0.2f);
            else layer.Tint(Color.White.WithAlpha(0f));
        }
        bowl.Child("mixSpot").Local(0f, 0.46f);
        stage.Effect("mixSplash", ParticleLook.Bubble, 6, "Default", BowlOrder + 6, looping: true, parent: bowl)
            .Transform.LocalPosition = new Vector3(0f, 0.46f, 0f);
        return bowl;
    }

    /// <summary>An ingredient container: child 0 its drops at the lip, child 1 the falling stream shown while they pour.</summary>
    static GameObject Container(SalonStage stage, Node panel, Ingredient ingredient, Vector2 standsAt)
    {
        var at = InPanel(standsAt);
        var container = panel.Child(level3DragTool.FlavourName, ingredient.Art, at.X, at.Y, ContainerOrder)
            .Box(0.75f, 0.8f, enabled: false).With<level3DragTool>(d => d.isStop = true);
        var drops = stage.Effect(ingredient.Name + "Drops", ingredient.Drops, 4, "Default", StreamOrder + 1, looping: true, parent: container);
        drops.Transform.LocalPosition = new Vector3(ingredient.Lip, 0f);
        drops.Transform.LocalScale = new Vector3(DropScale, DropScale, 1f);
        drops.Tint = ingredient.Tint;
        var stream = container.Child(ingredient.Name + "Stream", ingredient.Pour, ingredient.Lip.X + StreamFromLip.X, ingredient.Lip.Y + StreamFromLip.Y, StreamOrder)
            .Turn(StreamTurn).Inactive();
        container.Add<PourStream>(p =>
        {
            p.Drops = drops;
            p.Stream = stream;
        });
        return container;
    }
}
