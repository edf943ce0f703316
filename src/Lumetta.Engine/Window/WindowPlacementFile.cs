using System.Text.Json;
using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Window;

/// <summary>
/// The window's last placement, kept as a small JSON file in the data folder. It is read like the
/// preferences: only a regular file of a sane size is opened (a pipe there would hang the start, a link
/// to a device never end), and every value is brought into the range a window can have. A file that is
/// none of that, or holds no placement, reads as none, so the window opens at its default place. A write
/// goes through a temporary file, flushed, then renamed, so a crash never leaves half a file.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>A real file takes under a hundred bytes.</summary>
    public const long SizeLimit = 64 * 1024;

    /// <summary>The placement stored in <paramref name="dataDir"/>, every value clamped into range, or null.</summary>
    public static WindowPlacement? Load(string dataDir)
    {
        if (RegularFile.TryRead(Path.Combine(dataDir, FileName), SizeLimit, out var bytes, out _) != RegularFile.Outcome.Read) return null;
        try
        {
            using var json = JsonDocument.Parse(bytes);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (Number(root, nameof(WindowPlacement.X)) is not { } x || Number(root, nameof(WindowPlacement.Y)) is not { } y
                || Number(root, nameof(WindowPlacement.Width)) is not { } width || Number(root, nameof(WindowPlacement.Height)) is not { } height)
                return null;
            return new WindowPlacement(x, y, width, height, Flag(root, nameof(WindowPlacement.Maximized)), Flag(root, nameof(WindowPlacement.Fullscreen))).Clamped();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A finite number, brought within an int's range (the placement's own clamp does the rest); null when there is none.</summary>
    static int? Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number)
            ? (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue)
            : null;

    static bool Flag(JsonElement root, string name) => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>Stores <paramref name="placement"/>; false when the folder would not take it (the next start simply opens at the default).</summary>
    public static bool Save(string dataDir, WindowPlacement placement)
    {
        var path = Path.Combine(dataDir, FileName);
        // One game writes a data folder (its lock says so), so one temporary name will do.
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataDir);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(JsonSerializer.SerializeToUtf8Bytes(placement));
                file.Flush(flushToDisk: true);
            }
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
