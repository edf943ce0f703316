namespace Lumetta.Engine.Window;

/// <summary>
/// The whole pictures rasterized or read from the disk cache, and the cuts of them sent to the GPU, are
/// dead the moment their texture is made: a scene's first frame or a screen prepared ahead leaves tens of
/// megabytes of them. They sit in the large-object heap, which is swept only when its own allowance runs
/// out, so without help the heap grows to several times what is alive between sweeps. Once a burst of
/// pictures is over (none left to make or send) and it made more than <see cref="Threshold"/> bytes, a
/// background collection gives their memory back at once.
/// </summary>
sealed class DeadPictures(Action collect)
{
    long _made;

    /// <summary>Bytes made since the last collection that call for one once the burst is over.</summary>
    public long Threshold { get; set; } = long.MaxValue;

    /// <summary>Counts <paramref name="bytes"/> of pixel arrays made and dropped; callable from any thread.</summary>
    public void Made(long bytes) => Interlocked.Add(ref _made, bytes);

    /// <summary>Called once a frame on the window's thread with the pictures still being made or sent.</summary>
    public void Frame(int preparing)
    {
        var made = Interlocked.Read(ref _made);
        if (preparing > 0 || made == 0 || made < Threshold) return;
        Interlocked.Exchange(ref _made, 0);
        collect();
    }

    /// <summary>A collection that runs beside the game instead of stopping it, and leaves the heap's layout as it is.</summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
}
