/*
 * Checks the pool that lends byte arrays for pictures by returning arrays and seeing, by
 * reference, which ones come back. The last test goes through ArtLibrary and checks that pixels
 * shared by two requests are not marked as Rented.
 */
using Lumetta.Engine.Art;

namespace Lumetta.Engine.Tests.Art;

public sealed class PictureBuffersTests
{
    /// <summary>A length no other test uses, so the shared pool's other users cannot take the array first.</summary>
    static int UnusedLength(int n) => PictureBuffers.SmallestKept + 4 * (1000 + n);

    [Fact]
    public void A_returned_array_serves_the_next_picture_of_its_size_only_and_small_ones_are_not_kept()
    {
        var length = UnusedLength(1);
        var array = PictureBuffers.Rent(length);
        Assert.Equal(length, array.Length);
        PictureBuffers.Return(array);

        Assert.NotSame(array, PictureBuffers.Rent(UnusedLength(2)));
        // Renting takes the array out of the pool, so the second request for the same length must
        // get a different one.
        Assert.Same(array, PictureBuffers.Rent(length));
        Assert.NotSame(array, PictureBuffers.Rent(length));

        var small = new byte[1024];
        PictureBuffers.Return(small);
        Assert.NotSame(small, PictureBuffers.Rent(1024));
    }

    [Fact]
    public void Only_the_latest_few_returned_arrays_are_kept()
    {
        var length = UnusedLength(3);
        // One array more than the pool keeps: returning the last pushes out arrays[0], the oldest.
        // Renting the same number again empties the pool, and the rent it cannot serve gets a new
        // array.
        var arrays = Enumerable.Range(0, PictureBuffers.Kept + 1).Select(_ => new byte[length]).ToArray();
        foreach (var array in arrays) PictureBuffers.Return(array);

        var again = Enumerable.Range(0, PictureBuffers.Kept + 1).Select(_ => PictureBuffers.Rent(length)).ToArray();
        // By reference: xunit would compare arrays by their contents.
        Assert.DoesNotContain(again, a => ReferenceEquals(a, arrays[0]));
        Assert.All(arrays.Skip(1), kept => Assert.Contains(again, a => ReferenceEquals(a, kept)));
    }

    [Fact]
    public void A_picture_two_requests_share_is_not_theirs_to_give_back()
    {
        var library = new ArtLibrary([new ArtSource("dot", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='#f0a'/></svg>", new Dictionary<string, string>())]);

        var one = library.Load([new ArtRequest("dot", 300, 300)]);
        var two = library.Load([new ArtRequest("dot", 300, 300), new ArtRequest("dot", 300, 300)]);

        Assert.True(one[0].Rented);
        // Both images hold the same array. If one of them gave it back, the next picture could be
        // drawn over the other's pixels.
        Assert.Same(two[0].Pixels, two[1].Pixels);
        Assert.False(two[0].Rented);
    }
}
