using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;

namespace Lumetta.Game.salon;

/// <summary>
/// A fresh card laid where a colour is to be painted in (a makeup kind, the polish on her nails): it
/// starts with its mask clear, then its colour is hidden and the brush waits for the tool.
/// </summary>
public static class PaintingCard
{
    /// <summary>Lets the card start (its mask cleared, its meter awake), then hides its colour; the brush lands <paramref name="brushOffset"/> from the finger.</summary>
    public static IEnumerator Ready(GameObject card, Vector2 brushOffset)
    {
        card.SetActive(true);
        var surface = card.Transform.GetChild(2).GameObject;
        surface.SetActive(false);
        ScratchCard.instance!.InputEnabled = false;
        yield return new WaitSeconds(0.005f);

        surface.SetActive(true);
        var scratch = ScratchCard.instance!;
        scratch.Mode = ScratchMode.Restore;
        scratch.fillCard();
        scratch.BrushScale = Vector2.Zero;
        EraseProgress.instance!.currentProgress = 1f;
        scratch.scratcPosX = brushOffset.X;
        scratch.scratcPosY = brushOffset.Y;
    }

    /// <summary>The share of the card in work painted in so far.</summary>
    public static float Painted => 1f - EraseProgress.instance!.currentProgress;
}
