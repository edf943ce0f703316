using System.Numerics;
using Lumetta.Engine.Input;

namespace Lumetta.Game.salon;

/// <summary>
/// Follows up to ten fingers over the card, each in its own slot, and turns each frame's movement
/// into a start and end position in surface pixels. Slot 0 is the mouse (or the first finger), slot
/// f + 1 the further finger f.
/// </summary>
public sealed class ScratchCardInput
{
    public const int Slots = 10;

    readonly ScratchCard _card;
    int _lastTouchCount;

    public ScratchCardInput(ScratchCard card)
    {
        _card = card;
        Array.Fill(isStartPosition, true);
    }

    public Func<Vector2, Vector2>? OnScratch;
    public Action? OnScratchStart;
    public Action<Vector2, Vector2>? OnScratchLine;
    public Action<Vector2>? OnScratchHole;

    public readonly Vector2[] eraseStartPositions = new Vector2[Slots];
    public readonly Vector2[] eraseEndPositions = new Vector2[Slots];
    public Vector2 erasePosition;
    public readonly bool[] isScratching = new bool[Slots];
    public readonly bool[] isStartPosition = new bool[Slots];

    /// <summary>When set, only the mouse path is read.</summary>
    public bool isWebgl;

    public bool IsScratching => isScratching.Any(s => s);

    /// <summary>
    /// Reads the pointer for this frame. Slot 0 follows the finger as carried tools see it, so a tool
    /// carried hold-free paints, and one held still with easy rubbing paints where its rub wanders.
    /// </summary>
    public void Update(Pointer pointer, CarryFinger carried)
    {
        if (!_card.InputEnabled) return;

        if (carried.Pressed) BeginSlot(0);
        if (carried.Held) TryScratch(0, carried.RubScreenPosition);
        if (carried.Released) isScratching[0] = false;

        if (isWebgl) return;
        // The first touch is the pointer itself; every further finger gets a slot of its own.
        var touches = pointer.Touches;
        var count = Math.Min(touches.Count, Slots);
        for (var finger = 1; finger < Math.Max(count, _lastTouchCount); finger++)
        {
            var slot = finger + 1;
            if (slot >= Slots) break;
            if (finger >= count) isScratching[slot] = false;
            else if (finger >= _lastTouchCount) BeginSlot(slot);
            else TryScratch(slot, touches[finger]);
        }
        _lastTouchCount = count;
    }

    /// <summary>Draws this frame's strokes: a hole where a slot stood still, a line where it moved.</summary>
    public void Scratch()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (!isScratching[slot]) continue;
            OnScratchStart?.Invoke();
            var start = eraseStartPositions[slot];
            var end = eraseEndPositions[slot];
            // A still slot stamps where that slot is, so two still fingers do not stamp on one spot.
            if (Vector2.DistanceSquared(start, end) < 1e-10f) OnScratchHole?.Invoke(end);
            else OnScratchLine?.Invoke(start, end);
        }
    }

    void BeginSlot(int slot)
    {
        isScratching[slot] = false;
        isStartPosition[slot] = true;
    }

    void TryScratch(int slot, Vector2 screen)
    {
        var mapped = OnScratch?.Invoke(screen) ?? screen;
        erasePosition = mapped;
        if (isStartPosition[slot])
        {
            eraseStartPositions[slot] = mapped;
            eraseEndPositions[slot] = mapped;
            isStartPosition[slot] = false;
        }
        else
        {
            eraseStartPositions[slot] = eraseEndPositions[slot];
            eraseEndPositions[slot] = mapped;
        }
        if (!isScratching[slot])
        {
            eraseEndPositions[slot] = eraseStartPositions[slot];
            isScratching[slot] = true;
        }
    }
}
