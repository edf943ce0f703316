using System.Drawing;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Lumetta.Engine.Art;

/// <summary>
/// Turns SVG text (placeholders already applied) into premultiplied RGBA pixels. Safe to
/// call from several threads at once: each call parses and draws on its own objects.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Rasterizes <paramref name="svgText"/> into exactly <paramref name="width"/> ×
    /// <paramref name="height"/> pixels. The drawing is scaled uniformly to fit and centred;
    /// the rest stays transparent.
    /// </summary>
    /// <param name="fileName">The art file the text came from; error messages name it.</param>
    /// <exception cref="InvalidDataException">The text is not a drawable SVG.</exception>
    public static unsafe PixelImage Rasterize(string svgText, int width, int height, string fileName)
    {
        // Uninitialized is safe: the canvas is cleared before anything reads it.
        byte[] pixels = GC.AllocateUninitializedArray<byte>(PixelImage.ByteCount(width, height));
        fixed (byte* destination = pixels) Draw(svgText, width, height, fileName, destination);
        return new PixelImage(width, height, pixels);
    }

    /// <summary>As <see cref="Rasterize"/>, into <paramref name="into"/> at its size.</summary>
    public static unsafe void RasterizeInto(string svgText, PixelBlock into, string fileName) =>
        Draw(svgText, into.Width, into.Height, fileName, into.Pointer);

    private static unsafe void Draw(string svgText, int width, int height, string fileName, byte* destination)
    {
        using var svg = new SKSvg();
        SKPicture picture = Parse(svg, svgText, fileName);
        SKRect bounds = picture.CullRect;
        float scale = Math.Min(width / bounds.Width, height / bounds.Height);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Skia draws straight into the destination: no copy of the finished pixels.
        using var surface = SKSurface.Create(info, (IntPtr)destination, info.RowBytes)
            ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} drawing surface for art file '{fileName}'.");
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate((width - bounds.Width * scale) / 2f, (height - bounds.Height * scale) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
    }

    /// <summary>
    /// The drawing's own size in user units: the viewBox width and height, or the width and
    /// height attributes when there is no viewBox. Only reads the XML, so it costs far less
    /// than a rasterization and can be asked at every start.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not well-formed, its root is not an svg element, or it has no size.</exception>
    public static SizeF NaturalSize(string svgText, string fileName)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw new InvalidDataException($"Art file '{fileName}' does not start with an svg element.");
            SizeF? size = ParseViewBox(reader.GetAttribute("viewBox"))
                ?? ParseLengths(reader.GetAttribute("width"), reader.GetAttribute("height"));
            // Read to the end so a broken file is refused here too, not only when drawn.
            while (reader.Read()) { }
            return size ?? throw new InvalidDataException($"Art file '{fileName}' has neither a viewBox nor a width and height.");
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"Art file '{fileName}' is not valid SVG: {e.Message}", e);
        }
    }

    private static SKPicture Parse(SKSvg svg, string svgText, string fileName)
    {
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        // The parser reports bad input in many shapes (XmlException, null references deep
        // inside, format errors); all of them mean the same thing to the caller.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Art file '{fileName}' is not valid SVG: {e.Message}", e);
        }
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new InvalidDataException($"Art file '{fileName}' has nothing to draw (no size or no content).");
        return picture;
    }

    private static SizeF? ParseViewBox(string? viewBox)
    {
        if (viewBox is null) return null;
        string[] parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        float? w = ParseNumber(parts[2]), h = ParseNumber(parts[3]);
        return w > 0 && h > 0 ? new SizeF(w.Value, h.Value) : null;
    }

    private static SizeF? ParseLengths(string? width, string? height)
    {
        float? w = ParseLength(width), h = ParseLength(height);
        return w > 0 && h > 0 ? new SizeF(w.Value, h.Value) : null;
    }

    // Plain numbers and pixels only: a percentage or a physical unit is no natural size.
    private static float? ParseLength(string? text)
    {
        string? number = text?.Trim();
        if (number is not null && number.EndsWith("px", StringComparison.Ordinal)) number = number[..^2];
        return ParseNumber(number);
    }

    private static float? ParseNumber(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
}
