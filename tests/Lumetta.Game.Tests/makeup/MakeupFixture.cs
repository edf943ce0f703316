/*
 * Sets up a scene in which the makeup stage can be played by tests without the full level. The
 * constructor hands Build to the base class, and Build attaches the stage, then the head,
 * pictures, tray and card templates. The stage has to come first, because the tray is filled
 * through it. Tests then act through the press and rub helpers, which put the selection or the
 * progress in shared state before calling the stage's own handlers. Buttons, tools, layers and
 * card templates all follow the order of MakeupStage.Kinds, so one kind number indexes them all.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;
using Lumetta.Game.Tests.salon;

namespace Lumetta.Game.Tests.makeup;

/// <summary>
/// A small makeup table in "level3": per kind two colour buttons under the kind's parent, its tool
/// (slot = kind), a card template over a 2 x 2 unit surface at the origin and an empty layer; two
/// lens and two stone buttons; a head collider over the surfaces, the closed eyes, her own brows and
/// lips, the lens and stone layers and the finish button.
/// </summary>
sealed class MakeupFixture : SalonFixtureBase
{
    /// <summary>
    /// Two colours are enough to tell the chosen picture from the first one. The picture arrays and
    /// button rows are built to this length, and ColourButton multiplies by it.
    /// </summary>
    public const int ColoursPerKind = 2;
    public static int KindCount => MakeupStage.Kinds.Count;

    public MakeupFixture() => Start("level3", Vector3.Zero, Build);

    public GameObject Head { get; private set; } = null!;
    public GameObject[] LensButtons { get; private set; } = [];
    public GameObject[] StoneButtons { get; private set; } = [];

    /// <summary>Colour picture of a kind, as the button of that colour paints it.</summary>
    public Sprite Colour(int kind, int colour) => MakeupStage.Kinds[kind].Colours(Controller.Makeup)[colour];

    /// <summary>
    /// Has a picture to return only after a colour has been fixed, since BuildCards gives the layer
    /// a renderer and no sprite.
    /// </summary>
    public Sprite LayerSprite(int kind) => Controller.makeupArray[kind].GetComponent<SpriteRenderer>()!.Sprite!;

    /// <summary>
    /// The buttons lie in one flat array, kind by kind, so kind 3 with colour 1 is at 3 * 2 + 1 =
    /// 7. This holds only while BuildTray adds them in the order of Kinds.
    /// </summary>
    public GameObject ColourButton(int kind, int colour) => Controller.makeupBtns[kind * ColoursPerKind + colour];

    public void PressColour(int kind, int colour)
    {
        // The handler takes no argument and learns which button was meant from the UI selection,
        // so the selection must be set before the call.
        Runtime.Ui.Selected = ColourButton(kind, colour);
        Controller.Makeup.makeupBtnPress();
    }

    /// <summary>Presses a colour and lets the new card start, as a player's next frames would.</summary>
    public void PressColourAndWait(int kind, int colour)
    {
        PressColour(kind, colour);
        // The card's progress and render texture are read only after this wait; RubWithPainted
        // needs the EraseProgress instance of a started card.
        Host.Advance(0.1f);
    }

    public void PressLens(GameObject button)
    {
        Runtime.Ui.Selected = button;
        Controller.Makeup.lensApply();
    }

    /// <summary>The card in work reports that share painted, and the tool touches the face once.</summary>
    public void RubWithPainted(float painted)
    {
        // Progress counts what is still unpainted, so 0.95 painted is stored as 0.05. The rub
        // follows with no frame in between, so the stage reads exactly this value.
        EraseProgress.instance!.currentProgress = 1f - painted;
        Controller.Makeup.makeupRub(Tool(Controller.toolSelect), Head);
    }

    /// <summary>
    /// Hides the base fixture's method of the same name, so that a slot here means an index into
    /// the makeup tools.
    /// </summary>
    public new GameObject Tool(int slot) => Controller.makeupTools[slot];

    void Build(Runtime rt, level3 c)
    {
        var makeup = c.GameObject.AddComponent<MakeupStage>();
        makeup.salon = c;
        // The stage and the controller now point at each other, which BuildTray relies on when it
        // writes to c.Makeup.tray.
        c.sceneStage = makeup;
        Head = rt.CreateObject("headCollider");
        Head.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
        // Starts disabled, so a test that finds it enabled knows the colour press did it.
        Head.GetComponent<BoxCollider2D>()!.Enabled = false;
        c.headCollider = Head;
        // Hidden here, like the lens, the stones and the finish button below, so that their being
        // active later can only come from the stage.
        c.eyeBlink3.SetActive(false);
        c.eyebrowDefault = Sprite(rt, "eyebrowDefault");
        c.lip1Default = Sprite(rt, "lip1Default");
        c.lip2Default = Sprite(rt, "lip2Default");
        c.lens = Sprite(rt, "lens");
        c.lens.SetActive(false);
        c.stones = Sprite(rt, "stones");
        c.stones.SetActive(false);
        c.tickBtn1 = rt.CreateObject("tickBtn1");
        c.tickBtn1.SetActive(false);

        Colours(c);
        BuildHand(rt, c);
        BuildTray(rt, c);
        BuildCards(rt, c);
    }

    static void Colours(level3 c)
    {
        // Each call makes new sprites named by index, such as "powder0" and "powder1", so tests
        // can compare them by reference. The type is written with its namespace because the
        // inherited Sprite method takes the short name in an expression.
        Sprite[] Pictures(string name) => Enumerable.Range(0, ColoursPerKind).Select(i => Engine.Rendering.Sprite.Solid(name + i, 2f, 2f)).ToArray();
        c.facePowderSprite = Pictures("powder");
        c.eyeShadeSprites = Pictures("shadeClosed");
        c.eyeShadadesOpenSprites = Pictures("shadeOpen");
        c.blushonSprites = Pictures("blush");
        c.eyelinerSprites = Pictures("liner");
        c.eyeLashSprites = Pictures("lashes");
        c.eyebrowSprites = Pictures("brow");
        c.lipstickSprites = Pictures("lips");
        c.lipstickOpenSprite = Pictures("lipsOpen");
        c.lensSprites = Pictures("lens");
        c.stoneSprites = Pictures("stone");
    }

    static void BuildHand(Runtime rt, level3 c)
    {
        var gesture = rt.CreateObject("gesture", c.handIndiM.Transform).AddComponent<Animation>();
        // One clip for each kind under the name the stage table gives it; a colour press picks its
        // hand gesture from these.
        foreach (var kind in MakeupStage.Kinds) gesture.AddClip(AnimationClip.Create(kind.HandClip, 1f, AnimationWrap.Loop));
    }

    void BuildTray(Runtime rt, level3 c)
    {
        var content = rt.CreateObject("trayContent");
        var buttons = new List<GameObject>();
        foreach (var kind in MakeupStage.Kinds)
            buttons.AddRange(Buttons(rt, content, kind.Parent, kind.Select.ToString()));
        LensButtons = Buttons(rt, content, "lens", "0");
        StoneButtons = Buttons(rt, content, "stone", "0");
        // Lenses take places 0 and 1, stones 2 and 3.
        c.lensBtns = [.. LensButtons, .. StoneButtons];

        var tools = rt.CreateObject("tools");
        c.Makeup.tray.Buttons = buttons.ToArray();
        c.Makeup.tray.Tools = MakeupStage.Kinds.Select(_ =>
        {
            var tool = Sprite(rt, "tool_makeup", tools.Transform);
            tool.Transform.LocalPosition = level3.ParkedTool;
            tool.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
            tool.GetComponent<BoxCollider2D>()!.Enabled = false;
            // Parked, without a collider and stopped: a tool cannot be picked up until a press of
            // its colour puts it in turn.
            tool.AddComponent<DragTool>().isStop = true;
            return tool;
        }).ToArray();
        // All false at the start, so no kind is in turn before the first press.
        c.Makeup.tray.Turns = new bool[KindCount];
        c.toolSoundArray = MakeupStage.Kinds.Select(k => (AudioSource?)Sound(rt, "toolSound" + k.Select)).ToArray();
        c.toolParticleArray = MakeupStage.Kinds.Select(k => (ParticleEffect?)rt.CreateObject("toolParticle" + k.Select).AddComponent<ParticleEffect>()).ToArray();
    }

    /// <summary>A parent of the given name with buttons named by colour, each icon named by the tool slot.</summary>
    static GameObject[] Buttons(Runtime rt, GameObject content, string parentName, string iconName)
    {
        var parent = rt.CreateObject(parentName, content.Transform);
        return Enumerable.Range(0, ColoursPerKind).Select(i =>
        {
            var button = rt.CreateObject(i.ToString(), parent.Transform);
            button.AddComponent<Image>();
            // The order of children matters: the icon is child 0 and the glow child 1, and the
            // lens test reaches both by index.
            rt.CreateObject(iconName, button.Transform).AddComponent<MoveHelperCanvas>().Enabled = false;
            rt.CreateObject("glow", button.Transform).SetActive(false);
            return button;
        }).ToArray();
    }

    /// <summary>The layers at the origin and, in a hidden holder, one card template a kind.</summary>
    static void BuildCards(Runtime rt, level3 c)
    {
        var girl = rt.CreateObject("faceLayers");
        c.makeupArray = MakeupStage.Kinds.Select(k =>
        {
            var layer = rt.CreateObject("layer" + k.Select, girl.Transform);
            var picture = layer.AddComponent<SpriteRenderer>();
            // Off until a colour is fixed, which lets a test see the stage turn the layer on.
            picture.Enabled = false;
            return layer;
        }).ToArray();

        var holder = rt.CreateObject("cardTemplates");
        // Switched off before the templates go in, so they never become active in the scene. The
        // card in work hangs under a face layer instead, outside this holder.
        holder.SetActive(false);
        var brush = Engine.Rendering.Sprite.Solid("brush", 1f, 1f);
        c.scratchCardMakeupPrefabe = MakeupStage.Kinds.Select(k =>
        {
            var root = rt.CreateObject("scratchCard" + k.Select, holder.Transform);
            // Tests find the parts by position: card is child 0, imageCard child 1 and spriteCard
            // child 2.
            var cardNode = rt.CreateObject("card", root.Transform);
            rt.CreateObject("imageCard", root.Transform).SetActive(false);
            var surface = rt.CreateObject("spriteCard", root.Transform);
            surface.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("template", 2f, 2f);
            var card = cardNode.AddComponent<ScratchCard>();
            cardNode.AddComponent<EraseProgress>().Card = card;
            var manager = root.AddComponent<ScratchCardManager>();
            manager.Card = card;
            manager.SpriteCard = surface;
            manager.EraseTexture = brush;
            // In this mode a new card starts at progress 1 with nothing painted, and painting
            // brings the number down.
            manager.Mode = ScratchMode.Restore;
            return root;
        }).ToArray();
    }
}
