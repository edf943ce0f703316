using Lumetta.Engine;

namespace Lumetta;

/// <summary>Prints the start-up time and the median and 99th-percentile frame cost, split into update and draw.</summary>
static class BenchReport
{
    /// <summary>Steps of a built-in player shorter than this many frames are too few for a percentile.</summary>
    const int FewestStepFrames = 30;

    /// <param name="steps">per frame, what the built-in player was doing (null without one)</param>
    public static void Print(IReadOnlyList<FrameTimings> timings, IReadOnlyList<string?> steps, TimeSpan startToFirstFrame)
    {
        if (timings.Count == 0) return;
        Console.WriteLine($"start to first frame: {startToFirstFrame.TotalMilliseconds:F0} ms");
        // The first frames build the scene and warm caches; they are not the steady state.
        var skip = Math.Min(30, timings.Count / 4);
        var steady = timings.Skip(skip).ToArray();
        Console.WriteLine($"frames: {steady.Length}");
        Report("update", steady.Select(t => t.Update.TotalMilliseconds));
        Report("draw", steady.Select(t => t.Draw.TotalMilliseconds));
        Report("total", steady.Select(t => (t.Update + t.Draw).TotalMilliseconds));
        PrintSteps(steady, steps.Skip(skip).ToArray());
    }

    /// <summary>The total frame cost while the built-in player did each thing (spraying, pouring), in the order it did them.</summary>
    static void PrintSteps(FrameTimings[] timings, string?[] steps)
    {
        var byStep = timings.Zip(steps).Where(f => f.Second is not null).GroupBy(f => f.Second!);
        foreach (var step in byStep)
        {
            if (step.Count() < FewestStepFrames) continue;
            Report($"step \"{step.Key}\" ({step.Count()} frames)", step.Select(f => (f.First.Update + f.First.Draw).TotalMilliseconds));
        }
    }

    static void Report(string what, IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        Console.WriteLine($"{what}: median {Percentile(sorted, 0.5):F3} ms, p99 {Percentile(sorted, 0.99):F3} ms");
    }

    static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(p * sorted.Length))];
}
