using Lumetta.Content.Framework;
using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// The tick that finishes a level: a round button calling the controller's finish, hidden until the
/// level's last stage is done. It is drawn just above <c>above</c> (the arrow beside it), so the
/// level-complete panel it opens, built before it, still covers it.
/// </summary>
public static class FinishTick
{
    public const float Size = 170f;

    public static GameObject Build(Node ui, string name, float x, float y, GameObject target, string handler, GameObject above)
    {
        var tick = ui.Rect(name, x, y, Size, Size).Image("ui/btnTick").Button(target, handler).Inactive();
        tick.Transform.SetSiblingIndex(above.Transform.SiblingIndex + 1);
        return tick;
    }
}
