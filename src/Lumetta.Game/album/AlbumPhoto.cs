namespace Lumetta.Game.album;

/// <summary>One saved photo as the folder shows it; a file rewritten since is another photo.</summary>
/// <param name="Path">The file.</param>
/// <param name="Saved">When it was last written (UTC).</param>
/// <param name="Length">Its size in bytes.</param>
public sealed record AlbumPhoto(string Path, DateTime Saved, long Length)
{
    public string FileName => System.IO.Path.GetFileName(Path);
}
