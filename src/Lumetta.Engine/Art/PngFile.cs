/*
 * Widens a three-byte-per-pixel picture to opaque RGBA, has Skia encode that buffer as PNG, and
 * optionally writes the result to disk.
 */
using System.Runtime.InteropServices;
using Lumetta.Engine.Backend;
using SkiaSharp;

namespace Lumetta.Engine.Art;

/// <summary>Writes screen pictures as PNG files.</summary>
public static class PngFile
{
    /// <summary>Encodes <paramref name="image"/> as PNG bytes.</summary>
    public static byte[] Encode(RgbImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var rgba = new byte[image.Width * image.Height * 4];
        var rgb = image.Pixels;
        // The two indexes advance together, one pixel a turn: pixel 2 is read from bytes 6 to 8
        // and written to 8 to 11.
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgba[j] = rgb[i];
            rgba[j + 1] = rgb[i + 1];
            rgba[j + 2] = rgb[i + 2];
            rgba[j + 3] = 255;
        }
        // Skia reads through a raw address, so the collector must not move the array until
        // encoding ends.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("The picture could not be encoded as PNG.");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Saves <paramref name="image"/> at <paramref name="path"/>, creating the folder.</summary>
    public static void Save(RgbImage image, string path)
    {
        // The full path gives a bare file name a folder, the current directory; only a root yields
        // null.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // Encoding finishes before the file is opened, so a failure there leaves an existing file
        // untouched.
        File.WriteAllBytes(path, Encode(image));
    }
}
