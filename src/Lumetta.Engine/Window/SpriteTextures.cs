using System.Diagnostics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Sprite pictures on the GPU: one texture per picture and size bucket, shared by the sprites of one
/// likeness (the same pixels). A missing size is rasterized on a worker thread and uploaded on the game
/// thread once ready; until then the sprite shows at another size it already has, or not at all.
/// </summary>
/// <remarks>
/// Under software GL a texture lives in main memory, so what is kept is held down: within a budget in
/// bytes, beyond which the least recently drawn textures go first; a size of a picture that is now drawn
/// at another size goes once it has not been drawn for a moment; a new scene's first frame lets go of
/// every texture it did not draw, except those prepared for the screens ahead; and a texture nothing drew
/// for a while goes. A released picture comes back from the disk cache of rasterized art.
/// </remarks>
sealed class SpriteTextures : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released (about ten seconds).</summary>
    const int IdleFrames = 600;

    /// <summary>Frames an outgrown size may go undrawn while another size of its picture is drawn: a picture shown at two sizes at once keeps both.</summary>
    const int OutgrownFrames = 30;

    /// <summary>How often the idle and outgrown textures are looked for.</summary>
    const int SweepFrames = 30;

    /// <summary>The budget in view-sized pictures: ten full-screen pictures' worth of bytes at any window size.</summary>
    const int BudgetViews = 10;

    readonly Dictionary<object, List<Slot>> _slots = new(ReferenceEqualityComparer.Instance);
    readonly List<Slot> _pending = new();
    readonly List<Task> _waitList = new();
    readonly BandedUploads _bands = new();
    readonly Action<string> _log;
    readonly ISpriteTextureStore _store;
    readonly DeadPictures _dead;
    long _frame;
    bool _sceneLeft;

    /// <param name="collect">gives back the memory of the pictures' dead pixel arrays (by default a background collection)</param>
    /// <param name="trim">gives the C heap's free pages back (by default on a worker)</param>
    public SpriteTextures(ISpriteTextureStore store, Action<string> log, long budget, Action? collect = null, Action? trim = null)
    {
        _store = store;
        _log = log;
        _dead = new DeadPictures(collect ?? DeadPictures.CollectInBackground, trim ?? DeadPictures.TrimInBackground);
        Budget = budget;
    }

    /// <summary>The budget for a view of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static long BudgetFor(int width, int height) => (long)BudgetViews * Math.Max(1, width) * Math.Max(1, height) * 4;

    /// <summary>Bytes the textures may hold before the least recently drawn are released; the pictures a frame draws are kept whatever they weigh.</summary>
    public long Budget
    {
        get => _budget;
        set
        {
            _budget = value;
            // Two and a half view-sized pictures made are worth giving memory back for.
            _dead.Threshold = value / 4;
        }
    }

    long _budget;

    /// <summary>Bytes of pixels the textures hold now.</summary>
    public long Bytes { get; private set; }

    /// <summary>The most <see cref="Bytes"/> has been.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>Textures on the GPU now.</summary>
    public int Loaded { get; private set; }

    /// <summary>Rasterizations started so far.</summary>
    public int Requested { get; private set; }

    /// <summary>Upload time a frame may spend on pictures the workers finished, so a batch of them never stalls one frame.</summary>
    public static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// Starts a frame: uploads what the workers finished (within the budget), releases the least recently
    /// drawn textures while over the budget and, now and then, the idle and outgrown ones.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        UploadFinished(UploadBudget);
        _bands.Continue(BandedUploads.BytesPerFrame);
        // What the last frame drew is likely drawn again in this one: only older textures are given up.
        if (Bytes > Budget) ReleaseLeastRecent(_frame - 1);
        if (_frame % SweepFrames == 0) ReleaseIdle();
        _dead.Frame(Preparing);
    }

    /// <summary>
    /// The texture to draw <paramref name="sprite"/> with when it needs a long side of
    /// <paramref name="longSide"/> pixels, or null when none is ready yet; asks for the right size if missing.
    /// </summary>
    public SpriteTexture? Get(Sprite sprite, float longSide) => Get(sprite, longSide, out _);

    /// <summary>As <see cref="Get(Sprite, float)"/>; <paramref name="exact"/> tells whether the texture is the size asked for rather than a stand-in.</summary>
    public SpriteTexture? Get(Sprite sprite, float longSide, out bool exact)
    {
        exact = false;
        var bucket = TextureSizing.Bucket(longSide);
        var slots = SlotsOf(sprite);
        Slot? fitting = null, fallback = null;
        foreach (var slot in slots)
        {
            if (slot.Bucket == bucket || (slot.Ready && TextureSizing.Serves(slot.LongSide, bucket))) fitting ??= slot;
            if (slot.Ready && (fallback is null || slot.LastUsed > fallback.LastUsed)) fallback = slot;
        }
        if (fitting is null)
        {
            fitting = Request(sprite, bucket);
            slots.Add(fitting);
        }
        // Wanted this frame even when nothing can stand in yet: a picture asked for ahead (a preview of this
        // screen) and still on its worker is one a scene's first frame must wait for.
        fitting.LastUsed = Math.Max(fitting.LastUsed, _frame);
        fitting.WantedAt = _frame;
        var shown = fitting.Ready ? fitting : fallback;
        if (shown is null) return null;
        shown.DrawnAt = _frame;
        shown.LastUsed = Math.Max(shown.LastUsed, _frame);
        exact = shown == fitting;
        return shown.Drawn;
    }

    /// <summary>
    /// As <see cref="Get(Sprite, float)"/>, for a frame that will wait for its art: the size asked for is
    /// marked as wanted now even when nothing can stand in for it yet, so that the wait covers it.
    /// </summary>
    public void Want(Sprite sprite, float longSide)
    {
        Get(sprite, longSide);
        var bucket = TextureSizing.Bucket(longSide);
        foreach (var slot in SlotsOf(sprite))
            if (slot.Bucket == bucket) slot.WantedAt = _frame;
    }

    /// <summary>
    /// Blocks until every picture drawn this frame is rasterized and uploaded (a scene's first frame,
    /// screenshots); pictures only preloaded for later go on in the background.
    /// </summary>
    public void WaitForPending()
    {
        // The scene left behind lets go of its pictures before the new one's are made, not after.
        if (_sceneLeft) ReleaseUndrawn();
        if (_bands.Count > 0) _bands.Finish(slot => ((Slot)slot).WantedAt == _frame);
        if (_pending.Count == 0) return;
        _waitList.Clear();
        foreach (var slot in _pending)
        {
            if (slot.Work is not { } work || slot.WantedAt != _frame) continue;
            // Prepared ahead and still waiting its turn behind other screens' pictures: this frame cannot wait that long.
            slot.StartNow?.Invoke();
            _waitList.Add(work);
        }
        try
        {
            Task.WaitAll(_waitList);
        }
        catch (AggregateException)
        {
            // Failures are reported one by one when the slots are collected below.
        }
        _waitList.Clear();
        UploadFinished(TimeSpan.MaxValue, wantedOnly: true);
    }

    /// <summary>
    /// Asks for <paramref name="sprite"/> at <paramref name="longSide"/> pixels ahead of need (a scene the
    /// player may open next) and keeps it from being released as idle for a while.
    /// </summary>
    public void Preload(Sprite sprite, float longSide)
    {
        var bucket = TextureSizing.Bucket(longSide);
        var slots = SlotsOf(sprite);
        var slot = slots.Find(s => s.Bucket == bucket || (s.Ready && TextureSizing.Serves(s.LongSide, bucket)));
        if (slot is null) slots.Add(slot = Request(sprite, bucket, ahead: true));
        slot.LastUsed = Math.Max(slot.LastUsed, _frame + IdleFrames);
    }

    /// <summary>
    /// <paramref name="sprite"/> at <paramref name="longSide"/> pixels is no longer wanted ahead of need: it
    /// keeps only the claim of its last draw, so it goes before the pictures still wanted when room is needed,
    /// and as idle if it was never drawn.
    /// </summary>
    public void Forget(Sprite sprite, float longSide)
    {
        var bucket = TextureSizing.Bucket(longSide);
        foreach (var slot in SlotsOf(sprite))
            if (slot.Bucket == bucket || (slot.Ready && TextureSizing.Serves(slot.LongSide, bucket))) slot.LastUsed = Math.Min(slot.LastUsed, Math.Max(slot.DrawnAt, slot.WantedAt));
    }

    /// <summary>Pictures asked for that are not on the GPU yet: on a worker, or going up in bands.</summary>
    public int Preparing => _pending.Count + _bands.Count;

    /// <summary>
    /// The frame about to be drawn is a new scene's first: once it has asked for its pictures, every texture
    /// it does not draw goes, before the new scene's pictures are made.
    /// </summary>
    public void LeaveScene() => _sceneLeft = true;

    /// <summary>
    /// Lets go of every texture this frame does not draw, those prepared for the screens the scene left
    /// behind led to as well: the new scene's own screens ahead are prepared once it has settled.
    /// </summary>
    void ReleaseUndrawn()
    {
        _sceneLeft = false;
        foreach (var slots in _slots.Values)
            for (var i = slots.Count - 1; i >= 0; i--)
                if (slots[i].Ready && slots[i].WantedAt < _frame) Release(slots, i);
    }

    List<Slot> SlotsOf(Sprite sprite)
    {
        if (!_slots.TryGetValue(sprite.Likeness, out var slots)) _slots.Add(sprite.Likeness, slots = new List<Slot>(2));
        return slots;
    }

    Slot Request(Sprite sprite, int bucket, bool ahead = false)
    {
        var (width, height) = TextureSizing.ForSprite(sprite.Width, sprite.Height, bucket);
        var slot = new Slot(bucket, Math.Max(width, height)) { LastUsed = _frame, WantedAt = ahead ? -1 : _frame, Sprite = sprite };
        // The inked area is traced and the clear margins cut away on the worker too: both read every pixel.
        (PixelBlock, OpaqueArea, TextureWindow) Make()
        {
            var whole = sprite.RasterizeBlock(width, height);
            OpaqueArea area;
            PixelBlock cut;
            TextureWindow window;
            try
            {
                area = OpaqueArea.Of(whole.Bytes, whole.Width, whole.Height);
                (cut, window) = InkCrop.Of(whole);
            }
            catch
            {
                whole.Dispose();
                throw;
            }
            // Every picture made counts toward giving memory back once the burst is over; those the art made in the heap wait for a collection.
            _dead.Made(whole.Length, whole.InHeap);
            if (cut != whole) whole.Dispose();
            return (cut, area, window);
        }
        if (ahead)
        {
            var work = AheadOfNeed.Run(Make);
            slot.Work = work.Task;
            slot.StartNow = work.StartNow;
        }
        else slot.Work = Wanted(Make);
        _pending.Add(slot);
        Requested++;
        return slot;
    }

    /// <summary>
    /// Pictures wanted now rasterize a few at a time: each holds its whole picture until it is cut to its
    /// ink, and a new scene's first frame asking for all of its pictures at once would hold them all.
    /// </summary>
    static Task<T> Wanted<T>(Func<T> work) => Task.Run(async () =>
    {
        await RasterGate.WaitAsync().ConfigureAwait(false);
        try
        {
            return work();
        }
        finally
        {
            RasterGate.Release();
        }
    });

    static readonly SemaphoreSlim RasterGate = new(4);

    /// <param name="wantedOnly">only the pictures this frame draws, leaving the others to later frames' budgets</param>
    void UploadFinished(TimeSpan budget, bool wantedOnly = false)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (Stopwatch.GetElapsedTime(start) > budget) return;
            var slot = _pending[i];
            var work = slot.Work!;
            if (!work.IsCompleted || (wantedOnly && slot.WantedAt != _frame)) continue;
            _pending.RemoveAt(i);
            slot.Work = null;
            // A picture no frame has drawn yet (made ahead of need) goes up in bands over the next frames.
            if (work.IsCompletedSuccessfully && slot.WantedAt < 0)
            {
                var (pixels, area, window) = work.Result;
                _bands.Start(pixels, slot, texture => Uploaded(slot, _store.Adopt(texture, area, window), pixels));
            }
            else if (work.IsCompletedSuccessfully) Upload(slot, work.Result);
            else _log($"Sprite '{slot.Sprite}' could not be rasterized at {slot.LongSide} px: {work.Exception?.GetBaseException().Message}");
        }
    }

    void Upload(Slot slot, (PixelBlock Pixels, OpaqueArea Area, TextureWindow Window) made)
    {
        using var pixels = made.Pixels;
        Uploaded(slot, _store.Upload(pixels, made.Area, made.Window), pixels);
    }

    void Uploaded(Slot slot, SpriteTexture texture, PixelBlock pixels)
    {
        slot.Drawn = texture;
        slot.Bytes = pixels.Length;
        slot.Ready = true;
        Loaded++;
        Bytes += slot.Bytes;
        PeakBytes = Math.Max(PeakBytes, Bytes);
    }

    /// <summary>
    /// Releases textures not drawn since before <paramref name="before"/>, least recently used first (those
    /// prepared for the screens ahead last), until the budget holds or none is left.
    /// </summary>
    void ReleaseLeastRecent(long before)
    {
        while (Bytes > Budget)
        {
            List<Slot>? oldestIn = null;
            var oldestAt = -1;
            foreach (var slots in _slots.Values)
                for (var i = 0; i < slots.Count; i++)
                {
                    var slot = slots[i];
                    if (slot.Ready && slot.DrawnAt < before && (oldestIn is null || slot.LastUsed < oldestIn[oldestAt].LastUsed))
                        (oldestIn, oldestAt) = (slots, i);
                }
            if (oldestIn is null) return;
            Release(oldestIn, oldestAt);
        }
    }

    void ReleaseIdle()
    {
        foreach (var slots in _slots.Values)
        {
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                var slot = slots[i];
                if (!slot.Ready) continue;
                var undrawn = _frame - slot.LastUsed;
                if (undrawn >= IdleFrames || (undrawn >= OutgrownFrames && DrawnLaterAtAnotherSize(slots, slot))) Release(slots, i);
            }
        }
    }

    static bool DrawnLaterAtAnotherSize(List<Slot> slots, Slot slot)
    {
        foreach (var other in slots)
            if (other != slot && other.Ready && other.LastUsed > slot.LastUsed) return true;
        return false;
    }

    void Release(List<Slot> slots, int index)
    {
        var slot = slots[index];
        _store.Release(slot.Drawn!);
        Loaded--;
        Bytes -= slot.Bytes;
        slots.RemoveAt(index);
    }

    public void Dispose()
    {
        _bands.Dispose();
        // Pictures still on their workers give their pixels back once made.
        foreach (var slot in _pending)
            slot.Work?.ContinueWith(static made => made.Result.Pixels.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        foreach (var slots in _slots.Values)
            foreach (var slot in slots)
                if (slot.Ready) _store.Release(slot.Drawn!);
        _slots.Clear();
        _pending.Clear();
        Loaded = 0;
        Bytes = 0;
    }

    sealed class Slot(int bucket, int longSide)
    {
        public int Bucket { get; } = bucket;
        public int LongSide { get; } = longSide;
        public Sprite? Sprite { get; init; }
        public Task<(PixelBlock Pixels, OpaqueArea Area, TextureWindow Window)>? Work { get; set; }

        /// <summary>For work queued ahead of need: starts it now rather than in its turn.</summary>
        public Action? StartNow { get; set; }
        public SpriteTexture? Drawn { get; set; }
        public bool Ready { get; set; }
        public long Bytes { get; set; }
        public long LastUsed { get; set; }

        /// <summary>The last frame that drew with this slot.</summary>
        public long DrawnAt { get; set; } = -1;

        /// <summary>The last frame that drew with this slot or wanted it (preloads do not count).</summary>
        public long WantedAt { get; set; } = -1;
    }
}

/// <summary>
/// A sprite's picture on the GPU, the part of it that has ink (which is all that needs drawing, in
/// fractions of the whole picture) and where the whole picture's coordinates land in the texture.
/// </summary>
sealed record SpriteTexture(Texture2D Texture, OpaqueArea Area, TextureWindow Window)
{
    public uint Id => Texture.Id;
}
