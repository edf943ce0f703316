using System.Numerics;

namespace Lumetta.Engine.Backend;

/// <summary>
/// Input for one frame. Positions are game-view pixels with the origin at the lower left
/// (y up, like world space), already outside any letterbox. <see cref="PointerChanges"/> lists the
/// button's presses (true) and releases (false) since the last snapshot, in the order they came, where
/// the backend sees them as they arrive: a tap shorter than a frame is a press and a release between two
/// snapshots, which the button's state alone would miss. <see cref="BackPressed"/> is likewise a press
/// since the last snapshot, not a state. <see cref="Wheel"/> is how far the mouse wheel turned since the
/// last snapshot, in notches, positive away from the player. <see cref="KeysPressed"/> are the keys that went
/// down since the last snapshot, in order, even when already up again; <see cref="KeysDown"/> the keys held now;
/// <see cref="Pad"/> the first gamepad, when one is plugged in.
/// </summary>
public readonly record struct InputSnapshot(
    bool PointerDown,
    Vector2 PointerPosition,
    bool BackPressed,
    bool Focused,
    IReadOnlyList<Vector2>? Touches = null,
    IReadOnlyList<bool>? PointerChanges = null,
    float Wheel = 0f,
    IReadOnlyList<int>? KeysPressed = null,
    IReadOnlyList<int>? KeysDown = null,
    PadState? Pad = null);

/// <summary>The gamepad in one frame: the buttons held and the left stick (x right, y up, each -1 to 1).</summary>
public readonly record struct PadState(Input.PadButtons Down, Vector2 LeftStick);
