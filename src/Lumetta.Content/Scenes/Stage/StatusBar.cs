/*
 * Builds a display-only slider from two nested images, a track and the fill laid over it, and
 * returns the slider for the caller to drive.
 */
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>The progress bar across the top of the screen that every stage fills.</summary>
public static class StatusBar
{
    public static Slider Build(Node ui, string name = "statusSlider")
    {
        var track = ui.Rect(name, 0f, 720f, 640f, 54f).Image("menu/sliderTrack", preserveAspect: false);
        var fill = track.Rect("statusFill", 0f, 0f, 0f, 0f).Image("menu/sliderFill", preserveAspect: false);
        // The fill is created with zero size, so it takes its extent, 640 x 54, from the track
        // here.
        fill.GameObject.GetComponent<RectTransform>()!.StretchToParent();
        fill.GameObject.GetComponent<Image>()!.FillMethod = FillMethod.Horizontal;
        // Not interactable, so the player cannot drag the progress.
        var slider = track.Add<Slider>(s => s.Interactable = false);
        slider.FillRect = fill.GameObject.GetComponent<RectTransform>();
        return slider;
    }
}
