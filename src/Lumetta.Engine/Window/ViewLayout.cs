using System.Numerics;

namespace Lumetta.Engine.Window;

/// <summary>
/// Where the 9:16 game view sits inside a window of any size: as large as fits, centred, with bars
/// on the two other sides. Sizes are in render pixels (which differ from the window's screen
/// coordinates on high-DPI displays); the view rectangle's origin is the window's top-left corner.
/// </summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height, float PixelsPerScreenUnit)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The layout for a window of <paramref name="renderWidth"/> x <paramref name="renderHeight"/> pixels whose screen size is given too.</summary>
    public static ViewLayout Fit(int renderWidth, int renderHeight, int screenWidth, int screenHeight)
    {
        renderWidth = Math.Max(1, renderWidth);
        renderHeight = Math.Max(1, renderHeight);
        int width, height;
        if ((long)renderWidth * AspectHeight >= (long)renderHeight * AspectWidth)
        {
            height = renderHeight;
            width = Math.Clamp((int)MathF.Round(height * (float)AspectWidth / AspectHeight), 1, renderWidth);
        }
        else
        {
            width = renderWidth;
            height = Math.Clamp((int)MathF.Round(width * (float)AspectHeight / AspectWidth), 1, renderHeight);
        }
        var scale = screenWidth > 0 ? (float)renderWidth / screenWidth : 1f;
        return new ViewLayout((renderWidth - width) / 2, (renderHeight - height) / 2, width, height, scale);
    }

    /// <summary>A window point in screen coordinates (top-left origin, y down) as a view pixel from the view's lower left, y up.</summary>
    public Vector2 ScreenToView(Vector2 screen)
    {
        var px = screen * PixelsPerScreenUnit;
        return new Vector2(px.X - X, Y + Height - px.Y);
    }

    /// <summary>A view pixel (lower-left origin, y up) as a render pixel of the window (top-left origin, y down).</summary>
    public Vector2 ViewToRender(Vector2 view) => new(X + view.X, Y + Height - view.Y);

    public bool Contains(Vector2 view) => view.X >= 0 && view.Y >= 0 && view.X < Width && view.Y < Height;
}
