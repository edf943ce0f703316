using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>Shows its child 0 exactly while another object is out (the undo button while a style is being curled).</summary>
public sealed class ShownWhile : Behaviour
{
    public GameObject Source { get; set; } = null!;

    protected override void LateUpdate()
    {
        var shown = Source.ActiveInHierarchy;
        var child = Transform.GetChild(0).GameObject;
        if (child.ActiveSelf != shown) child.SetActive(shown);
    }
}
