using Lumetta.Engine.Art;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Pictures made ahead of need go to the GPU a band of rows at a time, a few megabytes a frame, so that
/// preparing the next screens never costs one frame a whole full-view picture's upload (several
/// milliseconds under software GL). A picture is handed over once all its rows are there, or at once
/// when a frame needs it. Use on the window's thread.
/// </summary>
sealed unsafe class BandedUploads : IDisposable
{
    /// <summary>
    /// Bytes sent a frame: an eighth of a full-view picture at 1080 x 1920. Software GL copies them at about
    /// half a gigabyte a second on a busy machine, so this is two milliseconds of a frame.
    /// </summary>
    public const long BytesPerFrame = 1L << 20;

    readonly List<Upload> _open = new();

    /// <summary>Pictures with rows still to send.</summary>
    public int Count => _open.Count;

    /// <summary>
    /// Makes the texture for <paramref name="pixels"/> (premultiplied RGBA rows, top first) and queues its rows;
    /// <paramref name="done"/> gets it when they are all sent. The block is the uploads' to dispose from then on.
    /// </summary>
    public void Start(PixelBlock pixels, object owner, Action<Texture2D> done)
    {
        var id = Rlgl.LoadTexture(null, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _open.Add(new Upload(pixels, texture, owner, done));
    }

    /// <summary>Sends about <paramref name="bytes"/> of rows, oldest pictures first.</summary>
    public void Continue(long bytes)
    {
        while (bytes > 0 && _open.Count > 0)
        {
            var upload = _open[0];
            bytes -= Send(upload, bytes);
            if (upload.Finished) Hand(0);
        }
    }

    /// <summary>Sends every row left of the pictures whose owner <paramref name="needed"/> says a frame needs now.</summary>
    public void Finish(Func<object, bool> needed)
    {
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            if (!needed(_open[i].Owner)) continue;
            Send(_open[i], long.MaxValue);
            Hand(i);
        }
    }

    /// <summary>Sends whole rows, at least one, up to <paramref name="bytes"/>; returns the bytes sent.</summary>
    static long Send(Upload upload, long bytes)
    {
        var pixels = upload.Pixels;
        var rowBytes = pixels.Width * 4L;
        var rows = (int)Math.Clamp(bytes / rowBytes, 1, pixels.Height - upload.Rows);
        Raylib.UpdateTextureRec(upload.Texture, new Rectangle(0, upload.Rows, pixels.Width, rows), pixels.Pointer + upload.Rows * rowBytes);
        upload.Rows += rows;
        return rows * rowBytes;
    }

    void Hand(int index)
    {
        var upload = _open[index];
        _open.RemoveAt(index);
        // The texture holds its own copy of the rows.
        upload.Pixels.Dispose();
        upload.Done(upload.Texture);
    }

    public void Dispose()
    {
        foreach (var upload in _open)
        {
            Raylib.UnloadTexture(upload.Texture);
            upload.Pixels.Dispose();
        }
        _open.Clear();
    }

    sealed class Upload(PixelBlock pixels, Texture2D texture, object owner, Action<Texture2D> done)
    {
        public PixelBlock Pixels { get; } = pixels;
        public Texture2D Texture { get; } = texture;
        public object Owner { get; } = owner;
        public Action<Texture2D> Done { get; } = done;
        public int Rows { get; set; }
        public bool Finished => Rows >= Pixels.Height;
    }
}
