using System.Buffers.Binary;
using Lumetta.Engine.Audio;

namespace Lumetta.Content.Sounds;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, for listening to it or loading it into a player.</summary>
public static class WavFile
{
    const int HeaderSize = 44;

    /// <summary>Writes the whole file to the stream (which need not seek) and leaves it open.</summary>
    public static void Write(AudioClip clip, Stream stream) => stream.Write(ToBytes(clip));

    /// <summary>The whole file as bytes.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        int dataSize = clip.Samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], clip.Samples[i]);
        return bytes;
    }
}
