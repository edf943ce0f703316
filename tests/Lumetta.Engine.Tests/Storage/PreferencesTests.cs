/*
 * Checks that Preferences keeps its values through restarts, damaged files, crashes and failing
 * disks. A restart is played by opening a second store on the same temporary folder; nothing
 * closes or flushes the first, so a change must be on disk when its call returns. The store writes
 * prefs.json.tmp and then puts it in the place of prefs.json, sets a damaged file aside as
 * prefs.json.corrupt-*, and takes lost values from a last good copy. Where the log is checked,
 * trouble costs one line and normal use none.
 */
using System.Runtime.Versioning;
using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Tests.Storage;

public class PreferencesTests
{
    /// <summary>
    /// A type of its own lets Assert.Throws prove that the hook's exception came through and was
    /// not taken for a failed save.
    /// </summary>
    sealed class SimulatedCrash : Exception;

    static Preferences Open(TempFolder folder, Log log) => new(folder.Path, log);

    [Fact]
    public void Values_survive_a_restart_and_keep_their_type()
    {
        using var folder = new TempFolder();
        var before = Open(folder, new Log { Echo = false });
        before.SetInt("coins", 150);
        before.SetInt("debt", -7);
        // A text made of digits stays text: read as an integer it gives 0, just as the integer
        // "coins" read as text gives the empty string.
        before.SetString("girl", "3");
        before.SetString("blank", "");
        before.SetString("quote", "é \"x\"\n");

        var after = Open(folder, new Log { Echo = false });

        Assert.Equal(150, after.GetInt("coins"));
        Assert.Equal(-7, after.GetInt("debt"));
        Assert.Equal("3", after.GetString("girl"));
        Assert.Equal(0, after.GetInt("girl"));
        Assert.Equal("", after.GetString("coins"));
        // GetString gives the empty string for an absent key as well, so only HasKey shows that
        // "blank" was stored.
        Assert.True(after.HasKey("blank"));
        Assert.Equal("é \"x\"\n", after.GetString("quote"));
    }

    [Fact]
    public void Absent_keys_read_zero_and_empty_and_deleted_or_retyped_keys_stay_so_after_a_restart()
    {
        using var folder = new TempFolder();
        var before = Open(folder, new Log { Echo = false });
        Assert.Equal(0, before.GetInt("nothing"));
        Assert.Equal("", before.GetString("nothing"));
        Assert.False(before.HasKey("nothing"));

        before.SetInt("gone", 1);
        before.DeleteKey("gone");
        // The key changes from text to integer. The old text has to go, or both types would answer
        // for "turn" after the restart.
        before.SetString("turn", "text");
        before.SetInt("turn", 5);

        var after = Open(folder, new Log { Echo = false });
        Assert.False(after.HasKey("gone"));
        Assert.Equal(5, after.GetInt("turn"));
        Assert.Equal("", after.GetString("turn"));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_by_a_text_editor_still_loads()
    {
        using var folder = new TempFolder();
        // This encoding puts a UTF-8 byte order mark in front of the text, which a JSON parser
        // given the raw bytes may refuse.
        File.WriteAllText(folder.File("prefs.json"), "{ \"ints\": { \"coins\": 40 } }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var log = new Log { Echo = false };
        Assert.Equal(40, Open(folder, log).GetInt("coins"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_a_folder_the_store_lives_in_memory()
    {
        var log = new Log { Echo = false };
        var prefs = new Preferences(null, log);
        prefs.SetInt("coins", 3);
        Assert.Equal(3, prefs.GetInt("coins"));
        Assert.Null(prefs.FilePath);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Cut-off text, an empty file, valid JSON of the wrong shape and NUL characters all meet the
    /// same treatment. No save came before, so there is no good copy to restore from and the store
    /// begins empty.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"coins\": 1")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_file_that_cannot_be_parsed_is_set_aside_with_one_line_and_the_store_starts_empty(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);
        var log = new Log { Echo = false };

        var prefs = Open(folder, log);

        Assert.False(prefs.HasKey("coins"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be read", line);
        Assert.Contains("started with empty preferences", line);
        var aside = Assert.Single(folder.Files("prefs.json.corrupt-*"));
        Assert.Contains(Path.GetFileName(aside), line);
        Assert.Equal(content, File.ReadAllText(aside));

        prefs.SetInt("coins", 4);
        Assert.Equal(4, Open(folder, log).GetInt("coins"));
    }

    /// <summary>
    /// The bad entry involves "coins" throughout: a wrong type, a fraction, a number above int's
    /// 2147483647, a number among the texts, or a place where no entry belongs. The "level" entry
    /// is good in each row and must survive.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"coins\": \"many\", \"level\": 3 }, \"texts\": { \"girl\": \"2\" } }", "integer \"coins\"")]
    [InlineData("{ \"ints\": { \"coins\": 1.5, \"level\": 3 }, \"texts\": { \"girl\": \"2\" } }", "integer \"coins\"")]
    [InlineData("{ \"ints\": { \"coins\": 99999999999, \"level\": 3 }, \"texts\": { \"girl\": \"2\" } }", "integer \"coins\"")]
    [InlineData("{ \"ints\": { \"level\": 3 }, \"texts\": { \"girl\": \"2\", \"coins\": 3 } }", "text \"coins\"")]
    [InlineData("{ \"ints\": { \"level\": 3 }, \"floats\": { \"coins\": 1.5 }, \"texts\": { \"girl\": \"2\" } }", "unknown section \"floats\"")]
    [InlineData("{ \"coins\": 7, \"ints\": { \"level\": 3 }, \"texts\": { \"girl\": \"2\" } }", "unknown section \"coins\"")]
    [InlineData("{ \"ints\": { \"level\": 3 }, \"texts\": [\"coins\"] }", "section \"texts\"")]
    public void One_bad_entry_costs_only_itself_with_one_line_naming_it(string content, string named)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);
        var log = new Log { Echo = false };

        var prefs = Open(folder, log);

        Assert.Equal(3, prefs.GetInt("level"));
        Assert.False(prefs.HasKey("coins"));
        // The row whose "texts" section is an array holds no "girl" to read back.
        if (!named.Contains("texts")) Assert.Equal("2", prefs.GetString("girl"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(named, line);
        var aside = Assert.Single(folder.Files("prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The file on disk is whole again: the next start reads it without a word.
        var quiet = new Log { Echo = false };
        Assert.Equal(3, Open(folder, quiet).GetInt("level"));
        Assert.Empty(quiet.Lines);
    }

    [Fact]
    public void A_dropped_entry_takes_its_value_from_the_last_good_copy()
    {
        using var folder = new TempFolder();
        var before = Open(folder, new Log { Echo = false });
        before.SetInt("testCoins", 1);
        before.SetInt("TotalCoins", 120);
        // The three entries take three ways: "testCoins" is bad but has a good copy, which gives
        // 1; "TotalCoins" is good, so the file's 130 beats the copy's 120; "fresh" is bad and was
        // never saved, so it is dropped.
        File.WriteAllText(folder.File("prefs.json"), "{ \"ints\": { \"testCoins\": \"one\", \"TotalCoins\": 130, \"fresh\": 2.5 } }");
        var log = new Log { Echo = false };

        var after = Open(folder, log);

        // The first-run grant tests for "testCoins": losing it would pay the new-player coins over the balance.
        Assert.Equal(1, after.GetInt("testCoins"));
        Assert.Equal(130, after.GetInt("TotalCoins"));
        Assert.False(after.HasKey("fresh"));
        Assert.Contains("took \"testCoins\" from its last good copy", Assert.Single(log.Lines));
    }

    public static TheoryData<string> Damage =>
        ["overwritten with garbage", "emptied", "a folder", "a link to an endless device", "a link to nothing", "absurdly large", "a pipe"];

    /// <summary>
    /// Each name picks one way of ruining prefs.json after three good saves. The last value saved,
    /// "sceneName", is checked too, so the good copy may not lag one save behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_file_damaged_beyond_reading_is_set_aside_and_restored_from_its_last_good_copy(string damage)
    {
        using var folder = new TempFolder();
        var before = Open(folder, new Log { Echo = false });
        before.SetInt("TotalCoins", 120);
        before.SetInt("PurchasDonelock1", 1);
        before.SetString("sceneName", "MainScene");
        var file = folder.File("prefs.json");
        switch (damage)
        {
            case "overwritten with garbage": File.WriteAllBytes(file, [0x7B, 0xFF, 0x00, 0x22]); break;
            case "emptied": File.WriteAllText(file, ""); break;
            case "a folder": File.Delete(file); Directory.CreateDirectory(file); break;
            // Reading /dev/zero never reaches an end, so a load that read the whole file would not
            // return.
            case "a link to an endless device": File.Delete(file); File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "a link to nothing": File.Delete(file); File.CreateSymbolicLink(file, folder.File("gone/prefs.json")); break;
            case "absurdly large":
                // Truncate empties the file and SetLength then extends it to one byte past the
                // limit, the smallest size that must be refused.
                using (var big = File.Open(file, FileMode.Truncate)) big.SetLength(Preferences.SizeLimit + 1);
                break;
            case "a pipe":
                File.Delete(file);
                // The pipe is made only on Linux; elsewhere this case returns before the checks.
                // Opening a pipe that has no writer blocks, so a plain open for reading would hang
                // the load.
                if (!OperatingSystem.IsLinux()) return;
                System.Diagnostics.Process.Start("mkfifo", file)!.WaitForExit();
                break;
        }
        var log = new Log { Echo = false };

        var after = Open(folder, log);

        Assert.Equal(120, after.GetInt("TotalCoins"));
        Assert.True(after.HasKey("PurchasDonelock1"));
        Assert.Equal("MainScene", after.GetString("sceneName"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("restored the values of its last good copy", line);
        // Entries are listed rather than files, because what was set aside can be a folder.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(120, Open(folder, new Log { Echo = false }).GetInt("TotalCoins"));
    }

    [Fact]
    public void A_crash_between_flush_and_rename_keeps_the_old_value_and_the_half_written_file_is_dropped()
    {
        using var folder = new TempFolder();
        var log = new Log { Echo = false };
        var running = Open(folder, log);
        running.SetInt("coins", 10);
        running.SetString("girl", "2");

        // The hook runs once the temporary file is written and before it replaces prefs.json, so
        // throwing here leaves both files behind, the old one with "coins" still at 10.
        running.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(() => running.SetInt("coins", 99));
        Assert.True(File.Exists(folder.File("prefs.json.tmp")), "the crash left its temporary file");

        var restarted = Open(folder, log);
        Assert.Equal(10, restarted.GetInt("coins"));
        Assert.Equal("2", restarted.GetString("girl"));
        Assert.False(File.Exists(folder.File("prefs.json.tmp")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_stale_temporary_file_with_other_content_is_ignored()
    {
        using var folder = new TempFolder();
        Open(folder, new Log { Echo = false }).SetInt("coins", 10);
        // The leftover is whole, readable JSON, so the store must rule it out by its name and not
        // by its content.
        File.WriteAllText(folder.File("prefs.json.tmp"), "{ \"ints\": { \"coins\": 500 } }");

        var restarted = Open(folder, new Log { Echo = false });

        Assert.Equal(10, restarted.GetInt("coins"));
        Assert.False(File.Exists(folder.File("prefs.json.tmp")));
    }

    [FullDeviceFact]
    public void A_full_disk_logs_one_line_keeps_the_values_in_memory_and_saves_all_once_space_is_back()
    {
        using var folder = new TempFolder();
        var log = new Log { Echo = false };
        var prefs = Open(folder, log);
        prefs.SetInt("coins", 1);
        // Every write through the temporary file's name runs out of space.
        void FillDisk()
        {
            // Deleting removes the link, not the device, and does nothing when no file is there.
            // The link is laid anew before each save, so it does not matter whether the failed
            // save left it in place.
            File.Delete(folder.File("prefs.json.tmp"));
            File.CreateSymbolicLink(folder.File("prefs.json.tmp"), FullDeviceFactAttribute.Device);
        }

        FillDisk();
        prefs.SetInt("coins", 2);
        FillDisk();
        prefs.SetString("girl", "4");

        Assert.Equal(2, prefs.GetInt("coins"));
        Assert.Equal("4", prefs.GetString("girl"));
        Assert.Contains("cannot be saved", Assert.Single(log.Lines));
        Assert.Equal(1, Open(folder, new Log { Echo = false }).GetInt("coins"));

        File.Delete(folder.File("prefs.json.tmp"));
        // One change writes the whole store, so the values of the two failed saves reach the disk
        // together with "level".
        prefs.SetInt("level", 3);
        var restarted = Open(folder, new Log { Echo = false });
        Assert.Equal(2, restarted.GetInt("coins"));
        Assert.Equal("4", restarted.GetString("girl"));
        Assert.Equal(3, restarted.GetInt("level"));
    }

    /// <summary>
    /// The first attribute skips the test where no folder can be locked, which includes Windows;
    /// the second tells the platform analyzer that the test is not for Windows.
    /// </summary>
    [ReadOnlyFolderFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_logs_one_line_and_keeps_the_values_in_memory()
    {
        using var folder = new TempFolder();
        var log = new Log { Echo = false };
        var prefs = Open(folder, log);
        prefs.SetInt("coins", 1);
        folder.MakeReadOnly();

        prefs.SetInt("coins", 2);
        prefs.SetString("girl", "4");
        // Four changes fail in a row but share one log line. Deleting "coins" and setting it again
        // leaves 5 in memory, while the file still holds 1.
        prefs.DeleteKey("coins");
        prefs.SetInt("coins", 5);

        Assert.Equal(5, prefs.GetInt("coins"));
        Assert.Equal("4", prefs.GetString("girl"));
        Assert.Contains("cannot be saved", Assert.Single(log.Lines));
        Assert.Equal(1, Open(folder, new Log { Echo = false }).GetInt("coins"));
    }
}
