/*
 * Renders the app icon's SVG text into a theme folder, first as the vector itself, then rasterized
 * afresh at each pixel size and saved as PNG.
 */
using Lumetta.Content.Assets;
using Lumetta.Engine.Art;
using SkiaSharp;

// Usage: Lumetta.Icons THEME_FOLDER ICON_NAME
// Writes THEME_FOLDER/scalable/apps/ICON_NAME.svg and THEME_FOLDER/NxN/apps/ICON_NAME.png for each size.
if (args is not [var theme, var name])
{
    Console.Error.WriteLine("usage: Lumetta.Icons THEME_FOLDER ICON_NAME");
    return 2;
}

int[] sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];
var svg = AppIcon.SvgText();
Write(Path.Combine(theme, "scalable", "apps", name + ".svg"), System.Text.Encoding.UTF8.GetBytes(svg));
foreach (var size in sizes)
{
    var image = SvgRasterizer.Rasterize(svg, size, size, "icon");
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    // The bitmap holds size x size x 4 bytes, 1,024 at size 16, and Pixels must fit that in
    // premultiplied RGBA order.
    System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
    using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    Write(Path.Combine(theme, $"{size}x{size}", "apps", name + ".png"), png.ToArray());
}
return 0;

static void Write(string path, byte[] bytes)
{
    // Does nothing when the folder exists, so reruns simply overwrite the files.
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, bytes);
}
