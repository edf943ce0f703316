/*
 * Checks how texture sizes are chosen: Bucket rounds a wanted side up to a coarse step, ForSprite
 * applies that to the longer side of a sprite, and Serves decides whether an existing texture can
 * stand for a wanted bucket.
 */
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class TextureSizingTests
{
    [Theory]
    [InlineData(0f, 32)]
    [InlineData(float.NaN, 32)]
    [InlineData(1f, 32)]
    [InlineData(32f, 32)]
    [InlineData(33f, 64)]
    [InlineData(200f, 224)]
    [InlineData(256f, 256)]
    [InlineData(257f, 320)]
    [InlineData(1000f, 1024)]
    [InlineData(1025f, 1280)]
    [InlineData(5000f, TextureSizing.MaxSide)]
    public void Sizes_round_up_to_coarse_buckets(float longSide, int bucket)
    {
        // 257 lies below 512, so the step is 512 / 8 = 64 and the result 320; 1025 steps by 256 to
        // 1280. Zero and NaN give the smallest bucket, and anything too large gives MaxSide.
        Assert.Equal(bucket, TextureSizing.Bucket(longSide));
    }

    [Fact]
    public void A_bucket_is_never_smaller_than_asked_nor_much_larger()
    {
        // The fractional step tries sizes between whole pixels as well.
        for (var size = 1f; size <= TextureSizing.MaxSide; size += 7.3f)
        {
            var bucket = TextureSizing.Bucket(size);
            Assert.True(bucket >= size, $"{size} -> {bucket}");
            // The step is 32 pixels while small, then an eighth of the next power of two: at most a quarter more.
            Assert.True(bucket < size + Math.Max(32f, size / 4f) + 0.01f, $"{size} -> {bucket} wastes too much");
            Assert.True(TextureSizing.Bucket(size + 0.5f) >= bucket, "buckets never shrink as the size grows");
        }
    }

    [Theory]
    [InlineData(2f, 1f, 300f, 320, 160)]
    [InlineData(1f, 3f, 300f, 107, 320)]
    [InlineData(1f, 1f, 10f, 32, 32)]
    public void A_sprite_texture_keeps_the_sprite_shape_with_its_longer_side_on_the_bucket(float width, float height, float longSide, int textureWidth, int textureHeight)
    {
        // For 1 x 3 at 300 the height takes the bucket of 320 and the width becomes 320 / 3,
        // rounded to 107.
        Assert.Equal((textureWidth, textureHeight), TextureSizing.ForSprite(width, height, longSide));
    }

    [Theory]
    [InlineData(256, 256, true)]
    [InlineData(512, 256, true)]
    [InlineData(513, 256, false)]
    [InlineData(224, 256, false)]
    public void A_texture_serves_a_bucket_when_it_is_no_smaller_and_at_most_twice_as_large(int current, int wanted, bool serves)
    {
        // Exactly double is still accepted, one pixel more is not; a smaller texture is refused.
        Assert.Equal(serves, TextureSizing.Serves(current, wanted));
    }
}
