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
    readonly PendingFont? _font;
    readonly SurfaceMaskTextures _surfaceTextures = new(new RaylibMaskTextureStore());
    readonly StaticLayers _static = new();
    readonly ViewCover _cover = new();
    MaskPass? _masks;
    ScreenBox _view;
    uint[] _staticTextures = new uint[64];
    RenderTexture2D _staticTarget;
    bool _hasStaticTarget;

    /// <summary>
    /// Frames until the cache texture is tried once. The software renderer builds its code for each new
    /// combination of target, blending and picture the first time it draws one, a few milliseconds each,
    /// and the first frame that cached a back (often on the menu, a screen of a few dozen frames) paid for
    /// all of them. The first screen pays instead: one of its early frames draws its leading pictures into
    /// the cache texture and the texture into the window, under the frame's own drawing.
    /// </summary>
    int _primeIn = 2;
    bool _primeCopy;
    SurfaceMaskPass? _surfaces;

    public FrameRenderer(SpriteTextures textures, PendingFont? font)
    {
        _textures = textures;
        _font = font;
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
        _view = new ScreenBox(layout.X, layout.Y, layout.X + layout.Width, layout.Y + layout.Height);

        if (NeedsMasks(frame))
        {
            _masks ??= new MaskPass();
            _masks.DrawMasks(frame, layout, renderHeight, shake, _textures, _quads);
        }

        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, shake);
        // The cached picture is drawn without the shake and moved by it as a whole.
        var still = ViewMapping.StillWorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height);
        var shakeOffset = toPixels.Translation - still.Translation;
        var fromCache = PrepareStaticLayers(frame, layout, still);
        var firstShown = FirstShown(frame, toPixels);

        // Our own projection in render pixels: raylib's default one is in screen units on high-DPI screens.
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, renderWidth, renderHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();

        // Where the opaque view fills the whole window there are no bars to clear.
        var opaqueView = frame.Background.A >= 1f;
        if (!opaqueView || layout.X > 0 || layout.Y > 0 || layout.Width < renderWidth || layout.Height < renderHeight)
            Raylib.ClearBackground(QuadWriter.Premultiplied(letterbox));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(layout.X, renderHeight - layout.Y - layout.Height, layout.Width, layout.Height);

        var background = Matrix3x2.CreateTranslation(layout.X + layout.Width / 2f, layout.Y + layout.Height / 2f);
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        var useCache = fromCache > 0 && firstShown < fromCache;
        var start = useCache ? fromCache : firstShown;
        if (_primeCopy)
        {
            // Under the frame's own drawing, which covers every pixel of an opaque view.
            _primeCopy = false;
            if (opaqueView) CopyStaticTarget(background, white, opaque: true);
        }
        // Solid pictures that cover the view hide the background; so does the cached picture, unless it
        // shakes and leaves a strip open or is not opaque.
        if (useCache ? shakeOffset != Vector2.Zero || !opaqueView : firstShown == 0)
            _quads.Rect(Rlgl.GetTextureIdDefault(), background, new Vector2(layout.Width, -layout.Height), Vector2.Zero, Vector2.One, false, false, QuadWriter.Premultiplied(frame.Background));
        // The cached picture holds the background too.
        if (useCache) CopyStaticTarget(background * Matrix3x2.CreateTranslation(shakeOffset), white, opaqueView);

        var mode = SpriteMaskInteraction.None;
        ClipRect? clip = null;
        var commands = frame.Commands;
        for (var i = start; i < commands.Count; i++)
        {
            var command = commands[i];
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
            if (command.Kind == DrawKind.Text) _font?.Text?.Draw(command, toPixels, _quads);
            else if (surface is { } id) DrawThroughSurface(command, toPixels, id);
            else DrawSprite(command, toPixels);
        }
        if (mode != SpriteMaskInteraction.None) MaskPass.End(_quads);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
    }

    /// <summary>Draws the cached picture of the still back at <paramref name="placed"/>; its rows run bottom up, as a render texture keeps them.</summary>
    void CopyStaticTarget(in Matrix3x2 placed, Raylib_cs.Color white, bool opaque)
    {
        // Opaque all over: copying it is cheaper than blending it.
        Rlgl.DrawRenderBatchActive();
        if (opaque) Rlgl.DisableColorBlend();
        _quads.Rect(_staticTarget.Texture.Id, placed, new Vector2(_staticTarget.Texture.Width, _staticTarget.Texture.Height), Vector2.Zero, Vector2.One, false, false, white);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
        // The mask spans the whole picture, of which the texture may hold only the inked part.
        var window = TextureWindow.Whole;
        if (command.Sprite is { } sprite)
        {
            var matrix = command.World * toPixels;
            var needed = ViewMapping.NeededLongSide(matrix, SpriteGeometry.BoxSize(command), sprite.Width, sprite.Height);
            window = _textures.Get(sprite, needed)?.Window ?? window;
        }
        _surfaces.Begin(
            RaylibMaskTextureStore.Texture(maskTexture, mask.Width, mask.Height), window,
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
        SpriteTexture? texture = null;
        uint textureId;
        if (command.Sprite is not { } sprite) textureId = Rlgl.GetTextureIdDefault();
        else if (_textures.Get(sprite, ViewMapping.NeededLongSide(matrix, size, sprite.Width, sprite.Height)) is { } ready)
        {
            texture = ready;
            textureId = ready.Id;
        }
        else
        {
            SkippedSprites++;
            return;
        }
        // Asked for above even when out of sight, so that it is ready when it comes in.
        if (!ScreenBox.Of(matrix, size).Meets(_view)) return;
        var colour = QuadWriter.Premultiplied(command.Color);
        if (command.Fill == FillMethod.Radial360)
        {
            Span<Vector2> rim = stackalloc Vector2[FillGeometry.MaxRadialPoints];
            var count = FillGeometry.RadialOutline(command.FillAmount, rim);
            _quads.Fan(textureId, texture?.Window ?? TextureWindow.Whole, matrix, size, rim[..count], command.FlipX, command.FlipY, colour);
            return;
        }
        var (min, max) = FillGeometry.Rectangle(command.Fill, command.FillAmount);
        if (max.X <= min.X || max.Y <= min.Y) return;
        if (texture is null)
        {
            _quads.Rect(textureId, matrix, size, min, max, command.FlipX, command.FlipY, colour);
            return;
        }
        // Only the inked part of the picture: its clear margins would cost the same fill as ink.
        foreach (var r in texture.Area.Rects)
        {
            // Picture fractions (v from the top) to box fractions (y from the bottom), through the flips.
            var x0 = command.FlipX ? 1f - r.U1 : r.U0;
            var x1 = command.FlipX ? 1f - r.U0 : r.U1;
            var y0 = command.FlipY ? r.V0 : 1f - r.V1;
            var y1 = command.FlipY ? r.V1 : 1f - r.V0;
            var from = Vector2.Max(min, new Vector2(x0, y0));
            var to = Vector2.Min(max, new Vector2(x1, y1));
            if (to.X > from.X && to.Y > from.Y) _quads.Rect(textureId, texture.Window, matrix, size, from, to, command.FlipX, command.FlipY, colour);
        }
    }

    /// <summary>The first command not hidden under solid pictures that cover the view.</summary>
    int FirstShown(RenderFrame frame, in Matrix3x2 toPixels)
    {
        _cover.Clear();
        var commands = frame.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind != DrawKind.Sprite || command.Sprite is not { } sprite || command.Color.A < 1f || command.Fill != FillMethod.None
                || !StaticLayers.Qualifies(command)) continue;
            var matrix = command.World * toPixels;
            // Turned pictures leave corners open; only upright ones are tested.
            if (matrix.M12 != 0f || matrix.M21 != 0f) continue;
            var size = SpriteGeometry.BoxSize(command);
            var box = ScreenBox.Of(matrix, size);
            if (!ViewCover.SpansHeight(box, _view)) continue;
            if (_textures.Get(sprite, ViewMapping.NeededLongSide(matrix, size, sprite.Width, sprite.Height)) is { Area.IsSolid: true }) _cover.AddSolid(i, box);
        }
        return _cover.FirstShown(_view);
    }

    /// <summary>
    /// Finds how many of the frame's leading commands the cached picture of its still back layers
    /// covers, drawing that picture afresh when the layers have settled into a new look.
    /// </summary>
    int PrepareStaticLayers(RenderFrame frame, ViewLayout layout, in Matrix3x2 toPixels)
    {
        var commands = frame.Commands;
        if (_staticTextures.Length < commands.Count) _staticTextures = new uint[Math.Max(commands.Count, 2 * _staticTextures.Length)];
        var qualifying = 0;
        for (; qualifying < commands.Count; qualifying++)
        {
            var command = commands[qualifying];
            if (!StaticLayers.Qualifies(command)) break;
            uint id;
            if (command.Kind == DrawKind.Text || command.Sprite is null) id = Rlgl.GetTextureIdDefault();
            else
            {
                var matrix = command.World * toPixels;
                var texture = _textures.Get(command.Sprite, ViewMapping.NeededLongSide(matrix, SpriteGeometry.BoxSize(command), command.Sprite.Width, command.Sprite.Height), out var exact);
                if (texture is null || !exact) break;
                id = texture.Id;
            }
            _staticTextures[qualifying] = id;
        }
        if (_hasStaticTarget && (_staticTarget.Texture.Width != layout.Width || _staticTarget.Texture.Height != layout.Height))
        {
            Raylib.UnloadRenderTexture(_staticTarget);
            _hasStaticTarget = false;
            _static.Reset();
        }
        var (count, drawFrom) = _static.Plan(commands, _staticTextures.AsSpan(0, qualifying), toPixels, frame.Background);
        if (drawFrom >= 0) DrawStaticLayers(frame, layout, drawFrom, count);
        else if (_primeIn > 0 && --_primeIn == 0 && _static.CachedCount == 0 && qualifying > 0)
        {
            DrawStaticLayers(frame, layout, 0, qualifying);
            _primeCopy = true;
        }
        return count;
    }

    /// <summary>
    /// Draws commands <paramref name="from"/> to <paramref name="count"/> into the view-sized cache texture,
    /// over the background when starting afresh, over what it holds otherwise.
    /// </summary>
    void DrawStaticLayers(RenderFrame frame, ViewLayout layout, int from, int count)
    {
        if (!_hasStaticTarget)
        {
            _staticTarget = Raylib.LoadRenderTexture(layout.Width, layout.Height);
            Raylib.SetTextureFilter(_staticTarget.Texture, TextureFilter.Point);
            _hasStaticTarget = true;
        }
        var view = _view;
        _view = new ScreenBox(0, 0, layout.Width, layout.Height);
        Raylib.BeginTextureMode(_staticTarget);
        Rlgl.DisableBackfaceCulling();
        if (from == 0) Raylib.ClearBackground(QuadWriter.Premultiplied(frame.Background));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var toPixels = ViewMapping.StillWorldToPixels(frame, 0, 0, layout.Width, layout.Height);
        for (var i = from; i < count; i++)
        {
            var command = frame.Commands[i];
            if (command.Kind == DrawKind.Text) _font?.Text?.Draw(command, toPixels, _quads);
            else DrawSprite(command, toPixels);
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _view = view;
    }

    /// <summary>Asks for every texture <paramref name="frame"/> would draw through <paramref name="layout"/>, without waiting.</summary>
    public void Preload(RenderFrame frame, ViewLayout layout) => EachPicture(frame, layout, _textures.Preload);

    /// <summary>Lets the textures <paramref name="frame"/> would draw go first when room is needed.</summary>
    public void Forget(RenderFrame frame, ViewLayout layout) => EachPicture(frame, layout, _textures.Forget);

    static void EachPicture(RenderFrame frame, ViewLayout layout, Action<Sprite, float> act)
    {
        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, Vector2.Zero);
        foreach (var command in frame.Commands)
        {
            if (command.Kind != DrawKind.Sprite || command.Sprite is not { } sprite) continue;
            var matrix = command.World * toPixels;
            act(sprite, ViewMapping.NeededLongSide(matrix, SpriteGeometry.BoxSize(command), sprite.Width, sprite.Height));
        }
    }

    /// <summary>Asks for every texture this frame draws and waits until all are uploaded.</summary>
    void Prewarm(RenderFrame frame, ViewLayout layout, Vector2 shake)
    {
        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, shake);
        foreach (var command in frame.Commands)
        {
            if (command.Kind != DrawKind.Sprite || command.Sprite is not { } sprite) continue;
            var matrix = command.World * toPixels;
            _textures.Want(sprite, ViewMapping.NeededLongSide(matrix, SpriteGeometry.BoxSize(command), sprite.Width, sprite.Height));
        }
        foreach (var mask in frame.Masks)
        {
            var matrix = mask.World * toPixels;
            var size = new Vector2(mask.Sprite.Width, mask.Sprite.Height);
            _textures.Want(mask.Sprite, ViewMapping.NeededLongSide(matrix, size, mask.Sprite.Width, mask.Sprite.Height));
        }
        _textures.WaitForPending();
    }

    public void Dispose()
    {
        if (_hasStaticTarget) Raylib.UnloadRenderTexture(_staticTarget);
        _hasStaticTarget = false;
        _masks?.Dispose();
        _masks = null;
        _surfaces?.Dispose();
        _surfaces = null;
        _surfaceTextures.Dispose();
    }
}
