/*
 * Checks the WAV writer byte by byte against a tiny clip, then its manners towards the stream it
 * is given. The header is read at fixed offsets, which holds because the format chunk is 16 bytes
 * and the data chunk follows it directly, putting the first sample at byte 44.
 */
using System.Buffers.Binary;
using System.Text;
using Lumetta.Content.Sounds;
using Lumetta.Engine.Audio;

namespace Lumetta.Content.Tests.Sounds;

public class WavFileTests
{
    [Fact]
    public void Header_describes_16_bit_mono_pcm_and_the_samples_follow_it()
    {
        // Five samples covering zero, both signs and both ends of the 16-bit range, so a sign or
        // byte-order slip shows up.
        var clip = new AudioClip("fixture", [0, 1, -1, short.MaxValue, short.MinValue], 22050);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        byte[] b = stream.ToArray();

        Assert.Equal(44 + 10, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 54 bytes in all gives 46.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));  // bytes a second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));      // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));     // bits
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        short[] read = [.. Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i)))];
        Assert.Equal(clip.Samples, read);
    }

    [Fact]
    public void Writing_appends_to_the_stream_and_leaves_it_open()
    {
        var clip = SoundBank.Get("click");
        using var stream = new MemoryStream();
        // A byte already in the stream shows that the writer starts at the current position
        // instead of rewinding.
        stream.WriteByte(7);
        WavFile.Write(clip, stream);

        // A closed MemoryStream reports CanWrite as false.
        Assert.True(stream.CanWrite);
        Assert.Equal(1 + 44 + 2 * clip.Samples.Length, stream.Length);
    }
}
