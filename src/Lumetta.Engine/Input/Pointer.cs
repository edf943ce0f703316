using System.Numerics;
using Lumetta.Engine.Backend;

namespace Lumetta.Engine.Input;

/// <summary>
/// The finger: the left mouse button or the first touch, plus the back key and app focus.
/// Screen positions are game-view pixels from the lower left; world positions go through the main camera.
/// </summary>
public sealed class Pointer
{
    // More button changes than this waiting means the game fell far behind; older taps are dropped in pairs.
    const int MaxPendingChanges = 8;

    readonly Runtime _runtime;
    readonly Queue<bool> _pending = new();
    bool _down;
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

    /// <summary>
    /// Takes the frame's input. The game sees at most one button change a frame, in the order they came:
    /// a press and a release that both arrived since the last frame are a press this frame and a release
    /// the next, so even the shortest tap reaches buttons and colliders as a whole press.
    /// </summary>
    internal void BeginFrame(InputSnapshot input)
    {
        if (input.PointerChanges is { } changes)
            for (var i = 0; i < changes.Count; i++) Enqueue(changes[i]);
        // The state settles what the changes did not say (or all of it, for a backend that reports only the state).
        Enqueue(input.PointerDown);

        var before = _down;
        if (_pending.Count > 0) _down = _pending.Dequeue();
        Pressed = _down && !before;
        Released = !_down && before;
        Held = _down;
        ScreenPosition = input.PointerPosition;
        BackPressed = input.BackPressed;
        Touches = input.Touches ?? (_down ? [input.PointerPosition] : Array.Empty<Vector2>());
        PressTakenByUi = false;
        Focused = input.Focused;
        if (Focused != _wasFocused)
        {
            _wasFocused = Focused;
            _runtime.Guard.RaiseEach(FocusChanged, !Focused, "Focus listener");
        }
    }

    void Enqueue(bool down)
    {
        // Changes alternate, so the last one waiting is the opposite of the first: no walk needed.
        var last = _pending.Count == 0 ? _down : _pending.Count % 2 == 1 ? !_down : _down;
        if (down == last) return;
        _pending.Enqueue(down);
        while (_pending.Count > MaxPendingChanges)
        {
            // Dropping a pair keeps the alternation: the state the queue ends in stays the same.
            _pending.Dequeue();
            _pending.Dequeue();
        }
    }
}
