/*
 * Checks that WindowIcon.Straight undoes premultiplied alpha by scaling each colour by 255 /
 * alpha, with halves going up (64 * 255 / 128 = 127.5 gives 128), while alpha itself and fully
 * transparent pixels stay as they are.
 */
using Lumetta.Engine.Art;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class WindowIconTests
{
    [Theory]
    [InlineData(new byte[] { 128, 64, 0, 128 }, new byte[] { 255, 128, 0, 128 })]
    [InlineData(new byte[] { 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 255 })]
    [InlineData(new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 1, 1, 1, 2 }, new byte[] { 128, 128, 128, 2 })]
    public void Premultiplied_pixels_are_handed_to_the_window_system_straight(byte[] premultiplied, byte[] straight)
    {
        Assert.Equal(straight, WindowIcon.Straight(new PixelImage(1, 1, premultiplied)).Pixels);
    }
}
