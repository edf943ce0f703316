/*
 * Runs the game once per row of a table, each time in a fresh data folder, and checks what it
 * leaves behind. A row's placement text, unless null, is written as window.json before the start.
 * The game then runs for half a second, and its exit code, log lines, screenshot size and
 * window.json are compared with the row. That file is both input and result, so it is read back
 * only after the process has ended.
 */
using System.Text.Json;
using SkiaSharp;

namespace Lumetta.Tests;

/// <summary>
/// The window as a player meets it from one start to the next, in a virtual 1280 x 1024 screen: the size
/// and place of the last run come back (on screen again when they no longer fit), and --window wins over them.
/// </summary>
public class WindowPlacementRunTests
{
    /// <summary>
    /// The view is the 9:16 area inside the window and can be smaller than it: a window of 1024 x
    /// 1024 gives 1024 * 9 / 16 = 576 wide. Places follow from the screen's width: centred, (1280 -
    /// 540) / 2 = 370; brought back from x 4000, 1280 - 576 = 704.
    /// </summary>
    public static TheoryData<string, string?, string[], (int, int), string> Runs => new()
    {
        { "first start: the default window", null, [], (540, 960), "{\"X\":370,\"Y\":32,\"Width\":540,\"Height\":960,\"Maximized\":false,\"Fullscreen\":false}" },
        { "--window larger than the screen: fitted onto it at once", null, ["--window", "8192x8192"], (576, 1024),
            "{\"X\":128,\"Y\":0,\"Width\":1024,\"Height\":1024,\"Maximized\":false,\"Fullscreen\":false}" },
        { "a placement file of absurd sides: the largest window, fitted onto the screen", "{\"X\":0,\"Y\":0,\"Width\":40000,\"Height\":40000}", [], (576, 1024),
            "{\"X\":0,\"Y\":0,\"Width\":1024,\"Height\":1024,\"Maximized\":false,\"Fullscreen\":false}" },
        { "a placement file 540 wide and two billion high", "{\"X\":0,\"Y\":0,\"Width\":540,\"Height\":2000000000}", [], (270, 480),
            "{\"X\":0,\"Y\":0,\"Width\":270,\"Height\":1024,\"Maximized\":false,\"Fullscreen\":false}" },
        { "too large and off to the side: shrunk and brought back",
            "{\"X\":4000,\"Y\":-500,\"Width\":1080,\"Height\":1920}", [], (576, 1024),
            "{\"X\":704,\"Y\":0,\"Width\":576,\"Height\":1024,\"Maximized\":false,\"Fullscreen\":false}" },
        { "full screen last time: full screen again, the window behind it kept",
            "{\"X\":40,\"Y\":50,\"Width\":360,\"Height\":640,\"Fullscreen\":true}", [], (576, 1024),
            "{\"X\":40,\"Y\":50,\"Width\":360,\"Height\":640,\"Maximized\":false,\"Fullscreen\":true}" },
        { "--window over the last size, at the last place",
            "{\"X\":40,\"Y\":50,\"Width\":540,\"Height\":960}", ["--window", "360x640"], (360, 640),
            "{\"X\":40,\"Y\":50,\"Width\":360,\"Height\":640,\"Maximized\":false,\"Fullscreen\":false}" },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void The_window_opens_as_the_last_run_left_it(string why, string? saved, string[] args, (int, int) view, string savedAfter)
    {
        var reason = GameProcess.WhyNoWindow();
        Skip.If(reason is not null, reason);
        using var temp = new TempFolder("lumetta-place-");
        var dir = temp.Path;
        if (saved is not null) File.WriteAllText(Path.Combine(dir, "window.json"), saved);
        var shot = Path.Combine(dir, "shot.png");

        var result = GameProcess.Run(["--scene", "demo", "--data-dir", dir, "--seconds", "0.5", "--screenshot", shot, "--ads", "off", .. args], windowed: true);

        Assert.True(result.ExitCode == 0, $"{why}: exit {result.ExitCode}: {result.Errors}");
        var fitted = (result.Output + result.Errors).Split('\n').Count(l => l.StartsWith("Window: ", StringComparison.Ordinal) && l.Contains("is larger than the 1280x1024 screen"));
        // Just the row with the oversized --window expects this line, and exactly once; oversized
        // placement files must be fitted without it.
        Assert.True(fitted == (args.Contains("8192x8192") ? 1 : 0), $"{why}: {fitted} lines about fitting the window");
        using var image = SKBitmap.Decode(shot);
        Assert.True(view == (image.Width, image.Height), $"{why}: the view was {image.Width}x{image.Height}");
        // The raw text keeps the file's own spacing and property order, so the comparison is exact
        // but for whitespace around the object.
        var after = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "window.json"))).RootElement.GetRawText();
        Assert.True(savedAfter == after, $"{why}: stored {after}");
    }
}
