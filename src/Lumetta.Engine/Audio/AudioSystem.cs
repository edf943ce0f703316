namespace Lumetta.Engine.Audio;

/// <summary>
/// Plays audio sources through the backend and keeps their time. Whether a sound is playing comes
/// from clip lengths in real time, never from the device, so the game sees the same answers with
/// sound, without a sound card and in headless runs. <see cref="Step"/> runs once a frame, after
/// particles: it starts sources that woke with their clip set late and forgets finished voices.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    readonly Runtime _runtime;
    readonly List<AudioSource> _sounding = new();
    readonly List<AudioSource> _waking = new();
    float _volume = 1f;
    float _effectsVolume = 1f;
    bool _muted;

    internal AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = backend;
    }

    /// <summary>The sound device (or the silent stand-in) the voices play on.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Silences every source (the game's music switch); sounds keep their time meanwhile.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            ApplyVolumes();
        }
    }

    /// <summary>Master loudness from 0 to 1, multiplied into every source's volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Loudness from 0 to 1 of every source not marked <see cref="AudioSource.IsMusic"/>, on top of <see cref="Volume"/>.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>
    /// Raised, through the runtime's guard, each time a source starts a clip (<see cref="AudioSource.Play"/>
    /// or a one-shot), muted or not: what listens (the caption strip) wants to know what was voiced, not
    /// whether it was heard.
    /// </summary>
    public event Action<SoundStarted>? Started;

    internal void RaiseStarted(AudioSource source, AudioClip clip) =>
        _runtime.Guard.RaiseEach(Started, new SoundStarted(source, clip), "Sound-started listener");

    /// <summary>Sources with a clip or one-shot still sounding (or ended since the last step).</summary>
    internal int SoundingCount => _sounding.Count;

    internal float MasterGain => _muted ? 0f : _volume;

    /// <summary>The clock sounds are timed by: real seconds, uncapped, as the device plays them.</summary>
    internal double Now => _runtime.Time.PreciseRealTime;

    internal void Track(AudioSource source)
    {
        if (source.Tracked) return;
        source.Tracked = true;
        _sounding.Add(source);
    }

    internal void QueueWake(AudioSource source)
    {
        if (source.WakePending) return;
        source.WakePending = true;
        _waking.Add(source);
    }

    internal void Forget(AudioSource source)
    {
        if (source.Tracked) _sounding.Remove(source);
        if (source.WakePending) _waking.Remove(source);
        source.Tracked = source.WakePending = false;
    }

    /// <summary>Once a frame: late play-on-awake starts, then finished voices are let go.</summary>
    internal void Step()
    {
        for (var i = 0; i < _waking.Count; i++)
        {
            _waking[i].WakePending = false;
            _waking[i].WakeLate();
        }
        _waking.Clear();

        var now = Now;
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (source.Advance(now)) continue;
            source.Tracked = false;
            // Order does not matter here: swap the last one in.
            _sounding[i] = _sounding[^1];
            _sounding.RemoveAt(_sounding.Count - 1);
        }
    }

    void ApplyVolumes()
    {
        foreach (var source in _sounding) source.ApplyVolume();
    }

    /// <summary>Stops every sound; the backend itself belongs to the runtime's backend, which disposes it.</summary>
    public void Dispose()
    {
        foreach (var source in _sounding)
        {
            source.Silence();
            source.Tracked = false;
        }
        _sounding.Clear();
        _waking.Clear();
    }
}

/// <summary>A clip that a source has just started.</summary>
public readonly record struct SoundStarted(AudioSource Source, AudioClip Clip);
