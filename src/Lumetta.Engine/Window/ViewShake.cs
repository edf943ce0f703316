using System.Numerics;

namespace Lumetta.Engine.Window;

/// <summary>
/// The desktop stand-in for a phone's vibration: the game view shakes a few pixels for a moment,
/// dying away so it ends where it started.
/// </summary>
public sealed class ViewShake
{
    public const float Duration = 0.08f;
    const float Cycles = 3f;

    double _startedAt = double.NegativeInfinity;

    /// <summary>Largest displacement as a fraction of the view height (4 px in a 960 px view).</summary>
    public float Amplitude { get; init; } = 4f / 960f;

    /// <summary>Starts (or restarts) a shake at <paramref name="now"/> seconds.</summary>
    public void Start(double now) => _startedAt = now;

    public bool IsShaking(double now) => now - _startedAt is >= 0 and < Duration;

    /// <summary>The view's displacement in render pixels at <paramref name="now"/> seconds, for a view this tall.</summary>
    public Vector2 Offset(double now, int viewHeight)
    {
        var t = (float)(now - _startedAt);
        if (t is < 0 or >= Duration) return Vector2.Zero;
        var fade = 1f - t / Duration;
        var phase = MathF.Tau * Cycles * t / Duration;
        var size = Amplitude * viewHeight * fade;
        return new Vector2(MathF.Round(size * MathF.Sin(phase)), MathF.Round(size * 0.5f * MathF.Sin(phase * 0.5f)));
    }
}
