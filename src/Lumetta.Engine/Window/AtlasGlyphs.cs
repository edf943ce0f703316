namespace Lumetta.Engine.Window;

/// <summary>
/// The characters the window's font atlas holds: printable ASCII, Latin-1 and Latin Extended-A (every letter
/// of the western European languages, the no-break space, ¡ and ¿), and the typographic marks texts use.
/// A character outside them is drawn as "?".
/// </summary>
public static class AtlasGlyphs
{
    public static IReadOnlyList<int> Codepoints { get; } = Build();

    static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }
}
