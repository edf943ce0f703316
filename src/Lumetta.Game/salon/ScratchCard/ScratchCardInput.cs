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

    /// <summary>Where on the surface (0 to 1 each way) the finger came to rest, while easy rubbing wanders from it.</summary>
    Vector2? _rest;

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
        if (carried.RubbingStillFor <= 0f) _rest = null;
        if (carried.Held)
        {
            if (carried.RubbingStillFor > 0f && WanderOverSurface(pointer.ScreenPosition, carried.RubbingStillFor) is { } at) ScratchAt(0, at);
            else TryScratch(0, carried.RubScreenPosition);
        }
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

    void TryScratch(int slot, Vector2 screen) => ScratchAt(slot, OnScratch?.Invoke(screen) ?? screen);

    /// <summary>
    /// Easy rubbing: a brush held still over the surface walks all of it at a rub's pace, starting where
    /// the finger rests, so holding the tool on her paints her whole. Off the surface it stays put.
    /// </summary>
    Vector2? WanderOverSurface(Vector2 restingScreen, float stillFor)
    {
        var size = _card.imageSize;
        if (_rest is not { } rest)
        {
            if (OnScratch?.Invoke(restingScreen) is not { } m || m.X < 0f || m.Y < 0f || m.X > size.X || m.Y > size.Y) return null;
            _rest = rest = m / size;
        }
        return WanderAt(rest, _card.boundsSize, stillFor) * size;
    }

    /// <summary>Where on a surface (0 to 1 each way) the wandering brush is after <paramref name="t"/> seconds, from <paramref name="rest"/>.</summary>
    public static Vector2 WanderAt(Vector2 rest, Vector2 worldSize, float t)
    {
        // Each axis swings edge to edge; the two rates differ so the path crosses everywhere in time.
        var rate = MathF.PI * CarryFinger.RubSpeed / MathF.Sqrt(2f);
        return new Vector2(
            Swing(rest.X, rate / MathF.Max(worldSize.X, 1e-3f), t),
            Swing(rest.Y, 0.83f * rate / MathF.Max(worldSize.Y, 1e-3f), t));
    }

    static float Swing(float from, float rate, float t)
    {
        var phase = MathF.Acos(Math.Clamp(1f - 2f * from, -1f, 1f));
        return 0.5f - 0.5f * MathF.Cos(rate * t + phase);
    }

    void ScratchAt(int slot, Vector2 mapped)
    {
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
