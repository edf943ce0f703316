using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Game.selection;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>
/// The makeup stage: a colour button lays a fresh, invisible card of its colour over its kind's layer
/// on the face and puts the makeup tool in play; the tool paints the colour in, and past the kind's
/// threshold the layer takes the whole colour picture. Lenses and stones go on at once; a stone
/// brings out the finish button.
/// </summary>
public partial class level3
{
    public int makeupSelect;
    public float scratcPosX, scratcPosY;
    public float fillValEnd;
    public AnimationClip? aniClip;
    public GameObject? scratchCardMakeup;

    /// <summary>
    /// What the builder hands over for one makeup kind: its layer on her face, the card template laid over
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

    /// <summary>The parts of each kind, by kind number (<see cref="MakeupKinds"/>).</summary>
    public readonly MakeupParts[] makeupParts = [.. MakeupKinds.Select(_ => new MakeupParts())];

    /// <summary>Each kind's card template, by kind, read from and written to its parts.</summary>
    public GameObject[] scratchCardMakeupPrefabe
    {
        get => [.. makeupParts.Select(p => p.Card)];
        set => EachKind(value, (p, card) => p.Card = card);
    }

    /// <summary>Each kind's layer on her face, by kind, read from and written to its parts.</summary>
    public GameObject[] makeupArray
    {
        get => [.. makeupParts.Select(p => p.Layer)];
        set => EachKind(value, (p, layer) => p.Layer = layer);
    }

    void EachKind(GameObject[] byKind, Action<MakeupParts, GameObject> set)
    {
        if (byKind.Length != makeupParts.Length)
            throw new ArgumentException($"one a makeup kind: {makeupParts.Length} expected, {byKind.Length} given", nameof(byKind));
        for (var kind = 0; kind < byKind.Length; kind++) set(makeupParts[kind], byKind[kind]);
    }

    public Sprite[] facePowderSprite { get => makeupParts[0].Colours; set => makeupParts[0].Colours = value; }
    public Sprite[] eyeShadeSprites { get => makeupParts[EyeShadeKind].Colours; set => makeupParts[EyeShadeKind].Colours = value; }
    public Sprite[] blushonSprites { get => makeupParts[2].Colours; set => makeupParts[2].Colours = value; }
    public Sprite[] eyelinerSprites { get => makeupParts[3].Colours; set => makeupParts[3].Colours = value; }
    public Sprite[] eyeLashSprites { get => makeupParts[4].Colours; set => makeupParts[4].Colours = value; }
    public Sprite[] eyebrowSprites { get => makeupParts[EyebrowKind].Colours; set => makeupParts[EyebrowKind].Colours = value; }
    public Sprite[] lipstickSprites { get => makeupParts[LipstickKind].Colours; set => makeupParts[LipstickKind].Colours = value; }
    public Sprite[] eyeShadadesOpenSprites { get => makeupParts[EyeShadeKind].OpenColours; set => makeupParts[EyeShadeKind].OpenColours = value; }
    public Sprite[] lipstickOpenSprite { get => makeupParts[LipstickKind].OpenColours; set => makeupParts[LipstickKind].OpenColours = value; }
    public Sprite[] lensSprites = [], stoneSprites = [];
    public GameObject eyebrowDefault = null!, lip1Default = null!, lip2Default = null!;
    public GameObject stones = null!;

    /// <summary>The lens and stone buttons: a tray without tools, since each goes on at once.</summary>
    public readonly SalonTray lensTray = new();
    public GameObject[] lensBtns { get => lensTray.Buttons; set => lensTray.Buttons = value; }

    /// <summary>The pop a lens or stone makes as it goes on.</summary>
    static readonly Vector3 PutOnPunch = Vector3.One;

    public void makeupBtnPress()
    {
        var pressed = Runtime.Ui.Selected!;
        toolSelect = SelectedControl.Number(pressed.Transform.GetChild(0).GameObject);
        PressTraySlot(makeupTray, pressed, TrayPress.Makeup);

        PutSlotInPlay(makeupTray, toolSelect);
        resetMakeup();

        currToolName = pressed.Transform.Parent!.GameObject.Name;
        decoNo = SelectedControl.Number(pressed);
        isExpSound = false;

        if (KindOf(currToolName) is { } kind)
        {
            var hand = HandAnimation();
            aniClip = hand.GetClip(kind.HandClip);
            makeupSelect = kind.Select;
            createScratchCrad();
            SpriteOf(scratchCardMakeup!.Transform.GetChild(2).GameObject).Sprite = kind.Colours(this)[decoNo];
            scratchSize = kind.Brush;
            scratcPosX = kind.Offset.X;
            scratcPosY = kind.Offset.Y;
            fillValEnd = kind.FillValEnd;
            kind.Pressed?.Invoke(this);
        }

        handIndiM.SetActive(true);
        var gesture = HandAnimation();
        gesture.Clip = aniClip;
        gesture.Play();
        currentIndi = handIndiM;
        StartSequence(enableScratchCardaMakeup());
    }

    /// <summary>A copy of the kind's card template laid over its layer; creating it wakes its card, which becomes the card in work.</summary>
    public void createScratchCrad()
    {
        var card = Runtime.Instantiate(makeupParts[makeupSelect].Card);
        card.Transform.Position = point;
        card.Transform.LocalRotation = Quaternion.Identity;
        card.Transform.SetParent(makeupParts[makeupSelect].Layer.Transform);
        card.SetActive(true);
        card.Transform.LocalScale = Vector3.One;
        card.Transform.LocalPosition = Vector3.Zero;
        scratchCardMakeup = card;
    }

    /// <summary>Lets the new card start (its mask cleared, its meter awake), then hides its colour and waits for the tool.</summary>
    public IEnumerator enableScratchCardaMakeup()
    {
        headCollider!.GetComponent<BoxCollider2D>()!.Enabled = true;
        yield return PaintingCard.Ready(scratchCardMakeup!, new Vector2(scratcPosX, scratcPosY));
        fillValue = 0f;
        HideSlider();
    }

    /// <summary>Once per physics step of the makeup tool on the face: the painted share shows, and past the kind's threshold the colour is fixed.</summary>
    public void makeupRub(GameObject curTool, GameObject collision)
    {
        if (toolSound is { IsPlaying: false })
        {
            toolSound.Play();
            playCharExp("empty", Voice(15));
        }
        if (toolParticle is { } particle)
        {
            particle.Transform.Position = curTool.Transform.Position;
            if (!particle.IsPlaying) particle.Play();
        }

        ShowSlider();
        var hidden = EraseProgress.instance!.currentProgress;
        fillValue = hidden;
        statusSlider.Value = 1f - hidden;
        if (statusSlider.Value >= fillValEnd) FixMakeup(curTool);
    }

    /// <summary>The kind's layer takes the whole colour picture however much was painted, and the tool goes.</summary>
    void FixMakeup(GameObject tool)
    {
        headCollider!.GetComponent<BoxCollider2D>()!.Enabled = false;
        SpriteOf(tool).Enabled = false;

        eyeBlink3.SetActive(false);
        var layer = makeupParts[makeupSelect].Layer;
        layer.SetActive(true);
        var colour = SpriteOf(scratchCardMakeup!.Transform.GetChild(2).GameObject).Sprite!;
        var picture = SpriteOf(layer);
        picture.Enabled = true;
        picture.Sprite = colour;
        MakeupKinds[makeupSelect].Fixed?.Invoke(this, colour);

        Runtime.Destroy(scratchCardMakeup);
        scratchCardMakeup = null;

        FinishStage(tool, StageFinish.Makeup);
    }

    /// <summary>A lens or a stone goes on at once, in place of the one before, with a pop.</summary>
    public void lensApply()
    {
        resetMakeup();
        makeupTray.RestAll();

        var pressed = Runtime.Ui.Selected!;
        decoNo = SelectedControl.Number(pressed);
        PressTraySlot(lensTray, pressed, TrayPress.Makeup);
        completion.Play();
        explosion[Random.Range(0, explosion.Length)].Play();

        isExpSound = false;
        currToolName = pressed.Transform.Parent!.GameObject.Name;
        if (currToolName == "lens") PutOn(lens!, lensSprites[decoNo]);
        else if (currToolName == "stone")
        {
            PutOn(stones, stoneSprites[decoNo]);
            tickBtn1!.SetActive(true);
        }
        playCharExp("exp2", RandomVoice());
    }

    /// <summary>Throws away the card in work, if any, and clears the slider and the hints; eyes shut for an eye shade open again.</summary>
    public void resetMakeup()
    {
        eyeBlink3.SetActive(false);
        if (scratchCardMakeup is not null)
        {
            Runtime.Destroy(scratchCardMakeup);
            scratchCardMakeup = null;
        }
        CallOffHint();
        fillValue = 0f;
        HideSlider();
        handIndi.SetActive(false);
    }

    /// <summary>The finish button: the tray goes and the level-complete panel comes.</summary>
    public void levelDone4() => EndLevel(() =>
    {
        CallOffHint();
        handIndiM.SetActive(false);
        resetMakeup();
        sparkParticle.Stop();
        trayScrollView.SetActive(false);
    });

    static void PutOn(GameObject layer, Sprite picture)
    {
        layer.SetActive(true);
        SpriteOf(layer).Sprite = picture;
        Tween.PunchScale(layer, PutOnPunch, 0.7f);
    }

    /// <summary>The makeup hand's gesture: the animation on its child 0.</summary>
    Engine.Animation.Animation HandAnimation() =>
        handIndiM.Transform.GetChild(0).GameObject.GetComponent<Engine.Animation.Animation>()!;
}
