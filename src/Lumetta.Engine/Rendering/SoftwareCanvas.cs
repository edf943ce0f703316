using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Backend;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// Paints a frame on the CPU for headless screenshots: the background, then each sprite command
/// back to front, nearest-neighbour sampled from the sprite rasterized at the size it covers on
/// screen (a command without a sprite is a plain rectangle), tinted, alpha blended, cut to its fill
/// and its clip rectangle, cut by the frame's masks by the same rule as
/// <see cref="RenderWorld.IsVisibleAt(in DrawCommand, Vector2)"/> and faded by its surface mask,
/// tested at each pixel's centre.
/// Text commands are not drawn: a headless picture shows where things are, not what labels say.
/// The view maps like the camera: y up, the frame's view centre in the middle of the picture, one
/// view height of 2 × orthographic size world units; the picture's rows run top to bottom, so
/// screen y (from the bottom) is row height − 1 − y.
/// </summary>
public sealed class SoftwareCanvas
{
    // Sprites tweened through many sizes would otherwise keep every size ever drawn.
    const int MaxCachedRasters = 256;

    // Larger sprites are sampled from a raster of this size rather than rasterized larger.
    const int MaxRasterSide = 2048;

    // What a plain rectangle is sampled from.
    static readonly PixelImage Plain = new(1, 1, [255, 255, 255, 255]);

    readonly Dictionary<(Sprite Sprite, int Width, int Height), PixelImage> _rasters = new();

    /// <summary>Pictures the frame at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public RgbImage Draw(RenderFrame frame, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var view = new ViewMapping(frame, width, height);
        var colour = new float[width * height * 3];
        for (var i = 0; i < colour.Length; i += 3)
        {
            colour[i] = frame.Background.R;
            colour[i + 1] = frame.Background.G;
            colour[i + 2] = frame.Background.B;
        }

        bool[]? masked = null;
        foreach (var command in frame.Commands)
        {
            if (command.Kind != DrawKind.Sprite || command.Color.A <= 0f) continue;
            if (command.Mask != SpriteMaskInteraction.None) masked ??= MaskCoverage(frame, view);
            Paint(command, view, colour, masked);
        }

        var pixels = new byte[colour.Length];
        for (var i = 0; i < colour.Length; i++)
            pixels[i] = (byte)MathF.Round(Math.Clamp(colour[i], 0f, 1f) * 255f);
        return new RgbImage(width, height, pixels);
    }

    /// <summary>Which pixel centres some mask covers: the union every masked command reads.</summary>
    static bool[] MaskCoverage(RenderFrame frame, ViewMapping view)
    {
        var covered = new bool[view.Width * view.Height];
        for (var row = 0; row < view.Height; row++)
            for (var x = 0; x < view.Width; x++)
                covered[row * view.Width + x] = SpriteGeometry.AnyMaskCovers(frame.Masks, view.PixelToWorld(x, row));
        return covered;
    }

    void Paint(in DrawCommand command, ViewMapping view, float[] colour, bool[]? masked)
    {
        var world = command.World;
        if (!Matrix3x2.Invert(world, out var inverse)) return;
        var box = SpriteGeometry.BoxSize(command);
        // Pixels the picture spans along its own axes, so rotation and scale sample it at its drawn density.
        var across = new Vector2(world.M11, world.M12).Length() * MathF.Abs(box.X) / view.UnitsPerPixel;
        var down = new Vector2(world.M21, world.M22).Length() * MathF.Abs(box.Y) / view.UnitsPerPixel;
        var raster = command.Sprite is { } sprite ? RasterOf(sprite, across, down) : Plain;

        view.Bounds(command, box, out var x0, out var y0, out var x1, out var y1);
        // Channels beyond 0..1 (a game may set alpha 255 for "fully opaque") are clamped, as the window does.
        var tint = command.Color;
        var texels = raster.Pixels;
        var alphaScale = Math.Clamp(tint.A, 0f, 1f) / 255f;
        var red = Math.Clamp(tint.R, 0f, 1f) * alphaScale;
        var green = Math.Clamp(tint.G, 0f, 1f) * alphaScale;
        var blue = Math.Clamp(tint.B, 0f, 1f) * alphaScale;
        for (var row = y0; row <= y1; row++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var at = view.PixelToWorld(x, row);
                if (!SpriteGeometry.ClipAllows(command, at)) continue;
                var local = Vector2.Transform(at, inverse);
                if (!SpriteGeometry.TryPictureAtLocal(command, box, local, out var u, out var v)) continue;
                var pixel = row * view.Width + x;
                if (command.Mask == SpriteMaskInteraction.VisibleInsideMask && !masked![pixel]) continue;
                if (command.Mask == SpriteMaskInteraction.VisibleOutsideMask && masked![pixel]) continue;
                var shown = SpriteGeometry.SurfaceShownAtLocal(command, box, local);
                if (shown <= 0f) continue;

                var texel = (Math.Min((int)(v * raster.Height), raster.Height - 1) * raster.Width
                    + Math.Min((int)(u * raster.Width), raster.Width - 1)) * 4;
                // The raster is premultiplied; the tint is straight, so its alpha scales every channel,
                // and the surface mask scales the premultiplied pixel as a whole.
                var alpha = texels[texel + 3] * alphaScale * shown;
                if (alpha <= 0f) continue;
                var i = pixel * 3;
                var keep = 1f - alpha;
                colour[i] = texels[texel] * red * shown + colour[i] * keep;
                colour[i + 1] = texels[texel + 1] * green * shown + colour[i + 1] * keep;
                colour[i + 2] = texels[texel + 2] * blue * shown + colour[i + 2] * keep;
            }
        }
    }

    /// <summary>
    /// The sprite rasterized in its own proportions, dense enough for the axis it is stretched most along,
    /// as the window rasterizes it: a picture stretched to fill the screen (a scrim) is drawn stretched,
    /// not rasterized at the screen's shape, which would fit the art inside as a band.
    /// </summary>
    PixelImage RasterOf(Sprite sprite, float across, float down)
    {
        var (width, height) = RasterSize(sprite.Width, sprite.Height, across, down);
        var key = (sprite, width, height);
        if (_rasters.TryGetValue(key, out var raster)) return raster;
        if (_rasters.Count >= MaxCachedRasters) _rasters.Clear();
        return _rasters[key] = sprite.Rasterize(width, height);
    }

    internal static (int Width, int Height) RasterSize(float spriteWidth, float spriteHeight, float across, float down)
    {
        if (!(spriteWidth > 0f) || !(spriteHeight > 0f)) return (Side(across), Side(down));
        var perUnit = MathF.Max(across / spriteWidth, down / spriteHeight);
        var longest = MathF.Max(spriteWidth, spriteHeight) * perUnit;
        // Past the largest raster the whole picture shrinks, keeping its proportions.
        if (longest > MaxRasterSide) perUnit *= MaxRasterSide / longest;
        return (Side(spriteWidth * perUnit), Side(spriteHeight * perUnit));

        // Rounded up, less a hair so that float noise on an exact size does not add a pixel.
        static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels - 1e-3f), 1, MaxRasterSide);
    }

    /// <summary>World to picture pixels and back for one frame and picture size.</summary>
    readonly struct ViewMapping
    {
        readonly Vector2 _centre;

        public ViewMapping(RenderFrame frame, int width, int height)
        {
            Width = width;
            Height = height;
            UnitsPerPixel = frame.OrthographicSize * 2f / height;
            // The shake moves everything drawn, which is the view moving the other way.
            _centre = frame.ViewCentre - frame.ViewShake;
        }

        public int Width { get; }
        public int Height { get; }
        public float UnitsPerPixel { get; }

        /// <summary>The world point at the centre of a pixel (row 0 at the top).</summary>
        public Vector2 PixelToWorld(int x, int row) => new(
            _centre.X + (x + 0.5f - Width / 2f) * UnitsPerPixel,
            _centre.Y + (Height / 2f - row - 0.5f) * UnitsPerPixel);

        /// <summary>The clipped pixel rectangle (inclusive) a command's box can touch.</summary>
        public void Bounds(in DrawCommand command, Vector2 box, out int x0, out int y0, out int x1, out int y1)
        {
            var half = box / 2f;
            var minX = float.MaxValue;
            var minY = float.MaxValue;
            var maxX = float.MinValue;
            var maxY = float.MinValue;
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
                var world = Vector2.Transform(local, command.World);
                var column = (world.X - _centre.X) / UnitsPerPixel + Width / 2f;
                var row = Height / 2f - (world.Y - _centre.Y) / UnitsPerPixel;
                minX = MathF.Min(minX, column);
                maxX = MathF.Max(maxX, column);
                minY = MathF.Min(minY, row);
                maxY = MathF.Max(maxY, row);
            }
            x0 = Math.Max(0, (int)MathF.Floor(minX));
            y0 = Math.Max(0, (int)MathF.Floor(minY));
            x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
            y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        }
    }
}
