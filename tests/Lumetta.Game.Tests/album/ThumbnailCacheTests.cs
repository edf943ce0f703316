/*
 * Drives ThumbnailCache with no real threads or picture files. The cache passes its work to a
 * delegate, which either queues it in HeldWork or runs it at once, and a lambda stands as decoder
 * and returns a blank picture or throws. Want states the photos wished for, the work then runs,
 * and Get shows the outcome: null for nothing held, otherwise an entry with a picture's width or
 * an Error.
 */
using Lumetta.Engine.Art;
using Lumetta.Game.album;

namespace Lumetta.Game.Tests.album;

public class ThumbnailCacheTests
{
    static AlbumPhoto Photo(string name) => new("/album/" + name, new DateTime(2025, 1, 1), 100);

    /// <summary>Work held until the test runs it, so what is pending can be seen.</summary>
    sealed class HeldWork
    {
        public readonly List<Action> Queue = new();
        public void Run(Action work) => Queue.Add(work);

        public void RunAll()
        {
            // The count is read afresh on each pass because a running action may queue more work,
            // which would break a foreach over the list.
            while (Queue.Count > 0)
            {
                var next = Queue[0];
                // Taken off before it runs, so whatever it queues lines up behind the rest and it
                // can't run twice.
                Queue.RemoveAt(0);
                next();
            }
        }
    }

    [Fact]
    public void Only_wanted_photos_are_decoded_in_the_order_wanted_and_each_only_once()
    {
        var held = new HeldWork();
        var decoded = new List<string>();
        // One worker makes the order of decoding predictable, so the names can be compared as a
        // sequence.
        var cache = new ThumbnailCache(held.Run, (path, w, h) =>
        {
            decoded.Add(Path.GetFileName(path));
            return new PixelImage(9, 16, new byte[9 * 16 * 4]);
        }, workers: 1);
        AlbumPhoto a = Photo("a.png"), b = Photo("b.png"), c = Photo("c.png");

        // This only queues work, so Get still finds nothing.
        cache.Want([a, b, c]);
        Assert.Null(cache.Get(a));
        // Scrolled on before the work began: c is wanted first now and a not at all.
        cache.Want([c, b]);
        held.RunAll();

        Assert.Equal(["c.png", "b.png"], decoded);
        Assert.Null(cache.Get(a));
        Assert.Equal(9, cache.Get(c)!.Width);

        // b and c are already held, so a alone is decoded and the count goes from 2 to 3.
        cache.Want([a, b, c]);
        held.RunAll();
        Assert.Equal(["c.png", "b.png", "a.png"], decoded);
        Assert.Equal(3, cache.Decodes);
    }

    [Fact]
    public void An_unreadable_file_is_remembered_as_such_and_the_budget_lets_the_longest_unused_go()
    {
        // Four bytes a pixel make 400 bytes a picture, so the budget of 800 holds two.
        var pixels = 10 * 10 * 4;
        // The work runs inside Want, so a result is ready as soon as Want returns.
        var cache = new ThumbnailCache(work => work(), (path, w, h) => path.EndsWith("bad.png", StringComparison.Ordinal)
            ? throw new InvalidDataException("not a picture")
            : new PixelImage(10, 10, new byte[pixels]), budget: 2 * pixels);
        AlbumPhoto a = Photo("a.png"), b = Photo("b.png"), c = Photo("c.png"), bad = Photo("bad.png");

        cache.Want([bad]);
        Assert.Equal("not a picture", cache.Get(bad)!.Error);

        cache.Want([a]);
        cache.Want([b]);
        // This Get counts as a use and makes b the longest unused. Decoding c would bring the
        // total to 1200 bytes, and dropping b takes it back to 800.
        var kept = cache.Get(a)!;
        cache.Want([c]);

        // b was used longest ago; a was looked at again, and c is wanted now.
        Assert.Null(cache.Get(b));
        Assert.Same(kept, cache.Get(a));
        Assert.NotNull(cache.Get(c));
        Assert.Equal(2L * pixels, cache.Bytes);
    }

    public static TheoryData<string, Exception> Failures => new()
    {
        { "too large to allocate", new OutOfMemoryException() },
        { "a decoder's own argument check", new ArgumentException("bad size") },
        { "a bug in a decoder", new NullReferenceException() },
        { "the file gone", new FileNotFoundException("gone") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_file_that_fails_in_any_way_is_unreadable_and_the_one_worker_goes_on_to_the_next(string why, Exception failure)
    {
        var held = new HeldWork();
        var cache = new ThumbnailCache(held.Run, (path, w, h) => path.Contains("bad", StringComparison.Ordinal)
            ? throw failure
            : new PixelImage(9, 16, new byte[9 * 16 * 4]), workers: 1);
        // Two bad files come before the good one: if a failure ended the single worker or kept it
        // marked busy, the good photo would stay undecoded.
        AlbumPhoto[] photos = [Photo("bad1.png"), Photo("bad2.png"), Photo("good.png")];

        cache.Want(photos);
        held.RunAll();

        Assert.True(cache.Get(photos[0])?.Error == failure.Message, why);
        Assert.NotNull(cache.Get(photos[1])?.Error);
        Assert.True(cache.Get(photos[2]) is { Error: null, Width: 9 }, $"{why}: the good photo after two bad ones was not decoded");
        // The worker is free again: a later wish is served too.
        var later = Photo("later.png");
        cache.Want([later]);
        held.RunAll();
        Assert.NotNull(cache.Get(later));
    }
}
