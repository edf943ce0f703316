namespace Lumetta.Tests;

/// <summary>A fresh data folder for one run of the game, removed with all the game wrote there at the end.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix) => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
