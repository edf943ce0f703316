namespace Lumetta.Engine.UI;

/// <summary>Glyph widths for laying text out, in font pixels.</summary>
public interface IGlyphAdvances
{
    /// <summary>How far the pen moves after <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint);
}

/// <summary>
/// Breaks a text into lines: at every newline, and between words where a line would grow wider
/// than the box. A single word wider than the box keeps its own line. Reuses its line list.
/// </summary>
sealed class TextLayout
{
    readonly List<TextLine> _lines = new();

    /// <summary>The lines of the last <see cref="Break"/>.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Lays <paramref name="text"/> out in lines at most <paramref name="maxWidth"/> font pixels wide (0 or less: no wrapping).</summary>
    public void Break(string text, IGlyphAdvances glyphs, float maxWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        var lineWidth = 0f;
        // The last break opportunity in the current line: the space's index and the width before it.
        var spaceAt = -1;
        var widthBeforeSpace = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                _lines.Add(new TextLine(lineStart, i - lineStart, lineWidth));
                lineStart = i + 1;
                lineWidth = 0f;
                spaceAt = -1;
                i++;
                continue;
            }
            var codepoint = char.IsHighSurrogate(c) && i + 1 < text.Length ? char.ConvertToUtf32(c, text[i + 1]) : c;
            var units = codepoint > 0xFFFF ? 2 : 1;
            var advance = glyphs.Advance(codepoint);
            if (maxWidth > 0 && c != ' ' && lineWidth + advance > maxWidth && spaceAt > lineStart)
            {
                _lines.Add(new TextLine(lineStart, spaceAt - lineStart, widthBeforeSpace));
                lineStart = spaceAt + 1;
                lineWidth = Width(text, lineStart, i, glyphs);
                spaceAt = -1;
            }
            if (c == ' ')
            {
                spaceAt = i;
                widthBeforeSpace = lineWidth;
            }
            lineWidth += advance;
            i += units;
        }
        _lines.Add(new TextLine(lineStart, text.Length - lineStart, lineWidth));
    }

    static float Width(string text, int start, int end, IGlyphAdvances glyphs)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < end)
            {
                width += glyphs.Advance(char.ConvertToUtf32(c, text[i + 1]));
                i++;
            }
            else width += glyphs.Advance(c);
        }
        return width;
    }
}

/// <summary>One laid-out line: where it starts in the text, how many UTF-16 units it has, and its width in font pixels.</summary>
readonly record struct TextLine(int Start, int Length, float Width);
