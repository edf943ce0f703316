using System.Numerics;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Draws a picture through its surface mask: a shader multiplies the picture by 1 − the mask's value
/// under each fragment (or by the value, to show where the mask is covered), and by the sprite-mask
/// coverage too when the picture is also cut by sprite masks. Each such picture is its own draw, since
/// its mask texture and uniforms are its own.
/// </summary>
sealed class SurfaceMaskPass : IDisposable
{
    const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D surfaceMask;
        // The box fraction (x from the left, y from the bottom) is fragTexCoord * xy + zw: it undoes flips.
        uniform vec4 maskMap;
        // 1 shows the picture where the mask is covered, 0 where it is clear.
        uniform float showCovered;
        uniform sampler2D spriteMask;
        uniform vec4 viewRect;
        // 0 no sprite mask, 1 visible inside, 2 visible outside.
        uniform float spriteMaskMode;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float value = texture(surfaceMask, fragTexCoord * maskMap.xy + maskMap.zw).r;
            float shown = mix(1.0 - value, value, showCovered);
            if (spriteMaskMode > 0.5)
            {
                float coverage = texture(spriteMask, (gl_FragCoord.xy - viewRect.xy) / viewRect.zw).a;
                shown *= spriteMaskMode < 1.5 ? coverage : 1.0 - coverage;
            }
            finalColor = colour * shown;
        }
        """;

    readonly Shader _shader;
    readonly int _surfaceMask, _maskMap, _showCovered, _spriteMask, _viewRect, _spriteMaskMode;

    public SurfaceMaskPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null!, FragmentShader);
        _surfaceMask = Raylib.GetShaderLocation(_shader, "surfaceMask");
        _maskMap = Raylib.GetShaderLocation(_shader, "maskMap");
        _showCovered = Raylib.GetShaderLocation(_shader, "showCovered");
        _spriteMask = Raylib.GetShaderLocation(_shader, "spriteMask");
        _viewRect = Raylib.GetShaderLocation(_shader, "viewRect");
        _spriteMaskMode = Raylib.GetShaderLocation(_shader, "spriteMaskMode");
    }

    /// <summary>
    /// Switches to the shader for one picture and points <paramref name="quads"/> at its mask (and at the
    /// sprite-mask texture for <paramref name="spriteMaskMode"/> 1 inside or 2 outside).
    /// </summary>
    public void Begin(Texture2D surfaceMask, in TextureWindow window, bool flipX, bool flipY, bool showWhereCovered, int spriteMaskMode, Texture2D spriteMask, Vector4 viewRect, QuadWriter quads)
    {
        // Beginning flushes what was queued before, so the uniforms below apply to this picture only.
        Raylib.BeginShaderMode(_shader);
        // Picture u runs left to right unless mirrored; picture v runs top down unless mirrored; the
        // texture holds the picture through its window, which is undone first.
        var scale = new Vector2(flipX ? -1f : 1f, flipY ? 1f : -1f) / window.Scale;
        var offset = new Vector2(flipX ? 1f : 0f, flipY ? 0f : 1f) - window.Offset * scale;
        var map = new Vector4(scale, offset.X, offset.Y);
        Raylib.SetShaderValue(_shader, _maskMap, map, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _showCovered, showWhereCovered ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _spriteMaskMode, (float)spriteMaskMode, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _viewRect, viewRect, ShaderUniformDataType.Vec4);
        quads.BindMask(_shader, _surfaceMask, surfaceMask);
        if (spriteMaskMode != 0) quads.BindMask(_shader, _spriteMask, spriteMask);
    }

    /// <summary>Draws what was queued through the mask and goes back to the default shader.</summary>
    public static void End(QuadWriter quads)
    {
        Raylib.EndShaderMode();
        quads.UnbindMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
