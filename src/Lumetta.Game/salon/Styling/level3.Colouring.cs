using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>
/// Colouring: a colour button loads the coloured picture of her style into the hair's scratch card,
/// all of it hidden, and hands her the spray in that colour; spraying over her head paints the colour
/// on. At 97 % painted the whole coloured picture is her hair; the tick moves on to the decorations.
/// </summary>
public partial class level3
{
    /// <summary>The colour buttons and sprays are slots 12 to 23 of the style tray.</summary>
    public const int FirstColourSlot = 12, LastColourSlot = 23;

    /// <summary>The share painted that counts as the whole colour.</summary>
    public const float ColourDone = 0.97f;

    /// <summary>Where the spray's mist lands against the finger, in the card's brush units.</summary>
    static readonly Vector2 SprayOffset = new(-0.3f, 0.18f);


    /// <summary>The colour section opens: the right arrow, and the colour buttons a moment later.</summary>
    public IEnumerator hairColorsWorkingCome()
    {
        CallOffHint();
        arrows[0].SetActive(true);
        yield return new WaitSeconds(1.1f);
        styleTray.SetTakesInput(FirstColourSlot, LastColourSlot, true);
    }

    void PressSpray(GameObject pressed)
    {
        currentIndi = rubIndi;
        isExpSound = false;
        SetAlpha(styleBack, Opaque);
        var icon = pressed.Transform.GetChild(0).GameObject;
        colorSelect = NumberIn(icon.Name);

        var spray = styleTools[toolSelect].GetComponent<SpriteRenderer>()!;
        spray.Enabled = true;
        spray.Sprite = icon.GetComponent<Engine.UI.Image>()!.Sprite;
        CardSurface.GetComponent<SpriteRenderer>()!.Sprite = colorStyle[colorSelect];
        headCollider.GetComponent<BoxCollider2D>()!.Enabled = true;
        StartSequence(enableScratchCardColor());
    }

    /// <summary>Prepares the colour card: the new colour laid over the hair, all of it hidden, and nothing painted until the spray is held.</summary>
    public IEnumerator enableScratchCardColor()
    {
        ScratchCardColor.SetActive(true);
        CardSurface.SetActive(false);
        var card = ScratchCard.instance!;
        card.InputEnabled = false;
        yield return new WaitSeconds(0.005f);

        CardSurface.SetActive(true);
        card.Mode = ScratchMode.Restore;
        card.fillCard();
        card.BrushScale = Vector2.Zero;
        card.scratcPosX = SprayOffset.X;
        card.scratcPosY = SprayOffset.Y;
        statusSlider.Value = 0f;
        fillValue = 0f;
        HideSlider();
        EraseProgress.instance!.currentProgress = 1f;
        yield return new WaitSeconds(0.01f);
    }

    /// <summary>One physics step of spraying over the head: the bar shows the share painted.</summary>
    public void styleColorRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("amazed", Voice(15));
        }
        if (toolParticle is { IsPlaying: false })
        {
            toolParticle.Transform.Position = curTool.Transform.Position;
            toolParticle.Play();
        }

        ShowSlider();
        var hidden = EraseProgress.instance!.currentProgress;
        fillValue = hidden;
        statusSlider.Value = 1f - hidden;
        if (statusSlider.Value < ColourDone) return;

        headCollider.GetComponent<BoxCollider2D>()!.Enabled = false;
        curTool.GetComponent<SpriteRenderer>()!.Enabled = false;
        ScratchCard.instance!.InputEnabled = false;
        styleBack.SetActive(true);
        var hair = styleBack.GetComponent<SpriteRenderer>()!;
        hair.Enabled = true;
        hair.Sprite = CardSurface.GetComponent<SpriteRenderer>()!.Sprite;
        FinishStage(curTool, StageFinish.KeepsButton);
        tickBtn2.SetActive(true);
    }

    /// <summary>The tick of the colour section: the card goes and the tray moves on to the decorations.</summary>
    public void styleColorDone()
    {
        CallOffHint();
        // The colour card may never have come out, if no colour was chosen.
        if (ScratchCard.instance is { } card) card.InputEnabled = false;
        EraseProgress.instance?.ResetProgress();
        ScratchCardColor.SetActive(false);
        statusSlider.Value = 0f;
        fillValue = 0f;
        sparkParticle.Stop();
        RestStyleTray();
        foreach (var arrow in arrows) arrow.SetActive(false);
        SetAlpha(styleBack, Opaque);
        StartSequence(decoWorking());
    }

    /// <summary>The colour card's surface, its child 2.</summary>
    GameObject CardSurface => ScratchCardColor.Transform.GetChild(2).GameObject;
}
