using Lumetta.Engine;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Storage;
using Lumetta.Engine.Window;

namespace Lumetta.Game.platform.gallery;

/// <summary>
/// Photos as PNG files in a folder per album under the user's pictures folder. A name already taken
/// is never overwritten: the new photo takes the first free numbered name ("Image 2.png", ...).
/// </summary>
public sealed class DesktopPhotoGallery(string picturesFolder, Log log) : IPhotoGallery
{
    public string PicturesFolder { get; } = picturesFolder;

    /// <summary>The gallery of a running game: under its data folder when one was given (--data-dir), else the user's pictures folder.</summary>
    public static DesktopPhotoGallery For(Runtime runtime) =>
        new(runtime.Options.DataDir is { } data ? Path.Combine(data, "Pictures") : DataFolders.Pictures(), runtime.Log);

    public GalleryPermission SaveImageToGallery(RgbImage picture, string album, string fileName)
    {
        var folder = Path.Combine(PicturesFolder, album);
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreePath(folder, fileName);
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(PngFile.Encode(picture));
            return GalleryPermission.Granted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Gallery: cannot save {fileName} in {folder}: {e.Message}");
            return GalleryPermission.Denied;
        }
    }

    static string FreePath(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem} {n}{extension}");
        return path;
    }
}
