namespace Lumetta.Engine.Art;

/// <summary>
/// Arrays for whole pictures that live only until they are cut to their ink: a scene change makes dozens
/// of them, many of one size (a girl's layers share one full-body frame), and fresh ones would each be a
/// large object the heap keeps until its next full sweep. A few returned arrays are kept for the next
/// picture of the same size. Safe to use from several threads.
/// </summary>
public static class PictureBuffers
{
    /// <summary>Arrays kept for reuse at most: about as many as pictures rasterize at once.</summary>
    public const int Kept = 6;

    /// <summary>Arrays smaller than this are cheap to make and are not kept.</summary>
    public const int SmallestKept = 256 * 1024;

    static readonly List<byte[]> Free = new();

    /// <summary>An array of exactly <paramref name="length"/> bytes, reused when one was returned; its contents are left as they were.</summary>
    public static byte[] Rent(int length)
    {
        lock (Free)
        {
            for (var i = Free.Count - 1; i >= 0; i--)
            {
                if (Free[i].Length != length) continue;
                var array = Free[i];
                Free.RemoveAt(i);
                return array;
            }
        }
        return GC.AllocateUninitializedArray<byte>(length);
    }

    /// <summary>Takes back an array nothing else holds any more; the oldest kept goes when too many are.</summary>
    public static void Return(byte[] array)
    {
        if (array.Length < SmallestKept) return;
        lock (Free)
        {
            Free.Add(array);
            if (Free.Count > Kept) Free.RemoveAt(0);
        }
    }
}
