namespace Lumetta.Engine.Window;

/// <summary>
/// Where the pictures that can show begin: solid pictures (every pixel opaque) that together span the
/// whole view hide everything drawn before the earliest of them, the view's background included, so
/// none of that is drawn. Only pictures as tall as the view count (a room, two rooms side by side as
/// the room slides), which keeps the test to joining intervals along x.
/// </summary>
public sealed class ViewCover
{
    readonly List<(int Index, ScreenBox Box)> _solids = new();
    readonly List<(float X0, float X1)> _spans = new();

    /// <summary>Forgets the last frame's solid pictures.</summary>
    public void Clear() => _solids.Clear();

    /// <summary>Notes a solid picture drawn at <paramref name="index"/> over <paramref name="box"/>, in draw order.</summary>
    public void AddSolid(int index, ScreenBox box) => _solids.Add((index, box));

    /// <summary>Whether a box is tall enough to count at all (callers skip looking up its picture otherwise).</summary>
    public static bool SpansHeight(ScreenBox box, ScreenBox view) => box.Y0 <= view.Y0 && box.Y1 >= view.Y1;

    /// <summary>The first command that can show over <paramref name="view"/>: 0 when nothing covers it.</summary>
    public int FirstShown(ScreenBox view)
    {
        _spans.Clear();
        for (var i = _solids.Count - 1; i >= 0; i--)
        {
            var (index, box) = _solids[i];
            if (!SpansHeight(box, view) || box.X1 <= view.X0 || box.X0 >= view.X1) continue;
            _spans.Add((box.X0, box.X1));
            if (Covers(view)) return index;
        }
        return 0;
    }

    bool Covers(ScreenBox view)
    {
        // Few spans a frame (one or two rooms): a walk from the left edge is enough.
        var reached = view.X0;
        var moved = true;
        while (moved && reached < view.X1)
        {
            moved = false;
            foreach (var (x0, x1) in _spans)
            {
                if (x0 > reached || x1 <= reached) continue;
                reached = x1;
                moved = true;
            }
        }
        return reached >= view.X1;
    }
}
