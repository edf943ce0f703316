namespace Lumetta.Engine.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed (made writable again) at the end.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lumetta-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    bool _locked;

    public string Path { get; }

    /// <summary>Makes the folder refuse new files and changes (see <see cref="ReadOnlyFolders"/>) until disposed.</summary>
    public void MakeReadOnly()
    {
        ReadOnlyFolders.Lock(Path);
        _locked = true;
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Files(string pattern) => Directory.GetFiles(Path, pattern);

    public void Dispose()
    {
        if (_locked) ReadOnlyFolders.Unlock(Path);
        Directory.Delete(Path, recursive: true);
    }
}
