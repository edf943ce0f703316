namespace Lumetta.Engine.Window;

/// <summary>
/// What a burst of pictures (a scene's first frame, a screen prepared ahead) leaves behind once every one
/// of them is on the GPU. Pictures some art makes in the managed heap (an album photo, a tray icon cut from
/// a larger picture) are dead the moment their texture is made; they sit in the large-object heap, which is
/// swept only when its own allowance runs out, so without help the heap grows to several times what is
/// alive. Pictures made outside the heap go back to the system at once, but the renderer's and the
/// rasterizer's small blocks made alongside them leave free pages inside the C heap. Once a burst is over
/// (none left to make or send) and it made more than <see cref="Threshold"/> bytes, a background collection
/// frees the heap's dead arrays, and the C heap gives its free pages back.
/// </summary>
sealed class DeadPictures(Action collect, Action trim)
{
    long _inHeap;
    long _made;

    /// <summary>Bytes made since the last burst ended that call for giving memory back once it is over.</summary>
    public long Threshold { get; set; } = long.MaxValue;

    /// <summary>Counts <paramref name="bytes"/> of pixels made and dropped, in the managed heap or not; callable from any thread.</summary>
    public void Made(long bytes, bool inHeap)
    {
        Interlocked.Add(ref _made, bytes);
        if (inHeap) Interlocked.Add(ref _inHeap, bytes);
    }

    /// <summary>Called once a frame on the window's thread with the pictures still being made or sent.</summary>
    public void Frame(int preparing)
    {
        if (preparing > 0 || Interlocked.Read(ref _made) < Threshold) return;
        Interlocked.Exchange(ref _made, 0);
        if (Interlocked.Exchange(ref _inHeap, 0) >= Threshold) collect();
        trim();
    }

    /// <summary>A collection that runs beside the game instead of stopping it, and leaves the heap's layout as it is.</summary>
    public static void CollectInBackground() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);

    /// <summary>The C heap's free pages given back on a worker: it walks every heap, which a frame should not wait for.</summary>
    public static void TrimInBackground() => Task.Run(NativeHeap.GiveBackFreePages);
}
