/*
 * Plays clips by handing out integer handles and mapping each to a raylib voice, held in one table
 * for loops and another for one-shots. Play fills one of these tables, and Stop and SetVolume look
 * the handle up there, ignoring one they don't find. Update has to run regularly, because it
 * refills loop streams and drops the handles of one-shots that have ended. Loaded sounds stay
 * cached per clip until Dispose, so a repeated clip reuses an idle slot instead of loading again.
 */
using System.Runtime.InteropServices;
using Lumetta.Engine.Audio;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// Sound through raylib's audio device. Without a device (no sound card) every call is a no-op
/// that still hands out handles, so the game keeps its own clip timing either way.
/// One-shot clips play as raylib sounds, one per clip plus aliases for overlapping plays;
/// looping clips stream their samples round and round so the loop point has no gap.
/// Call <see cref="Update"/> once a frame.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per streaming buffer for looping clips (about 90 ms at 44.1 kHz, double-buffered).</summary>
    const int LoopChunkFrames = 4096;

    /// <summary>
    /// The first slot of each list owns the loaded samples; later ones are aliases of it. Lists
    /// grow to the largest number of overlapping plays and do not shrink before Dispose.
    /// </summary>
    readonly Dictionary<AudioClip, List<SoundSlot>> _sounds = new();
    /// <summary>
    /// A handle listed here matches its slot's Owner, so both are changed together.
    /// </summary>
    readonly Dictionary<int, SoundSlot> _oneShots = new();
    readonly Dictionary<int, LoopVoice> _loops = new();
    readonly List<int> _finished = new();
    readonly short[] _chunk = new short[LoopChunkFrames];
    int _nextHandle;
    bool _disposed;

    /// <param name="log">Told in one line when there is no sound device.</param>
    public RaylibAudioBackend(Action<string>? log = null)
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        // Set before any stream is loaded, so that a stream's buffer is the size of the chunk Feed
        // writes.
        if (IsAvailable) Raylib.SetAudioStreamBufferSizeDefault(LoopChunkFrames);
        else log?.Invoke("No sound device could be opened: the game runs silent.");
    }

    public bool IsAvailable { get; }

    public int Play(AudioClip clip, bool loop, float volume)
    {
        // Counts up before use, so the first handle is 1 and 0 stays free to mean "no owner" in a
        // slot.
        var handle = ++_nextHandle;
        // Empty clips stop here because Feed would index into an empty array.
        if (!IsAvailable || _disposed || clip.Samples.Length == 0) return handle;
        if (loop)
        {
            var voice = new LoopVoice(clip);
            Raylib.SetAudioStreamVolume(voice.Stream, volume);
            // Fills the stream before it starts, so playback opens with the clip's own samples.
            Feed(voice);
            Raylib.PlayAudioStream(voice.Stream);
            _loops.Add(handle, voice);
        }
        else
        {
            var slot = FreeSlot(clip);
            slot.Owner = handle;
            // A reused slot still has the volume of its previous play, so it is set each time.
            Raylib.SetSoundVolume(slot.Sound, volume);
            Raylib.PlaySound(slot.Sound);
            _oneShots.Add(handle, slot);
        }
        return handle;
    }

    public void Stop(int handle)
    {
        if (_loops.Remove(handle, out var voice)) voice.Dispose();
        else if (_oneShots.Remove(handle, out var slot))
        {
            Raylib.StopSound(slot.Sound);
            slot.Owner = 0;
        }
    }

    public void SetVolume(int handle, float volume)
    {
        if (_loops.TryGetValue(handle, out var voice)) Raylib.SetAudioStreamVolume(voice.Stream, volume);
        else if (_oneShots.TryGetValue(handle, out var slot)) Raylib.SetSoundVolume(slot.Sound, volume);
    }

    /// <summary>Tops up looping streams and forgets one-shots that have finished.</summary>
    public void Update()
    {
        if (!IsAvailable || _disposed) return;
        foreach (var voice in _loops.Values) Feed(voice);
        if (_oneShots.Count == 0) return;
        foreach (var (handle, slot) in _oneShots)
            if (!Raylib.IsSoundPlaying(slot.Sound)) _finished.Add(handle);
        foreach (var handle in _finished)
            if (_oneShots.Remove(handle, out var slot)) slot.Owner = 0;
        _finished.Clear();
    }

    SoundSlot FreeSlot(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var slots))
        {
            slots = [new SoundSlot(LoadSound(clip), alias: false)];
            _sounds.Add(clip, slots);
        }
        // A sound that has ended may still be listed under its old handle until the next Update,
        // hence Release.
        foreach (var slot in slots)
            if (!Raylib.IsSoundPlaying(slot.Sound)) return Release(slot);
        var extra = new SoundSlot(Raylib.LoadSoundAlias(slots[0].Sound), alias: true);
        slots.Add(extra);
        return extra;
    }

    SoundSlot Release(SoundSlot slot)
    {
        // Without this, stopping the old handle would cut off the slot's new play.
        if (slot.Owner != 0) _oneShots.Remove(slot.Owner);
        slot.Owner = 0;
        return slot;
    }

    static Sound LoadSound(AudioClip clip)
    {
        var bytes = (nuint)(clip.Samples.Length * sizeof(short));
        var data = NativeMemory.Alloc(bytes);
        try
        {
            clip.Samples.AsSpan().CopyTo(new Span<short>(data, clip.Samples.Length));
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // raylib makes its own copy of the samples while loading, so this buffer is only
            // needed for the call.
            NativeMemory.Free(data);
        }
    }

    void Feed(LoopVoice voice)
    {
        var samples = voice.Clip.Samples;
        while (Raylib.IsAudioStreamProcessed(voice.Stream))
        {
            // A clip shorter than the chunk wraps several times: with 1000 samples, one chunk
            // holds four full passes plus 96 samples, leaving Cursor at 96.
            for (var i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = samples[voice.Cursor];
                if (++voice.Cursor == samples.Length) voice.Cursor = 0;
            }
            fixed (short* p = _chunk) Raylib.UpdateAudioStream(voice.Stream, p, _chunk.Length);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Without a device Play loads nothing, so there is nothing to unload.
        if (!IsAvailable) return;
        foreach (var voice in _loops.Values) voice.Dispose();
        _loops.Clear();
        foreach (var slots in _sounds.Values)
        {
            // Aliases share the original's samples: they go first.
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                if (slots[i].IsAlias) Raylib.UnloadSoundAlias(slots[i].Sound);
                else Raylib.UnloadSound(slots[i].Sound);
            }
        }
        _sounds.Clear();
        _oneShots.Clear();
        // Comes last, after the streams and sounds that belong to the device are unloaded.
        Raylib.CloseAudioDevice();
    }

    sealed class SoundSlot(Sound sound, bool alias)
    {
        public Sound Sound { get; } = sound;
        public bool IsAlias { get; } = alias;

        /// <summary>The handle now playing this sound; 0 when free.</summary>
        public int Owner { get; set; }
    }

    sealed class LoopVoice : IDisposable
    {
        public LoopVoice(AudioClip clip)
        {
            Clip = clip;
            // 16-bit mono, matching the short samples: one array element is one frame.
            Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        }

        public AudioClip Clip { get; }
        public AudioStream Stream { get; }
        /// <summary>
        /// Index of the next sample to feed, kept below the clip's length and carried from one
        /// chunk to the next.
        /// </summary>
        public int Cursor { get; set; }

        public void Dispose()
        {
            Raylib.StopAudioStream(Stream);
            Raylib.UnloadAudioStream(Stream);
        }
    }
}
