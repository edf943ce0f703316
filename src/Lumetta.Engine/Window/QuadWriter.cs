using System.Numerics;
using Lumetta.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lumetta.Engine.Window;

/// <summary>
/// Writes textured quads and fans into raylib's batch through any affine matrix, so rotation,
/// non-uniform scale, mirroring and skew all come out exact. Before each piece of geometry it
/// re-registers the mask textures when a masked shader is active, because raylib drops extra
/// textures whenever its batch flushes (a full buffer or too many texture changes).
/// </summary>
sealed class QuadWriter
{
    const int Quads = 0x0007;

    // At most two extra textures: a surface mask and the sprite-mask coverage.
    readonly Binding[] _bindings = new Binding[2];
    int _bindingCount;

    /// <summary>From now on, geometry also reads <paramref name="mask"/> through the shader's sampler at <paramref name="location"/>.</summary>
    public void BindMask(Shader shader, int location, Texture2D mask)
    {
        if (location < 0) return;
        if (_bindingCount == _bindings.Length) throw new InvalidOperationException("Only two mask textures can be bound at once.");
        _bindings[_bindingCount++] = new Binding(shader, location, mask);
    }

    /// <summary>Geometry no longer reads masks.</summary>
    public void UnbindMask() => _bindingCount = 0;

    /// <summary>Straight colour to the premultiplied bytes the premultiplied blend expects.</summary>
    public static RlColor Premultiplied(Rendering.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(
            (byte)(Math.Clamp(c.R, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.G, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    /// <summary>
    /// A rectangle of a picture: the fractions <paramref name="min"/>..<paramref name="max"/> (x from
    /// the left, y from the bottom) of a <paramref name="size"/> picture centred on the local origin.
    /// </summary>
    public void Rect(uint texture, in Matrix3x2 toPixels, Vector2 size, Vector2 min, Vector2 max, bool flipX, bool flipY, RlColor color) =>
        Rect(texture, TextureWindow.Whole, toPixels, size, min, max, flipX, flipY, color);

    /// <summary>As above, from a texture that holds <paramref name="window"/> of the picture.</summary>
    public void Rect(uint texture, in TextureWindow window, in Matrix3x2 toPixels, Vector2 size, Vector2 min, Vector2 max, bool flipX, bool flipY, RlColor color)
    {
        Prepare(texture, 4);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(window, toPixels, size, new Vector2(min.X, max.Y), flipX, flipY);
        Vertex(window, toPixels, size, new Vector2(min.X, min.Y), flipX, flipY);
        Vertex(window, toPixels, size, new Vector2(max.X, min.Y), flipX, flipY);
        Vertex(window, toPixels, size, new Vector2(max.X, max.Y), flipX, flipY);
        Rlgl.End();
    }

    /// <summary>A triangle fan from the picture's centre through <paramref name="rim"/> (fractions as in <see cref="Rect"/>).</summary>
    public void Fan(uint texture, in TextureWindow window, in Matrix3x2 toPixels, Vector2 size, ReadOnlySpan<Vector2> rim, bool flipX, bool flipY, RlColor color)
    {
        if (rim.Length < 2) return;
        // Each triangle goes in as a quad with its last corner doubled: switching raylib's batch to
        // triangles would reset its texture and split the draw call.
        Prepare(texture, (rim.Length - 1) * 4);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var centre = new Vector2(0.5f, 0.5f);
        for (var i = 0; i + 1 < rim.Length; i++)
        {
            Vertex(window, toPixels, size, centre, flipX, flipY);
            Vertex(window, toPixels, size, rim[i], flipX, flipY);
            Vertex(window, toPixels, size, rim[i + 1], flipX, flipY);
            Vertex(window, toPixels, size, rim[i + 1], flipX, flipY);
        }
        Rlgl.End();
    }

    /// <summary>
    /// A quad in local units (y up) with explicit texture coordinates, for glyphs:
    /// <paramref name="topLeft"/> and <paramref name="bottomRight"/> are the corners, uv the atlas rectangle.
    /// </summary>
    public void Glyph(uint texture, in Matrix3x2 toPixels, Vector2 topLeft, Vector2 bottomRight, Vector2 uvMin, Vector2 uvMax, RlColor color)
    {
        Prepare(texture, 4);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Point(toPixels, topLeft, uvMin);
        Point(toPixels, new Vector2(topLeft.X, bottomRight.Y), new Vector2(uvMin.X, uvMax.Y));
        Point(toPixels, bottomRight, uvMax);
        Point(toPixels, new Vector2(bottomRight.X, topLeft.Y), new Vector2(uvMax.X, uvMin.Y));
        Rlgl.End();
    }

    void Prepare(uint texture, int vertices)
    {
        // Any flush these may cause happens before the mask is registered again below.
        Rlgl.SetTexture(texture);
        Rlgl.CheckRenderBatchLimit(vertices);
        for (var i = 0; i < _bindingCount; i++)
        {
            ref readonly var binding = ref _bindings[i];
            Raylib.SetShaderValueTexture(binding.Shader, binding.Location, binding.Texture);
        }
    }

    static void Vertex(in TextureWindow window, in Matrix3x2 toPixels, Vector2 size, Vector2 fraction, bool flipX, bool flipY)
    {
        var local = new Vector2((fraction.X - 0.5f) * size.X, (fraction.Y - 0.5f) * size.Y);
        var u = flipX ? 1f - fraction.X : fraction.X;
        var v = flipY ? fraction.Y : 1f - fraction.Y;
        Point(toPixels, local, window.Apply(new Vector2(u, v)));
    }

    static void Point(in Matrix3x2 toPixels, Vector2 local, Vector2 uv)
    {
        var p = Vector2.Transform(local, toPixels);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    readonly record struct Binding(Shader Shader, int Location, Texture2D Texture);
}
