using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>
/// The girl figure every salon scene shows, built from the layered art in "girls/": every layer is
/// drawn in one shared 8 x 15 unit frame, so every part sits at local (0, 0) of the figure and the
/// layers stack without offsets.
/// <para>Children of the figure, in drawing order (all at local (0, 0), sorting orders from
/// <see cref="BaseOrder"/>): "hairBack" (+0), "body" (+1), "shoes" (+2), "armL" (+2), "armR" (+3), "dress" (+4),
/// "face" (+5), "hair" (+10, the fringe in front), and the empty "headAnchor" at the middle of the face. Children of "face", also at local (0, 0):
/// "eyes" (+6, open eyes, with its child "pupils" +7), "eyesClosed" (+8, inactive: the blink laid
/// over the open eyes), "brows" (+9), "mouth" (+9). Swap an expression by giving "eyes", "brows"
/// or "mouth" another sprite from <see cref="Look"/>.</para>
/// <para>World layout at scale 1 with the figure at the origin (units; the frame spans x −4..4,
/// y −7.5..7.5): hair top about y 7.0; face oval x −1.94..1.94, y 1.86..6.30, centre (0, 4.08);
/// brows (±0.96, 4.56); eyes (±0.92, 3.54), each about 1.2 wide; nose (0, 3.04); cheeks
/// (±1.18, 2.80); mouth (0, 2.45); ears (±1.86, 3.58); chin y 1.86; shoulders about y 0.5; the
/// dress hem near y −6. Multiply by the figure's scale and add its position elsewhere.</para>
/// </summary>
public static class GirlFigure
{
    /// <summary>Sorting order of the lowest layer; the figure uses this to <see cref="BaseOrder"/> + 10.</summary>
    public const int BaseOrder = 10;

    /// <summary>The empty child at the middle of her face that what sits on her head is kept and placed by.</summary>
    public const string HeadAnchor = "headAnchor";

    /// <summary>Where <see cref="HeadAnchor"/> sits in the figure's frame: the middle of the face oval.</summary>
    public static readonly System.Numerics.Vector2 HeadAt = new(0f, 4.08f);

    /// <summary>Where her soles are in the figure's frame: the floor her shadow lies on.</summary>
    public const float SolesY = -7.44f;

    /// <summary>How many girls there are to choose from.</summary>
    public static int GirlCount => Palette.Girls.Count;

    /// <summary>The girl stored under "girlSelected", or girl 0 when none or no such girl is stored.</summary>
    public static int Selected(SceneKit kit) => PrefIndex.Girl(kit.Runtime.Prefs, GirlCount, kit.Runtime.Log);

    /// <summary>
    /// The figure dressed as the girl stored under "girlSelected" (girl 0 on a fresh installation),
    /// with a <see cref="girlManager"/> wired to its six parts and the hair behind the head, wearing
    /// the look she carries from the levels before (see <see cref="CarriedLookOnFigure"/>).
    /// </summary>
    /// <param name="baseOrder">sorting order of her lowest layer; a scene that dresses her puts her lower, so clothes go between her layers</param>
    public static Node Build(SceneKit kit, string name = "girl", Node? parent = null, int baseOrder = BaseOrder)
    {
        var girl = Selected(kit);
        var figure = Layers(kit, name, parent, girl, baseOrder);
        var manager = figure.Add<girlManager>();
        manager.hairBack = Part(figure, "hairBack");
        manager.body = Part(figure, "body");
        manager.armL = Part(figure, "armL");
        manager.armR = Part(figure, "armR");
        manager.dress = Part(figure, "dress");
        manager.face = Part(figure, "face");
        manager.hair = Part(figure, "hair");
        manager.hairBackSprites = PerGirl(kit, g => $"girls/hairBack{g}");
        manager.bodySprites = PerGirl(kit, _ => "girls/body");
        manager.armLSprites = PerGirl(kit, _ => "girls/armL");
        manager.armRSprites = PerGirl(kit, _ => "girls/armR");
        manager.dressSprites = PerGirl(kit, g => $"girls/dress{g}");
        manager.faceSprites = PerGirl(kit, _ => "girls/face");
        manager.hairSprites = PerGirl(kit, g => $"girls/hairFront{g}");
        CarriedLookOnFigure.Dress(kit, figure, manager, girl, baseOrder);
        return figure;
    }

    /// <summary>The figure of one given girl, without a manager (the selection screen shows all four).</summary>
    public static Node BuildGirl(SceneKit kit, int girl, string name, Node? parent = null) => Layers(kit, name, parent, girl, BaseOrder);

    /// <summary>A layer of the "girls/" art (an expression, a dress) in the colours of one girl.</summary>
    public static Sprite Look(SceneKit kit, string art, int girl) => kit.ArtSprite(art, Palette.GirlTokens(girl));

    /// <summary>A layer in the colours of the girl stored under "girlSelected".</summary>
    public static Sprite Look(SceneKit kit, string art) => Look(kit, art, Selected(kit));

    static Node Layers(SceneKit kit, string name, Node? parent, int girl, int baseOrder)
    {
        var figure = kit.Node(name, parent);
        Layer(figure, "hairBack", $"girls/hairBack{girl}", girl, baseOrder);
        Layer(figure, "body", "girls/body", girl, baseOrder + 1);
        // Her own shoes: no dress-up category reaches her feet, so they stay whatever she wears.
        Layer(figure, "shoes", "girls/shoes", girl, baseOrder + 2);
        Layer(figure, "armL", "girls/armL", girl, baseOrder + 2);
        Layer(figure, "armR", "girls/armR", girl, baseOrder + 3);
        Layer(figure, "dress", $"girls/dress{girl}", girl, baseOrder + 4);
        var face = Layer(figure, "face", "girls/face", girl, baseOrder + 5);
        var eyes = Layer(face, "eyes", "girls/eyesOpen", girl, baseOrder + 6);
        Layer(eyes, "pupils", "girls/pupils", girl, baseOrder + 7);
        Layer(face, "eyesClosed", "girls/eyesClosed", girl, baseOrder + 8).Inactive();
        Layer(face, "brows", "girls/browsNeutral", girl, baseOrder + 9);
        Layer(face, "mouth", "girls/mouthSmile", girl, baseOrder + 9);
        Layer(figure, "hair", $"girls/hairFront{girl}", girl, baseOrder + 10);
        figure.Child(HeadAnchor).Local(HeadAt.X, HeadAt.Y);
        return figure;
    }

    static Node Layer(Node parent, string name, string art, int girl, int order) =>
        parent.Child(name).Sprite(Look(parent.Kit, art, girl), order);

    static Engine.GameObject Part(Node figure, string name) => figure.Transform.Find(name)!.GameObject;

    static Sprite[] PerGirl(SceneKit kit, Func<int, string> art)
    {
        var sprites = new Sprite[GirlCount];
        for (var g = 0; g < sprites.Length; g++) sprites[g] = Look(kit, art(g), g);
        return sprites;
    }
}
