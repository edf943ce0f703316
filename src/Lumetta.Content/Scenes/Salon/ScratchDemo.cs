using System.Collections;
using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// Drives the scratch-card demo the way the salon drives its colour cards: once the card has started,
/// the picture is hidden and the brush paints it back in, with the painted share on a label.
/// </summary>
sealed class ScratchDemo : Behaviour
{
    public ScratchCard? card;
    public EraseProgress? progress;
    public Text? label;

    protected override void Start() => StartSequence(HidePicture());

    IEnumerator HidePicture()
    {
        // One frame, so the card has made and cleared its mask.
        yield return null;
        if (card is null || progress is null) yield break;
        card.Mode = ScratchMode.Restore;
        card.fillCard();
        progress.currentProgress = 1f;
        progress.OnProgress = Show;
        Show(1f);
    }

    void Show(float hidden)
    {
        if (label is not null) label.Value = string.Create(CultureInfo.InvariantCulture, $"Painted {MathF.Round((1f - hidden) * 100f)}%");
    }
}
