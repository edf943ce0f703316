using System.Globalization;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Bench;

/// <summary>
/// Our drawing path against a bare raylib loop in a real window (run it under xvfb-run): 300
/// textured alpha sprites at the same places, sizes and order, 256 px across at 540 x 960 and in
/// proportion at other sizes. Usage: window [WIDTHxHEIGHT ...] [--frames N].
/// </summary>
static class WindowBench
{
    const int Sprites = 300;
    const float PixelsAt960 = 256f;

    public static int Run(string[] args)
    {
        var sizes = new List<(int Width, int Height)>();
        var frames = 400;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i].Split('x') is [var w, var h]) sizes.Add((int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture)));
        }
        if (sizes.Count == 0) sizes.Add((540, 960));
        if (!RaylibBackend.DisplayAvailable(out var reason))
        {
            Console.Error.WriteLine($"{reason}: run under xvfb-run.");
            return 3;
        }
        var art = Blobs();
        Console.WriteLine($"{Sprites} sprites, {frames} frames each way; milliseconds per frame");
        Console.WriteLine("size       scene   ours median  ours p99  bare median  bare p99  ratio");
        foreach (var (width, height) in sizes)
        {
            // raylib keeps one window per process: each size opens and closes its own.
            using var backend = new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, AudioEnabled = false, TargetFps = 0 });
            // Moving, every sprite is drawn each frame; still, the cached picture of the still layers stands in.
            foreach (var moving in new[] { true, false })
            {
                var r = RaylibBench.Run(backend, art, Sprites, PixelsAt960 * backend.ViewSize.Height / 960f, frames, moving);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{width}x{height,-6} {(moving ? "moving" : "still"),-6}  {r.OursMedianMs,11:F2}  {r.OursP99Ms,8:F2}  {r.BareMedianMs,11:F2}  {r.BareP99Ms,8:F2}  {r.Ratio,5:F3}"));
            }
        }
        return 0;
    }

    /// <summary>Six soft round pictures with a gradient and a transparent rim, like most of the game's art.</summary>
    internal static Sprite[] Blobs()
    {
        string[] colours = ["#f48fb1", "#b39ddb", "#7fd1b9", "#ffd5b8", "#26c6da", "#ffc83d"];
        return colours.Select((colour, i) =>
        {
            var svg = $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
                  <defs><radialGradient id="g" cx="0.35" cy="0.3" r="0.8"><stop offset="0" stop-color="#ffffff"/><stop offset="1" stop-color="{colour}"/></radialGradient></defs>
                  <circle cx="100" cy="100" r="92" fill="url(#g)" stroke="#7a4a5a" stroke-width="6"/>
                  <circle cx="100" cy="100" r="60" fill="{colour}" fill-opacity="0.5"/>
                </svg>
                """;
            return new Sprite($"bench/blob{i}", 2f, 2f, (w, h) => SvgRasterizer.Rasterize(svg, w, h, $"blob{i}"));
        }).ToArray();
    }
}
