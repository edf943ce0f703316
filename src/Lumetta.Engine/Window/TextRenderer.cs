using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Text in the bundled font. Glyphs are rasterized once at a large size into an atlas with
/// mipmaps (so small text stays smooth), premultiplied to match the sprites' blending, and drawn
/// glyph by glyph through the command's matrix so rotated and scaled labels come out right.
/// </summary>
sealed unsafe class TextRenderer : IGlyphAdvances, IDisposable
{
    /// <summary>Atlas glyph height in pixels: large enough that on-screen text is mostly shrunk, never blown up much.</summary>
    public const int AtlasSize = 96;

    /// <summary>Lines sit this many text heights apart.</summary>
    public const float LineSpacing = TextFit.LineSpacing;

    readonly Font _font;
    readonly Dictionary<int, int> _glyphIndex = new();
    readonly int _fallback;
    readonly TextLayout _layout = new();

    TextRenderer(Font font)
    {
        _font = font;
        for (var i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
        _fallback = _glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    /// <summary>
    /// Starts the CPU half of loading the font at <paramref name="path"/> on a worker: glyphs rasterized
    /// and packed into a premultiplied atlas, which takes longer than opening the window it overlaps.
    /// </summary>
    public static Task<FontAtlas?> Prepare(string path) => Task.Run(() => FontAtlas.Build(path, AtlasSize, AtlasGlyphs.Codepoints.ToArray()));

    /// <summary>Uploads the prepared font; null (with a logged line) when it could not be read.</summary>
    public static TextRenderer? Load(string path, Task<FontAtlas?> prepared, Action<string> log)
    {
        if (!File.Exists(path))
        {
            log($"Font not found: {path}; text will not be drawn.");
            return null;
        }
        var atlas = prepared.Result;
        if (atlas is null)
        {
            log($"Font could not be loaded: {path}; text will not be drawn.");
            return null;
        }
        var texture = Raylib.LoadTextureFromImage(atlas.Image);
        Raylib.UnloadImage(atlas.Image);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(atlas.Glyphs, atlas.Count);
            Raylib.MemFree(atlas.Recs);
            log($"Font could not be loaded: {path}; text will not be drawn.");
            return null;
        }
        // The prepared atlas brings its smaller levels.
        if (texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new TextRenderer(new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = atlas.Count,
            GlyphPadding = FontAtlas.Padding,
            Texture = texture,
            Recs = atlas.Recs,
            Glyphs = atlas.Glyphs,
        });
    }

    public float Advance(int codepoint)
    {
        var index = Index(codepoint);
        var glyph = _font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
    }

    int Index(int codepoint) => _glyphIndex.TryGetValue(codepoint, out var i) ? i : _fallback;

    /// <summary>Draws a text command: its lines centred vertically in the box, each aligned as asked.</summary>
    public void Draw(in DrawCommand command, in Matrix3x2 worldToPixels, QuadWriter quads)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || !(command.FontSize > 0)) return;
        var toPixels = command.World * worldToPixels;
        // Layout runs in font pixels; one font pixel is this many of the command's local units.
        var unit = command.FontSize / _font.BaseSize;
        _layout.Break(text, this, command.Size.X > 0 ? command.Size.X / unit : 0f);
        var lines = _layout.Lines;
        var lineHeight = command.FontSize * LineSpacing;
        var blockHeight = command.FontSize + lineHeight * (lines.Count - 1);
        var top = blockHeight / 2f;
        var halfWidth = command.Size.X / 2f;
        var colour = QuadWriter.Premultiplied(command.Color);
        var atlas = _font.Texture;
        var texel = new Vector2(1f / atlas.Width, 1f / atlas.Height);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var width = line.Width * unit;
            var x = command.Align switch
            {
                TextAlign.Left => -halfWidth,
                TextAlign.Right => halfWidth - width,
                _ => -width / 2f,
            };
            var end = line.Start + line.Length;
            for (var i = line.Start; i < end; i++)
            {
                int codepoint = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < end) codepoint = char.ConvertToUtf32(text[i], text[++i]);
                var index = Index(codepoint);
                var glyph = _font.Glyphs[index];
                var rec = _font.Recs[index];
                if (codepoint != ' ' && rec.Width > 0 && rec.Height > 0)
                {
                    var topLeft = new Vector2(x + glyph.OffsetX * unit, top - glyph.OffsetY * unit);
                    var bottomRight = topLeft + new Vector2(rec.Width * unit, -rec.Height * unit);
                    var uvMin = new Vector2(rec.X, rec.Y) * texel;
                    var uvMax = new Vector2(rec.X + rec.Width, rec.Y + rec.Height) * texel;
                    quads.Glyph(atlas.Id, toPixels, topLeft, bottomRight, uvMin, uvMax, colour);
                }
                x += (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * unit;
            }
            top -= lineHeight;
        }
    }

    public void Dispose() => Raylib.UnloadFont(_font);
}
