using System.Numerics;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Sprite masks without a stencil: the enabled masks' shapes are drawn into a view-sized render
/// texture, and masked sprites go through a shader that multiplies their colour by the mask's
/// coverage under each pixel (inside) or by what is left of it (outside).
/// </summary>
sealed class MaskPass : IDisposable
{
    const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTex;
        // The view's lower-left corner and size in window pixels, as gl_FragCoord counts them.
        uniform vec4 viewRect;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float coverage = texture(maskTex, (gl_FragCoord.xy - viewRect.xy) / viewRect.zw).a;
            finalColor = colour * COVERAGE;
        }
        """;

    readonly Shader _inside;
    readonly Shader _outside;
    readonly int _insideMask, _insideRect, _outsideMask, _outsideRect;
    readonly DrawnMasks _drawn = new();
    readonly List<(SpriteTexture Texture, Matrix3x2 Matrix, Vector2 Size)> _placed = new();
    RenderTexture2D _target;
    bool _hasTarget;
    Vector4 _viewRect;

    public MaskPass()
    {
        // Two shaders rather than one uniform: a uniform change would need a batch flush between runs anyway.
        _inside = Raylib.LoadShaderFromMemory(null!, FragmentShader.Replace("COVERAGE", "coverage"));
        _outside = Raylib.LoadShaderFromMemory(null!, FragmentShader.Replace("COVERAGE", "(1.0 - coverage)"));
        _insideMask = Raylib.GetShaderLocation(_inside, "maskTex");
        _insideRect = Raylib.GetShaderLocation(_inside, "viewRect");
        _outsideMask = Raylib.GetShaderLocation(_outside, "maskTex");
        _outsideRect = Raylib.GetShaderLocation(_outside, "viewRect");
    }

    /// <summary>
    /// Draws the frame's masks into the mask texture, unless it holds them already. Call before the frame's
    /// own drawing starts: it changes the viewport and projection, which the caller sets again afterwards.
    /// </summary>
    public void DrawMasks(RenderFrame frame, ViewLayout layout, int renderHeight, Vector2 shake, SpriteTextures textures, QuadWriter quads)
    {
        if (EnsureTarget(layout.Width, layout.Height)) _drawn.Forget();
        _viewRect = new Vector4(layout.X, renderHeight - layout.Y - layout.Height, layout.Width, layout.Height);
        var toPixels = ViewMapping.WorldToPixels(frame, 0, 0, layout.Width, layout.Height, shake);
        // Every mask's texture is asked for each frame, drawn again or not, so that it stays ready.
        _drawn.Begin();
        _placed.Clear();
        foreach (var mask in frame.Masks)
        {
            var sprite = mask.Sprite;
            var matrix = mask.World * toPixels;
            var size = new Vector2(sprite.Width, sprite.Height);
            var texture = textures.Get(sprite, ViewMapping.NeededLongSide(matrix, size, sprite.Width, sprite.Height));
            _drawn.Add(texture, matrix);
            if (texture is not null) _placed.Add((texture, matrix, size));
        }
        if (!_drawn.Changed()) return;

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        // Premultiplied blending adds coverage as a union: 1 - (1 - a)(1 - b).
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        foreach (var (texture, matrix, size) in _placed)
            quads.Rect(texture.Id, texture.Window, matrix, size, Vector2.Zero, Vector2.One, false, false, white);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>The masks' coverage drawn this frame, for other shaders that also honour sprite masks.</summary>
    public Texture2D Coverage => _target.Texture;

    /// <summary>The view's lower-left corner and size in window pixels, as gl_FragCoord counts them.</summary>
    public Vector4 ViewRect => _viewRect;

    /// <summary>Switches to the shader for <paramref name="interaction"/> and points <paramref name="quads"/> at the mask.</summary>
    public void Begin(SpriteMaskInteraction interaction, QuadWriter quads)
    {
        var inside = interaction == SpriteMaskInteraction.VisibleInsideMask;
        var shader = inside ? _inside : _outside;
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, inside ? _insideRect : _outsideRect, _viewRect, ShaderUniformDataType.Vec4);
        quads.BindMask(shader, inside ? _insideMask : _outsideMask, _target.Texture);
    }

    /// <summary>Back to the default shader.</summary>
    public static void End(QuadWriter quads)
    {
        Raylib.EndShaderMode();
        quads.UnbindMask();
    }

    /// <summary>Makes the texture the view's size; true when it was made anew (and holds nothing yet).</summary>
    bool EnsureTarget(int width, int height)
    {
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == height) return false;
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _hasTarget = true;
        return true;
    }

    public void Dispose()
    {
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        Raylib.UnloadShader(_inside);
        Raylib.UnloadShader(_outside);
    }
}
