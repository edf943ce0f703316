using System.Numerics;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Scenes;

namespace Lumetta.Engine.Hosting;

/// <summary>
/// A runtime without a window for tests and --headless: loads scenes or fixtures, steps frames at a
/// fixed frame time (simulated real time, never the wall clock) and drives the pointer.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const string FixtureScene = "fixture";

    public HeadlessHost(Action<SceneRegistry>? registerScenes = null, RuntimeOptions? options = null, float frameTime = 1f / 60f)
    {
        Backend = new HeadlessBackend();
        Autoplay = new AutoplayBackend(Backend);
        Runtime = new Runtime(Autoplay, options ?? new RuntimeOptions { EchoLog = false });
        FrameTime = frameTime;
        registerScenes?.Invoke(Runtime.Scenes.Registry);
    }

    public Runtime Runtime { get; }
    public HeadlessBackend Backend { get; }

    /// <summary>Passes the scripted input through until a player is started on it.</summary>
    public AutoplayBackend Autoplay { get; }

    /// <summary>Starts a built-in player on the active scene.</summary>
    public void StartAutoplay(AutoPlayer player) => Autoplay.Begin(Runtime, player);

    /// <summary>Real seconds each frame takes.</summary>
    public float FrameTime { get; set; }

    public IReadOnlyList<string> LogLines => Runtime.Log.Lines;

    /// <summary>Activates a registered scene at once.</summary>
    public bool Load(string sceneName) => Runtime.Scenes.LoadNow(sceneName);

    /// <summary>Builds a test fixture as the active scene (all creation steps run when it returns).</summary>
    public void Build(Action<Runtime> fixture, string sceneName = FixtureScene)
    {
        Runtime.Scenes.Registry.Register(sceneName, fixture);
        Runtime.Scenes.LoadNow(sceneName);
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Steps frames until this much real time has passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)Math.Round(seconds / FrameTime);
        Frame(Math.Max(frames, 0));
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the time limit.</summary>
    public bool AdvanceUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>The first object of that name in the world, active or not.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in Runtime.Roots)
        {
            var found = FindIn(root, name);
            if (found is not null) return found;
        }
        return null;

        static GameObject? FindIn(GameObject o, string name)
        {
            if (o.IsDestroyed) return null;
            if (o.Name == name) return o;
            foreach (var child in o.Transform.Children)
            {
                var found = FindIn(child.GameObject, name);
                if (found is not null) return found;
            }
            return null;
        }
    }

    public GameObject Get(string name) => Find(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    // ---- pointer -------------------------------------------------------------------------

    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = Runtime.Rendering.MainCamera;
        var (w, h) = Backend.ViewSize;
        return camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreen(world, w, h);
    }

    /// <summary>Moves the pointer (held or not) to a screen position for the next frames.</summary>
    public void PointerAtScreen(Vector2 screen) => Backend.Input = Backend.Input with { PointerPosition = screen };

    public void PointerAt(Vector3 world) => PointerAtScreen(WorldToScreen(world));

    /// <summary>Puts the finger down at a world position and runs one frame.</summary>
    public void Press(Vector3 world)
    {
        Backend.Input = Backend.Input with { PointerDown = true, PointerPosition = WorldToScreen(world) };
        Frame();
    }

    /// <summary>Moves the held finger to a world position and runs one frame.</summary>
    public void MoveTo(Vector3 world)
    {
        PointerAt(world);
        Frame();
    }

    /// <summary>Lifts the finger where it is and runs one frame.</summary>
    public void Release()
    {
        Backend.Input = Backend.Input with { PointerDown = false };
        Frame();
    }

    /// <summary>Press, then release one frame later.</summary>
    public void Tap(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Press at <paramref name="from"/>, glide to <paramref name="to"/> over the frames, release.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 10, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) MoveTo(Vector3.Lerp(from, to, (float)i / frames));
        if (release) Release();
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) with the pointer at a world position, and runs one frame.</summary>
    public void Wheel(Vector3 world, float notches)
    {
        Backend.Input = Backend.Input with { PointerPosition = WorldToScreen(world), Wheel = notches };
        Frame();
    }

    /// <summary>Presses the back key for the next frame and runs it.</summary>
    public void Back()
    {
        Backend.Input = Backend.Input with { BackPressed = true };
        Frame();
    }

    public void SetFocus(bool focused)
    {
        Backend.Input = Backend.Input with { Focused = focused };
        Frame();
    }

    public void Dispose() => Runtime.Dispose();
}
