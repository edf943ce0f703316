using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.salon;

/// <summary>
/// Shows the surface through the mask with what the engine offers today: when the mask has changed,
/// at most every <see cref="Interval"/> real seconds, the surface's renderer gets a new picture whose
/// pixels are the surface's times what the mask leaves of it.
/// </summary>
sealed class ScratchSurfaceView(SpriteRenderer? renderer, Image? image)
{
    /// <summary>Real seconds between two refreshes, so a held brush does not ask for a new picture every frame.</summary>
    public const float Interval = 0.1f;

    readonly Sprite? _surface = renderer?.Sprite ?? image?.Sprite;
    int _shownVersion;
    float _lastRefresh = float.NegativeInfinity;

    public void Refresh(ScratchMask mask, float realTime)
    {
        if (_surface is null || mask.Version == _shownVersion || realTime - _lastRefresh < Interval) return;
        _shownVersion = mask.Version;
        _lastRefresh = realTime;
        mask.TakeDirty();
        var snapshot = Snapshot(mask);
        var surface = _surface;
        var shown = new Sprite($"{surface.Name}#scratch{mask.Version}", surface.Width, surface.Height,
            (w, h) => Through(surface.Rasterize(w, h), snapshot, mask.Width, mask.Height));
        if (renderer is not null) renderer.Sprite = shown;
        if (image is not null) image.Sprite = shown;
    }

    /// <summary>What each mask texel leaves of the surface, 0 to 255, rows from the bottom.</summary>
    static byte[] Snapshot(ScratchMask mask)
    {
        var values = mask.Values;
        var left = new byte[values.Length];
        for (var i = 0; i < left.Length; i++) left[i] = (byte)((1f - values[i]) * 255f + 0.5f);
        return left;
    }

    static PixelImage Through(PixelImage surface, byte[] left, int maskWidth, int maskHeight)
    {
        var pixels = surface.Pixels;
        for (var y = 0; y < surface.Height; y++)
        {
            var row = (maskHeight - 1 - y * maskHeight / surface.Height) * maskWidth;
            for (var x = 0; x < surface.Width; x++)
            {
                var keep = left[row + x * maskWidth / surface.Width];
                if (keep == 255) continue;
                var i = (y * surface.Width + x) * 4;
                // Premultiplied pixels: every channel scales with the coverage.
                for (var c = 0; c < 4; c++) pixels[i + c] = (byte)(pixels[i + c] * keep / 255);
            }
        }
        return surface;
    }
}
