namespace Lumetta.Engine.Window;

/// <summary>
/// Keeps the window at its frame rate without letting raylib sleep inside the buffer swap, so the
/// time a frame spends drawing and the time it spends waiting for its turn are measured apart.
/// Frames are due on a fixed grid; a frame that ran late starts the grid afresh instead of
/// rushing the next few to catch up.
/// </summary>
public sealed class FramePacer
{
    readonly double _interval;
    double _due = double.NaN;
    double _lastStart = double.NaN;

    /// <param name="targetFps">Frames per second; 0 or less paces nothing.</param>
    public FramePacer(int targetFps) => _interval = targetFps > 0 ? 1.0 / targetFps : 0.0;

    /// <summary>Seconds to wait at <paramref name="now"/> before the next frame may start.</summary>
    public double WaitBefore(double now)
    {
        if (_interval <= 0 || double.IsNaN(_due)) return 0;
        return Math.Max(0, _due - now);
    }

    /// <summary>Marks the start of a frame at <paramref name="now"/>; returns the seconds since the previous one (1/60 for the first).</summary>
    public double Begin(double now)
    {
        var delta = double.IsNaN(_lastStart) ? 1.0 / 60.0 : now - _lastStart;
        _lastStart = now;
        if (_interval > 0)
        {
            var next = double.IsNaN(_due) ? now + _interval : _due + _interval;
            // More than a frame behind: start the grid again from now.
            _due = next <= now ? now + _interval : next;
        }
        return delta;
    }
}
