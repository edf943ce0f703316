using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>Names the mask by the bowl on show: the face bowl stands on the card only while a face mask is mixed.</summary>
public sealed class MaskTitle : Behaviour
{
    public GameObject? FaceBowl { get; set; }
    public GameObject? Hair { get; set; }
    public GameObject? Face { get; set; }

    // Late, so the bowl swap of the same frame is already done when the title follows it.
    protected override void LateUpdate()
    {
        var face = FaceBowl is { ActiveSelf: true };
        if (Hair is { } hair && hair.ActiveSelf == face) hair.SetActive(!face);
        if (Face is { } faceTitle && faceTitle.ActiveSelf != face) faceTitle.SetActive(face);
    }
}
