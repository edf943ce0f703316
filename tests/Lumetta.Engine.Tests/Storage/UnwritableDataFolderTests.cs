/*
 * Checks that the engine starts and keeps working when its data folder cannot be written. Place
 * builds one bad path per kind, and StartsAndKeepsEverythingInMemory runs a headless Runtime on it
 * and looks at preferences, art cache and log. Two more tests cover a folder that can be read but
 * not changed, and a log file on a device with no room left.
 */
using Lumetta.Engine.Art;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Tests.Storage;

/// <summary>A data folder that takes no files costs the run its saving, never its start.</summary>
public class UnwritableDataFolderTests
{
    /// <summary>
    /// Each name must have a case in Place, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Kinds => ["a file", "under a file", "too long", "in /proc"];

    /// <summary>
    /// The first two kinds put a file where a folder is needed, at the path itself or as its
    /// parent. The 300-character name is longer than common file systems allow, and /proc takes no
    /// new folders.
    /// </summary>
    static string Place(TempFolder folder, string kind) => kind switch
    {
        "a file" => WriteFile(folder.File("taken")),
        "under a file" => Path.Combine(WriteFile(folder.File("taken")), "data"),
        "too long" => Path.Combine(folder.Path, new string('d', 300), "data"),
        "in /proc" => "/proc/lumetta-data",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    static string WriteFile(string path)
    {
        File.WriteAllText(path, "not a folder");
        return path;
    }

    static void StartsAndKeepsEverythingInMemory(string dataDir)
    {
        using var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDir = dataDir, EchoLog = false });
        runtime.Prefs.SetInt("TotalCoins", 15);
        var cache = new ArtCache(Path.Combine(dataDir, "art-cache"));
        // Storing must neither throw nor keep the image: TryLoad below finds nothing.
        cache.Store("<svg/>", new PixelImage(1, 1, new byte[4]));
        runtime.Step(1f / 60f);

        Assert.False(runtime.DataDirWritable);
        Assert.Equal(15, runtime.Prefs.GetInt("TotalCoins"));
        Assert.Null(cache.TryLoad("<svg/>", 1, 1));
        var line = Assert.Single(runtime.Log.Lines);
        Assert.Contains($"The data folder {dataDir} cannot be written", line);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_game_starts_with_one_line_and_keeps_everything_in_memory(string kind)
    {
        using var folder = new TempFolder();
        StartsAndKeepsEverythingInMemory(Place(folder, kind));
    }

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_still_reads_the_stored_preferences()
    {
        using var folder = new TempFolder();
        // Has to come before the lock, while the folder still takes files.
        new Preferences(folder.Path, new Log { Echo = false }).SetInt("TotalCoins", 40);
        folder.MakeReadOnly();

        using var runtime = new Runtime(new HeadlessBackend(), new RuntimeOptions { DataDir = folder.Path, EchoLog = false });
        runtime.Prefs.SetInt("TotalCoins", 45);

        Assert.Equal(45, runtime.Prefs.GetInt("TotalCoins"));
        Assert.Contains("cannot be written", Assert.Single(runtime.Log.Lines));
    }

    [FullDeviceFact]
    public void A_log_file_on_a_full_disk_is_given_up_with_one_line()
    {
        using var log = new Log { Echo = false };
        log.OpenFile(FullDeviceFactAttribute.Device);
        log.Info("first");
        log.Info("second");
        // The three lines are "first", the notice that the file is given up, and "second"; the
        // second message still reaches memory and brings no second notice.
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("cannot be written any more", log.Lines[1]);
    }
}
