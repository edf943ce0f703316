using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Sprite pictures on the GPU, one texture per sprite and size bucket. A missing size is rasterized
/// on a worker thread and uploaded on the game thread once ready; until then the sprite shows at
/// another size it already has, or not at all. Textures nobody drew for a while are released, so a
/// resized window does not keep every old size.
/// </summary>
sealed class SpriteTextures : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released (about ten seconds).</summary>
    const int IdleFrames = 600;

    readonly Dictionary<Sprite, List<Slot>> _slots = new();
    readonly List<Slot> _pending = new();
    readonly List<Task> _waitList = new();
    readonly BandedUploads _bands = new();
    readonly Action<string> _log;
    readonly ISpriteTextureStore _store;
    long _frame;

    public SpriteTextures(Action<string> log, ISpriteTextureStore? store = null)
    {
        _log = log;
        _store = store ?? new RaylibSpriteTextureStore();
    }

    /// <summary>Textures on the GPU now.</summary>
    public int Loaded { get; private set; }

    /// <summary>Rasterizations started so far.</summary>
    public int Requested { get; private set; }

    /// <summary>Upload time a frame may spend on pictures the workers finished, so a batch of them never stalls one frame.</summary>
    public static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>Starts a frame: uploads what the workers finished (within the budget) and, now and then, releases idle textures.</summary>
    public void BeginFrame()
    {
        _frame++;
        UploadFinished(UploadBudget);
        _bands.Continue(BandedUploads.BytesPerFrame);
        if (_frame % 60 == 0) ReleaseIdle();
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
        if (!_slots.TryGetValue(sprite, out var slots))
        {
            slots = new List<Slot>(2);
            _slots.Add(sprite, slots);
        }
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
        foreach (var slot in _slots[sprite])
            if (slot.Bucket == bucket) slot.WantedAt = _frame;
    }

    /// <summary>
    /// Blocks until every picture drawn this frame is rasterized and uploaded (a scene's first frame,
    /// screenshots); pictures only preloaded for later go on in the background.
    /// </summary>
    public void WaitForPending()
    {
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
        if (!_slots.TryGetValue(sprite, out var slots)) _slots.Add(sprite, slots = new List<Slot>(2));
        var slot = slots.Find(s => s.Bucket == bucket || (s.Ready && TextureSizing.Serves(s.LongSide, bucket)));
        if (slot is null) slots.Add(slot = Request(sprite, bucket, ahead: true));
        slot.LastUsed = Math.Max(slot.LastUsed, _frame + IdleFrames);
    }

    Slot Request(Sprite sprite, int bucket, bool ahead = false)
    {
        var (width, height) = TextureSizing.ForSprite(sprite.Width, sprite.Height, bucket);
        var slot = new Slot(bucket, Math.Max(width, height)) { LastUsed = _frame, WantedAt = ahead ? -1 : _frame };
        // The inked area is traced on the worker too: it reads every pixel.
        (PixelImage, OpaqueArea) Make()
        {
            var pixels = sprite.Rasterize(width, height);
            return (pixels, OpaqueArea.Of(pixels));
        }
        if (ahead)
        {
            var work = AheadOfNeed.Run(Make);
            slot.Work = work.Task;
            slot.StartNow = work.StartNow;
        }
        else slot.Work = Task.Run(Make);
        slot.Sprite = sprite;
        _pending.Add(slot);
        Requested++;
        return slot;
    }

    /// <param name="wantedOnly">only the pictures this frame draws, leaving the others to later frames' budgets</param>
    void UploadFinished(TimeSpan budget, bool wantedOnly = false)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start) > budget) return;
            var slot = _pending[i];
            var work = slot.Work!;
            if (!work.IsCompleted || (wantedOnly && slot.WantedAt != _frame)) continue;
            _pending.RemoveAt(i);
            slot.Work = null;
            // A picture no frame has drawn yet (made ahead of need) goes up in bands over the next frames.
            if (work.IsCompletedSuccessfully && slot.WantedAt < 0)
            {
                var area = work.Result.Area;
                _bands.Start(work.Result.Pixels, slot, texture => Uploaded(slot, _store.Adopt(texture, area)));
            }
            else if (work.IsCompletedSuccessfully) Upload(slot, work.Result.Pixels, work.Result.Area);
            else _log($"Sprite '{slot.Sprite}' could not be rasterized at {slot.LongSide} px: {work.Exception?.GetBaseException().Message}");
        }
    }

    void Upload(Slot slot, PixelImage pixels, OpaqueArea area)
    {
        Uploaded(slot, _store.Upload(pixels, area));
    }

    void Uploaded(Slot slot, SpriteTexture texture)
    {
        slot.Drawn = texture;
        slot.Ready = true;
        Loaded++;
    }

    void ReleaseIdle()
    {
        foreach (var slots in _slots.Values)
        {
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                var slot = slots[i];
                if (!slot.Ready || _frame - slot.LastUsed < IdleFrames) continue;
                _store.Release(slot.Drawn!);
                Loaded--;
                slots.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        _bands.Dispose();
        foreach (var slots in _slots.Values)
            foreach (var slot in slots)
                if (slot.Ready) _store.Release(slot.Drawn!);
        _slots.Clear();
        _pending.Clear();
        Loaded = 0;

    }

    sealed class Slot(int bucket, int longSide)
    {
        public int Bucket { get; } = bucket;
        public int LongSide { get; } = longSide;
        public Sprite? Sprite { get; set; }
        public Task<(PixelImage Pixels, OpaqueArea Area)>? Work { get; set; }

        /// <summary>For work queued ahead of need: starts it now rather than in its turn.</summary>
        public Action? StartNow { get; set; }
        public SpriteTexture? Drawn { get; set; }
        public bool Ready { get; set; }
        public long LastUsed { get; set; }

        /// <summary>The last frame that drew with this slot or wanted it (preloads do not count).</summary>
        public long WantedAt { get; set; } = -1;
    }
}

/// <summary>A sprite's picture on the GPU and the part of it that has ink, which is all that needs drawing.</summary>
sealed record SpriteTexture(Texture2D Texture, OpaqueArea Area)
{
    public uint Id => Texture.Id;
}
