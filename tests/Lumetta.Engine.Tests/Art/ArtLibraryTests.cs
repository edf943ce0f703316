/*
 * Checks how ArtLibrary turns named SVG sources, token values and pixel sizes into pictures, and
 * when it draws them instead of reading a cached file. Libraries from CachedLibrary share the
 * test's temporary folder, so a second one stands for a later start of the program; the others are
 * built without a cache. Rasterizations counts the drawings of one library and so tells drawn from
 * cached. xunit makes a new instance for each test, so each starts with an empty folder, which
 * Dispose removes.
 */
using System.Drawing;
using Lumetta.Engine.Art;

namespace Lumetta.Engine.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Built anew on each read, so two cached libraries have only the folder in common, not the
    /// source objects. The values given with hair.svg are defaults that a request can override.
    /// </summary>
    private static ArtSource[] Sources =>
    [
        new("hair.svg", SvgFixtures.HairSquare, new Dictionary<string, string> { ["hair"] = "#ff0000" }),
        new("tall.svg", SvgFixtures.FilledBox(10, 20, "#00ff00")),
        new("wide.svg", SvgFixtures.FilledBox(20, 10, "#0000ff")),
    ];

    /// <summary>
    /// Each size keeps the proportions of its drawing, for example 10 x 20 drawn at 8 x 16, so the
    /// colour fills the picture and its centre can be sampled.
    /// </summary>
    private static readonly ArtRequest[] Batch = [new("hair.svg", 16, 16), new("tall.svg", 8, 16), new("wide.svg", 32, 16)];

    private ArtLibrary CachedLibrary() => new(Sources, new ArtCache(folder.Path));

    [Theory]
    [InlineData(null, 255, 0, 0)]
    [InlineData("#0000ff", 0, 0, 255)]
    [InlineData("#ffffff", 255, 255, 255)]
    public void Token_values_colour_the_pixels(string? hair, int red, int green, int blue)
    {
        var library = new ArtLibrary(Sources);
        // Without a value in the request the source's default applies, so the null row expects
        // red.
        var values = hair is null ? null : new Dictionary<string, string> { ["hair"] = hair };

        PixelImage image = library.Load(new ArtRequest("hair.svg", 8, 8, values));

        Assert.Equal(((byte)red, (byte)green, (byte)blue, (byte)255), image.PixelAt(4, 4));
    }

    [Fact]
    public void A_token_left_without_a_value_names_the_token_and_the_file()
    {
        // Neither the source nor the request gives hair a value, so Load must throw instead of
        // drawing text that still holds the token.
        var library = new ArtLibrary([new ArtSource("hair.svg", SvgFixtures.HairSquare)]);

        var error = Assert.Throws<ArgumentException>(() => library.Load(new ArtRequest("hair.svg", 8, 8)));

        Assert.Contains("'hair'", error.Message);
        Assert.Contains("hair.svg", error.Message);
    }

    [Fact]
    public void Images_come_back_in_request_order_at_their_exact_sizes()
    {
        IReadOnlyList<PixelImage> images = new ArtLibrary(Sources).Load(Batch);

        Assert.Equal(Batch.Select(r => (r.Width, r.Height)), images.Select(i => (i.Width, i.Height)));
        // Sizes alone would not show a wrong drawing, so the centres are checked too: green for
        // tall.svg, blue for wide.svg.
        Assert.Equal((byte)255, images[1].PixelAt(4, 8).G);
        Assert.Equal((byte)255, images[2].PixelAt(16, 8).B);
    }

    [Fact]
    public void A_second_start_reads_the_cache_instead_of_rasterizing()
    {
        ArtLibrary first = CachedLibrary();
        IReadOnlyList<PixelImage> drawn = first.Load(Batch);

        ArtLibrary second = CachedLibrary();
        IReadOnlyList<PixelImage> cached = second.Load(Batch);

        Assert.Equal(3, first.Rasterizations);
        Assert.Equal(0, second.Rasterizations);
        // xunit compares the inner pixel arrays by content, so this holds although the two
        // libraries return different arrays.
        Assert.Equal(drawn.Select(i => i.Pixels), cached.Select(i => i.Pixels));
    }

    [Fact]
    public void A_picture_for_a_texture_is_the_same_drawn_or_read_back_and_shares_the_cache_with_images()
    {
        ArtLibrary first = CachedLibrary();
        using PixelBlock drawn = first.LoadBlock(Batch[0]);
        ArtLibrary second = CachedLibrary();
        PixelImage image = second.Load(Batch[0]);
        using PixelBlock cached = second.LoadBlock(Batch[0]);

        // The first library draws and fills the cache through LoadBlock. The second then serves
        // both an image and a block from that one entry, which gives 1 and 0 drawings.
        Assert.Equal((1, 0), (first.Rasterizations, second.Rasterizations));
        Assert.Equal(image.Pixels, drawn.Bytes.ToArray());
        Assert.Equal(image.Pixels, cached.Bytes.ToArray());
        Assert.False(drawn.InHeap);
    }

    [Fact]
    public void A_picture_for_a_texture_reports_broken_art_and_unknown_names_as_images_do()
    {
        var library = new ArtLibrary([.. Sources, new ArtSource("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect")]);

        // Building the library with broken text succeeds; the error comes only when that picture
        // is asked for, and it names the file.
        Assert.Contains("broken.svg", Assert.Throws<InvalidDataException>(() => library.LoadBlock(new ArtRequest("broken.svg", 8, 8))).Message);
        Assert.Throws<KeyNotFoundException>(() => library.LoadBlock(new ArtRequest("missing.svg", 8, 8)));
    }

    [Fact]
    public void A_new_window_size_is_rasterized_once_and_then_cached_too()
    {
        ArtLibrary library = CachedLibrary();
        library.Load(Batch);

        PixelImage resized = library.Load(new ArtRequest("tall.svg", 20, 40));
        library.Load([.. Batch, new ArtRequest("tall.svg", 20, 40)]);

        Assert.Equal((20, 40), (resized.Width, resized.Height));
        // Three drawings for the batch and one for the 20 x 40 size; the last call asks for all
        // four again and adds none.
        Assert.Equal(4, library.Rasterizations);
    }

    [Fact]
    public void A_damaged_cache_entry_is_rasterized_again_and_replaced()
    {
        CachedLibrary().Load(Batch);
        var cache = new ArtCache(folder.Path);
        // The cache key is made from the text with its tokens filled in, plus width and height.
        // The test must apply the same red that Sources holds as default, or it would look for
        // another file than that of Batch[0].
        string text = new SvgTemplate("hair.svg", SvgFixtures.HairSquare).Apply(new Dictionary<string, string> { ["hair"] = "#ff0000" });
        string path = cache.PathFor(ArtCache.KeyFor(text, 16, 16));
        byte[] bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        ArtLibrary library = CachedLibrary();
        PixelImage image = library.Load(Batch[0]);

        Assert.Equal(1, library.Rasterizations);
        Assert.Equal((byte)255, image.PixelAt(8, 8).R);
        // The damaged entry must be replaced with exactly the bytes it had before, so the next
        // start can read it again.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void The_same_art_asked_twice_in_one_batch_is_drawn_once()
    {
        var library = new ArtLibrary(Sources);
        var blue = new Dictionary<string, string> { ["hair"] = "#0000ff" };

        IReadOnlyList<PixelImage> images = library.Load(
            [new("hair.svg", 8, 8, blue), new("tall.svg", 8, 8), new("hair.svg", 8, 8, new Dictionary<string, string>(blue))]);

        // The two hair requests carry different dictionaries with equal contents, so they are
        // matched by value, not by reference. One drawing for them and one for tall.svg make two.
        Assert.Same(images[0], images[2]);
        Assert.Equal(2, library.Rasterizations);
    }

    [Fact]
    public void Many_requests_drawn_in_parallel_each_get_their_own_size()
    {
        ArtLibrary library = CachedLibrary();
        // Sizes run from 1 x 2 to 48 x 96 and none repeats, so no two requests can share a
        // drawing: 48 pictures, 48 drawings and 48 files.
        ArtRequest[] requests = Enumerable.Range(1, 48).Select(n => new ArtRequest(Sources[n % 3].Name, n, 2 * n)).ToArray();

        IReadOnlyList<PixelImage> images = library.Load(requests);

        Assert.Equal(requests.Select(r => (r.Width, r.Height)), images.Select(i => (i.Width, i.Height)));
        Assert.Equal(48, library.Rasterizations);
        Assert.Equal(48, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void Broken_art_is_reported_by_its_own_name_not_wrapped()
    {
        var library = new ArtLibrary([.. Sources, new ArtSource("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect")]);

        // Assert.Throws accepts only the exact type, so an AggregateException from the parallel
        // drawing would fail here.
        var error = Assert.Throws<InvalidDataException>(() => library.Load([.. Batch, new ArtRequest("broken.svg", 8, 8)]));

        Assert.Contains("broken.svg", error.Message);
    }

    [Fact]
    public void Unknown_names_and_duplicate_sources_are_refused()
    {
        // An unknown name is refused when it is loaded, a duplicate source already when the
        // library is built.
        var error = Assert.Throws<KeyNotFoundException>(() => new ArtLibrary(Sources).Load(new ArtRequest("missing.svg", 8, 8)));
        Assert.Contains("missing.svg", error.Message);

        Assert.Throws<ArgumentException>(() => new ArtLibrary([.. Sources, Sources[1]]));
    }

    [Fact]
    public void Natural_size_uses_the_applied_text()
    {
        // An interpolated string halves doubled braces, so the four around w become the two that
        // mark a token. With w set to 12 the viewBox reads 0 0 12 5.
        var library = new ArtLibrary([new ArtSource("sized.svg", $"<svg xmlns=\"{SvgFixtures.Namespace}\" viewBox=\"0 0 {{{{w}}}} 5\"/>")]);

        Assert.Equal(new SizeF(12, 5), library.NaturalSize("sized.svg", new Dictionary<string, string> { ["w"] = "12" }));
    }
}
