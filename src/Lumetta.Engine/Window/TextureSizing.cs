namespace Lumetta.Engine.Window;

/// <summary>
/// The pixel size a sprite is rasterized at. Sizes are rounded up to coarse steps so that a sprite
/// growing or shrinking a little keeps its texture, and a texture is kept while it is at most
/// twice the size wanted (bilinear filtering shrinks that far cleanly).
/// </summary>
public static class TextureSizing
{
    public const int MaxSide = 2048;
    const int MinStep = 32;

    /// <summary>The longer side rounded up: to 32 px below 256, then to an eighth of the next power of two, at most <see cref="MaxSide"/>.</summary>
    public static int Bucket(float longSide)
    {
        if (!(longSide > MinStep)) return MinStep;
        if (longSide >= MaxSide) return MaxSide;
        var size = (int)MathF.Ceiling(longSide - 0.01f);
        var step = Math.Max(MinStep, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)size) / 8);
        return Math.Min(MaxSide, (size + step - 1) / step * step);
    }

    /// <summary>Texture size for a sprite of <paramref name="width"/> x <paramref name="height"/> units whose longer side should cover <paramref name="longSide"/> pixels.</summary>
    public static (int Width, int Height) ForSprite(float width, float height, float longSide)
    {
        var bucket = Bucket(longSide);
        var longer = Math.Max(width, height);
        if (!(longer > 0)) return (bucket, bucket);
        return (Math.Max(1, (int)MathF.Ceiling(bucket * width / longer)), Math.Max(1, (int)MathF.Ceiling(bucket * height / longer)));
    }

    /// <summary>Whether a texture whose longer side is <paramref name="current"/> pixels still serves a wanted bucket.</summary>
    public static bool Serves(int current, int wantedBucket) => current >= wantedBucket && current <= 2 * wantedBucket;
}
