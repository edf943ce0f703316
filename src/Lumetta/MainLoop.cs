using System.Diagnostics;
using Lumetta.Engine;
using Lumetta.Engine.Art;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta;

/// <summary>Runs frames until the player quits (or a signal asks to), the autoplay is done or --seconds of game time have passed.</summary>
/// <param name="eachFrame">Runs before each frame on the game thread (a second start's request to show the window).</param>
sealed class MainLoop(Runtime runtime, AutoplayBackend backend, CommandLine line, QuitSignals signals, Action? eachFrame = null)
{
    readonly List<FrameTimings> _timings = new();
    readonly List<string?> _steps = new();
    readonly List<bool> _sceneChanges = new();
    int _loadsSeen = -1;
    bool _changedLastFrame;
    TimeSpan _startToFirstFrame;
    bool _screenshotFailed;

    public int Run()
    {
        while (true)
        {
            var delta = backend.WaitForNextFrame();
            eachFrame?.Invoke();
            var last = ShouldStop();
            if (last && line.Screenshot is not null)
            {
                runtime.FrameDrawn += SaveScreenshot;
                Step(delta);
                runtime.FrameDrawn -= SaveScreenshot;
            }
            else if (!last)
            {
                Step(delta);
                if (line.Bench) Measure();
            }
            if (last) break;
        }
        if (line.Bench)
        {
            BenchReport.Print(_timings, _steps, _sceneChanges, _startToFirstFrame);
            Console.WriteLine($"memory: {MemoryUse.Describe(runtime.Rendering.Preloader)}");
        }
        return _screenshotFailed || backend.Failure is not null ? 1 : 0;
    }

    /// <summary>
    /// The last guard: game code has its own, so what reaches here is the runtime's; the frame is lost,
    /// the line is written, and the next frame runs.
    /// </summary>
    void Step(float delta)
    {
        try
        {
            runtime.Step(delta);
        }
        catch (Exception e)
        {
            runtime.Guard.Report(e, $"Frame {runtime.Time.FrameCount}");
        }
    }

    void Measure()
    {
        if (_timings.Count == 0) _startToFirstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _timings.Add(runtime.LastFrameTimings);
        _steps.Add(backend.CurrentStep);
        // A scene is built at the end of the frame that asked for it and first drawn in the next: both belong to the change.
        var loads = runtime.Scenes.LoadCount;
        var changed = _loadsSeen >= 0 && loads != _loadsSeen;
        _sceneChanges.Add(changed || _changedLastFrame);
        _changedLastFrame = changed;
        _loadsSeen = loads;
    }

    bool ShouldStop() =>
        runtime.QuitRequested
        || signals.Received is not null
        || (line.Seconds is { } s && runtime.Time.Time >= s)
        || ((line.Autoplay || line.Journey is not null) && backend.Finished);

    void SaveScreenshot()
    {
        var image = runtime.App.ReadScreen();
        if (image is null)
        {
            runtime.Log.Error("--screenshot: there is no drawn frame to save.");
            _screenshotFailed = true;
            return;
        }
        try
        {
            PngFile.Save(image, line.Screenshot!);
            runtime.Log.Info($"Screenshot saved to {line.Screenshot}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Checked writable at start, but the disk may have filled or the folder gone since.
            runtime.Log.Error($"--screenshot: {line.Screenshot} could not be written ({e.Message}).");
            _screenshotFailed = true;
        }
    }
}
