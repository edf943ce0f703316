using System.Text.Json;

namespace Lumetta.Engine.Storage;

/// <summary>
/// The JSON shape of prefs.json: integers and texts in two separate objects, so a value read back
/// has the type it was stored with ("1" stays a text, 1 stays an integer).
/// </summary>
static class PreferencesFile
{
    const string IntsName = "ints";
    const string TextsName = "texts";

    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject(IntsName);
            foreach (var (key, value) in ints) json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject(TextsName);
            foreach (var (key, value) in texts) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills the two tables from the file's bytes; throws <see cref="JsonException"/> on any other shape.</summary>
    public static void Read(byte[] bytes, Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        var json = bytes.AsMemory();
        // A text editor may have saved the file with a UTF-8 byte-order mark, which the parser refuses.
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) throw new JsonException($"\"{section.Name}\" is not an object");
            switch (section.Name)
            {
                case IntsName:
                    foreach (var entry in section.Value.EnumerateObject())
                    {
                        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var number))
                            throw new JsonException($"integer \"{entry.Name}\" is not a 32-bit integer");
                        ints[entry.Name] = number;
                    }
                    break;
                case TextsName:
                    foreach (var entry in section.Value.EnumerateObject())
                    {
                        if (entry.Value.ValueKind != JsonValueKind.String)
                            throw new JsonException($"text \"{entry.Name}\" is not a string");
                        texts[entry.Name] = entry.Value.GetString()!;
                    }
                    break;
                default:
                    throw new JsonException($"unknown section \"{section.Name}\"");
            }
        }
    }
}
