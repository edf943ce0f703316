using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.album;

/// <summary>
/// A photo decoded at some size, or the reason it could not be. Its sprite draws the pixels at whatever
/// size the window wants; once released (the cache let it go) the sprite draws nothing.
/// </summary>
public sealed class AlbumPicture
{
    volatile PixelImage? _pixels;
    Sprite? _sprite;

    public AlbumPicture(string name, PixelImage pixels)
    {
        Name = name;
        _pixels = pixels;
        Width = pixels.Width;
        Height = pixels.Height;
    }

    AlbumPicture(string name, string error)
    {
        Name = name;
        Error = error;
    }

    public static AlbumPicture Unreadable(string name, string error) => new(name, error);

    public string Name { get; }

    /// <summary>Why the photo could not be read; null when it was.</summary>
    public string? Error { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Memory the pixels hold while kept.</summary>
    public long Bytes => (long)Width * Height * 4;

    /// <summary>A sprite of the photo, one world unit per hundred pixels (only its proportions matter to the images showing it).</summary>
    public Sprite Sprite => _sprite ??= new Sprite("album/" + Name, Math.Max(1, Width) / 100f, Math.Max(1, Height) / 100f, Draw);

    /// <summary>Lets the pixels go; the sprite draws nothing from now on.</summary>
    public void Release() => _pixels = null;

    PixelImage Draw(int width, int height) =>
        _pixels is { } pixels ? PictureFile.Resize(pixels, width, height) : new PixelImage(width, height, new byte[PixelImage.ByteCount(width, height)]);
}
