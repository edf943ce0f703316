using System.Diagnostics;
using System.Globalization;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine;

/// <summary>The process's memory as the benchmarks report it: resident now and at the most, and what the art held ready weighs.</summary>
public static class MemoryUse
{
    const double Megabyte = 1024.0 * 1024.0;

    /// <summary>
    /// "resident 412.3 MB, peak 455.0 MB, managed heap 80.2 MB, art cache 95.1 MB in 312 pictures (peak 120.4 MB,
    /// budget 99.5 MB)"; the art part only with a cache.
    /// </summary>
    public static string Describe(IArtPreloader? art)
    {
        using var process = Process.GetCurrentProcess();
        var line = string.Create(CultureInfo.InvariantCulture,
            $"resident {process.WorkingSet64 / Megabyte:0.0} MB, peak {process.PeakWorkingSet64 / Megabyte:0.0} MB, managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0.0} MB");
        if (art?.CacheUse is not { } use) return line;
        return line + string.Create(CultureInfo.InvariantCulture,
            $", art cache {use.Bytes / Megabyte:0.0} MB in {use.Pictures} pictures (peak {use.PeakBytes / Megabyte:0.0} MB, budget {use.Budget / Megabyte:0.0} MB)");
    }
}
