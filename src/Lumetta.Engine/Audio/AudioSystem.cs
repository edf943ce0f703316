namespace Lumetta.Engine.Audio;

/// <summary>Plays audio sources through the backend; is-playing is timed by clip lengths in real time.</summary>
public sealed class AudioSystem : IDisposable
{
    readonly Runtime _runtime;

    internal AudioSystem(Runtime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    public void Dispose() { _ = _runtime; }
}
