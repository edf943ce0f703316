/*
 * Plays no sound and keeps the calls in the order they came, so that tests can compare them with
 * expected lists.
 */
using Lumetta.Engine.Audio;

namespace Lumetta.Engine.Tests.Audio;

/// <summary>A sound device that writes down every call it gets.</summary>
sealed class RecordingAudioBackend : IAudioBackend
{
    int _next;

    public List<(int Handle, AudioClip Clip, bool Loop, float Volume)> Plays { get; } = new();
    public List<int> Stops { get; } = new();
    public List<(int Handle, float Volume)> Volumes { get; } = new();

    public bool IsAvailable => true;

    public int Play(AudioClip clip, bool loop, float volume)
    {
        // Counts up before use, so handles start at 1 and Plays[n] has handle n + 1, which the
        // tests rely on.
        Plays.Add((++_next, clip, loop, volume));
        return _next;
    }

    public void Stop(int handle) => Stops.Add(handle);

    public void SetVolume(int handle, float volume) => Volumes.Add((handle, volume));

    public void Dispose() { }
}
