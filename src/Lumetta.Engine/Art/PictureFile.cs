using SkiaSharp;

namespace Lumetta.Engine.Art;

/// <summary>
/// Pictures read at run time (PNG, JPEG, ...), turned into premultiplied RGBA pixels at the size
/// they are wanted, and pixels resized for a sprite. Safe to call from several threads at once.
/// </summary>
public static class PictureFile
{
    /// <summary>
    /// Pictures with more pixels than this are refused from their header alone. The largest photo the game
    /// takes (the 9:16 view of an 8192-pixel-high window) has 37.7 million; a camera's has about 24.
    /// </summary>
    public const long PixelLimit = 40_000_000;

    /// <summary>Memory a decode may hold for the rows it has read but not yet shrunk into the result.</summary>
    const long StripBytes = 32L << 20;

    /// <summary>
    /// The picture at <paramref name="path"/>, scaled down to fit inside the box (never up), keeping its
    /// proportions. The header is read first and a picture over <see cref="PixelLimit"/> refused; the rest
    /// is decoded a row, or a strip of rows, at a time and averaged straight into the box's size, so the
    /// whole picture is never held. Only a regular file is opened (a pipe would wait for a writer forever).
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="InvalidDataException">The file is no picture Skia can decode, is cut short, or is too large.</exception>
    public static PixelImage DecodeToFit(string path, int maxWidth, int maxHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxHeight);
        var name = Path.GetFileName(path);
        if (!Storage.RegularFile.IsRegular(path))
            throw File.Exists(path) || Directory.Exists(path) ? new InvalidDataException($"'{name}' is not a regular file.") : new FileNotFoundException($"'{name}' is gone.", path);
        using var stream = File.OpenRead(path);
        using var codec = SKCodec.Create(stream, out var result)
            ?? throw new InvalidDataException($"'{name}' is not a picture ({result}).");
        var size = codec.Info.Size;
        if (size.Width <= 0 || size.Height <= 0) throw new InvalidDataException($"'{name}' has no size.");
        if ((long)size.Width * size.Height > PixelLimit)
            throw new InvalidDataException($"'{name}' is {size.Width} x {size.Height} pixels, more than the {PixelLimit / 1_000_000} million a picture may have.");
        var scale = Math.Min(1f, Math.Min((float)maxWidth / size.Width, (float)maxHeight / size.Height));
        var width = Math.Max(1, (int)MathF.Round(size.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(size.Height * scale));
        // Formats that decode at a fraction of their size (JPEG, by eighths) start from the smallest one still covering the box.
        var from = codec.GetScaledDimensions(scale);
        if (from.Width < width || from.Height < height || from.Width > size.Width || from.Height > size.Height) from = size;
        var info = new SKImageInfo(from.Width, from.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var shrink = new BoxShrink(info.Width, info.Height, width, height);
        if (codec.StartScanlineDecode(info) == SKCodecResult.Success) ReadRows(codec, info, shrink, name);
        else ReadStrips(codec, info, shrink, name);
        return shrink.Result();
    }

    /// <summary>A row at a time (JPEG and the other formats that read so).</summary>
    static unsafe void ReadRows(SKCodec codec, SKImageInfo info, BoxShrink shrink, string name)
    {
        var row = new byte[info.RowBytes];
        fixed (byte* pixels = row)
        {
            for (var i = 0; i < info.Height; i++)
            {
                // Most formats come top down; a bottom-up one says which row comes next.
                var y = codec.NextScanline;
                if (codec.GetScanlines((IntPtr)pixels, 1, info.RowBytes) != 1)
                    throw new InvalidDataException($"'{name}' is cut short: it ends after {i} of its {info.Height} rows.");
                shrink.Add(y, row);
            }
        }
    }

    /// <summary>
    /// Strips of rows, each decoded on its own (PNG reads only so here). A picture whose rows fit the strip
    /// budget, as every photo the game takes does, is read in one pass; a larger one is read from its top
    /// again for each strip, trading time for memory.
    /// </summary>
    static unsafe void ReadStrips(SKCodec codec, SKImageInfo info, BoxShrink shrink, string name)
    {
        var rowsPerStrip = (int)Math.Clamp(StripBytes / info.RowBytes, 1, info.Height);
        var strip = new byte[(long)rowsPerStrip * info.RowBytes];
        fixed (byte* pixels = strip)
        {
            for (var top = 0; top < info.Height; top += rowsPerStrip)
            {
                var bottom = Math.Min(info.Height, top + rowsPerStrip);
                var options = new SKCodecOptions(new SKRectI(0, top, info.Width, bottom));
                var started = codec.StartIncrementalDecode(info, (IntPtr)pixels, info.RowBytes, options);
                if (started != SKCodecResult.Success) throw new InvalidDataException($"'{name}' could not be decoded ({started}).");
                // A file cut short still decodes its first rows; the rest would show as a grey block, so it is refused.
                var read = codec.IncrementalDecode(out var rows);
                if (read != SKCodecResult.Success)
                    throw new InvalidDataException($"'{name}' is cut short: it ends after {top + rows} of its {info.Height} rows ({read}).");
                for (var y = top; y < bottom; y++) shrink.Add(y, strip.AsSpan((y - top) * info.RowBytes, info.RowBytes));
            }
        }
    }

    /// <summary>
    /// Shrinks a picture fed to it row by row: each pixel of the result is the average of the box of rows
    /// and columns of the picture that falls on it. It holds one row of sums and the result, nothing more.
    /// </summary>
    sealed class BoxShrink
    {
        readonly int _sourceHeight, _width, _height;
        readonly int[] _columnTo;
        readonly int[] _columnsIn;
        readonly long[] _sums;
        readonly byte[] _result;
        int _band = -1;
        int _rowsInBand;

        public BoxShrink(int sourceWidth, int sourceHeight, int width, int height)
        {
            (_sourceHeight, _width, _height) = (sourceHeight, width, height);
            _columnTo = new int[sourceWidth];
            _columnsIn = new int[width];
            for (var x = 0; x < sourceWidth; x++) _columnsIn[_columnTo[x] = (int)((long)x * width / sourceWidth)]++;
            _sums = new long[width * 4];
            _result = GC.AllocateUninitializedArray<byte>(PixelImage.ByteCount(width, height));
        }

        public void Add(int y, ReadOnlySpan<byte> row)
        {
            var band = (int)((long)y * _height / _sourceHeight);
            if (band != _band)
            {
                Flush();
                _band = band;
            }
            _rowsInBand++;
            for (var x = 0; x < _columnTo.Length; x++)
            {
                var to = _columnTo[x] * 4;
                var at = x * 4;
                _sums[to] += row[at];
                _sums[to + 1] += row[at + 1];
                _sums[to + 2] += row[at + 2];
                _sums[to + 3] += row[at + 3];
            }
        }

        public PixelImage Result()
        {
            Flush();
            return new PixelImage(_width, _height, _result);
        }

        /// <summary>Writes the averages of the band into its row of the result and clears the sums for the next band.</summary>
        void Flush()
        {
            if (_band < 0 || _rowsInBand == 0) return;
            var to = _result.AsSpan(_band * _width * 4, _width * 4);
            for (var x = 0; x < _width; x++)
            {
                var count = (long)_columnsIn[x] * _rowsInBand;
                for (var c = 0; c < 4; c++)
                {
                    var i = x * 4 + c;
                    to[i] = (byte)((_sums[i] + count / 2) / count);
                    _sums[i] = 0;
                }
            }
            _rowsInBand = 0;
        }
    }

    /// <summary>A copy of <paramref name="source"/> at exactly <paramref name="width"/> × <paramref name="height"/> pixels, smoothly filtered.</summary>
    public static unsafe PixelImage Resize(PixelImage source, int width, int height)
    {
        if (source.Width == width && source.Height == height) return source;
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = source.Pixels)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, info.RowBytes);
            return Scale(pixmap, width, height);
        }
    }

    static unsafe PixelImage Scale(SKPixmap source, int width, int height)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(PixelImage.ByteCount(width, height));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* destination = pixels)
        {
            using var target = new SKPixmap(info, (IntPtr)destination, info.RowBytes);
            // Mipmaps keep a large shrink (a full photo to a thumbnail) from aliasing.
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            if (!source.ScalePixels(target, sampling))
                throw new InvalidDataException($"A {source.Width}x{source.Height} picture could not be scaled to {width}x{height}.");
        }
        return new PixelImage(width, height, pixels);
    }
}
