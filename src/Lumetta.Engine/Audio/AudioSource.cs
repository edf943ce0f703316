namespace Lumetta.Engine.Audio;

/// <summary>
/// Plays clips at its object. <see cref="IsPlaying"/> follows the clip's length in real time (not
/// game time: a time scale of 0 does not hold a sound), the same with or without a sound device.
/// A source plays only while it is enabled and its object is active: disabling it, deactivating or
/// destroying the object silences it. With <see cref="PlayOnAwake"/> it starts each time it becomes
/// enabled and active (a clip or flag set just after adding it still counts, at that frame's audio step).
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? _clip;
    bool _enabled = true;
    float _volume = 1f;
    bool _mute;
    bool _music;
    AudioVoice? _main;
    List<AudioVoice> _oneShots = new();

    /// <summary>In the audio system's list of sources with voices to time.</summary>
    internal bool Tracked;

    /// <summary>In the audio system's list of sources waiting to start on awake.</summary>
    internal bool WakePending;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that plays now; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            StopMain();
        }
    }

    /// <summary>Whether <see cref="Play"/> loops the clip until stopped; read when the clip starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Start <see cref="Clip"/> each time the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Loudness from 0 to 1, also for clips that play now.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Music rather than a sound effect: the audio system's effects volume leaves it alone.</summary>
    public bool IsMusic
    {
        get => _music;
        set
        {
            _music = value;
            ApplyVolume();
        }
    }

    /// <summary>Silent while true; the clip still runs on (and is still playing), as a muted track does.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the source may play; disabling it stops its sound.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Attached || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) Awaken();
            else Silence();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed: only then does it play.</summary>
    public bool IsActiveAndEnabled => _enabled && Attached && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>True while the clip or any one-shot still sounds by its length in real time.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_main is null && _oneShots.Count == 0) return false;
            var now = Runtime.Audio.Now;
            if (_main is { } main && !main.HasEnded(now)) return true;
            foreach (var shot in _oneShots)
                if (!shot.HasEnded(now)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it does not play.</summary>
    public float Time
    {
        get
        {
            if (_main is not { } main) return 0f;
            var now = Runtime.Audio.Now;
            return main.HasEnded(now) ? 0f : main.Position(now);
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning (again, if it plays already). Does nothing while disabled or inactive.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        StopMain();
        var audio = Runtime.Audio;
        _main = new AudioVoice(audio.Backend.Play(_clip, Loop, Gain(1f)), _clip, Loop, audio.Now, 1f);
        audio.Track(this);
        audio.RaiseStarted(this, _clip);
    }

    /// <summary>Plays a clip once on a voice of its own, over whatever plays already; <see cref="Stop"/> ends it too.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        var audio = Runtime.Audio;
        var scale = Math.Max(0f, volumeScale);
        _oneShots.Add(new AudioVoice(audio.Backend.Play(clip, false, Gain(scale)), clip, false, audio.Now, scale));
        audio.Track(this);
        audio.RaiseStarted(this, clip);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop() => Silence();

    /// <summary>Forgets voices that have run their length; false once nothing sounds.</summary>
    internal bool Advance(double now)
    {
        if (_main is { } main && main.HasEnded(now)) _main = null;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (_oneShots[i].HasEnded(now)) _oneShots.RemoveAt(i);
        return _main is not null || _oneShots.Count > 0;
    }

    /// <summary>The audio step's late look at a source that became enabled while its clip or flag was not yet set.</summary>
    internal void WakeLate()
    {
        if (PlayOnAwake && _clip is not null && IsActiveAndEnabled && !IsPlaying) Play();
    }

    internal void ApplyVolume()
    {
        if (_main is null && _oneShots.Count == 0) return;
        var backend = Runtime.Audio.Backend;
        if (_main is { } main) backend.SetVolume(main.Handle, Gain(main.Scale));
        foreach (var shot in _oneShots) backend.SetVolume(shot.Handle, Gain(shot.Scale));
    }

    float Gain(float scale) => _mute ? 0f : _volume * scale * Runtime.Audio.MasterGain * (_music ? 1f : Runtime.Audio.EffectsVolume);

    void Awaken()
    {
        if (PlayOnAwake && _clip is not null) Play();
        else Runtime.Audio.QueueWake(this);
    }

    /// <summary>Stops on the backend every voice that still sounds.</summary>
    internal void Silence()
    {
        StopMain();
        if (_oneShots.Count == 0) return;
        var audio = Runtime.Audio;
        var now = audio.Now;
        foreach (var shot in _oneShots)
            if (!shot.HasEnded(now)) audio.Backend.Stop(shot.Handle);
        _oneShots.Clear();
    }

    void StopMain()
    {
        if (_main is not { } main) return;
        _main = null;
        var audio = Runtime.Audio;
        if (!main.HasEnded(audio.Now)) audio.Backend.Stop(main.Handle);
    }

    protected internal override void OnAttached()
    {
        // A copy made by instantiate arrives with its original's voices: they are not its own.
        _main = null;
        _oneShots = new List<AudioVoice>();
        Tracked = WakePending = false;
        if (IsActiveAndEnabled) Awaken();
    }

    protected internal override void OnActivation(bool active)
    {
        if (!_enabled || IsDestroyed) return;
        if (active) Awaken();
        else Silence();
    }

    protected internal override void OnDetached()
    {
        Silence();
        Runtime.Audio.Forget(this);
    }
}
