using System.Numerics;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Draws one <see cref="RenderFrame"/> into the window: letterbox, view background, then every
/// command in order with premultiplied blending, masked runs through the mask shaders, all clipped
/// to the view. Call between raylib's BeginDrawing and EndDrawing.
/// </summary>
sealed class FrameRenderer : IDisposable
{
    readonly SpriteTextures _textures;
    readonly QuadWriter _quads = new();
    readonly TextRenderer? _text;
    MaskPass? _masks;

    public FrameRenderer(SpriteTextures textures, TextRenderer? text)
    {
        _textures = textures;
        _text = text;
    }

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
        foreach (var command in frame.Commands)
        {
            if (command.Mask != mode)
            {
                if (mode != SpriteMaskInteraction.None) MaskPass.End(_quads);
                mode = command.Mask;
                if (mode != SpriteMaskInteraction.None) _masks!.Begin(mode, _quads);
            }
            if (command.Kind == DrawKind.Text) _text?.Draw(command, toPixels, _quads);
            else DrawSprite(command, toPixels);
        }
        if (mode != SpriteMaskInteraction.None) MaskPass.End(_quads);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
    }

    static bool NeedsMasks(RenderFrame frame)
    {
        foreach (var command in frame.Commands)
            if (command.Mask != SpriteMaskInteraction.None) return true;
        return false;
    }

    void DrawSprite(in DrawCommand command, in Matrix3x2 worldToPixels)
    {
        if (command.Sprite is not { } sprite) return;
        var matrix = command.World * worldToPixels;
        var size = DrawnSize(command, sprite);
        if (command.Color.A <= 0f || size.X == 0f || size.Y == 0f) return;
        if (_textures.Get(sprite, ViewMapping.NeededLongSide(matrix, size, sprite.Width, sprite.Height)) is not { } texture)
        {
            SkippedSprites++;
            return;
        }
        var colour = QuadWriter.Premultiplied(command.Color);
        if (command.Fill == FillMethod.Radial360)
        {
            Span<Vector2> rim = stackalloc Vector2[FillGeometry.MaxRadialPoints];
            var count = FillGeometry.RadialOutline(command.FillAmount, rim);
            _quads.Fan(texture.Id, matrix, size, rim[..count], command.FlipX, command.FlipY, colour);
            return;
        }
        var (min, max) = FillGeometry.Rectangle(command.Fill, command.FillAmount);
        if (max.X <= min.X || max.Y <= min.Y) return;
        _quads.Rect(texture.Id, matrix, size, min, max, command.FlipX, command.FlipY, colour);
    }

    static Vector2 DrawnSize(in DrawCommand command, Sprite sprite) =>
        command.Size != Vector2.Zero ? command.Size : new Vector2(sprite.Width, sprite.Height);

    /// <summary>Asks for every texture this frame draws and waits until all are uploaded.</summary>
    void Prewarm(RenderFrame frame, ViewLayout layout, Vector2 shake)
    {
        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, shake);
        foreach (var command in frame.Commands)
        {
            if (command.Kind != DrawKind.Sprite || command.Sprite is not { } sprite) continue;
            var matrix = command.World * toPixels;
            _textures.Get(sprite, ViewMapping.NeededLongSide(matrix, DrawnSize(command, sprite), sprite.Width, sprite.Height));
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
    }
}
