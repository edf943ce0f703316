using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>A control that follows the finger once a press on it (or on something on it) starts moving.</summary>
interface IDragTarget
{
    /// <summary>True when it would take a drag now.</summary>
    bool CanDrag { get; }

    /// <summary>True: the drag starts at the press itself; false: once the finger has moved past the drag threshold.</summary>
    bool DragsAtPress { get; }

    void BeginDrag(Vector3 world);

    void Drag(Vector3 world);
}
