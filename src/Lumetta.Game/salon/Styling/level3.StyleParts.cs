/*
 * Forwards the controller's styling state to the StyleStage held in styleStage, so the reference
 * is all that is stored here. Curling, colouring and decorating read and write through these
 * properties, and one section hands its result to the next that way: the finished style picks the
 * colour pictures. styleStage must be assigned before any forwarded property is read or set.
 */
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>The styling's fields under their own names on the controller, each the style stage's own.</summary>
public partial class level3
{
    /// <summary>The scene's styling; only the styling scenes have one.</summary>
    public StyleStage? styleStage;

    /// <summary>
    /// Fails with a clear message instead of a null reference when a scene without styling reaches
    /// a forwarded property.
    /// </summary>
    StyleStage Style => styleStage ?? throw new InvalidOperationException("this scene has no styling");

    public int styleSelect { get => Style.styleSelect; set => Style.styleSelect = value; }
    /// <summary>
    /// Takes styleSelect only when the last curl point is touched, so a style undone halfway leaves
    /// the earlier number for styleDone to look up.
    /// </summary>
    public int finalStyle { get => Style.finalStyle; set => Style.finalStyle = value; }
    public Sprite[] hairStyleSprites { get => Style.hairStyleSprites; set => Style.hairStyleSprites = value; }
    public GameObject styleBack { get => Style.styleBack; set => Style.styleBack = value; }
    public GameObject styleFront { get => Style.styleFront; set => Style.styleFront = value; }
    /// <summary>
    /// Its children are the curl points, and their count is the number of touches that completes a
    /// style.
    /// </summary>
    public GameObject maskStyles { get => Style.maskStyles; set => Style.maskStyles = value; }
    public AudioSource chooseColor { get => Style.chooseColor; set => Style.chooseColor = value; }
    /// <summary>
    /// styleDone points this at the finished style's entry in colourSets; PressSpray then indexes
    /// it by colorSelect.
    /// </summary>
    public Sprite[] colorStyle { get => Style.colorStyle; set => Style.colorStyle = value; }
    public Sprite[][] colourSets { get => Style.colourSets; set => Style.colourSets = value; }
    /// <summary>
    /// These names count from one but style numbers from zero: style 4 finds colourSets[4], which
    /// is colorStyle5. Setting one replaces that slot, so colourSets must be long enough.
    /// </summary>
    public Sprite[] colorStyle1 { get => colourSets[0]; set => colourSets[0] = value; }
    public Sprite[] colorStyle2 { get => colourSets[1]; set => colourSets[1] = value; }
    public Sprite[] colorStyle3 { get => colourSets[2]; set => colourSets[2] = value; }
    public Sprite[] colorStyle4 { get => colourSets[3]; set => colourSets[3] = value; }
    public Sprite[] colorStyle5 { get => colourSets[4]; set => colourSets[4] = value; }
    public Sprite[] colorStyle6 { get => colourSets[5]; set => colourSets[5] = value; }
    public Sprite[] colorStyle7 { get => colourSets[6]; set => colourSets[6] = value; }
    public Sprite[] colorStyle8 { get => colourSets[7]; set => colourSets[7] = value; }
    public Sprite[] colorStyle9 { get => colourSets[8]; set => colourSets[8] = value; }
    public Sprite[] colorStyle10 { get => colourSets[9]; set => colourSets[9] = value; }
    public Sprite[] colorStyle11 { get => colourSets[10]; set => colourSets[10] = value; }
    public Sprite[] colorStyle12 { get => colourSets[11]; set => colourSets[11] = value; }

    public int colorSelect { get => Style.colorSelect; set => Style.colorSelect = value; }
    public GameObject ScratchCardColor { get => Style.ScratchCardColor; set => Style.ScratchCardColor = value; }
    public GameObject tickBtn2 { get => Style.tickBtn2; set => Style.tickBtn2 = value; }

    public string bandName { get => Style.bandName; set => Style.bandName = value; }
    public Sprite[] hairBandSprite { get => Style.hairBandSprite; set => Style.hairBandSprite = value; }
    public GameObject tickBtn3 { get => Style.tickBtn3; set => Style.tickBtn3 = value; }
    public AudioSource findHairDec { get => Style.findHairDec; set => Style.findHairDec = value; }

    public AudioSource[] expSoundStyle { get => Style.expSoundStyle; set => Style.expSoundStyle = value; }
    public AudioSource[] expSoundColor { get => Style.expSoundColor; set => Style.expSoundColor = value; }
    /// <summary>
    /// Needs two entries: DecoUp plays 0 for the BandGroup group and 1 otherwise.
    /// </summary>
    public AudioSource[] expSoundBand { get => Style.expSoundBand; set => Style.expSoundBand = value; }
}
