using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// Where a draw command's picture lies in the world and which of its pixels masks let through.
/// The headless queries and the software canvas both answer from here, so a test that asks
/// what is visible and a screenshot agree.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>A sprite pixel at least this opaque counts as covering the point beneath it.</summary>
    public const float OpaqueAlpha = 0.5f;

    /// <summary>
    /// The transform's world matrix seen down the z axis: position, z rotation and scale, and also
    /// the mirroring a half turn about x or y gives.
    /// </summary>
    public static Matrix3x2 WorldMatrix(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Width and height in the command's own units of the box its picture fills.</summary>
    public static Vector2 BoxSize(in DrawCommand command)
    {
        if (command.Size.X != 0f && command.Size.Y != 0f) return command.Size;
        return command.Sprite is null ? command.Size : new Vector2(command.Sprite.Width, command.Sprite.Height);
    }

    /// <summary>
    /// The picture coordinates (u from the left, v from the top, both 0..1) drawn at a world point,
    /// after flips; false where the point is off the picture or outside its fill.
    /// </summary>
    public static bool TryPictureAt(in DrawCommand command, Vector2 world, out float u, out float v)
    {
        u = v = 0f;
        if (command.Kind != DrawKind.Sprite) return false;
        if (!Matrix3x2.Invert(command.World, out var inverse)) return false;
        return TryPictureAtLocal(command, BoxSize(command), Vector2.Transform(world, inverse), out u, out v);
    }

    /// <summary>
    /// <see cref="TryPictureAt"/> for a point already in the command's own units, with its box size,
    /// for callers that invert the world matrix once for many points.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool TryPictureAtLocal(in DrawCommand command, Vector2 box, Vector2 local, out float u, out float v)
    {
        u = v = 0f;
        if (box.X == 0f || box.Y == 0f) return false;
        u = local.X / box.X + 0.5f;
        v = 0.5f - local.Y / box.Y;
        if (u < 0f || u >= 1f || v < 0f || v >= 1f) return false;
        // The fill is cut from the box as drawn; flips only change which pixel lands where, and a
        // mirrored coordinate stays just below 1 so the edge column is still on the picture.
        if (!InsideFill(command.Fill, command.FillAmount, u, v)) return false;
        if (command.FlipX) u = MathF.BitDecrement(1f - u);
        if (command.FlipY) v = MathF.BitDecrement(1f - v);
        return true;
    }

    /// <summary>
    /// Opacity (0..1) of the command's picture at a world point, before its colour's alpha and masks;
    /// a plain rectangle (no sprite) is opaque all over.
    /// </summary>
    public static float AlphaAt(in DrawCommand command, Vector2 world) =>
        TryPictureAt(command, world, out var u, out var v) ? command.Sprite?.AlphaAtUv(u, v) ?? 1f : 0f;

    /// <summary>
    /// How much (0..1) of the picture its surface mask lets through at a world point; 1 without a mask.
    /// </summary>
    public static float SurfaceShownAt(in DrawCommand command, Vector2 world)
    {
        if (command.SurfaceMask is null) return 1f;
        if (!Matrix3x2.Invert(command.World, out var inverse)) return 0f;
        return SurfaceShownAtLocal(command, BoxSize(command), Vector2.Transform(world, inverse));
    }

    /// <summary><see cref="SurfaceShownAt"/> for a point in the command's own units, nearest texel.</summary>
    internal static float SurfaceShownAtLocal(in DrawCommand command, Vector2 box, Vector2 local)
    {
        if (command.SurfaceMask is not { } mask) return 1f;
        var value = 0f;
        int width = mask.Width, height = mask.Height;
        if (width > 0 && height > 0 && box.X != 0f && box.Y != 0f)
        {
            // The mask lies over the box as placed, rows from the bottom, whatever the picture's flips.
            var column = Math.Clamp((int)((local.X / box.X + 0.5f) * width), 0, width - 1);
            var row = Math.Clamp((int)((local.Y / box.Y + 0.5f) * height), 0, height - 1);
            value = Math.Clamp(mask.Values[row * width + column], 0f, 1f);
        }
        return command.ShowWhereCovered ? value : 1f - value;
    }

    /// <summary>Whether the command's clip rectangle, if it has one, keeps the world point.</summary>
    public static bool ClipAllows(in DrawCommand command, Vector2 world) => command.Clip is not { } clip || clip.Contains(world);

    /// <summary>True where the mask's sprite is at least as opaque as its cutoff.</summary>
    public static bool Covers(in MaskShape mask, Vector2 world)
    {
        if (!Matrix3x2.Invert(mask.World, out var inverse)) return false;
        var local = Vector2.Transform(world, inverse);
        return mask.Sprite.AlphaAt(local.X, local.Y) >= mask.AlphaCutoff;
    }

    /// <summary>True where some mask of the list covers the point.</summary>
    public static bool AnyMaskCovers(List<MaskShape> masks, Vector2 world)
    {
        for (var i = 0; i < masks.Count; i++)
            if (Covers(masks[i], world)) return true;
        return false;
    }

    /// <summary>Whether masks let a sprite with this interaction show at a world point.</summary>
    public static bool MasksAllow(List<MaskShape> masks, SpriteMaskInteraction interaction, Vector2 world) => interaction switch
    {
        SpriteMaskInteraction.VisibleInsideMask => AnyMaskCovers(masks, world),
        SpriteMaskInteraction.VisibleOutsideMask => !AnyMaskCovers(masks, world),
        _ => true,
    };

    /// <summary>Whether the fill keeps the picture point (u from the left, v from the top).</summary>
    public static bool InsideFill(FillMethod fill, float amount, float u, float v)
    {
        switch (fill)
        {
            case FillMethod.Horizontal:
                return u < amount;
            case FillMethod.Vertical:
                return 1f - v < amount;
            case FillMethod.Radial360:
                if (amount >= 1f) return true;
                // Angle clockwise from straight up around the centre, 0..2π.
                var angle = MathF.Atan2(u - 0.5f, 0.5f - v);
                if (angle < 0f) angle += MathF.Tau;
                return angle < amount * MathF.Tau;
            default:
                return true;
        }
    }
}
