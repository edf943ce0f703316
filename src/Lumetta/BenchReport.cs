using Lumetta.Engine;

namespace Lumetta;

/// <summary>
/// Prints the start-up time, the worst frame of each change of scene, and the median and 99th-percentile
/// cost of the other frames, split into update and draw.
/// </summary>
static class BenchReport
{
    /// <summary>Steps of a built-in player shorter than this many frames are too few for a percentile.</summary>
    const int FewestStepFrames = 30;

    /// <param name="steps">per frame, what the built-in player was doing (null without one)</param>
    /// <param name="sceneChanges">per frame, whether it built a new scene or drew its first picture</param>
    public static void Print(IReadOnlyList<FrameTimings> timings, IReadOnlyList<string?> steps, IReadOnlyList<bool> sceneChanges, TimeSpan startToFirstFrame)
    {
        if (timings.Count == 0) return;
        Console.WriteLine($"start to first frame: {startToFirstFrame.TotalMilliseconds:F0} ms");
        // The first frames build the scene and warm caches; they are not the steady state.
        var skip = Math.Min(30, timings.Count / 4);
        var changes = Enumerable.Range(skip, timings.Count - skip).Where(i => sceneChanges[i]).ToArray();
        if (changes.Length > 0)
            Console.WriteLine($"scene change frames: {changes.Length}, worst {changes.Max(i => (timings[i].Update + timings[i].Draw).TotalMilliseconds):F3} ms");
        var kept = Enumerable.Range(skip, timings.Count - skip).Where(i => !sceneChanges[i]).ToArray();
        if (kept.Length == 0) return;
        var steady = kept.Select(i => timings[i]).ToArray();
        Console.WriteLine($"frames: {steady.Length} (besides the scene changes)");
        Report("update", steady.Select(t => t.Update.TotalMilliseconds));
        Report("draw", steady.Select(t => t.Draw.TotalMilliseconds));
        Report("total", steady.Select(t => (t.Update + t.Draw).TotalMilliseconds));
        PrintSteps(steady, kept.Select(i => steps[i]).ToArray());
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
