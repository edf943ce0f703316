/*
 * Checks PictureFile on real files: decoding to fit a box, resizing to an exact size, and refusing
 * what is not a whole picture of reasonable size. Good pictures are written by Photo; bad ones are
 * a photo cut in half, plain text, special files, or a small PNG put together by PngHeader, Chunk
 * and Crc. They lie in a temporary directory made for each test instance and deleted by Dispose.
 */
using Lumetta.Engine.Art;
using Lumetta.Engine.Backend;

namespace Lumetta.Engine.Tests.Art;

public sealed class PictureFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lumetta-picture-").FullName;

    /// <summary>A photo whose left half is red and right half blue, saved as the game saves photos.</summary>
    string Photo(int width, int height, string name = "photo.png")
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Rows follow each other with three bytes a pixel: at width 200, pixel (3, 2)
                // starts at (2 * 200 + 3) * 3 = 1209. The bytes not set stay 0.
                var i = (y * width + x) * 3;
                if (x < width / 2) rgb[i] = 255;
                else rgb[i + 2] = 255;
            }
        var path = Path.Combine(_dir, name);
        PngFile.Save(new RgbImage(width, height, rgb), path);
        return path;
    }

    /// <summary>
    /// The tighter side sets the scale: 960 x 540 shrinks by 180 / 960 = 0.1875, and 540 * 0.1875 =
    /// 101.25 gives 101. A picture that already fits, such as 100 x 200, is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 180, 320, 180, 320)]
    [InlineData(960, 540, 180, 320, 180, 101)]
    [InlineData(100, 200, 180, 320, 100, 200)]
    public void A_picture_shrinks_to_fit_its_box_keeping_its_proportions_and_colours(int w, int h, int boxW, int boxH, int expectW, int expectH)
    {
        var image = PictureFile.DecodeToFit(Photo(w, h), boxW, boxH);

        Assert.Equal((expectW, expectH), (image.Width, image.Height));
        // Sampled near the outer edges, because shrinking may blend red and blue where the halves
        // meet.
        Assert.Equal((255, 0, 0, 255), ToInts(image.PixelAt(2, expectH / 2)));
        Assert.Equal((0, 0, 255, 255), ToInts(image.PixelAt(expectW - 3, expectH / 2)));
    }

    /// <summary>A PNG whose header claims <paramref name="width"/> x <paramref name="height"/> RGB pixels, followed by one row of data.</summary>
    static byte[] PngHeader(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 2, which is RGB. The three bytes left at 0 mean the standard
        // compression and filtering, and no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        using var data = new MemoryStream();
        // The compressor must be closed before data is read, since closing writes the end of the
        // stream; leaveOpen keeps data usable. A row is one filter byte plus three bytes a pixel.
        using (var z = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
            z.Write(new byte[1 + width * 3]);
        Chunk(png, "IDAT", data.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, so it is 0 for
    /// IEND, while the checksum covers the type as well.
    /// </summary>
    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        png.Write(number);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit. A wrong sum could get the file refused for
    /// its checksum instead of its size.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    [Storage.LinuxTheory]
    [InlineData("cut short", "is cut short")]
    [InlineData("text", "is not a picture")]
    [InlineData("zero bytes", "is not a picture")]
    [InlineData("30000 x 30000", "is 30000 x 30000 pixels, more than the 40 million")]
    [InlineData("20000 x 20000", "is 20000 x 20000 pixels")]
    [InlineData("a pipe", "is not a regular file")]
    [InlineData("a link to an endless device", "is not a regular file")]
    [InlineData("a folder", "is not a regular file")]
    public void Files_that_are_no_whole_picture_of_a_sane_size_are_refused_from_what_they_are(string kind, string reason)
    {
        var path = Path.Combine(_dir, "bad.png");
        switch (kind)
        {
            case "cut short":
                var whole = File.ReadAllBytes(Photo(200, 300));
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "text": File.WriteAllText(path, "not a picture"); break;
            case "zero bytes": File.WriteAllBytes(path, []); break;
            // Only the header is real: were the picture decoded rather than refused, it would be cut short.
            case "30000 x 30000": File.WriteAllBytes(path, PngHeader(30000, 30000)); break;
            // This is 400 million pixels and 30000 x 30000 is 900 million, both over the limit. At
            // four bytes a pixel the first still fits in an int and the second does not.
            case "20000 x 20000": File.WriteAllBytes(path, PngHeader(20000, 20000)); break;
            // Opening a pipe that nobody writes to would wait, and reading /dev/zero never ends,
            // so both must be refused for their kind before any reading.
            case "a pipe": System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit(); break;
            case "a link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: Directory.CreateDirectory(path); break;
        }

        var refused = Assert.Throws<InvalidDataException>(() => PictureFile.DecodeToFit(path, 216, 384));

        Assert.Contains(reason, refused.Message);
    }

    [Fact]
    public void A_file_gone_is_not_found()
    {
        Assert.Throws<FileNotFoundException>(() => PictureFile.DecodeToFit(Path.Combine(_dir, "gone.png"), 50, 50));
    }

    [Fact]
    public void Resize_gives_exactly_the_asked_size()
    {
        var image = PictureFile.DecodeToFit(Photo(200, 300), 200, 300);

        // Resize does not keep proportions: at width 37 a 200 x 300 picture would be about 55
        // high, yet 61 is asked for and given.
        var small = PictureFile.Resize(image, 37, 61);

        Assert.Equal((37, 61), (small.Width, small.Height));
        Assert.Equal((255, 0, 0, 255), ToInts(small.PixelAt(1, 30)));
    }

    /// <summary>
    /// Widens the bytes to int so that a pixel can be compared with plain number literals.
    /// </summary>
    static (int, int, int, int) ToInts((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
