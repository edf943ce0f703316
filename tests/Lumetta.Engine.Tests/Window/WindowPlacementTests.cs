/*
 * Checks where the game window opens and how its placement is kept between runs. FitOnto moves or
 * shrinks a placement onto the given monitors, WindowPlacer.Target combines a remembered
 * placement, an asked-for size and the screens into the final one, and WindowPlacementFile saves
 * and loads it. The theories take a description as their first value and print it with the actual
 * result when a case fails. Expected numbers follow from the two screens below, so changing those
 * means working the cases out again.
 */
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class WindowPlacementTests
{
    static readonly ScreenRect Left = new(0, 0, 1920, 1080);
    static readonly ScreenRect Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// A window that overhangs moves just far enough: 1920 - 540 = 1380 across, 1024 - 960 = 64
    /// down on the second monitor. The oversized one is scaled by 1080 / 1920, and its width of
    /// 607.5 is cut to 607.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Fits => new()
    {
        { "on screen: unchanged", new(100, 50, 540, 960), new(100, 50, 540, 960) },
        { "hanging off the right edge: pulled back", new(1500, 50, 540, 960), new(1380, 50, 540, 960) },
        { "above the top: brought down", new(100, -300, 540, 960), new(100, 0, 540, 960) },
        { "taller than the screen: shrunk in proportion", new(100, 100, 1080, 1920), new(100, 0, 607, 1080) },
        { "mostly on the second monitor: stays there", new(2000, 100, 540, 960), new(2000, 64, 540, 960) },
        { "on a monitor that is gone: onto the first", new(6000, 3000, 540, 960), new(1380, 120, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_placement_is_brought_onto_the_monitors(string why, WindowPlacement placement, WindowPlacement expected)
    {
        var fitted = placement.FitOnto([Left, Right]);
        Assert.True(expected == fitted, $"{why}: {fitted}");
    }

    [Fact]
    public void Maximised_and_full_screen_flags_survive_the_fit()
    {
        // X 5000 lies beyond the only screen, so the fit has to build a changed placement, which
        // is where the flags could get lost.
        var fitted = new WindowPlacement(5000, 0, 540, 960, Maximized: true, Fullscreen: true).FitOnto([Left]);
        Assert.True(fitted is { Maximized: true, Fullscreen: true, X: 1380 });
    }

    [Fact]
    public void The_window_opens_where_the_last_run_left_it_unless_a_size_is_asked_for()
    {
        var restore = new WindowPlacement(1700, 40, 540, 960, Maximized: true);
        var restored = new RaylibBackendOptions { Restore = restore };
        // The remembered 1700 + 540 passes the right edge at 1920, so X becomes 1380 while Y and
        // the maximised flag must come back unchanged.
        Assert.Equal(restore with { X = 1380 }, WindowPlacer.Target(restored, [Left], out _));

        // An asked-for size is kept exactly, at the old spot when it fits there, centred when it does not.
        var asked = new RaylibBackendOptions { Restore = new WindowPlacement(10, 20, 540, 960), Width = 360, Height = 640, ExactSize = true };
        Assert.Equal(new WindowPlacement(10, 20, 360, 640), WindowPlacer.Target(asked, [Left], out var shrunk));
        Assert.Null(shrunk);
        // At Y 900 a height of 640 would end at 1540, below the screen, so the window is centred:
        // (1920 - 360) / 2 = 780 and (1080 - 640) / 2 = 220.
        Assert.Equal(new WindowPlacement(780, 220, 360, 640), WindowPlacer.Target(asked with { Restore = restore with { Y = 900 } }, [Left], out _));

        Assert.Equal((360, 640), WindowPlacer.OpeningSize(asked));
        Assert.Equal((540, 960), WindowPlacer.OpeningSize(restored));
    }

    /// <summary>
    /// Sizes shrink in proportion and are then centred, as in (1920 - 607) / 2 = 656 after rounding
    /// down. The wide case would scale to 1920x150, but its height is held at 480, the smallest a
    /// window may have, which gives Y = (1080 - 480) / 2 = 300.
    /// </summary>
    public static TheoryData<string, WindowPlacement?, int, int, WindowPlacement> TooLarge => new()
    {
        { "the largest size asked on a first start", null, 8192, 8192, new(420, 0, 1080, 1080) },
        { "a tall one over a last placement", new(10, 20, 540, 960), 1080, 1920, new(656, 0, 607, 1080) },
        { "a wide one", null, 8192, 640, new(0, 300, 1920, 480) },
    };

    [Theory]
    [MemberData(nameof(TooLarge))]
    public void A_size_asked_larger_than_the_screen_is_shrunk_onto_it_at_once_with_one_line(string why, WindowPlacement? restore, int width, int height, WindowPlacement expected)
    {
        var options = new RaylibBackendOptions { Restore = restore, Width = width, Height = height, ExactSize = true };

        var target = WindowPlacer.Target(options, [Left], out var shrunk);

        Assert.True(expected == target, $"{why}: {target}");
        Assert.Equal($"Window: {width}x{height} is larger than the 1920x1080 screen; opened at {expected.Width}x{expected.Height}.", shrunk);
    }

    [Fact]
    public void The_default_size_shrinks_to_a_small_screen_and_is_left_alone_on_a_large_one()
    {
        var plain = new RaylibBackendOptions();
        Assert.Null(WindowPlacer.Target(plain, [Left with { Height = 1440 }], out _));
        // The result keeps the proportion of 540x960, as 540 * 768 / 960 = 432. X 413 equals (1366
        // - 540) / 2, the centring of the width before shrinking. Unlike an asked-for size, this
        // shrink yields no message.
        Assert.Equal(new WindowPlacement(413, 0, 432, 768), WindowPlacer.Target(plain, [new ScreenRect(0, 0, 1366, 768)], out var shrunk));
        Assert.Null(shrunk);
    }

    [Fact]
    public void The_file_keeps_a_placement_written_whole()
    {
        using var temp = new Storage.TempFolder();
        var dir = temp.Path;
        Assert.Null(WindowPlacementFile.Load(dir));

        var placement = new WindowPlacement(-30, 12, 720, 1280, Maximized: false, Fullscreen: true);
        Assert.True(WindowPlacementFile.Save(dir, placement));
        Assert.Equal(placement, WindowPlacementFile.Load(dir));
        // The placement file must be the only one in the folder, so a save may not leave a working
        // file behind.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Broken JSON, a missing side or a side of the wrong type rejects the whole file. Numbers out
    /// of range are clamped instead: width to 270..8192, height to 480..8192, position to
    /// -32767..32767. Flags that are not booleans read as false.
    /// </summary>
    public static TheoryData<string, string, WindowPlacement?> Files => new()
    {
        { "cut short", "{\"X\":1,", null },
        { "not an object", "[]", null },
        { "no height", "{\"X\":0,\"Y\":0,\"Width\":540}", null },
        { "a side as text", "{\"X\":0,\"Y\":0,\"Width\":\"540\",\"Height\":960}", null },
        { "empty", "", null },
        { "sides of nothing: the smallest window", "{\"X\":0,\"Y\":0,\"Width\":0,\"Height\":-5}", new(0, 0, 270, 480) },
        { "sides too large for any display: the largest", "{\"X\":0,\"Y\":0,\"Width\":40000,\"Height\":40000}", new(0, 0, 8192, 8192) },
        { "one side of two billion", "{\"X\":10,\"Y\":10,\"Width\":540,\"Height\":2e9}", new(10, 10, 540, 8192) },
        { "past an int", "{\"X\":-1e300,\"Y\":1e30,\"Width\":540.4,\"Height\":960}", new(-32767, 32767, 540, 960) },
        { "flags that are not flags", "{\"X\":1,\"Y\":2,\"Width\":540,\"Height\":960,\"Maximized\":1,\"Fullscreen\":\"yes\"}", new(1, 2, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_file_reads_with_every_value_in_range_and_a_damaged_one_as_none(string why, string text, WindowPlacement? expected)
    {
        using var temp = new Storage.TempFolder();
        var dir = temp.Path;
        File.WriteAllText(Path.Combine(dir, WindowPlacementFile.FileName), text);

        var read = WindowPlacementFile.Load(dir);

        Assert.True(expected == read, $"{why}: {read}");
    }

    [Storage.LinuxTheory]
    [InlineData("a pipe")]
    [InlineData("a link to an endless device")]
    [InlineData("a folder")]
    [InlineData("larger than any placement")]
    public void A_file_that_is_no_plain_small_file_reads_as_none_without_being_opened(string kind)
    {
        using var temp = new Storage.TempFolder();
        var dir = temp.Path;
        var path = Path.Combine(dir, WindowPlacementFile.FileName);
        switch (kind)
        {
            case "a pipe":
                // Opening a pipe without a writer would wait for one forever.
                System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "a link to an endless device":
                // Reading this device never reaches an end, so a Load that followed the link and
                // read it all would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // The text is a valid placement followed by enough spaces to pass the limit, so a
                // null result can only come from the size and not from the parsing.
                File.WriteAllText(path, "{\"X\":0,\"Y\":0,\"Width\":540,\"Height\":960}" + new string(' ', (int)WindowPlacementFile.SizeLimit));
                break;
        }

        Assert.Null(WindowPlacementFile.Load(dir));
    }
}
