using Lumetta.Engine;
using Lumetta.Engine.Art;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.platform.gallery;

/// <summary>
/// Photos as PNG files in a folder per album under the user's pictures folder. A name already taken
/// is never overwritten: the new photo takes the first free numbered name ("Image 2.png", ...). A photo
/// appears whole or not at all: it is written under a hidden temporary name in the same folder, flushed
/// to disk and only then given its name, so a kill or a full disk never leaves half a picture behind.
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

    /// <summary>
    /// The name a photo is written under before it is whole. One game writes a pictures folder at a time
    /// (the data folder's lock), so one name will do, and a leftover of a killed game is simply overwritten.
    /// </summary>
    public const string TemporaryName = ".lumetta-photo.tmp";

    public GalleryPermission SaveImageToGallery(RgbImage picture, string album, string fileName)
    {
        var folder = AlbumFolder(album);
        var temporary = Path.Combine(folder, TemporaryName);
        try
        {
            var png = PngFile.Encode(picture);
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            Name(temporary, folder, fileName);
            return GalleryPermission.Granted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            log.Info($"Gallery: cannot save {fileName} in {folder}: {e.Message}");
            return GalleryPermission.Denied;
        }
    }

    /// <summary>Gives the whole file the first free name; a name taken meanwhile is never overwritten, the next one is tried.</summary>
    static void Name(string temporary, string folder, string fileName)
    {
        while (true)
        {
            var path = FreePath(folder, fileName);
            try
            {
                File.Move(temporary, path, overwrite: false);
                return;
            }
            catch (IOException) when (File.Exists(path) && File.Exists(temporary))
            {
                // Someone else's file took the name between the look and the move.
            }
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refused the photo may refuse this too; the hidden name is overwritten by the next photo.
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
