using Lumetta.Engine.Backend;

namespace Lumetta.Game.platform.gallery;

/// <summary>The permission that applied to a save.</summary>
public enum GalleryPermission
{
    Denied,
    Granted,
    ShouldAsk,
}

/// <summary>Where saved photos go: an album of pictures, each under a file name.</summary>
public interface IPhotoGallery
{
    /// <summary>Stores <paramref name="picture"/> in <paramref name="album"/> as <paramref name="fileName"/> (encoded by its extension).</summary>
    GalleryPermission SaveImageToGallery(RgbImage picture, string album, string fileName);
}
