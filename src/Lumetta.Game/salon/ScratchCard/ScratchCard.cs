/*
 * Turns pointer movement over a surface into changes of the mask that surface is drawn through.
 * Start measures the surface, then builds the input follower and the mask renderer; until that
 * succeeds, drawing, filling and the frame step do nothing. Each Update lets the input read the
 * pointer, map it through GetScratchPosition and call back ScratchLine or ScratchHole, which stamp
 * the mask. Mask values run from 0, surface shown, to 1, surface gone, and EraseProgress reads
 * them through RenderTexture.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.salon;

/// <summary>
/// A surface shown or hidden texel by texel through a mask under a pointer-driven brush. In Erase
/// the brush scratches the surface away; in Restore it paints it back.
/// </summary>
public sealed class ScratchCard : Behaviour
{
    public const string BlendOpProperty = "_BlendOpValue";
    public const int Add = 0;
    public const int ReverseSubtract = 2;

    public static ScratchCard? instance
    {
        get => Runtime.Current.Singletons.Get<ScratchCard>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public Camera? MainCamera;
    public Transform? Surface;
    /// <summary>
    /// Divides the surface's pixel size to give the mask's, so higher is coarser: 200 by 300 pixels
    /// at 2 make a mask of 100 by 150 texels. Values below 1 act as 1.
    /// </summary>
    public int RenderTextureQuality = 1;
    public ScratchMaterial? Eraser;
    public ScratchMaterial? Progress;
    public ScratchMaterial? ScratchSurface;
    /// <summary>
    /// Multiplies the brush picture's size; at zero a stamp has no area and leaves the mask as it
    /// is, which is how PaintingCard holds the brush back.
    /// </summary>
    public Vector2 BrushScale = Vector2.One;
    public bool InputEnabled = true;
    public Vector2 boundsSize;
    public Vector2 imageSize;
    public bool isCanvasOverlay;
    /// <summary>
    /// While true, the next Update wipes the mask to 0, so a fill made before that Update is lost.
    /// </summary>
    public bool isFirstFrame = true;
    public long lastFrameId = -1;
    /// <summary>
    /// World-space shift from the finger to the brush, added before the position is mapped onto the
    /// surface.
    /// </summary>
    public float scratcPosX, scratcPosY;

    ScratchMode _mode;
    ScratchCardRenderer? _renderer;
    ScratchCardInput? _input;
    SpriteRenderer? _spriteRenderer;
    Image? _image;

    public ScratchMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            // Add raises mask values and so hides the surface; ReverseSubtract lowers them. The
            // renderer reads this property at each stamp, so Eraser must be assigned before the
            // mode is.
            Eraser?.SetInt(BlendOpProperty, value == ScratchMode.Erase ? Add : ReverseSubtract);
        }
    }

    /// <summary>The mask (null until the card has started): what a renderer draws the surface through.</summary>
    public ScratchMask? RenderTexture => _renderer?.Mask;

    public ScratchCardRenderer? Renderer => _renderer;
    public ScratchCardInput? Input => _input;

    public bool IsScratching => _input?.IsScratching ?? false;

    public bool IsScratched
    {
        get => _renderer?.IsScratched ?? false;
        set { if (_renderer is not null) _renderer.IsScratched = value; }
    }

    protected override void OnCreate() => instance = this;

    protected override void Start()
    {
        if (!Measure())
        {
            Log.Error("Can't find Renderer or RectTransform Component!");
            return;
        }
        _input = new ScratchCardInput(this)
        {
            OnScratch = GetScratchPosition,
            OnScratchStart = () => IsScratched = false,
            OnScratchLine = ScratchLine,
            OnScratchHole = ScratchHole,
        };
        _renderer = new ScratchCardRenderer(this, imageSize, CountedTexels());
        ShowThroughMask();
    }

    /// <summary>The surface's renderer draws through the current mask, which the materials also read.</summary>
    void ShowThroughMask()
    {
        if (_renderer is null) return;
        if (_spriteRenderer is not null) _spriteRenderer.SurfaceMask = _renderer.Mask;
        if (_image is not null) _image.SurfaceMask = _renderer.Mask;
        ScratchSurface?.SetTexture("_MaskTex", _renderer.Mask);
        Progress?.SetTexture("_MainTex", _renderer.Mask);
    }

    protected override void Update()
    {
        if (_renderer is null || _input is null || lastFrameId == Time.FrameCount) return;
        lastFrameId = Time.FrameCount;
        _input.Update(Pointer, CarryFinger.Of(Runtime));
        if (isFirstFrame)
        {
            // Comes before this frame's strokes, so they land on the cleared mask.
            _renderer.Mask.Fill(0f);
            isFirstFrame = false;
        }
        if (_input.IsScratching) _input.Scratch();
        else IsScratched = false;
    }

    public void fillCard() => FillInstantly();

    public void clearCard() => ClearInstantly();

    public void FillInstantly() => _renderer?.FillRenderTextureWithColor(1f);

    public void ClearInstantly() => _renderer?.FillRenderTextureWithColor(0f);

    /// <summary>
    /// Leaves the mask alone for now: the wipe to 0 happens in the next Update, unlike
    /// ClearInstantly.
    /// </summary>
    public void Clear()
    {
        isFirstFrame = true;
        IsScratched = true;
    }

    public void ResetRenderTexture()
    {
        _renderer?.Recreate(CountedTexels());
        // Recreate swaps in a new mask object, so the surface and materials would go on using the
        // old one without this.
        ShowThroughMask();
        Clear();
    }

    public void ScratchHole(Vector2 position)
    {
        if (_renderer is null) return;
        _renderer.ScratchHole(position);
    }

    public void ScratchLine(Vector2 start, Vector2 end)
    {
        if (_renderer is null) return;
        _renderer.ScratchLine(start, end);
    }

    /// <summary>A screen position (view pixels from the lower left) in surface pixels from the surface's lower-left corner.</summary>
    public Vector2 GetScratchPosition(Vector2 screenPosition)
    {
        if (Surface is null || boundsSize.X <= 0f || boundsSize.Y <= 0f) return Vector2.Zero;
        var world = ScreenToWorld(screenPosition);
        world += new Vector3(scratcPosX, scratcPosY, 0f);
        var local = Surface.InverseTransformPoint(world);
        var scale = Surface.LossyScale;
        // InverseTransformPoint takes the scale out, so it is multiplied back to get world units,
        // and half the bounds moves the origin from centre to corner. On a surface 2 units and 200
        // pixels wide, 0.5 right of centre gives 1.5 units, then pixel 150.
        var fromCorner = new Vector2(local.X * scale.X, local.Y * scale.Y) + boundsSize * 0.5f;
        return fromCorner * (imageSize / boundsSize);
    }

    public ScratchMask? GetScratchTexture() => _renderer?.Mask.Copy();

    public void SetScratchTexture(ScratchMask texture)
    {
        // Start builds a fresh mask and Clear asks for a wipe, so the copy comes after both and
        // the wipe is called off last; otherwise the next Update would erase it.
        Start();
        Clear();
        _renderer?.Mask.CopyFrom(texture);
        isFirstFrame = false;
    }

    Vector3 ScreenToWorld(Vector2 screen)
    {
        var (w, h) = Runtime.Backend.ViewSize;
        return MainCamera?.ScreenToWorld(screen, w, h) ?? Pointer.ScreenToWorld(screen);
    }

    /// <summary>Sizes the surface: its pixels and its world bounds.</summary>
    bool Measure()
    {
        if (Surface is null) return false;
        _spriteRenderer = Surface.GameObject.GetComponent<SpriteRenderer>();
        _image = Surface.GameObject.GetComponent<Image>();
        isCanvasOverlay = _image is not null;
        var scale = Surface.LossyScale;
        if (_spriteRenderer?.Sprite is { } sprite)
        {
            // A zero Size falls back to the sprite's own. Scale enters only the bounds: a 2 by 3
            // unit sprite at scale 0.5 covers 1 by 1.5 units yet keeps 200 by 300 pixels.
            var size = _spriteRenderer.Size != Vector2.Zero ? _spriteRenderer.Size : new Vector2(sprite.Width, sprite.Height);
            imageSize = new Vector2(sprite.Width, sprite.Height) * ScratchCardRenderer.PixelsPerUnit;
            boundsSize = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
            return true;
        }
        if (_image is not null && Surface.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            var world = rect.WorldRect;
            boundsSize = new Vector2(world.Width, world.Height);
            imageSize = _image.Sprite is { } picture
                ? new Vector2(picture.Width, picture.Height) * ScratchCardRenderer.PixelsPerUnit
                : rect.Size;
            return true;
        }
        return false;
    }

    /// <summary>With a cut-off progress material, only the surface's opaque texels count.</summary>
    bool[]? CountedTexels()
    {
        if (Progress is not { Shader.CountsOpaqueOnly: true } || (_spriteRenderer?.Sprite ?? _image?.Sprite) is not { } sprite)
            return null;
        var quality = Math.Max(1, RenderTextureQuality);
        // Same rounding as the mask's own size, because ScratchMask ignores an array whose length
        // differs from its texel count.
        var width = Math.Max(1, (int)(imageSize.X / quality));
        var height = Math.Max(1, (int)(imageSize.Y / quality));
        var pixels = sprite.Rasterize(width, height);
        var counted = new bool[width * height];
        // Picture rows run from the top and mask rows from the bottom, so mask row 0 reads picture
        // row height - 1.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                counted[y * width + x] = pixels.AlphaAt(x, height - 1 - y) > 0;
        return counted;
    }
}
