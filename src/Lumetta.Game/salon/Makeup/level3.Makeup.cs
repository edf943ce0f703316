/*
 * Forwards the controller's makeup properties to the current scene's MakeupStage and holds no
 * state of its own, so what is set here is what a colour press, the painting and the final Keep
 * read. Reading or setting one of them in a scene with another stage throws. Data per kind lives
 * in the stage's parts, indexed by the kind's number; the card and layer arrays are gathered from
 * those parts on a read and spread over them on a write.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>The makeup's fields under their own names on the controller, each the makeup stage's own.</summary>
public partial class level3
{
    /// <summary>The scene's makeup; only the makeup scene has one.</summary>
    public MakeupStage Makeup => sceneStage as MakeupStage ?? throw new InvalidOperationException("this scene has no makeup");

    public GameObject[] makeupBtns { get => Makeup.tray.Buttons; set => Makeup.tray.Buttons = value; }
    public GameObject[] makeupTools { get => Makeup.tray.Tools; set => Makeup.tray.Tools = value; }
    public bool[] isMakeupToolTurn { get => Makeup.tray.Turns; set => Makeup.tray.Turns = value; }
    public bool isMakeupToolPick { get => Makeup.tray.Pick; set => Makeup.tray.Pick = value; }
    public GameObject[] lensBtns { get => Makeup.lensTray.Buttons; set => Makeup.lensTray.Buttons = value; }
    /// <summary>
    /// The tray's painting handling reads this through a lambda, so the size a colour press sets is
    /// picked up without rebuilding the scene's row.
    /// </summary>
    public Vector2 scratchSize { get => Makeup.scratchSize; set => Makeup.scratchSize = value; }
    public int makeupSelect { get => Makeup.makeupSelect; set => Makeup.makeupSelect = value; }
    public float scratcPosX { get => Makeup.scratcPosX; set => Makeup.scratcPosX = value; }
    public float scratcPosY { get => Makeup.scratcPosY; set => Makeup.scratcPosY = value; }
    /// <summary>
    /// Compared with 1 minus the hidden share: at lipstick's 0.87 the colour is fixed once about
    /// 0.13 or less is still hidden.
    /// </summary>
    public float fillValEnd { get => Makeup.fillValEnd; set => Makeup.fillValEnd = value; }
    public AnimationClip? aniClip { get => Makeup.aniClip; set => Makeup.aniClip = value; }
    public GameObject? scratchCardMakeup { get => Makeup.scratchCardMakeup; set => Makeup.scratchCardMakeup = value; }

    /// <summary>Each kind's card template, by kind.</summary>
    public GameObject[] scratchCardMakeupPrefabe
    {
        // Builds a new array at each read, so assigning to an element of it changes no part; set
        // the whole array instead.
        get => [.. Makeup.parts.Select(p => p.Card)];
        set => EachKind(value, (p, card) => p.Card = card);
    }

    /// <summary>Each kind's layer on her face, by kind.</summary>
    public GameObject[] makeupArray
    {
        get => [.. Makeup.parts.Select(p => p.Layer)];
        set => EachKind(value, (p, layer) => p.Layer = layer);
    }

    void EachKind(GameObject[] byKind, Action<MakeupStage.MakeupParts, GameObject> set)
    {
        var parts = Makeup.parts;
        // Checked before the loop, so a wrong length changes no part: with seven kinds, six cards
        // throw "7 expected, 6 given".
        if (byKind.Length != parts.Length)
            throw new ArgumentException($"one a makeup kind: {parts.Length} expected, {byKind.Length} given", nameof(byKind));
        for (var kind = 0; kind < byKind.Length; kind++) set(parts[kind], byKind[kind]);
    }

    /// <summary>
    /// Indexed by the pressed button's number, and Keep saves that index, so the order must match
    /// the buttons.
    /// </summary>
    public Sprite[] facePowderSprite { get => Kind(0).Colours; set => Kind(0).Colours = value; }
    public Sprite[] eyeShadeSprites { get => Kind(MakeupStage.EyeShadeKind).Colours; set => Kind(MakeupStage.EyeShadeKind).Colours = value; }
    public Sprite[] blushonSprites { get => Kind(2).Colours; set => Kind(2).Colours = value; }
    public Sprite[] eyelinerSprites { get => Kind(3).Colours; set => Kind(3).Colours = value; }
    public Sprite[] eyeLashSprites { get => Kind(4).Colours; set => Kind(4).Colours = value; }
    public Sprite[] eyebrowSprites { get => Kind(MakeupStage.EyebrowKind).Colours; set => Kind(MakeupStage.EyebrowKind).Colours = value; }
    public Sprite[] lipstickSprites { get => Kind(MakeupStage.LipstickKind).Colours; set => Kind(MakeupStage.LipstickKind).Colours = value; }
    /// <summary>
    /// Must run parallel to eyeShadeSprites: button 2 paints picture 2 of those, then the layer
    /// shows picture 2 of these, which Keep also searches.
    /// </summary>
    public Sprite[] eyeShadadesOpenSprites { get => Kind(MakeupStage.EyeShadeKind).OpenColours; set => Kind(MakeupStage.EyeShadeKind).OpenColours = value; }
    public Sprite[] lipstickOpenSprite { get => Kind(MakeupStage.LipstickKind).OpenColours; set => Kind(MakeupStage.LipstickKind).OpenColours = value; }
    public Sprite[] lensSprites { get => Makeup.lensSprites; set => Makeup.lensSprites = value; }
    public Sprite[] stoneSprites { get => Makeup.stoneSprites; set => Makeup.stoneSprites = value; }
    public GameObject eyebrowDefault { get => Makeup.eyebrowDefault; set => Makeup.eyebrowDefault = value; }
    public GameObject lip1Default { get => Makeup.lip1Default; set => Makeup.lip1Default = value; }
    public GameObject lip2Default { get => Makeup.lip2Default; set => Makeup.lip2Default = value; }
    public GameObject stones { get => Makeup.stones; set => Makeup.stones = value; }

    MakeupStage.MakeupParts Kind(int kind) => Makeup.parts[kind];
}
