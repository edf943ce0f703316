using System.Collections.Concurrent;
using System.Drawing;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;

namespace Lumetta.Engine.Art;

/// <summary>
/// The front door to the art: named SVG sources rasterized on demand, in parallel over
/// the cores, through the disk cache when there is one. Ask again with new sizes after the
/// window is resized. Safe to use from several threads.
/// </summary>
public sealed class ArtLibrary
{
    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    private readonly Dictionary<string, (SvgTemplate Template, IReadOnlyDictionary<string, string> Values)> sources = [];
    private readonly ArtCache? cache;
    private readonly ConcurrentDictionary<string, object> likenesses = new(StringComparer.Ordinal);
    private int rasterizations;

    /// <param name="sources">The art, each with a distinct name.</param>
    /// <param name="cache">Where rasterized pixels are kept between starts; null draws every time.</param>
    public ArtLibrary(IEnumerable<ArtSource> sources, ArtCache? cache = null)
    {
        foreach (ArtSource source in sources)
        {
            if (!this.sources.TryAdd(source.Name, (new SvgTemplate(source.Name, source.SvgText), source.Values ?? NoValues)))
                throw new ArgumentException($"Art '{source.Name}' is given twice.", nameof(sources));
        }
        this.cache = cache;
    }

    /// <summary>How many images were actually rasterized, as opposed to read from the cache.</summary>
    public int Rasterizations => Volatile.Read(ref rasterizations);

    /// <summary>The names of all sources.</summary>
    public IEnumerable<string> Names => sources.Keys;

    /// <summary>The art's own size in SVG user units, for choosing a pixel size that keeps its proportions.</summary>
    public SizeF NaturalSize(string name, IReadOnlyDictionary<string, string>? values = null) =>
        SvgRasterizer.NaturalSize(Resolve(name, values), name);

    /// <summary>
    /// One object for every name and token values that come to the same picture (two files alike, a
    /// token given its default value), so that what draws them can keep one copy of its pixels.
    /// </summary>
    public object Likeness(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        string digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Resolve(name, values))));
        return likenesses.GetOrAdd(digest, static d => d);
    }

    /// <summary>One piece of art at its requested size.</summary>
    public PixelImage Load(ArtRequest request) => Load([request])[0];

    /// <summary>
    /// The images for <paramref name="requests"/>, in the same order. Requests that resolve
    /// to the same SVG text and size are drawn once and share one image.
    /// </summary>
    /// <exception cref="KeyNotFoundException">A request names no source.</exception>
    /// <exception cref="ArgumentException">A token has no value.</exception>
    /// <exception cref="InvalidDataException">An art file is not a drawable SVG.</exception>
    public IReadOnlyList<PixelImage> Load(IReadOnlyList<ArtRequest> requests)
    {
        var uniqueIndex = new Dictionary<(string Text, int Width, int Height), int>();
        var unique = new List<(string Name, string Text, int Width, int Height)>();
        var slotOf = new int[requests.Count];
        for (int i = 0; i < requests.Count; i++)
        {
            ArtRequest r = requests[i];
            string text = Resolve(r.Name, r.Values);
            if (!uniqueIndex.TryGetValue((text, r.Width, r.Height), out int slot))
            {
                slot = unique.Count;
                uniqueIndex.Add((text, r.Width, r.Height), slot);
                unique.Add((r.Name, text, r.Width, r.Height));
            }
            slotOf[i] = slot;
        }

        var images = new PixelImage[unique.Count];
        try
        {
            Parallel.For(0, unique.Count, i =>
            {
                var (name, text, width, height) = unique[i];
                images[i] = Produce(name, text, width, height);
            });
        }
        catch (AggregateException e)
        {
            // The first broken file is reported as itself, not buried inside a wrapper.
            ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
        return slotOf.Select(slot => images[slot]).ToArray();
    }

    /// <summary>
    /// One piece of art at its requested size, outside the managed heap: for pictures that live only until
    /// they are uploaded. The caller disposes the block.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The request names no source.</exception>
    /// <exception cref="ArgumentException">A token has no value.</exception>
    /// <exception cref="InvalidDataException">The art file is not a drawable SVG.</exception>
    public PixelBlock LoadBlock(ArtRequest request)
    {
        string text = Resolve(request.Name, request.Values);
        var block = PixelBlock.Allocate(request.Width, request.Height);
        try
        {
            if (cache?.TryLoadInto(text, block) == true) return block;
            SvgRasterizer.RasterizeInto(text, block, request.Name);
            Interlocked.Increment(ref rasterizations);
            cache?.Store(text, block.Width, block.Height, block.Bytes);
            return block;
        }
        catch
        {
            block.Dispose();
            throw;
        }
    }

    private PixelImage Produce(string name, string text, int width, int height)
    {
        PixelImage? image = cache?.TryLoad(text, width, height);
        if (image is not null) return image;
        image = SvgRasterizer.Rasterize(text, width, height, name);
        Interlocked.Increment(ref rasterizations);
        cache?.Store(text, image);
        return image;
    }

    private string Resolve(string name, IReadOnlyDictionary<string, string>? values)
    {
        if (!sources.TryGetValue(name, out var source))
            throw new KeyNotFoundException($"There is no art named '{name}'.");
        if (values is null || values.Count == 0) return source.Template.Apply(source.Values);
        var merged = new Dictionary<string, string>(source.Values);
        foreach (var (token, value) in values) merged[token] = value;
        return source.Template.Apply(merged);
    }
}
