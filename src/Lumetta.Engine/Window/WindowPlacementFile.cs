using System.Text.Json;

namespace Lumetta.Engine.Window;

/// <summary>
/// The window's last placement, kept as a small JSON file in the data folder. A missing, unreadable or
/// nonsensical file reads as none, so the window opens at its default place; a write goes through a
/// temporary file so a crash never leaves half a file.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>The placement stored in <paramref name="dataDir"/>, or null.</summary>
    public static WindowPlacement? Load(string dataDir)
    {
        try
        {
            var placement = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(dataDir, FileName)), WindowPlacementJson.Default.WindowPlacement);
            return placement is { Width: >= WindowPlacement.MinWidth, Height: >= WindowPlacement.MinHeight } ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Stores <paramref name="placement"/>; false when the folder would not take it (the next start simply opens at the default).</summary>
    public static bool Save(string dataDir, WindowPlacement placement)
    {
        var path = Path.Combine(dataDir, FileName);
        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(temporary, JsonSerializer.Serialize(placement, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // Nothing more to do: a stray temporary file is never read.
            }
            return false;
        }
    }
}
