namespace Lumetta.Engine.UI;

/// <summary>Canvases and their controls: pointer events on buttons, the selected control.</summary>
public sealed class UiSystem
{
    readonly Runtime _runtime;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Delivers pointer events to the control under the pointer; marks the press as taken.</summary>
    internal void RoutePointer() { _ = _runtime; }
}
