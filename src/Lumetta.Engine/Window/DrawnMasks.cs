using System.Numerics;

namespace Lumetta.Engine.Window;

/// <summary>
/// What the mask texture holds: each mask's picture and where it was placed, in pixels. Drawing the
/// texture means clearing and filling a view-sized target, which costs as much as a full-screen picture
/// under software GL, so a frame whose masks stand still (the tray's scroll view, a clipping frame)
/// keeps the texture as it is.
/// </summary>
sealed class DrawnMasks
{
    List<(object? Picture, Matrix3x2 Placed)> _held = new();
    List<(object? Picture, Matrix3x2 Placed)> _now = new();
    bool _holding;

    /// <summary>Starts listing this frame's masks.</summary>
    public void Begin() => _now.Clear();

    /// <summary>
    /// Lists one mask: <paramref name="picture"/> is the texture it is drawn with (null while there is none),
    /// compared by identity, so the same picture at another size or uploaded again counts as a change.
    /// </summary>
    public void Add(object? picture, in Matrix3x2 placed) => _now.Add((picture, placed));

    /// <summary>
    /// Whether the texture must be drawn again for the masks listed since <see cref="Begin"/>; when it must,
    /// it is taken to hold them from now on.
    /// </summary>
    public bool Changed()
    {
        if (_holding && Same(_now, _held)) return false;
        (_held, _now) = (_now, _held);
        _holding = true;
        return true;
    }

    /// <summary>The texture lost what it held (it was made anew): the next frame draws it whatever its masks.</summary>
    public void Forget() => _holding = false;

    static bool Same(List<(object? Picture, Matrix3x2 Placed)> a, List<(object? Picture, Matrix3x2 Placed)> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i].Picture, b[i].Picture) || a[i].Placed != b[i].Placed) return false;
        return true;
    }
}
