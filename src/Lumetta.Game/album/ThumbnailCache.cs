using System.Runtime.CompilerServices;
using Lumetta.Engine;
using Lumetta.Engine.Art;

namespace Lumetta.Game.album;

/// <summary>
/// Small thumbnails of the album's photos, decoded off the game thread and kept for the run, so a
/// photo is decoded once however often the album opens. Only what the album asks for is decoded, in
/// the order it asks (the rows on screen first); a photo scrolled away before its turn is not decoded
/// at all. Past the memory budget the thumbnails used longest ago, and not wanted now, are let go.
/// </summary>
public sealed class ThumbnailCache
{
    /// <summary>The box a thumbnail fits in: a 9:16 photo fills it.</summary>
    public const int MaxWidth = 216, MaxHeight = 384;

    /// <summary>About three hundred full thumbnails.</summary>
    public const long DefaultBudget = 96L << 20;

    static readonly ConditionalWeakTable<Runtime, ThumbnailCache> PerRuntime = new();

    readonly object _gate = new();
    readonly Dictionary<AlbumPhoto, (AlbumPicture Picture, long LastUse)> _entries = new();
    readonly HashSet<AlbumPhoto> _inFlight = new();
    readonly Action<Action> _run;
    readonly Func<string, int, int, PixelImage> _decode;
    readonly long _budget;
    readonly int _workers;
    AlbumPhoto[] _wanted = [];
    int _running;
    long _bytes;
    long _clock;
    int _decodes;

    /// <param name="run">Runs a piece of work off the game thread (the thread pool unless a test holds the work).</param>
    /// <param name="decode">Reads a picture file to fit a box (the real decoder unless a test counts calls).</param>
    /// <param name="budget">Bytes of thumbnails kept at most, beyond those wanted now.</param>
    /// <param name="workers">Decodes at once; by default half the cores, at least one and at most four.</param>
    public ThumbnailCache(Action<Action>? run = null, Func<string, int, int, PixelImage>? decode = null, long budget = DefaultBudget, int workers = 0)
    {
        _run = run ?? (work => Task.Run(work));
        _decode = decode ?? PictureFile.DecodeToFit;
        _budget = budget;
        _workers = workers > 0 ? workers : Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    }

    /// <summary>The cache of a running game, shared by every visit to the album in that run.</summary>
    public static ThumbnailCache For(Runtime runtime) => PerRuntime.GetValue(runtime, _ => new ThumbnailCache());

    /// <summary>Photo decodes started so far (thumbnails and large views).</summary>
    public int Decodes => Volatile.Read(ref _decodes);

    /// <summary>Bytes of thumbnail pixels held now.</summary>
    public long Bytes
    {
        get { lock (_gate) return _bytes; }
    }

    /// <summary>
    /// Asks for these photos' thumbnails, the most wanted first. Replaces the previous wish: photos no
    /// longer in it and not yet begun are not decoded.
    /// </summary>
    public void Want(IReadOnlyList<AlbumPhoto> photos)
    {
        int start;
        lock (_gate)
        {
            _wanted = photos.ToArray();
            var waiting = _wanted.Count(p => !_entries.ContainsKey(p) && !_inFlight.Contains(p));
            start = Math.Min(waiting, _workers - _running);
            _running += Math.Max(0, start);
        }
        for (var i = 0; i < start; i++) _run(Work);
    }

    /// <summary>The photo's thumbnail (perhaps one that could not be read), or null while it is not decoded yet.</summary>
    public AlbumPicture? Get(AlbumPhoto photo)
    {
        lock (_gate)
        {
            if (!_entries.TryGetValue(photo, out var entry)) return null;
            _entries[photo] = (entry.Picture, ++_clock);
            return entry.Picture;
        }
    }

    /// <summary>Drops a deleted photo's thumbnail.</summary>
    public void Forget(AlbumPhoto photo)
    {
        lock (_gate)
        {
            if (!_entries.Remove(photo, out var entry)) return;
            _bytes -= entry.Picture.Error is null ? entry.Picture.Bytes : 0;
            entry.Picture.Release();
        }
    }

    /// <summary>Decodes one photo at a larger size off the game thread and hands it to <paramref name="done"/> there (on the worker).</summary>
    public void DecodeLarge(AlbumPhoto photo, int maxWidth, int maxHeight, Action<AlbumPicture> done) =>
        _run(() => done(Decode(photo, maxWidth, maxHeight)));

    void Work()
    {
        while (true)
        {
            AlbumPhoto? next;
            lock (_gate)
            {
                next = Array.Find(_wanted, p => !_entries.ContainsKey(p) && !_inFlight.Contains(p));
                if (next is null)
                {
                    _running--;
                    return;
                }
                _inFlight.Add(next);
            }
            var picture = Decode(next, MaxWidth, MaxHeight);
            lock (_gate)
            {
                _inFlight.Remove(next);
                _entries[next] = (picture, ++_clock);
                if (picture.Error is null) _bytes += picture.Bytes;
                Trim();
            }
        }
    }

    /// <summary>
    /// One photo, whatever its file does: any failure (a picture too large to allocate, a decoder's own
    /// exception, a file gone) makes it unreadable and leaves the worker to go on with the next.
    /// </summary>
    AlbumPicture Decode(AlbumPhoto photo, int maxWidth, int maxHeight)
    {
        Interlocked.Increment(ref _decodes);
        try
        {
            return new AlbumPicture(photo.FileName, _decode(photo.Path, maxWidth, maxHeight));
        }
        catch (Exception e)
        {
            return AlbumPicture.Unreadable(photo.FileName, e.Message);
        }
    }

    /// <summary>Lets the longest-unused thumbnails go until the budget holds (under the lock).</summary>
    void Trim()
    {
        while (_bytes > _budget)
        {
            AlbumPhoto? oldest = null;
            var oldestUse = long.MaxValue;
            foreach (var (photo, entry) in _entries)
            {
                if (entry.Picture.Error is not null || entry.LastUse >= oldestUse || Array.IndexOf(_wanted, photo) >= 0) continue;
                oldest = photo;
                oldestUse = entry.LastUse;
            }
            if (oldest is null) return;
            var picture = _entries[oldest].Picture;
            _entries.Remove(oldest);
            _bytes -= picture.Bytes;
            picture.Release();
        }
    }
}
