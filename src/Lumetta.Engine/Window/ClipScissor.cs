using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Window;

/// <summary>
/// A world clip rectangle as an OpenGL scissor box (render pixels, origin at the window's lower left),
/// never reaching outside the view. It keeps exactly the pixels whose centres lie inside the clip, as
/// the software canvas does.
/// </summary>
static class ClipScissor
{
    public static (int X, int Y, int Width, int Height) From(ClipRect clip, in Matrix3x2 worldToPixels, ViewLayout layout, int renderHeight)
    {
        var a = Vector2.Transform(clip.Min, worldToPixels);
        var b = Vector2.Transform(clip.Max, worldToPixels);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // Columns and rows (top down) whose centres fall inside, cut to the view.
        var left = Math.Max(layout.X, (int)MathF.Ceiling(min.X - 0.5f));
        var right = Math.Min(layout.X + layout.Width, (int)MathF.Floor(max.X - 0.5f) + 1);
        var top = Math.Max(layout.Y, (int)MathF.Ceiling(min.Y - 0.5f));
        var bottom = Math.Min(layout.Y + layout.Height, (int)MathF.Floor(max.Y - 0.5f) + 1);
        var width = Math.Max(0, right - left);
        var height = Math.Max(0, bottom - top);
        return (left, renderHeight - top - height, width, height);
    }
}
