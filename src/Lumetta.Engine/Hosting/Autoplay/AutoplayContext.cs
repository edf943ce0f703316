using System.Collections;
using System.Numerics;
using Lumetta.Engine.Backend;

namespace Lumetta.Engine.Hosting.Autoplay;

/// <summary>What a player sees and does: find objects, move and press the finger, wait.</summary>
public sealed partial class AutoplayContext
{
    int _startLoadCount;

    internal AutoplayContext(Runtime runtime, string startScene)
    {
        Runtime = runtime;
        StartScene = startScene;
        _startLoadCount = runtime.Scenes.LoadCount;
    }

    public Runtime Runtime { get; }
    public string StartScene { get; private set; }

    /// <summary>Pointer state the next frame will see.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Where the finger is: on the object it was put on as that object moves (a tray still gliding), else where it was put.</summary>
    public Vector2 PointerScreen => _on is { IsDestroyed: false } on ? ToScreen(on.Transform.Position) : _at;

    Vector2 _at;
    GameObject? _on;

    public bool SceneChanged => Runtime.Scenes.LoadCount > _startLoadCount || Runtime.Scenes.ActiveSceneName != StartScene;

    /// <summary>
    /// The player's clock: game seconds. A player waits as the game does, so a slow frame (which the game
    /// counts as a third of a second at most) or a paused game never runs a wait out before the game got there.
    /// </summary>
    public double Now => Runtime.Time.PreciseTime;

    /// <summary>Writes one step of play to the log ("autoplay: ...").</summary>
    public void Note(string step)
    {
        Step = step;
        Runtime.Log.Info($"autoplay: {step}");
    }

    /// <summary>The step the player last noted: what it is doing now (a benchmark splits its frames by it).</summary>
    public string? Step { get; private set; }

    /// <summary>An active object by name, or null.</summary>
    public GameObject? Find(string name) => Runtime.Find(name);

    public Vector2 ToScreen(Vector3 world)
    {
        var camera = Runtime.Rendering.MainCamera;
        var (w, h) = Runtime.Backend.ViewSize;
        return camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreen(world, w, h);
    }

    /// <summary>Moves the finger (down or not) to a world position.</summary>
    public void PointAt(Vector3 world)
    {
        _at = ToScreen(world);
        _on = null;
    }

    /// <summary>Puts the finger on an object and keeps it there while the object moves; keys take time to get there.</summary>
    public void PointAt(GameObject target)
    {
        _at = ToScreen(target.Transform.Position);
        _on = target;
    }

    public void Down() => PointerDown = true;

    public void Up() => PointerDown = false;

    // Small reusable moves, each an iterator to yield from Play.

    public IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    public IEnumerator Seconds(float seconds)
    {
        var end = Now + seconds;
        while (Now < end) yield return null;
    }

    /// <summary>Waits until the condition holds, or gives up after the time limit (noting it).</summary>
    public IEnumerator Until(Func<bool> condition, float maxSeconds, string what)
    {
        var end = Now + maxSeconds;
        while (!condition())
        {
            if (Now >= end)
            {
                Note($"gave up waiting for {what}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Press and release on a world position.</summary>
    public IEnumerator Tap(Vector3 world)
    {
        PointAt(world);
        return TapHere();
    }

    /// <summary>Press and release on an object, wherever it has moved by the time the finger gets there.</summary>
    public IEnumerator Tap(GameObject target)
    {
        PointAt(target);
        return TapHere();
    }

    IEnumerator TapHere()
    {
        Down();
        yield return null;
        Up();
        yield return null;
    }

    /// <summary>Press at one point, glide to another over the time, optionally release.</summary>
    public IEnumerator Drag(Vector3 from, Vector3 to, float seconds, bool release = true)
    {
        PointAt(from);
        Down();
        yield return null;
        var start = Now;
        while (true)
        {
            var t = (float)Math.Min(1.0, (Now - start) / Math.Max(seconds, 1e-3));
            PointAt(Vector3.Lerp(from, to, t));
            yield return null;
            if (t >= 1f) break;
        }
        if (release)
        {
            Up();
            yield return null;
        }
    }

    /// <summary>Holds the finger down moving in small circles around a point (rubbing) for a time.</summary>
    public IEnumerator Rub(Vector3 centre, float radius, float seconds)
    {
        PointAt(centre);
        Down();
        yield return null;
        var start = Now;
        while (Now - start < seconds)
        {
            var a = (float)((Now - start) * Math.PI * 4);
            PointAt(centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0));
            yield return null;
        }
    }

    internal InputSnapshot Apply(InputSnapshot real) => real with { PointerDown = PointerDown, PointerPosition = PointerScreen, Touches = null };
}
