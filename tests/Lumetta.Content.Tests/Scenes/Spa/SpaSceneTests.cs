/*
 * Loads the spa level in a headless host and checks it in two ways: first that each object the
 * controller and its stages look for is wired, named, tagged and placed as they expect, then that
 * the built-in player gets through every stage to the coins, the photo and the next level. Each
 * test calls Host first, since Controller reads the static instance that the loaded scene sets.
 * The name tables give the order of the tray and the fields to check. The long playthrough uses
 * the player's log lines as its clock and compares screen pixels at chosen moments.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Spa;
using Lumetta.Content.Tests.Framework;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Spa;

/// <summary>The whole spa scene: its set as the controller expects it, and its built-in player from the first slot to the panel.</summary>
public sealed class SpaSceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-spa-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The load is asserted here, so a refused scene fails at once and not later as a null
    /// controller. One frame then runs before a test touches the scene.
    /// </summary>
    HeadlessHost Host()
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(SceneNames.Level0));
        host.Frame();
        return host;
    }

    /// <summary>
    /// Null until a level is loaded, so call Host first. It is read anew on each use.
    /// </summary>
    static level3 Controller => level3.Instance!;

    /// <summary>
    /// The tray's slots from first to last. The order matters: index i here belongs to index i in
    /// Tools. Repeated names are separate slots: the shower has slots 1, 5, 9 and 14, the towel 2
    /// and 10, the mask 4 and 13, counted from 0.
    /// </summary>
    static readonly string[] Buttons =
    [
        "shampooBtn", "showerBtn", "towelBtn", "dandrufBtn", "maskBtn", "showerBtn", "dryerBtn", "steamerBtn",
        "soapBtn", "showerBtn", "towelBtn", "stripBtn", "scrubBtn", "maskBtn", "showerBtn", "steamerFBtn",
        "twizzerBtn", "dermaBtn", "LedMaskBtn", "combBtn", "scissorBtn", "shaverBtn", "growerBtn",
    ];

    /// <summary>
    /// Spelled out instead of derived from Buttons, as the names do not match letter for letter:
    /// LedMaskBtn goes with tool_ledMask.
    /// </summary>
    static readonly string[] Tools =
    [
        "tool_shampoo", "tool_shower", "tool_towel", "tool_dandruf", "tool_mask", "tool_shower", "tool_dryer", "tool_steamer",
        "tool_soap", "tool_shower", "tool_towel", "tool_strip", "tool_scrub", "tool_mask", "tool_shower", "tool_steamerF",
        "tool_twizzer", "tool_derma", "tool_ledMask", "tool_comb", "tool_scissor", "tool_shaver", "tool_grower",
    ];

    [Fact]
    public void Every_field_the_spa_and_its_kept_haircut_read_is_wired()
    {
        using var host = Host();
        // Missing gives back the names that are not wired, so a failure lists them.
        Assert.Empty(WiredFields.Missing(Controller, WiredFields.SalonCore.Concat([nameof(level3.lens), nameof(level3.maskScissor), nameof(level3.maskShaver)])));
    }

    /// <summary>Every object of each of the whole spa's parts; the ones its stages fill in as they go are left out.</summary>
    public static readonly string[] HairParts =
    [
        nameof(SpaStage.HairSpaParts.foam), nameof(SpaStage.HairSpaParts.waterDrops), nameof(SpaStage.HairSpaParts.hairWet),
        nameof(SpaStage.HairSpaParts.dandruf), nameof(SpaStage.HairSpaParts.hairDryer), nameof(SpaStage.HairSpaParts.steamer),
        nameof(SpaStage.HairSpaParts.dropsParticle), nameof(SpaStage.HairSpaParts.bubbles), nameof(SpaStage.HairSpaParts.shampooSound),
        nameof(SpaStage.HairSpaParts.dandrufSound), nameof(SpaStage.HairSpaParts.hairSteamSound),
    ];

    /// <summary>
    /// The nameof entries tie the list to the real fields, odd spellings included: a renamed field
    /// stops the build instead of slipping out of the check.
    /// </summary>
    static readonly string[] FaceParts =
    [
        nameof(SpaStage.FaceSpaParts.headCollider2), nameof(SpaStage.FaceSpaParts.foam2), nameof(SpaStage.FaceSpaParts.foam3),
        nameof(SpaStage.FaceSpaParts.foam4), nameof(SpaStage.FaceSpaParts.waterDrops2), nameof(SpaStage.FaceSpaParts.strip),
        nameof(SpaStage.FaceSpaParts.blackHeads), nameof(SpaStage.FaceSpaParts.faceScrub), nameof(SpaStage.FaceSpaParts.steamerF),
        nameof(SpaStage.FaceSpaParts.maskTwizzer), nameof(SpaStage.FaceSpaParts.eyeBrowT), nameof(SpaStage.FaceSpaParts.strethcedSkin),
        nameof(SpaStage.FaceSpaParts.ledMask), nameof(SpaStage.FaceSpaParts.balckHeadSound), nameof(SpaStage.FaceSpaParts.eyeBrowRemove),
        nameof(SpaStage.FaceSpaParts.ledMaskSound), nameof(SpaStage.FaceSpaParts.lasTooCome), nameof(SpaStage.FaceSpaParts.faceMaskDone),
    ];

    static readonly string[] MaskParts =
    [
        nameof(SpaStage.HairMaskParts.bgBalck), nameof(SpaStage.HairMaskParts.zoomInMask), nameof(SpaStage.HairMaskParts.bowlF),
        nameof(SpaStage.HairMaskParts.bowlF2), nameof(SpaStage.HairMaskParts.powder2), nameof(SpaStage.HairMaskParts.mixer),
        nameof(SpaStage.HairMaskParts.falvourArray), nameof(SpaStage.HairMaskParts.mixParticle), nameof(SpaStage.HairMaskParts.pourSound),
        nameof(SpaStage.HairMaskParts.pourSound2), nameof(SpaStage.HairMaskParts.powderSound), nameof(SpaStage.HairMaskParts.mixSound), nameof(SpaStage.HairMaskParts.makingHairMask),
    ];

    /// <summary>
    /// The two cutting masks are checked here on the stage's own part and in the first wiring test
    /// on the controller, as both hold a reference to them.
    /// </summary>
    static readonly string[] CuttingParts =
    [
        nameof(SpaStage.CuttingParts.hairSpa), nameof(SpaStage.CuttingParts.cuttingCollider), nameof(SpaStage.CuttingParts.hairComb),
        nameof(SpaStage.CuttingParts.maskScissor), nameof(SpaStage.CuttingParts.maskShaver),
    ];

    [Fact]
    public void Every_part_of_the_whole_spa_is_wired()
    {
        using var host = Host();
        var spa = Controller.spaStage!;
        Assert.Empty(WiredFields.Missing(spa.hair, HairParts));
        Assert.Empty(WiredFields.Missing(spa.face!, FaceParts));
        Assert.Empty(WiredFields.Missing(spa.mask!, MaskParts));
        Assert.Empty(WiredFields.Missing(spa.cutting!, CuttingParts));
        // The face mask mixes with the splashes of its own bowl.
        Assert.NotNull(spa.mask!.bowlF2.Transform.GetChild(5).GameObject.GetComponent<Engine.Effects.ParticleEffect>());
        // Four containers are checked, the three flavours and the powder, as all of them pour.
        Assert.All(spa.mask.falvourArray.Append(spa.mask.powder2), container =>
            Assert.Empty(WiredFields.Missing(container.GetComponent<PourStream>()!, [nameof(PourStream.Drops), nameof(PourStream.Stream)])));
        Assert.Empty(WiredFields.Missing(host.Get("maskTitle").GetComponent<MaskTitle>()!, [nameof(MaskTitle.FaceBowl), nameof(MaskTitle.Hair), nameof(MaskTitle.Face)]));
    }

    [Fact]
    public void The_dandruff_flakes_walk_in_with_her_hair()
    {
        using var host = Host();
        var girl = host.Get("girl").Transform;
        var flake = host.Get("flake2").Transform;
        var spot = HairSpaSet.FlakeSpots[2];
        // OnGirl gives the flake's place with the girl standing at GirlAt; taking GirlAt away
        // leaves its offset from her, which must hold wherever she is.
        var inHair = SalonStage.OnGirl(spot.X, spot.Y) - new Vector3(SalonStage.GirlAt, 0f);
        host.Advance(0.8f);
        // Guards the check below: once she had arrived, a flake fixed to the room would pass as
        // well.
        Assert.True(MathF.Abs(girl.Position.X - SalonStage.GirlAt.X) > 1f, "she is still walking in");
        Assert.True(Vector3.Distance(inHair, flake.Position - girl.Position) < 0.01f, $"the flake is at {flake.Position}, she at {girl.Position}");
    }

    [Fact]
    public void The_close_up_names_the_mask_by_the_bowl_on_show_and_its_decoration_never_takes_the_finger()
    {
        using var host = Host();
        // The close-up comes in with every piece of the card shown, as the game brings it.
        var card = host.Get("zoomInMask").Transform;
        for (var i = 0; i < card.ChildCount; i++) card.GetChild(i).GameObject.SetActive(true);
        var faceBowl = Controller.bowlF2!;
        // The third round shows the face title coming back after the hair title, not just its
        // first showing.
        foreach (var face in new[] { true, false, true })
        {
            faceBowl.SetActive(face);
            host.Frame();
            Assert.Equal(face, host.Get("faceTitle").ActiveSelf);
            Assert.Equal(!face, host.Get("hairTitle").ActiveSelf);
        }

        foreach (var name in new[] { "maskRibbon", "maskTitle", "wallSparkle" })
        {
            var decor = host.Get(name);
            // There are two ways to catch a finger: a collider in the world and a raycast target
            // on a canvas. Both are ruled out, in hidden children too.
            Assert.Empty(decor.GetComponentsInChildren<Collider2D>(includeInactive: true));
            Assert.DoesNotContain(decor.GetComponentsInChildren<Graphic>(includeInactive: true), g => g.RaycastTarget);
        }
    }

    [Fact]
    public void The_tray_holds_the_23_slots_in_playing_order_with_sounds_and_sparkles()
    {
        using var host = Host();
        var c = Controller;
        Assert.Equal(Buttons, c.spaBtns.Select(b => b.Name));
        Assert.Equal(Tools, c.spaTools.Select(t => t.Name));
        // One turn flag per slot, so its length has to follow the tray's.
        Assert.Equal(23, c.isToolTurn.Length);
        Assert.All(c.toolSoundArray, Assert.NotNull);
        Assert.All(c.toolParticleArray, Assert.NotNull);
        Assert.All(c.spaTools, t => Assert.NotNull(t.GetComponent<DragTool>()));
        // Slots 4 and 13 are the two mask buttons, which start hidden.
        Assert.False(c.spaBtns[4].ActiveSelf);
        Assert.False(c.spaBtns[13].ActiveSelf);
        // From index 20 on come the scissors, the shaver and the grower, which share the cutting
        // tag.
        Assert.All(c.spaTools.Skip(20), t => Assert.Equal(DragTool.CuttingTag, t.Tag));
        Assert.Equal(11, c.scllVal.Length);
        Assert.Equal(1f, c.scllVal[^1]);
    }

    [Fact]
    public void Every_piece_the_stages_name_is_wired_as_the_game_looks_for_it()
    {
        using var host = Host();
        var c = Controller;
        // The powder is held to the same rules as the flavours: the same object name, the drag
        // component, and its particles on the first child.
        Assert.All(c.falvourArray.Append(c.powder2!), f =>
        {
            Assert.Equal("flavour", f.Name);
            Assert.NotNull(f.GetComponent<level3DragTool>());
            Assert.NotNull(f.Transform.GetChild(0).GameObject.GetComponent<Engine.Effects.ParticleEffect>());
        });
        Assert.Equal(3, c.falvourArray.Length);
        // Both bowls carry the same object name, so they are taken from the controller's fields; a
        // search by name could not tell them apart. The splash must be the sixth child, as it is
        // fetched by index.
        foreach (var bowl in new[] { c.bowlF!, c.bowlF2! })
        {
            Assert.Equal("bowlF", bowl.Name);
            Assert.NotNull(bowl.GetComponent<BoxCollider2D>());
            Assert.NotNull(bowl.Transform.GetChild(5).GameObject.GetComponent<Engine.Effects.ParticleEffect>());
        }
        Assert.Equal("mixer", c.mixer!.Name);
        Assert.NotNull(c.mixParticle);
        Assert.NotNull(c.pourSound);
        Assert.NotNull(c.powderSound);
        Assert.NotNull(c.mixSound);
        Assert.NotNull(c.bgBalck);

        Assert.Equal("headCollider", c.headCollider2!.Name);
        // Both colliders may bear the same name, so the name check above cannot show that the
        // second field was wired to the first object by mistake.
        Assert.NotSame(c.headCollider, c.headCollider2);
        // The pieces are looked for one level down, under each layer's first child, and are known
        // by their tag.
        foreach (var layer in new[] { c.foam!, c.foam2!, c.foam3!, c.foam4! })
            Assert.All(layer.Transform.GetChild(0).Children, p => Assert.True(p.GameObject.CompareTag("mask")));
        Assert.All(c.foam4!.Transform.GetChild(0).Children, p => Assert.Equal(1, p.ChildCount));
        Assert.NotNull(c.strip!.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>());
        Assert.All(c.maskTwizzer!.Transform.Children, t =>
        {
            Assert.True(t.GameObject.CompareTag("mask"));
            Assert.NotNull(t.GameObject.GetComponent<CircleCollider2D>());
            // The masks start switched off and the brow is drawn outside masks, so the brow is
            // whole at first and loses a bit wherever a mask is turned on.
            Assert.False(t.GameObject.GetComponent<SpriteMask>()!.Enabled);
        });
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, c.eyeBrowT!.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.NotNull(c.ledMask!.Transform.GetChild(0));
        foreach (var o in new[] { c.blackHeads, c.faceScrub, c.waterDrops2, c.steamerF, c.strethcedSkin, c.hairComb, c.hairSpa })
            Assert.NotNull(o);

        Assert.Equal("cuttingCollider", c.cuttingCollider!.Name);
        // The tag is what separates the scissors' areas from the shaver's.
        Assert.All(c.maskScissor!.Transform.Children, a => Assert.Equal("circle0", a.GameObject.Tag));
        Assert.All(c.maskShaver!.Transform.Children, a => Assert.Equal("circle1", a.GameObject.Tag));
        // Single throws on none and on two, so a button wired twice fails here as well.
        Assert.Equal(nameof(level3.levelDone1), c.tickBtn1!.GetComponent<Button>()!.OnClick.Wired.Single().Method);
        Assert.Equal(SceneNames.Level1, c.continueBtn!.GetComponent<Button>()!.OnClick.Wired.Single().Argument);
        Assert.NotNull(c.handIndi!.Transform.GetChild(0).GameObject.GetComponent<Animation>()!.GetClip(level3.BrowHandClip));
        // The state name is passed as the message, so a failure says which one is missing.
        foreach (var state in new[] { "irritate", "irritate2", "happy", "amazed", "sad", "shocked", "expR", "expL", "wow" })
            Assert.True(c.characterAnimator!.GetState(state) is not null, state);
    }

    [Fact]
    public void The_fixed_places_land_where_they_mean_something()
    {
        using var host = Host();
        // Gives the girl time to walk in, as the places below are measured against her head, nose
        // and face.
        host.Advance(3.5f);
        var c = Controller;
        // The mixer's come-in place, with the panel open, lies in the box the held mixer is kept in.
        c.zoomInMask!.Transform.LocalScale = new Vector3(0.84f, 0.84f, 1f);
        // The place is set in local units and read back in world units, so the panel's scale has
        // to be set first.
        c.mixer!.Transform.LocalPosition = new Vector3(-0.11f, -2.4f, 0f);
        var mixer = c.mixer.Transform.Position;
        Assert.InRange(mixer.X, level3DragTool.MixerMin.X, level3DragTool.MixerMax.X);
        Assert.InRange(mixer.Y, level3DragTool.MixerMin.Y, level3DragTool.MixerMax.Y);
        Assert.True(Box(c.bowlF!).Contains(new Vector2(mixer.X, mixer.Y)), "the held mixer is over the bowl");
        // Where the finished mixer leaves to, it is out of sight, not left standing over the tray for the next close-up.
        c.mixer.Transform.LocalPosition = level3.MixerOut;
        // Centre plus half the drawn height: a sprite 4 high at a world scale of 0.84 reaches 1.68
        // above its position.
        var mixerTop = c.mixer.Transform.Position.Y + c.mixer.GetComponent<SpriteRenderer>()!.Sprite!.Height / 2f * c.mixer.Transform.LossyScale.Y;
        Assert.True(mixerTop < -host.Runtime.Rendering.MainCamera!.OrthographicSize, $"the mixer's top at {mixerTop} is below the screen");

        // The rub hints stand just left of the head and of the nose.
        var head = Box(c.headCollider!);
        // The hint's x is -5.85 and the head's left edge may lie up to 1 to the right of it: an
        // edge at -5.4 gives 0.45 and passes.
        Assert.InRange(head.Min.X - -5.85f, 0f, 1f);
        Assert.InRange(5f, head.Min.Y, head.Max.Y);
        var nose = c.blackHeads!.Transform.Position;
        Assert.InRange(nose.Y - 2.62f, 0f, 1f);
        // Puts the nose 1.5 to 3 to the right of the hint, which is an x between -4.35 and -2.85.
        Assert.InRange(nose.X - -5.85f, 1.5f, 3f);

        // The face steamer and the LED mask come down over the face.
        var face = c.headCollider2!.Transform.Position;
        // Each pair holds a thing and the local place it comes down to. Just x and y are compared,
        // since depth does not matter for covering the face.
        foreach (var (thing, down) in new[] { (c.steamerF!, new Vector3(0f, -0.27f, 0f)), (c.ledMask!, new Vector3(0f, 1.83f, 0f)) })
        {
            thing.Transform.LocalPosition = down;
            Assert.True(Vector2.Distance(new(face.X, face.Y), new(thing.Transform.Position.X, thing.Transform.Position.Y)) < 0.5f, thing.Name);
        }
    }

    [Fact]
    public void A_container_picked_up_and_set_down_keeps_the_size_it_stood_at()
    {
        using var host = Host();
        var c = Controller;
        c.zoomInMask!.Transform.LocalScale = new Vector3(0.84f, 0.84f, 1f);
        var containers = c.falvourArray.Append(c.powder2!).ToArray();
        foreach (var container in containers)
        {
            // With the others hidden, the press cannot land on a neighbouring container.
            foreach (var other in containers) other.SetActive(other == container);
            // No stage is running to make the container ready, so the test sets its collider and
            // stop flag itself.
            container.GetComponent<BoxCollider2D>()!.Enabled = true;
            container.GetComponent<level3DragTool>()!.isStop = false;
            // The drawn width is compared, not the scale alone, so that a change of sprite is
            // allowed for: 2 wide at scale 0.5 shows the same as 1 wide at scale 1.
            var shown = container.GetComponent<SpriteRenderer>()!.Sprite!.Width * container.Transform.LossyScale.X;
            var at = container.Transform.Position;

            host.Press(at);
            // The move is exactly 1 long (0.6 and 0.8), so the check for more than 0.5 leaves room
            // for a container that trails the finger.
            host.MoveTo(at + new Vector3(0.6f, 0.8f, 0f));
            Assert.True(Vector3.Distance(at, container.Transform.Position) > 0.5f, container.Name + " follows the finger");
            host.Release();
            host.Frame(2);

            Assert.True(Vector3.Distance(at, container.Transform.Position) < 1e-4f, "it goes back where it stood");
            Assert.Equal(shown, container.GetComponent<SpriteRenderer>()!.Sprite!.Width * container.Transform.LossyScale.X, 4);
        }
    }

    /// <summary>A box collider's area in the world (its object neither turned nor flipped).</summary>
    static Aabb Box(GameObject o)
    {
        var box = o.GetComponent<BoxCollider2D>()!;
        var scale = o.Transform.LossyScale;
        // Offset and size are in the object's own units and are scaled first. At (1, 2) with
        // offset (0, 0.5), size (2, 4) and scale 0.5, the centre is (1, 2.25) and the box runs
        // from (0.5, 1.25) to (1.5, 3.25).
        var centre = new Vector2(o.Transform.Position.X, o.Transform.Position.Y) + box.Offset * new Vector2(scale.X, scale.Y);
        var half = box.Size * new Vector2(scale.X, scale.Y) / 2f;
        return new Aabb(centre - half, centre + half);
    }

    /// <summary>
    /// A brown of middling brightness whose red, green and blue fall in that order: (140, 90, 60)
    /// passes, while a light skin tone such as (230, 180, 160) fails on its red.
    /// </summary>
    static bool Hair((byte R, byte G, byte B) c) => c.R is > 90 and < 200 && c.G is > 50 and < 140 && c.B < 100 && c.R > c.G && c.G > c.B;

    /// <summary>
    /// Samples the one pixel under a world point, turning the y over because the picture's rows run
    /// from the top.
    /// </summary>
    static (byte R, byte G, byte B) PixelAt(HeadlessHost host, RgbImage shot, Vector3 world)
    {
        var p = host.WorldToScreen(world);
        return shot.At((int)p.X, shot.Height - 1 - (int)p.Y);
    }

    [Fact]
    public void The_built_in_player_plays_every_stage_in_order_and_earns_thirty_coins()
    {
        using var host = Host();
        host.StartAutoplay(new SpaPlayer());

        // Taken before the tray comes in, as the picture to compare with.
        var empty = host.Backend.ReadScreen()!;
        Assert.True(host.AdvanceUntil(() => host.Get("handIndi").ActiveInHierarchy, 10f));
        // The hand stands up and to the left of what it points at, so the button is reached from
        // it by this offset.
        var button = host.Get("handIndi").Transform.Position + new Vector3(0.3f, -1.2f, 0f);
        var (before, after) = (PixelAt(host, empty, button), PixelAt(host, host.Backend.ReadScreen()!, button));
        // The three channel differences are added up: from (250, 220, 210) to (200, 190, 180) is
        // 50 + 30 + 30 = 110, enough to pass.
        Assert.True(Math.Abs(before.R - after.R) + Math.Abs(before.G - after.G) + Math.Abs(before.B - after.B) > 90,
            $"the shampoo button came in with the tray where the hand points: {before} before, {after} after");

        // The limits here are game seconds. AdvanceUntil returns false when one runs out, so a
        // stuck player fails at the step it hangs on.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: pour ingredient 1"), 80f));
        var jar = Controller.falvourArray[0].Transform;
        // Noted before the jar is dragged, for the comparison once it has been set down.
        var (home, size) = (jar.Position, jar.LossyScale);
        host.Advance(1.2f);
        var closeUp = host.Backend.ReadScreen()!;
        var bowl = PixelAt(host, closeUp, new Vector3(MaskCloseUp.BowlAt.X, MaskCloseUp.BowlAt.Y - 0.4f, 0f));
        Assert.True(bowl.R > 200 && bowl.G < 200 && bowl.B > 130, $"the pink bowl in the close-up, got {bowl}");
        // Set down half way, the jar stands back in its place at its own size.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: set ingredient 1 down half way"), 3f));
        host.Frame(2);
        Assert.True(Vector3.Distance(home, jar.Position) < 1e-3f && Vector3.Distance(size, jar.LossyScale) < 1e-4f, $"the jar at {jar.Position}, {jar.LossyScale}");

        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: press scissorBtn"), 300f));
        // The point is worked out once, before the cut, so that both pictures are sampled at the
        // same spot whatever happens to the area afterwards.
        var lockEnd = new Vector3(host.Get("snipArea0").GetComponent<Collider2D>()!.Bounds.Center, 0f) + new Vector3(0f, -0.3f, 0f);
        Assert.True(Hair(PixelAt(host, host.Backend.ReadScreen()!, lockEnd)), "hair hangs at the lock's end before the scissors");
        // The shaver's turn comes right after the scissors, so this line marks the cut as
        // finished.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: press shaverBtn"), 10f));
        Assert.False(Hair(PixelAt(host, host.Backend.ReadScreen()!, lockEnd)), "the scissors took the lock's end off");

        Assert.True(host.AdvanceUntil(() => host.LogLines.Any(l => l.StartsWith("autoplay: stage done: level complete")), 30f),
            string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay"))));
        var time = host.Runtime.Time.Time;
        // The lower bound catches a run that skips through stages, the upper one a run that
        // crawls.
        Assert.InRange(time, 150f, 330f);
        // The player logs its trouble and may go on, so reaching the end does not by itself prove
        // a clean run.
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up") || l.StartsWith("autoplay: found no"));
        // The total is exactly 30 because the level is loaded directly on a new folder, without
        // the menu that grants 15 coins first.
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        // Cuts each line at " at " and drops the prefix: "autoplay: stage done: hair spa at 92"
        // becomes "hair spa". A stage name must therefore not contain " at " itself.
        var stages = host.LogLines.Where(l => l.StartsWith("autoplay: stage done")).Select(l => l.Split(" at ")[0]["autoplay: stage done: ".Length..]);
        Assert.Equal(["hair mask mixed", "hair spa", "face spa", "hair cutting", "level complete with 30 coins"], stages);
        Assert.True(host.Get("levelUpPanel").ActiveSelf);
        // Nothing of the play peeks out beside the card: the tick and the tools left standing are put away.
        Assert.False(Controller.tickBtn1!.ActiveInHierarchy);
        // ActiveInHierarchy also counts a tool as put away when one of its parents is hidden.
        Assert.DoesNotContain(Controller.spaTools, t => t.ActiveInHierarchy);

        // Then her photo: kept in the album, and the note after it leads on to the styling level as the panel would.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: photo saved"), 10f), string.Join("\n", host.LogLines.TakeLast(10)));
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", level3.PhotoAlbum, level3.PhotoFileName)));
        host.Advance(1f);
        // Invokes the button's handlers directly, without depending on where it sits on the
        // screen.
        host.Get("saveTextNext").GetComponent<Button>()!.OnClick.Invoke();
        // The scene does not change within the call, so frames have to run before its name is
        // read.
        host.Frame(2);
        Assert.Equal(SceneNames.Level1, host.Runtime.Scenes.ActiveSceneName);
    }

    public void Dispose()
    {
        // Takes the saved photo away too, as it lies under the same folder.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
