using Lumetta.Engine;
using Lumetta.Game.platform.gallery;
using Lumetta.Game.salon;

namespace Lumetta.Game.album;

/// <summary>
/// The folder the game's photos are saved in: listed newest first, and a photo deleted on request.
/// A folder that cannot be read lists nothing, with one log line; a folder not made yet is simply empty.
/// </summary>
public sealed class AlbumFolder(string path, Log log)
{
    public string Path { get; } = path;

    /// <summary>The album the salon's camera saves into, where this run keeps its pictures.</summary>
    public static AlbumFolder For(Runtime runtime) =>
        new(DesktopPhotoGallery.For(runtime).AlbumFolder(level3.PhotoAlbum), runtime.Log);

    /// <summary>The PNG photos, newest first (ties by name, last first).</summary>
    public List<AlbumPhoto> List()
    {
        if (!Directory.Exists(Path))
        {
            if (File.Exists(Path)) log.Info($"Album: cannot read {Path}: it is a file, not a folder");
            return [];
        }
        try
        {
            var photos = new DirectoryInfo(Path).EnumerateFiles()
                .Where(f => f.Extension.Equals(".png", StringComparison.OrdinalIgnoreCase))
                .Select(f => new AlbumPhoto(f.FullName, f.LastWriteTimeUtc, f.Length))
                .ToList();
            photos.Sort(NewestFirst);
            return photos;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Album: cannot read {Path}: {e.Message}");
            return [];
        }
    }

    /// <summary>Removes the photo's file; false (with a log line) when it stays.</summary>
    public bool Delete(AlbumPhoto photo)
    {
        try
        {
            File.Delete(photo.Path);
            log.Info($"Album: deleted {photo.FileName}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Album: cannot delete {photo.FileName}: {e.Message}");
            return false;
        }
    }

    static int NewestFirst(AlbumPhoto a, AlbumPhoto b)
    {
        var byTime = b.Saved.CompareTo(a.Saved);
        return byTime != 0 ? byTime : string.CompareOrdinal(b.FileName, a.FileName);
    }
}
