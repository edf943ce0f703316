using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>
/// A styling scene's own objects and state, made by its builder: the curled styles and their pictures,
/// the colours and their card, the hair decorations, and the voices of each section. The style stages on
/// the controller work on these; the style tray itself is the controller's, as every tray is.
/// </summary>
public sealed class StyleStage
{
    public int styleSelect;
    public int finalStyle;
    public Sprite[] hairStyleSprites = [];
    public GameObject styleBack = null!;
    public GameObject styleFront = null!;
    public GameObject maskStyles = null!;
    public AudioSource chooseColor = null!;
    public Sprite[] colorStyle = [];

    /// <summary>The coloured pictures of each style, by style number, as the builder hands them over.</summary>
    public Sprite[][] colourSets = [.. Enumerable.Range(0, level3.StyleCount).Select(_ => Array.Empty<Sprite>())];

    public int colorSelect;
    public GameObject ScratchCardColor = null!;
    public GameObject tickBtn2 = null!;

    public string bandName = "";
    public Sprite[] hairBandSprite = [];
    public GameObject tickBtn3 = null!;
    public AudioSource findHairDec = null!;

    public AudioSource[] expSoundStyle = [], expSoundColor = [], expSoundBand = [];
}
