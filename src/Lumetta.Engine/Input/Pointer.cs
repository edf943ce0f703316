using System.Numerics;
using Lumetta.Engine.Backend;

namespace Lumetta.Engine.Input;

/// <summary>
/// The finger: the left mouse button or the first touch, plus the back key and app focus.
/// Screen positions are game-view pixels from the lower left; world positions go through the main camera.
/// </summary>
public sealed class Pointer
{
    readonly Runtime _runtime;
    bool _wasDown;
    bool _wasFocused = true;

    internal Pointer(Runtime runtime) => _runtime = runtime;

    public bool Pressed { get; private set; }
    public bool Held { get; private set; }
    public bool Released { get; private set; }
    public Vector2 ScreenPosition { get; private set; }
    public bool BackPressed { get; private set; }
    public bool Focused { get; private set; } = true;

    /// <summary>Every touch point this frame (the first is the pointer); one for the mouse while held.</summary>
    public IReadOnlyList<Vector2> Touches { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Set when the user interface took this frame's press, so colliders below it do not get it.</summary>
    public bool PressTakenByUi { get; internal set; }

    /// <summary>Raised on the game thread when focus is lost (true: to the background) or regained (false).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The pointer in world space (z = 0) through the main camera.</summary>
    public Vector3 WorldPosition => ScreenToWorld(ScreenPosition);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var camera = _runtime.Rendering.MainCamera;
        var (w, h) = _runtime.Backend.ViewSize;
        return camera is null ? new Vector3(screen, 0) : camera.ScreenToWorld(screen, w, h);
    }

    internal void BeginFrame(InputSnapshot input)
    {
        Pressed = input.PointerDown && !_wasDown;
        Released = !input.PointerDown && _wasDown;
        Held = input.PointerDown;
        _wasDown = input.PointerDown;
        ScreenPosition = input.PointerPosition;
        BackPressed = input.BackPressed;
        Touches = input.Touches ?? (input.PointerDown ? [input.PointerPosition] : Array.Empty<Vector2>());
        PressTakenByUi = false;
        Focused = input.Focused;
        if (Focused != _wasFocused)
        {
            _wasFocused = Focused;
            _runtime.Guard.RaiseEach(FocusChanged, !Focused, "Focus listener");
        }
    }
}
