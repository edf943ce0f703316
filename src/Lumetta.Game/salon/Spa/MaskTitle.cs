using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>Names the mask by the bowl on show: the face bowl stands on the card only while a face mask is mixed.</summary>
public sealed class MaskTitle : Behaviour
{
    public GameObject FaceBowl { get; set; } = null!;
    public GameObject Hair { get; set; } = null!;
    public GameObject Face { get; set; } = null!;

    // Late, so the bowl swap of the same frame is already done when the title follows it.
    protected override void LateUpdate()
    {
        var face = FaceBowl.ActiveSelf;
        if (Hair.ActiveSelf == face) Hair.SetActive(!face);
        if (Face.ActiveSelf != face) Face.SetActive(face);
    }
}
