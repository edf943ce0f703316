using System.Numerics;

namespace Lumetta.Engine.Backend;

/// <summary>
/// Input for one frame. Positions are game-view pixels with the origin at the lower left
/// (y up, like world space), already outside any letterbox.
/// </summary>
public readonly record struct InputSnapshot(
    bool PointerDown,
    Vector2 PointerPosition,
    bool BackPressed,
    bool Focused,
    IReadOnlyList<Vector2>? Touches = null);
