using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Storage;
using Lumetta.Engine.Tweening;
using Lumetta.Game.selection;

namespace Lumetta.Game.salon;

/// <summary>
/// The makeup stage: a colour button lays a fresh, invisible card of its colour over its kind's layer
/// on the face and puts the makeup tool in play; the tool paints the colour in, and past the kind's
/// threshold the layer takes the whole colour picture. Lenses and stones go on at once; a stone
/// brings out the finish button.
/// </summary>
public sealed partial class MakeupStage : SceneStage
{
    /// <summary>The makeup tool's name: every kind's tool has it.</summary>
    public const string ToolName = "tool_makeup";

    /// <summary>The colour buttons, a tool a kind.</summary>
    public readonly SalonTray tray = new();

    /// <summary>The lens and stone buttons: a tray without tools, since each goes on at once.</summary>
    public readonly SalonTray lensTray = new();

    /// <summary>Brush size of the kind in play, copied to the scratch card while a tool is held.</summary>
    public Vector2 scratchSize = Vector2.One;
    public int makeupSelect;
    public float scratcPosX, scratcPosY;
    public float fillValEnd;
    public AnimationClip? aniClip;
    /// <summary>The card in work, between a colour press and its colour being fixed.</summary>
    public GameObject? scratchCardMakeup;

    /// <summary>
    /// What the builder hands over for one kind: its layer on her face, the card template laid over
    /// that layer at each colour press, its colour pictures, and for the eye shade and the lipstick the same
    /// colours as seen open.
    /// </summary>
    public sealed class MakeupParts
    {
        public GameObject Layer = null!;
        public GameObject Card = null!;
        public Sprite[] Colours = [];
        public Sprite[] OpenColours = [];
    }

    /// <summary>The parts of each kind, by kind number (<see cref="Kinds"/>).</summary>
    public readonly MakeupParts[] parts = [.. Kinds.Select(_ => new MakeupParts())];

    public Sprite[] lensSprites = [], stoneSprites = [];
    public GameObject eyebrowDefault = null!, lip1Default = null!, lip2Default = null!;
    public GameObject stones = null!;

    /// <summary>The pop a lens or stone makes as it goes on.</summary>
    static readonly Vector3 PutOnPunch = Vector3.One;

    SalonScene? _scene;
    ContactRow<DragTool, level3>[]? _contacts;

    public override SalonScene Scene => _scene ??=
        Row(walksIn: true, IntroEnd.FreeScroll, tray, DragTool.TrayHandling.Painting(tray, () => scratchSize));

    public override IReadOnlyList<ContactRow<DragTool, level3>> Contacts => _contacts ??=
    [
        new(Contact.Stay, ContactRows.Named(ToolName), ContactRows.Named("headCollider"),
            DragTool.Staged(DragTool.Prelude.MakeupPick, (_, tool, face) => makeupRub(tool, face))),
    ];

    public void makeupBtnPress()
    {
        var c = salon;
        var pressed = Runtime.Ui.Selected!;
        c.toolSelect = SelectedControl.Number(pressed.Transform.GetChild(0).GameObject);
        c.PressTraySlot(tray, pressed, level3.TrayPress.Makeup);

        c.PutSlotInPlay(tray, c.toolSelect);
        resetMakeup();

        c.currToolName = pressed.Transform.Parent!.GameObject.Name;
        c.decoNo = SelectedControl.Number(pressed);
        c.isExpSound = false;

        if (KindOf(c.currToolName) is { } kind)
        {
            var hand = HandAnimation();
            aniClip = hand.GetClip(kind.HandClip);
            makeupSelect = kind.Select;
            createScratchCrad();
            SpriteOf(scratchCardMakeup!.Transform.GetChild(2).GameObject).Sprite = kind.Colours(this)[c.decoNo];
            scratchSize = kind.Brush;
            scratcPosX = kind.Offset.X;
            scratcPosY = kind.Offset.Y;
            fillValEnd = kind.FillValEnd;
            kind.Pressed?.Invoke(this);
        }

        c.handIndiM.SetActive(true);
        var gesture = HandAnimation();
        gesture.Clip = aniClip;
        gesture.Play();
        c.currentIndi = c.handIndiM;
        c.StartSequence(enableScratchCardaMakeup());
    }

    /// <summary>A copy of the kind's card template laid over its layer; creating it wakes its card, which becomes the card in work.</summary>
    public void createScratchCrad()
    {
        var card = Runtime.Instantiate(parts[makeupSelect].Card);
        card.Transform.Position = salon.point;
        card.Transform.LocalRotation = Quaternion.Identity;
        card.Transform.SetParent(parts[makeupSelect].Layer.Transform);
        card.SetActive(true);
        card.Transform.LocalScale = Vector3.One;
        card.Transform.LocalPosition = Vector3.Zero;
        scratchCardMakeup = card;
    }

    /// <summary>Lets the new card start (its mask cleared, its meter awake), then hides its colour and waits for the tool.</summary>
    public IEnumerator enableScratchCardaMakeup()
    {
        salon.headCollider.GetComponent<BoxCollider2D>()!.Enabled = true;
        yield return PaintingCard.Ready(scratchCardMakeup!, new Vector2(scratcPosX, scratcPosY));
        salon.fillValue = 0f;
        salon.HideSlider();
    }

    /// <summary>Once per physics step of the makeup tool on the face: the painted share shows, and past the kind's threshold the colour is fixed.</summary>
    public void makeupRub(GameObject curTool, GameObject collision)
    {
        var c = salon;
        if (c.ToolSoundStarts())
        {
            c.playCharExp("empty", c.Voice(15));
        }
        if (c.toolParticle is { } particle)
        {
            particle.Transform.Position = curTool.Transform.Position;
            if (!particle.IsPlaying) particle.Play();
        }

        c.ShowSlider();
        var hidden = EraseProgress.instance!.currentProgress;
        c.fillValue = hidden;
        c.statusSlider.Value = 1f - hidden;
        if (c.statusSlider.Value >= fillValEnd) FixMakeup(curTool);
    }

    /// <summary>The kind's layer takes the whole colour picture however much was painted, and the tool goes.</summary>
    void FixMakeup(GameObject tool)
    {
        var c = salon;
        c.headCollider.GetComponent<BoxCollider2D>()!.Enabled = false;
        SpriteOf(tool).Enabled = false;

        c.eyeBlink3.SetActive(false);
        var layer = parts[makeupSelect].Layer;
        layer.SetActive(true);
        var colour = SpriteOf(scratchCardMakeup!.Transform.GetChild(2).GameObject).Sprite!;
        var picture = SpriteOf(layer);
        picture.Enabled = true;
        picture.Sprite = colour;
        Kinds[makeupSelect].Fixed?.Invoke(this, colour);

        Runtime.Destroy(scratchCardMakeup);
        scratchCardMakeup = null;

        c.FinishStage(tool, level3.StageFinish.Makeup);
    }

    /// <summary>A lens or a stone goes on at once, in place of the one before, with a pop.</summary>
    public void lensApply()
    {
        var c = salon;
        resetMakeup();
        tray.RestAll();

        var pressed = Runtime.Ui.Selected!;
        c.decoNo = SelectedControl.Number(pressed);
        c.PressTraySlot(lensTray, pressed, level3.TrayPress.Makeup);
        c.completion.Play();
        c.explosion[Random.Range(0, c.explosion.Length)].Play();

        c.isExpSound = false;
        c.currToolName = pressed.Transform.Parent!.GameObject.Name;
        if (c.currToolName == "lens") PutOn(c.lens, lensSprites[c.decoNo]);
        else if (c.currToolName == "stone")
        {
            PutOn(stones, stoneSprites[c.decoNo]);
            c.tickBtn1.SetActive(true);
        }
        c.playCharExp("exp2", c.RandomVoice());
    }

    /// <summary>Throws away the card in work, if any, and clears the slider and the hints; eyes shut for an eye shade open again.</summary>
    public void resetMakeup()
    {
        var c = salon;
        c.eyeBlink3.SetActive(false);
        if (scratchCardMakeup is not null)
        {
            Runtime.Destroy(scratchCardMakeup);
            scratchCardMakeup = null;
        }
        c.CallOffHint();
        c.fillValue = 0f;
        c.HideSlider();
        c.handIndi.SetActive(false);
    }

    /// <summary>The finish button: the tray goes and the level-complete panel comes.</summary>
    public void levelDone4() => salon.EndLevel(() =>
    {
        var c = salon;
        c.CallOffHint();
        c.handIndiM.SetActive(false);
        resetMakeup();
        c.sparkParticle.Stop();
        c.trayScrollView.SetActive(false);
    });

    static void PutOn(GameObject layer, Sprite picture)
    {
        layer.SetActive(true);
        SpriteOf(layer).Sprite = picture;
        Tween.PunchScale(layer, PutOnPunch, 0.7f);
    }

    /// <summary>The makeup hand's gesture: the animation on its child 0.</summary>
    Engine.Animation.Animation HandAnimation() =>
        salon.handIndiM.Transform.GetChild(0).GameObject.GetComponent<Engine.Animation.Animation>()!;

    /// <summary>She keeps each kind's colour she shows, and the lens and stone she wears.</summary>
    public override void Keep(Preferences prefs)
    {
        var makeup = new int?[Kinds.Count];
        for (var kind = 0; kind < makeup.Length; kind++)
        {
            var kindParts = parts[kind];
            var layer = kindParts.Layer.GetComponent<SpriteRenderer>()!;
            var colour = Array.IndexOf(kindParts.Colours, layer.Sprite);
            // Eye shade shows, once fixed, as seen with her eyes open.
            if (colour < 0 && kind == EyeShadeKind) colour = Array.IndexOf(kindParts.OpenColours, layer.Sprite);
            if (layer.Enabled && kindParts.Layer.ActiveSelf && colour >= 0) makeup[kind] = colour;
        }
        CarriedLook.WriteMakeup(prefs, makeup, Worn(salon.lens, lensSprites), Worn(stones, stoneSprites));
    }

    static int? Worn(GameObject layer, Sprite[] pictures) =>
        layer.ActiveSelf && Array.IndexOf(pictures, layer.GetComponent<SpriteRenderer>()!.Sprite) is var n and >= 0 ? n : null;
}
