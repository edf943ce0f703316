using System.Text.Json;

namespace Lumetta.Engine.Storage;

/// <summary>
/// The JSON shape of prefs.json: integers and texts in two separate objects, so a value read back
/// has the type it was stored with ("1" stays a text, 1 stays an integer). Reading is lenient: one bad
/// entry costs that entry, never its neighbours.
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

    /// <summary>
    /// Fills the two tables with every valid entry of the file's bytes and names each entry or section it
    /// had to drop in <paramref name="dropped"/>. Throws <see cref="JsonException"/> only when the bytes are
    /// not a JSON object at all.
    /// </summary>
    public static void Read(ReadOnlyMemory<byte> bytes, Dictionary<string, int> ints, Dictionary<string, string> texts, List<Dropped> dropped)
    {
        var json = bytes;
        // A text editor may have saved the file with a UTF-8 byte-order mark, which the parser refuses.
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntsName or TextsName))
            {
                dropped.Add(new Dropped(null, $"unknown section \"{section.Name}\""));
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                dropped.Add(new Dropped(null, $"section \"{section.Name}\" (not an object)"));
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (section.Name == IntsName)
                {
                    if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number)) ints[entry.Name] = number;
                    else dropped.Add(new Dropped(entry.Name, $"integer \"{entry.Name}\" (not a 32-bit integer)"));
                }
                else if (entry.Value.ValueKind == JsonValueKind.String) texts[entry.Name] = entry.Value.GetString()!;
                else dropped.Add(new Dropped(entry.Name, $"text \"{entry.Name}\" (not a string)"));
            }
        }
        // A key holds one value; a hand-edited file may give it both.
        foreach (var key in ints.Keys)
            if (texts.Remove(key)) dropped.Add(new Dropped(null, $"text \"{key}\" (the key also holds an integer)"));
    }

    /// <summary>What reading had to leave out: the key it was stored under (null for a whole section), and why.</summary>
    public readonly record struct Dropped(string? Key, string Description);
}
