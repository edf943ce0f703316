using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Window;

/// <summary>
/// How world space lands on the window: the camera centre at the view's middle, half the view's
/// height equal to the orthographic size, y flipped because raylib draws with y down.
/// </summary>
public static class ViewMapping
{
    /// <summary>
    /// The matrix taking world points to render pixels (top-left origin, y down) of a view placed at
    /// (<paramref name="originX"/>, <paramref name="originY"/>), shifted by the frame's shake and by
    /// <paramref name="extraShake"/> render pixels.
    /// </summary>
    public static Matrix3x2 WorldToPixels(RenderFrame frame, int originX, int originY, int viewWidth, int viewHeight, Vector2 extraShake)
    {
        var pixelsPerUnit = PixelsPerUnit(frame.OrthographicSize, viewHeight);
        var centre = frame.ViewCentre - frame.ViewShake;
        return new Matrix3x2(
            pixelsPerUnit, 0f,
            0f, -pixelsPerUnit,
            originX + viewWidth / 2f - centre.X * pixelsPerUnit + extraShake.X,
            originY + viewHeight / 2f + centre.Y * pixelsPerUnit + extraShake.Y);
    }

    /// <summary><see cref="WorldToPixels"/> as it would be without any shake (the still picture a shake moves about).</summary>
    public static Matrix3x2 StillWorldToPixels(RenderFrame frame, int originX, int originY, int viewWidth, int viewHeight)
    {
        var shaken = WorldToPixels(frame, originX, originY, viewWidth, viewHeight, Vector2.Zero);
        var pixelsPerUnit = PixelsPerUnit(frame.OrthographicSize, viewHeight);
        // The frame's shake moves the view centre, so the picture the other way.
        shaken.M31 -= frame.ViewShake.X * pixelsPerUnit;
        shaken.M32 += frame.ViewShake.Y * pixelsPerUnit;
        return shaken;
    }

    /// <summary>Render pixels per world unit for a view this tall.</summary>
    public static float PixelsPerUnit(float orthographicSize, int viewHeight) =>
        Math.Max(1, viewHeight) / (2f * Math.Max(1e-6f, orthographicSize));

    /// <summary>
    /// The texture long side in pixels that a sprite drawn through <paramref name="toPixels"/> at
    /// <paramref name="drawnSize"/> local units needs so that neither axis is magnified.
    /// </summary>
    public static float NeededLongSide(in Matrix3x2 toPixels, Vector2 drawnSize, float spriteWidth, float spriteHeight)
    {
        var xScale = new Vector2(toPixels.M11, toPixels.M12).Length();
        var yScale = new Vector2(toPixels.M21, toPixels.M22).Length();
        var longer = Math.Max(spriteWidth, spriteHeight);
        if (!(longer > 0)) return 0f;
        var forWidth = spriteWidth > 0 ? xScale * Math.Abs(drawnSize.X) * longer / spriteWidth : 0f;
        var forHeight = spriteHeight > 0 ? yScale * Math.Abs(drawnSize.Y) * longer / spriteHeight : 0f;
        return Math.Max(forWidth, forHeight);
    }
}
