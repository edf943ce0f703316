using System.Globalization;
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.cake;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// Everything the batter is made with, all under the table's animated root: the mixing bowl with its
/// contents, ten ingredients with their silhouettes over the pouring spots, the egg plate, the pouring
/// streams, the hand blender, the stand mixer and its button, and the three small bowls.
/// </summary>
static class BatterSet
{
    /// <summary>Where the mixing bowl waits off the table, and where it comes to.</summary>
    static readonly Vector3 BowlAt = new(0f, -3.1f, 0f);

    /// <summary>Off the table to the right, where the ingredients wait and where they leave to.</summary>
    const float OffRightX = 9f;

    /// <summary>Where an ingredient turns to pour into the mixing bowl, and into a small bowl.</summary>
    static readonly Vector2 BowlPourSpot = new(1.1f, -1.2f), SmallBowlPourSpot = new(-0.62f, -2.2f);

    /// <summary>Where the current small bowl stands while it takes its colouring (its scale there is 0.8).</summary>
    public static readonly Vector2 SmallBowlOnTable = new(-1.52f, -3.51f);

    const int SilhouetteOrder = 58, IngredientOrder = 60, EggPlateOrder = 61;
    public const int BowlOrder = 20, BowlFrontOrder = 40, BlenderOrder = 35, StreamOrder = 32, SmallBowlOrder = 45;

    /// <summary>A silhouette shows the shape darkly, half see-through.</summary>
    static readonly Color Silhouette = new(0.36f, 0.16f, 0.29f, 0.45f);

    /// <summary>One ingredient: its art and colours, its scale, its pouring sound, how its silhouette is turned and what it puts in the bowl.</summary>
    sealed record Ingredient(string Name, string Art, IReadOnlyDictionary<string, string>? Tokens, float Scale, string Sound, bool Loops,
        float SilhouetteAngle, Swatch? Stream, float StreamWidth);

    static Dictionary<string, string> Bag(Swatch label, string spill) => new() { ["label"] = label.Hex, ["labelShade"] = label.ShadeHex, ["spill"] = spill };

    static Dictionary<string, string> Bottle(Swatch liquid) => new() { ["liquid"] = liquid.Hex, ["liquidShade"] = liquid.ShadeHex, ["cap"] = Palette.Rose.Hex };

    /// <summary>The ingredients in the order of use; the egg comes seventh with its plate, the three colourings last.</summary>
    static readonly Ingredient[] Ingredients =
    [
        new("flour", "cake/bag", Bag(Palette.Sunflower, "#ffffff"), 0.8f, "powderPour", false, 150f, Palette.Flour, 0.9f),
        new("sugar", "cake/bag", Bag(Palette.Rose, "#fffdf8"), 0.8f, "sugarPour", false, 150f, Palette.Sugar, 0.7f),
        new("butter", "cake/butter", null, 0.8f, "butterPlop", false, 70f, null, 0f),
        new("milk", "cake/milk", null, 0.8f, "pour", true, 150f, Palette.Milk, 0.7f),
        new("cocoa", "cake/tin", null, 0.8f, "powderPour", false, 150f, Palette.Cocoa, 0.8f),
        new("vanilla", "cake/bottle", Bottle(Palette.Vanilla), 0.7f, "drip", false, 150f, Palette.Vanilla, 0.3f),
        new(CakeNames.Egg, "cake/egg", null, 0.8f, "eggCrack", false, 120f, null, 0f),
        new("strawberry", "cake/bottle", Bottle(Palette.Colourings[0]), 0.7f, "drip", false, 150f, Palette.Colourings[0], 0.35f),
        new("pistachio", "cake/bottle", Bottle(Palette.Colourings[1]), 0.7f, "drip", false, 150f, Palette.Colourings[1], 0.35f),
        new("blueberry", "cake/bottle", Bottle(Palette.Colourings[2]), 0.7f, "drip", false, 150f, Palette.Colourings[2], 0.35f),
    ];

    /// <summary>The ingredients' object names, in the order of use.</summary>
    public static readonly IReadOnlyList<string> IngredientNames = Ingredients.Select(i => i.Name).ToArray();

    public static void Build(CakeStage stage)
    {
        var c = stage.Controller;
        var table = stage.TableItems;
        BuildBowl(stage, table);
        BuildIngredients(stage, table);
        BuildBlender(stage, table);
        BuildMixer(stage, table);
        BuildSmallBowls(stage, table);
        c.mixParticle = stage.Set.Effect("mixParticle", ParticleLook.Bubble, 14, "Default", BowlFrontOrder + 1, looping: true, at: new Vector3(0f, -2.6f, 0f));
        c.mixParticle.Tint = Color.FromHex(Palette.Batter.Hex);
        c.blenderSound = stage.Set.Sound("blenderSound", "blender", loop: true);
        AddClips(stage, table);
    }

    static void BuildBowl(CakeStage stage, Node table)
    {
        var c = stage.Controller;
        var bowl = table.Child(CakeNames.Bowl).Local(OffRightX + 3f, BowlAt.Y).Sprite("cake/bowlBack", BowlOrder).Box(2.4f, 0.8f, enabled: false, offset: new Vector2(0f, 0.2f));
        bowl.With<RotateHelper>(r =>
        {
            r.Enabled = false;
            r.FinalScale = new Vector3(0f, 0f, -3f);
            r.time = 0.25f;
            r.loopType = LoopMode.PingPong;
            r.easeType = Ease.InOutSine;
        });
        var items = new List<GameObject>
        {
            BowlItem(bowl, "flourPile", "cake/bowlPile", Palette.Flour, -0.55f, 0.5f, 22),
            BowlItem(bowl, "sugarPile", "cake/bowlPile", Palette.Sugar, 0.55f, 0.46f, 23, 0.8f),
            BowlItem(bowl, "butterCube", "cake/butterCube", null, 0.05f, 0.56f, 24),
            BowlItem(bowl, "milkPool", "cake/bowlPool", Palette.Milk, 0f, 0.38f, 21),
            BowlItem(bowl, "cocoaPile", "cake/bowlPile", Palette.Cocoa, 0.15f, 0.52f, 25, 0.7f),
            BowlItem(bowl, "vanillaDrops", "cake/bowlPool", Palette.Vanilla, -0.3f, 0.44f, 26, 0.3f),
            BowlItem(bowl, "yolk0", "cake/bowlYolk", null, -0.5f, 0.58f, 27),
            BowlItem(bowl, "yolk1", "cake/bowlYolk", null, 0.1f, 0.62f, 28),
            BowlItem(bowl, "yolk2", "cake/bowlYolk", null, 0.62f, 0.56f, 29),
            BowlItem(bowl, "batter", "cake/batter", Palette.Batter, 0f, 0.46f, 30, active: true),
        };
        bowl.Child("bowlFront").Sprite("cake/bowlFront", BowlFrontOrder);
        c.bowl = bowl;
        c.bowlPos = BowlAt;
        c.bowlItems = items.ToArray();
    }

    /// <summary>A sprite in the bowl, hidden until its pouring clip shows it (the batter is there from the start, see-through).</summary>
    static GameObject BowlItem(Node bowl, string name, string art, Swatch? colour, float x, float y, int order, float scale = 1f, bool active = false)
    {
        var item = bowl.Child(name).Local(x, y).Scale(scale).Sprite(art, order, tokens: colour is null ? null : Palette.FillTokens(colour)).Tint(Color.White.WithAlpha(0f));
        if (!active) item.Inactive();
        return item;
    }

    static void BuildIngredients(CakeStage stage, Node table)
    {
        var c = stage.Controller;
        var count = Ingredients.Length;
        c.ing = new GameObject[count];
        c.shadowIng = new GameObject[count];
        c.ingPos = new Vector3[count];
        c.ingSoundList = new AudioSource[count];
        var plate = table.Child("eggPlate").Local(OffRightX, -3.72f).Sprite("cake/eggPlate", EggPlateOrder);
        c.eggPlate = plate;
        for (var k = 0; k < count; k++)
        {
            var look = Ingredients[k];
            var spot = PourSpot(k);
            var shadow = table.Child("shadow" + k).Local(spot.X, spot.Y).Turn(look.SilhouetteAngle).Scale(look.Scale)
                .Sprite(look.Art, SilhouetteOrder, tokens: look.Tokens).Tint(Silhouette).Tag(CakeNames.SilhouetteTag).Box(1.3f / look.Scale, 1.3f / look.Scale, enabled: false).Inactive();
            var rest = RestingSpot(k);
            var ingredient = table.Child(look.Name).Local(OffRightX, rest.Y).Scale(look.Scale).Sprite(look.Art, IngredientOrder, tokens: look.Tokens)
                .Tag(CakeNames.IngredientTag).Box(1.2f / look.Scale, 1.5f / look.Scale, enabled: false).With<level2DragTool>().With<level2Collider>();
            ingredient.GameObject.GetComponent<level2DragTool>()!.isStop = true;
            c.ing[k] = ingredient;
            c.shadowIng[k] = shadow;
            c.ingPos[k] = rest;
            c.ingSoundList[k] = stage.Set.Sound("ingSound" + k, look.Sound, look.Loops);
            if (look.Stream is { } stream) Stream(table, k, stream, look.StreamWidth);
        }
    }

    static bool IntoSmallBowl(int k) => k >= level2.FirstSmallBowlIngredient;

    static Vector2 PourSpot(int k) => k == level2.EggIngredient ? new Vector2(0.75f, -1.5f) : IntoSmallBowl(k) ? SmallBowlPourSpot : BowlPourSpot;

    static Vector3 RestingSpot(int k) => k == level2.EggIngredient ? new Vector3(1.74f, -3.42f, 0f)
        : IntoSmallBowl(k) ? new Vector3(3.7f, -4.2f, 0f) : new Vector3(3.4f, -4.1f, 0f);

    /// <summary>The stream an ingredient pours, from its tipped mouth down into the bowl below; shown only by its clip.</summary>
    static void Stream(Node table, int k, Swatch colour, float width)
    {
        var small = IntoSmallBowl(k);
        var (x, y, length) = small ? (SmallBowlOnTable.X, -2.85f, 0.55f) : (0f, -2.05f, 0.65f);
        table.Child("stream" + k).Local(x, y).Scale(width, length).Sprite("cake/pourStream", small ? SmallBowlOrder + 5 : StreamOrder, tokens: Palette.FillTokens(colour)).Inactive();
    }

    static void BuildBlender(CakeStage stage, Node table)
    {
        var blender = table.Child(CakeNames.Blender).Local(10.56f, 2.9f).Box(1.1f, 3.2f, enabled: false, offset: new Vector2(0f, -0.9f))
            .With<level2DragTool>(d => d.isStop = true).With<level2Collider>()
            .With<ScaleHelper2>(s => Pulse(s, 1.05f));
        blender.Child("blenderBody", "cake/blender", 0f, -0.9f, BlenderOrder);
        stage.Controller.blender = blender;
    }

    static void BuildMixer(CakeStage stage, Node table)
    {
        var mixer = table.Child("mixer").Local(-11.97f, -0.82f).Sprite("cake/mixer", BowlOrder + 10);
        var button = mixer.Child(CakeNames.MixerButton).Local(0.2f, -1.35f).Sprite("cake/btnMixer", BowlOrder + 11).Box(0.9f, 0.9f, enabled: false)
            .With<level2DragTool>(d => d.isStop = true);
        stage.Controller.mixer = mixer;
        stage.Controller.btnMixer = button;
    }

    /// <summary>
    /// Three ramekins waiting off the table to the left, each holding plain batter (child 0), its baked
    /// look (child 1, see-through until the oven has done its work) and the colour its colouring gives (child 2).
    /// </summary>
    static void BuildSmallBowls(CakeStage stage, Node table)
    {
        var c = stage.Controller;
        var bowls = new GameObject[level2.SmallBowls];
        for (var b = 0; b < bowls.Length; b++)
        {
            var colour = Palette.Colourings[b];
            var bowl = table.Child("smallBowl" + b).Local(-11.52f, SmallBowlOnTable.Y).Scale(0.8f)
                .Sprite("cake/smallBowl", SmallBowlOrder, tokens: new Dictionary<string, string> { ["body"] = colour.Hex, ["bodyShade"] = colour.ShadeHex })
                .Box(1.6f, 1.2f, enabled: false).With<level2DragTool>(d => d.isStop = true).With<level2Collider>();
            bowl.Child("batter").Local(0f, 0.42f).Sprite("cake/smallBatter", SmallBowlOrder + 1, tokens: Palette.FillTokens(Palette.Batter));
            bowl.Child("baked").Local(0f, 0.66f).Sprite("cake/smallBaked", SmallBowlOrder + 3, tokens: Palette.FillTokens(colour)).Tint(Color.White.WithAlpha(0f));
            bowl.Child("tint").Local(0f, 0.42f).Sprite("cake/smallBatter", SmallBowlOrder + 2, tokens: Palette.FillTokens(colour)).Tint(Color.White.WithAlpha(0f));
            bowls[b] = bowl;
        }
        c.bowlsArray = bowls;
        c.bowlS = bowls[0];
    }

    /// <summary>
    /// The table's clips: each pour shows its stream and what it adds to a bowl, then sends the used
    /// ingredient (and, after the eggs, their plate; after the last colouring, the mixing bowl) off the table.
    /// </summary>
    static void AddClips(CakeStage stage, Node table)
    {
        var animation = table.Add<Animation>(a => a.PlayAutomatically = false);
        for (var k = 0; k < Ingredients.Length; k++) animation.AddClip(PourClip(k));
        animation.AddClip(AnimationClip.Create(level2.BlenderClip, 0.24f, AnimationWrap.Loop)
            .Position("blender/blenderBody", (0f, 0f, -0.9f), (0.06f, 0.04f, -0.93f), (0.12f, 0f, -0.9f), (0.18f, -0.04f, -0.93f), (0.24f, 0f, -0.9f)));
        animation.AddClip(AnimationClip.Create(level2.MixerClip, 0.3f, AnimationWrap.Loop)
            .Rotation("mixer", (0f, 0f), (0.1f, 1.5f), (0.2f, -1.5f), (0.3f, 0f)));
        stage.Controller.tableItems = table;
    }

    static AnimationClip PourClip(int k)
    {
        const float Length = 3.2f, Leave = 2.6f;
        var look = Ingredients[k];
        var name = level2.PourClip + k.ToString(CultureInfo.InvariantCulture);
        var clip = AnimationClip.Create(name, Length);
        var spot = PourSpot(k);
        clip.Position(look.Name, (0f, spot.X, spot.Y), (Leave, spot.X, spot.Y), (Length, OffRightX, spot.Y + 1.5f));
        if (look.Stream is not null)
        {
            var stream = "stream" + k;
            clip.Active(stream, (0f, true), (2.3f, false)).Alpha(stream, (0f, 0f), (0.2f, 1f), (2f, 1f), (2.3f, 0f));
        }
        if (IntoSmallBowl(k))
        {
            clip.Alpha("smallBowl" + (k - level2.FirstSmallBowlIngredient) + "/tint", (0f, 0f), (0.4f, 0f), (2.2f, 1f));
            if (k == Ingredients.Length - 1) clip.Position(CakeNames.Bowl, (0f, 1.6f, -3.05f), (Leave, 1.6f, -3.05f), (Length, OffRightX + 3f, -3.05f));
            return clip;
        }
        foreach (var item in BowlItemsOf(k))
            clip.Active("bowl/" + item, (0f, true)).Alpha("bowl/" + item, (0f, 0f), (0.3f, 0f), (1.6f, 1f));
        if (k == level2.EggIngredient) clip.Position("eggPlate", (0f, 1.74f, -3.72f), (Leave, 1.74f, -3.72f), (Length, OffRightX, -3.72f));
        return clip;
    }

    /// <summary>What each pour into the mixing bowl shows there: the eggs give three yolks.</summary>
    static string[] BowlItemsOf(int k) => k switch
    {
        0 => ["flourPile"],
        1 => ["sugarPile"],
        2 => ["butterCube"],
        3 => ["milkPool"],
        4 => ["cocoaPile"],
        5 => ["vanillaDrops"],
        _ => ["yolk0", "yolk1", "yolk2"],
    };

    public static void Pulse(ScaleHelper2 pulse, float to)
    {
        pulse.Enabled = false;
        pulse.FinalScale = new Vector3(to, to, 1f);
        pulse.time = 0.45f;
        pulse.easeType = Ease.InOutSine;
        pulse.loopType = LoopMode.PingPong;
    }
}
