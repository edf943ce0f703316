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

    /// <summary>
    /// The gallery of a running game: the user's pictures folder, or under the data folder when one other
    /// than the usual was given (--data-dir, tests), so such a run keeps its photos beside its other files.
    /// </summary>
    public static DesktopPhotoGallery For(Runtime runtime) => new(PicturesFolderFor(runtime.Options.DataDir), runtime.Log);

    internal static string PicturesFolderFor(string? dataDir) =>
        dataDir is not null && !IsUsualDataFolder(dataDir) ? Path.Combine(dataDir, "Pictures") : DataFolders.Pictures();

    /// <summary>Where the photos of <paramref name="album"/> are kept.</summary>
    public string AlbumFolder(string album) => Path.Combine(PicturesFolder, album);

    public GalleryPermission SaveImageToGallery(RgbImage picture, string album, string fileName)
    {
        var folder = AlbumFolder(album);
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

    // A plain start runs with the usual data folder too; its photos belong in the pictures folder.
    static bool IsUsualDataFolder(string data) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(data)),
            Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolders.Default())), StringComparison.Ordinal);

    static string FreePath(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem} {n}{extension}");
        return path;
    }
}
