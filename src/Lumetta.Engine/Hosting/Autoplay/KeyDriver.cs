using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Input;

namespace Lumetta.Engine.Hosting.Autoplay;

/// <summary>Hands key changes to the machine: into the next snapshot headless, through the X server in a window.</summary>
public interface IKeySender
{
    /// <summary>True when the keys reach the game through the backend's own input (the snapshot is left alone).</summary>
    bool ThroughBackend { get; }

    void Press(int key);

    void Release(int key);
}

/// <summary>
/// Plays a pointer player by keys only. Where the player points and presses, the driver steers: on a
/// screen of buttons it walks the focus ring to the button under the player's finger (an arrow toward
/// it, Tab where the arrows find no way) and presses Enter; in a stage it holds the arrows until the hand
/// cursor is where the player's finger is, and holds Space while the finger is down. The player waits
/// while the driver is on its way, so its glides and rubs are followed point by point.
/// </summary>
public sealed class KeyDriver
{
    // How close the hand must come to the player's finger (view pixels) before the player goes on.
    const float CursorReach = 6f;

    readonly IKeySender? _sender;
    readonly HashSet<int> _down = new();
    readonly List<int> _pressed = new();
    // How far a finger drags a list (view pixels) before the keys page it.
    const float PageDrag = 40f;

    int _stuck;
    bool _wasDown;
    bool _paged;
    Vector2 _downAt;
    UI.Button? _downOn;

    /// <param name="sender">Where key changes go in a window; null puts them into the snapshot.</param>
    public KeyDriver(IKeySender? sender = null) => _sender = sender;

    /// <summary>Whether the keys have brought the focus or the hand to where the player wants the finger.</summary>
    public bool Arrived(AutoplayContext play)
    {
        var keys = play.Runtime.KeyPlay;
        if (keys.CursorMode) return Near(play) && play.PointerDown == _down.Contains(Keys.Space);
        // A press is done once Enter is down on the button: only then may the player lift its finger.
        if (!play.PointerDown || _down.Contains(Keys.Enter)) return true;
        return _downOn is null || _stuck > 40;
    }

    /// <summary>The keys for this frame, toward what the player asks.</summary>
    public InputSnapshot Apply(InputSnapshot real, AutoplayContext play)
    {
        _pressed.Clear();
        var keys = play.Runtime.KeyPlay;
        var want = new HashSet<int>();
        if (keys.CursorMode)
        {
            var d = Goal(play) - keys.Cursor;
            var step = keys.CursorSpeed * play.Runtime.Backend.ViewSize.Height / 60f;
            if (d.X > step * 0.5f) want.Add(Keys.Right);
            if (d.X < -step * 0.5f) want.Add(Keys.Left);
            if (d.Y > step * 0.5f) want.Add(Keys.Up);
            if (d.Y < -step * 0.5f) want.Add(Keys.Down);
            // The finger goes down where the player puts it, not on the way there.
            if (play.PointerDown && (_down.Contains(Keys.Space) || Near(play))) want.Add(Keys.Space);
        }
        else if (play.PointerDown)
        {
            if (!_wasDown)
            {
                _downAt = play.PointerScreen;
                _downOn = Wanted(play);
                _paged = false;
            }
            var wanted = _downOn;
            var dy = play.PointerScreen.Y - _downAt.Y;
            // A drag on a list, not on a button: one page of the list the way the finger goes.
            if (wanted is null && !_paged && MathF.Abs(dy) > PageDrag)
            {
                var controls = play.Runtime.Controls;
                want.Add(controls[dy > 0 ? InputAction.PageRight : InputAction.PageLeft].Key);
                _paged = true;
            }
            if (wanted is not null && (keys.Focused == wanted || _down.Contains(Keys.Enter))) want.Add(Keys.Enter);
            else if (wanted is not null && keys.Focused is not null && !_down.Contains(Keys.Enter))
            {
                // One step a frame, key up between: each is a fresh press.
                if (_down.Count == 0) want.Add(StepToward(keys, wanted));
                _stuck++;
            }
        }
        else _stuck = 0;
        _wasDown = play.PointerDown;
        foreach (var key in _down.Except(want).ToList()) Release(key);
        foreach (var key in want.Except(_down).ToList()) Press(key);
        if (_sender is { ThroughBackend: true }) return real;
        return real with { KeysPressed = _pressed.Count > 0 ? _pressed.ToArray() : null, KeysDown = _down.Count > 0 ? _down.ToArray() : null };
    }

    /// <summary>Lets go of every key (the player is done).</summary>
    public void ReleaseAll()
    {
        foreach (var key in _down.ToList()) Release(key);
    }

    void Press(int key)
    {
        _down.Add(key);
        _pressed.Add(key);
        _sender?.Press(key);
    }

    void Release(int key)
    {
        _down.Remove(key);
        _sender?.Release(key);
    }

    static bool Near(AutoplayContext play) => Vector2.Distance(play.Runtime.KeyPlay.Cursor, Goal(play)) <= CursorReach;

    /// <summary>Where the hand goes: the player's finger, or the nearest point of the view to it (the hand stops at the edge).</summary>
    static Vector2 Goal(AutoplayContext play)
    {
        var (w, h) = play.Runtime.Backend.ViewSize;
        return Vector2.Clamp(play.PointerScreen, Vector2.Zero, new Vector2(w, h));
    }

    UI.Button? Wanted(AutoplayContext play) => play.Runtime.Ui.ButtonUnder(play.Runtime.Pointer.ScreenToWorld(play.PointerScreen));

    /// <summary>An arrow toward the button, or Tab when the arrows went round without reaching it.</summary>
    int StepToward(KeyPlay keys, UI.Button wanted)
    {
        var from = keys.Targets.FirstOrDefault(t => t.Button == keys.Focused);
        var to = keys.Targets.FirstOrDefault(t => t.Button == wanted);
        if (from.Button is null || to.Button is null || _stuck > 12) return Keys.Tab;
        var d = to.Centre - from.Centre;
        var way = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0) : new Vector2(0, MathF.Sign(d.Y));
        return FocusMap.Toward(keys.Targets, from, way) is null ? Keys.Tab
            : way.X > 0 ? Keys.Right : way.X < 0 ? Keys.Left : way.Y > 0 ? Keys.Up : Keys.Down;
    }
}
