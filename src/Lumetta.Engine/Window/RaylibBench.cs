using System.Diagnostics;
using System.Numerics;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Median and 99th-percentile frame times of our drawing and of a bare raylib loop, in milliseconds.</summary>
public readonly record struct RaylibBenchResult(int Sprites, double OursMedianMs, double OursP99Ms, double BareMedianMs, double BareP99Ms)
{
    /// <summary>How much slower our path is than the bare loop (1 = as fast).</summary>
    public double Ratio => BareMedianMs > 0 ? OursMedianMs / BareMedianMs : double.NaN;
}

/// <summary>
/// Measures what our drawing path costs over raylib itself: the same textured sprites at the same
/// places, sizes and order, drawn once through a <see cref="RenderFrame"/> and once by a loop of
/// plain DrawTexturePro calls. The two alternate in blocks so that drift on a noisy machine hits both.
/// </summary>
public static class RaylibBench
{
    const int Block = 20;
    const int Warmup = 10;

    /// <summary>
    /// Draws <paramref name="count"/> sprites (cycling through <paramref name="sprites"/>) of
    /// <paramref name="pixelSize"/> view pixels across the view, <paramref name="frames"/> frames each way.
    /// Neither path waits for the frame cap: the backend paces only in WaitForNextFrame.
    /// </summary>
    /// <param name="moving">
    /// When set, the back sprite moves a hair every frame, so no still layers can be cached and every
    /// sprite is drawn each frame; otherwise the scene stands still, as a screen mostly does.
    /// </param>
    public static RaylibBenchResult Run(RaylibBackend backend, IReadOnlyList<Sprite> sprites, int count, float pixelSize, int frames, bool moving = false)
    {
        ArgumentOutOfRangeException.ThrowIfZero(sprites.Count);
        var frame = Scatter(backend, sprites, count, pixelSize);
        var back = frame.Commands[0].World;
        var tick = 0;
        double Ours()
        {
            if (moving) frame.Commands[0] = frame.Commands[0] with { World = back * Matrix3x2.CreateTranslation(++tick % 2 * 0.001f, 0f) };
            return TimeFrame(backend, frame);
        }
        for (var i = 0; i < Warmup; i++) Ours();
        var placed = Place(backend, frame);
        for (var i = 0; i < Warmup; i++) DrawBare(frame, placed);
        var ours = new List<double>(frames);
        var bare = new List<double>(frames);
        while (ours.Count < frames)
        {
            for (var i = 0; i < Block && ours.Count < frames; i++) ours.Add(Ours());
            for (var i = 0; i < Block && bare.Count < frames; i++) bare.Add(DrawBare(frame, placed));
        }
        ours.Sort();
        bare.Sort();
        return new RaylibBenchResult(count, Percentile(ours, 0.5), Percentile(ours, 0.99), Percentile(bare, 0.5), Percentile(bare, 0.99));
    }

    /// <summary>
    /// The bench's scatter of <paramref name="count"/> sprites, each <paramref name="pixelSize"/> pixels
    /// on its long side at seeded places over the view, each with the surface mask <paramref name="maskFor"/> gives it.
    /// </summary>
    public static RenderFrame Scatter(RaylibBackend backend, IReadOnlyList<Sprite> sprites, int count, float pixelSize,
        Func<int, ISurfaceMask?>? maskFor = null)
    {
        var frame = new RenderFrame { Background = new Rendering.Color(0.95f, 0.92f, 0.9f) };
        var (width, height) = backend.ViewSize;
        var unitsPerPixel = 2f * frame.OrthographicSize / height;
        var halfWidth = width * unitsPerPixel / 2f;
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            var sprite = sprites[i % sprites.Count];
            var scale = pixelSize * unitsPerPixel / Math.Max(sprite.Width, sprite.Height);
            var at = new Vector2((float)(random.NextDouble() * 2 - 1) * halfWidth, (float)(random.NextDouble() * 2 - 1) * frame.OrthographicSize);
            frame.Commands.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Sprite = sprite,
                World = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at),
                Color = Rendering.Color.White,
                SurfaceMask = maskFor?.Invoke(i),
            });
        }
        return frame;
    }

    /// <summary>Milliseconds to draw and present one frame through our backend.</summary>
    public static double TimeFrame(RaylibBackend backend, RenderFrame frame)
    {
        var start = Stopwatch.GetTimestamp();
        backend.Render(frame);
        backend.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The textures our path drew with and where it put them, for the bare loop.</summary>
    static (Texture2D Texture, Rectangle Destination)[] Place(RaylibBackend backend, RenderFrame frame)
    {
        var layout = backend.Layout;
        var toPixels = ViewMapping.WorldToPixels(frame, layout.X, layout.Y, layout.Width, layout.Height, Vector2.Zero);
        var placed = new List<(Texture2D, Rectangle)>(frame.Commands.Count);
        foreach (var command in frame.Commands)
        {
            var sprite = command.Sprite!;
            var matrix = command.World * toPixels;
            var size = new Vector2(sprite.Width, sprite.Height);
            if (backend.Textures.Get(sprite, ViewMapping.NeededLongSide(matrix, size, sprite.Width, sprite.Height)) is not { } texture) continue;
            var pixels = new Vector2(size.X * matrix.M11, size.Y * -matrix.M22);
            var topLeft = matrix.Translation - pixels / 2f;
            placed.Add((texture.Texture, new Rectangle(topLeft.X, topLeft.Y, pixels.X, pixels.Y)));
        }
        return placed.ToArray();
    }

    static double DrawBare(RenderFrame frame, (Texture2D Texture, Rectangle Destination)[] placed)
    {
        var tint = new Raylib_cs.Color(255, 255, 255, 255);
        var background = QuadWriter.Premultiplied(frame.Background);
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (texture, destination) in placed)
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), destination, Vector2.Zero, 0f, tint);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The value at share <paramref name="q"/> of already sorted times.</summary>
    public static double Percentile(List<double> sorted, double q) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * (sorted.Count - 1) + 0.5))];
}
