using System.Numerics;
using Lumetta.Engine.UI;

namespace Lumetta.Engine.Input;

/// <summary>A button the keys can reach, with its rectangle in view pixels (origin lower left, y up).</summary>
public readonly record struct FocusTarget(Button Button, Rect Screen)
{
    public Vector2 Centre => Screen.Center;
}

/// <summary>
/// The buttons of the screen as the keys see them: in reading order (rows from the top, left to right
/// in a row) and by direction (the nearest button that way, straight ahead counting more than aside).
/// </summary>
public static class FocusMap
{
    /// <summary>Sorts the targets in reading order: two buttons whose middles are within half a button's height share a row.</summary>
    public static List<FocusTarget> ReadingOrder(IEnumerable<FocusTarget> targets)
    {
        var list = targets.ToList();
        if (list.Count == 0) return list;
        var rowTolerance = list.Min(t => t.Screen.Height) * 0.5f;
        list.Sort((a, b) =>
        {
            var dy = b.Centre.Y - a.Centre.Y;
            if (MathF.Abs(dy) > rowTolerance) return dy > 0 ? 1 : -1;
            return a.Centre.X.CompareTo(b.Centre.X);
        });
        return list;
    }

    /// <summary>The target nearest to <paramref name="from"/> in the direction <paramref name="way"/> (a unit vector), or null.</summary>
    public static FocusTarget? Toward(IReadOnlyList<FocusTarget> targets, FocusTarget from, Vector2 way)
    {
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            if (t.Button == from.Button) continue;
            var d = t.Centre - from.Centre;
            var ahead = Vector2.Dot(d, way);
            if (ahead <= 1f) continue;
            var aside = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // A button far to the side is still reachable, but one in line wins over it.
            var score = ahead + aside * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = t;
            }
        }
        return best;
    }
}
