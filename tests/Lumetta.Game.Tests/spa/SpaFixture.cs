/*
 * Builds a spa scene on the runtime that the base class starts and gives tests direct handles on
 * the objects they steer. The constructor hands Build to Start; Build fills the controller's
 * fields piece by piece, with the close-up, face and cutting helpers first and the tray last. The
 * properties refer to the same objects as the controller's fields, so a change made by a stage
 * shows up through either. Tests then press a slot, or run the close-up sequences up to the
 * containers or the mixer, and count the calls a stage takes to lock its tool.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;
using Lumetta.Game.Tests.salon;

namespace Lumetta.Game.Tests.spa;

/// <summary>
/// The spa scene in small: the controller with the whole 23-slot tray, the hair and face layers, the
/// mask close-up (two bowls, three containers, the powder, the mixer), the face-spa pieces and the
/// cutting areas, with the camera where the real scene has it.
/// </summary>
sealed class SpaFixture : SalonFixtureBase
{
    /// <summary>
    /// The index is the slot number. Names repeat (tool_shower stands at 1, 5, 9 and 14), so a name
    /// alone does not identify a slot. Entries must stay in step with ButtonNames.
    /// </summary>
    public static readonly string[] ToolNames =
    [
        "tool_shampoo", "tool_shower", "tool_towel", "tool_dandruf", "tool_mask", "tool_shower", "tool_dryer", "tool_steamer",
        "tool_soap", "tool_shower", "tool_towel", "tool_strip", "tool_scrub", "tool_mask", "tool_shower", "tool_steamerF",
        "tool_twizzer", "tool_derma", "tool_ledMask", "tool_comb", "tool_scissor", "tool_shaver", "tool_grower",
    ];

    /// <summary>
    /// Parallel to ToolNames: slot 13 is maskBtn here and tool_mask there. Inserting a slot in one
    /// list shifts the pairs, and also the fixed slot numbers used in Build, PressTray and
    /// StartPreparation.
    /// </summary>
    public static readonly string[] ButtonNames =
    [
        "shampooBtn", "showerBtn", "towelBtn", "dandrufBtn", "maskBtn", "showerBtn", "dryerBtn", "steamerBtn",
        "soapBtn", "showerBtn", "towelBtn", "stripBtn", "scrubBtn", "maskBtn", "showerBtn", "steamerFBtn",
        "twizzerBtn", "dermaBtn", "LedMaskBtn", "combBtn", "scissorBtn", "shaverBtn", "growerBtn",
    ];

    /// <summary>Where the bowl stands with the close-up open: its box holds the mixer's whole range of movement.</summary>
    public static readonly Vector3 BowlAt = new(-5.78f, -0.5f, 0f);

    /// <summary>
    /// The close-up scale at which a bowl reaches BowlAt; Bowl divides by it to get the local
    /// position.
    /// </summary>
    const float OpenScale = 0.84f;

    /// <summary>
    /// The counts set how many pieces a stage has to work through, so a test can shrink or enlarge
    /// one stage without touching the others. maskPieces serves both mask layers, foam2 and foam4.
    /// </summary>
    public SpaFixture(int faceBlobs = 20, int maskPieces = 20, int strayHairs = 8) =>
        Start("level0", new Vector3(-3.5f, 0f, 0f), (rt, c) => Build(rt, c, faceBlobs, maskPieces, strayHairs));

    /// <summary>
    /// These properties hold null or empty arrays until Build has run; the null-forgiving
    /// initialisers merely quiet the compiler.
    /// </summary>
    public GameObject HairHead { get; private set; } = null!;
    public GameObject FaceHead { get; private set; } = null!;
    public GameObject HairBowl { get; private set; } = null!;
    public GameObject FaceBowl { get; private set; } = null!;
    public GameObject[] Containers { get; private set; } = [];
    public GameObject Powder { get; private set; } = null!;
    public GameObject Mixer { get; private set; } = null!;
    public GameObject[] CutAreas { get; private set; } = [];
    public GameObject[] ShaverAreas { get; private set; } = [];
    public Animation HandGesture { get; private set; } = null!;

    /// <summary>
    /// Relies on the shape Layer builds: child 0 is the container, and its children are the pieces.
    /// It does not fit an object whose pieces hang directly below it.
    /// </summary>
    public static GameObject[] Pieces(GameObject layer) => layer.Transform.GetChild(0).Children.Select(c => c.GameObject).ToArray();
    public static float Alpha(GameObject o) => o.GetComponent<SpriteRenderer>()!.Color.A;
    public static bool Enabled(GameObject o) => o.GetComponent<Collider2D>()!.Enabled;
    public float Slider => Controller.statusSlider!.Value;

    /// <summary>
    /// Order matters in places: the hand gesture needs handIndi to exist already, and the slot
    /// buttons can be hidden only after the tray has been built.
    /// </summary>
    void Build(Runtime rt, level3 c, int faceBlobs, int maskPieces, int strayHairs)
    {
        c.spaStage = SpaStage.Whole();
        c.sparkParticle = rt.CreateObject("spark").AddComponent<ParticleEffect>();
        HandGesture = rt.CreateObject("hand", c.handIndi!.Transform).AddComponent<Animation>();
        HandGesture.AddClip(AnimationClip.Create("handTap", 1f, AnimationWrap.Loop).Position("", (0f, 0f, 0f), (1f, 0.4f, 0.2f)));
        // The clip takes its name from the controller's constant, so a rename there keeps the two
        // in step. Both clips sit on one Animation and are told apart by name.
        HandGesture.AddClip(AnimationClip.Create(level3.BrowHandClip, 1f, AnimationWrap.Loop).Position("", (0f, 0f, 0f), (1f, 0.3f, 0f)));
        WireHairSpa(rt, c);
        c.waterDrops2 = Sprite(rt, "waterDrops2");
        c.dandruf = rt.CreateObject("dandruf");
        // Eleven equal entries: indexes 0 to 10 give the same 0.5, so the page does not alter the
        // value read.
        c.scllVal = Enumerable.Repeat(0.5f, 11).ToArray();

        // The two 3 x 3 boxes overlap: this one spans y 3 to 6, the face one y 2.1 to 5.1. A point
        // at y 4 lies in both, so which head is hit depends on which collider is enabled.
        HairHead = Head(rt, new Vector3(-3.5f, 4.5f, 0f));
        FaceHead = Head(rt, new Vector3(-3.5f, 3.6f, 0f));
        c.headCollider = HairHead;
        c.headCollider2 = FaceHead;

        // The hair foam has a fixed 18 pieces; the other three layers take their counts from the
        // constructor.
        c.foam = Layer(rt, "foam", 18, withShine: false);
        c.foam2 = Layer(rt, "foam2", maskPieces, withShine: true);
        c.foam3 = Layer(rt, "foam3", faceBlobs, withShine: false);
        c.foam4 = Layer(rt, "foam4", maskPieces, withShine: true);

        BuildCloseUp(rt, c);
        BuildFace(rt, c, strayHairs);
        BuildCutting(rt, c);
        BuildTray(rt, c, ToolNames, ButtonNames, glowShown: false, DressTool);
        // Slots 4 and 13 are the two maskBtn entries, and both buttons start hidden. This has to
        // follow BuildTray, and the numbers depend on the order in ButtonNames.
        c.spaBtns[4].SetActive(false);
        c.spaBtns[13].SetActive(false);
    }

    /// <summary>
    /// Creates the parts below one zoom root, so that scaling the root opens them together, and
    /// switches them off at the end.
    /// </summary>
    void BuildCloseUp(Runtime rt, level3 c)
    {
        c.bgBalck = rt.CreateObject("bgBalck");
        c.bgBalck.SetActive(false);
        var zoom = rt.CreateObject("zoomInMask");
        // Zero in x and y collapses the close-up to nothing until the scale is raised; z stays 1.
        zoom.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        c.zoomInMask = zoom;
        HairBowl = Bowl(rt, zoom, withSplash: false);
        FaceBowl = Bowl(rt, zoom, withSplash: true);
        c.bowlF = HairBowl;
        c.bowlF2 = FaceBowl;
        c.mixParticle = rt.CreateObject("mixParticle").AddComponent<ParticleEffect>();
        Containers = Enumerable.Range(0, 3).Select(i => Container(rt, zoom, "flavour", new Vector3(-2f + i, -1f, 0f))).ToArray();
        // Copies the array but not the objects: an entry replaced in the controller's array would
        // leave Containers as it was, while a change to a container is seen through both.
        c.falvourArray = Containers.ToArray();
        // Stands at the same local spot as the second container (x = -2 + 1 = -1) and has the same
        // name, so use the property to tell them apart.
        Powder = Container(rt, zoom, "flavour", new Vector3(-1f, -1f, 0f));
        c.powder2 = Powder;
        Mixer = rt.CreateObject("mixer", zoom.Transform);
        Mixer.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        Mixer.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("mixer", 0.3f, 0.3f);
        Mixer.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
        Mixer.GetComponent<BoxCollider2D>()!.Enabled = false;
        // Starts locked, with its collider off as well; both have to change before the mixer can
        // be dragged by touch.
        Mixer.AddComponent<level3DragTool>().isStop = true;
        c.mixer = Mixer;
        // Must come after the bowls, containers, powder and mixer are created, since a child added
        // later would stay active. The objects' own flags go off, so showing the zoom root does
        // not by itself show them.
        foreach (var child in zoom.Transform.Children.ToArray()) child.GameObject.SetActive(false);
        c.pourSound = Sound(rt, "pour", loop: false);
        // Both fields share one source, so a test cannot tell from it which of the two was played.
        c.pourSound2 = c.pourSound;
        c.powderSound = Sound(rt, "powder", loop: false);
        c.mixSound = Sound(rt, "mix", loop: false);
        c.makingHairMask = Sound(rt, "makingHairMask", loop: false);
    }

    /// <summary>
    /// Children are created in a fixed order: layer0 to layer3, then, for the face bowl, rim and
    /// splash. Code that picks children by index depends on that order.
    /// </summary>
    static GameObject Bowl(Runtime rt, GameObject zoom, bool withSplash)
    {
        var bowl = rt.CreateObject("bowlF", zoom.Transform);
        // Dividing cancels the parent's scale: -5.78 / 0.84 is about -6.88 locally, and -6.88 *
        // 0.84 brings it back to -5.78 once the close-up is open.
        bowl.Transform.LocalPosition = BowlAt / OpenScale;
        bowl.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1.5f);
        bowl.GetComponent<BoxCollider2D>()!.Enabled = false;
        for (var i = 0; i < 4; i++)
        {
            var layer = Sprite(rt, "layer" + i, bowl.Transform);
            layer.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        }
        if (withSplash)
        {
            rt.CreateObject("rim", bowl.Transform);
            rt.CreateObject("splash", bowl.Transform).AddComponent<ParticleEffect>();
        }
        return bowl;
    }

    /// <summary>
    /// Flavours and powder share this form: a locked drag tool with its collider off and a particle
    /// stream as its child.
    /// </summary>
    static GameObject Container(Runtime rt, GameObject zoom, string name, Vector3 local)
    {
        var container = rt.CreateObject(name, zoom.Transform);
        container.Transform.LocalPosition = local;
        container.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.4f);
        container.GetComponent<BoxCollider2D>()!.Enabled = false;
        container.AddComponent<level3DragTool>().isStop = true;
        rt.CreateObject("stream", container.Transform).AddComponent<ParticleEffect>();
        return container;
    }

    void BuildFace(Runtime rt, level3 c, int strayHairs)
    {
        c.strip = rt.CreateObject("strip");
        Sprite(rt, "stripPicture", c.strip.Transform);
        c.strip.SetActive(false);
        c.blackHeads = Sprite(rt, "blackHeads");
        c.faceScrub = Sprite(rt, "faceScrub");
        c.steamerF = rt.CreateObject("steamerF");
        c.maskTwizzer = rt.CreateObject("maskTwizzer");
        c.maskTwizzer.Transform.Position = new Vector3(-3.5f, 4.6f, 0f);
        for (var i = 0; i < strayHairs; i++)
        {
            var hair = rt.CreateObject("strayHair" + i, c.maskTwizzer.Transform);
            hair.Tag = "mask";
            // A world position, set after parenting, so the parent's offset is not added. With the
            // default eight hairs x runs from -5 to -2.2; a radius of 0.1 at a spacing of 0.4
            // leaves gaps of 0.2, so neighbouring hairs do not touch.
            hair.Transform.Position = new Vector3(-5f + i * 0.4f, 4.6f, 0f);
            hair.AddComponent<CircleCollider2D>().Radius = 0.1f;
            // The mask exists from the start but is off, so a stage can mark a hair as done by
            // enabling it.
            hair.AddComponent<SpriteMask>().Enabled = false;
        }
        c.maskTwizzer.SetActive(false);
        c.eyeBrowT = Sprite(rt, "eyeBrowT");
        c.strethcedSkin = rt.CreateObject("strethcedSkin");
        c.strethcedSkin.SetActive(false);
        c.ledMask = rt.CreateObject("ledMask");
        rt.CreateObject("glow", c.ledMask.Transform).SetActive(false);
        c.balckHeadSound = Sound(rt, "blackHeads", loop: false);
        c.eyeBrowRemove = Sound(rt, "eyeBrowRemove", loop: false);
        c.ledMaskSound = Sound(rt, "ledMask", loop: false);
        c.lasTooCome = Sound(rt, "lasTooCome", loop: false);
        c.faceMaskDone = Sound(rt, "faceMaskDone", loop: false);
    }

    void BuildCutting(Runtime rt, level3 c)
    {
        c.hairSpa = Sprite(rt, "hairSpa");
        c.cuttingCollider = rt.CreateObject("cuttingCollider");
        c.cuttingCollider.Transform.Position = new Vector3(-3.5f, 5f, 0f);
        // Covers x from -5 to -2 and y from 4 to 6, which overlaps both head boxes; it starts
        // disabled.
        c.cuttingCollider.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 2f);
        c.cuttingCollider.GetComponent<BoxCollider2D>()!.Enabled = false;
        c.maskScissor = rt.CreateObject("maskScissor");
        c.maskShaver = rt.CreateObject("maskShaver");
        // Scissor areas lie at y -4 and shaver areas at y -7, with x -7 and -5 in both groups.
        // Boxes of 0.5 keep them well apart, so one position touches one area.
        CutAreas = Enumerable.Range(0, 2).Select(i => Area(rt, c.maskScissor, level3.AnyCutArea, new Vector3(-7f + i * 2f, -4f, 0f))).ToArray();
        ShaverAreas = Enumerable.Range(0, 2).Select(i => Area(rt, c.maskShaver, level3.ShaverArea, new Vector3(-7f + i * 2f, -7f, 0f))).ToArray();
        c.maskScissor.SetActive(false);
        c.maskShaver.SetActive(false);
        c.hairComb = rt.CreateObject("hairComb");
        c.hairComb.SetActive(false);
        c.tickBtn1 = rt.CreateObject("tickBtn1");
        c.tickBtn1.SetActive(false);
    }

    /// <summary>
    /// The collider is left enabled here, unlike the heads': hiding the parent group is what keeps
    /// an area out of play at the start.
    /// </summary>
    static GameObject Area(Runtime rt, GameObject group, string tag, Vector3 at)
    {
        var area = rt.CreateObject(tag + "Area", group.Transform);
        area.Tag = tag;
        area.Transform.Position = at;
        area.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        area.AddComponent<SpriteMask>().Enabled = false;
        return area;
    }

    /// <summary>The cutting tools are live from the start; the others wait for their button.</summary>
    static void DressTool(GameObject tool)
    {
        tool.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid(tool.Name, 0.5f, 0.5f);
        // Needs a BoxCollider2D already on the tool. The comb's collider is live like the
        // cutters', but the comb does not get the cutting tag below.
        tool.GetComponent<BoxCollider2D>()!.Enabled = tool.Name is "tool_comb" or "tool_scissor" or "tool_shaver" or "tool_grower";
        if (tool.Name is "tool_scissor" or "tool_shaver" or "tool_grower") tool.Tag = DragTool.CuttingTag;
    }

    /// <summary>Presses a slot's tray button the way the player does, with the tray at that slot.</summary>
    public void PressTray(int slot)
    {
        // Slots 19 to 22 share the last tray position: slot 21 gives toolSelect 19 while button 21
        // is the one selected.
        Controller.toolSelect = Math.Min(slot, 19);
        Runtime.Ui.Selected = Controller.spaBtns[slot];
        Controller.spaBtnPress();
    }

    /// <summary>Opens the close-up as the dandruff finish does and waits until the first container is offered.</summary>
    public void StartPreparation()
    {
        // Slot 3 is tool_dandruf, the tool whose finish opens the close-up.
        Controller.toolSelect = 3;
        Controller.StartSequence(Controller.zoomInFlavourCome());
        Host.Advance(2.7f);
    }

    /// <summary>The close-up open and the mixer come into the bowl, ready to be held.</summary>
    public void BringMixer()
    {
        StartPreparation();
        // Starts after the 2.7 seconds of StartPreparation, so the mixer is ready 4.3 seconds
        // after the call.
        Controller.StartSequence(Controller.mixerCome());
        Host.Advance(1.6f);
    }

    /// <summary>Calls a stay stage once per physics step until its tool locks; the steps it took (0: never within the limit).</summary>
    public int StepsToFinish(int slot, Action<GameObject, GameObject> stage, GameObject target, int limit = 2000)
    {
        // Counting from 1 keeps 0 free for the timeout. The lock is read after the call, so a tool
        // that is locked beforehand still gets one call and returns 1. The loop itself does not
        // advance the host.
        for (var step = 1; step <= limit; step++)
        {
            stage(Tool(slot), target);
            if (Drag(slot).isStop) return step;
        }
        return 0;
    }

    static GameObject Head(Runtime rt, Vector3 at)
    {
        var head = rt.CreateObject("headCollider");
        head.Transform.Position = at;
        head.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        head.GetComponent<BoxCollider2D>()!.Enabled = false;
        return head;
    }

    /// <summary>
    /// Builds layer, container and pieces, the nesting that Pieces reads. A piece's shine child
    /// starts hidden.
    /// </summary>
    static GameObject Layer(Runtime rt, string name, int pieces, bool withShine)
    {
        var layer = rt.CreateObject(name);
        var container = rt.CreateObject(name + "Pieces", layer.Transform);
        for (var i = 0; i < pieces; i++)
        {
            var piece = rt.CreateObject(name + "Piece" + i, container.Transform);
            piece.Tag = "mask";
            // Row at y -8, far below the heads. Spacing of 0.3 against boxes of 0.1 keeps pieces
            // from overlapping; with 20 pieces the last stands at x -2.3.
            piece.Transform.Position = new Vector3(-8f + i * 0.3f, -8f, 0f);
            piece.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("p", 0.2f, 0.2f);
            piece.GetComponent<SpriteRenderer>()!.Enabled = false;
            piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
            var grow = piece.AddComponent<ScaleHelper2>();
            // The growth helper waits switched off, with full size as its target, so enabling it
            // is what starts a piece growing.
            grow.Enabled = false;
            grow.FinalScale = Vector3.One;
            if (withShine) rt.CreateObject("shine", piece.Transform).SetActive(false);
        }
        // The pieces keep their own active flags, so showing the layer brings them back, but their
        // renderers are still off.
        layer.SetActive(false);
        return layer;
    }
}
