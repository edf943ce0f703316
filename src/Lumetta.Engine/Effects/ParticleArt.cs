/*
 * Paints the particle pictures as vector shapes, so each can be redrawn sharply at a new pixel
 * size. Make gives a sprite a callback that takes a width and height; the callback runs Rasterize,
 * which sets up a Skia canvas over a fresh byte array and hands it to one of the Draw methods.
 * Those methods work in a unit square with y pointing down and know nothing of pixels. They layer
 * shapes from back to front, so the order of their draw calls decides what covers what.
 */
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using SkiaSharp;

namespace Lumetta.Engine.Effects;

/// <summary>
/// The built-in particle pictures, drawn in code with Skia at whatever pixel size the window asks for.
/// Each is one world unit across, so a particle's size is its width in world units.
/// </summary>
static class ParticleArt
{
    public static readonly Sprite Sparkle = Make("particle/sparkle", DrawSparkle);
    public static readonly Sprite Bubble = Make("particle/bubble", DrawBubble);
    public static readonly Sprite WaterDrop = Make("particle/water-drop", DrawWaterDrop);
    public static readonly Sprite Steam = Make("particle/steam", DrawPuff(new SKColor(255, 255, 255)));
    public static readonly Sprite Confetti = Make("particle/confetti", DrawConfetti);
    public static readonly Sprite Coin = Make("particle/coin", DrawCoin);
    /// <summary>
    /// Shares its shape with Steam; DrawPuff captures the colour, which is the only difference
    /// between the two pictures.
    /// </summary>
    public static readonly Sprite Dust = Make("particle/dust", DrawPuff(new SKColor(246, 226, 204)));

    /// <summary>A one-unit sprite whose pixels come from <paramref name="paint"/> drawing into the unit square (y down).</summary>
    static Sprite Make(string name, Action<SKCanvas> paint) =>
        new(name, 1f, 1f, (width, height) => Rasterize(width, height, paint));

    static unsafe PixelImage Rasterize(int width, int height, Action<SKCanvas> paint)
    {
        // Skia writes four bytes per pixel straight into this array, so 64 x 64 pixels take 16,384
        // bytes.
        var pixels = new byte[PixelImage.ByteCount(width, height)];
        // Premultiplied means colour is stored already multiplied by alpha: white at alpha 128
        // becomes 128 in all four channels.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* destination = pixels)
        {
            // The surface borrows the pinned array instead of owning memory. It is declared inside
            // the fixed block so that it is disposed before the array is unpinned; outliving the
            // block would leave Skia with a pointer the garbage collector may invalidate.
            using var surface = SKSurface.Create(info, (IntPtr)destination, info.RowBytes)
                ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface for a particle picture.");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            // Maps the unit square onto the whole image, stroke widths included: at 64 pixels, 0.5
            // lands on 32 and a 0.05 stroke is 3.2 pixels wide.
            canvas.Scale(width, height);
            paint(canvas);
            canvas.Flush();
        }
        return new PixelImage(width, height, pixels);
    }

    static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// Clamp continues the outer colour past the radius. The water drop relies on this: its tip
    /// lies about 0.59 from the gradient's centre, beyond the radius of 0.45, and so gets the plain
    /// outer colour.
    /// </summary>
    static SKShader Radial(float cx, float cy, float radius, SKColor inner, SKColor outer) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [inner, outer], [0f, 1f], SKShaderTileMode.Clamp);

    static void DrawSparkle(SKCanvas canvas)
    {
        // Alpha reaches 0 exactly at the circle's edge, so the glow ends without a visible
        // outline.
        using var glow = new SKPaint { IsAntialias = true, Shader = Radial(0.5f, 0.5f, 0.5f, new SKColor(255, 250, 220, 150), new SKColor(255, 240, 200, 0)) };
        canvas.DrawCircle(0.5f, 0.5f, 0.5f, glow);
        // A four-pointed star: long thin arms pulled in tight at the centre.
        using var builder = new SKPathBuilder();
        builder.MoveTo(0.5f, 0.02f);
        // The control point near the centre bends the edge inwards: the middle of this curve is at
        // (0.65, 0.35), where a straight edge would pass through (0.74, 0.26).
        builder.QuadTo(0.56f, 0.44f, 0.98f, 0.5f);
        builder.QuadTo(0.56f, 0.56f, 0.5f, 0.98f);
        builder.QuadTo(0.44f, 0.56f, 0.02f, 0.5f);
        builder.QuadTo(0.44f, 0.44f, 0.5f, 0.02f);
        builder.Close();
        using var star = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Shader = Radial(0.5f, 0.5f, 0.45f, SKColors.White, new SKColor(255, 236, 170)) };
        canvas.DrawPath(star, fill);
    }

    static void DrawBubble(SKCanvas canvas)
    {
        using var body = new SKPaint { IsAntialias = true, Shader = Radial(0.5f, 0.5f, 0.46f, new SKColor(210, 240, 255, 40), new SKColor(190, 225, 255, 120)) };
        canvas.DrawCircle(0.5f, 0.5f, 0.46f, body);
        // A stroke straddles its circle, so this one covers radii 0.425 to 0.475: it hides the
        // body's edge at 0.46 and stays inside the unit square.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = new SKColor(235, 248, 255, 220) };
        canvas.DrawCircle(0.5f, 0.5f, 0.45f, rim);
        using var shine = Fill(new SKColor(255, 255, 255, 230));
        canvas.DrawOval(new SKRect(0.24f, 0.2f, 0.44f, 0.34f), shine);
    }

    static void DrawWaterDrop(SKCanvas canvas)
    {
        // Point at the top so a drop turned along its flight leads with its tip.
        using var builder = new SKPathBuilder();
        // Runs clockwise from the tip. The last two curves mirror the first two about x = 0.5
        // (0.82 against 0.18), so a change to one side needs the same change on the other.
        builder.MoveTo(0.5f, 0.04f);
        builder.CubicTo(0.62f, 0.3f, 0.82f, 0.5f, 0.82f, 0.66f);
        builder.CubicTo(0.82f, 0.86f, 0.67f, 0.97f, 0.5f, 0.97f);
        builder.CubicTo(0.33f, 0.97f, 0.18f, 0.86f, 0.18f, 0.66f);
        builder.CubicTo(0.18f, 0.5f, 0.38f, 0.3f, 0.5f, 0.04f);
        builder.Close();
        using var drop = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Shader = Radial(0.42f, 0.62f, 0.45f, new SKColor(200, 238, 255), new SKColor(90, 170, 235)) };
        canvas.DrawPath(drop, fill);
        using var shine = Fill(new SKColor(255, 255, 255, 210));
        canvas.DrawOval(new SKRect(0.32f, 0.58f, 0.42f, 0.76f), shine);
    }

    static Action<SKCanvas> DrawPuff(SKColor color) => canvas =>
    {
        // Three overlapping soft blobs read as a cloud rather than a disc.
        using var paint = new SKPaint { IsAntialias = true };
        (float X, float Y, float R)[] blobs = [(0.5f, 0.5f, 0.42f), (0.36f, 0.58f, 0.3f), (0.64f, 0.42f, 0.3f)];
        foreach (var (x, y, r) in blobs)
        {
            // The outer colour keeps the same red, green and blue and drops only alpha, so the
            // edge thins out without changing hue. Each blob needs its own shader because the
            // gradient is centred on the blob.
            using var shader = Radial(x, y, r, color.WithAlpha(120), color.WithAlpha(0));
            paint.Shader = shader;
            canvas.DrawCircle(x, y, r, paint);
        }
    };

    static void DrawConfetti(SKCanvas canvas)
    {
        // White, so each strip takes its palette colour from the draw colour.
        using var fill = Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(0.1f, 0.3f, 0.9f, 0.7f), 0.08f, 0.08f, fill);
    }

    static void DrawCoin(SKCanvas canvas)
    {
        // The face drawn next covers this disc up to radius 0.38, which leaves a ring from 0.38 to
        // 0.47 as the rim.
        using var rim = Fill(new SKColor(214, 150, 40));
        canvas.DrawCircle(0.5f, 0.5f, 0.47f, rim);
        using var face = new SKPaint { IsAntialias = true, Shader = Radial(0.4f, 0.36f, 0.5f, new SKColor(255, 236, 140), new SKColor(240, 184, 50)) };
        canvas.DrawCircle(0.5f, 0.5f, 0.38f, face);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = new SKColor(205, 140, 35) };
        canvas.DrawCircle(0.5f, 0.5f, 0.24f, mark);
        using var shine = Fill(new SKColor(255, 255, 255, 170));
        canvas.DrawOval(new SKRect(0.28f, 0.2f, 0.46f, 0.3f), shine);
    }
}
