using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>
/// Styling: a style button lays the new style's curl points over the hair, and each point the curler
/// touches shows the new style there while the old hair fades; once every point is touched the new
/// style is her hair. She may restyle as often as she likes; the tick moves on to the colours.
/// </summary>
public partial class level3
{
    /// <summary>The page the colour section starts on.</summary>
    public const int ColourPage = 3;

    /// <summary>The styles the curlers make, each with its own set of coloured pictures.</summary>
    public const int StyleCount = 12;

    /// <summary>How much of the old hair still shows while it is being curled over, on top of what is left to curl.</summary>
    const float OldHairFloor = 0.4f;

    /// <summary>Full alpha as the game writes it; the drawing clamps it to opaque.</summary>
    const float Opaque = 255f;

    public GameObject decoParent = null!;
    /// <summary>The tick that ends the section in play: styling here, the haircut in the spa, the dress-up.</summary>
    public GameObject tickBtn1 = null!;

    void PressCurler(GameObject pressed)
    {
        currentIndi = rubIndi;
        isExpSound = false;
        styleSelect = NumberIn(pressed.Name);
        maskStyles.SetActive(true);
        styleFront.SetActive(true);
        styleFront.GetComponent<SpriteRenderer>()!.Sprite = hairStyleSprites[styleSelect];
        // A new style starts from nothing, even over one left half curled.
        MaskCounter = 0;
        fillValue = 0f;
        HideSlider();
        foreach (var point in CurlPoints)
        {
            point.SetActive(true);
            point.GetComponent<CircleCollider2D>()!.Enabled = true;
            point.GetComponent<SpriteMask>()!.Enabled = false;
        }
        SetAlpha(styleBack, Opaque);
    }

    /// <summary>One curl point touched: the new style shows there, and the old hair fades a step.</summary>
    public void curlerRub(GameObject curTool, GameObject collision)
    {
        MaskCounter++;
        if (ToolSoundStarts())
        {
            playCharExp("amazed", Voice(15));
        }
        if (toolParticle is { IsPlaying: false })
        {
            toolParticle.Transform.Position = collision.Transform.Position;
            toolParticle.Play();
        }

        collision.GetComponent<CircleCollider2D>()!.Enabled = false;
        collision.GetComponent<SpriteMask>()!.Enabled = true;
        ShowSlider();
        statusSlider.Value += 1f / CurlPointCount;
        SetAlpha(styleBack, 1f - statusSlider.Value + OldHairFloor);

        if (MaskCounter < CurlPointCount) return;
        maskStyles.SetActive(false);
        var style = styleFront.GetComponent<SpriteRenderer>()!.Sprite;
        styleBack.GetComponent<SpriteRenderer>()!.Sprite = style;
        styleFront.SetActive(false);
        SetAlpha(styleBack, Opaque);
        decoParent.GetComponent<SpriteRenderer>()!.Sprite = style;
        statusSlider.Value = 0f;
        FinishStage(curTool, StageFinish.KeepsButton);
        finalStyle = styleSelect;
        tickBtn1.SetActive(true);
    }

    /// <summary>The player's undo for a style in progress: the curl points go and the hair is as it was.</summary>
    public void resetStyles()
    {
        currentIndi = null;
        maskStyles.SetActive(true);
        styleFront.SetActive(false);
        SetAlpha(styleBack, Opaque);
        MaskCounter = 0;
        HideCurlPoints();
    }

    /// <summary>The tick of the styling section: the tray moves on to the colours of the style she has.</summary>
    public void styleDone()
    {
        CallOffHint();
        expSound = expSoundColor;
        MaskCounter = 0;
        statusSlider.Value = 0f;
        fillValue = 0f;
        sparkParticle.Stop();
        RestStyleTray();

        maskStyles.SetActive(false);
        styleFront.SetActive(false);
        foreach (var arrow in arrows) arrow.SetActive(false);
        HideCurlPoints();
        SetAlpha(styleBack, Opaque);

        ScrollToSection(ColourPage);
        if (ColourSetOf(finalStyle) is { } set) colorStyle = set;
        chooseColor.Play();
        StartSequence(hairColorsWorkingCome());
    }

    /// <summary>The coloured pictures of a style, or null for a number that is not a style.</summary>
    Sprite[]? ColourSetOf(int style) => style >= 0 && style < colourSets.Length ? colourSets[style] : null;

    IEnumerable<GameObject> CurlPoints => ChildrenOf(maskStyles.Transform);

    int CurlPointCount => maskStyles.Transform.ChildCount;

    void HideCurlPoints()
    {
        foreach (var point in CurlPoints)
        {
            point.SetActive(false);
            point.GetComponent<CircleCollider2D>()!.Enabled = false;
            point.GetComponent<SpriteMask>()!.Enabled = false;
        }
    }
}
