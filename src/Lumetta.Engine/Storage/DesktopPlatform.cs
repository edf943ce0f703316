namespace Lumetta.Engine.Storage;

/// <summary>The desktops whose folder conventions <see cref="DataFolders"/> knows.</summary>
enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
