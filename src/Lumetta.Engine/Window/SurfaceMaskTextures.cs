using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Window;

/// <summary>
/// One GPU texture per surface mask, kept in step with it: the whole mask when first seen or resized,
/// afterwards only the rectangle it reports as changed, and only in frames where its version moved.
/// Masks nobody drew for a while lose their texture.
/// </summary>
sealed class SurfaceMaskTextures : IDisposable
{
    /// <summary>Frames a mask may go undrawn before its texture is released (about ten seconds).</summary>
    const int IdleFrames = 600;

    readonly IMaskTextureStore _store;
    readonly Dictionary<ISurfaceMask, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<ISurfaceMask> _idle = new();
    byte[] _rows = [];
    long _frame;

    public SurfaceMaskTextures(IMaskTextureStore store) => _store = store;

    /// <summary>Masks with a texture now.</summary>
    public int Count => _entries.Count;

    /// <summary>Starts a frame and, now and then, releases the textures of masks no longer drawn.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (mask, entry) in _entries)
            if (_frame - entry.LastUsed >= IdleFrames) _idle.Add(mask);
        foreach (var mask in _idle)
        {
            _store.Delete(_entries[mask].Texture);
            _entries.Remove(mask);
        }
        _idle.Clear();
    }

    /// <summary>The texture id of <paramref name="mask"/> brought up to date, or null for a mask with no texels.</summary>
    public uint? Get(ISurfaceMask mask)
    {
        int width = mask.Width, height = mask.Height;
        if (width <= 0 || height <= 0) return null;
        if (_entries.TryGetValue(mask, out var entry) && (entry.Width != width || entry.Height != height))
        {
            _store.Delete(entry.Texture);
            _entries.Remove(mask);
            entry = null;
        }
        if (entry is null)
        {
            // Whatever the mask held as changed is in the full upload already.
            mask.TakeDirty();
            entry = new Entry(_store.Create(width, height, Pack(mask, 0, 0, width, height)), width, height) { Version = mask.Version };
            _entries.Add(mask, entry);
        }
        else if (entry.Version != mask.Version)
        {
            entry.Version = mask.Version;
            var (x, y, w, h) = mask.TakeDirty();
            var x0 = Math.Max(0, x);
            var y0 = Math.Max(0, y);
            var x1 = Math.Min(width, x + w);
            var y1 = Math.Min(height, y + h);
            // A change without a rectangle (someone else took it) can only be caught up in full.
            if (w <= 0 || h <= 0) (x0, y0, x1, y1) = (0, 0, width, height);
            if (x1 > x0 && y1 > y0) _store.Update(entry.Texture, x0, y0, x1 - x0, y1 - y0, Pack(mask, x0, y0, x1 - x0, y1 - y0));
        }
        entry.LastUsed = _frame;
        return entry.Texture;
    }

    /// <summary>The rectangle's values as bytes, its rows packed tightly as the upload wants them.</summary>
    ReadOnlySpan<byte> Pack(ISurfaceMask mask, int x, int y, int width, int height)
    {
        var count = width * height;
        if (_rows.Length < count) _rows = new byte[count];
        var values = mask.Values;
        for (var row = 0; row < height; row++)
        {
            var from = values.Slice((y + row) * mask.Width + x, width);
            var to = _rows.AsSpan(row * width, width);
            for (var i = 0; i < width; i++) to[i] = (byte)(Math.Clamp(from[i], 0f, 1f) * 255f + 0.5f);
        }
        return _rows.AsSpan(0, count);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) _store.Delete(entry.Texture);
        _entries.Clear();
    }

    sealed class Entry(uint texture, int width, int height)
    {
        public uint Texture { get; } = texture;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Version { get; set; }
        public long LastUsed { get; set; }
    }
}
