using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Storage;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;

namespace Lumetta.Game.salon;

/// <summary>Where a decoration sits on one nail, in the hands' own frame: the nail, its centre, the turn along it and the scale that fits it.</summary>
public readonly record struct NailSpot(int Nail, Vector2 At, float Turn, float Scale);

/// <summary>
/// The nail salon's stages: a polish button lays a fresh card of that polish over her ten nails and
/// puts the brush in play; the brush paints it in, and once enough holds the nails take the whole
/// polish. A decoration button brings a decoration to the finger; let go over a nail it snaps onto it,
/// anywhere else it falls. Placed ones can be carried to the bin. A polish that holds brings the tick.
/// </summary>
public sealed class NailStage : SceneStage
{
    /// <summary>The brush's size against the card's brush picture while the finger holds it.</summary>
    public static readonly Vector2 BrushScale = new(0.5f, 0.5f);

    /// <summary>Where the brush's tip lands from the finger, in world units.</summary>
    public static readonly Vector2 BrushTip = new(0.6f, -1.05f);

    /// <summary>The painted share of the nails at which the polish holds.</summary>
    public const float HoldsAt = 0.9f;

    /// <summary>The brush's name, and the box round the nails it paints over.</summary>
    public const string BrushName = "tool_polish", NailsName = "nailsCollider";

    public GameObject brush = null!;
    public GameObject nails = null!;
    /// <summary>The polish as it lies on the ten nails, shown once a polish holds.</summary>
    public GameObject polishLayer = null!;
    public GameObject cardTemplate = null!;
    public GameObject tick = null!;
    public Sprite[] polishSprites = [], brushSprites = [], decorationSprites = [];
    /// <summary>The nail under a point of the hands' frame, if any.</summary>
    public Func<Vector2, NailSpot?> nailUnder = null!;
    public int placedOrder;
    /// <summary>The scale a decoration is carried at, a little larger than on a nail.</summary>
    public float carriedScale;
    /// <summary>Where the rub hint stands while a polish waits to be painted.</summary>
    public Vector3 rubHintAt;

    /// <summary>The card in work, between a polish press and the polish holding.</summary>
    public GameObject? card;

    public readonly SalonTray tray = new();
    SalonScene? _scene;
    ContactRow<DragTool, level3>[]? _contacts;

    public override SalonScene Scene => _scene ??=
        Row(walksIn: false, IntroEnd.OwnStages, tray, DragTool.TrayHandling.Painting(tray, () => BrushScale));

    public override IReadOnlyList<ContactRow<DragTool, level3>> Contacts => _contacts ??=
    [
        new(Contact.Stay, ContactRows.Named(BrushName), ContactRows.Named(NailsName), DragTool.Staged(DragTool.Prelude.StagePick, (_, tool, _) => polishRub(tool))),
    ];

    /// <summary>The polishes can be scrolled through, and once the tray has ended its glide the hand points at the first.</summary>
    public override void TrayIn()
    {
        salon.trayScrollView.GetComponent<ScrollRect>()!.Horizontal = true;
        StartSequence(pointAtFirstPolish());
    }

    public IEnumerator pointAtFirstPolish()
    {
        yield return new WaitSeconds(0.6f);
        if (tray.Turns.Any(t => t) || salon.isPick) yield break;
        salon.handIndi.SetActive(true);
        salon.handIndi.Transform.Position = tray.Buttons[0].Transform.Position + HandFromButton;
        salon.currentIndi = salon.handIndi;
    }

    /// <summary>From a tray button to where the tap hand hangs over it.</summary>
    static readonly Vector3 HandFromButton = new(-0.3f, 1.2f, 0f);

    /// <summary>A polish pressed: its card goes over the nails, the brush takes its colour and follows the finger.</summary>
    public void polishPress()
    {
        var c = salon;
        var pressed = Runtime.Ui.Selected!;
        DropCard();
        c.toolSelect = SelectedControl.Number(pressed);
        c.PressTraySlot(tray, pressed, level3.TrayPress.General);
        c.PutSlotInPlay(tray, c.toolSelect);
        brush.GetComponent<SpriteRenderer>()!.Sprite = brushSprites[c.toolSelect];
        c.isExpSound = false;

        var fresh = Runtime.Instantiate(cardTemplate);
        fresh.Transform.SetParent(polishLayer.Transform);
        fresh.Transform.LocalPosition = Vector3.Zero;
        fresh.Transform.LocalScale = Vector3.One;
        fresh.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>()!.Sprite = polishSprites[c.toolSelect];
        card = fresh;
        nails.GetComponent<BoxCollider2D>()!.Enabled = true;
        c.ShowRubHint(rubHintAt);
        StartSequence(PaintingCard.Ready(fresh, BrushTip));
    }

    /// <summary>Once per physics step of the brush over the nails: the painted share shows, and past the threshold the polish holds.</summary>
    public void polishRub(GameObject tool)
    {
        var c = salon;
        if (card is null) return;
        c.ToolSoundStarts();
        if (c.toolParticle is { } particle)
        {
            particle.Transform.Position = tool.Transform.Position;
            if (!particle.IsPlaying) particle.Play();
        }
        c.statusSlider.GameObject.SetActive(true);
        c.statusSlider.Value = PaintingCard.Painted;
        if (c.statusSlider.Value >= HoldsAt) Hold(tool);
    }

    /// <summary>The nails take the whole polish however much was painted; the brush goes and the tick comes.</summary>
    void Hold(GameObject tool)
    {
        var picture = polishLayer.GetComponent<SpriteRenderer>()!;
        picture.Sprite = card!.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>()!.Sprite;
        picture.Enabled = true;
        DropCard();
        salon.FinishStage(tool, level3.StageFinish.Common);
        tick.SetActive(true);
    }

    /// <summary>Throws away the card in work, if any: the nails keep what held before.</summary>
    void DropCard()
    {
        nails.GetComponent<BoxCollider2D>()!.Enabled = false;
        if (card is null) return;
        Runtime.Destroy(card);
        card = null;
        salon.statusSlider.GameObject.SetActive(false);
    }

    /// <summary>Pointer down on a decoration button: the brush is put away and a copy of the decoration comes to the finger.</summary>
    public void decorationDown()
    {
        var c = salon;
        Runtime.App.Vibrate();
        DropCard();
        tray.RestAll();
        c.sparkParticle.Stop();
        c.toolSound?.Stop();
        c.currentIndi = null;
        c.handIndi.SetActive(false);
        c.rubIndi.SetActive(false);
        var pressed = Runtime.Ui.Selected!;
        c.decoNo = SelectedControl.Number(pressed.Transform.GetChild(0).GameObject);
        c.DecoPrefabe.GetComponent<SpriteRenderer>()!.Sprite = decorationSprites[c.decoNo];
        c.currentButton = pressed;
        c.isDeco = true;
        c.isPick = true;
        c.currentDeco = c.MakeCopy(c.decoParent, new Vector3(carriedScale, carriedScale, 1f));
    }

    /// <summary>Pointer up on a decoration button: over a nail the copy snaps onto it, anywhere else it falls away.</summary>
    public void decorationUp()
    {
        var c = salon;
        c.isPick = false;
        var deco = c.currentDeco!;
        var local = deco.Transform.LocalPosition;
        if (nailUnder(new Vector2(local.X, local.Y)) is not { } spot)
        {
            c.LetFall(deco);
            return;
        }
        Place(deco, spot, placedOrder);
        c.completion.Play();
        Tween.PunchScale(deco, new Vector3(0.3f, 0.3f, 0f), 0.5f);
        var burst = c.explosion[Random.Range(0, c.explosion.Length)];
        burst.Transform.Position = deco.Transform.Position;
        burst.Play();
        c.playCharExp("happy", c.expSound[Random.Range(0, 15)]);
    }

    /// <summary>
    /// A decoration on a nail: centred on it, turned along it and sized to it, still and above the polish,
    /// left there as a loose decoration, so the finger can carry it to the bin.
    /// </summary>
    public static void Place(GameObject deco, NailSpot spot, int order)
    {
        deco.Transform.LocalPosition = new Vector3(spot.At, 0f);
        deco.Transform.LocalEulerAngles = new Vector3(0f, 0f, spot.Turn);
        deco.Transform.LocalScale = new Vector3(spot.Scale, spot.Scale, 1f);
        deco.Tag = level3.FinishTag;
        deco.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        deco.GetComponent<SpriteRenderer>()!.SortingOrder = order;
    }

    /// <summary>The tick: the tray goes and the level-complete panel comes.</summary>
    public void nailsDone()
    {
        DropCard();
        tray.RestAll();
        salon.currentIndi = null;
        salon.handIndi.SetActive(false);
        salon.rubIndi.SetActive(false);
        salon.sparkParticle.Stop();
        salon.trayScrollView.SetActive(false);
        tick.SetActive(false);
        salon.StartSequence(salon.levelUpCall());
    }

    /// <summary>She keeps the polish that holds and the decorations that sit on a nail.</summary>
    public override void Keep(Preferences prefs)
    {
        var picture = polishLayer.GetComponent<SpriteRenderer>()!;
        int? polish = picture.Enabled && Array.IndexOf(polishSprites, picture.Sprite) is var p and >= 0 ? p : null;
        var decorations = new List<CarriedNailDecoration>();
        foreach (var child in salon.decoParent.Transform.Children)
        {
            var deco = child.GameObject;
            if (!deco.ActiveSelf || deco.IsDestroyPending || !deco.CompareTag(level3.FinishTag)) continue;
            var kind = Array.IndexOf(decorationSprites, deco.GetComponent<SpriteRenderer>()?.Sprite);
            var at = child.LocalPosition;
            if (kind >= 0 && nailUnder(new Vector2(at.X, at.Y)) is { } spot) decorations.Add(new CarriedNailDecoration(kind, spot.Nail));
        }
        CarriedLook.WriteNails(prefs, new CarriedNails { Polish = polish, Decorations = decorations });
    }
}
