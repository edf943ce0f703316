using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.DressUp;

/// <summary>
/// A part of a picture as a picture of its own, for a tray icon that should show one thing large
/// (one earring of a pair): the whole is rasterized at the size that makes the part come out at the
/// size asked for, and the part is cut out of it.
/// </summary>
static class IconCrop
{
    /// <param name="area">the part, as fractions of the picture from its top left corner (y down)</param>
    public static Sprite Of(Sprite whole, (float Left, float Top, float Right, float Bottom) area)
    {
        var (left, top, right, bottom) = area;
        float width = right - left, height = bottom - top;
        return new Sprite(whole.Name + "@icon", whole.Width * width, whole.Height * height, (w, h) =>
        {
            var fullWidth = Math.Max(1, (int)MathF.Round(w / width));
            var fullHeight = Math.Max(1, (int)MathF.Round(h / height));
            var full = whole.Rasterize(fullWidth, fullHeight);
            var x0 = Math.Clamp((int)MathF.Round(left * full.Width), 0, full.Width - 1);
            var y0 = Math.Clamp((int)MathF.Round(top * full.Height), 0, full.Height - 1);
            var cw = Math.Min(w, full.Width - x0);
            var ch = Math.Min(h, full.Height - y0);
            var pixels = new byte[w * h * 4];
            for (var y = 0; y < ch; y++)
                Array.Copy(full.Pixels, ((y0 + y) * full.Width + x0) * 4, pixels, y * w * 4, cw * 4);
            return new PixelImage(w, h, pixels);
        });
    }
}
