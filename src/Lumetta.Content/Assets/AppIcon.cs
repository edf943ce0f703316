using System.Globalization;
using System.Xml.Linq;
using Lumetta.Content.Art;
using Lumetta.Engine.Art;

namespace Lumetta.Content.Assets;

/// <summary>
/// The game's icon: the first girl's head, drawn from her own layers in "girls/", on a rounded pink
/// tile. One SVG serves the window, the desktop's icon theme and the release's rasterized sizes.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon's side in SVG units.</summary>
    public const int Side = 512;

    /// <summary>Her layers, back to front, as the figure stacks them (the body gives her neck and shoulders).</summary>
    static readonly string[] Layers =
        ["girls/hairBack0", "girls/body", "girls/dress0", "girls/face", "girls/eyesOpen", "girls/pupils", "girls/browsNeutral", "girls/mouthSmile", "girls/hairFront0"];

    // The part of the girls' 800 x 1500 frame the tile shows: her hair top to her shoulders.
    const float CropX = 95, CropY = 25, CropSide = 610;
    const float Inset = 24, Corner = 112;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The icon's SVG text, with every layer's colours filled in and their ids kept apart.</summary>
    public static string SvgText()
    {
        var tileSide = Side - 2 * Inset;
        var scale = tileSide / CropSide;
        XElement Tile(params object[] look) =>
            new(Svg + "rect", Attr("x", Inset), Attr("y", Inset), Attr("width", tileSide), Attr("height", tileSide), Attr("rx", Corner), look);
        var head = new XElement(Svg + "g",
            new XAttribute("clip-path", "url(#tileClip)"),
            new XElement(Svg + "g", new XAttribute("transform", string.Create(CultureInfo.InvariantCulture,
                $"translate({Inset} {Inset}) scale({scale:0.#####}) translate({-CropX} {-CropY})")),
                Layers.Select(Layer)));
        var root = new XElement(Svg + "svg",
            new XAttribute("width", Side), new XAttribute("height", Side), new XAttribute("viewBox", $"0 0 {Side} {Side}"),
            new XElement(Svg + "defs",
                new XElement(Svg + "linearGradient", new XAttribute("id", "tileFill"), new XAttribute("x1", 0), new XAttribute("y1", 0), new XAttribute("x2", 1), new XAttribute("y2", 1),
                    new XElement(Svg + "stop", new XAttribute("offset", 0), new XAttribute("stop-color", Palette.Pink.Hex)),
                    new XElement(Svg + "stop", new XAttribute("offset", 1), new XAttribute("stop-color", Palette.Rose.Hex))),
                new XElement(Svg + "clipPath", new XAttribute("id", "tileClip"), Tile())),
            Tile(new XAttribute("fill", "url(#tileFill)")),
            head,
            Tile(new XAttribute("fill", "none"), new XAttribute("stroke", Palette.Berry.Hex), new XAttribute("stroke-opacity", "0.5"), new XAttribute("stroke-width", 10)));
        return root.ToString(SaveOptions.DisableFormatting);
    }

    static XAttribute Attr(string name, float value) => new(name, value.ToString("0.#####", CultureInfo.InvariantCulture));

    /// <summary>One layer's drawing as a group, its ids prefixed with the layer's name so two layers' gradients never meet.</summary>
    static XElement Layer(string art)
    {
        var text = GameArt.SourceText(art);
        var values = new Dictionary<string, string>(GameArt.DefaultTokens(text));
        foreach (var (token, value) in Palette.GirlTokens(0)) values[token] = value;
        var layer = XElement.Parse(new SvgTemplate(art, text).Apply(values));
        var prefix = art.Replace('/', '-') + "-";
        foreach (var attribute in layer.Descendants().Attributes())
        {
            if (attribute.Name == "id") attribute.Value = prefix + attribute.Value;
            else if (attribute.Value.Contains("url(#", StringComparison.Ordinal)) attribute.Value = attribute.Value.Replace("url(#", "url(#" + prefix, StringComparison.Ordinal);
            else if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')) attribute.Value = "#" + prefix + attribute.Value[1..];
        }
        return new XElement(Svg + "g", new XAttribute("id", art.Replace('/', '-')), layer.Elements());
    }
}
