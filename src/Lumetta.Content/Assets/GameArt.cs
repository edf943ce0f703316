using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Assets;

/// <summary>
/// The game's SVG art, embedded in this assembly as "art/&lt;group&gt;/&lt;name&gt;.svg" and known
/// by "&lt;group&gt;/&lt;name&gt;". Each file lists its template tokens with default values in a
/// "tokens:" comment; callers override some of them (a hair colour, a dress colour).
/// A sprite's size in world units is its viewBox size over 100.
/// </summary>
public sealed partial class GameArt
{
    /// <summary>Reference pixels per world unit: the 1920-pixel-tall reference screen is 19.2 units.</summary>
    public const float PixelsPerUnit = 100f;

    static readonly Lazy<IReadOnlyList<ArtSource>> EmbeddedSources = new(LoadEmbedded);
    readonly ArtLibrary _library;
    readonly ConcurrentDictionary<string, Sprite> _sprites = new();

    public GameArt(string? cacheFolder)
    {
        _library = new ArtLibrary(EmbeddedSources.Value, cacheFolder is null ? null : new ArtCache(cacheFolder));
    }

    /// <summary>Every art name, sorted (the artboard shows them all).</summary>
    public static IReadOnlyList<string> Names { get; } = EmbeddedSources.Value.Select(s => s.Name).Order(StringComparer.Ordinal).ToArray();

    public static bool Exists(string name) => EmbeddedSources.Value.Any(s => s.Name == name);

    /// <summary>The art's source text (for tests that check every file).</summary>
    public static string SourceText(string name) => EmbeddedSources.Value.First(s => s.Name == name).SvgText;

    public ArtLibrary Library => _library;

    /// <summary>A sprite of the named art, with some tokens given other values.</summary>
    public Sprite Get(string name, IReadOnlyDictionary<string, string>? tokens = null)
    {
        var key = tokens is null || tokens.Count == 0
            ? name
            : name + "|" + string.Join(";", tokens.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value));
        return _sprites.GetOrAdd(key, _ =>
        {
            var size = _library.NaturalSize(name, tokens);
            return new Sprite(key, size.Width / PixelsPerUnit, size.Height / PixelsPerUnit,
                (w, h) => _library.Load(new ArtRequest(name, w, h, tokens)), _library.Likeness(name, tokens),
                (w, h) => _library.LoadBlock(new ArtRequest(name, w, h, tokens)));
        });
    }

    static IReadOnlyList<ArtSource> LoadEmbedded()
    {
        var assembly = typeof(GameArt).Assembly;
        var list = new List<ArtSource>();
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith("art/", StringComparison.Ordinal) || !resource.EndsWith(".svg", StringComparison.Ordinal)) continue;
            var name = resource["art/".Length..^".svg".Length].Replace('\\', '/');
            var text = Read(assembly, resource);
            list.Add(new ArtSource(name, text, DefaultTokens(text)));
        }
        return list;
    }

    static string Read(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The defaults from a file's "&lt;!-- tokens: a=#fff b=#000 --&gt;" comment.</summary>
    public static IReadOnlyDictionary<string, string> DefaultTokens(string svgText)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var comment = TokensComment().Match(svgText);
        if (!comment.Success) return values;
        foreach (Match pair in TokenPair().Matches(comment.Groups[1].Value))
            values[pair.Groups[1].Value] = pair.Groups[2].Value;
        return values;
    }

    [GeneratedRegex(@"<!--\s*tokens:(.*?)-->", RegexOptions.Singleline)]
    private static partial Regex TokensComment();

    [GeneratedRegex(@"([A-Za-z][A-Za-z0-9]*)=(\S+)")]
    private static partial Regex TokenPair();
}
