namespace Lumetta.Engine.Audio;

/// <summary>Sound output. Timing never comes from here: the runtime keeps it by clip lengths.</summary>
public interface IAudioBackend : IDisposable
{
    bool IsAvailable { get; }

    /// <summary>Starts a clip on a voice; returns a handle for <see cref="Stop"/>.</summary>
    int Play(AudioClip clip, bool loop, float volume);

    void Stop(int handle);

    void SetVolume(int handle, float volume);
}

/// <summary>No device: every call succeeds and makes no sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    int _next;

    public bool IsAvailable => false;
    public int Play(AudioClip clip, bool loop, float volume) => ++_next;
    public void Stop(int handle) { }
    public void SetVolume(int handle, float volume) { }
    public void Dispose() { }
}
