using Lumetta.Engine;
using Lumetta.Engine.Physics;

namespace Lumetta.Game.selection;

/// <summary>On a scrolling button: scrolled into a marked zone, the button takes the highlight.</summary>
public sealed class selectionDrag : Behaviour
{
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!CompareTag("Player")) return;
        if (other.Name == "dummy") levelSelection.Instance!.scaleCurrBtn(GameObject);
        else if (other.Name == "dummy2") levelSelection.Instance!.scaleCurrBtn2(GameObject);
    }
}
