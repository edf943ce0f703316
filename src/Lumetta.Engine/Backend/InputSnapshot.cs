using System.Numerics;

namespace Lumetta.Engine.Backend;

/// <summary>
/// Input for one frame. Positions are game-view pixels with the origin at the lower left
/// (y up, like world space), already outside any letterbox. <see cref="PointerChanges"/> lists the
/// button's presses (true) and releases (false) since the last snapshot, in the order they came, where
/// the backend sees them as they arrive: a tap shorter than a frame is a press and a release between two
/// snapshots, which the button's state alone would miss. <see cref="BackPressed"/> is likewise a press
/// since the last snapshot, not a state.
/// </summary>
public readonly record struct InputSnapshot(
    bool PointerDown,
    Vector2 PointerPosition,
    bool BackPressed,
    bool Focused,
    IReadOnlyList<Vector2>? Touches = null,
    IReadOnlyList<bool>? PointerChanges = null);
