using Lumetta.Engine.Audio;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Audio;

/// <summary>
/// A headless runtime whose sound goes to a <see cref="RecordingAudioBackend"/>; frames are
/// 1/60 s of simulated real time unless a test says otherwise.
/// </summary>
sealed class AudioFixture : IDisposable
{
    public AudioFixture(float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Runtime = new Runtime(new WithAudio(new HeadlessBackend(), Device), new RuntimeOptions { EchoLog = false });
    }

    public RecordingAudioBackend Device { get; } = new();
    public Runtime Runtime { get; }
    public float FrameTime { get; }

    public static AudioClip Clip(float seconds, string name = "clip") => new(name, new short[(int)Math.Round(seconds * 1000)], 1000);

    /// <summary>Builds the objects as a loaded scene, so their creation runs as in the game.</summary>
    public void Build(Action<Runtime> build)
    {
        Runtime.Scenes.Registry.Register("audio-fixture", build);
        Runtime.Scenes.LoadNow("audio-fixture");
    }

    /// <summary>A source on an object of its own.</summary>
    public AudioSource Source(AudioSource source, string name = "speaker")
    {
        AudioSource? added = null;
        Build(rt => added = rt.CreateObject(name).AddComponent(source));
        return added!;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(FrameTime);
    }

    public void Advance(float seconds) => Frame((int)Math.Round(seconds / FrameTime));

    public void Dispose() => Runtime.Dispose();

    /// <summary>The headless backend with another sound device in place of its silent one.</summary>
    sealed class WithAudio(HeadlessBackend inner, IAudioBackend audio) : IBackend
    {
        public bool IsHeadless => true;
        public (int Width, int Height) ViewSize => inner.ViewSize;
        public IAudioBackend Audio => audio;
        public bool QuitRequested => inner.QuitRequested;
        public float WaitForNextFrame() => inner.WaitForNextFrame();
        public InputSnapshot PollInput() => inner.PollInput();
        public void Render(RenderFrame frame) => inner.Render(frame);
        public RgbImage? ReadScreen() => inner.ReadScreen();
        public void Present() => inner.Present();
        public void OpenAddress(string address) => inner.OpenAddress(address);
        public void Vibrate() => inner.Vibrate();
        public void Dispose() => inner.Dispose();
    }
}
