/*
 * Builds a styling scene on the runtime that the base class starts: a tray in which button, tool,
 * sound and particle share one slot index, curl points, hair pictures and a colour card. Build
 * fills the controller's fields and leaves the points, card and ticks hidden, so that the
 * controller's own methods have to reveal them. Tests act through Press and PressArrow, which
 * select a control and then call its handler, and read results from the shortcuts to the
 * controller's objects.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;
using Lumetta.Game.Tests.salon;

namespace Lumetta.Game.Tests.styling;

/// <summary>
/// A small styling scene: the controller core, a style tray of twelve curler slots and twelve spray
/// slots, the girl's hair (old and new), a set of curl points, the colour card over a 2 x 2 unit hair
/// at the origin, the head collider and the ticks; twelve coloured pictures per style.
/// </summary>
sealed class StyleFixture : SalonFixtureBase
{
    /// <summary>
    /// Build assigns twelve colour sets by index, so fewer than twelve styles would run past the
    /// end of the array.
    /// </summary>
    public const int Styles = 12, Colours = 12;

    /// <summary>
    /// The number of points sets what one is worth: with 8, a point moves the bar by 1/8.
    /// </summary>
    public StyleFixture(string scene = "level1", int curlPoints = 8) =>
        Start(scene, Vector3.Zero, (rt, c) => Build(rt, c, curlPoints));

    public level3 C => Controller;
    public GameObject Curler(int style) => C.styleTools[style];
    public GameObject Spray(int colour) => C.styleTools[level3.FirstColourSlot + colour];
    /// <summary>
    /// Builds a new array from the children on each read, in child order, so index 0 is curl0.
    /// </summary>
    public GameObject[] CurlPoints => C.maskStyles.Transform.Children.Select(t => t.GameObject).ToArray();
    public SpriteRenderer Hair => C.styleBack.GetComponent<SpriteRenderer>()!;

    /// <summary>The picture of style s, and of style s in colour k.</summary>
    public static Engine.Rendering.Sprite StylePicture(int s) => Engine.Rendering.Sprite.Solid("style" + s, 2f, 2f);
    /// <summary>
    /// The name holds both numbers, as in style3colour5, which lets tests recognise a picture by
    /// its name.
    /// </summary>
    public static Engine.Rendering.Sprite Coloured(int s, int k) => Engine.Rendering.Sprite.Solid($"style{s}colour{k}", 2f, 2f);

    void Build(Runtime rt, level3 c, int curlPoints)
    {
        c.styleStage = new StyleStage();
        var tools = rt.CreateObject("tools");
        var curler = rt.CreateObject("curler");
        var spray = rt.CreateObject("spray");
        var buttons = new List<GameObject>();
        var slotTools = new List<GameObject>();
        // The bound is inclusive. One pass adds one button and one tool, which keeps both lists on
        // the same slot index.
        for (var slot = 0; slot <= level3.LastColourSlot; slot++)
        {
            var colour = slot >= level3.FirstColourSlot;
            var button = rt.CreateObject(slot.ToString(), (colour ? spray : curler).Transform);
            button.AddComponent<Image>();
            // A colour icon is named after its colour number, counted from 0 at the first colour
            // slot, while its picture is named after the slot. Curler icons are simply called
            // "icon".
            var icon = rt.CreateObject(colour ? (slot - level3.FirstColourSlot).ToString() : "icon", button.Transform);
            icon.AddComponent<Image>().Sprite = Engine.Rendering.Sprite.Solid("icon" + slot, 0.5f, 0.5f);
            icon.AddComponent<MoveHelperCanvas>().Enabled = false;
            rt.CreateObject("glow", button.Transform).SetActive(false);
            buttons.Add(button);

            var tool = rt.CreateObject(colour ? "tool_spray" : "tool_curler", tools.Transform);
            // Tools start at the parked position, the place a finished curler is expected to
            // return to.
            tool.Transform.LocalPosition = level3.ParkedTool;
            tool.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("tool", 0.5f, 0.5f);
            tool.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
            tool.AddComponent<DragTool>();
            slotTools.Add(tool);
        }
        c.styleBtns = buttons.ToArray();
        c.styleTools = slotTools.ToArray();
        c.isStyleToolTurn = new bool[buttons.Count];
        c.toolSoundArray = buttons.Select((_, i) => (Engine.Audio.AudioSource?)Sound(rt, "toolSound" + i)).ToArray();
        c.toolParticleArray = buttons.Select((_, i) => (Engine.Effects.ParticleEffect?)rt.CreateObject("toolParticle" + i).AddComponent<Engine.Effects.ParticleEffect>()).ToArray();

        c.styleBack = Sprite(rt, "styleBack");
        c.styleFront = Sprite(rt, "styleFront");
        c.styleFront.SetActive(false);
        c.decoParent = Sprite(rt, "decoParent");
        c.hairStyleSprites = Enumerable.Range(0, Styles).Select(StylePicture).ToArray();
        // Indexed by style first and colour second: sets[3][5] is style 3 in colour 5.
        var sets = Enumerable.Range(0, Styles).Select(s => Enumerable.Range(0, Colours).Select(k => Coloured(s, k)).ToArray()).ToArray();
        (c.colorStyle1, c.colorStyle2, c.colorStyle3, c.colorStyle4, c.colorStyle5, c.colorStyle6) = (sets[0], sets[1], sets[2], sets[3], sets[4], sets[5]);
        (c.colorStyle7, c.colorStyle8, c.colorStyle9, c.colorStyle10, c.colorStyle11, c.colorStyle12) = (sets[6], sets[7], sets[8], sets[9], sets[10], sets[11]);
        // The set in force before a style is completed; a test checks that it stays in place if
        // none ever is.
        c.colorStyle = sets[0];

        c.maskStyles = rt.CreateObject("maskStyles");
        for (var i = 0; i < curlPoints; i++)
        {
            var point = rt.CreateObject("curl" + i, c.maskStyles.Transform);
            point.Tag = "mask";
            // With eight points x runs from -3 to 2.6 at y 4, clear of the head box. A radius of
            // 0.2 at a spacing of 0.8 leaves 0.4 between circles, so the curler can take them one
            // at a time.
            point.Transform.Position = new Vector3(-3f + i * 0.8f, 4f, 0f);
            point.AddComponent<CircleCollider2D>().Radius = 0.2f;
            point.AddComponent<SpriteMask>().Enabled = false;
            // Points and their parent are both inactive, so both have to be switched on before a
            // point can be touched.
            point.SetActive(false);
        }
        c.maskStyles.SetActive(false);

        c.headCollider = rt.CreateObject("headCollider");
        c.headCollider.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        c.headCollider.GetComponent<BoxCollider2D>()!.Enabled = false;

        c.ScratchCardColor = BuildCard(rt);
        c.ScratchCardColor.SetActive(false);
        c.tickBtn1 = rt.CreateObject("tickBtn1");
        c.tickBtn2 = rt.CreateObject("tickBtn2");
        c.tickBtn1.SetActive(false);
        c.tickBtn2.SetActive(false);
        c.chooseColor = Sound(rt, "chooseColor", loop: false);
        // A copy of the array, so the style voices stay available after expSound is switched to
        // the colour voices.
        c.expSoundStyle = [.. c.expSound];
        c.expSoundColor = Enumerable.Range(0, 16).Select(i => Sound(rt, "colourVoice" + i, loop: false)).ToArray();
        // Ten evenly spaced page positions from 0 to 1; page 3 gives 3 / 9, about 0.333. The float
        // divisor avoids integer division, which would give 0 for all but the last.
        c.scllVal = Enumerable.Range(0, 10).Select(p => p / 9f).ToArray();
        // Tests read the arrows' RaycastTarget, which needs an Image on them.
        foreach (var arrow in c.arrows) arrow.AddComponent<Image>();
    }

    /// <summary>The colour card: child 0 the card and its meter, child 1 unused, child 2 the surface over the hair.</summary>
    static GameObject BuildCard(Runtime rt)
    {
        var root = rt.CreateObject("ScratchCardColor");
        var cardNode = rt.CreateObject("card", root.Transform);
        // Hidden, yet it has to exist: it holds index 1, so that the surface is child 2.
        rt.CreateObject("imageCard", root.Transform).SetActive(false);
        var surface = rt.CreateObject("spriteCard", root.Transform);
        surface.AddComponent<SpriteRenderer>().Sprite = Coloured(0, 0);
        var card = cardNode.AddComponent<ScratchCard>();
        // The meter and the manager both refer to this one card, so it has to be created before
        // either.
        cardNode.AddComponent<EraseProgress>().Card = card;
        var manager = root.AddComponent<ScratchCardManager>();
        manager.Card = card;
        manager.SpriteCard = surface;
        manager.EraseTexture = Engine.Rendering.Sprite.Solid("brush", 0.2f, 0.2f);
        manager.Mode = ScratchMode.Restore;
        return root;
    }

    /// <summary>Presses a tray button the way the finger does: it becomes the selected control.</summary>
    public void Press(int slot)
    {
        Runtime.Ui.Selected = C.styleBtns[slot];
        C.styleBtnPress();
    }

    public void PressArrow(bool right)
    {
        // Arrow 0 is the right one and arrow 1 the left one.
        Runtime.Ui.Selected = C.arrows[right ? 0 : 1];
        C.arrowCLickStyle();
    }
}
