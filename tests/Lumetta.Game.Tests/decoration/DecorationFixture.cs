using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Art;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;
using Lumetta.Game.Tests.salon;
using Lumetta.Game.Tests.shell;

namespace Lumetta.Game.Tests.decoration;

/// <summary>
/// A small decorating scene, camera and canvas at the origin (a canvas pixel is 0.01 units): the decoration
/// template, the remove target at (3.5, −3) in its holder, and either the style scenes' hair with its four
/// decoration buttons (slots 24 to 27 of a 28-slot style tray; 24 and 25 in the group "decoB", 26 and
/// "bunty" in "decoC") or the dress-up's girl with one zone and three buttons per category.
/// <para>The styled hair is 4 x 5 units at (0, 3): a crown above y 4.5 and a lock down each side, the face
/// open between them (x −1..1, y 0.5..4.5). Dress-up zones sit in a row at y 2, category i at x −3 + i.</para>
/// </summary>
sealed class DecorationFixture : SalonFixtureBase
{
    public const int FirstDecoButton = level3.FirstDecoSlot, DecoButtons = 4, ButtonsPerCategory = 3;
    public static readonly Vector3 RemoveAt = new(3.5f, -3f, 0f);
    /// <summary>
    /// Measured from the hair's centre (0, 3), OnLock is (−1.5, −1), which is opaque because its x
    /// is more than 1 from the middle. OnFace is (0, −1), inside the picture but transparent. Away
    /// is above the picture's top edge at y 5.5.
    /// </summary>
    public static readonly Vector3 OnLock = new(-1.5f, 2f, 0f), OnFace = new(0f, 2f, 0f), Away = new(4f, 6f, 0f);

    public DecorationFixture(string scene) => Start(scene, Vector3.Zero, Build);

    public level3 C => Controller;
    public GameObject Remove => Runtime.Find("remove")!;
    /// <summary>
    /// Set by the dress-up branch only, so it stays null in the hair scenes.
    /// </summary>
    public GameObject OwnDress { get; private set; } = null!;

    /// <summary>Where a category's zone is.</summary>
    public static Vector3 Zone(int category) => new(-3f + category, 2f, 0f);

    /// <summary>Every picture of a category: 1 + 0.1 i units wide (so a test can tell them apart), 2 high.</summary>
    public static Engine.Rendering.Sprite Picture(string category, int i) => Engine.Rendering.Sprite.Solid(category + i, 1f + 0.1f * i, 2f);

    void Build(Runtime rt, level3 c)
    {
        // The hair decorations' objects are built in the dress-up too, so both scenes have them.
        c.styleStage = new StyleStage();
        var canvas = ShellFixture.Canvas(rt);
        c.DecoPrefabe = Template(rt);
        var holder = rt.CreateObject("removeHolder");
        var remove = rt.CreateObject("remove", holder.Transform);
        remove.Transform.Position = RemoveAt;
        remove.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
        holder.SetActive(false);
        c.destroyParticle = rt.CreateObject("destroyParticle").AddComponent<ParticleEffect>();
        c.sparkParticle = rt.CreateObject("sparkParticle").AddComponent<ParticleEffect>();
        c.FingerEffect = rt.CreateObject("FingerEffect");
        c.FingerEffect.AddComponent<ParticleEffect>();
        c.tickBtn1 = Hidden(rt, "tickBtn1");
        c.tickBtn3 = Hidden(rt, "tickBtn3");
        c.expSoundBand = [ShellFixture.Source(rt, "band0"), ShellFixture.Source(rt, "band1")];
        c.findHairDec = ShellFixture.Source(rt, "findHairDec");
        foreach (var arrow in c.arrows) arrow.AddComponent<Image>();

        if (rt.Scenes.ActiveSceneName == "level4")
        {
            c.removeCollider = remove;
            holder.SetActive(true);
            remove.SetActive(false);
            BuildDressUp(rt, c, canvas);
        }
        else
        {
            c.removeCollider = holder;
            BuildHairDecoration(rt, c, canvas);
        }
    }

    static GameObject Template(Runtime rt)
    {
        // Carried copies take their components from this object: the drag tool, the body that lets
        // a dropped copy fall and the box that meets the hair or the remove target. It is inactive
        // so that it takes no part in the scene itself.
        var template = rt.CreateObject("DecoPrefabe");
        template.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("templatePicture", 0.4f, 0.4f);
        template.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<level3DragTool>();
        template.SetActive(false);
        return template;
    }

    void BuildHairDecoration(Runtime rt, level3 c, Canvas canvas)
    {
        c.decoParent = rt.CreateObject("decoParent");
        c.decoParent.Transform.Position = new Vector3(0f, 3f, 0f);
        c.decoParent.AddComponent<SpriteRenderer>().Sprite = HairWithLocks();
        c.decoParent.SetActive(false);
        c.decOrder = 30;
        // Her hair and head, which the finished level reads for what she keeps.
        c.styleBack = Sprite(rt, "styleBack");
        c.headAnchor = rt.CreateObject("headAnchor");
        c.hairBandSprite = Enumerable.Range(0, DecoButtons).Select(i => Engine.Rendering.Sprite.Solid("band" + i, 0.4f + 0.1f * i, 0.4f)).ToArray();

        var tools = rt.CreateObject("styleTools");
        var spares = rt.CreateObject("spares", canvas.Transform);
        var groups = new[] { Group(rt, canvas, "decoB"), Group(rt, canvas, "decoC") };
        var buttons = new List<GameObject>();
        for (var slot = 0; slot < FirstDecoButton + DecoButtons; slot++)
        {
            var deco = slot - FirstDecoButton;
            var name = deco == 3 ? level3.SameAgainButton : slot.ToString();
            var parent = deco < 0 ? spares : groups[deco / 2];
            buttons.Add(TrayButton(rt, parent, name, deco < 0 ? "icon" : deco.ToString(), -300f + 200f * deco,
                nameof(level3.DecoSelect), nameof(level3.DecoUp)));
            var tool = rt.CreateObject("tool" + slot, tools.Transform);
            tool.Transform.LocalPosition = level3.ParkedTool;
        }
        c.styleBtns = buttons.ToArray();
        c.styleTools = Enumerable.Range(0, buttons.Count).Select(i => tools.Transform.GetChild(i).GameObject).ToArray();
        c.isStyleToolTurn = new bool[buttons.Count];
        c.scllVal = Enumerable.Range(0, 10).Select(p => p / 9f).ToArray();
    }

    void BuildDressUp(Runtime rt, level3 c, Canvas canvas)
    {
        var girl = rt.CreateObject("girlFigure");
        var manager = girl.AddComponent<girlManager>();
        var parts = new[] { "hair", "face", "body", "armR", "armL", "dress" }.Select(n =>
        {
            var part = rt.CreateObject(n, girl.Transform);
            part.AddComponent<SpriteRenderer>();
            return part;
        }).ToArray();
        (manager.hair, manager.face, manager.body, manager.armR, manager.armL, manager.dress) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
        var one = new[] { Engine.Rendering.Sprite.Solid("part", 1f, 1f) };
        (manager.hairSprites, manager.faceSprites, manager.bodySprites, manager.armRSprites, manager.armLSprites, manager.dressSprites) = (one, one, one, one, one, one);
        OwnDress = manager.dress;

        if (rt.Scenes.ActiveSceneName == SceneNames.Level4) DressUp(rt, c, canvas);
    }

    /// <summary>The dress-up's own stage on the controller: one zone and three buttons per category.</summary>
    void DressUp(Runtime rt, level3 c, Canvas canvas)
    {
        var dressUp = c.GameObject.AddComponent<DressUpStage>();
        dressUp.salon = c;
        c.sceneStage = dressUp;
        var zones = new List<GameObject>();
        for (var i = 0; i < DressUpStage.Categories.Count; i++)
        {
            var category = DressUpStage.Categories[i];
            var zone = rt.CreateObject(category.Name + "Zone");
            zone.Transform.Position = Zone(i);
            zone.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), Enabled = false });
            zones.Add(zone);

            var group = Group(rt, canvas, category.Name);
            var parts = category.Parts(dressUp);
            parts.Tray.Buttons = Enumerable.Range(0, ButtonsPerCategory)
                .Select(b => TrayButton(rt, group, b.ToString(), "icon", -400f + 300f * i / 2f + 40f * b,
                    nameof(DressUpStage.DecoSelectDress), nameof(DressUpStage.DecoUpDress)))
                .ToArray();
            parts.Pictures = Enumerable.Range(0, ButtonsPerCategory).Select(b => Picture(category.Name, b)).ToArray();
            parts.Voices = Enumerable.Range(0, 16).Select(v => Sound(rt, category.Name + "Voice" + v, loop: false)).ToArray();
        }
        dressUp.decoParentArray = zones.ToArray();
    }

    static GameObject Group(Runtime rt, Canvas canvas, string name) =>
        rt.CreateObject(name, canvas.Transform).AddComponent(new RectTransform()).GameObject;

    /// <summary>A tray button at canvas (x, −700) whose press and release call the handlers; child 0 its icon, child 1 its glow.</summary>
    static GameObject TrayButton(Runtime rt, GameObject parent, string name, string iconName, float x, string down, string up)
    {
        var rect = rt.CreateObject(name, parent.Transform).AddComponent(new RectTransform { SizeDelta = new Vector2(30f, 30f) });
        rect.AnchoredPosition = new Vector2(x, -700f);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        // Handlers are wired by method name on the object called "levelController", which must
        // therefore exist before any tray button is built.
        var controller = rt.Find("levelController")!;
        button.PointerDown.Wire(controller, down);
        button.PointerUp.Wire(controller, up);
        var icon = rt.CreateObject(iconName, rect.Transform).AddComponent(new RectTransform { SizeDelta = new Vector2(20f, 20f) });
        // The icon lies over the middle of the button. It takes no raycasts, so a pointer there
        // hits the button's own Image.
        icon.GameObject.AddComponent<Image>().RaycastTarget = false;
        icon.GameObject.AddComponent<MoveHelperCanvas>().Enabled = false;
        rt.CreateObject("glow", rect.Transform).SetActive(false);
        return rect.GameObject;
    }

    static GameObject Hidden(Runtime rt, string name)
    {
        var o = rt.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    static Engine.Rendering.Sprite HairWithLocks() => new("hairWithLocks", 4f, 5f, (w, h) =>
    {
        var pixels = new byte[PixelImage.ByteCount(w, h)];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Maps the pixel's centre to units from the middle of the 4 x 5 picture. With w =
                // 8, x = 0 gives u −1.75 and x = 3 gives −0.25. Rows run downwards, so v starts
                // near 2.5 and falls to −2.5.
                var u = (x + 0.5f) / w * 4f - 2f;
                var v = 2.5f - (y + 0.5f) / h * 5f;
                // Only the alpha byte is written. The crown is v above 1.5, which is world y above
                // 4.5, and the locks are where u is more than 1 from the middle. What is left
                // stays transparent and forms the face opening.
                if (v > 1.5f || MathF.Abs(u) > 1f) pixels[(y * w + x) * 4 + 3] = 255;
            }
        return new PixelImage(w, h, pixels);
    });

    /// <summary>The canvas position of a button as a world point.</summary>
    public static Vector3 At(GameObject button) => button.Transform.Position;

    /// <summary>Opens the decoration section and waits until the hair takes decorations.</summary>
    public void OpenDecorations()
    {
        C.StartSequence(C.decoWorking());
        // Lets the started sequence run on simulated time; the tests read the hair's collider
        // right after this call.
        Host.Advance(1.5f);
    }

    /// <summary>Presses a button, carries its copy to <paramref name="to"/>, holds it there a few frames (a physics step or two) and lets go.</summary>
    public void Carry(GameObject button, Vector3 to, bool release = true)
    {
        Host.Drag(At(button), to, frames: 12, release: false);
        // The pointer rests at the target so that physics can notice the contact before the
        // release is judged. With release false it is still down on return, and the test has to
        // call Host.Release itself.
        Host.Frame(3);
        if (release) Host.Release();
    }

    /// <summary>The copies under a zone.</summary>
    public GameObject[] Copies(GameObject zone) => zone.Transform.Children.Select(t => t.GameObject).Where(o => !o.IsDestroyed).ToArray();
}
