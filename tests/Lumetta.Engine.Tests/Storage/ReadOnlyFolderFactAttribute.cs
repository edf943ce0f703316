namespace Lumetta.Engine.Tests.Storage;

/// <summary>A test that needs a folder refusing writes; skipped, with the reason, where none can be had.</summary>
sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (ReadOnlyFolders.WhyNot is { } reason) Skip = reason;
    }
}
