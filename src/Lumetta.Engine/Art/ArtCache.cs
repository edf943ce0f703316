using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Lumetta.Engine.Art;

/// <summary>
/// Rasterized pixels kept on disk between starts, one file per (SVG text, pixel size).
/// Raw bytes behind a small header rather than PNG: decoding PNG costs more than a
/// warm rasterization of small art. Safe to use from several threads and processes.
/// </summary>
/// <remarks>
/// Entry layout, little-endian: magic "LART", format version, width, height (4 bytes each),
/// a 64-bit checksum of the pixels, then width × height × 4 pixel bytes.
/// </remarks>
public sealed class ArtCache
{
    /// <summary>
    /// Part of every key and every header. Raise it whenever rasterization or the entry
    /// layout changes, so stale pixels are never served.
    /// </summary>
    public const int FormatVersion = 1;

    private const uint Magic = 0x5452414C; // "LART" read as a little-endian integer
    private const int HeaderSize = 24;
    private const string EntryExtension = ".px";

    /// <summary>
    /// Uses <paramref name="folder"/>, creating it when missing. A folder that cannot be created leaves
    /// every load a miss and every store dropped: the art is then rasterized each start and kept in memory.
    /// </summary>
    public ArtCache(string folder)
    {
        Folder = folder;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Said once for the whole data folder at start; nothing to add per cache.
        }
    }

    /// <summary>The folder holding the entries.</summary>
    public string Folder { get; }

    /// <summary>The entry name for this text at this size: a hex SHA-256 that also covers the format version.</summary>
    public static string KeyFor(string svgText, int width, int height)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{FormatVersion}\n{width}x{height}\n{svgText}"));
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>
    /// The cached pixels for this text at this size, or null when there is no entry or the
    /// entry is damaged (wrong header, wrong length, checksum mismatch); the caller then
    /// rasterizes and <see cref="Store(string, PixelImage)"/>s over it.
    /// </summary>
    public PixelImage? TryLoad(string svgText, int width, int height)
    {
        using var file = OpenEntry(svgText, width, height, out ulong checksum);
        if (file is null) return null;
        // Made only for an entry whose header holds: a miss costs no picture-sized array.
        byte[] pixels = GC.AllocateUninitializedArray<byte>(PixelImage.ByteCount(width, height));
        return ReadPixels(file, pixels, checksum) ? new PixelImage(width, height, pixels) : null;
    }

    /// <summary>
    /// Reads the cached pixels for this text at <paramref name="into"/>'s size into it; false, with its
    /// contents undefined, when there is no entry or the entry is damaged.
    /// </summary>
    public bool TryLoadInto(string svgText, PixelBlock into)
    {
        using var file = OpenEntry(svgText, into.Width, into.Height, out ulong checksum);
        return file is not null && ReadPixels(file, into.Bytes, checksum);
    }

    /// <summary>The entry's file, read up to its pixels, when its length and header are right for this size; null otherwise.</summary>
    private FileStream? OpenEntry(string svgText, int width, int height, out ulong checksum)
    {
        checksum = 0;
        string path = PathFor(KeyFor(svgText, width, height));
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length != HeaderSize + PixelImage.ByteCount(width, height)) return Miss(file);
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
                return Miss(file);
            checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
            return file;
        }
        // Missing, shortened or replaced while we read: all of them are simply a miss.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Miss(file);
        }
    }

    private static FileStream? Miss(FileStream? file)
    {
        file?.Dispose();
        return null;
    }

    /// <summary>The rest of an opened entry into <paramref name="pixels"/>; false when it is cut short or its checksum does not match.</summary>
    private static bool ReadPixels(FileStream file, Span<byte> pixels, ulong checksum)
    {
        try
        {
            file.ReadExactly(pixels);
            return PixelChecksum.Of(pixels) == checksum;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes the entry for this text and <paramref name="image"/>'s size; see <see cref="Store(string, int, int, ReadOnlySpan{byte})"/>.</summary>
    public void Store(string svgText, PixelImage image) => Store(svgText, image.Width, image.Height, image.Pixels);

    /// <summary>
    /// Writes the entry for this text atomically: a temporary file renamed into place, so a
    /// reader or a crash never meets half an entry. There is no flush to disk: should a
    /// crash leave a renamed file whose bytes never arrived, the checksum rejects it. A
    /// failed write is dropped: an unwritable cache only costs the next start its time.
    /// </summary>
    public void Store(string svgText, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != PixelImage.ByteCount(width, height))
            throw new ArgumentException($"A {width}x{height} entry needs {PixelImage.ByteCount(width, height)} bytes, not {pixels.Length}.", nameof(pixels));
        string path = PathFor(KeyFor(svgText, width, height));
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
            BinaryPrimitives.WriteUInt64LittleEndian(header[16..], PixelChecksum.Of(pixels));
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(header);
                file.Write(pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
        }
    }

    /// <summary>The file that holds the entry with this key.</summary>
    public string PathFor(string key) => Path.Combine(Folder, key + EntryExtension);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: entries are only ever read under their own name.
        }
    }
}
