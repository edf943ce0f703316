/*
 * Runs as the program's window-mask mode: Run reads the arguments, opens one backend window, has
 * CheckPixels draw a small frame with known colours, then has Measure time four frames in that
 * same window. Both build RenderFrames whose commands point at BenchMasks, so stamping a mask
 * between draws changes the picture without rebuilding the frame. Timing runs even after wrong
 * pixels, and only the pixel check decides between exit codes 0 and 1.
 */
using System.Globalization;
using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Bench;

/// <summary>
/// Surface masks in a real window (run it under xvfb-run): first a pixel check of the drawing (a card
/// scratched off and one painted on, mirrored, through a sprite mask too, a plain clipped rectangle,
/// and a change to a mask reaching the screen), then what masks cost: 300 sprites drawn plain and each
/// through its own mask, and one large card whose mask takes a brush stamp every frame.
/// Usage: window-mask [WIDTHxHEIGHT] [--frames N]. Exits non-zero when a pixel is wrong.
/// </summary>
static class MaskBench
{
    /// <summary>
    /// Timed frames per scene before the next scene takes its turn. Whole rounds are run, so the
    /// sample count rounds up to a multiple of this: asking for 30 frames gives 40 samples per
    /// scene.
    /// </summary>
    const int Block = 20;
    const int Warmup = 10;

    public static int Run(string[] args)
    {
        var (width, height, frames) = (540, 960, 300);
        for (var i = 0; i < args.Length; i++)
        {
            // An argument that is neither this pair nor two parts around one 'x' is ignored,
            // including a trailing --frames with no number. With several sizes the last wins, and
            // a part that isn't a number throws.
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i].Split('x') is [var w, var h]) (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
        }
        if (!RaylibBackend.DisplayAvailable(out var reason))
        {
            Console.Error.WriteLine($"{reason}: run under xvfb-run.");
            return 3;
        }
        using var backend = new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, AudioEnabled = false, TargetFps = 0 });
        var failures = CheckPixels(backend);
        Console.WriteLine(failures == 0 ? "pixels: all as expected" : $"pixels: {failures} wrong");
        Measure(backend, frames);
        return failures == 0 ? 0 : 1;
    }

    static int CheckPixels(RaylibBackend backend)
    {
        var card = Sprite.Solid("bench/card", 4, 4);
        var red = new Color(1, 0, 0);
        // Two texels side by side: the left one covered.
        var mask = new BenchMask(2, 1).Stamp(0, 0, 1, 1, 1f);
        // Half coverage should leave half the red: 255 * 0.5 = 127.5, hence the 128 expected
        // below.
        var half = new BenchMask(1, 1).Stamp(0, 0, 1, 1, 0.5f);
        var frame = new RenderFrame { Background = Color.Black };
        frame.Masks.Add(new MaskShape(Sprite.Solid("bench/window", 2, 2), Matrix3x2.CreateTranslation(0, -5)));
        frame.Commands.Add(Card(card, red, -2.5f, 4f, mask));
        frame.Commands.Add(Card(card, red, 2.5f, 4f, mask) with { ShowWhereCovered = true });
        // The mask's covered texel is expected on the left here too: FlipX mirrors the picture,
        // not the mask.
        frame.Commands.Add(Card(card, red, -2.5f, -1f, mask) with { FlipX = true });
        // Spans x from 1.5 to 3.5 while the clip starts at 2.5, so the check at 2 must see
        // background and the one at 3 green.
        frame.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            World = Matrix3x2.CreateTranslation(2.5f, -1f),
            Size = new Vector2(2, 1),
            Color = new Color(0, 1, 0),
            Clip = new ClipRect(new Vector2(2.5f, -10f), new Vector2(10f, 10f)),
        });
        // The card reaches from x = -2 to 2 but the sprite mask only from -1 to 1, so a point at
        // 1.5 is on the card and still hidden.
        frame.Commands.Add(Card(card, red, 0f, -5f, half) with { Mask = SpriteMaskInteraction.VisibleInsideMask, Size = new Vector2(4, 1) });

        var failures = 0;
        var shot = Draw(backend, frame);
        void Expect(string what, float x, float y, (byte, byte, byte) colour)
        {
            // World y points up and image rows run down, hence the minus for y. With an
            // orthographic size of 10 and a 540 x 960 shot, a unit is 48 pixels, so (-3.5, 4) is
            // read at column 102, row 288.
            var unitsPerPixel = 2f * frame.OrthographicSize / shot.Height;
            var seen = shot.At((int)(shot.Width / 2f + x / unitsPerPixel), (int)(shot.Height / 2f - y / unitsPerPixel));
            // Allow for rounding in the blend.
            var close = Math.Abs(seen.R - colour.Item1) <= 2 && Math.Abs(seen.G - colour.Item2) <= 2 && Math.Abs(seen.B - colour.Item3) <= 2;
            if (close) return;
            failures++;
            Console.WriteLine($"  {what}: at ({x}, {y}) saw {seen}, wanted {colour}");
        }
        Expect("scratched-off half", -3.5f, 4f, (0, 0, 0));
        Expect("clear half", -1.5f, 4f, (255, 0, 0));
        Expect("painted-on half", 1.5f, 4f, (255, 0, 0));
        Expect("unpainted half", 3.5f, 4f, (0, 0, 0));
        Expect("mirrored card, covered half", -3.5f, -1f, (0, 0, 0));
        Expect("mirrored card, clear half", -1.5f, -1f, (255, 0, 0));
        Expect("plain rectangle cut by its clip", 2f, -1f, (0, 0, 0));
        Expect("plain rectangle inside its clip", 3f, -1f, (0, 255, 0));
        Expect("half mask inside the sprite mask", 0f, -5f, (128, 0, 0));
        Expect("half mask outside the sprite mask", 1.5f, -5f, (0, 0, 0));

        // Scratching the other texel off reaches the screen on the next frame.
        mask.Stamp(1, 0, 1, 1, 1f);
        // Expect captures the variable shot, not its first picture, so it must be reassigned here
        // for the checks below to see the new frame.
        shot = Draw(backend, frame);
        Expect("newly scratched half", -1.5f, 4f, (0, 0, 0));
        Expect("newly painted half", 3.5f, 4f, (255, 0, 0));
        return failures;
    }

    static DrawCommand Card(Sprite sprite, Color colour, float x, float y, ISurfaceMask mask) => new()
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        World = Matrix3x2.CreateTranslation(x, y),
        Color = colour,
        SurfaceMask = mask,
    };

    /// <summary>
    /// Reads the screen before Present, since a buffer swap may leave the drawn picture no longer
    /// readable.
    /// </summary>
    static RgbImage Draw(RaylibBackend backend, RenderFrame frame)
    {
        backend.Render(frame);
        var shot = backend.ReadScreen() ?? throw new InvalidOperationException("the screen could not be read");
        backend.Present();
        return shot;
    }

    static void Measure(RaylibBackend backend, int frames)
    {
        var sprites = WindowBench.Blobs();
        var (_, viewHeight) = backend.ViewSize;
        var plain = RaylibBench.Scatter(backend, sprites, 300, 256f * viewHeight / 960f);
        // Sized from the plain scene, so that must be scattered first; the callback on the next
        // line fills one slot per sprite.
        var masks = new BenchMask[plain.Commands.Count];
        var masked = RaylibBench.Scatter(backend, sprites, 300, 256f * viewHeight / 960f, i => masks[i] = new BenchMask(256, 256).Stamp(0, 0, 128, 256, 1f));

        // The scratch card: one picture 512 px across with a 1024 x 1024 mask, a 64 x 64 stamp a frame.
        var cardMask = new BenchMask(1024, 1024);
        var card = new RenderFrame { Background = Color.White };
        // World width of 512 pixels, divided by 2 because a blob sprite is 2 units wide.
        var scale = 512f * 2f * card.OrthographicSize / viewHeight / 2f;
        card.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = sprites[0],
            World = Matrix3x2.CreateScale(scale),
            Color = Color.White,
            SurfaceMask = cardMask,
        });
        var unmaskedCard = new RenderFrame { Background = Color.White };
        unmaskedCard.Commands.Add(card.Commands[0] with { SurfaceMask = null });
        var stamp = 0;
        // Arguments are evaluated left to right, so x and y use the old count and the value the
        // new one: first (0, 0) with 1, then (37, 53) with 0. The modulus 960 is 1024 - 64, which
        // keeps each stamp whole inside the mask.
        void Scratch() => cardMask.Stamp(stamp * 37 % 960, stamp++ * 53 % 960, 64, 64, stamp % 2);

        var plainTimes = new List<double>();
        var maskedTimes = new List<double>();
        var cardTimes = new List<double>();
        var bareCardTimes = new List<double>();
        // These times are dropped, so first-use costs stay out of the results.
        for (var i = 0; i < Warmup; i++)
        {
            RaylibBench.TimeFrame(backend, plain);
            RaylibBench.TimeFrame(backend, masked);
            Scratch();
            RaylibBench.TimeFrame(backend, card);
            RaylibBench.TimeFrame(backend, unmaskedCard);
        }
        // Scenes take turns in blocks, so a slow drift of the machine touches all four alike. The
        // lists grow equally, so checking one is enough.
        while (plainTimes.Count < frames)
        {
            for (var i = 0; i < Block; i++) plainTimes.Add(RaylibBench.TimeFrame(backend, plain));
            for (var i = 0; i < Block; i++) maskedTimes.Add(RaylibBench.TimeFrame(backend, masked));
            for (var i = 0; i < Block; i++)
            {
                // Stamped outside the timed call: the card's time leaves out filling the array but
                // includes what the backend does about the change.
                Scratch();
                cardTimes.Add(RaylibBench.TimeFrame(backend, card));
            }
            for (var i = 0; i < Block; i++) bareCardTimes.Add(RaylibBench.TimeFrame(backend, unmaskedCard));
        }
        var (width, height) = backend.ViewSize;
        Console.WriteLine($"{width}x{height}, {frames} frames each; milliseconds per frame (median / p99)");
        Report($"{plain.Commands.Count} sprites, plain", plainTimes);
        Report($"{plain.Commands.Count} sprites, each through its mask", maskedTimes);
        // Milliseconds times 1000 gives microseconds, shared over the sprites: medians of 5.0 and
        // 5.6 ms over 300 sprites give 2.0 us.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  a masked sprite costs {(Median(maskedTimes) - Median(plainTimes)) * 1000 / plain.Commands.Count:F1} us more than a plain one"));
        Report("one 512 px card, no mask", bareCardTimes);
        Report("one 512 px card, 1024 mask, a 64x64 stamp a frame", cardTimes);
    }

    static double Median(List<double> times) => RaylibBench.Percentile(times.Order().ToList(), 0.5);

    /// <summary>
    /// Sorts a copy once for both percentiles, leaving the samples in measured order.
    /// </summary>
    static void Report(string what, List<double> times)
    {
        var sorted = times.Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what,-52} {RaylibBench.Percentile(sorted, 0.5),7:F2} / {RaylibBench.Percentile(sorted, 0.99),7:F2}"));
    }
}
