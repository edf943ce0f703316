using System.Numerics;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Draws one <see cref="RenderFrame"/> into the window: letterbox, view background, then every
/// command in order with premultiplied blending, masked runs through the mask shaders, pictures with
/// a surface mask each through the surface shader, all clipped to the view and to each command's
/// clip rectangle. Call between raylib's BeginDrawing and EndDrawing.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    readonly SpriteTextures _textures;
    readonly QuadWriter _quads = new();
    readonly TextRenderer? _text;
    readonly SurfaceMaskTextures _surfaceTextures = new(new RaylibMaskTextureStore());
    MaskPass? _masks;
    SurfaceMaskPass? _surfaces;

    public FrameRenderer(SpriteTextures textures, TextRenderer? text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>Surface masks with a texture on the GPU now.</summary>
    public int SurfaceMaskCount => _surfaceTextures.Count;

    /// <summary>Sprite draws skipped because their texture was not ready.</summary>
    public int SkippedSprites { get; private set; }

    /// <summary>
    /// Draws <paramref name="frame"/> into a window of <paramref name="renderWidth"/> x
    /// <paramref name="renderHeight"/> pixels with the view at <paramref name="layout"/>, shifted by
    /// <paramref name="shake"/> render pixels. With <paramref name="waitForArt"/> every sprite's
    /// texture is rasterized before drawing, so nothing is missing from the picture.
    /// </summary>
    public void Draw(RenderFrame frame, ViewLayout layout, int renderWidth, int renderHeight, Vector2 shake, Rendering.Color letterbox, bool waitForArt)
    {
        _textures.BeginFrame();
        _surfaceTextures.BeginFrame();
        if (waitForArt) Prewarm(frame, layout, shake);
        SkippedSprites = 0;

        if (NeedsMasks(frame))
        {
            _masks ??= new MaskPass();
            _masks.DrawMasks(frame, layout, renderHeight, shake, _textures, _quads);
        }

        // Our own projection in render pixels: raylib's default one is in screen units on high-DPI screens.
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, renderWidth, renderHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();

        Raylib.ClearBackground(QuadWriter.Premultiplied(letterbox));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(layout.X, renderHeight - layout.Y - layout.Height, layout.Width, layout.Height);

        var background = Matrix3x2.CreateTranslation(layout.X + layout.Width / 2f, layout.Y + layout.Height / 2f);
        _quads.Rect(Rlgl.GetTextureIdDefault(), background, new Vector2(layout.Width, -layout.Height), Vector2.Zero, Vector2.One, false, false, QuadWriter.Premultiplied(frame.Background));

        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, shake);
        var mode = SpriteMaskInteraction.None;
        ClipRect? clip = null;
        foreach (var command in frame.Commands)
        {
            if (command.Clip != clip)
            {
                // The scissor applies when the batch is drawn, so what was queued under the old one goes first.
                Rlgl.DrawRenderBatchActive();
                clip = command.Clip;
                var (x, y, width, height) = clip is { } c
                    ? ClipScissor.From(c, toPixels, layout, renderHeight)
                    : (layout.X, renderHeight - layout.Y - layout.Height, layout.Width, layout.Height);
                Rlgl.Scissor(x, y, width, height);
            }
            var surface = command.Kind == DrawKind.Sprite && command.SurfaceMask is { } mask ? _surfaceTextures.Get(mask) : null;
            // A mask with no texels is clear all over: it hides a picture painted on through it.
            if (surface is null && command.SurfaceMask is not null && command.ShowWhereCovered) continue;
            if (command.Mask != mode || surface is not null)
            {
                if (mode != SpriteMaskInteraction.None) MaskPass.End(_quads);
                mode = surface is null ? command.Mask : SpriteMaskInteraction.None;
                if (mode != SpriteMaskInteraction.None) _masks!.Begin(mode, _quads);
            }
            if (command.Kind == DrawKind.Text) _text?.Draw(command, toPixels, _quads);
            else if (surface is { } id) DrawThroughSurface(command, toPixels, id);
            else DrawSprite(command, toPixels);
        }
        if (mode != SpriteMaskInteraction.None) MaskPass.End(_quads);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
    }

    void DrawThroughSurface(in DrawCommand command, in Matrix3x2 toPixels, uint maskTexture)
    {
        var mask = command.SurfaceMask!;
        var spriteMaskMode = command.Mask switch
        {
            SpriteMaskInteraction.VisibleInsideMask => 1,
            SpriteMaskInteraction.VisibleOutsideMask => 2,
            _ => 0,
        };
        _surfaces ??= new SurfaceMaskPass();
        _surfaces.Begin(
            RaylibMaskTextureStore.Texture(maskTexture, mask.Width, mask.Height),
            command.FlipX, command.FlipY, command.ShowWhereCovered,
            spriteMaskMode, _masks?.Coverage ?? default, _masks?.ViewRect ?? default, _quads);
        DrawSprite(command, toPixels);
        SurfaceMaskPass.End(_quads);
    }

    static bool NeedsMasks(RenderFrame frame)
    {
        foreach (var command in frame.Commands)
            if (command.Mask != SpriteMaskInteraction.None) return true;
        return false;
    }

    void DrawSprite(in DrawCommand command, in Matrix3x2 worldToPixels)
    {
        var matrix = command.World * worldToPixels;
        var size = SpriteGeometry.BoxSize(command);
        if (command.Color.A <= 0f || size.X == 0f || size.Y == 0f) return;
        uint textureId;
        if (command.Sprite is not { } sprite) textureId = Rlgl.GetTextureIdDefault();
        else if (_textures.Get(sprite, ViewMapping.NeededLongSide(matrix, size, sprite.Width, sprite.Height)) is { } texture) textureId = texture.Id;
        else
        {
            SkippedSprites++;
            return;
        }
        var colour = QuadWriter.Premultiplied(command.Color);
        if (command.Fill == FillMethod.Radial360)
        {
            Span<Vector2> rim = stackalloc Vector2[FillGeometry.MaxRadialPoints];
            var count = FillGeometry.RadialOutline(command.FillAmount, rim);
            _quads.Fan(textureId, matrix, size, rim[..count], command.FlipX, command.FlipY, colour);
            return;
        }
        var (min, max) = FillGeometry.Rectangle(command.Fill, command.FillAmount);
        if (max.X <= min.X || max.Y <= min.Y) return;
        _quads.Rect(textureId, matrix, size, min, max, command.FlipX, command.FlipY, colour);
    }

    /// <summary>Asks for every texture this frame draws and waits until all are uploaded.</summary>
    void Prewarm(RenderFrame frame, ViewLayout layout, Vector2 shake)
    {
        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, shake);
        foreach (var command in frame.Commands)
        {
            if (command.Kind != DrawKind.Sprite || command.Sprite is not { } sprite) continue;
            var matrix = command.World * toPixels;
            _textures.Get(sprite, ViewMapping.NeededLongSide(matrix, SpriteGeometry.BoxSize(command), sprite.Width, sprite.Height));
        }
        foreach (var mask in frame.Masks)
        {
            var matrix = mask.World * toPixels;
            var size = new Vector2(mask.Sprite.Width, mask.Sprite.Height);
            _textures.Get(mask.Sprite, ViewMapping.NeededLongSide(matrix, size, mask.Sprite.Width, mask.Sprite.Height));
        }
        _textures.WaitForPending();
    }

    public void Dispose()
    {
        _masks?.Dispose();
        _masks = null;
        _surfaces?.Dispose();
        _surfaces = null;
        _surfaceTextures.Dispose();
    }
}
