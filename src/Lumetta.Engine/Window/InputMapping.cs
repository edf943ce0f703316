using System.Numerics;
using Lumetta.Engine.Backend;

namespace Lumetta.Engine.Window;

/// <summary>Turns the window's raw input (screen coordinates, top-left origin) into the runtime's view pixels.</summary>
public static class InputMapping
{
    /// <summary>
    /// The snapshot for one frame. <paramref name="touches"/> holds the touch points in screen
    /// coordinates; it is converted in place and handed over only when it has points.
    /// <paramref name="buttonChanges"/> are the mouse button's changes since the last frame, when known.
    /// </summary>
    public static InputSnapshot Snapshot(ViewLayout layout, bool mouseDown, Vector2 mouseScreen, bool backPressed, bool focused, List<Vector2> touches,
        IReadOnlyList<bool>? buttonChanges = null)
    {
        for (var i = 0; i < touches.Count; i++) touches[i] = layout.ScreenToView(touches[i]);
        var down = mouseDown || touches.Count > 0;
        var position = !mouseDown && touches.Count > 0 ? touches[0] : layout.ScreenToView(mouseScreen);
        return new InputSnapshot(down, position, backPressed, focused, touches.Count > 0 ? touches : null,
            buttonChanges is { Count: > 0 } ? buttonChanges : null);
    }
}
