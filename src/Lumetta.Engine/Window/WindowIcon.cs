using System.Runtime.InteropServices;
using Lumetta.Engine.Art;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// The window's icon at several sizes, so the title bar, the task switcher and the dock each take a
/// sharp one. The SVG is rasterized on a worker while the game starts; the icon is handed to the
/// window on the first frame after that.
/// </summary>
sealed class WindowIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    Task<PixelImage[]>? _images;

    public WindowIcon(string svgText)
    {
        _images = Task.Run(() => Sizes.Select(size => Straight(SvgRasterizer.Rasterize(svgText, size, size, "window icon"))).ToArray());
    }

    /// <summary>Sets the icon once its pictures are ready; call once a frame.</summary>
    public void ApplyWhenReady(Action<string> log)
    {
        if (_images is not { IsCompleted: true } images) return;
        _images = null;
        if (images.IsCompletedSuccessfully) Apply(images.Result);
        else log($"The window icon could not be drawn: {images.Exception?.InnerException?.Message}");
    }

    static unsafe void Apply(PixelImage[] pictures)
    {
        var pins = pictures.Select(p => GCHandle.Alloc(p.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var icons = new Image[pictures.Length];
            for (var i = 0; i < icons.Length; i++)
                icons[i] = new Image { Data = (void*)pins[i].AddrOfPinnedObject(), Width = pictures[i].Width, Height = pictures[i].Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // The window library copies the pixels before it returns.
            fixed (Image* first = icons) Raylib.SetWindowIcons(first, icons.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }

    /// <summary>The window system takes straight (not premultiplied) alpha.</summary>
    internal static PixelImage Straight(PixelImage premultiplied)
    {
        var pixels = premultiplied.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + alpha / 2) / alpha);
        }
        return premultiplied;
    }
}
