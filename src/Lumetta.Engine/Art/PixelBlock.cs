using System.Runtime.InteropServices;

namespace Lumetta.Engine.Art;

/// <summary>
/// A picture's pixels on their way to the GPU, laid out as in <see cref="PixelImage"/>. A whole picture
/// lives only until it is cut to its ink, its cut only until it is uploaded: held in memory of their own
/// rather than in managed arrays, they go back to the system the moment they are disposed, where dead
/// arrays would sit in the large-object heap until its next full sweep. A block can also stand for a
/// <see cref="PixelImage"/> some art made in the heap, without a copy. Dispose it once, on any thread.
/// </summary>
public sealed unsafe class PixelBlock : IDisposable
{
    byte* _pixels;
    GCHandle _pin;

    PixelBlock(int width, int height, byte* pixels, GCHandle pin)
    {
        Width = width;
        Height = height;
        Length = PixelImage.ByteCount(width, height);
        _pixels = pixels;
        _pin = pin;
    }

    /// <summary>A block of <paramref name="width"/> × <paramref name="height"/> pixels outside the heap, contents undefined.</summary>
    public static PixelBlock Allocate(int width, int height)
    {
        var length = PixelImage.ByteCount(width, height);
        return new PixelBlock(width, height, (byte*)NativeMemory.Alloc((nuint)length), default);
    }

    /// <summary>A block outside the heap with every pixel clear.</summary>
    public static PixelBlock Clear(int width, int height)
    {
        var block = Allocate(width, height);
        block.Bytes.Clear();
        return block;
    }

    /// <summary>The pixels of <paramref name="image"/> where they are, pinned until the block is disposed.</summary>
    public static PixelBlock Over(PixelImage image)
    {
        var pin = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        return new PixelBlock(image.Width, image.Height, (byte*)pin.AddrOfPinnedObject(), pin);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Bytes of pixels: width × height × 4.</summary>
    public int Length { get; }

    /// <summary>The pixels are in the managed heap (a <see cref="PixelImage"/>'s), dead once the block is disposed but given back only by a collection.</summary>
    public bool InHeap => _pin.IsAllocated;

    /// <summary>The first byte of the top row; valid until the block is disposed.</summary>
    public byte* Pointer => _pixels != null ? _pixels : throw new ObjectDisposedException(nameof(PixelBlock));

    /// <summary>The pixels as bytes, premultiplied RGBA rows, top first.</summary>
    public Span<byte> Bytes => new(Pointer, Length);

    public void Dispose()
    {
        if (_pixels == null) return;
        if (_pin.IsAllocated) _pin.Free();
        else NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
