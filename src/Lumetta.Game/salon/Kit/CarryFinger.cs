using System.Numerics;
using System.Runtime.CompilerServices;
using Lumetta.Engine;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>
/// The finger as the things it carries see it. Normally it is the pointer itself. With hold-free
/// dragging on, a press that picks something up keeps the finger down after the button lifts, and the
/// next press lets go as a lift would; that letting-go tap picks nothing up. With easy rubbing on, a
/// finger held still wanders in small circles around where it rests, at the pace of a normal rub, so
/// whatever it carries keeps rubbing. One per runtime, brought up to date on the first question of a frame.
/// </summary>
public sealed class CarryFinger
{
    /// <summary>The rubbing circle's radius and turns a second: the size and pace of a hand's normal rub.</summary>
    public const float RubRadius = 0.5f, RubTurnsPerSecond = 1.5f;

    /// <summary>How fast a normal rub moves, in world units a second.</summary>
    public const float RubSpeed = 2f * MathF.PI * RubRadius * RubTurnsPerSecond;

    /// <summary>How far the circle's middle drifts from the resting point, so it covers more than one ring.</summary>
    public const float RubDrift = 0.9f;

    /// <summary>The circle opens out from the resting point over this time, so the tool does not jump.</summary>
    const float OpenSeconds = 0.3f;

    /// <summary>How long the finger has been held still with easy rubbing on; 0 while it moves, is up, or the setting is off.</summary>
    public float RubbingStillFor => _stillFor;

    /// <summary>A pointer that moved less than this many pixels since the last frame is held still.</summary>
    const float StillPixels = 0.5f;

    enum Phase { Up, Pressing, Carrying, Dropping }

    static readonly ConditionalWeakTable<Runtime, CarryFinger> All = new();

    readonly Runtime _runtime;
    long _frame = -1;
    Phase _phase;
    bool _claimed, _realDown, _dropLifted;
    Vector2 _lastScreen;
    float _stillFor;

    CarryFinger(Runtime runtime) => _runtime = runtime;

    public static CarryFinger Of(Runtime runtime)
    {
        var finger = All.GetValue(runtime, r => new CarryFinger(r));
        finger.Refresh();
        return finger;
    }

    /// <summary>The finger went down this frame (picking up).</summary>
    public bool Pressed { get; private set; }

    /// <summary>The finger is down: really, or carrying something hold-free.</summary>
    public bool Held { get; private set; }

    /// <summary>The finger lifted this frame: the button came up, or a tap let go of what it carried.</summary>
    public bool Released { get; private set; }

    /// <summary>This frame's lift was a tap that let go (hold-free), not the button coming up under a drag.</summary>
    public bool LetGoByTap { get; private set; }

    /// <summary>The button is up but the finger still carries what it picked up.</summary>
    public bool Carrying => _phase == Phase.Carrying;

    /// <summary>The press in progress is the tap that let go; it picks nothing up and drags nothing.</summary>
    public bool IsDropTap => _phase == Phase.Dropping || _dropLifted;

    /// <summary>The item picked up through its own collider by the last press, if any.</summary>
    public CarriedItem? Holder { get; private set; }

    /// <summary>Where the finger rubs, in world space: the pointer, or its wandering circle while held still.</summary>
    public Vector3 RubPosition { get; private set; }

    /// <summary><see cref="RubPosition"/> on the screen.</summary>
    public Vector2 RubScreenPosition { get; private set; }

    /// <summary>Something was picked up by this press: with hold-free dragging on, lifting the button will not let it go.</summary>
    public void Claim(CarriedItem? holder = null)
    {
        if (_phase != Phase.Pressing) return;
        _claimed = true;
        if (holder is not null) Holder = holder;
    }

    void Refresh()
    {
        var frame = _runtime.Time.FrameCount;
        if (frame == _frame) return;
        _frame = frame;
        var pointer = _runtime.Pointer;
        var down = pointer.Held;
        var pressedEdge = down && !_realDown;
        var releasedEdge = !down && _realDown;
        _realDown = down;
        Pressed = Held = Released = LetGoByTap = _dropLifted = false;

        if (!PlaySettings.HoldFree(_runtime)) FollowPointer(pointer.Pressed, pointer.Released, down);
        else StepHoldFree(pressedEdge, releasedEdge, down);

        Rub(pointer.ScreenPosition);
    }

    /// <summary>The finger is the pointer; a carry left over from hold-free dragging is let go at once.</summary>
    void FollowPointer(bool pressed, bool released, bool down)
    {
        if (_phase == Phase.Carrying) Released = LetGoByTap = true;
        else Released = released;
        if (pressed) Begin();
        Pressed = pressed;
        Held = down;
        _phase = down ? Phase.Pressing : Phase.Up;
    }

    void StepHoldFree(bool pressedEdge, bool releasedEdge, bool down)
    {
        switch (_phase)
        {
            case Phase.Up when pressedEdge:
            case Phase.Pressing when pressedEdge:
                Begin();
                Pressed = Held = true;
                _phase = Phase.Pressing;
                break;
            case Phase.Up:
                Held = down;
                break;
            case Phase.Pressing when releasedEdge || !down:
                if (_claimed)
                {
                    Held = true;
                    _phase = Phase.Carrying;
                }
                else
                {
                    Released = true;
                    _phase = Phase.Up;
                }
                break;
            case Phase.Pressing:
                Held = true;
                break;
            case Phase.Carrying when pressedEdge:
                Released = LetGoByTap = true;
                _phase = Phase.Dropping;
                break;
            case Phase.Carrying:
                Held = true;
                break;
            case Phase.Dropping when !down:
                _dropLifted = true;
                _phase = Phase.Up;
                break;
        }
    }

    void Begin()
    {
        _claimed = false;
        Holder = null;
    }

    /// <summary>Easy rubbing: the finger held still walks a small circle whose middle drifts about the resting point.</summary>
    void Rub(Vector2 screen)
    {
        var still = Held && Vector2.DistanceSquared(screen, _lastScreen) < StillPixels * StillPixels;
        _lastScreen = screen;
        _stillFor = still && GameSettings.EasyRubbing(_runtime.Prefs) ? _stillFor + _runtime.Time.DeltaTime : 0f;
        var rest = _runtime.Pointer.ScreenToWorld(screen);
        var offset = WanderOffset(_stillFor);
        RubPosition = rest + new Vector3(offset, 0f);
        RubScreenPosition = offset == Vector2.Zero ? screen : screen + ToScreen(screen, offset);
    }

    /// <summary>Where the wandering finger is after <paramref name="t"/> seconds held still; it starts at the resting point and opens out.</summary>
    public static Vector2 WanderOffset(float t)
    {
        if (t <= 0f) return Vector2.Zero;
        var turn = 2f * MathF.PI * RubTurnsPerSecond * t;
        var ring = new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * RubRadius * MathF.Min(1f, t / OpenSeconds);
        var drift = new Vector2(MathF.Sin(0.9f * t), MathF.Sin(1.3f * t)) * RubDrift * MathF.Min(1f, t / OpenSeconds);
        return ring + drift;
    }

    /// <summary>A world-space offset as screen pixels at a point of the screen (the view is not turned).</summary>
    Vector2 ToScreen(Vector2 at, Vector2 world)
    {
        var origin = _runtime.Pointer.ScreenToWorld(at);
        var right = _runtime.Pointer.ScreenToWorld(at + Vector2.UnitX) - origin;
        var downward = _runtime.Pointer.ScreenToWorld(at + Vector2.UnitY) - origin;
        return new Vector2(right.X == 0f ? 0f : world.X / right.X, downward.Y == 0f ? 0f : world.Y / downward.Y);
    }
}
