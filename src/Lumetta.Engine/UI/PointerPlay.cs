namespace Lumetta.Engine.UI;

/// <summary>
/// Marks a scene that is played on the picture, not on buttons: there the arrow keys and the pad's stick
/// move a hand cursor over the scene and the press key is the finger. An interface that covers the middle
/// of the view (a panel) takes the keys back to its buttons.
/// </summary>
public sealed class PointerPlay : Component
{
}
