using System.Diagnostics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Window;

namespace Lumetta;

/// <summary>Runs frames until the player quits, the autoplay is done or --seconds of game time have passed.</summary>
sealed class MainLoop(Runtime runtime, AutoplayBackend backend, CommandLine line)
{
    readonly List<FrameTimings> _timings = new();
    readonly List<string?> _steps = new();
    TimeSpan _startToFirstFrame;

    public int Run()
    {
        while (true)
        {
            var delta = backend.WaitForNextFrame();
            var last = ShouldStop();
            if (last && line.Screenshot is not null)
            {
                runtime.FrameDrawn += SaveScreenshot;
                runtime.Step(delta);
                runtime.FrameDrawn -= SaveScreenshot;
            }
            else if (!last)
            {
                runtime.Step(delta);
                if (line.Bench) Measure();
            }
            if (last) break;
        }
        if (line.Bench) BenchReport.Print(_timings, _steps, _startToFirstFrame);
        return 0;
    }

    void Measure()
    {
        if (_timings.Count == 0) _startToFirstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _timings.Add(runtime.LastFrameTimings);
        _steps.Add(backend.CurrentStep);
    }

    bool ShouldStop() =>
        runtime.QuitRequested
        || (line.Seconds is { } s && runtime.Time.Time >= s)
        || (line.Autoplay && backend.Finished);

    void SaveScreenshot()
    {
        var image = runtime.App.ReadScreen();
        if (image is null)
        {
            runtime.Log.Error("--screenshot: there is no drawn frame to save.");
            return;
        }
        PngFile.Save(image, line.Screenshot!);
        runtime.Log.Info($"Screenshot saved to {line.Screenshot}");
    }
}
