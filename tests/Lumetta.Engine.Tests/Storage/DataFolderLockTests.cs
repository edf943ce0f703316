/*
 * Tests who may hold a data folder through DataFolderLock.TryTake, which returns the lock or null
 * and reports the outcome through its out parameter. A lock lasts until the returned object is
 * disposed, so the inner using block marks how long the first holder keeps the folder.
 */
using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Tests.Storage;

public class DataFolderLockTests
{
    /// <summary>Every entry of the folder with its size and last write, to see that nothing changed.</summary>
    static string[] Listing(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFileSystemInfos().Select(e => $"{e.Name} {(e as FileInfo)?.Length} {e.LastWriteTimeUtc.Ticks}").Order()];

    [Fact]
    public void A_held_folder_refuses_a_second_taker_without_changing_anything_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        var folder = temp.File("data");

        using (var first = DataFolderLock.TryTake(folder, out var outcome))
        {
            Assert.Equal(DataFolderLock.Outcome.Taken, outcome);
            Assert.NotNull(first);
            // Nothing in the test creates the folder, so this write succeeds only because TryTake
            // did.
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{}");
            var before = Listing(folder);

            Assert.Null(DataFolderLock.TryTake(folder, out var second));

            Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, second);
            Assert.Equal(before, Listing(folder));
        }

        using var next = DataFolderLock.TryTake(folder, out var afterwards);
        Assert.Equal(DataFolderLock.Outcome.Taken, afterwards);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_leaves_the_run_unlocked()
    {
        using var temp = new TempFolder();
        var taken = temp.File("taken");
        // A plain file sits where the parent folder would be, so "data" cannot be created beneath
        // it, not even by root.
        File.WriteAllText(taken, "");

        Assert.Null(DataFolderLock.TryTake(Path.Combine(taken, "data"), out var outcome));

        Assert.Equal(DataFolderLock.Outcome.Unavailable, outcome);
    }
}
