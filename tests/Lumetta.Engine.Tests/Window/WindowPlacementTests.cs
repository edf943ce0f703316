/*
 * Checks how a saved window placement is fitted onto the monitors, how the opening position and
 * size follow from the options, and how a placement survives a trip through its file. Monitors are
 * plain rectangles here, so the placement rules run without opening a window, and only the file
 * test touches the disk. The table of fits covers FitOnto alone; the tests of WindowPlacer.Target
 * then expect the same pulled-back positions, such as X 1380.
 */
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class WindowPlacementTests
{
    /// <summary>
    /// The screens differ in height, so the fitted Y tells which one was used: a window 960 tall
    /// can start no lower than 1080 - 960 = 120 on the left and 1024 - 960 = 64 on the right.
    /// </summary>
    static readonly ScreenRect Left = new(0, 0, 1920, 1080);
    static readonly ScreenRect Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// In the shrinking row the scale is 1080 / 1920 = 0.5625, and the width of 607.5 is cut down
    /// to 607.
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
        var fitted = new WindowPlacement(5000, 0, 540, 960, Maximized: true, Fullscreen: true).FitOnto([Left]);
        Assert.True(fitted is { Maximized: true, Fullscreen: true, X: 1380 });
    }

    [Fact]
    public void The_window_opens_where_the_last_run_left_it_unless_a_size_is_asked_for()
    {
        var restore = new WindowPlacement(1700, 40, 540, 960, Maximized: true);
        var restored = new RaylibBackendOptions { Restore = restore };
        Assert.Equal(restore with { X = 1380 }, WindowPlacer.Target(restored, [Left]));

        // An asked-for size is kept exactly, at the old spot when it fits there.
        var asked = new RaylibBackendOptions { Restore = new WindowPlacement(10, 20, 540, 960), Width = 360, Height = 640, ExactSize = true };
        Assert.Equal(new WindowPlacement(10, 20, 360, 640), WindowPlacer.Target(asked, [Left]));
        // ... and centred when it would not fit there, even when it is larger than the screen.
        var huge = asked with { Width = 1080, Height = 1920 };
        // An exact size is not shrunk, so centring gives (1920 - 1080) / 2 = 420 and (1080 - 1920)
        // / 2 = -420, with the top edge above the screen.
        Assert.Equal(new WindowPlacement(420, -420, 1080, 1920), WindowPlacer.Target(huge, [Left]));

        Assert.Equal((360, 640), WindowPlacer.OpeningSize(asked));
        Assert.Equal((540, 960), WindowPlacer.OpeningSize(restored));
    }

    [Fact]
    public void The_default_size_shrinks_to_a_small_screen_and_is_left_alone_on_a_large_one()
    {
        var plain = new RaylibBackendOptions();
        Assert.Null(WindowPlacer.Target(plain, [Left with { Height = 1440 }]));
        // X is 413 = (1366 - 540) / 2, the left edge of a centred window 540 wide; the shrink to
        // 432 keeps that edge instead of centring again, which would give 467.
        Assert.Equal(new WindowPlacement(413, 0, 432, 768), WindowPlacer.Target(plain, [new ScreenRect(0, 0, 1366, 768)]));
    }

    [Fact]
    public void The_file_keeps_a_placement_and_reads_a_damaged_or_silly_one_as_none()
    {
        var dir = Directory.CreateTempSubdirectory("lumetta-window-").FullName;
        Assert.Null(WindowPlacementFile.Load(dir));

        var placement = new WindowPlacement(-30, 12, 720, 1280, Maximized: false, Fullscreen: true);
        Assert.True(WindowPlacementFile.Save(dir, placement));
        Assert.Equal(placement, WindowPlacementFile.Load(dir));
        // Saving must leave nothing beside the placement file itself.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));

        var path = Path.Combine(dir, WindowPlacementFile.FileName);
        // In order: cut-off JSON, the wrong JSON type, a zero size and a missing height.
        foreach (var text in new[] { "{\"X\":1,", "[]", "{\"X\":0,\"Y\":0,\"Width\":0,\"Height\":0}", "{\"X\":0,\"Y\":0,\"Width\":540}" })
        {
            File.WriteAllText(path, text);
            Assert.Null(WindowPlacementFile.Load(dir));
        }
    }
}
