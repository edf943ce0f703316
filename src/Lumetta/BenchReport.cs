using Lumetta.Engine;

namespace Lumetta;

/// <summary>Prints the start-up time and the median and 99th-percentile frame cost, split into update and draw.</summary>
static class BenchReport
{
    public static void Print(IReadOnlyList<FrameTimings> timings, TimeSpan startToFirstFrame)
    {
        if (timings.Count == 0) return;
        Console.WriteLine($"start to first frame: {startToFirstFrame.TotalMilliseconds:F0} ms");
        // The first frames build the scene and warm caches; they are not the steady state.
        var steady = timings.Skip(Math.Min(30, timings.Count / 4)).ToArray();
        Console.WriteLine($"frames: {steady.Length}");
        Report("update", steady.Select(t => t.Update.TotalMilliseconds));
        Report("draw", steady.Select(t => t.Draw.TotalMilliseconds));
        Report("total", steady.Select(t => (t.Update + t.Draw).TotalMilliseconds));
    }

    static void Report(string what, IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        Console.WriteLine($"{what}: median {Percentile(sorted, 0.5):F3} ms, p99 {Percentile(sorted, 0.99):F3} ms");
    }

    static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(p * sorted.Length))];
}
