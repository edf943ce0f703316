/*
 * Checks that the art cache gives back stored pixels unchanged and answers null for another key or
 * a spoiled file. xUnit builds a new instance for each test case, so each starts with an empty
 * folder that Dispose removes. The tests store one small image, change the request or the bytes on
 * disk and load again; the last two look at the key and the checksum alone.
 */
using Lumetta.Engine.Art;

namespace Lumetta.Engine.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    private static readonly string Svg = SvgFixtures.FilledBox(6, 4, "#3366cc", "0.75");

    private readonly TempFolder folder = new();
    private readonly PixelImage image = SvgRasterizer.Rasterize(Svg, 6, 4, "box.svg");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_stored_entry_comes_back_byte_for_byte_and_leaves_no_temporary_file()
    {
        var cache = new ArtCache(folder.Path);
        cache.Store(Svg, image);

        // A second cache object on the same folder can only answer from the file, not from memory
        // of the first.
        PixelImage? loaded = new ArtCache(folder.Path).TryLoad(Svg, 6, 4);

        Assert.NotNull(loaded);
        Assert.Equal(image.Pixels, loaded.Pixels);
        Assert.Equal([cache.PathFor(ArtCache.KeyFor(Svg, 6, 4))], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Other_text_or_another_size_is_a_miss()
    {
        var cache = new ArtCache(folder.Path);
        cache.Store(Svg, image);

        Assert.Null(cache.TryLoad(Svg.Replace("#3366cc", "#3366cd"), 6, 4));
        Assert.Null(cache.TryLoad(Svg, 4, 6));
        Assert.Null(cache.TryLoad(Svg, 12, 8));
    }

    /// <summary>
    /// Swapping the four bytes at 8 with those at 12 exchanges 6 and 4, which leaves 24 pixels, so
    /// the file length alone cannot reveal it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", bytes => bytes[..^1] },
        { "one byte too long", bytes => [.. bytes, 0] },
        { "header only", bytes => bytes[..24] },
        { "empty", _ => [] },
        { "pixel flipped", bytes => Flip(bytes, bytes.Length - 5) },
        { "magic flipped", bytes => Flip(bytes, 0) },
        { "version changed", bytes => Flip(bytes, 4) },
        { "width and height swapped", bytes => Swap(bytes, 8, 12) },
        { "checksum flipped", bytes => Flip(bytes, 20) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_never_returned(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = new ArtCache(folder.Path);
        cache.Store(Svg, image);
        string path = cache.PathFor(ArtCache.KeyFor(Svg, 6, 4));
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        Assert.True(cache.TryLoad(Svg, 6, 4) is null, damage);

        // Storing must overwrite the bad file; skipping the write because the path exists would
        // make this size miss for good.
        cache.Store(Svg, image);
        Assert.Equal(image.Pixels, cache.TryLoad(Svg, 6, 4)?.Pixels);
    }

    [Fact]
    public void Keys_differ_by_text_and_by_each_dimension()
    {
        // 64 × 4 and 6 × 44 both read 644 when their digits are run together, so the key must keep
        // the two numbers apart.
        string[] keys = [ArtCache.KeyFor(Svg, 6, 4), ArtCache.KeyFor(Svg, 4, 6), ArtCache.KeyFor(Svg, 64, 4), ArtCache.KeyFor(Svg, 6, 44), ArtCache.KeyFor(Svg + " ", 6, 4)];

        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.Equal(ArtCache.KeyFor(Svg, 6, 4), ArtCache.KeyFor(new string(Svg.AsSpan()), 6, 4));
    }

    [Fact]
    public void The_checksum_sees_any_single_flipped_bit_and_any_cut()
    {
        // Lengths up to 40 give each possible leftover for blocks of 4, 8 or 16 bytes. Length 1
        // compares a single zero byte with an empty span.
        for (int length = 1; length <= 40; length++)
        {
            byte[] bytes = Enumerable.Range(0, length).Select(i => (byte)(i * 37)).ToArray();
            ulong sum = PixelChecksum.Of(bytes);
            Assert.NotEqual(sum, PixelChecksum.Of(bytes.AsSpan(0, length - 1)));
            for (int i = 0; i < length; i++)
            {
                for (int bit = 0; bit < 8; bit++)
                {
                    bytes[i] ^= (byte)(1 << bit);
                    Assert.True(sum != PixelChecksum.Of(bytes), $"bit {bit} of byte {i} of {length}");
                    // Flipping the bit back keeps the next round at exactly one changed bit.
                    bytes[i] ^= (byte)(1 << bit);
                }
            }
        }
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        bytes[index] ^= 0x01;
        return bytes;
    }

    private static byte[] Swap(byte[] bytes, int first, int second)
    {
        for (int i = 0; i < 4; i++) (bytes[first + i], bytes[second + i]) = (bytes[second + i], bytes[first + i]);
        return bytes;
    }
}
